using SkiaSharp;

namespace DeepDrill.Engine;

/// <summary>Something painted on the ground that never moves. Its points are the world's x and z.</summary>
public abstract class GroundMark(int order, Rect bounds)
{
    /// <summary>Marks are painted in rising order; within one order, from the back to the front.</summary>
    public int Order => order;

    public Rect Bounds => bounds;

    /// <summary>Whether the mark hides all that was painted before it in that area.</summary>
    internal virtual bool Covers(Rect area) => false;

    internal abstract void Draw(in GroundBrush brush);
}

/// <summary>What a mark paints with. The canvas is in pixels from the world's origin, y down.</summary>
/// <param name="Area">The ground being painted; whatever lies outside may be left out.</param>
/// <param name="Scale">Pixels per world unit.</param>
internal readonly record struct GroundBrush(SKCanvas Canvas, Rect Area, float Scale)
{
    public SKPoint ToPixels(Vector2 ground) => new(ground.X * Scale, -ground.Y * Scale);
}
