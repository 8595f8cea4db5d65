/*
 * Holds one entry of the plugin data file and serves as the item handed to the transaction manager
 * when a plugin is bought. MinePluginsManager.Load creates a blank instance and fills it through
 * InitFromJsonNode, which also derives the rarity and the sorting score from the three boost
 * flags. MinePlugin then multiplies the per-level figure by its own level and applies it to the
 * flagged rates.
 */
namespace DeepDrill.Progression;

/// <summary>The definition of a plugin: which rates it raises, by how much, and its price in gems.</summary>
public sealed class MinePluginData : IPurchasable
{
    private const string keyDisplayName = "display_name";
    private const string keyMaxLevel = "max_level";
    private const string keyMultiplier = "multiplier";
    private const string keyBoostMiningRate = "boost_mining_rate";
    private const string keyBoostCargoSpeed = "boost_cargo_speed";
    private const string keyBoostCargoAmount = "boost_cargo_amount";
    private const string keyPurchaseCost = "purchase_cost";
    private const string keyRarityOffset = "rarity_offset";

    public string Id { get; private set; } = "";

    public string displayName { get; private set; } = "";

    public int LevelMax { get; private set; }

    public float MultiplierPerLevel { get; private set; }

    public bool HasMiningRateBoost { get; private set; }

    public bool HasCargoSpeedBoost { get; private set; }

    public bool HasCargoAmountBoost { get; private set; }

    public int Rarity { get; private set; }

    public BigInteger PurchaseCost { get; private set; }

    /// <summary>Breaks ties in lists: mining rate before cargo speed before cargo amount.</summary>
    public int DataSortingScore { get; private set; }

    /// <summary>Reads one entry of the data file, up to the first key that is missing or malformed.</summary>
    public bool InitFromJsonNode(JsonNode? jsonNode, string id)
    {
        var debugId = $"MinePluginData-{id}";
        if (!jsonNode.LoadString(keyDisplayName, debugId, out var name)
            || !jsonNode.ParseInt(keyMaxLevel, debugId, out var levelMax)
            || !jsonNode.ParseFloat(keyMultiplier, debugId, out var multiplier)
            || !jsonNode.ParseBool(keyBoostMiningRate, debugId, out var miningRate)
            || !jsonNode.ParseBool(keyBoostCargoSpeed, debugId, out var cargoSpeed)
            || !jsonNode.ParseBool(keyBoostCargoAmount, debugId, out var cargoAmount)
            || !jsonNode.ParseBigInt(keyPurchaseCost, debugId, out var cost)
            || !jsonNode.ParseInt(keyRarityOffset, debugId, out var rarityOffset))
        {
            // Nothing has been assigned yet, so a refused entry leaves the instance blank rather
            // than half filled.
            return false;
        }

        (Id, displayName, LevelMax, MultiplierPerLevel, PurchaseCost) = (id, name, levelMax, multiplier, cost);
        (HasMiningRateBoost, HasCargoSpeedBoost, HasCargoAmountBoost) = (miningRate, cargoSpeed, cargoAmount);
        // Each boost adds one step: a single boost with offset 0 gives 0, and three boosts with
        // offset 1 give 3.
        Rarity = rarityOffset - 1 + (miningRate ? 1 : 0) + (cargoSpeed ? 1 : 0) + (cargoAmount ? 1 : 0);
        // The weights are close enough that more boosts outweigh a better one: cargo speed with
        // cargo amount gives 17, mining rate alone 10, all three 27.
        DataSortingScore = (miningRate ? 10 : 0) + (cargoSpeed ? 9 : 0) + (cargoAmount ? 8 : 0);
        return true;
    }

    public bool AllowPurchase() => GameData.transactionManager.CanPurchasePremium(this);

    /// <summary>
    /// Empty because MinePluginsManager.Purchase creates the plugin itself once the payment has
    /// gone through.
    /// </summary>
    public void OnSuccessfulPurchase()
    {
    }
}
