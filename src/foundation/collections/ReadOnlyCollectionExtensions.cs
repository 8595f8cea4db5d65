namespace DeepDrill.Foundation;

/// <summary>Small operations on read-only views.</summary>
public static class ReadOnlyCollectionExtensions
{
    public static bool ContainsIndex<T>(this IReadOnlyCollection<T> collection, int index) =>
        index >= 0 && index < collection.Count;

    /// <summary>A shallow copy.</summary>
    public static List<T> Copy<T>(this IReadOnlyCollection<T> collection) => [.. collection];

    /// <summary>The first match. It makes no enumerator, so it suits code that runs every frame.</summary>
    public static T? Find<T>(this IReadOnlyList<T> list, Predicate<T> match)
        where T : class
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (match(list[i]))
                return list[i];
        }

        return null;
    }

    public static bool Exists<T>(this IReadOnlyList<T> list, Predicate<T> match)
        where T : class => list.Find(match) is not null;
}
