namespace DeepDrill.Autoplay;

/// <summary>Something to buy with cash.</summary>
/// <param name="Gain">The income per second that the player expects of it.</param>
/// <param name="Buy">Called once the wallet covers the cost.</param>
/// <param name="ChangesPlans">Whether it may open other things to make or to research.</param>
internal sealed record Offer(BigInteger Cost, double Gain, Action Buy, bool ChangesPlans = true)
{
    /// <summary>Seconds until the price is saved up and earned back. The lowest is the best buy.</summary>
    public double Payback(double wealth, double income) => Math.Max(0, (double)Cost - wealth) / income + (double)Cost / Gain;
}
