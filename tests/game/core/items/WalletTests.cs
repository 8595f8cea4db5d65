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
        GameData.baseItemManager.OnUpdatePriceMod(0.5f);
        Wallet.OnSell += (_, amount, value) => heard.Add((amount, value));

        Wallet.Sell(iron, asked);

        Assert.Equal((50 + paid, left), ((int)Wallet.Currency, (int)iron.Amount));
        Assert.Equal([(asked, paid)], heard);
    }

    [Fact]
    public void A_purchase_needs_the_whole_price_and_the_items_consent()
    {
        Wallet.AddPremiumCurrency(5, "test");
        game.GiveMoney(150);

        Assert.False(Wallet.Purchase(MineAt(1)));
        Assert.False(Wallet.Purchase(new PurchaseableItem("dear", 201)));
        Assert.False(Wallet.PurchasePremium(new PurchaseableItem("dear", 6)));
        Assert.Equal((200, 5), ((int)Wallet.Currency, Wallet.CurrencyPremium));

        Assert.True(Wallet.Purchase(new PurchaseableItem("exact", 200)));
        Assert.True(Wallet.PurchasePremium(new PurchaseableItem("exact", 5)));
        Assert.Equal((0, 0), ((int)Wallet.Currency, Wallet.CurrencyPremium));
    }

    [Fact]
    public void The_largest_fortunes_survive_a_restart_exactly()
    {
        var fortune = BigInteger.Pow(10, 60) + 1;
        game.GiveMoney(fortune);
        Wallet.AddPremiumCurrency(long.MaxValue, "test");
        Wallet.AddPremiumCurrency(1, "test");

        game.Relaunch();

        Assert.Equal((fortune + 50, long.MaxValue), (Wallet.Currency, Wallet.CurrencyPremium));
    }
}
