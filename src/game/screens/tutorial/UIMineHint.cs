namespace DeepDrill.Screens;

/// <summary>Points at a mine in the world, or the way to it while it is off screen or under one of the bars.</summary>
/// <param name="bars">What the bars take from the screen's edges, with some air.</param>
internal sealed class UIMineHint(string text, Padding bars, Func<Mine?> findMine) : UIHint
{
    public override string TextAt(HintSpot spot) => spot.Kind == HintSpot.EKind.Edge ? "Drag the map to find the mine" : text;

    protected override HintSpot? FindSpot()
    {
        if (findMine() is not { MineObj.Owner.IsActiveInScene: true } mine)
            return null;

        var area = WorldLandmarks.AreaOf(mine);
        var view = new Rect(new(bars.Left, bars.Bottom), Screen.UISize - new Vector2(bars.Right, bars.Top));
        var spot = view.Contains(area.Center)
            ? new(HintSpot.EKind.Mine, area, Vector2.UnitY) { Mine = mine }
            : HintSpot.AtEdge(view, area.Center) with { Mine = mine };
        return UIAt(spot.Area.Center) is null ? spot : null;
    }
}
