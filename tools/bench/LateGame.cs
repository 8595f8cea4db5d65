namespace DeepDrill.Bench;

/// <summary>The files of a game that was played until every mine is active and every slot is running.</summary>
internal sealed class LateGame(Dictionary<string, byte[]> files, DateTime savedAt)
{
    /// <summary>Long ago, so that a launch on the real clock has the longest absence to catch up.</summary>
    private static readonly DateTime start = new(2020, 3, 12, 10, 0, 0);

    public static LateGame Play()
    {
        using var game = new GameHarness();
        game.Time.Now = start;
        if (!new Player(game.Launch()).PlayCasually(TimeSpan.FromDays(120), OwnsEverything))
            throw new HarnessException("The automatic player did not reach the late game.");

        FillIdleSlots(GameData.refineryManager, GameData.refinedItemManager);
        FillIdleSlots(GameData.crafterManager, GameData.craftedItemManager);
        GameData.toolTips.hasShownChangeLogs = true;
        game.Quit();
        var files = new DirectoryInfo(game.DataFolder).EnumerateFiles();
        return new(files.ToDictionary(file => file.Name, file => File.ReadAllBytes(file.FullName)), game.Time.Now);
    }

    public void CopyTo(string folder)
    {
        foreach (var (name, content) in files)
            File.WriteAllBytes(Path.Join(folder, name), content);
    }

    /// <summary>Launches it with its screens in a window of the usual size, and clears away whatever greets the player.</summary>
    /// <param name="waitsForDisk">See <see cref="EngineHarness.WaitsForDisk"/>.</param>
    public GameHarness Resume(bool waitsForDisk = false)
    {
        var game = new GameHarness(withScreens: true) { WaitsForDisk = waitsForDisk };
        CopyTo(game.DataFolder);
        game.Time.Now = savedAt;
        game.Launch().Resize(1280, 720);
        game.Run(5);
        HUD.Instance.CloseActivePanel();
        game.Run(1);
        return game;
    }

    private static bool OwnsEverything() =>
        GameData.mineManager.GetActiveMineCount() == GameData.mineManager.Data.Count
        && SlotCostData.AllTypes.All(slots => slots.CurrentLockIndex == slots.SlotCosts.Count);

    private static void FillIdleSlots(ActiveItemsManager runner, ManufacturedItemManager recipes)
    {
        while (runner.CanAddNewItem())
            runner.Add(recipes.Data[0], false);
    }
}
