namespace DeepDrill.Tests;

/// <summary>What a player does to reach the mine panel.</summary>
internal static class MinePanelScripts
{
    public static Mine MineAt(int index) => GameData.mineManager.Data[index];

    /// <summary>Selects a mine in the world, and waits for the panel to slide in.</summary>
    public static void OpenMine(this GameHarness game, int index)
    {
        ItemSelection.Instance.Select(MineAt(index).MineObj.Owner);
        game.Run(0.3);
    }

    /// <summary>A new game with that many mines and no money, and the first mine's panel open.</summary>
    public static GameHarness LaunchAtFirstMine(int mines)
    {
        var game = Fixture.Launch(withScreens: true);
        game.BuyMines(mines);
        GameData.transactionManager.ConsumeCurrency(GameData.transactionManager.Currency);
        game.Run(1);
        game.OpenMine(0);
        return game;
    }
}
