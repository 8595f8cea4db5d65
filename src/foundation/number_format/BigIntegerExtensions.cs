using System.Globalization;

namespace DeepDrill.Foundation;

/// <summary>Short text for big integers.</summary>
public static class BigIntegerExtensions
{
    /// <inheritdoc cref="LargeStringNumberFormatter.ToStringShort" path="/summary"/>
    public static string ToStringShort(this BigInteger item, bool showDecimal = true, int decimals = 2) =>
        LargeStringNumberFormatter.ToStringShort(item.ToString(CultureInfo.InvariantCulture), showDecimal, decimals);

    /// <summary>
    /// The values whose short text is that of <paramref name="item"/>: from it cut off after the last digit that the text shows,
    /// up to but not including the next value that shows one more. Whoever shows the text need not make it again within them.
    /// The range of a negative number holds that number alone.
    /// </summary>
    public static (BigInteger From, BigInteger To) ShortTextRange(this BigInteger item, bool showDecimal = true, int decimals = 2)
    {
        // A negative number is cut off towards zero, and no stock is negative.
        var digits = item.Sign < 0 ? 0 : item.ToString(CultureInfo.InvariantCulture).Length;
        var unit = LargeStringNumberFormatter.Cut(digits, showDecimal, decimals) is var (dropped, shown)
            ? BigInteger.Pow(10, dropped - shown)
            : BigInteger.One;
        var from = item / unit * unit;
        return (from, from + unit);
    }
}
