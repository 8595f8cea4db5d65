namespace DeepDrill.Scenes;

/// <summary>Paints the basin's terraces and the tracks that cross them.</summary>
internal static class Terrain
{
    // The order of painting. Terraces take one number for each ring, and tracks one for each degree of their bearing.
    public const int SceneryOrder = 1000;
    private const int TrackOrder = 500;
    private const int SurveyOrder = 0;
    private const int TerraceOrder = -1000;

    private const float CliffHeight = 1.05f;
    private const float BandEdgeWidth = 0.08f;

    /// <summary>Discs from the widest to the smallest, each painted over the one before.</summary>
    public static GroundLayer Terraces()
    {
        List<GroundMark> marks = [];
        var order = TerraceOrder;
        foreach (var (index, region) in Region.All.Index().Reverse())
        {
            var inner = index > 0 ? Region.All[index - 1].Radius : 0;
            var (cliff, floor) = (Color.Hex(region.Cliff), Color.Hex(region.Shades[^1]));
            Add(Ledge(region, 0, outset: 0.07f), Color.Lerp(cliff, Palette.Outline, 0.5f));
            Add(Ledge(region, 0), cliff);
            marks.AddRange(ShadedFaces(region, order++, Color.Lerp(cliff, Palette.Outline, 0.22f)));
            Add(Ledge(region, CliffHeight), Color.Lerp(floor, Palette.Outline, 0.16f));
            Add(Ledge(region, CliffHeight * 1.35f, outset: -0.12f), floor);

            for (var band = region.Shades.Length - 2; band >= 0; band--)
            {
                var radius = float.Lerp(inner, region.Radius, (band + 0.9f) / (region.Shades.Length + 0.2f));
                Add(Band(radius, BandEdgeWidth), Color.Lerp(Color.Hex(region.Shades[band + 1]), Palette.Outline, 0.05f));
                Add(Band(radius, 0), Color.Hex(region.Shades[band]));
            }
        }

        return new(marks);

        void Add(Vector2[] outline, Color color) => marks.Add(new GroundArea(order++, outline, color));
    }

    /// <summary>Where tracks crowd together near the deposit, each lies over its neighbour like a shingle.</summary>
    public static GroundLayer Track(Segment line) =>
        Strip("track", line, TrackOrder + (int)float.RadiansToDegrees(MathF.Atan2(line.To.X, line.To.Y)));

    /// <summary>The pegs where a track is planned, which lead the player to the mine that is for sale.</summary>
    public static GroundLayer Survey(Segment line) => Strip("survey", line, SurveyOrder);

    private static GroundLayer Strip(string art, Segment line, int order)
    {
        var sprite = WorldArt.Get(art);
        return new([new GroundStrip(order, sprite, line, WorldArt.SizeOf(sprite))]);
    }

    /// <summary>The faces of a cliff that are turned from the light, which comes from the left.</summary>
    private static IEnumerable<GroundArea> ShadedFaces(Region region, int order, Color color)
    {
        var (top, foot) = (Ledge(region, 0), Ledge(region, CliffHeight));
        for (var i = 1; i < top.Length / 2; i++)
        {
            if (top[i].Length() < top[i - 1].Length())
                yield return new(order, [top[i - 1], top[i], foot[i], foot[i - 1]], color);
        }
    }

    private static Vector2[] Band(float radius, float outset) =>
        Ring(48 + (int)(radius * 6), (_, angle) => Region.Wobble(radius, angle) + outset);

    /// <summary>A jagged ring along a region's edge. The drop is deepest where the cliff faces the viewer.</summary>
    private static Vector2[] Ledge(Region region, float drop, float outset = 0) =>
        Ring((int)(region.Radius * 4.5f), (corner, angle) =>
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
