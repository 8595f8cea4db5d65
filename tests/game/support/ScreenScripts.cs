using DeepDrill.Screens;

namespace DeepDrill.Tests;

/// <summary>What a player does and sees in the panels.</summary>
internal static class ScreenScripts
{
    /// <summary>Every panel that a player opens, the mine's first.</summary>
    public static readonly string[] Panels =
    [
        PanelNames.Mine, PanelNames.Inventory, PanelNames.Production, PanelNames.TechTree, PanelNames.Boosters,
        PanelNames.DailyReward, PanelNames.Store, PanelNames.Statistics, PanelNames.Settings,
    ];

    /// <summary>Opens the panel, and runs until it has slid into place.</summary>
    public static void OpenPanel(this GameHarness game, string panelName)
    {
        HUD.Instance.ShowPanel(panelName);
        game.Run(0.3);
    }

    /// <summary>Clicks the panel's tab unless that is on already, and runs until the panel has slid into place.</summary>
    public static void OpenTab(this GameHarness game, string panelName)
    {
        if (!HUD.Instance.IsPanelActive(panelName))
            game.Click(panelName);
        game.Run(0.3);
    }

    /// <summary>Selects a mine in the world, and waits for the panel to slide in.</summary>
    public static void OpenMine(this GameHarness game, int index)
    {
        ItemSelection.Instance.Select(MineAt(index).MineObj.Owner);
        game.Run(0.3);
    }

    public static void OpenFactory(this GameHarness game)
    {
        HUD.Instance.CloseActivePanel();
        game.OpenTab(PanelNames.Production);
    }

    /// <summary>Gives the price of the slot, and buys it on the page that is open.</summary>
    public static void BuySlot(this GameHarness game, SlotCostData slots)
    {
        game.GiveMoney(slots.PurchaseCost);
        game.Click(game.Reveal(game.Find("ProductionPanel/Buy")));
    }

    /// <summary>Picks an unlocked recipe into an empty or a running slot.</summary>
    public static void Pick(this GameHarness game, int slot, string recipe)
    {
        game.Click(game.IsShown($"Slot{slot}/Swap") ? $"Slot{slot}/Swap" : $"Slot{slot}/Choose");
        game.Click($"ProductionPanel/{recipe}/Pick");
    }

    /// <summary>The names of the faces that the slots show, in order.</summary>
    public static string[] Faces(this GameHarness game) =>
    [
        .. game.Find("ProductionPanel").GetAllInChildren<UIManufactureDisplayItem>()
            .SelectMany(slot => slot.Owner.Children).Where(EngineHarness.IsShown).Select(face => face.Name),
    ];

    /// <summary>The label below the path that shows the text.</summary>
    public static Label LabelOf(this GameHarness game, string path, string text) =>
        game.Find(path).GetAllInChildren<Label>().Single(label => EngineHarness.IsShown(label) && label.Text == text);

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

    /// <summary>Waits until the ore in stock makes up the price, and sells it.</summary>
    public static void SaveUpFor(this GameHarness game, BigInteger price)
    {
        var (wallet, ores) = (GameData.transactionManager, GameData.baseItemManager.Data);
        game.WaitFor(() => ores.Aggregate(wallet.Currency, (sum, ore) => sum + ore.GetSellValue(ore.Amount)) >= price);
        game.Sell("Raw", ores);
    }
}
