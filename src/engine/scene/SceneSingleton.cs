namespace DeepDrill.Engine;

/// <summary>A component of which a scene holds one. A derived creation step calls this one first.</summary>
public abstract class SceneSingleton<T> : Component
    where T : SceneSingleton<T>
{
    /// <inheritdoc cref="Singleton{T}.Instance"/>
    public static T Instance => Singleton<T>.Instance;

    /// <inheritdoc cref="Singleton{T}.Current"/>
    public static T? Current => Singleton<T>.Current;

    protected override void OnCreate() => Singleton<T>.Current = (T)this;
}
