namespace DeepDrill.Progression;

/// <summary>The ids of the real-money products. Each has a discounted twin that grants the same.</summary>
public static class ProductIds
{
    public const string Prefix = "orbitlanternco.ostreldeepdrill.";
    public const string GemPrefix = Prefix + "gem";
    public const string DiscountSuffix = ".discount1";

    public const string StarterPack1 = Prefix + "starter1";
    public const string StarterPack2 = Prefix + "starter2";
    public const string StarterPack3 = Prefix + "starter3";
    public const string NoAds = Prefix + "noads";

    public const int GemPackCount = 6;

    /// <summary>The id of a gem pack, counted from 1.</summary>
    public static string GemPack(int number) => $"{GemPrefix}{number}";

    public static string Discounted(string id) => id + DiscountSuffix;

    /// <summary>The id of the regular product, for that product or its twin.</summary>
    public static string Regular(string id) =>
        id.EndsWith(DiscountSuffix, StringComparison.Ordinal) ? id[..^DiscountSuffix.Length] : id;

    public static bool IsGemPack(string id) => id.StartsWith(GemPrefix, StringComparison.Ordinal);
}
