namespace DeepDrill.UIToolkit;

/// <summary>Shares the length of the row or column on its object equally among the children.</summary>
public sealed class UILayoutSizeFitter : UIFitter
{
    /// <summary>Whether hidden children keep their share.</summary>
    public bool considerInactiveItems;

    public int frameDelay = 1;

    /// <summary>Does nothing when the layout sizes its children itself, or no child counts.</summary>
    public void UpdateItems()
    {
        var layout = Owner.Require<RowLayout>();
        var count = Owner.Children.Count(child => considerInactiveItems || child.IsActiveSelf);
        if (count == 0 || layout is { ControlsWidth: true, ControlsHeight: true })
            return;

        var size = layout.Rect.SettledSize() / (layout.IsVertical ? new Vector2(1, count) : new Vector2(count, 1));
        foreach (var child in Owner.Children)
        {
            // The layout has not yet taken a hidden child off its stretching anchors.
            if (!child.Rect.Hints.IgnoresLayout)
                child.Rect.AnchorMin = child.Rect.AnchorMax = Anchor.TopLeft;
            child.Rect.Size = size;
        }
    }

    public IEnumerator<Wait> DelayUpdate(int frames) => FitAfter(frames);

    protected override void OnEnable() => StartTask(DelayUpdate(frameDelay));

    private protected override void Fit() => UpdateItems();
}
