namespace DeepDrill.UIToolkit;

/// <summary>Moves a value of its object evenly between two ends, in legs. At most one run goes on at a time.</summary>
public abstract class UITween : Component
{
    /// <summary>Legs per second.</summary>
    public float speed = 3;

    /// <summary>Runs the next leg back the other way when one ends.</summary>
    public bool loop;

    private FrameTask? animRoutine;

    /// <summary>Whether the last finished leg ended at the start.</summary>
    public bool IsOnStartPos { get; set; } = true;

    protected override bool IsStepped => false;

    private protected abstract Vector2 Start { get; }

    private protected abstract Vector2 End { get; }

    /// <summary>The number of legs of a looping run; 0 is endless.</summary>
    private protected virtual int LegLimit => 0;

    /// <summary>Jumps to the start and plays from there.</summary>
    public void AnimateToEnd() => Play(toEnd: true);

    /// <summary>Jumps to the end and plays from there.</summary>
    public void AnimateToStart() => Play(toEnd: false);

    /// <summary>Jumps to the end. A run that is under way goes on.</summary>
    public void SetToEnd() => Arrive(End, atStart: false);

    /// <summary>Jumps to the start. A run that is under way goes on.</summary>
    public void SetToStart() => Arrive(Start, atStart: true);

    protected override void OnDisable() => animRoutine?.Stop();

    private protected abstract void Apply(Vector2 value);

    private void Play(bool toEnd)
    {
        Apply(toEnd ? Start : End);
        animRoutine?.Stop();
        animRoutine = StartTask(LerpToEnd(toEnd));
    }

    private IEnumerator<Wait> LerpToEnd(bool toEnd)
    {
        var legs = 0;
        do
        {
            var (from, to) = toEnd ? (Start, End) : (End, Start);
            for (var alpha = 0f; alpha < 1;)
            {
                alpha += Clock.FrameTime * speed;
                Apply(Vector2.Lerp(from, to, Math.Clamp(alpha, 0, 1)));
                yield return Wait.NextFrame;
            }

            Arrive(to, atStart: !toEnd);
            toEnd = !toEnd;
        }
        while (loop && (LegLimit == 0 || ++legs < LegLimit));
    }

    private void Arrive(Vector2 value, bool atStart)
    {
        Apply(value);
        IsOnStartPos = atStart;
    }
}
