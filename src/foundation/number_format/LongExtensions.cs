using System.Globalization;

namespace DeepDrill.Foundation;

/// <summary>Short text for 64-bit integers.</summary>
public static class LongExtensions
{
    /// <inheritdoc cref="LargeStringNumberFormatter.ToStringShort" path="/summary"/>
    public static string ToStringShort(this long item, bool showDecimal = true, int decimals = 2) =>
        LargeStringNumberFormatter.ToStringShort(item.ToString(CultureInfo.InvariantCulture), showDecimal, decimals);
}
