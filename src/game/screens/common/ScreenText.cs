namespace DeepDrill.Screens;

/// <summary>The forms of plain numbers and shares on screen.</summary>
internal static class ScreenText
{
    private const float ShortenedPercent = 1e6f;

    /// <summary>Plain decimal digits.</summary>
    public static string Digits<T>(this T number)
        where T : IBinaryInteger<T> => number.ToString(null, CultureInfo.InvariantCulture);

    /// <summary>A share as whole percent: 0.25 reads "25%".</summary>
    public static string Percent(float share) => string.Create(CultureInfo.InvariantCulture, $"{share * 100:F0}%");

    /// <summary>
    /// A share as whole percent below a million percent, and above that shortened as money is: 3.2e9 reads "322.79B%". No
    /// sale is scaled by more than <see cref="RationalMultiply.LargestFactor"/>, value research included, so a larger share
    /// reads as that bound.
    /// </summary>
    public static string LargePercent(float share)
    {
        if (share * 100 < ShortenedPercent)
            return Percent(share);
        var percent = Math.Min(share, RationalMultiply.LargestFactor) * 100;
        return new BigInteger(percent).ToStringShort() + "%";
    }

    /// <summary>What a multiplier adds: 1.25 reads "+25%".</summary>
    public static string Gain(float multiplier) => "+" + Percent(multiplier - 1);

    /// <summary>What a sell value's multiplier adds, in the form of <see cref="LargePercent"/>: 1.6e9 reads "+159.99B%".</summary>
    public static string SaleGain(float multiplier) => "+" + LargePercent(multiplier - 1);
}
