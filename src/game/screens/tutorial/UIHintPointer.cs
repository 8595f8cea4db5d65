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

    private UIHint[] hints = [];
    private LastValue<(UIHint?, HintSpot.EKind, Vector2)> chosen;
    private float age;

    /// <summary>Null while nothing is shown.</summary>
    public HintSpot? Shown { get; private set; }

    protected override void OnCreate() => hints = [.. Owner.GetAllInChildren<UIHint>()];

    // Late, when the camera, the panels and the lists have moved.
    protected override void OnLateFrame()
    {
        var (hint, spot) = Choose();
        age += Clock.FrameTime;
        if (chosen.Changed((hint, spot.Kind, spot.Side)))
        {
            age = 0;
            view.SetText(hint?.TextAt(spot) ?? "");
        }

        Shown = hint is not null && age > SettleTime ? spot : null;
        view.Owner.SetActive(Shown is not null);
        if (Shown is not null)
            view.Show(spot, opacity: MathF.Min(1, (age - SettleTime) / FadeTime));
    }

    private (UIHint?, HintSpot) Choose()
    {
        if (!Game.IsReady)
            return default;

        Canvas.LayOutScreen();
        foreach (var hint in hints)
        {
            if (hint.Locate() is { } spot)
                return spot.Kind == HintSpot.EKind.Silence ? default : (hint, spot);
        }

        return default;
    }
}
