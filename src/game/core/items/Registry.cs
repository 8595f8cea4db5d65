namespace DeepDrill.Core;

/// <summary>
/// An index of a class's live instances, by key and in the order they entered. Meant for a static field: it empties
/// itself at shutdown.
/// </summary>
internal sealed class Registry<T> where T : class
{
    private readonly List<T> inOrder = [];
    private readonly Dictionary<string, T> byKey = [];

    public Registry() => Runtime.OnShutdown(() =>
    {
        inOrder.Clear();
        byKey.Clear();
    });

    public IReadOnlyList<T> InOrder => inOrder;

    public IReadOnlyDictionary<string, T> ByKey => byKey;

    /// <summary>False when the key is taken.</summary>
    public bool TryAdd(string key, T instance)
    {
        if (!byKey.TryAdd(key, instance))
            return false;
        inOrder.Add(instance);
        return true;
    }

    /// <summary>An instance that was refused leaves the key's holder in place.</summary>
    public void Remove(string key, T instance)
    {
        if (inOrder.Remove(instance))
            byKey.Remove(key);
    }
}
