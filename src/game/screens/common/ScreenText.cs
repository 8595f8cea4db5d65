namespace DeepDrill.Screens;

/// <summary>The forms of small numbers on screen.</summary>
internal static class ScreenText
{
    /// <summary>Plain decimal digits.</summary>
    public static string Digits<T>(this T number)
        where T : IBinaryInteger<T> => number.ToString(null, CultureInfo.InvariantCulture);

    /// <summary>A share as whole percent: 0.25 reads "25%".</summary>
    public static string Percent(float share) => string.Create(CultureInfo.InvariantCulture, $"{share * 100:F0}%");

    /// <summary>What a multiplier adds: 1.25 reads "+25%".</summary>
    public static string Gain(float multiplier) => "+" + Percent(multiplier - 1);
}
