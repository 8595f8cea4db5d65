namespace DeepDrill.Foundation;

/// <summary>Shortens a number to at most three leading digits and a suffix: 12345 becomes "12.34K".</summary>
public static class LargeStringNumberFormatter
{
    private const int MostDigitsShortened = 57;

    /// <summary>Decimals are cut off, not rounded, so the text never promises more than the player has.</summary>
    /// <param name="item">Decimal digits, with an optional minus sign and no separators.</param>
    public static string ToStringShort(string item, bool showDecimal, int decimals)
    {
        var digits = item.StartsWith('-') ? item.Length - 1 : item.Length;
        if (Cut(digits, showDecimal, decimals) is not var (dropped, shown))
            return item;

        var head = item.AsSpan(0, item.Length - dropped);
        var fraction = item.AsSpan(head.Length, shown).TrimEnd('0');
        return string.Concat(head, fraction.IsEmpty ? "" : ".", fraction, NumberNames.GetNameShort(digits));
    }

    /// <summary>
    /// For a number of that many digits: how many of them the suffix stands for, and how many of those the text shows after the
    /// point. Null when the number is shown whole.
    /// </summary>
    internal static (int Dropped, int Shown)? Cut(int digits, bool showDecimal, int decimals)
    {
        if (digits is <= 3 or > MostDigitsShortened)
            return null;

        var dropped = (digits - 1) / 3 * 3;
        return (dropped, showDecimal ? Math.Clamp(decimals, 0, dropped) : 0);
    }
}
