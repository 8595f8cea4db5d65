namespace DeepDrill.Engine;

/// <summary>Places and sizes the shown children of its object, whenever something has changed.</summary>
public abstract class Layout : UIComponent, IMeasurable
{
    private readonly List<UIRect> items = [];

    public Padding Padding { get; set => SetLayoutValue(ref field, value); }

    float IMeasurable.MeasureWidth() => MeasureWidth(CollectItems()) + Padding.Horizontal;

    float IMeasurable.MeasureHeight(float width) => MeasureHeight(CollectItems(), width - Padding.Horizontal) + Padding.Vertical;

    internal void Arrange(Vector2 size) =>
        Arrange(CollectItems(), new(Padding.Left, Padding.Top), size - new Vector2(Padding.Horizontal, Padding.Vertical));

    /// <summary>How far from the start of its room something is put that leaves <paramref name="spare"/> over.</summary>
    internal static float Offset(EAlign align, float spare) => align switch
    {
        EAlign.Start => 0,
        EAlign.End => spare,
        _ => spare / 2,
    };

    private protected abstract float MeasureWidth(List<UIRect> items);

    private protected abstract float MeasureHeight(List<UIRect> items, float width);

    /// <summary>
    /// Places the items in the room inside the padding; <paramref name="origin"/> is its top-left corner, y down.
    /// </summary>
    private protected abstract void Arrange(List<UIRect> items, Vector2 origin, Vector2 room);

    private List<UIRect> CollectItems()
    {
        items.Clear();
        foreach (var child in Owner.ChildSpan)
        {
            if (child.IsActiveSelf && !child.Rect.Hints.IgnoresLayout)
                items.Add(child.Rect);
        }

        return items;
    }
}
