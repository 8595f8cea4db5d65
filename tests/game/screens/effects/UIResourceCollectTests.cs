using DeepDrill.Screens;

namespace DeepDrill.Tests;

public sealed class UIResourceCollectTests : IDisposable
{
    private readonly GameHarness game = Fixture.Launch(withScreens: true);

    private static IReadOnlyList<UIResourceCollectItem> Cards => UIResourceCollect.Instance.Cards;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Cards_show_what_arrived_push_each_other_up_fade_and_are_recycled()
    {
        Game.Instance.ResourceCollect(["coal", "copper_ore", "iron_ore", "quartz"], [1200, 0, 7, 9]);
        Game.Instance.ResourceCollect(["coal"], [3]);
        var first = Cards[0];
        Assert.Equal(["+1200", "+7"], game.Texts(first));
        Assert.Equal("iron_ore", first.items[2].icon.Sprite?.Name);
        Assert.Equal(first.Owner.Rect.PreferredHeight(0), first.Owner.LocalPosition.Y - Cards[1].Owner.LocalPosition.Y);

        game.RunUntil(() => first.Alpha < 0.5f, maxSeconds: 3);
        game.RunUntil(() => Cards.Count == 0, maxSeconds: 3);
        Assert.False(EngineHarness.IsShown(first));
    }

    [Fact]
    public void Each_card_shows_its_own_amount_however_many_amounts_came_before()
    {
        int[] amounts = [.. Enumerable.Range(1, 257), .. Enumerable.Range(1, 257)];
        foreach (var amount in amounts)
            Game.Instance.ResourceCollect(["coal"], [amount]);

        Assert.Equal(amounts.Select(amount => $"+{amount}"), Cards.Select(card => game.Texts(card).Single()));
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
