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
        if (digits is <= 3 or > MostDigitsShortened)
            return item;

        var dropped = (digits - 1) / 3 * 3;
        var head = item.AsSpan(0, item.Length - dropped);
        var fraction = item.AsSpan(head.Length, showDecimal ? Math.Clamp(decimals, 0, dropped) : 0).TrimEnd('0');
        return string.Concat(head, fraction.IsEmpty ? "" : ".", fraction, NumberNames.GetNameShort(digits));
    }
}
