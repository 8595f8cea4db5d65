using DeepDrill.Autoplay;

namespace DeepDrill.Tests;

public enum EStage
{
    New,
    Middle,
    Late,
}

/// <summary>Games on the shipped data to start a run from. Each is played once in a process, and then only copied.</summary>
internal static class Stages
{
    private static readonly Dictionary<EStage, Snapshot> played = [];

    /// <summary>The text of the stage's save. Call it while no game runs.</summary>
    public static string SaveOf(EStage stage) => GameHarness.Decipher(SnapshotOf(stage).Save);

    /// <summary>Not yet launched: the stage is in all three save files, and the clock stands where its player left.</summary>
    public static GameHarness Create(EStage stage, bool withScreens, int seed = 1)
    {
        var (save, preferences, now) = SnapshotOf(stage);
        var game = new GameHarness(withScreens, seed);
        foreach (var path in game.SaveFiles())
            File.WriteAllBytes(path, save);
        File.WriteAllBytes(Path.Join(game.DataFolder, Preferences.FileName), preferences);
        game.Time.Now = now;
        return game;
    }

    /// <summary>In the order in which they are tried.</summary>
    public static string[] SaveFiles(this GameHarness game) => [game.SavePath, game.BackupPath, game.LoadedBackupPath];

    private static Snapshot SnapshotOf(EStage stage) => played.GetValueOrDefault(stage) ?? (played[stage] = Play(stage));

    private static Snapshot Play(EStage stage)
    {
        using var game = new GameHarness().Launch();
        if (stage == EStage.Middle)
            new Player(game).Play(TimeSpan.FromHours(1));
        else if (stage == EStage.Late)
            PlayRich(game);

        game.Quit();
        var preferences = File.ReadAllBytes(Path.Join(game.DataFolder, Preferences.FileName));
        return new(File.ReadAllBytes(game.SavePath), preferences, game.Time.Now);
    }

    // Weeks of play in seconds: the means are given, and the player spends them.
    private static void PlayRich(GameHarness game)
    {
        var player = new Player(game);
        player.Prestige();
        game.BuyMines(GameData.mineManager.Data.Count);
        foreach (var slots in SlotCostData.AllTypes)
        {
            while (slots.CurrentLockIndex < slots.SlotCosts.Count)
                game.Buy(slots);
        }
        var recipes = ManufacturedItem.AllById.Values;
        while (recipes.FirstOrDefault(recipe => recipe is { IsAvaliable: true, IsUnlocked: false }) is { } next)
            game.Buy(next);
        foreach (var item in Soundness.Stock)
            item.AddAmount(1_000_000, false);
        game.GiveMoney(GameData.mineManager.Data[^1].PurchaseCost * 10);
        GameData.transactionManager.AddPremiumCurrency(20_000, "gift");

        player.Play(TimeSpan.FromMinutes(20));
        game.GiveMoney(GameData.mineManager.Data[^1].PurchaseCost);
        GameData.transactionManager.AddPremiumCurrency(2000, "gift");
        GameData.boostersPageManager.MineBooster.Activate();
    }

    private sealed record Snapshot(byte[] Save, byte[] Preferences, DateTime Now);
}
