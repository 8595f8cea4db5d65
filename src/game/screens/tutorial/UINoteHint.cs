namespace DeepDrill.Screens;

/// <summary>A calm line on what to do meanwhile. While it applies no later hint shows, even after its own time is up.</summary>
/// <param name="foot">The middle of the note's lower edge, from the middle of the screen's.</param>
/// <param name="seconds">For how long it is shown in one launch.</param>
internal sealed class UINoteHint(Func<string> text, Vector2 foot, float seconds) : UIHint
{
    private float secondsShown;

    public override string TextAt(HintSpot spot) => text();

    protected override HintSpot? FindSpot()
    {
        var point = foot + new Vector2(Screen.UISize.X / 2, 0);
        if (secondsShown >= seconds || UIAt(point) is not null)
            return new(HintSpot.EKind.Silence, default, default);

        secondsShown += Clock.FrameTime;
        return new(HintSpot.EKind.Note, new(point, point), Vector2.UnitY);
    }
}
