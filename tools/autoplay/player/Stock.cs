namespace DeepDrill.Autoplay;

/// <summary>The player's view of the sell lists: what could be sold, and selling it.</summary>
internal static class Stock
{
    /// <summary>A stack worth less than this share of everything for sale is not worth the clicks.</summary>
    private const double SmallStackShare = 0.002;

    public static IEnumerable<ISellableItem> Items => GameData.baseItemManager.Data.Concat<ISellableItem>(Recipes);

    public static IEnumerable<ManufacturedItem> Recipes =>
        GameData.refinedItemManager.Data.Concat(GameData.craftedItemManager.Data);

    public static double UnitValue(ISellableItem item) => (double)item.Price * item.PriceMutliplier;

    /// <summary>The cash, and the value of all stock beyond what is <paramref name="kept"/>.</summary>
    public static double Wealth(Tally kept) => (double)GameData.transactionManager.Currency + SpareValue(kept);

    /// <summary>Sells spare stock, small stacks only when needed, and tells whether the wallet then covers the cost.</summary>
    public static bool Raise(BigInteger cost, Tally kept)
    {
        var wallet = GameData.transactionManager;
        if (wallet.Currency < cost)
            Sell(kept, SpareValue(kept) * SmallStackShare);
        if (wallet.Currency < cost)
            Sell(kept, 0);
        return wallet.Currency >= cost;
    }

    /// <summary>Sells everything for sale but what is <paramref name="kept"/>.</summary>
    public static void SellAll(Tally kept) => Sell(kept, 0);

    private static void Sell(Tally kept, double smallestStack)
    {
        foreach (var item in Items.Where(item => Spare(item, kept) * UnitValue(item) > smallestStack))
            GameData.transactionManager.Sell(item, new BigInteger(Spare(item, kept)));
    }

    private static double SpareValue(Tally kept) => Items.Sum(item => Spare(item, kept) * UnitValue(item));

    private static double Spare(ISellableItem item, Tally kept) =>
        item.IsUnlocked ? Math.Max(0, (double)item.Amount - Math.Ceiling(kept[item])) : 0;
}
