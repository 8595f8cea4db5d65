using System.Collections.Concurrent;
using Xunit.Abstractions;

namespace DeepDrill.Tests;

/// <summary>The player earns a gem in every frame, so the gems that a start finds tell how much play is gone.</summary>
[Trait("Category", "Soak")]
public sealed class SaveFailureRun(ITestOutputHelper output)
{
    private const int FramesPerSecond = 30;

    /// <summary>The save, the stamp of its time and the backup take two steps each, and the backup a flush.</summary>
    private const int StepsOfASave = 7;

    private readonly Random dice = new(Soak.Seed);

    public enum EFailure
    {
        /// <summary>The process dies at the step, and leaves half of the file that it was writing.</summary>
        Kill,

        /// <summary>The same, and every file that was written without a flush is empty afterwards.</summary>
        PowerCut,

        /// <summary>The disk refuses the step once. The process dies some time later.</summary>
        Refusal,
    }

    private static long Gems => GameData.transactionManager.CurrencyPremium;

    [Theory]
    [InlineData(EFailure.Kill, 1.1)]
    [InlineData(EFailure.Refusal, 1.1)]
    [InlineData(EFailure.PowerCut, 2.1)]
    public void Whichever_step_of_a_save_fails_the_next_start_loads_all_but_the_last_seconds(EFailure failure, double maxSeconds)
    {
        var cases = Enumerable.Range(0, StepsOfASave * Soak.Count(1, 30))
            .Select(round => (Stage: dice.Pick(Enum.GetValues<EStage>()), Step: round % StepsOfASave, Save: dice.Next(3, 6)))
            .ToList();
        var worst = 0.0;

        Soak.RunAll(cases, next =>
        {
            using var game = Stages.Create(next.Stage, withScreens: false).Launch();
            var earned = PlayUntil(game, failure, (next.Save * StepsOfASave) + next.Step);
            game.Launch();

            game.Log.TakeErrors();
            var lost = (double)(earned - Gems) / FramesPerSecond;
            Assert.InRange(lost, 0, maxSeconds);
            worst = Math.Max(worst, lost);
            game.RelaunchToTheSameState();
        });

        output.WriteLine($"{failure}: {cases.Count} failures, and at most {worst:F2} s of play gone.");
    }

    [Fact]
    public void A_disk_that_is_slow_to_flush_holds_up_no_save_and_quitting_waits_for_it()
    {
        using var game = Fixture.Create();
        using var disk = new ManualResetEventSlim();
        game.WaitsForDisk = true;
        game.Launch();
        var (backup, flushingThreads) = (game.BackupPath, new ConcurrentQueue<int>());
        game.BeforeWriteStep = (step, _) =>
        {
            if (step != EWriteStep.FlushToDisk)
                return;
            flushingThreads.Enqueue(Environment.CurrentManagedThreadId);
            disk.Wait(TimeSpan.FromSeconds(10));
        };

        game.BuyMines(1);
        game.Run(5);
        Assert.StartsWith("2,", (string?)game.ReadSave()["MineManager"]!["mine_1"]);
        Assert.False(File.Exists(backup));

        disk.Set();
        game.Kill();
        Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(flushingThreads));
        Assert.StartsWith("1,", (string?)game.ReadSave(backup)["MineManager"]!["mine_1"]);
    }

    /// <summary>Leaves the folder as the failure at that step would, and gives the gems that the player had by then.</summary>
    private long PlayUntil(GameHarness game, EFailure failure, int failingStep)
    {
        var (steps, earned, wasFlushed) = (0, 0L, false);
        var unflushed = new HashSet<string>();
        Dictionary<string, byte[]>? remains = null;
        game.BeforeWriteStep = (step, path) =>
        {
            if (steps++ == failingStep)
            {
                if (failure == EFailure.Refusal)
                    throw new IOException("Input/output error");
                (earned, remains) = (Gems, Remains(game, failure == EFailure.PowerCut ? unflushed : []));
            }

            if (step == EWriteStep.Rename)
                _ = wasFlushed ? unflushed.Remove(path) : unflushed.Add(path);
            wasFlushed = step == EWriteStep.FlushToDisk;
        };

        for (var framesAfter = dice.Next(2 * FramesPerSecond); steps <= failingStep || framesAfter-- > 0; game.Step())
            GameData.transactionManager.AddPremiumCurrency(1, "gift");

        earned = remains is null ? Gems : earned;
        game.Kill();
        game.BeforeWriteStep = null;
        foreach (var (path, bytes) in remains ?? [])
            File.WriteAllBytes(path, bytes);
        return earned;
    }

    private Dictionary<string, byte[]> Remains(GameHarness game, HashSet<string> emptied)
    {
        string[] files = [.. game.SaveFiles(), Path.Join(game.DataFolder, Preferences.FileName)];
        var remains = files.ToDictionary(path => path, path => emptied.Contains(path) ? [] : File.ReadAllBytes(path));
        foreach (var path in files.Where(path => File.Exists(path + ".tmp")))
            remains[path + ".tmp"] = dice.CutOff(File.ReadAllBytes(path));
        return remains;
    }
}
