namespace DeepDrill.Scenes;

/// <summary>The order in which the ground is painted.</summary>
internal static class GroundOrder
{
    /// <summary>The terraces count up from here, one number for each ring.</summary>
    public const int Terraces = -1000;

    public const int TrackBed = 0;
    public const int Sleepers = 1;
    public const int Rails = 2;
    public const int RailTops = 3;
    public const int Scenery = 4;
}

/// <summary>Paints the basin's terraces and the tracks that cross them.</summary>
internal static class Terrain
{
    private const float CliffHeight = 0.85f;
    private const float BandEdgeWidth = 0.08f;
    private const float RailOffset = 0.18f;

    private static readonly Color shade = Color.Hex(0x2a1d1a);

    /// <summary>Discs from the widest to the smallest, each painted over the one before.</summary>
    public static GroundLayer Terraces()
    {
        List<GroundMark> marks = [];
        foreach (var (index, region) in Region.All.Index().Reverse())
        {
            var inner = index > 0 ? Region.All[index - 1].Radius : 0;
            var (cliff, floor) = (Color.Hex(region.Cliff), Color.Hex(region.Shades[^1]));
            Add(Ledge(region, 0, outset: 0.07f), Color.Lerp(cliff, shade, 0.5f));
            Add(Ledge(region, 0), cliff);
            Add(Ledge(region, CliffHeight * 0.55f), Color.Lerp(cliff, shade, 0.18f));
            Add(Ledge(region, CliffHeight), Color.Lerp(floor, shade, 0.16f));
            Add(Ledge(region, CliffHeight * 1.35f, outset: -0.12f), floor);

            for (var band = region.Shades.Length - 2; band >= 0; band--)
            {
                var radius = float.Lerp(inner, region.Radius, (band + 0.9f) / (region.Shades.Length + 0.2f));
                Add(Band(radius, BandEdgeWidth), Color.Lerp(Color.Hex(region.Shades[band + 1]), cliff, 0.12f));
                Add(Band(radius, 0), Color.Hex(region.Shades[band]));
            }
        }

        return new(marks);

        void Add(Vector2[] outline, Color color) => marks.Add(new GroundArea(GroundOrder.Terraces + marks.Count, outline, color));
    }

    public static GroundLayer Track(Segment line) => new(
    [
        new GroundLine(GroundOrder.TrackBed, line, 0.8f, shade.WithAlpha(0.09f)),
        new GroundLine(GroundOrder.Sleepers, line, 0.62f, Color.Hex(0x9a6238)) { Dash = 0.14f, Gap = 0.26f },
        .. Rail(line.Beside(RailOffset)),
        .. Rail(line.Beside(-RailOffset)),
    ]);

    /// <summary>The chalk line where a track is planned, which leads the player to the mine that is for sale.</summary>
    public static GroundLayer Survey(Segment line) => new(
    [
        new GroundLine(GroundOrder.TrackBed, line, 0.44f, shade.WithAlpha(0.09f)),
        new GroundLine(GroundOrder.RailTops, line, 0.12f, Color.Hex(0xfff6e0)) { Dash = 0.36f, Gap = 0.3f },
    ]);

    private static GroundMark[] Rail(Segment line) =>
    [
        new GroundLine(GroundOrder.Rails, line, 0.09f, Color.Hex(0x454c63)),
        new GroundLine(GroundOrder.RailTops, line, 0.035f, Color.Hex(0xa9b4cc)),
    ];

    private static Vector2[] Band(float radius, float outset) =>
        Ring(48 + (int)(radius * 6), (_, angle) => Region.Wobble(radius, angle) + outset);

    /// <summary>A jagged ring along a region's edge. Only the cliffs that face the viewer show, so only their foot drops.</summary>
    private static Vector2[] Ledge(Region region, float drop, float outset = 0) => Ring((int)(region.Radius * 4.5f), (corner, angle) =>
        Region.Wobble(region.Radius, angle) + (0.2f * MathF.Sin(corner * corner)) + outset
        - (drop * MathF.Max(0.12f, (0.75f * MathF.Sin(angle)) + 0.25f)));

    private static Vector2[] Ring(int corners, Func<int, float, float> radiusAt)
    {
        var ring = new Vector2[corners];
        for (var corner = 0; corner < corners; corner++)
        {
            var angle = MathF.Tau * corner / corners;
            ring[corner] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radiusAt(corner, angle);
        }

        return ring;
    }
}
