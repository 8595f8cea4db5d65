namespace DeepDrill.Engine;

/// <summary>A picture that stands in the world.</summary>
public sealed class WorldSprite(Sprite? sprite, Rect area) : WorldGraphic
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Where the picture goes, in world units from where the object appears.</summary>
    public Rect Area { get; set; } = area;

    public Color Color { get; set; } = Color.White;

    internal override Rect Bounds => Area;

    internal override void Draw(Painter painter) => Sprite?.Draw(painter, Area, Color);
}
