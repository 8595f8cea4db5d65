/*
 * Checks the table cells that judge pace: how soon a run catches up with the one before, how many
 * runs in a row bring no new mine, and how a prestiging player fares against a settler. Runs turns
 * arrays of numbers into timeline runs, and each expected Cell pairs a text with a verdict, which
 * is null as long as there is too little to judge.
 */
using DeepDrill.Autoplay;

namespace DeepDrill.Tests;

/// <summary>The figures that compare runs and players, on timelines written by hand. Times are in hours.</summary>
public sealed class PacingTests
{
    /// <summary>
    /// From the third run on, the time needed to match the mine count of the run before is divided
    /// by that run's whole length. In the first case run 2 has four mines and lasts from hour 4 to
    /// 8; run 3 has four at 8.4, so 0.4 / 4 is 10%. A run that has not got there shows its own
    /// length so far: 2 of 3 hours is &gt;67%.
    /// </summary>
    public static TheoryData<string, double[][], double, string, bool?> CatchUps => new()
    {
        { "back in a tenth of the last run", [[0, 1, 2, 3], [4, 4.5, 5, 6, 7], [8, 8.1, 8.2, 8.3, 8.4]], 9, "10%, run 3", true },
        { "back in half of it", [[0, 1, 2, 3], [4, 4.5, 5, 6, 7], [8, 8.5, 9, 9.5, 10]], 11, "50%, run 3", false },
        { "a finished run never got back", [[0, 1, 2], [3, 3.5, 4, 5], [6, 6.5, 7], [8, 8.1]], 9, ">67%, run 3", false },
        { "the open run, not late yet", [[0, 1, 2], [3, 3.5, 4, 5], [6, 6.5, 6.8]], 6.9, "3 runs", null },
        { "the open run, late", [[0, 1, 2], [3, 3.5, 4, 5], [6, 6.5, 6.8]], 8, ">67%, run 3", false },
        { "the worst run counts", [[0, 1], [1, 1.5, 2], [3, 3.1, 3.2, 3.9], [4, 4.5, 4.6, 4.7]], 5, "70%, run 4", false },
        { "two runs are no measure", [[0, 1, 2], [3, 3.5, 4]], 5, "2 runs", null },
    };

    /// <summary>
    /// A run must beat the most mines of all runs before it. After a run with 2, those with 1 and 2
    /// make a streak of 2, which the run with 3 ends. The last run is still open and is not held
    /// against the player.
    /// </summary>
    public static TheoryData<string, double[][], string, bool> Streaks => new()
    {
        { "a new mine in every run", [[0, 1], [2, 2.1, 2.2], [3, 3.1, 3.2, 3.3]], "0", true },
        { "two runs in a row without", [[0, 1, 2], [3, 3.5], [4, 4.5, 4.6], [5, 5.1, 5.2, 5.3]], "2", false },
        { "the open run may still get one", [[0, 1, 2], [3, 3.5, 4, 4.1], [5, 5.1]], "0", true },
    };

    [Theory]
    [MemberData(nameof(CatchUps))]
    public void A_run_is_measured_by_how_soon_it_is_back_at_the_best_mine_of_the_run_before(
        string why, double[][] runs, double now, string text, bool? met)
    {
        var cell = Pacing.CatchUpCell(Runs(runs), time => time.Item1, Hours(now));

        // Compared by hand instead of with Assert.Equal, so that a failure names its case.
        Assert.True(cell == new Cell(text, met), $"{why}: {cell}");
    }

    [Theory]
    [MemberData(nameof(Streaks))]
    public void Runs_without_a_mine_beyond_every_run_before_are_counted_in_a_row(
        string why, double[][] runs, string text, bool met)
    {
        var cell = Pacing.NoNewMineCell(Runs(runs));

        Assert.True(cell == new Cell(text, met), $"{why}: {cell}");
    }

    /// <summary>
    /// The first entry is day 1. A tie, 14 to 14 on day 6, already loses the lead, while days 1 to
    /// 4 may lag behind. The factor is the settler's last mine over the player's: 12 / 4.5 gives
    /// 2.7x.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 8, 10, 12, 14, 16, 20 }, 6.0, "ahead, 2.0x", true)]
    [InlineData(new[] { 5, 8, 10, 12, 14, 14, 20 }, 6.0, "day 6, 2.0x", false)]
    [InlineData(new[] { 5, 8, 10, 12, 14, 16, 20 }, 10.0, "ahead, 1.2x", false)]
    [InlineData(new[] { 1, 2, 3, 4, 20 }, 4.5, "ahead, 2.7x", true)]
    public void One_who_prestiges_must_lead_one_who_never_does_from_the_fifth_day_and_finish_much_sooner(
        int[] ownMines, double lastMine, string text, bool met)
    {
        var prestiging = new Result { Habit = "p", MostMinesByDay = ownMines, LastMine = TimeSpan.FromDays(lastMine) };
        var settler = new Result
        {
            Habit = "s",
            MostMinesByDay = [5, 8, 10, 12, 13, 14, 15, 16, 18, 19, 20, 20],
            LastMine = TimeSpan.FromDays(12),
        };

        Assert.Equal(new Cell(text, met), Comparison.VersusSettler(prestiging, settler));
    }

    [Fact]
    public void A_settler_who_never_finished_gives_a_least_factor()
    {
        var prestiging = new Result { Habit = "p", MostMinesByDay = [5, 8, 10, 12, 14, 20], LastMine = TimeSpan.FromDays(5.5) };
        // Without a last mine, the end of the settler's play at day 7 takes its place. 7 / 5.5 is
        // 1.27, a lower bound and so marked with >.
        var settler = new Result { Habit = "s", MostMinesByDay = [5, 6, 7, 8, 9, 10, 11], End = TimeSpan.FromDays(7) };

        Assert.Equal(new Cell("ahead, >1.3x", false), Comparison.VersusSettler(prestiging, settler));
    }

    private static TimeSpan Hours(double hours) => TimeSpan.FromHours(hours);

    /// <summary>Each run: its start, then the time at which it reached each number of mines.</summary>
    private static List<Timeline.Run> Runs(double[][] runs) =>
    [
        .. runs.Select(times =>
        {
            var run = new Timeline.Run(Hours(times[0]), Hours(times[0]));
            // Both halves of the pair get the same time, so it makes no difference which one a
            // selector picks.
            run.Reached.AddRange(times.Skip(1).Select(time => (Hours(time), Hours(time))));
            return run;
        }),
    ];
}
