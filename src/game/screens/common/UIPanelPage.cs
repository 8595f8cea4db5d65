namespace DeepDrill.Screens;

/// <summary>A page of a sliding panel that lists model objects, and lets go of them before each load.</summary>
public abstract class UIPanelPage : Component
{
    internal UISlidingPanelBase rootPanel = null!;

    /// <summary>Whether this is the chosen page of a panel that can be seen.</summary>
    public bool IsActivePanel => OwnPanel.IsActivePanel && rootPanel.IsVisible;

    /// <summary>The page itself, inside <see cref="rootPanel"/>.</summary>
    protected abstract UIInstantPanelBase OwnPanel { get; }

    /// <summary>Brings the page up to date as it comes into view.</summary>
    public abstract void Open();

    /// <summary>The model is built, but does not hold the player's game yet.</summary>
    protected abstract void OnDataLoaded();

    protected abstract void OnGameLoaded();

    protected abstract void ClearItems();

    /// <summary>Runs each frame while the page can be seen.</summary>
    protected abstract void OnVisibleFrame();

    protected override void OnCreate() => OwnPanel.OnOpen += Open;

    protected override void OnStart()
    {
        GameData.OnLoad.Subscribe(Handler(OnDataLoaded));
        Launcher.Instance.OnGameLoaded.Subscribe(Handler(OnGameLoaded));

        Action<bool> Handler(Action onLoaded) => loaded => (loaded ? onLoaded : ClearItems)();
    }

    protected sealed override void OnFrame()
    {
        if (IsActivePanel)
            OnVisibleFrame();
    }
}
