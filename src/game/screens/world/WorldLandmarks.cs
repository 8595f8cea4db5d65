namespace DeepDrill.Screens;

/// <summary>
/// Where the things that the player looks for in the world appear: each mine that shows, the price tag of a mine for sale, and
/// the depot. What is laid over the world leaves them uncovered, save the one it is about.
/// </summary>
internal static class WorldLandmarks
{
    // In world units from the object's position, as the ground shows them: the mound over its price tag, the mound under its
    // headframe, and the depot's house with its chimney.
    private static readonly Rect forSale = new(new(-2, -1.9f), new(2, 1.5f));
    private static readonly Rect working = new(new(-2, -1), new(2, 2.6f));
    private static readonly Rect depot = new(new(-2.1f, -1.3f), new(2.1f, 2.1f));

    /// <summary>A landmark's area in UI units from the screen's bottom-left corner.</summary>
    /// <param name="Mine">The mine it belongs to; none for the depot.</param>
    public readonly record struct Landmark(Rect Area, Mine? Mine);

    /// <summary>Fills the list with the landmarks that lie on the screen.</summary>
    /// <param name="uncoveredOnly">Leaves out those whose middle a panel or bar hides.</param>
    public static void Collect(List<Landmark> landmarks, bool uncoveredOnly)
    {
        landmarks.Clear();
        if (!Game.IsReady)
            return;

        var camera = Camera.Instance;
        var screen = new Rect(Vector2.Zero, Screen.UISize);
        Add(new(InUI(depot, Game.Instance.DepositPos), null));
        foreach (var mine in GameData.mineManager.Data)
        {
            if (mine.MineObj is not { Owner.IsActiveInScene: true } site)
                continue;

            Add(new(AreaOf(mine), mine));
            if (site.purchaseBG.Owner.IsActiveInScene)
                Add(new(camera.ScreenBoundsOf(site.purchaseBG.Owner.Rect).Transform(ToUI), mine));
        }

        void Add(Landmark landmark)
        {
            if (landmark.Area.Overlaps(screen) && !(uncoveredOnly && IsCovered(landmark)))
                landmarks.Add(landmark);
        }
    }

    /// <summary>Whether a panel or bar hides the landmark's middle. It walks the whole UI.</summary>
    public static bool IsCovered(Landmark landmark) => UIHitTest.At(landmark.Area.Center * Screen.UIScale) is not null;

    /// <summary>Where the mine's ground appears, in UI units.</summary>
    public static Rect AreaOf(Mine mine) =>
        InUI(mine.MineState == EMineState.Active ? working : forSale, mine.MineObj.Owner.Position);

    private static Matrix3x2 ToUI => Matrix3x2.CreateScale(1 / Screen.UIScale);

    private static Rect InUI(Rect area, Vector3 position) =>
        area.Transform(Matrix3x2.CreateTranslation(Camera.Flatten(position)) * Camera.Instance.ToScreen * ToUI);
}
