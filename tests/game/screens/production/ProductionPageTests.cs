/*
 * Plays the factory panel by clicks and checks the slots' faces and texts against the refinery's
 * active entries. xUnit builds a new instance of the class for each test, so the game in the field
 * is launched afresh and disposed afterwards. Most tests begin with OpenWithSlots, then use the
 * FactoryScripts helpers to buy slots, pick recipes and read faces. Some go on through a relaunch
 * or a prestige to see what the panel makes of changed state.
 */
using DeepDrill.Screens;

namespace DeepDrill.Tests;

public sealed class ProductionPageTests : IDisposable
{
    private readonly GameHarness game = Launch(withScreens: true);

    /// <summary>
    /// Evaluated anew at each use, so it also gives the current entries after a relaunch has
    /// replaced the game's state.
    /// </summary>
    private static IEnumerable<string> Running => GameData.refineryManager.ActiveItems.Select(entry => entry.ItemRef.Id);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Slots_are_sold_one_after_another_to_a_player_who_can_pay()
    {
        game.OpenFactory();
        // The wallet holds 50 at this point and the slot costs 100, so the click must do nothing.
        // The 50 given below makes the price exact and leaves 0.
        game.Click("Slot0/Buy");
        Assert.Equal(["ForSale"], game.Faces());
        Assert.Equal(HUD.Theme.invalidTextColor, game.LabelOf("Slot0", "100").Color);

        game.GiveMoney(50);
        game.Step();
        Assert.Equal(HUD.Theme.validTextColor, game.LabelOf("Slot0", "100").Color);
        game.Click("Slot0/Buy");
        Assert.Equal(["Choose", "ForSale"], game.Faces());
        Assert.Equal(0, GameData.transactionManager.Currency);

        game.BuySlot(GameData.refinedSlotCosts);
        game.BuySlot(GameData.refinedSlotCosts);
        // The third purchase fills the last refinery row, so no further slot is for sale. The
        // crafters' page sells its own slots and still starts at the first.
        Assert.Equal(["Choose", "Choose", "Choose"], game.Faces());
        game.Click("ProductionPanel/Crafters");
        Assert.Equal(["ForSale"], game.Faces());
    }

    [Fact]
    public void A_running_slot_shows_its_product_its_inputs_and_its_progress()
    {
        OpenWithSlots(1);
        Item("iron_ore").AddAmount(25, false);
        Item("coal").AddAmount(5, false);
        game.Pick(0, "iron_bar");

        game.Run(4.5);
        // Starting took 10 ore and 5 coal at once, leaving 15 and 0. Of 20 seconds 4.5 have
        // passed: 15.5 are left, shown as 15s, and 4.5 / 20 gives the progress of 0.225.
        Assert.Equal(["Iron Bar", "In stock", "0", "15s", "0/5", "15/10"], game.Texts("Slot0"));
        Assert.Equal(HUD.Theme.invalidTextColor, game.LabelOf("Slot0", "0/5").Color);
        Assert.Equal(HUD.Theme.validTextColor, game.LabelOf("Slot0", "15/10").Color);
        Assert.Equal(0.225, game.Find("Slot0/Progress").Require<Slider>().Value, 0.01);

        game.Run(16);
        // After 20.5 seconds one bar is in stock. The next cannot start for lack of coal, although
        // there is ore enough.
        Assert.Equal(["Iron Bar", "In stock", "1", "Waiting for inputs", "19s", "0/5", "15/10"], game.Texts("Slot0"));
    }

    [Fact]
    public void Replacing_or_clearing_a_recipe_returns_its_inputs_first()
    {
        OpenWithSlots(1);
        Item("copper_ore").AddAmount(10, false);
        game.Pick(0, "iron_bar");

        game.Pick(0, "copper_bar");
        Assert.False(game.IsShown("Slot0/Input1"));
        // The same recipe is picked again while it holds all 10 ore. The ore must return to the
        // stock before the new entry asks for it, or that entry would find none and ConsumedReq
        // would stay false.
        game.Pick(0, "copper_bar");
        Assert.True(Assert.Single(GameData.refineryManager.ActiveItems).ConsumedReq);

        game.Click("Slot0/Clear");
        Assert.Empty(Running);
        Assert.Equal(10, Item("copper_ore").Amount);
    }

