/*
 * Tests the wallet's sales, purchases and limits on a freshly launched game, which starts with 50
 * money and no premium currency. The expected sums build on that 50. A purchase has to pass two
 * gates, the price and then the item's AllowPurchase, and a refusal at either must leave the
 * balance untouched.
 */
namespace DeepDrill.Tests;

public sealed class WalletTests : IDisposable
{
    private readonly GameHarness game = Fixture.Launch();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(3, 45, 2)]
    [InlineData(99, 75, 0)]
    [InlineData(0, 0, 5)]
    public void A_sale_pays_for_what_the_stock_can_supply(int asked, int paid, int left)
    {
        var (iron, heard) = (Fixture.Item("iron_ore"), new List<(BigInteger, BigInteger)>());
        iron.AddAmount(5, false);
        // The modifier adds half to the base price of 10, so one iron ore sells for 15.
        GameData.baseItemManager.OnUpdatePriceMod(0.5f);
        Wallet.OnSell += (_, amount, value) => heard.Add((amount, value));

        Wallet.Sell(iron, asked);

        Assert.Equal((50 + paid, left), ((int)Wallet.Currency, (int)iron.Amount));
        // The event carries the amount asked for, not the amount supplied: asking 99 of 5 reports
        // 99 with 75 paid. A sale of nothing is reported as well.
        Assert.Equal([(asked, paid)], heard);
    }

    [Fact]
    public void A_purchase_needs_the_whole_price_and_the_items_consent()
    {
        Wallet.AddPremiumCurrency(5, "test");
        game.GiveMoney(150);

        // The 200 would cover this mine, but it is still locked because the first was never
        // bought, so its consent is what fails.
        Assert.False(Wallet.Purchase(MineAt(1)));
        Assert.False(Wallet.Purchase(new PurchaseableItem("dear", 201)));
        Assert.False(Wallet.PurchasePremium(new PurchaseableItem("dear", 6)));
        Assert.Equal((200, 5), ((int)Wallet.Currency, Wallet.CurrencyPremium));

        Assert.True(Wallet.Purchase(new PurchaseableItem("exact", 200)));
        Assert.True(Wallet.PurchasePremium(new PurchaseableItem("exact", 5)));
        Assert.Equal((0, 0), ((int)Wallet.Currency, Wallet.CurrencyPremium));
    }

    /// <summary>
    /// A price equal to the balance is affordable, and so is a price of 0 with an empty premium
    /// balance.
    /// </summary>
    [Theory]
    [InlineData(false, 51, 0)]
    [InlineData(false, 50, 1)]
    [InlineData(true, 1, 0)]
    [InlineData(true, 0, 1)]
    public void The_item_is_asked_only_once_its_price_is_affordable(bool premium, int cost, int asks)
    {
        var item = new Watched(cost);

        var bought = premium ? Wallet.PurchasePremium(item) : Wallet.Purchase(item);

        Assert.Equal((asks > 0, asks), (bought, item.Asks));
    }

    [Fact]
    public void The_largest_fortunes_survive_a_restart_exactly()
    {
        // The final 1 would vanish if the amount ever passed through a double, which holds about
        // 16 digits.
        var fortune = BigInteger.Pow(10, 60) + 1;
        game.GiveMoney(fortune);
        Wallet.AddPremiumCurrency(long.MaxValue, "test");
        // At the top of its range the premium balance must stay put and not wrap to a negative
        // number.
        Wallet.AddPremiumCurrency(1, "test");

        game.Relaunch();

        Assert.Equal((fortune + 50, long.MaxValue), (Wallet.Currency, Wallet.CurrencyPremium));
    }

    /// <summary>Counts how often the wallet asks for its consent, which it always gives.</summary>
    private sealed class Watched(BigInteger cost) : IPurchasable
    {
        public int Asks { get; private set; }

        public string Id => "watched";

        public BigInteger PurchaseCost => cost;

        public bool AllowPurchase()
        {
            Asks++;
            return true;
        }

        public void OnSuccessfulPurchase()
        {
        }
    }
}
