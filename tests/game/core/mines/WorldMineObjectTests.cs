/*
 * Checks what the player sees of a mine in the world: price tag, building, cart and purchase
 * burst. Buying, relaunching and prestige change the state, and the tests then read the scene
 * objects that MineLinker keeps for the mines. They fetch those objects again after a relaunch or
 * prestige.
 */
namespace DeepDrill.Tests;

public sealed class WorldMineObjectTests : IDisposable
{
    private readonly GameHarness game = Fixture.Launch();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_mine_shows_its_state_and_only_a_purchase_plays_the_burst()
    {
        Assert.Equal(["tag 50", "", ""], Shown());

        game.BuyMines(1);
        Assert.Equal(["building cart", "tag 200", ""], Shown());
        Assert.True(MineObject(0).activateEffect is { IsPlaying: true, IsActiveAndEnabled: true });
        Assert.Equal(5, MineObject(0).activateEffect.Owner.Position.X);

        game.Relaunch();
        Assert.Equal(["building cart", "tag 200", ""], Shown());
        // A restored mine looks the same as a bought one, but the burst belongs to the moment of
        // purchase.
        Assert.False(MineObject(0).activateEffect.IsPlaying);

        game.BeginPrestige();
        game.RunUntilReady();
        Assert.Equal(["tag 50", "", ""], Shown());
        game.BuyMines(1);
        Assert.Equal(["building cart", "tag 200", ""], Shown());
    }

    [Fact]
    public void The_price_tag_turns_green_within_a_second_of_the_money_arriving()
    {
        game.BuyMines(1);
        var mineObj = MineObject(1);
        Assert.Equal(mineObj.notPurchaseableColor, mineObj.purchaseBG.Color);

        game.Step();
        game.GiveMoney(200);
        // The tag may take up to a second to notice new money; the extra 0.05 is margin.
        game.Run(1.05);
        Assert.Equal(mineObj.purchaseableColor, mineObj.purchaseBG.Color);
    }

    [Fact]
    public void The_cart_drives_out_empty_comes_back_loaded_and_reports_each_delivery_once()
    {
        List<string> deliveries = [];
        Game.Instance.OnResourceCollect += (ids, amounts) => deliveries.Add($"{ids.Single()} {amounts.Single()}");
        game.BuyMines(1);
        var cart = MineObject(0).cartMover;

        // The mine is 5 away, so the path runs from 1.5 to 3.5, and the trip begins at the deposit.
        game.Run(1.25);
        // The way out takes 5 seconds over 2 units, so 1.25 seconds give 1.5 + 0.5 = 2.
        Assert.Equal(2, cart.Owner.Position.X, tolerance: 0.03f);
        Assert.Equal(["cart_000"], Pictures());

        game.Run(5);
        // After 6.25 seconds the cart has turned at 3.5 and come back 0.5.
        Assert.Equal(3, cart.Owner.Position.X, tolerance: 0.03f);
        Assert.Equal(["cart_180", "coal"], Pictures());
        Assert.Empty(deliveries);

        game.Run(15);
        // The first load is what had been dug when the cart arrived, the second a full cart.
        Assert.Equal(["coal 9", "coal 15"], deliveries);

        IEnumerable<string> Pictures() =>
            cart.Owner.GetAllInChildren<WorldSprite>().Select(part => part.Sprite?.Name).OfType<string>().Distinct();
    }

    /// <summary>
    /// Describes the first three mines, one text each, empty for a mine that shows nothing. The
    /// query runs when it is compared, so it reads the scene at that moment.
    /// </summary>
    private static IEnumerable<string> Shown() => Game.Instance.MineLinker.MineObjs.Take(3).Select(mineObj =>
        (mineObj.purchaseBG.IsActiveAndEnabled ? $"tag {mineObj.purchaseText.Text}" : "")
        + (mineObj.bldObj.IsActiveInScene ? "building" : "")
        + (mineObj.cartMover.IsActiveAndEnabled ? " cart" : ""));
}
