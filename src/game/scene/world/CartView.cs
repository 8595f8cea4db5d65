namespace DeepDrill.Scenes;

/// <summary>Shows a cart from the side that it faces, heaped with the ores that it carries.</summary>
internal sealed class CartView : Component
{
    private const int HeadingStep = 15;
    private const int Headings = 360 / HeadingStep;
    private const float Scale = 0.92f;
    private const float LumpSize = 0.46f;

    // Where the outer lumps lie from the middle one, for a cart that looks along x and along z.
    private static readonly Vector2 lumpSpread = new(0.22f, 0.14f);
    private static readonly Vector2 heapMiddle = new(0, 0.43f);

    private readonly WorldSprite body = WorldArt.Picture("cart_000", new(0, 0.13f), Scale).Named("Body");
    private readonly WorldSprite[] lumps = [Lump(1), Lump(2), Lump(3)];
    private readonly Sprite?[] cargo = new Sprite?[3];

    // The body's picture for each heading, found when the cart first faces that way: a cart turns at every trip.
    private readonly Sprite?[] bodies = new Sprite?[Headings];
    private WorldMineObject mineObj = null!;
    private Vector3? shownFacing;
    private Mine? shownMine;
    private Sprite?[] ores = [];

    public static SceneObject Build(WorldMineObject mineObj)
    {
        var view = new CartView { mineObj = mineObj };
        return new SceneObject("Cart").With(mineObj.cartMover = new(), view).Holding([view.body, .. view.lumps]);
    }

    protected override void OnLateFrame()
    {
        if (mineObj.cartMover.Facing != shownFacing)
            Face(mineObj.cartMover.Facing);
        if (mineObj.MineRefCached is { } mine)
            ShowLoad(mine);
    }

    private static WorldSprite Lump(int layer) => WorldArt.OreSlot(heapMiddle, LumpSize).Layer(layer);

    private void Face(Vector3 facing)
    {
        shownFacing = facing;
        var degrees = float.RadiansToDegrees(MathF.Atan2(facing.Z, facing.X));
        var heading = ((int)MathF.Round(degrees / HeadingStep) + Headings) % Headings;
        body.Sprite = bodies[heading] ??= WorldArt.Get($"cart_{heading * HeadingStep:000}");

        var towardsBack = Camera.Flatten(facing.Z < 0 ? -facing : facing) * lumpSpread;
        lumps[0].Area = Rect.Around(heapMiddle + towardsBack, new(LumpSize));
        lumps[1].Area = Rect.Around(heapMiddle - towardsBack, new(LumpSize));
        lumps[2].Area = Rect.Around(heapMiddle + new Vector2(0, 0.12f), new(LumpSize));
    }

    private void ShowLoad(Mine mine)
    {
        if (mine != shownMine)
            (shownMine, ores) = (mine, WorldArt.OresOf(mine));

        // During a reload the mine is a disposed one, which has no cargo at all.
        var kinds = 0;
        for (var i = 0; i < mine.CargoAmounts.Count; i++)
        {
            if (!mine.CargoAmounts[i].IsZero)
                cargo[kinds++] = ores[i];
        }

        for (var i = 0; i < lumps.Length; i++)
            lumps[i].Sprite = kinds > 0 ? cargo[i % kinds] : null;
    }
}
