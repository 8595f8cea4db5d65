/*
 * Looks up a tech's wording by its TechType and joins it to the tech's value, formatted as a
 * percentage. The methods share one table and keep nothing between calls. A type that is not in
 * the table gives an empty name and a percentage without a sign, while Description also logs an
 * error.
 */
namespace DeepDrill.Screens;

/// <summary>What the player reads about a tech, all of which follows from its type and value.</summary>
internal static class TechText
{
    /// <summary>
    /// The keys must equal the TechType strings of the model's techs. A new type needs an entry
    /// here to have a name and a description.
    /// </summary>
    private static readonly Dictionary<string, Wording> wordings = new()
    {
        ["mining_rate"] = new("Mining rate", "Increase mining rate by "),
        ["cargo_speed"] = new("Cargo speed", "Increase cargo speed by "),
        ["cargo_amount"] = new("Cargo amount", "Increase cargo amount by "),
        ["base_item_value"] = new("Basic value", "Increase basic items value by "),
        ["refined_item_value"] = new("Refined value", "Increase refined items value by "),
        ["crafted_item_value"] = new("Crafted value", "Increase crafted items value by "),
        ["refinery_speed"] = new("Refinery speed", "Increase refinery speed by "),
        ["crafter_speed"] = new("Crafter speed", "Increase crafter speed by "),
        ["refinery_res_used"] = new("Refinery input", "Reduce resources used at refinery by ", Sign: "−"),
        ["crafter_res_used"] = new("Crafter input", "Reduce resources used at crafter by ", Sign: "−"),
    };

    /// <summary>Short enough for a node of the graph.</summary>
    public static string Name(BaseTech tech) => wordings.GetValueOrDefault(tech.TechType)?.Name ?? "";

    /// <summary>The change that the tech makes, as in "+15%".</summary>
    public static string Effect(BaseTech tech) =>
        wordings.GetValueOrDefault(tech.TechType)?.Sign + ScreenText.Percent(tech.Value);

    /// <summary>
    /// Leaves out the sign, since the prefix already says "Increase" or "Reduce".
    /// </summary>
    public static string Description(BaseTech tech)
    {
        if (wordings.TryGetValue(tech.TechType, out var wording))
            return wording.Prefix + ScreenText.Percent(tech.Value);

        Log.Error($"ERROR! (UI Tech Description): {tech.Id}: Does not have a valid type: {tech.TechType}");
        return "";
    }

    /// <summary>
    /// Sign is read by Effect alone: a value shown as 15% becomes "+15%" by default and "−15%" for
    /// the two input reductions.
    /// </summary>
    private sealed record Wording(string Name, string Prefix, string Sign = "+");
}
