namespace DeepDrill.Bench;

/// <summary>What a frame costs without drawing. These are means, so each frame bears its share of the periodic save.</summary>
internal static class FrameFigures
{
    private const int Frames = 1800;

    public static IEnumerable<Target> Measure(LateGame late)
    {
        using var game = late.Resume();
        var costs = Panels.WithEach(game, () =>
        {
            game.Step(Frames);
            var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
            var time = Timing.Milliseconds(() => game.Step(Frames));
            return (Time: time / Frames, Bytes: (double)(GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore) / Frames);
        });

        yield return Timing.AtMost("a late frame without drawing", 0.5, "ms", costs, cost => cost.Time);
        yield return Timing.AtMost("  allocated in it", 4, "KB", costs, cost => cost.Bytes / 1000);
    }
}
