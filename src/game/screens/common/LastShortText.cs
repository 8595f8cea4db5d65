namespace DeepDrill.Screens;

/// <summary>
/// Remembers which numbers have the short text that a label shows, so that a stock which grows at every delivery is written
/// out again only when its text changes. Keep it in a mutable field, and ask it with the same decimals each time.
/// </summary>
internal struct LastShortText
{
    private (BigInteger From, BigInteger To) shown;
    private bool hasValue;

    /// <summary>Stores the number, and says whether its short text differs from the one before.</summary>
    public bool Changed(BigInteger value, bool showDecimal = true, int decimals = 2)
    {
        if (hasValue && value >= shown.From && value < shown.To)
            return false;

        (shown, hasValue) = (value.ShortTextRange(showDecimal, decimals), true);
        return true;
    }
}
