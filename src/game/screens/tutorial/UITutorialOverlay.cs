namespace DeepDrill.Screens;

/// <summary>
/// What the tutorials share: a row of steps that is polled while the game is ready, and only ever goes forward. Progress lives
/// in <see cref="Tooltips"/>, so each launch starts from the first step and passes through those that are done.
/// </summary>
public abstract class UITutorialOverlay<TSelf, TState> : SceneSingleton<TSelf>
    where TSelf : UITutorialOverlay<TSelf, TState>
    where TState : struct, Enum
{
    private const float CheckDelay = 0.1f;

    private TState prevState;
    private double nextCheckTime;

    public TState State { get; private set; }

    protected static Tooltips Flags => GameData.toolTips;

    public void SetState(TState newState)
    {
        State = newState;
        CheckForToolTips();
    }

    /// <summary>Hides every hint of this tutorial, which are the children of its object.</summary>
    public void DisableAll() => Show(Owner.Children, false);

    protected static void Show(IReadOnlyList<SceneObject> hints, bool show = true)
    {
        for (var i = 0; i < hints.Count; i++)
            hints[i].SetActive(show);
    }

    /// <summary>A step begins, with no hint showing, in the same check in which the one before it ends.</summary>
    protected void CheckForToolTips()
    {
        do
        {
            if (HasMovedOn())
            {
                prevState = State;
                DisableAll();
                BeginStep();
            }

            State = CheckStep();
        }
        while (HasMovedOn());

        bool HasMovedOn() => !EqualityComparer<TState>.Default.Equals(prevState, State);
    }

    /// <summary>Runs once for each step, also for one that turns out to be done already.</summary>
    protected virtual void BeginStep() { }

    /// <summary>Brings the step's hints up to date. Returns the next step if this one is done, or else this one.</summary>
    protected abstract TState CheckStep();

    protected override void OnCreate()
    {
        base.OnCreate();
        DisableAll();
    }

    protected override void OnFrame()
    {
        if (!Game.IsReady || nextCheckTime >= Clock.Time)
            return;

        nextCheckTime = Clock.Time + CheckDelay;
        CheckForToolTips();
    }
}
