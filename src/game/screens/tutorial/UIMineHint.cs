namespace DeepDrill.Screens;

/// <summary>Points at a mine in the world, or the way to it while it is off screen or under one of the bars.</summary>
/// <param name="bars">What the bars take from the screen's edges, with some air.</param>
internal sealed class UIMineHint(string text, Padding bars, Func<Mine?> findMine) : UIHint
{
    // In world units from the mine's position: the mound over its price tag, and the mound under its headframe.
    private static readonly Rect forSale = new(new(-2, -1.9f), new(2, 1.5f));
    private static readonly Rect working = new(new(-2, -1), new(2, 2.6f));

    public override string TextAt(HintSpot spot) => spot.Kind == HintSpot.EKind.Edge ? "Drag the map to find the mine" : text;

    protected override HintSpot? FindSpot()
    {
        if (findMine() is not { MineObj.Owner: { IsActiveInScene: true } site } mine)
            return null;

        var toScreen = Matrix3x2.CreateTranslation(Camera.Flatten(site.Position)) * Camera.Instance.ToScreen;
        var area = InUIUnits((mine.MineState == EMineState.Active ? working : forSale).Transform(toScreen));
        var view = new Rect(new(bars.Left, bars.Bottom), Screen.UISize - new Vector2(bars.Right, bars.Top));
        var spot = view.Contains(area.Center)
            ? new(HintSpot.EKind.Mine, area, Vector2.UnitY)
            : HintSpot.AtEdge(view, area.Center);
        return UIAt(spot.Area.Center) is null ? spot : null;
    }
}
