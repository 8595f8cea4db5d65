namespace DeepDrill.Engine;

/// <summary>Something drawn in its object's rectangle. Several on one object are drawn in order.</summary>
public abstract class Graphic : UIComponent
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the rectangle catches the pointer, even where nothing is drawn.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Whether it may draw far beyond its rectangle, and so can't be skipped when that is out of view.</summary>
    internal bool IsUnbounded { get; set; }

    internal abstract void Draw(Painter painter, Rect bounds);
}
