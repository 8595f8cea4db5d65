namespace DeepDrill.Progression;

public sealed partial class BoostersPageManager
{
    /// <summary>A time skip, priced in gems.</summary>
    public sealed class SkipItem(string id, BigInteger cost, float time) : PurchaseableItem(id, cost)
    {
        /// <summary>The game seconds skipped.</summary>
        public float Time => time;
    }
}
