namespace DeepDrill.Tests;

/// <summary>
/// The game on the small, round numbers of "fixtures/", so that rebalancing the shipped data breaks no test. The first mine
/// digs 2 coal a second, and its cart takes 10 s for a trip and carries 15.
/// </summary>
internal static class Fixture
{
    public static string Folder => Path.Join(AppContext.BaseDirectory, "fixtures");

    public static TransactionManager Wallet => GameData.transactionManager;

    /// <summary>All the coal that the first mine has dug, wherever it is now: twice the seconds that were simulated.</summary>
    public static int CoalDug => (int)(Item("coal").Amount + MineAt(0).MinedAmounts[0] + MineAt(0).CargoAmounts[0]);

    /// <summary>Not yet launched, so that files can be overridden first. The tutorials and their gifts are off.</summary>
    public static GameHarness Create(bool withScreens = false, int seed = 1) =>
        new GameHarness(withScreens, seed) { WithTutorials = false }.WithContent(Folder);

    /// <summary>A new game, ready to play.</summary>
    public static GameHarness Launch(bool withScreens = false) => Create(withScreens).Launch();

    /// <summary>A new game with that many mines and no money, and the first mine's panel open.</summary>
    public static GameHarness LaunchAtFirstMine(int mines)
    {
        var game = Launch(withScreens: true);
        game.BuyMines(mines);
        Wallet.ConsumeCurrency(Wallet.Currency);
        game.Run(1);
        game.OpenMine(0);
        return game;
    }

    public static Mine MineAt(int index) => GameData.mineManager.Data[index];

    /// <summary>A raw, refined or crafted item of the running game.</summary>
    public static StockItem Item(string id) => (StockItem?)GameData.baseItemManager.GetItemById(id) ?? Recipe(id);

    public static ManufacturedItem Recipe(string id) => ManufacturedItem.AllById[id];

    public static BaseTech Tech(string id) => GameData.techTree.GetTech(id)!;

    public static MinePlugin GivePlugin(string kind = "diamond_pick", int level = 1)
    {
        var plugin = GameData.minePlugins.CreatePlugin(GameData.minePlugins.DataById[kind])!;
        plugin.Level = level;
        return plugin;
    }
}
