/*
 * Tests how running recipes turn time and stock into goods, through the refinery and crafter
 * managers. The harness is created but not launched, so that a test can replace tables or edit the
 * save first. Entries are added to bought slots and then moved on by hand with AddTime, which
 * keeps the amounts exact.
 */
namespace DeepDrill.Tests;

public sealed class ProductionTests : IDisposable
{
    private readonly GameHarness game = Fixture.Create();

    private static ActiveItemsManager Refinery => GameData.refineryManager;

    private static StockItem Ore => Fixture.Item("copper_ore");

    private static ManufacturedItem Bar => Fixture.Recipe("copper_bar");

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A bar takes 10 ore and 10 seconds. Ore is taken when a cycle starts, so 10 ore and 9.5
    /// seconds leave none. With too little ore no time is stored, as the first row shows. With 100
    /// ore and 22 seconds, two bars use 20 ore, and 2 seconds carry over before the third cycle has
    /// taken its ore.
    /// </summary>
    [Theory]
    [InlineData(9, 27, 0, 9, 0f)]
    [InlineData(10, 9.5f, 0, 0, 9.5f)]
    [InlineData(25, 31, 2, 5, 1f)]
    [InlineData(100, 22, 2, 80, 2f)]
    [InlineData(35, 1e18f, 3, 5, null)]
    public void A_step_makes_the_cycles_that_both_time_and_stock_allow(int ore, float step, int bars, int oreLeft, float? carried)
    {
        LaunchWithSlots(1);
        Ore.AddAmount(ore, false);
        var entry = Refinery.Add(Bar, false)!;

        entry.AddTime(step);

        Assert.Equal((bars, oreLeft), ((int)Bar.Amount, (int)Ore.Amount));
        // A null means that the carried time is left open, anywhere within one cycle.
        Assert.InRange(entry.CurrentTime, carried ?? 0, carried ?? 10);
    }

    [Fact]
    public void Inputs_are_taken_all_or_none_even_when_one_item_is_listed_twice()
    {
        // Coal is listed twice at 3, so a cycle needs 6. Five would cover either entry alone,
        // which is why the stock starts there and nothing may be taken.
        game.WithFile("Data/CraftedItems.csv", "crafted\nRivets,rivets,copper_bar,1,iron_ore,2,coal,3,coal,3,,,,,9,5,9").Launch();
        game.Buy(GameData.craftedSlotCosts);
        var rivets = Fixture.Recipe("rivets");
        Assert.Equal(["coal", "coal", "iron_ore", "copper_bar"], rivets.ReqItems.Select(input => input.item.Id));
        StockItem[] inputs = [Fixture.Item("coal"), Fixture.Item("iron_ore"), Bar];
        Array.ForEach(inputs, item => item.AddAmount(5, false));

        var entry = GameData.crafterManager.Add(rivets, false)!;
        Assert.Equal([5, 5, 5], inputs.Select(item => item.Amount));

        inputs[0].AddAmount(1, false);
        entry.AddTime(5);
        Assert.Equal([0, 3, 4], inputs.Select(item => item.Amount));
        Assert.Equal(1, rivets.Amount);
    }

    [Fact]
    public void Techs_change_a_running_entry_and_its_refund()
    {
        LaunchWithSlots(2);
        Ore.AddAmount(10, false);
        var (running, waiting) = (Refinery.Add(Bar, false)!, Refinery.Add(Bar, false)!);
        running.AddTime(1);

        Refinery.OnBaseSpeedChanged(1);
        Refinery.OnBoostSpeedChanged(0.25f);
        Refinery.OnResUsedChanged(0.25f);
        // The cycle shrinks to 10 / (2 x 1.25) = 4 seconds. The second already worked is kept,
        // leaving 3 and a quarter done.
        Assert.Equal((3, 0.25f), (running.TimeLeft, running.ProgressPercent));

        // The waiting entry never took any ore, so it gives none back. The running one refunds the
        // present need, 10 x 0.75 = 7.5, rounded down to 7.
        Refinery.Remove(waiting);
        Assert.Equal(0, Ore.Amount);
        Refinery.Remove(running);
        Assert.Equal(7, Ore.Amount);
        Assert.Empty(ActiveManufacturedItem.All);
    }

    [Fact]
    public void Slots_are_bought_in_order_and_limit_the_entries()
    {
        LaunchWithSlots(3);
        game.GiveMoney(10_000);
        var entries = Enumerable.Range(0, 4).Select(_ => Refinery.Add(Bar, false)!).ToList();

        game.Log.ExpectError("ERROR! ActiveItemsManagerrefined. Overlimit! cannot add new item copper_bar");
        Assert.Null(entries[3]);
        Assert.Equal(2500, GameData.refinedSlotCosts.PurchaseCost);
        // The money is there, so it is the slot itself that refuses.
        Assert.False(GameData.transactionManager.Purchase(GameData.refinedSlotCosts));

        // The first mention moves the entry to the front, the second no longer finds it, and the
        // entries left out keep their order behind.
        Refinery.ReorderList([entries[2], entries[2]]);
        game.Log.ExpectError("not in active list: index: 1, itemId: copper_bar");
        Assert.Equal([entries[2], entries[0], entries[1]], Refinery.ActiveItems);
    }

    [Fact]
    public void Restored_entries_that_find_no_slot_give_their_inputs_back()
    {
        LaunchWithSlots(1);
        Ore.AddAmount(15, false);
        game.Quit();
        game.EditSave(save => save["ActiveItemsManagerrefined"] =
            new JsonObject { ["0"] = "copper_bar,4,1", ["1"] = "copper_bar,0,0", ["2"] = "copper_bar,2,1" });

        game.Launch();

        Assert.Equal(2, game.Log.ExpectError("AddInitialized: Overlimit!"));
        Assert.Equal(5, Assert.Single(ActiveManufacturedItem.All).CurrentTime, 0.1f);
        // The last number of a saved entry tells whether its inputs were taken. Of the two without
        // a slot only the third entry had them, so 15 + 10 = 25.
        Assert.Equal(25, Ore.Amount);
    }

    private void LaunchWithSlots(int count)
    {
        game.Launch();
        for (var i = 0; i < count; i++)
            game.Buy(GameData.refinedSlotCosts);
    }
}
