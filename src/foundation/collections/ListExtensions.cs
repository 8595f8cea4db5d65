namespace DeepDrill.Foundation;

/// <summary>Small operations on lists, and on lists that serve as stacks.</summary>
public static class ListExtensions
{
    public static bool ContainsIndex<T>(this List<T> list, int index) => index >= 0 && index < list.Count;

    /// <summary>A shallow copy.</summary>
    public static List<T> Copy<T>(this List<T> list) => [.. list];

    /// <summary>The last element, or the default value when there is none.</summary>
    public static T? Last<T>(this List<T> list) => list.Count > 0 ? list[^1] : default;

    /// <summary>Does nothing to an empty list.</summary>
    public static void RemoveLast<T>(this List<T> list)
    {
        if (list.Count > 0)
            list.RemoveAt(list.Count - 1);
    }

    /// <summary>Makes the item the top of a navigation stack: drops what lies above it, or pushes it when it is new.</summary>
    public static void SetStackTo<T>(this List<T> list, T item)
    {
        var index = list.IndexOf(item);
        if (index < 0)
            list.Add(item);
        else
            list.RemoveRange(index + 1, list.Count - index - 1);
    }
}
