namespace DeepDrill.Foundation;

/// <summary>Small operations on read-only views.</summary>
public static class ReadOnlyCollectionExtensions
{
    public static bool ContainsIndex<T>(this IReadOnlyCollection<T> collection, int index) =>
        index >= 0 && index < collection.Count;

    /// <summary>A shallow copy.</summary>
    public static List<T> Copy<T>(this IReadOnlyCollection<T> collection) => [.. collection];
}
