using System.Diagnostics.CodeAnalysis;

namespace DeepDrill.Progression;

/// <summary>One kind of daily reward and, while it is the pending one, what it pays.</summary>
public sealed class Reward(string id, double value, int weight)
{
    public const string Currency = "currency";
    public const string Plugin1 = "plugin_1";
    public const string Plugin2 = "plugin_2";
    public const string BaseItem = "baseItem";
    public const string RefinedItem = "refinedItem";
    public const string CraftedItem = "craftedItem";

    /// <summary>Fixed when the reward is picked: the cash, the id of a plugin definition, or "item id,amount".</summary>
    public string data = "";

    /// <summary>The gems paid on top.</summary>
    public long premiumCurrencyReward;

    public string Id => id;

    /// <summary>The size: a share of the net worth for cash, a rarity for plugins, hours of output for items.</summary>
    public double Value => value;

    public int Weight => weight;

    /// <summary>Reads a value and a weight of 0 or more, and logs why when it can't.</summary>
    public static bool Parse(string id, string[] values, string debugKey, [NotNullWhen(true)] out Reward? newReward)
    {
        newReward = null;
        if (values.Length < 2)
            Log.Error($"ERROR! {debugKey} ParseReward: bad values length={values.Length}");
        else if (!Fields.TryFinite(values[0], out double value))
            Log.Error($"ERROR! {debugKey} ParseReward: {id} Cannot parse double={values[0]}");
        else if (!Fields.TryCount(values[1], out int weight))
            Log.Error($"ERROR! {debugKey} ParseReward: {id} Cannot parse int={values[1]}");
        else
            newReward = new Reward(id, value, weight);
        return newReward is not null;
    }
}
