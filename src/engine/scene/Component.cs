namespace DeepDrill.Engine;

/// <summary>
/// A behaviour on a scene object. Its life: created, enabled, started (once, before its first frame), frame, late frame,
/// disabled, destroyed. An error in any step is logged, and the rest of the frame runs.
/// </summary>
public abstract class Component : ISceneNode
{
    private SceneObject? owner;
    private bool isCreated;
    private bool isStarted;
    private bool isEnding;

    /// <summary>The object that carries this component. One that was never added to an object gets its own.</summary>
    public SceneObject Owner => owner ?? new SceneObject(GetType().Name).Add(this).Owner;

    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            SyncLife();
        }
    } = true;

    /// <summary>Whether the component is enabled, on an active object of the scene.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>False keeps a component out of the frame loop: it gets no start, frame, background or quit step.</summary>
    protected virtual bool IsStepped => true;

    private protected bool IsAttached => owner is not null;

    /// <summary>Removes this component, but not its object, at the end of the frame.</summary>
    public void Destroy() => Scene.DestroyLater(this);

    /// <summary>
    /// Runs the first step now and the others in later frames, until the object is hidden or destroyed. On an object that is
    /// already hidden, no step runs.
    /// </summary>
    public FrameTask StartTask(IEnumerator<Wait> steps) => TaskRunner.Start(this, steps);

    /// <summary>Stops every task that this component started.</summary>
    public void StopAllTasks() => TaskRunner.StopAll(this);

    public override string ToString() => $"{owner?.Name} ({GetType().Name})";

    /// <summary>Runs once, when the object is first active in the scene. Everything built with it is already wired.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once before the first frame step, after everything built with this component has been created.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The game goes to the background (true) or comes back (false). No frames run in between.</summary>
    protected virtual void OnBackground(bool inBackground) { }

    /// <summary>The game is closing, possibly from the background. No frame follows.</summary>
    protected virtual void OnQuit() { }

    internal void AttachTo(SceneObject newOwner)
    {
        if (owner is not null)
            throw new InvalidOperationException($"{this} already has an object.");

        owner = newOwner;
        OnAttached();
    }

    /// <summary>Brings the component in line with its object's state. Safe to call again from within any of its steps.</summary>
    internal void SyncLife()
    {
        if (owner is null || isEnding)
            return;

        if (owner.IsActiveInScene && !isCreated)
        {
            isCreated = true;
            if (IsStepped)
                Scene.Register(this);
            Run(static self => self.OnCreate());
        }

        if (!owner.IsActiveInScene)
            StopAllTasks();

        SetRunning(owner.IsActiveInScene && Enabled);
    }

    /// <summary>Starts the component if that is due, and says whether it takes part in this frame.</summary>
    internal bool EnsureStarted()
    {
        if (IsActiveAndEnabled && !isStarted)
        {
            isStarted = true;
            Run(static self => self.OnStart());
        }

        return IsActiveAndEnabled;
    }

    internal void Step() => Run(static self => self.OnFrame());

    internal void LateStep() => Run(static self => self.OnLateFrame());

    internal void NotifyBackground(bool inBackground) => Run(self => self.OnBackground(inBackground));

    internal void NotifyQuit() => Run(static self => self.OnQuit());

    internal void DestroyNow()
    {
        if (isEnding)
            return;

        isEnding = true;
        SetRunning(false);
        if (isCreated)
            Run(static self => self.OnDestroy());
        StopAllTasks();
        IsDestroyed = true;
        owner?.Remove(this);
    }

    private protected virtual void OnAttached() { }

    private void SetRunning(bool running)
    {
        if (running == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = running;
        if (running)
            Run(static self => self.OnEnable());
        else
            Run(static self => self.OnDisable());
    }

    private void Run(Action<Component> step)
    {
        try
        {
            step(this);
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }
}
