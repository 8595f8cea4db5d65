/*
 * Delivers resources to a running game, by direct calls to ResourceCollect or through a mine that
 * digs, and reads back the cards that rise with the amounts. Cards asks the live instance again at
 * each use, so a check sees the list as it stands at that moment. Time moves only when a test runs
 * the game, which makes the state between two runs exact. The test framework builds a new object
 * per test, so the game in the field is not shared.
 */
using DeepDrill.Screens;

namespace DeepDrill.Tests;

public sealed class UIResourceCollectTests : IDisposable
{
    private readonly GameHarness game = Fixture.Launch(withScreens: true);

    private static IReadOnlyList<UIResourceCollectItem> Cards => UIResourceCollect.Instance.Cards;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Cards_show_what_arrived_go_up_one_clear_of_another_fade_and_are_recycled()
    {
        // The copper amount is 0 and gets no entry, so four resources give three texts and iron
        // ore lands at index 1.
        Game.Instance.ResourceCollect(["coal", "copper_ore", "iron_ore", "quartz"], [1200, 0, 7, 9]);
        Game.Instance.ResourceCollect(["coal"], [3]);
        Game.Instance.ResourceCollect(["coal", "iron_ore"], [5, 0]);
        var first = Assert.Single(Cards);
        Assert.Equal(["+1200", "+7", "+9"], game.Texts(first));
        Assert.Equal("iron_ore", first.items[1].icon.Sprite?.Name);

        // What came while the first card was low goes up together on the next, a card's height below it.
        game.RunUntil(() => Cards.Count == 2, maxSeconds: 3);
        // The coal of the two later deliveries is summed, 3 + 5 = 8, and the iron ore amount of 0
        // is left out.
        Assert.Equal(["+8"], game.Texts(Cards[1]));
        var height = first.Owner.Rect.PreferredHeight(0);
        Assert.InRange(first.Owner.LocalPosition.Y - Cards[1].Owner.LocalPosition.Y, height, height + 2);

        game.RunUntil(() => first.Alpha < 0.5f, maxSeconds: 3);
        game.RunUntil(() => Cards.Count == 0, maxSeconds: 5);
        Assert.False(EngineHarness.IsShown(first));
    }

    [Fact]
    public void A_card_holds_three_items_and_what_came_beyond_them_goes_up_on_the_next()
    {
        Game.Instance.ResourceCollect(["coal", "copper_ore", "iron_ore", "quartz"], [1, 2, 3, 4]);
        Game.Instance.ResourceCollect(["coal"], [5]);

        Assert.Equal(["+1", "+2", "+3"], game.Texts(Assert.Single(Cards)));
        game.RunUntil(() => Cards.Count == 2, maxSeconds: 3);
        // Quartz found no place on the first card and waits, so it comes before the coal that was
        // delivered after it.
        Assert.Equal(["+4", "+5"], game.Texts(Cards[1]));
        Assert.Equal(["quartz", "coal"], Cards[1].items.Take(2).Select(item => item.icon.Sprite?.Name));
    }

    [Fact]
    public void Each_amount_reads_as_its_own_however_many_amounts_came_before()
    {
        // The second pass asks again for amounts already given, so a text kept from another amount
        // would show as a mismatch.
        int[] amounts = [.. Enumerable.Range(1, 257), .. Enumerable.Range(1, 257)];
        Assert.Equal(amounts.Select(amount => $"+{amount}"), amounts.Select(UIResourceCollect.Instance.AmountText));
    }

    [Fact]
    public void A_reload_shows_no_cards_of_its_own_and_one_for_each_later_delivery()
    {
        game.BeginPrestige();
        game.RunUntilReady();
        Assert.Empty(Cards);

        game.BuyMines(1);
        game.Run(10.2);
        Assert.Equal(["+9"], game.Texts(Assert.Single(Cards)));
    }
}
