using DeepDrill.Screens;

namespace DeepDrill.Tests;

/// <summary>What a player does in the factory panel.</summary>
internal static class FactoryScripts
{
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
}
