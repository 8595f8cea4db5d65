namespace DeepDrill.Engine;

/// <summary>The drawing surface. Screen points are device pixels from its bottom-left corner, y up.</summary>
public static class Screen
{
    /// <summary>The size that the UI is laid out for.</summary>
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    /// <summary>Set by the host whenever the window changes size.</summary>
    public static Vector2 Size
    {
        get;
        set => field = Vector2.Max(value, Vector2.One);
    } = ReferenceSize;

    public static Rect Bounds => new(Vector2.Zero, Size);

    /// <summary>Device pixels per UI unit: the largest scale at which the reference size fits.</summary>
    public static float UIScale => MathF.Min(Size.X / ReferenceSize.X, Size.Y / ReferenceSize.Y);

    /// <summary>The screen in UI units; on neither axis smaller than the reference size.</summary>
    public static Vector2 UISize => Size / UIScale;
}