    [Fact]
    public void A_slot_shows_the_face_of_its_state_in_every_frame()
    {
        OpenWithSlots(1);
        var slot = game.Find("Slot0").Require<UIManufactureDisplayItem>();
        game.Pick(0, "copper_bar");
        StaysAt("Running");

        game.Pick(0, "iron_bar");
        // The handler is called directly, with no harness click between the swap and the clearing,
        // so the slot must settle on the later of two changes.
        slot.OnClearItemClicked();
        StaysAt("Choose");

        void StaysAt(string face)
        {
            // The check runs before the step, so the first of the four looks is at the slot just
            // as the change left it.
            for (var frame = 0; frame < 4; frame++, game.Step())
                Assert.Equal([face, "ForSale"], game.Faces());
        }
    }

    [Fact]
    public void Running_recipes_come_back_in_the_order_of_their_rows()
    {
        OpenWithSlots(3);
        game.Pick(2, "copper_bar");
        game.Pick(1, "iron_bar");

        game.Relaunch();
        game.OpenFactory();

        Assert.Equal(["Running", "Running", "Choose"], game.Faces());
        // The iron bar was picked second but sat in the higher row, so it comes first. The empty
        // row above it is not kept: rows 1 and 2 come back as 0 and 1.
        Assert.Contains("Iron Bar", game.Texts("Slot0"));
        Assert.Contains("Copper Bar", game.Texts("Slot1"));
    }

    [Fact]
    public void Entries_beyond_the_rows_are_not_shown_and_keep_running()
    {
        OpenWithSlots(2);
        game.Pick(0, "copper_bar");
        game.Pick(1, "iron_bar");

        // One price line means one slot after the relaunch, while the saved game still holds two
        // running recipes.
        game.WithFile("Data/RefinerySlots.csv", "refined\n100").Relaunch();
        game.OpenFactory();
        Assert.Equal(["Running"], game.Faces());

        game.Click("Slot0/Clear");
        Assert.Equal(["iron_bar"], Running);
    }

    [Fact]
    public void Bonuses_are_shown_while_they_last_and_reduce_the_inputs()
    {
        OpenWithSlots(1);
        game.Pick(0, "copper_bar");
        Assert.False(game.IsShown("ProductionPanel/Bonuses"));

        GameData.refineryManager.OnBoostSpeedChanged(0.5f);
        GameData.refineryManager.OnResUsedChanged(0.2f);
        game.Step();
        Assert.Equal(["Speed", "+50%", "Inputs", "-20%"], game.Texts("ProductionPanel/Bonuses"));
        // A copper bar takes 10 ore, and 20% less makes 8.
        Assert.Contains("0/8", game.Texts("Slot0"));

        GameData.refineryManager.OnBoostSpeedChanged(0);
        game.Step();
        Assert.Equal(["Inputs", "-20%"], game.Texts("ProductionPanel/Bonuses"));
    }

    [Fact]
    public void A_prestige_under_the_open_picker_leaves_a_factory_that_works_on_the_new_game()
    {
        // A prestige requires two active mines.
        game.BuyMines(2);
        OpenWithSlots(1);
        game.Pick(0, "copper_bar");
        game.Click("Slot0/Swap");

        game.Prestige();
        game.Run(1.5);
        Assert.False(game.IsShown("RefinedPicker"));
        Assert.Equal(["ForSale"], game.Faces());

        OpenWithSlots(1);
        game.Pick(0, "copper_bar");
        // The recipe is looked up again after the prestige, so this fails if the picker still
        // hands out a recipe object of the old game.
        Assert.Same(Recipe("copper_bar"), Assert.Single(GameData.refineryManager.ActiveItems).ItemRef);
    }

    private void OpenWithSlots(int count)
    {
        // Both recipes are unlocked before anything is picked, because a click on a locked one in
        // the picker would buy the recipe instead of starting it.
        Recipe("copper_bar").Unlock();
        Recipe("iron_bar").Unlock();
        game.OpenFactory();
        for (var i = 0; i < count; i++)
            game.BuySlot(GameData.refinedSlotCosts);
    }
}
