namespace DeepDrill.Progression;

/// <summary>A random choice in which each candidate's chance is its weight over the total.</summary>
public static class WeightedPick
{
    /// <summary>Draws one of at least one candidate. Weights are 0 or more; when all are 0, the first candidate wins.</summary>
    public static T From<T>(IReadOnlyList<T> candidates, Func<T, int> weightOf)
    {
        var total = candidates.Sum(candidate => (long)weightOf(candidate));
        var draw = Rng.Range(0, total);
        foreach (var candidate in candidates)
        {
            draw -= weightOf(candidate);
            if (draw < 0)
                return candidate;
        }
        return candidates[0];
    }
}
