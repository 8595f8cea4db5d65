/*
 * Gathers the layers' marks once, sorted, and paints them for each tile. GroundTiles compares
 * plans by reference, so a new plan makes earlier tiles outdated.
 */
namespace DeepDrill.Engine;

/// <summary>All that was on the ground at one moment, in the order of painting.</summary>
internal sealed class GroundPlan
{
    private readonly GroundMark[] marks;

    public GroundPlan(IEnumerable<GroundLayer> layers, Color background)
    {
        marks = [.. layers.SelectMany(layer => layer.Marks).OrderBy(mark => (mark.Order, -mark.Bounds.Min.Y))];
        Background = background;
        foreach (var mark in marks)
            Bounds = new(Vector2.Min(Bounds.Min, mark.Bounds.Min), Vector2.Max(Bounds.Max, mark.Bounds.Max));
    }

    public Color Background { get; }

    /// <summary>Holds every mark, and the world's origin.</summary>
    public Rect Bounds { get; } = Rect.Around(default, Vector2.One);

    public void Paint(in GroundBrush brush)
    {
        brush.Canvas.Clear(Background.ToSkia());
        foreach (var mark in marks.AsSpan(FirstUncovered(brush.Area)))
        {
            if (mark.Bounds.Overlaps(brush.Area))
                mark.Draw(brush);
        }
    }

    private int FirstUncovered(Rect area)
    {
        // Searches from the top down: if mark 3 of 0 to 4 covers the area, only 3 and 4 are
        // considered. Without marks the index is -1, which is raised to 0 for AsSpan.
        var index = marks.Length - 1;
        while (index > 0 && !marks[index].Covers(area))
            index--;
        return Math.Max(0, index);
    }
}
