using SkiaSharp;

namespace DeepDrill.Engine;

/// <summary>Draws canvases: each object's graphics, then its children.</summary>
internal static class UIRenderer
{
    // Outlines and shrunk-to-the-limit text may reach a little beyond their rectangle, in pixels.
    private const float CullMargin = 32;

    public static void DrawScreenCanvases(Painter painter)
    {
        painter.RasterScale = Screen.UIScale;
        foreach (var canvas in Canvas.ScreenLayers())
        {
            var rect = canvas.Rect;
            Draw(painter, canvas.Owner, rect.Bounds, rect.ToScreen, CanvasGroup.Above(canvas.Owner).Opacity, Screen.Bounds);
        }
    }

    /// <summary>Draws a world-space canvas with its pivot at a screen point.</summary>
    /// <param name="isStill">See <see cref="ZoomFollower.Follow"/>.</param>
    public static void DrawWorldCanvas(Painter painter, Canvas canvas, Vector2 screenPoint, float pixelsPerUnit, bool isStill)
    {
        canvas.Rect.LayOutNow();
        painter.RasterScale = canvas.Zoom.Follow(pixelsPerUnit, isStill);
        var isResampled = !canvas.Zoom.IsSettled;

        // Rasterising the text once pays only where it is drawn at that raster again, as through a pinch but not a wheel's step.
        painter.CachesText = canvas.Zoom.GoesOn;

        // As for the world's pictures: smoothing is not missed while the zoom goes on, and costs a CPU four times as long.
        painter.Filter = isResampled && painter.Canvas.Context is null ? SKFilterMode.Nearest : SKFilterMode.Linear;
        var toScreen = Matrix3x2.CreateScale(pixelsPerUnit) * Matrix3x2.CreateTranslation(screenPoint);
        Draw(painter, canvas.Owner, canvas.Rect.Bounds, toScreen, 1, Screen.Bounds);
        (painter.Opacity, painter.CachesText, painter.Filter) = (1, false, SKFilterMode.Linear);
    }

    private static void Draw(Painter painter, SceneObject node, Rect bounds, Matrix3x2 toScreen, float opacity, Rect clip)
    {
        Control? control = null;
        var clips = false;
        foreach (var component in node.ComponentSpan)
        {
            if (!component.Enabled)
                continue;

            if (component is CanvasGroup group)
                opacity *= group.Opacity;
            clips |= component is ClipMask;
            control ??= component as Control;
        }

        control?.ApplyLook(bounds, ref toScreen, ref opacity);
        var screenBounds = bounds.Transform(toScreen);
        if (opacity <= 0 || (clips && !screenBounds.Overlaps(clip)))
            return;

        if (!bounds.IsEmpty)
        {
            var isInView = screenBounds.Inflate(CullMargin).Overlaps(clip);
            (painter.Transform, painter.Opacity) = (toScreen, opacity);
            foreach (var component in node.ComponentSpan)
            {
                if (component is Graphic { Enabled: true } graphic && (isInView || graphic.IsUnbounded))
                    graphic.Draw(painter, bounds);
            }
        }

        if (clips)
            painter.PushClip(clip = clip.Intersect(screenBounds));

        foreach (var child in node.ChildSpan)
        {
            if (IsDrawnInPlace(child))
                Draw(painter, child, child.Rect.BoundsIn(bounds), child.Rect.MatrixIn(bounds) * toScreen, opacity, clip);
        }

        if (clips)
            painter.PopClip();

        (painter.Transform, painter.Opacity) = (toScreen, opacity);
        control?.DrawHighlight(painter, bounds);
    }

    /// <summary>Whether the child belongs to its parent's picture: it is shown, and is no layer of its own.</summary>
    public static bool IsDrawnInPlace(SceneObject child) =>
        child.IsActiveSelf && child.Get<Canvas>() is null or { Enabled: true, SortOrder: null, IsWorldSpace: false };
}
