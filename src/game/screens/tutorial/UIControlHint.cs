namespace DeepDrill.Screens;

/// <summary>Points at a control while a click on it would land, or the way to it while its list is scrolled elsewhere.</summary>
/// <param name="findTarget">Asked every frame, since lists make their rows anew.</param>
/// <param name="surroundings">What the control belongs with, which the hint may cover, such as the item that a button sells.</param>
internal sealed class UIControlHint(string text, Vector2 side, Func<ISceneNode?> findTarget, ISceneNode? surroundings = null)
    : UIHint
{
    /// <summary>A control whose middle is nearer to the end of its list than this counts as scrolled away.</summary>
    private const float ListMargin = 8;

    public override string TextAt(HintSpot spot) =>
        spot.Kind != HintSpot.EKind.Edge ? text : spot.Heading.Y > 0 ? "Scroll up" : "Scroll down";

    protected override HintSpot? FindSpot()
    {
        if (findTarget()?.Owner is not { IsActiveInScene: true } target)
            return null;
        if (target.GetInParents<Canvas>() is not { IsVisible: true } || target.Get<Control>() is { Interactable: false })
            return null;

        var area = InUIUnits(target.Rect.ScreenBounds);
        if (target.GetInParents<ScrollView>() is not { } list)
        {
            return IsUncovered(target, area.Center)
                ? new(HintSpot.EKind.Control, area, side) { Target = surroundings?.Owner ?? target }
                : null;
        }

        var view = InUIUnits(list.Viewport.ScreenBounds);
        var inner = view.Inflate(-ListMargin);
        if (inner.Contains(area.Center))
        {
            return IsUncovered(target, area.Center)
                ? new(HintSpot.EKind.Control, area.Intersect(view), side) { Target = surroundings?.Owner ?? target }
                : null;
        }

        var edge = HintSpot.AtEdge(inner, area.Center);
        return IsUncovered(list.Owner, edge.Area.Center) ? edge with { Target = list.Owner } : null;
    }

    private static bool IsUncovered(SceneObject target, Vector2 point) => UIAt(point)?.IsWithin(target) ?? false;
}
