namespace DeepDrill.Engine;

/// <summary>Something that can be drawn into a rectangle at any size.</summary>
public abstract class Sprite
{
    /// <summary>For art, its file name without folder and extension.</summary>
    public abstract string Name { get; }

    /// <summary>The natural size in its own units, which gives its proportions. Zero for what stretches to any shape.</summary>
    public virtual Vector2 Size => Vector2.Zero;

    internal abstract void Draw(Painter painter, Rect area, Color tint);
}
