/*
 * Walks the layers front to back and each tree from last child to first, carrying the point into
 * each child's own units, so that the first blocking graphic met is the one drawn on top.
 */
namespace DeepDrill.Engine;

/// <summary>Finds the UI object under a screen point: the reverse of the drawing order.</summary>
public static class UIHitTest
{
    /// <summary>The frontmost object with a graphic that blocks the pointer there.</summary>
    public static SceneObject? At(Vector2 screenPoint)
    {
        var layers = Canvas.ScreenLayers();
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            if (At(screenPoint, layers[i]) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>The same within one canvas, whatever covers it.</summary>
    public static SceneObject? At(Vector2 screenPoint, Canvas canvas) =>
        canvas.IsVisible && CanvasGroup.Above(canvas.Owner).BlocksPointer
            ? Find(canvas.Owner, canvas.Rect.Bounds, canvas.Rect.ScreenToLocal(screenPoint))
            : null;

    private static SceneObject? Find(SceneObject node, Rect bounds, Vector2 point)
    {
        var isInside = bounds.Contains(point);
        var blocks = false;
        foreach (var component in node.ComponentSpan)
        {
            if (component is CanvasGroup { Enabled: true, BlocksPointer: false })
                return null;
            // Only a mask ends the search on a miss, since unclipped children may reach outside
            // their parent.
            if (!isInside && component is ClipMask { Enabled: true })
                return null;

            blocks |= component is Graphic { Enabled: true, BlocksPointer: true };
        }

        var children = node.ChildSpan;
        for (var i = children.Length - 1; i >= 0; i--)
        {
            var child = children[i];
            // A child with its own sort order is skipped, since At visits it as a layer; one
            // scaled to zero has no inverse and can't be hit.
            if (UIRenderer.IsDrawnInPlace(child)
                && Matrix3x2.Invert(child.Rect.MatrixIn(bounds), out var toChild)
                && Find(child, child.Rect.BoundsIn(bounds), Vector2.Transform(point, toChild)) is { } hit)
            {
                return hit;
            }
        }

        // The node itself comes last, as its children are drawn over it.
        return blocks && isInside ? node : null;
    }
}
