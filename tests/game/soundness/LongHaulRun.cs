/*
 * Looks for leaks by repeating a round of play and comparing censuses of the running game. Both
 * tests pass their round to AssertFlat, which warms the game up, takes a census after every fifth
 * of the rounds, and holds the last against the first. The game is launched as the test class is
 * constructed, which xUnit does anew for each test, so neither test inherits the other's
 * leftovers.
 */
using DeepDrill.Screens;
using Xunit.Abstractions;

namespace DeepDrill.Tests;

[Trait("Category", "Soak")]
public sealed class LongHaulRun(ITestOutputHelper output) : IDisposable
{
    private const int Censuses = 5;

    /// <summary>Bytes. The harness's own log, which is bounded, is on the same heap.</summary>
    private const long HeapSlack = 6 << 20;

    private readonly GameHarness game = Stages.Create(EStage.Late, withScreens: true, Soak.Seed).Launch();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Prestige_after_prestige_leaves_nothing_behind() => AssertFlat(rounds: Soak.Count(5, 50), () =>
    {
        game.BuyMines(GameData.prestige.MineUnlockedCount);
        foreach (var slots in SlotCostData.AllTypes.Where(slots => slots.CurrentLockIndex == 0))
            game.Buy(slots);
        game.FastForward(60);
        game.VisitEveryPanel();

        var level = GameData.prestige.Level;
        game.Prestige();
        game.Run(2);
        Assert.Equal(level + 1, GameData.prestige.Level);
    });

    [Fact]
    public void A_game_that_is_left_open_all_day_does_not_grow()
    {
        const int Rounds = 30;
        var tabs = HUD.Instance.toggles;
        // The long form shares 86,400 seconds among 30 rounds, 2880 each; the short one runs 8
        // seconds a round.
        var (secondsPerRound, round) = (Soak.Count(8, 24 * 3600 / Rounds), 0);
        game.FrameTime = 0.25;

        AssertFlat(Rounds, () =>
        {
            // The panel stays open while the round's time passes, and the next round moves on to
            // the next tab, starting over after the last.
            HUD.Instance.ShowPanel(tabs[round++ % tabs.Count].Owner.Name);
            game.Run(secondsPerRound);
            game.VisitEveryPanel();
        });
    }

    /// <summary>
    /// The division drops any remainder, so rounds should be a multiple of Censuses: 50 gives 10
    /// rounds per census, but 4 would give none and compare a game that had not moved.
    /// </summary>
    private void AssertFlat(int rounds, Action round)
    {
        // Pools and caches fill first.
        round();
        round();

        var series = new List<Census>();
        while (series.Count < Censuses)
        {
            for (var i = 0; i < rounds / Censuses; i++)
                round();
            Soundness.Draw();
            series.Add(new());
            output.WriteLine($"{series[^1]}; {Environment.WorkingSet >> 20} MiB resident");
        }

        var (first, last) = (series[0], series[^1]);
        Assert.True(Census.Growing(series) is [], string.Join('\n', Census.Growing(series)));
        // The first census is the baseline, with 5% of leeway: 2000 objects may become 2100.
        Assert.InRange(last.SceneObjects, 0, first.SceneObjects * 1.05);
        Assert.InRange(last.Subscribers, 0, first.Subscribers * 1.05);
        Assert.InRange(last.Bytes, 0, first.Bytes + HeapSlack);
    }
}
