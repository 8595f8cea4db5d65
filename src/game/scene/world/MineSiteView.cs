namespace DeepDrill.Scenes;

/// <summary>Builds the object of one mine, and shows what its mine digs and whether its track is still only planned.</summary>
internal sealed class MineSiteView : Component
{
    /// <summary>The z of the mound's front edge, from the site.</summary>
    private const float Foot = -0.8f;

    private const float WheelSecondsPerTurn = 4;

    private readonly WorldMineObject mineObj = new();

    private readonly WorldSprite[] ores =
    [
        WorldArt.OreSlot(new(-1.22f, 0.32f), 0.8f).Layer(2),
        WorldArt.OreSlot(new(1.22f, 0.3f), 0.74f).Layer(2),
        WorldArt.OreSlot(new(0.18f, 1.46f), 0.6f).Layer(1),
    ];

    private GroundLayer survey = null!;
    private GroundLayer overgrowth = null!;
    private Mine? shownMine;

    /// <param name="overgrowth">The scenery that is cleared away while the mine is shown.</param>
    public static WorldMineObject Build(MineSite site, int index, GroundLayer overgrowth, ParticleEffect burst)
    {
        var rock = Region.At(site.Place).Key;
        var view = new MineSiteView { survey = Terrain.Survey(site.Track), overgrowth = overgrowth };
        var mineObj = view.mineObj;
        mineObj.activateEffect = burst;

        new SceneObject(site.MineId).With(mineObj, view, view.survey, Outline()).Holding(
            new SceneObject("Mound").Placed(z: Foot).Holding(
            [
                WorldArt.Picture($"mound_{rock}_{(index % 2 == 0 ? 'a' : 'b')}", new(0, 1)),
                .. view.ores,
                Building(rock).With(Terrain.Track(site.Track)).As(out mineObj.bldObj),
                new SceneObject("Burst point").Placed(height: 0.7f, z: -0.1f).As(out mineObj.effectTransform),
            ]),
            CartView.Build(mineObj),
            PriceTag.Build(mineObj).Placed(z: Foot - 0.05f));

        return mineObj.Placed(site.Place.X, z: site.Place.Y).Hidden();
    }

    protected override void OnEnable() => overgrowth.Enabled = false;

    protected override void OnDisable() => overgrowth.Enabled = true;

    protected override void OnLateFrame()
    {
        if (mineObj.MineRefCached is not { } mine)
            return;

        survey.Enabled = mine.MineState == EMineState.UnLocked;
        if (mine == shownMine)
            return;

        shownMine = mine;
        var sprites = WorldArt.OresOf(mine);
        for (var i = 0; i < ores.Length; i++)
            ores[i].Sprite = sprites.ElementAtOrDefault(i);

        // A single ore lies on both sides of the portal.
        ores[1].Sprite ??= ores[0].Sprite;
    }

    private static SceneObject Building(string rock) => new SceneObject("Building").Holding(
        WorldArt.Picture("headframe", new(-0.03f, 2.35f)).Layer(-2),
        WorldArt.Picture("headframe_wheel").Layer(-1).Placed(-0.03f, height: 2.92f)
            .With(new Animation(WheelSecondsPerTurn, (wheel, turn) => wheel.LocalRotation = -360 * turn) { Loops = true }),
        WorldArt.Picture("portal_" + rock, new(0, 0.56f), 0.92f).Layer(1));

    /// <summary>The mound and its headframe, a little generously.</summary>
    private static Collider Outline() => new(
        new(1.95f, -1), new(1.55f, 0.5f), new(0.55f, 1.5f), new(0.4f, 2.5f),
        new(-0.4f, 2.5f), new(-0.55f, 1.5f), new(-1.55f, 0.5f), new(-1.95f, -1));
}
