namespace DeepDrill.Engine;

/// <summary>A tinted sprite. Without a sprite it draws nothing, and still blocks the pointer.</summary>
public sealed class Image : Graphic
{
    public Image() => BlocksPointer = true;

    /// <summary>A picture keeps its proportions inside the rectangle; a sliced or rounded sprite fills it.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The share of the image that is shown, as a sweep clockwise from the top.</summary>
    public float RadialFill { get; set; } = 1;

    internal override void Draw(Painter painter, Rect bounds)
    {
        if (Sprite is null || Color.A <= 0 || RadialFill <= 0)
            return;

        if (Sprite.Size is { X: > 0, Y: > 0 } natural)
            bounds = Engine.Rect.Around(bounds.Center, natural * MathF.Min(bounds.Width / natural.X, bounds.Height / natural.Y));

        var isPartial = RadialFill < 1;
        if (isPartial)
            painter.PushWedgeClip(bounds, RadialFill);
        Sprite.Draw(painter, bounds, Color);
        if (isPartial)
            painter.PopClip();
    }
}
