/*
 * Duplicates the look of a UI subtree without its behaviour. The entry point measures the source,
 * has the tree rebuilt recursively from parent to children, then pins the root to the measured
 * size. Each enabled component passes through one type switch, which yields a fresh look-only
 * counterpart or nothing.
 */
namespace DeepDrill.UIToolkit;

/// <summary>Copies what a UI subtree shows: its rectangles as they are laid out, images, labels, fades and clips.</summary>
internal static class LookCopy
{
    /// <summary>A copy that is not yet in the scene, and that keeps its size under any parent.</summary>
    public static SceneObject Of(SceneObject source)
    {
        // With stretched anchors SizeDelta is only relative to the parent, so the resolved size is
        // read here and becomes SizeDelta once both anchors meet at the centre.
        var size = source.Rect.SettledSize();
        var copy = CopyTree(source);
        (copy.Rect.AnchorMin, copy.Rect.AnchorMax, copy.Rect.SizeDelta) = (Anchor.Center, Anchor.Center, size);
        return copy.Hinted(hints => hints with { IgnoresLayout = true });
    }

    private static SceneObject CopyTree(SceneObject source)
    {
        var copy = new SceneObject(source.Name)
        {
            LocalPosition = source.LocalPosition,
            LocalScale = source.LocalScale,
            LocalRotation = source.LocalRotation,
        };
        var (from, to) = (source.Rect, copy.Rect);
        (to.AnchorMin, to.AnchorMax, to.Pivot, to.SizeDelta) = (from.AnchorMin, from.AnchorMax, from.Pivot, from.SizeDelta);
        // Canvases are not copied, so one that is switched off becomes an inactive object;
        // otherwise its hidden content would show in the copy.
        copy.SetActive(source.IsActiveSelf && source.Get<Canvas>() is not { Enabled: false });

        foreach (var component in source.Components)
        {
            // Disabled components are skipped because the copy does not carry over their Enabled
            // flag.
            if (component.Enabled && Copy(component) is { } look)
                copy.Add(look);
        }

        return copy.Holding(source.Children.Select(CopyTree));
    }

    /// <summary>
    /// A component type without a case here is dropped, so a new visual type needs its own.
    /// </summary>
    private static Component? Copy(Component component) => component switch
    {
        Image image => new Image
        {
            Sprite = image.Sprite,
            Color = image.Color,
            RadialFill = image.RadialFill,
            BlocksPointer = image.BlocksPointer,
        },
        Label label => new Label
        {
            Text = label.Text,
            Color = label.Color,
            FontSize = label.FontSize,
            MinFontSize = label.MinFontSize,
            Weight = label.Weight,
            Wraps = label.Wraps,
            Align = label.Align,
            VerticalAlign = label.VerticalAlign,
            OutlineWidth = label.OutlineWidth,
            OutlineColor = label.OutlineColor,
            IsStruckOut = label.IsStruckOut,
            HasLinks = label.HasLinks,
        },
        CanvasGroup group => new CanvasGroup { Opacity = group.Opacity, BlocksPointer = group.BlocksPointer },
        ClipMask => new ClipMask(),
        _ => null,
    };
}
