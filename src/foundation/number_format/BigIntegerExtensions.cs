using System.Globalization;

namespace DeepDrill.Foundation;

/// <summary>Short text for big integers.</summary>
public static class BigIntegerExtensions
{
    /// <inheritdoc cref="LargeStringNumberFormatter.ToStringShort" path="/summary"/>
    public static string ToStringShort(this BigInteger item, bool showDecimal = true, int decimals = 2) =>
        LargeStringNumberFormatter.ToStringShort(item.ToString(CultureInfo.InvariantCulture), showDecimal, decimals);
}
