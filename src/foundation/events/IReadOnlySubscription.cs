namespace DeepDrill.Foundation;

/// <summary>The subscriber's view of a <see cref="SubscriptionEvent{T}"/>.</summary>
public interface IReadOnlySubscription<out T>
{
    /// <summary>Adds the callback. A latched event that has a getter also calls it at once with the current value.</summary>
    void Subscribe(Action<T> callback);

    /// <summary>Removes the callback, however often it was added.</summary>
    void UnSubscribe(Action<T> callback);
}

/// <summary>The subscriber's view of a <see cref="SubscriptionEvent"/>. A subscription lasts as long as the event.</summary>
public interface IReadOnlySubscription
{
    /// <summary>Adds the callback. A latched event also calls it at once.</summary>
    void Subscribe(Action callback);
}
