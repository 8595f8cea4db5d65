namespace DeepDrill.Engine;

/// <summary>
/// Lays its children over one another. Each fills the room, or is centred on an axis where it has a fixed size.
/// </summary>
public sealed class StackLayout : Layout
{
    private protected override float MeasureWidth(List<UIRect> items)
    {
        var widest = 0f;
        foreach (var item in items)
            widest = MathF.Max(widest, item.PreferredWidth);
        return widest;
    }

    private protected override float MeasureHeight(List<UIRect> items, float width)
    {
        var tallest = 0f;
        foreach (var item in items)
            tallest = MathF.Max(tallest, item.PreferredHeight(item.Hints.Width ?? width));
        return tallest;
    }

    private protected override void Arrange(List<UIRect> items, Vector2 origin, Vector2 room)
    {
        foreach (var item in items)
        {
            var size = new Vector2(item.Hints.Width ?? room.X, item.Hints.Height ?? room.Y);
            item.Place(origin + ((room - size) / 2), size);
        }
    }
}
