namespace DeepDrill.Screens;

/// <summary>Writes the time that is left into a label, once a second. Keep it in a mutable field.</summary>
internal struct Countdown
{
    private LastValue<long> secondsLeft;

    public void Show(Label? label, TimeSpan timeLeft)
    {
        if (secondsLeft.Changed((long)timeLeft.TotalSeconds))
            label?.Text = DateFormat.FormatNumerical(timeLeft);
    }
}
