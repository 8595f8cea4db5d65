/*
 * Buys from the store panel by clicks, with the test store's dialog standing in for the payment,
 * and checks the gems, the ownership and what the panel shows. Each test launches its own harness
 * and disposes of it by using; Open shows the panel and hands the same harness back, so that it
 * can wrap the launch. Purchase clicks a product's Buy button and then answers the dialog. Changes
 * to the product list or to how the store starts are made at launch, while payments are steered in
 * the running game.
 */
using DeepDrill.Screens;

namespace DeepDrill.Tests;

public sealed class StoreScreenTests
{
    private const string FailedPurchaseNote =
        "The purchase did not go through, and nothing was charged. The store could not keep a record of it. Try again later.";

    private static long Gems => GameData.transactionManager.CurrencyPremium;

    [Fact]
    public void Gems_are_bought_through_the_test_stores_dialog_and_cancelling_gives_nothing()
    {
        using var game = Open(Fixture.Launch(withScreens: true));
        Assert.Empty(game.OverflowingLabels());

        // Cancelling comes first, while the balance is 0, so the balance after the second purchase
        // is just what the pack gave and can be compared with the number on its card.
        Purchase(game, "gem3", "Cancel");
        game.Log.ExpectError("UserCancelled");
        Assert.Equal(0, Gems);

        Purchase(game, "gem3");
        Assert.NotEqual(0, Gems);
        Assert.Equal(Gems.Digits(), game.Texts("gem3")[0]);
        Assert.False(game.IsShown("StorePanel/Waiting"));
        Assert.True(game.IsShown("gem3/Buy"));
    }

    [Fact]
    public void A_pack_bought_on_offer_stays_owned_when_the_offer_has_gone()
    {
        using var game = Open(Fixture.Launch(withScreens: true));
        // The offer is a product of its own with its own id. The button shows its price before the
        // regular one, and the purchase is recorded under the twin, yet the card of the regular
        // pack must show it as owned.
        var twin = ProductIds.Discounted(ProductIds.StarterPack1);
        Assert.Equal([Price(twin), Price(ProductIds.StarterPack1)], game.Texts("starter1/Buy"));
        Assert.Equal(5, game.Texts("starter3").Count(text => text == "100%"));

        Purchase(game, "starter1");
        Assert.True(PurchaseHandler.Instance.DidPurchaseNCIAP(twin));
        Assert.Equal((true, false), (game.IsShown("starter1/Owned"), game.IsShown("starter1/Offer")));

        // Two days on, the offer has run out, so ownership can no longer be read from the product
        // on offer. The second pack shows that the other cards can still be bought.
        game.Relaunch(TimeSpan.FromDays(2));
        game.Run(2);
        Open(game);
        Assert.Equal((true, false), (game.IsShown("starter1/Owned"), game.IsShown("starter1/Buy")));
        Assert.True(game.IsShown("starter2/Buy"));
    }

    [Fact]
    public void An_offer_counts_down_and_moves_on_in_the_open_panel_also_after_a_prestige()
    {
        using var game = Fixture.Launch(withScreens: true);
        game.BeginPrestige();
        game.RunUntilReady();
        game.Run(2);
        Open(game);
        // Which of the two packs has the first offer is not fixed, so it is read from the panel,
        // and the other one is expected to follow.
        var (first, second) = game.IsShown("gem1/Offer") ? ("gem1", "gem2") : ("gem2", "gem1");
        var pool = GameData.storeDiscounts.GetPoolForActiveDiscount(ProductIds.Prefix + first)!;

        // The countdown drops parts of a second, so just under 2.5 seconds reads 00:00:02. The
        // four seconds run below then pass the expiry with the panel still open.
        game.Time.Now = pool.ExpiryDate.AddSeconds(-2.5);
        game.Step();
        Assert.Equal(["SALE", "00:00:02"], game.Texts($"{first}/Offer"));

        game.Run(4);
        Assert.Equal((false, true), (game.IsShown($"{first}/Offer"), game.IsShown($"{second}/Offer")));
    }

    [Fact]
    public void A_product_that_the_store_does_not_know_is_unavailable()
    {
        // The product is taken out of the list before the launch, so its card is there but the
        // store has nothing to sell for it. The click must not start a purchase.
        using var game = Open(Fixture.Create(withScreens: true)
            .WithJson("scene/products.json", json =>
                json["products"]!.AsArray().RemoveAll(product => (string?)product!["id"] == ProductIds.GemPack(4)))
            .Launch());

        game.Click("gem4/Buy");
        Assert.Equal(["Unavailable"], game.Texts("gem4/Buy"));
        Assert.False(StoreHandler.Instance.IsMakingPurchase);
        Assert.Equal("", StoreHandler.Instance.LastPurchaseRequest);
    }

