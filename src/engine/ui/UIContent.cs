namespace DeepDrill.Engine;

/// <summary>
/// What the screen canvases show that something laid over them should leave uncovered: controls, the lines of text, pictures,
/// and the windows of scroll views that have somewhere to scroll, which take drags.
/// </summary>
public static class UIContent
{
    private static readonly List<Canvas> layers = [];
    private static readonly List<(SceneObject Owner, Rect Area, int Order)> blockers = [];
    private static readonly List<int> orders = [];

    static UIContent() => Runtime.OnShutdown(Clear);

    /// <summary>A control, text, picture or scroll window, and what of it is not cut off, in screen points.</summary>
    /// <param name="TakesPointer">True for a control or a scroll window, false for what only shows.</param>
    public readonly record struct Part(SceneObject Owner, Rect Area, bool TakesPointer);

    /// <summary>
    /// Fills the list with the parts of the visible layers whose sort order is below <paramref name="below"/>, back to front. A
    /// control counts as one part, with all it holds; one that looks inert, such as a dialog's backdrop, does not. A part whose
    /// middle lies under something drawn after it that takes the pointer there, such as a backdrop or a later layer, is left out.
    /// </summary>
    public static void Collect(List<Part> parts, int below)
    {
        parts.Clear();
        Clear();
        foreach (var canvas in Canvas.ScreenLayers())
        {
            if ((canvas.SortOrder ?? 0) < below)
                layers.Add(canvas);
        }

        foreach (var canvas in layers)
        {
            var (root, group) = (canvas.Rect, CanvasGroup.Above(canvas.Owner));
            Walk(parts, root.Owner, root.Bounds, root.ToScreen, new(group.Opacity, group.BlocksPointer, false), Screen.Bounds);
        }

        var kept = 0;
        for (var i = 0; i < parts.Count; i++)
        {
            if (!IsHidden(parts[i], orders[i]))
                parts[kept++] = parts[i];
        }

        parts.RemoveRange(kept, parts.Count - kept);
    }

    /// <summary>What a turning object may cover at any angle, so that what avoids it need not move as it turns.</summary>
    private static Rect AnyTurn(Rect bounds, Matrix3x2 toScreen)
    {
        var (across, up) = (new Vector2(toScreen.M11, toScreen.M12), new Vector2(toScreen.M21, toScreen.M22));
        var scale = new Vector2(across.Length(), up.Length());
        return Rect.Around(Vector2.Transform(bounds.Center, toScreen), new((bounds.Size * scale).Length()));
    }

    private static void Clear()
    {
        layers.Clear();
        blockers.Clear();
        orders.Clear();
    }

    private static bool IsHidden(Part part, int order)
    {
        var middle = part.Area.Center;
        foreach (var (owner, area, drawn) in blockers)
        {
            if (drawn > order && area.Contains(middle) && !owner.IsWithin(part.Owner))
                return true;
        }

        return false;
    }

    /// <summary>What passes down from above: opacity, whether graphics take the pointer, whether they are in a control.</summary>
    private readonly record struct Inherited(float Opacity, bool BlocksPointer, bool InControl);

    private static void Walk(List<Part> parts, SceneObject node, Rect bounds, Matrix3x2 toScreen, Inherited state, Rect clip)
    {
        var (clips, isControl, shows, blocks) = (false, false, false, false);
        ScrollView? scroll = null;
        Label? text = null;
        foreach (var component in node.ComponentSpan)
        {
            if (!component.Enabled)
                continue;

            switch (component)
            {
                case CanvasGroup group:
                    state = state with
                    {
                        Opacity = state.Opacity * group.Opacity,
                        BlocksPointer = state.BlocksPointer && group.BlocksPointer,
                    };
                    break;
                case ClipMask:
                    clips = true;
                    break;
                case Control control:
                    isControl |= control.ShowsState;
                    break;
                case ScrollView view:
                    scroll = view;
                    break;
                case Label { Text.Length: > 0, Color.A: > 0 } label:
                    text = label;
                    break;
                case Image image:
                    shows |= image.Sprite?.Size is { X: > 0, Y: > 0 } && image.Color.A > 0;
                    blocks |= image.BlocksPointer;
                    break;
                case Graphic graphic:
                    blocks |= graphic.BlocksPointer;
                    break;
            }
        }

        var screenBounds = bounds.Transform(toScreen);
        if (state.Opacity <= 0 || (clips && !screenBounds.Overlaps(clip)))
            return;

        var seen = screenBounds.Intersect(clip);
        if (blocks && state.BlocksPointer && !seen.IsEmpty)
            blockers.Add((node, seen, blockers.Count + parts.Count));
        if (!state.InControl && (isControl || shows) && !seen.IsEmpty)
            Add(new(node, node.LocalRotation == 0 ? seen : AnyTurn(bounds, toScreen).Intersect(clip), isControl));
        else if (!state.InControl && text?.TextScreenBounds(bounds, toScreen).Intersect(clip) is { IsEmpty: false } lines)
            Add(new(node, lines, TakesPointer: false));
        if (!state.InControl && scroll is { CanScroll: true }
            && scroll.Viewport.ScreenBounds.Intersect(clip) is { IsEmpty: false } window)
        {
            Add(new(scroll.Viewport.Owner, window, TakesPointer: true));
        }

        state = state with { InControl = state.InControl || isControl };
        if (clips)
            clip = clip.Intersect(screenBounds);

        foreach (var child in node.ChildSpan)
        {
            if (UIRenderer.IsDrawnInPlace(child))
                Walk(parts, child, child.Rect.BoundsIn(bounds), child.Rect.MatrixIn(bounds) * toScreen, state, clip);
        }

        void Add(Part part)
        {
            orders.Add(blockers.Count + parts.Count);
            parts.Add(part);
        }
    }
}
