namespace DeepDrill.Screens;

/// <summary>
/// The amounts delivered since the last card was sent up, an item to an entry in the order they first came. Forty mines deliver
/// faster than cards can be read, so what comes meanwhile is added up here and shown on the next cards.
/// </summary>
internal sealed class DeliveryTally
{
    private readonly List<(string Id, long Amount)> entries = [];

    public bool IsEmpty => entries.Count == 0;

    /// <summary>Adds a delivery; amounts of 0 and ids without an amount add nothing.</summary>
    public void Add(string[] ids, int[] amounts)
    {
        for (var i = 0; i < ids.Length && i < amounts.Length; i++)
        {
            if (amounts[i] <= 0)
                continue;

            var index = IndexOf(ids[i]);
            if (index < 0)
                entries.Add((ids[i], amounts[i]));
            else
                entries[index] = (ids[i], entries[index].Amount + amounts[i]);
        }
    }

    /// <summary>
    /// Moves the oldest entries into the arrays, as many as they hold, and fills the rest with empty ones. An amount beyond what
    /// a card shows stays behind, for the next card.
    /// </summary>
    public void Take(string[] ids, int[] amounts)
    {
        for (var i = 0; i < ids.Length; i++)
        {
            (ids[i], amounts[i]) = ("", 0);
            if (entries.Count == 0)
                continue;

            var (id, amount) = entries[0];
            (ids[i], amounts[i]) = (id, (int)Math.Min(amount, int.MaxValue));
            if (amount > int.MaxValue)
                entries[0] = (id, amount - int.MaxValue);
            else
                entries.RemoveAt(0);
        }
    }

    public void Clear() => entries.Clear();

    // A loop rather than a search with a predicate, which would allocate at every delivery.
    private int IndexOf(string id)
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Id == id)
                return i;
        }

        return -1;
    }
}
