namespace DeepDrill.UIToolkit;

/// <summary>
/// Shows one screen and at most one popup, each with a history. Escape goes back, and Tab and Enter go to whatever is in front.
/// </summary>
public sealed class UIManager : SceneSingleton<UIManager>
{
    /// <summary>The name of the object of the screen to show first.</summary>
    public string initialScreenName = "";

    public bool autoShowInitialScreen = true;

    /// <summary>Registers the views below the canvas on this object at creation.</summary>
    public bool autoLoadFromCanvas;

    private readonly ViewStack<IScreen> screenStack = new();
    private readonly ViewStack<IPopup> popupStack = new();

    /// <summary>The canvas that point tests use unless they name one.</summary>
    private Canvas? graphicRaycaster;

    public Canvas? RootCanvas { get; private set; }

    public UIRect? canvasRectTransform => RootCanvas?.Rect;

    public IScreen? ActiveScreen => screenStack.Active;

    public IPopup? ActivePopup => popupStack.Active;

    /// <summary>Manages the views below that canvas from now on. A screen that the named one replaces is destroyed.</summary>
    public void LoadFromCanvas(Canvas? canvas, string initialScreenName)
    {
        if (canvas is null)
            return;

        HideAllPopups();
        RootCanvas = graphicRaycaster = canvas;
        screenStack.Load(canvas.Owner);
        popupStack.Load(canvas.Owner);

        var before = ActiveScreen;
        if (initialScreenName.Length > 0)
            ShowScreen(initialScreenName);
        screenStack.RestoreActive();
        RemoveScreen(before);
    }

    public void ShowInitialScreen() => ShowScreen(initialScreenName);

    /// <inheritdoc cref="ShowScreen(IScreen, bool, bool)"/>
    public void ShowScreen(string name, bool setStackHeaderToThis = false, bool delayed = false) =>
        ShowScreen(screenStack.Find(name), setStackHeaderToThis, delayed);

    /// <summary>Hides every popup and replaces the active screen.</summary>
    /// <param name="setStackHeaderToThis">Cuts the history back to the screen if it is in it, instead of adding it again.</param>
    /// <param name="delayed">Waits one frame first.</param>
    public void ShowScreen(IScreen? screen, bool setStackHeaderToThis = false, bool delayed = false)
    {
        if (delayed)
        {
            StartTask(DelayedShowScreen(screen, setStackHeaderToThis));
        }
        else if (screenStack.IsOther(screen))
        {
            HideAllPopups();
            screenStack.Show(screen, setStackHeaderToThis);
        }
    }

    public void ShowPopup(string name) => ShowPopup(popupStack.Find(name));

    public void ShowPopup(IPopup? popup, bool setStackHeaderToThis = false)
    {
        if (popupStack.IsOther(popup))
            popupStack.Show(popup, setStackHeaderToThis);
    }

    public void HideAllPopups() => popupStack.HideAll();

    /// <summary>Leaves the active popup or, without one, the active screen. The view may refuse, unless forced.</summary>
    public void Back(bool force)
    {
        if (ActivePopup is not null)
            MovePopupStackBack(force);
        else if (ActiveScreen is { } screen && (screen.OnBack() || force) && CanGoBack())
            screenStack.GoBack();
    }

    public void MovePopupStackBack(bool force)
    {
        if (ActivePopup is { } popup && (popup.OnBack() || force))
            popupStack.GoBack();
    }

    public void MoveScreenBack(bool force)
    {
        HideAllPopups();
        Back(force);
    }

    public bool CanGoBack() => ActiveScreen is not null && screenStack.Previous is not null;

    public void AddScreen(IScreen? screen) => screenStack.Add(screen);

    public void AddPopup(IPopup? popup) => popupStack.Add(popup);

    /// <summary>Forgets the screen and destroys its object, unless it is the active one.</summary>
    public void RemoveScreen(IScreen? screen) => screenStack.Remove(screen);

    /// <summary>Forgets the popup and destroys its object, unless it is the active one.</summary>
    public void RemovePopup(IPopup? popup) => popupStack.Remove(popup);

    public void RemoveScreenFromStack(IScreen? screen) => screenStack.RemoveFromHistory(screen);

    public void RemovePopupFromStack(IPopup? popup) => popupStack.RemoveFromHistory(popup);

    public void FlushInactiveStackScreen() => screenStack.KeepOnlyTop();

    public void FlushInactiveStackPopup() => popupStack.KeepOnlyTop();

    public void Tab()
    {
        if (ActivePopup is { } popup)
            popup.OnTab();
        else
            ActiveScreen?.OnTab();
    }

    public void Submit()
    {
        if (ActivePopup is { } popup)
            popup.OnSubmit();
        else
            ActiveScreen?.OnSubmit();
    }

    /// <summary>
    /// Whether anything of the canvas lies under the screen point. By default it is the manager's, or the scene's first.
    /// </summary>
    public bool PointOnUI(Vector2 point, Canvas? gRaycaster)
    {
        if ((gRaycaster ?? (graphicRaycaster ??= Scene.Find<Canvas>())) is { } canvas)
            return UIHitTest.At(point, canvas) is not null;

        Log.Warning("UIManager: PointOnUI was called without a canvas to test against");
        return false;
    }

    public bool IsPointOnUI(Vector2 point) =>
        ActivePopup?.PointOnUI(point) == true || (ActiveScreen?.PointOnUI(point) ?? PointOnUI(point, graphicRaycaster));

    public void DebugScreenStack()
    {
        foreach (var (index, screen) in screenStack.History.Index())
            Log.Info($"ScreenStack[{index}] = {screen.GameObjectCached.Name}");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RootCanvas = Owner.Get<Canvas>();
        autoLoadFromCanvas &= RootCanvas is not null;
        if (autoLoadFromCanvas)
            LoadFromCanvas(RootCanvas, "");
        if (autoShowInitialScreen)
            ShowInitialScreen();
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(EKey.Escape))
            Back(force: false);
        if (Input.WasPressed(EKey.Tab))
            Tab();
        if (Input.WasPressed(EKey.Enter))
            Submit();
    }

    private IEnumerator<Wait> DelayedShowScreen(IScreen? screen, bool setStackHeaderToThis)
    {
        yield return Wait.NextFrame;
        ShowScreen(screen, setStackHeaderToThis);
    }
}
