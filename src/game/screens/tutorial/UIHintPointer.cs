namespace DeepDrill.Screens;

/// <summary>
/// Shows one hint at a time: the first below its object, in tree order, that can be followed now. So a step lists its hints
/// from the goal backwards, and ends with those that clear the way.
/// </summary>
internal sealed class UIHintPointer(UIHintView view) : Component
{
    /// <summary>Seconds that a hint must last before it shows, which is longer than a panel slides or a tutorial lags.</summary>
    private const float SettleTime = 0.25f;

    private const float FadeTime = 0.15f;

    private readonly HintLayout layout = new();
    private UIHint[] hints = [];
    private LastValue<(UIHint?, HintSpot.EKind, Vector2)> chosen;
    private float age;

    /// <summary>Null while nothing is shown.</summary>
    public HintSpot? Shown { get; private set; }

    protected override void OnCreate() => hints = [.. Owner.GetAllInChildren<UIHint>()];

    // Late, when the camera, the panels and the lists have moved.
    protected override void OnLateFrame()
    {
        var (hint, spot, text, placement) = Choose();
        age += Clock.FrameTime;
        if (chosen.Changed((hint, spot.Kind, placement.Direction)))
            age = 0;

        // Measuring the hints that did not fit may have left their texts in the view.
        view.SetText(text ?? "");
        Shown = hint is not null && age > SettleTime ? spot : null;
        view.Owner.SetActive(Shown is not null);
        if (Shown is not null)
            view.Show(spot, placement, opacity: MathF.Min(1, (age - SettleTime) / FadeTime));
    }

    /// <summary>A hint whose arrow and bubble would hide something else, wherever they stood, gives way to the next.</summary>
    private (UIHint?, HintSpot, string?, HintLayout.Placement) Choose()
    {
        if (!Game.IsReady)
            return default;

        Canvas.LayOutScreen();
        var hasSurveyed = false;
        foreach (var hint in hints)
        {
            if (hint.Locate() is not { } spot)
                continue;
            if (spot.Kind == HintSpot.EKind.Silence)
                return default;

            if (!hasSurveyed)
                layout.Survey(below: view.Owner.Require<Canvas>().SortOrder ?? 0);
            hasSurveyed = true;
            var text = hint.TextAt(spot);
            if (spot.Kind == HintSpot.EKind.Note)
                return layout.IsFree(view.NoteArea(spot, text)) ? (hint, spot, text, default) : default;
            if (layout.Place(spot, view.BubbleSize(text), UIHintView.ArrowSize) is { } placement)
                return (hint, spot, text, placement);
        }

        return default;
    }
}
