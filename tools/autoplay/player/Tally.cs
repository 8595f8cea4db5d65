namespace DeepDrill.Autoplay;

/// <summary>A number for each item, 0 where none was set.</summary>
internal sealed class Tally
{
    private readonly Dictionary<ISellableItem, double> counts;

    public Tally() => counts = [];

    public Tally(Tally other) => counts = new(other.counts);

    public double this[ISellableItem item]
    {
        get => counts.GetValueOrDefault(item);
        set => counts[item] = value;
    }

    /// <summary>What the counted units sell for now.</summary>
    public double Value() => counts.Sum(entry => entry.Value * Stock.UnitValue(entry.Key));
}
