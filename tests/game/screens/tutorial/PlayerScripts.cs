using DeepDrill.Screens;

namespace DeepDrill.Tests;

/// <summary>Everyday play, by clicks alone.</summary>
internal static class PlayerScripts
{
    /// <summary>Just short of a frame that would be caught up.</summary>
    private const double LongFrame = 0.9;

    /// <summary>Waits out the time warp of a return, and answers the daily reward's notice if it is up.</summary>
    public static void PassGreeting(this GameHarness game)
    {
        game.Run(2);
        if (game.IsShown("dailyRewardPopup"))
            game.Click("dailyRewardPopup/Open");
    }

    /// <summary>Sells the whole stock of the items, all of which are on that page of the stock panel.</summary>
    public static void Sell(this GameHarness game, string tab, params IEnumerable<StockItem> items)
    {
        game.OpenTab(PanelNames.Inventory);
        game.Click($"InventoryPanel/{tab}");
        foreach (var item in items.Where(item => item.Amount > 0))
        {
            game.Click($"InventoryPanel/{item.Id}");
            game.Click("InventoryPanel/Sell");
        }

        game.Click("InventoryPanel/Close");
        game.Run(0.3);
    }

    /// <summary>Keeps the game open, at a low frame rate, until the condition holds.</summary>
    public static void WaitFor(this GameHarness game, Func<bool> condition)
    {
        var frameTime = game.FrameTime;
        game.FrameTime = LongFrame;
        game.RunUntil(condition, maxSeconds: TimeSpan.FromHours(4).TotalSeconds);
        game.FrameTime = frameTime;
    }

    /// <summary>Waits until the ore in stock makes up the price, and sells it.</summary>
    public static void SaveUpFor(this GameHarness game, BigInteger price)
    {
        var (wallet, ores) = (GameData.transactionManager, GameData.baseItemManager.Data);
        game.WaitFor(() => ores.Aggregate(wallet.Currency, (sum, ore) => sum + ore.GetSellValue(ore.Amount)) >= price);
        game.Sell("Raw", ores);
    }
}