    [Fact]
    public void The_shelves_are_covered_until_the_store_connects()
    {
        // One failure is queued, so the first attempt to connect fails and a later one, within the
        // six seconds run below, succeeds. The prices must then appear without the panel being
        // opened again.
        using var game = Open(Fixture.Create(withScreens: true)
            .Launch(services => services.Store.InitFailures.Enqueue(EInitializationFailureReason.PurchasingUnavailable)));
        game.Log.ExpectError("IAP Init Failed");
        Assert.True(game.IsShown("StorePanel/Disconnected"));

        game.Run(6);
        Assert.False(game.IsShown("StorePanel/Disconnected"));
        Assert.Equal([Price(ProductIds.GemPack(3))], game.Texts("gem3/Buy"));
        Assert.True(game.IsShown("starter1/Offer"));
    }

    [Fact]
    public void The_wait_ends_by_itself_and_a_deferred_payment_is_explained()
    {
        using var game = Open(Fixture.Launch(withScreens: true));
        game.Services.Store.NextPayments.Enqueue(LocalStore.EPayment.Deferred);

        // The dialog is left unanswered. The cover is still up after 4.8 seconds and gone after
        // 5.2, and the dialog can be answered even then.
        game.Click("gem3/Buy");
        game.Run(4.8);
        Assert.True(game.IsShown("StorePanel/Waiting"));
        game.Run(0.4);
        Assert.False(game.IsShown("StorePanel/Waiting"));

        game.Click("TestStore/Buy");
        game.Step(3);
        game.Click("Deferred/OK");
        Assert.Equal((false, 0), (game.IsShown("StorePanel/Deferred"), Gems));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_purchase_that_the_store_can_not_record_is_said_to_have_failed_and_charges_nothing(bool isFolderInTheWay)
    {
        using var game = Open(Fixture.Launch(withScreens: true));
        var ledger = Path.Join(game.DataFolder, LocalServices.LedgerFile);
        // Two ways to keep the ledger from being written: a folder that has its name, or writes to
        // it that fail. Both are set up after the launch, so the store itself starts as usual.
        if (isFolderInTheWay)
            Directory.CreateDirectory(ledger);
        else
            game.FailWrites(ledger);

        Purchase(game, "gem3");
        game.Log.ExpectError("Reason=Unknown");
        Assert.Equal(
            ["Purchase failed", "TEST STORE", GemPackTitle(3), "Not charged", FailedPurchaseNote, "OK"],
            game.Texts("TestStoreFailed"));
        Assert.Empty(game.OverflowingLabels());
        Assert.False(game.IsShown("StorePanel/Waiting"));

        game.Click("TestStoreFailed/OK");
        game.Step();
        Assert.False(game.IsShown("TestStoreFailed"));
        // Besides the missing gems, no payment may be left unfinished.
        Assert.Equal((0, false), (Gems, game.Services.Store.Unfinished.Any()));

        // Cancelling is the player's own doing, and needs no word.
        Purchase(game, "gem3", "Cancel");
        game.Log.ExpectError("UserCancelled");
        Assert.False(game.IsShown("TestStoreFailed"));
    }

    private static string GemPackTitle(int pack) => StoreHandler.Instance.GetProduct(ProductIds.GemPack(pack))!.Title;

    private static GameHarness Open(GameHarness game)
    {
        game.OpenPanel(PanelNames.Store);
        return game;
    }

    /// <summary>
    /// The product must be known to the store: the null result is not handled, so an unknown id
    /// ends the test with an exception.
    /// </summary>
    private static string Price(string productId) => StoreHandler.Instance.GetProduct(productId)!.LocalizedPriceString;

    /// <summary>
    /// The answer is the name of a button in the dialog. One frame is run for the dialog to appear,
    /// and two more for the outcome to reach the game and the panel.
    /// </summary>
    private static void Purchase(GameHarness game, string product, string answer = "Buy")
    {
        game.Click($"StorePanel/{product}/Buy");
        game.Step();
        game.Click($"TestStore/{answer}");
        game.Step(2);
    }
}
