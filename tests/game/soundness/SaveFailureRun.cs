using System.Collections.Concurrent;
using Xunit.Abstractions;

namespace DeepDrill.Tests;

/// <summary>The player earns a gem in every frame, so the gems that a start finds tell how much play is gone.</summary>
[Trait("Category", "Soak")]
public sealed class SaveFailureRun(ITestOutputHelper output)
{
    private const int FramesPerSecond = 30;

    /// <summary>
    /// The save takes two steps. The stamp of its time takes three in the preferences and three in their copy, and so does the
    /// backup: each of those is flushed.
    /// </summary>
    private const int StepsOfASave = 11;

    /// <summary>Seconds between the failure and the next start, which that start has to pay as time away.</summary>
    private const int Away = 60;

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
    public void Whichever_step_of_a_save_fails_the_next_start_loads_all_but_the_last_seconds_and_keeps_the_preferences(
        EFailure failure, double maxSeconds)
    {
        var cases = Enumerable.Range(0, StepsOfASave * Soak.Count(1, 30))
            .Select(round => (Stage: dice.Pick(Enum.GetValues<EStage>()), Step: round % StepsOfASave, Save: dice.Next(3, 6)))
            .ToList();
        var worst = 0.0;

        Soak.RunAll(cases, next =>
        {
            using var game = Stages.Create(next.Stage, withScreens: false).Launch();
            PrivacyAndDataManager.AllowAnalytics = false;
            game.Step();
            var earned = PlayUntil(game, failure, (next.Save * StepsOfASave) + next.Step);
            game.Time.Advance(TimeSpan.FromSeconds(Away));
            var paid = LaunchAndTakeTimeAway(game);

            game.Log.TakeErrors();
            var lost = (double)(earned - Gems) / FramesPerSecond;
            Assert.InRange(lost, 0, maxSeconds);
            worst = Math.Max(worst, lost);

            // Lost preferences would switch the consent back on, and count no time away.
            Assert.False(PrivacyAndDataManager.AllowAnalytics, "Consent was given again.");
            Assert.InRange(paid, Away, Away + 4);
            game.RelaunchToTheSameState();
        });

        output.WriteLine($"{failure}: {cases.Count} failures, and at most {worst:F2} s of play gone.");
    }

    [Fact]
    public void A_backup_that_is_slow_to_flush_holds_up_neither_the_save_nor_the_preferences_and_quitting_waits_for_it()
    {
        // The game goes first, so that a failure here is not hidden by a write that still waits for the disk.
        using var disk = new ManualResetEventSlim();
        using var game = Fixture.Create();
        game.WaitsForDisk = true;
        game.Launch();
        var (backup, flushes) = (game.BackupPath, new ConcurrentQueue<(int Thread, string File)>());
        game.BeforeWriteStep = (step, path) =>
        {
            if (step != EWriteStep.FlushToDisk)
                return;
            flushes.Enqueue((Environment.CurrentManagedThreadId, Path.GetFileName(path)));
            if (path == backup)
                disk.Wait(TimeSpan.FromSeconds(10));
        };

        game.BuyMines(1);
        game.Run(5);
        Assert.StartsWith("2,", (string?)game.ReadSave()["MineManager"]!["mine_1"]);
        Assert.False(File.Exists(backup));

        // The disk takes real time, which the frames of a test hardly do.
        for (var frame = 0; frame < 300 && !ArePreferencesFlushedAfterTheBackup(); frame++)
        {
            game.Step();
            Thread.Sleep(10);
        }

        Assert.True(ArePreferencesFlushedAfterTheBackup(), "The preferences waited for the backup.");

        disk.Set();
        game.Kill();
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, flushes.Select(flush => flush.Thread));
        Assert.Equal(
            [Preferences.CopyFileName, Preferences.FileName, Path.GetFileName(backup)],
            flushes.Select(flush => flush.File).Distinct().Order(StringComparer.Ordinal));
        Assert.StartsWith("1,", (string?)game.ReadSave(backup)["MineManager"]!["mine_1"]);

        bool ArePreferencesFlushedAfterTheBackup() =>
            flushes.SkipWhile(flush => flush.File != Path.GetFileName(backup)).Any(flush => flush.File == Preferences.FileName);
    }

    /// <summary>The seconds that the start paid as time away.</summary>
    private static float LaunchAndTakeTimeAway(GameHarness game)
    {
        var paid = 0f;
        game.BeginLaunch();
        SaveManager.Instance.OnAddOfflineTime += (time, _) => paid += time;
        game.RunUntilReady();
        return paid;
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
        string[] preferences = [Preferences.FileName, Preferences.CopyFileName];
        string[] files = [.. game.SaveFiles(), .. preferences.Select(Files.DataPath).Where(File.Exists)];
        var remains = files.ToDictionary(path => path, path => emptied.Contains(path) ? [] : File.ReadAllBytes(path));
        foreach (var path in files.Where(path => File.Exists(path + ".tmp")))
            remains[path + ".tmp"] = dice.CutOff(File.ReadAllBytes(path));
        return remains;
    }
}
