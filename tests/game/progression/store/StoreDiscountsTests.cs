/*
 * Follows the discount offers from pick to expiry, over restarts, prestiges, a store that does not
 * answer, and damaged saves or data. A pool has one item on offer until its expiry date, and then
 * picks another. The tests set the game's clock or files, let the game run for a few seconds, and
 * compare the offer before and after.
 */
namespace DeepDrill.Tests;

public sealed class StoreDiscountsTests : IDisposable
{
    private const string DataFile = "Data/StoreDiscounts.json";

    private readonly GameHarness game = Fixture.Create();

    /// <summary>
    /// The gem offer can be on either of the first two packs, so both are asked. The result is null
    /// while neither is on offer, which the test of a silent store relies on.
    /// </summary>
    private static OfferPool GemPool =>
        GameData.storeDiscounts.GetPoolForActiveDiscount(ProductIds.GemPack(1))
        ?? GameData.storeDiscounts.GetPoolForActiveDiscount(ProductIds.GemPack(2))!;

    private static (string, DateTime) GemOffer => (GemPool.ActiveItem!.Id, GemPool.ExpiryDate);

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_offer_outlasts_a_restart_and_gives_way_to_another_when_it_expires()
    {
        game.Launch();
        var (id, expiry) = GemOffer;
        Assert.Equal(Clock.Now.AddHours(24), expiry, TimeSpan.FromSeconds(1));

        game.Relaunch(TimeSpan.FromHours(23));
        // Counted from after the relaunch, so restoring the saved offer must not raise the event;
        // the single update belongs to the expiry.
        var updates = 0;
        GameData.storeDiscounts.OnOffersUpdated += () => updates++;
        game.Run(2);
        Assert.Equal((id, expiry), GemOffer);

        game.Time.Now = expiry;
        game.Run(3);
        Assert.False(GameData.storeDiscounts.IsDiscounted(id));
        Assert.True(GameData.storeDiscounts.IsDiscounted(ProductIds.StarterPack1));
        Assert.Equal(1, updates);
    }

    [Fact]
    public void The_pick_goes_by_weight_among_the_items_other_than_the_last()
    {
        game.StartEngine();
        // As the last item is left out, heavy wins about every other pick. The other thousand are
        // shared 1 to 3 between a and b, which gives a about 250 of the 2000.
        var pool = new OfferPool("pool", [new("heavy", "", 1_000_000), new("a", "", 1), new("b", "", 3)]);
        var picks = Enumerable.Range(0, 2000).Select(_ =>
        {
            pool.UpdateOffer(TimeSpan.Zero);
            return Assert.Single(pool.Items, item => item.IsActive).Id;
        }).ToList();

        Assert.DoesNotContain(picks.Zip(picks.Skip(1)), pair => pair.First == pair.Second);
        Assert.InRange(picks.Count(id => id == "a"), 200, 300);
    }

    [Fact]
    public void An_owned_product_is_not_offered_again_after_a_prestige()
    {
        game.Launch().Checkout(ProductIds.Discounted(ProductIds.StarterPack1));
        var offer = GemOffer;
        game.BeginPrestige();
        game.RunUntilReady();
        Assert.Equal(offer, GemOffer);

        // 25 hours is past the 24 that an offer lasts, so new picks are due, and the owned starter
        // pack must not be among them.
        game.Time.Now += TimeSpan.FromHours(25);
        game.Run(2);
        Assert.False(GameData.storeDiscounts.IsDiscounted(ProductIds.StarterPack1));
    }

    [Fact]
    public void Until_the_store_answers_no_offer_runs_and_the_save_keeps_them()
    {
        game.Launch();
        var offer = GemOffer;
        game.Relaunch(script: services => services.Store.InitFailures.Enqueue(EInitializationFailureReason.AppNotKnown));
        // Three seconds is less than the five after which the store is tried again, so it has
        // still not answered.
        game.Run(3);
        game.Log.ExpectError("IAP Init Failed");
        Assert.Null(GemPool);

        game.Relaunch();
        Assert.Equal(offer, GemOffer);
    }

    [Fact]
    public void A_rejected_file_leaves_no_offer_behind()
    {
        game.Launch().Quit();
        // The backup gets no offers, and the save a gem offer for a year beside a starter offer
        // that can not be read. The save is rejected as a whole, so the new offer must last 24
        // hours and not the year.
        game.EditSave(save => save["StoreDiscounts"] = new JsonObject(), game.BackupPath);
        game.EditSave(save =>
        {
            save["StoreDiscounts"]!["gem_packs"]!["expiryTicks"] = Fields.Write(game.Time.Now.AddYears(1));
            save["StoreDiscounts"]!["starter_packs"]!["expiryTicks"] = "-1";
        });
        game.Launch();

        game.Log.ExpectError("expiryTicks");
        game.Log.ExpectError("Parse Failed for key=StoreDiscounts");
        Assert.Equal(Clock.Now.AddHours(24), GemPool.ExpiryDate, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void Items_that_could_not_be_sold_are_dropped()
    {
        // The four items fail in turn on a discount that is the product itself, an unknown
        // discount, a weight of 0 and an unknown product. The validity is usable, so the load
        // succeeds with nothing to offer or save.
        game.WithFile(DataFile, $$"""
            {
              "pool": [
                { "id": "{{ProductIds.NoAds}}", "discountId": "{{ProductIds.NoAds}}", "weight": 1 },
                { "id": "{{ProductIds.NoAds}}", "discountId": "unknown", "weight": 1 },
                { "id": "{{ProductIds.NoAds}}", "discountId": "{{ProductIds.Discounted(ProductIds.NoAds)}}", "weight": 0 },
                { "id": "no_offer", "discountId": "none", "weight": 1 }
              ],
              "maxValidityHours": "1"
            }
            """).Launch();

        Assert.Empty(GameData.storeDiscounts.GetSaveJson().AsObject());
    }

    /// <summary>
    /// A missing validity and one that is not a number are told apart by their errors, and both
    /// stop the launch.
    /// </summary>
    [Theory]
    [InlineData("{}", "MaxValidity is < 0")]
    [InlineData("""{ "maxValidityHours": "soon" }""", "Failed to parse (maxValidityHours)int soon")]
    public void A_file_without_a_usable_validity_fails_the_load(string text, string error) =>
        Assert.Contains(error, game.WithFile(DataFile, text).LaunchToError());
}
