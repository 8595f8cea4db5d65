namespace DeepDrill.Bench;

/// <summary>How long a save holds up its frame.</summary>
internal static class SaveFigures
{
    private const int Saves = 200;

    /// <summary>Saves come a second apart in the game, so the disk is never still busy with the one before.</summary>
    private static readonly TimeSpan pause = TimeSpan.FromMilliseconds(20);

    public static IEnumerable<Target> Measure(LateGame late)
    {
        using var game = late.Resume(waitsForDisk: true);
        List<double> times = [];
        while (times.Count < Saves)
        {
            game.Step();
            Thread.Sleep(pause);
            times.Add(Timing.Milliseconds(SaveManager.Instance.SaveNow));
        }

        var size = new FileInfo(game.SavePath).Length;
        yield return Timing.AtMost("one save of a late game", 2, "ms", times.Percentile(50), $"median, {size / 1000.0:0.#} KB");
    }
}
