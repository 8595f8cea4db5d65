namespace DeepDrill.Screens;

/// <summary>The colours that screens choose between while the game runs.</summary>
public sealed record UIThemeObject
{
    public Color validTextColor = Color.White;

    /// <summary>Costs that are met, where that is worth pointing out.</summary>
    public Color validTextAlternateColor = Color.White;

    public Color invalidTextColor = new(1, 0, 0);
    public Color pluginBoostColor = Color.White;
    public Color techLockedColor = Color.White;
    public Color techUnlockColor = Color.White;
    public Color techActiveColor = Color.White;
    public Color techLineInactiveColor = Color.White;
    public Color techLineActiveColor = Color.White;

    public Color PriceColor(bool canPay) => canPay ? validTextColor : invalidTextColor;

    public Color AlternatePriceColor(bool canPay) => canPay ? validTextAlternateColor : invalidTextColor;
}
