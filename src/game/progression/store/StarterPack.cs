namespace DeepDrill.Progression;

/// <summary>A product that activates five premium techs for good, and pays gems once.</summary>
/// <param name="FallbackGems">Paid when the catalogue has no usable payout.</param>
public sealed record StarterPack(string ProductId, long FallbackGems, IReadOnlyList<string> TechIds)
{
    public static IReadOnlyList<StarterPack> All { get; } =
    [
        new(ProductIds.StarterPack1, 600, TechsOfTier(1)),
        new(ProductIds.StarterPack2, 1500, TechsOfTier(2)),
        new(ProductIds.StarterPack3, 2800, TechsOfTier(3)),
    ];

    /// <summary>The pack sold under that id, regular or discounted.</summary>
    public static StarterPack? Find(string productId) =>
        All.FirstOrDefault(pack => pack.ProductId == ProductIds.Regular(productId));

    private static string[] TechsOfTier(int tier) =>
    [
        $"mining_rate_prem_{tier}",
        $"cargo_speed_prem_{tier}",
        $"cargo_amount_prem_{tier}",
        $"refinery_base_speed_{tier}",
        $"crafter_base_speed_{tier}",
    ];
}
