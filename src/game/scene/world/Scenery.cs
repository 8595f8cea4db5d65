namespace DeepDrill.Scenes;

/// <summary>
/// Scatters plants and rocks over the basin, the same way in every game. What stands where a mine or its track will be is
/// kept apart, to be cleared away when that mine is reached.
/// </summary>
internal sealed class Scenery
{
    private const int Seed = 11;

    /// <summary>Each cell holds at most one piece, wholly inside it, so no two overlap.</summary>
    private const float CellSize = 2.7f;

    /// <summary>The scenery thins out beyond the last region, and ends this far from the deposit.</summary>
    private const float Reach = 125;

    private const float DepositClearance = 2.9f;
    private const float MoundClearance = 2.2f;
    private const float TrackClearance = 0.45f;
    private const float CliffClearance = 0.75f;

    private readonly Random random = new(Seed);
    private readonly MineSite[] sites;
    private readonly List<GroundMark> lasting = [];
    private readonly List<GroundMark>[] inTheWay;

    public Scenery(MineSite[] sites)
    {
        this.sites = sites;
        inTheWay = [.. sites.Select(_ => new List<GroundMark>())];
        for (var z = -Reach; z < Reach; z += CellSize)
        {
            for (var x = -Reach - (random.NextSingle() * CellSize); x < Reach; x += CellSize)
                Fill(new(x, z));
        }
    }

    public IReadOnlyList<GroundMark> Lasting => lasting;

    /// <summary>The pieces for which this is the first site that needs their ground.</summary>
    public IReadOnlyList<GroundMark> InTheWayOf(int site) => inTheWay[site];

    private void Fill(Vector2 cell)
    {
        var density = 0.9f * MathF.Min(1, (Reach - cell.Length()) / (Reach - Region.All[^1].Radius));
        if (random.NextSingle() > density)
            return;

        // Landmarks gather in groves, with open ground between.
        var grove = MathF.Sin((cell.X * 0.31f) + MathF.Sin(cell.Y * 0.23f)) * MathF.Cos((cell.Y * 0.29f) + (cell.X * 0.07f));
        var region = Region.At(cell + new Vector2(CellSize / 2));
        var choices = random.NextSingle() < 0.4f + (0.35f * grove) ? region.Landmarks : region.Litter;
        var sprite = WorldArt.Get(choices[random.Next(choices.Length)]);
        var size = WorldArt.SizeOf(sprite);
        size *= MathF.Min(CellSize / MathF.Max(size.X, size.Y), random.Next(2) == 0 ? 1.1f : 0.85f);
        var corner = cell + ((new Vector2(CellSize) - size) * new Vector2(random.NextSingle(), random.NextSingle()));
        Place(new GroundPicture(Terrain.SceneryOrder, sprite, new(corner, corner + size)), region);
    }

    private void Place(GroundMark piece, Region region)
    {
        var (center, radius) = (piece.Bounds.Center, piece.Bounds.Size.Length() / 2);
        if (center.Length() < DepositClearance + radius || Region.At(center) != region)
            return;

        foreach (var terrace in Region.All)
        {
            if (MathF.Abs(terrace.DistanceBeyondEdge(center) + (CliffClearance / 2)) < CliffClearance + (radius * 0.7f))
                return;
        }

        var blocked = Array.FindIndex(sites, site =>
            site.Track.DistanceTo(center) < TrackClearance + radius
            || Vector2.Distance(site.Place, center) < MoundClearance + radius);
        (blocked < 0 ? lasting : inTheWay[blocked]).Add(piece);
    }
}
