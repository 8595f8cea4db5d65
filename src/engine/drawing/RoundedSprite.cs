namespace DeepDrill.Engine;

/// <summary>A white rectangle with rounded corners: filled, or only an inner outline when that has a width.</summary>
public sealed class RoundedSprite(float radius, float outline = 0) : Sprite
{
    public static RoundedSprite Square { get; } = new(0);

    /// <summary>As round as the rectangle allows: a pill or a circle.</summary>
    public static RoundedSprite Pill { get; } = new(float.MaxValue);

    public override string Name => "rounded";

    internal override void Draw(Painter painter, Rect area, Color tint) => painter.DrawRounded(area, radius, outline, tint);
}
