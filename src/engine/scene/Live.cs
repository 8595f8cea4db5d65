namespace DeepDrill.Engine;

/// <summary>The active and enabled components of one kind, so that drawing and ray casts need not walk the scene.</summary>
internal static class Live<T>
    where T : Component
{
    static Live() => Runtime.OnShutdown(() => All.Clear());

    public static List<T> All { get; } = [];
}
