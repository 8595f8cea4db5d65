using System.Diagnostics.CodeAnalysis;

namespace DeepDrill.Engine;

/// <summary>Holds the one instance of a class until the engine shuts down.</summary>
public static class Singleton<T>
    where T : class
{
    static Singleton() => Runtime.OnShutdown(() => Current = null);

    /// <summary>The instance, or null when there is none or it is a destroyed component.</summary>
    public static T? Current
    {
        get => field is Component { IsDestroyed: true } ? null : field;
        set;
    }

    /// <summary>The instance, for callers that know there is one.</summary>
    public static T Instance => Current ?? Missing();

    [DoesNotReturn]
    private static T Missing() => throw new InvalidOperationException($"There is no {typeof(T).Name}.");
}
