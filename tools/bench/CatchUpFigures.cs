/*
 * Measures what catching up on 24 hours costs, and how far two hours caught up in one go stray
 * from two hours run frame by frame. Each run resumes its own harness from the same late game, so
 * all start from the same save. Targets are yielded lazily, so a run happens only when the
 * caller's enumeration reaches it.
 */
namespace DeepDrill.Bench;

/// <summary>What catching up costs, and how closely it follows ordinary play.</summary>
internal static class CatchUpFigures
{
    private static readonly TimeSpan comparedSpan = TimeSpan.FromHours(2);

    public static IEnumerable<Target> Measure(LateGame late)
    {
        var (cpuTime, frames) = CatchUpADay(late);
        yield return Timing.AtMost("catching up 24 h, drawing included: CPU time", 250, "ms", cpuTime);
        yield return Timing.AtMost("  its longest frame", 16, "ms", frames.Max(), $"of {frames.Count}");
        yield return Timing.AtMost("2 h caught up against 2 h of frames: net worth", 2, "%", Deviation(late, boosted: false));
        yield return Timing.AtMost("  with boosters that run out halfway", 2, "%", Deviation(late, boosted: true));
    }

    private static (double CpuTime, List<double> Frames) CatchUpADay(LateGame late)
    {
        using var game = late.Resume();
        using var display = new Display();
        display.Draw();

        List<double> frames = [];
        var cpuBefore = Environment.CpuUsage.TotalTime;
        game.Time.Advance(TimeSpan.FromHours(24));
        // The flag is read only after a step has met the jump in time, so at least one frame is
        // recorded for Max.
        do
        {
            frames.Add(Timing.Milliseconds(() =>
            {
                game.Step();
                display.Draw();
            }));
        }
        while (Game.Instance.IsProcessingLargeFrame);
        return ((Environment.CpuUsage.TotalTime - cpuBefore).TotalMilliseconds, frames);
    }

    private static double Deviation(LateGame late, bool boosted)
    {
        var caughtUp = Gain(late, boosted, game => game.FastForward(comparedSpan.TotalSeconds));
        var played = Gain(late, boosted, game => game.Run(comparedSpan.TotalSeconds));
        // Gains of 98 caught up and 100 played give 2 %, which still meets the limit.
        return 100 * Math.Abs((caughtUp / played) - 1);
    }

    private static double Gain(LateGame late, bool boosted, Action<GameHarness> passTime)
    {
        using var game = late.Resume();

        // Saving gains nothing, and would take longer than the playing.
        game.SaveDelay = float.MaxValue;
        if (boosted)
        {
            foreach (var booster in new[] { GameData.boostersPageManager.MineBooster, GameData.boostersPageManager.ManfBooster })
            {
                booster.Activate();
                // Leaves half the compared span on the booster: a MaxTime of 14400 s passes 10800
                // and leaves 3600. A shorter booster is passed 0 and keeps its full time.
                booster.Update(Math.Max(0, booster.MaxTime - (float)(comparedSpan.TotalSeconds / 2)));
            }
        }

        var before = NetWorth();
        passTime(game);
        return (double)(NetWorth() - before);
    }

    private static BigInteger NetWorth()
    {
        GameData.statistics.CalculateAll();
        return GameData.statistics.NetWorth;
    }
}
