namespace DeepDrill.Engine;

public enum ETaskState
{
    Running,
    Completed,
    Stopped,
    Failed,
}

/// <summary>An iterator that the engine resumes frame by frame. Made by <see cref="Component.StartTask"/>.</summary>
public sealed class FrameTask
{
    private readonly IEnumerator<Wait> steps;
    private Action? ended;
    private Wait wait;
    private int waitFrame;

    internal FrameTask(Component starter, IEnumerator<Wait> steps) => (Starter, this.steps) = (starter, steps);

    public ETaskState State { get; private set; }

    public bool IsRunning => State == ETaskState.Running;

    /// <summary>The error that ended this task, or the task that it waited for.</summary>
    public Exception? Error { get; private set; }

    internal Component Starter { get; }

    internal bool IsDue =>
        IsRunning && wait.Task is null && !wait.IsEndOfFrame && waitFrame < Clock.FrameCount && wait.Until <= Clock.Time;

    internal bool IsDueAtEndOfFrame => IsRunning && wait.IsEndOfFrame;

    /// <summary>Ends the task where it stands. Its <c>finally</c> blocks do not run.</summary>
    public void Stop() => End(ETaskState.Stopped);

    /// <summary>Calls <paramref name="handler"/> when the task fails, at once if it already has.</summary>
    public FrameTask OnFailed(Action<Exception> handler)
    {
        WhenEnded(() =>
        {
            try
            {
                if (Error is not null)
                    handler(Error);
            }
            catch (Exception error)
            {
                Log.Error(error);
            }
        });
        return this;
    }

    internal void Resume()
    {
        bool hasMore;
        try
        {
            hasMore = steps.MoveNext();
        }
        catch (Exception error)
        {
            Log.Error(error);
            End(ETaskState.Failed, error);
            return;
        }

        if (!hasMore)
        {
            End(ETaskState.Completed);
            return;
        }

        (wait, waitFrame) = (steps.Current, Clock.FrameCount);
        if (wait.Task is { } awaited)
            Follow(awaited);
    }

    private void Follow(FrameTask awaited) => awaited.WhenEnded(() =>
    {
        if (awaited.State != ETaskState.Completed)
            End(awaited.State, awaited.Error);
        else if (IsRunning)
            Resume();
    });

    private void WhenEnded(Action action)
    {
        if (IsRunning)
            ended += action;
        else
            action();
    }

    private void End(ETaskState state, Exception? error = null)
    {
        if (!IsRunning)
            return;

        (State, Error) = (state, error);
        ended?.Invoke();
        ended = null;
    }
}
