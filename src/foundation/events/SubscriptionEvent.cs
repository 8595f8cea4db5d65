namespace DeepDrill.Foundation;

/// <summary>
/// An event with a latch that brings late subscribers up to date, so the order in which things start does not matter.
/// </summary>
/// <remarks>
/// A pass runs over the live list: a callback added meanwhile is called in the same pass, and when a callback removes
/// itself or an earlier one, the next in line misses that pass. An exception ends the pass and reaches the owner.
/// </remarks>
public sealed class SubscriptionEvent<T> : IReadOnlySubscription<T>, IDisposable
{
    private readonly List<Action<T>> subscribers = [];

    /// <summary>The latch, which the owner sets and clears. It has no effect without <see cref="GetValue"/>.</summary>
    public bool fireOnSubscribe = true;

    /// <summary>Gives the owner's current value.</summary>
    public Func<T>? GetValue { get; set; }

    public int SubscriberCount => subscribers.Count;

    public void Subscribe(Action<T> callback)
    {
        subscribers.Add(callback);
        if (fireOnSubscribe && GetValue is not null)
            callback(GetValue());
    }

    public void UnSubscribe(Action<T> callback) => subscribers.RemoveAll(callback.Equals);

    public void FireCallbacks(T value)
    {
        for (var i = 0; i < subscribers.Count; i++)
            subscribers[i](value);
    }

    /// <summary>Fires with the current value, which takes a <see cref="GetValue"/>.</summary>
    public void FireCallbacks() => FireCallbacks(GetValue!());

    /// <summary>Drops every subscriber. The event stays usable.</summary>
    public void Dispose() => subscribers.Clear();
}

/// <summary>A <see cref="SubscriptionEvent{T}"/> without a value.</summary>
public sealed class SubscriptionEvent(bool fireOnSubscribe) : IReadOnlySubscription, IDisposable
{
    private readonly List<Action> subscribers = [];

    /// <summary>The latch, which the owner sets and clears.</summary>
    public bool fireOnSubscribe = fireOnSubscribe;

    public void Subscribe(Action callback)
    {
        subscribers.Add(callback);
        if (fireOnSubscribe)
            callback();
    }

    public void FireCallbacks()
    {
        for (var i = 0; i < subscribers.Count; i++)
            subscribers[i]();
    }

    /// <summary>Drops every subscriber. The event stays usable.</summary>
    public void Dispose() => subscribers.Clear();
}
