namespace DeepDrill.Engine;

/// <summary>A layer of UI. While it is disabled nothing below it is drawn or hit, but the components there still step.</summary>
public sealed class Canvas : UIComponent
{
    private static readonly List<Canvas> layers = [];

    /// <summary>For a world-space canvas, in pixels per UI unit.</summary>
    internal ZoomFollower Zoom;

    static Canvas() => Runtime.OnShutdown(layers.Clear);

    /// <summary>
    /// Higher orders are drawn later. A canvas inside another that has no order is drawn in its place in the tree.
    /// </summary>
    public int? SortOrder { get; set; }

    /// <summary>The canvas stands in the world at its object's position, scaled by it, and takes no input.</summary>
    public bool IsWorldSpace { get; init; }

    /// <summary>Whether this canvas and all those around it are enabled.</summary>
    public bool IsVisible => IsActiveAndEnabled && (Outer?.IsVisible ?? true);

    internal bool IsRoot => IsWorldSpace || Outer is null;

    /// <summary>Whether the canvas is drawn by itself rather than as part of the one around it.</summary>
    internal bool IsLayer => SortOrder is not null || IsRoot;

    private Canvas? Outer => Owner.Parent?.GetInParents<Canvas>();

    private bool IsOnScreen => !IsWorldSpace && (Outer?.IsOnScreen ?? true);

    /// <summary>Lays out whatever has changed on the screen canvases.</summary>
    public static void LayOutScreen()
    {
        foreach (var canvas in Live<Canvas>.All)
        {
            if (canvas is { IsWorldSpace: false, IsRoot: true })
                canvas.Rect.LayOutNow();
        }
    }

    /// <summary>The visible screen layers, laid out, from back to front. The list is reused by the next call.</summary>
    internal static List<Canvas> ScreenLayers()
    {
        LayOutScreen();
        layers.Clear();
        foreach (var canvas in Live<Canvas>.All)
        {
            if (!canvas.IsOnScreen || !canvas.IsLayer || !canvas.IsVisible)
                continue;

            var index = layers.Count;
            while (index > 0 && (layers[index - 1].SortOrder ?? 0) > (canvas.SortOrder ?? 0))
                index--;
            layers.Insert(index, canvas);
        }

        return layers;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Live<Canvas>.All.Add(this);
    }

    protected override void OnDisable() => Live<Canvas>.All.Remove(this);
}
