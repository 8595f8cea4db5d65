/*
 * Checks how the recipe picker offers, unlocks and starts recipes, for refineries and for
 * crafters. OpenPicker buys a slot on the wanted page and opens the picker from it, after which
 * the tests click recipes and read their prices and inputs. The crafted recipes come from the
 * small table below, laid over the game's data before launch, so the expected texts depend on it.
 */
using DeepDrill.Screens;

namespace DeepDrill.Tests;

public sealed class RecipePickerTests : IDisposable
{
    /// <summary>
    /// A row holds a name, an id and six pairs of input and amount, with empty fields for unused
    /// pairs. Rivets fill all six pairs and need copper_wire, which makes them depend on the first
    /// row.
    /// </summary>
    private const string CraftedItems = """
        crafted
        Copper Wire,copper_wire,copper_bar,2,,,,,,,,,,,500,5,1000
        Rivets,rivets,copper_wire,6,iron_bar,5,copper_bar,4,iron_ore,3000,copper_ore,2,coal,1,2000,30,3000
        """;

    private readonly GameHarness game = Create(withScreens: true).WithFile("Data/CraftedItems.csv", CraftedItems).Launch();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_recipe_on_offer_is_unlocked_by_one_click_and_started_by_the_next()
    {
        // With copper ore known, the copper bar is on offer, while the iron bar stays hidden
        // because its inputs are not.
        Item("copper_ore").Unlock();
        OpenPicker("Refineries", GameData.refinedSlotCosts);
        Assert.False(game.IsShown("RefinedPicker/iron_bar"));

        game.Click("RefinedPicker/copper_bar");
        Assert.False(Recipe("copper_bar").IsUnlocked);
        Assert.Equal(HUD.Theme.invalidTextColor, game.LabelOf("RefinedPicker/copper_bar", "100").Color);

        // OpenPicker paid for the slot with money of its own, so the starting 50 are still there
        // and this makes up the price of 100.
        game.GiveMoney(50);
        game.Step();
        Assert.Equal(HUD.Theme.validTextAlternateColor, game.LabelOf("RefinedPicker/copper_bar", "100").Color);
        game.Click("RefinedPicker/copper_bar");
        Assert.Empty(GameData.refineryManager.ActiveItems);
        // The price must be gone at once and stay gone, and the unlocking click must not start the
        // recipe. The 10 that remains is the amount of ore needed.
        for (var frame = 0; frame < 4; frame++, game.Step())
            Assert.Equal(["Copper Bar", "10"], game.Texts("RefinedPicker/copper_bar"));

        game.Click("RefinedPicker/copper_bar");
        Assert.False(game.IsShown("RefinedPicker"));
        Assert.Equal(["Running", "ForSale"], game.Faces());
    }

    [Fact]
    public void The_crafters_picker_warns_until_a_recipe_is_on_offer()
    {
        OpenPicker("Crafters", GameData.craftedSlotCosts);
        Assert.True(game.IsShown("CraftedPicker/NoRecipes"));

        game.Click("CraftedPicker/Back");
        // The copper bar is the one input of the copper wire, so unlocking it puts the wire on
        // offer, still with a price to pay.
        Recipe("copper_bar").Unlock();
        game.Click("Slot0/Choose");

        Assert.False(game.IsShown("CraftedPicker/NoRecipes"));
        Assert.True(game.IsShown("CraftedPicker/copper_wire/Price"));
    }

    [Fact]
    public void Unlocking_a_recipe_offers_the_one_that_needed_it_with_all_six_inputs()
    {
        foreach (var id in new[] { "coal", "copper_ore", "iron_ore", "copper_bar", "iron_bar" })
            Item(id).Unlock();
        OpenPicker("Crafters", GameData.craftedSlotCosts);
        game.GiveMoney(4000);
        Item("copper_ore").AddAmount(2, false);

        game.Click("CraftedPicker/copper_wire");
        game.Click("CraftedPicker/rivets");
        // Inputs appear as coal, copper ore, iron ore, wire, iron bar and copper bar, which is not
        // their order in the table. The stock of 2 copper ore covers its amount, so that label
        // alone is checked for the valid colour.
        Assert.Equal(["Rivets", "1", "2", "3K", "6", "5", "4"], game.Texts("CraftedPicker/rivets"));
        Assert.Equal(HUD.Theme.validTextColor, game.LabelOf("CraftedPicker/rivets", "2").Color);
        Assert.Equal(HUD.Theme.invalidTextColor, game.LabelOf("CraftedPicker/rivets", "3K").Color);

        game.Click("rivets/Info");
        Assert.Equal(
            ["Coal", "Copper Ore", "Iron Ore", "Copper Wire", "Iron Bar", "Copper Bar"], game.Texts("rivets/InfoBox/Inputs"));
        game.Click("rivets/Info");
        Assert.False(game.IsShown("rivets/InfoBox"));

        game.Click("CraftedPicker/rivets");
        Assert.Equal(["0/1", "2/2", "0/3000", "0/6", "0/5", "0/4"], game.Texts("Slot0/Inputs"));
        Assert.Empty(game.OverflowingLabels());

        // A stock in thousands shows its change once the short text does.
        foreach (var (added, shown, isCovered) in (ReadOnlySpan<(int, string, bool)>)
            [(2989, "2.98K/3000", false), (5, "2.99K/3000", false), (6, "3K/3000", true)])
        {
            // The amounts add up to 2989, 2994 and 3000. Short texts are cut, not rounded, so 2989
            // reads 2.98K. Nothing is used up at 3000, since the other inputs are still missing.
            Item("iron_ore").AddAmount(added, false);
            game.Step();
            Assert.Equal(shown, game.Texts("Slot0/Inputs")[2]);
            Assert.Equal(HUD.Theme.PriceColor(isCovered), game.LabelOf("Slot0/Inputs", shown).Color);
        }
    }

    [Fact]
    public void The_picker_does_not_outlast_its_panel()
    {
        OpenPicker("Refineries", GameData.refinedSlotCosts);

        game.Click("RefinedPicker/Close");
        game.Run(0.3);
        game.OpenFactory();

        Assert.False(game.IsShown("RefinedPicker"));
    }

    private void OpenPicker(string tab, SlotCostData slots)
    {
        // The tab has to be open before the purchase, because BuySlot clicks the buy button of the
        // page on show. The costs passed in must belong to that tab, or the money given would not
        // match the price.
        game.OpenFactory();
        game.Click($"ProductionPanel/{tab}");
        game.BuySlot(slots);
        game.Click("Slot0/Choose");
    }
}
