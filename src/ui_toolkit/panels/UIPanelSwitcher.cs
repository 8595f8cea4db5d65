namespace DeepDrill.UIToolkit;

/// <summary>A group of panels of which one is shown at a time, with a history to go back through.</summary>
public sealed class UIPanelSwitcher : Component
{
    /// <summary>The objects of the group, in order. One that carries no panel is skipped.</summary>
    public List<SceneObject> panelObjs = [];

    public bool openFirstOnStart = true;

    /// <summary>The history; its last entry is the active panel.</summary>
    private readonly List<IUIPanel> panelStack = [];

    private bool init;

    private List<IUIPanel> panels => field ??= [.. panelObjs.Select(obj => obj.Get<IUIPanel>()).OfType<IUIPanel>()];

    private IUIPanel? Top => panelStack.Last();

    /// <summary>Closes the group and opens its first panel, once. It runs before the first frame, or on first use.</summary>
    public void Initialize()
    {
        if (init)
            return;

        CloseAll();
        if (openFirstOnStart && panels.Count > 0)
            OpenPanel(panels[0]);
        init = true;
    }

    public IUIPanel? GetPanelByName(string panelName)
    {
        foreach (var panel in panels)
        {
            if (panel.PanelName == panelName)
                return panel;
        }

        return null;
    }

    public bool IsOpenOrOpening(IUIPanel panel) => panel.State.IsOpenOrOpening();

    public bool IsPanelActive(IUIPanel? panel) => panel is not null && Top == panel;

    public bool IsPanelActive(string panelName) => IsPanelActive(GetPanelByName(panelName));

    /// <summary>Opens the panel on top of the history, and closes no other.</summary>
    public void OpenPanel(IUIPanel panel)
    {
        if (Top != panel)
            panelStack.Add(panel);
        panel.Open();
    }

    public void CloseAll()
    {
        foreach (var panel in panels)
            panel.Close();
        panelStack.Clear();
    }

    public void ShowPanel(string panelName) => ShowPanel(panelName, setStackHeaderToThis: true);

    public void ShowPanelNoEditStack(string panelName) => ShowPanel(panelName, setStackHeaderToThis: false);

    public void ShowPanel(string panelName, bool setStackHeaderToThis) =>
        ShowPanel(GetPanelByName(panelName), setStackHeaderToThis);

    /// <summary>Shows the panel in place of whatever is open.</summary>
    /// <param name="setStackHeaderToThis">Cuts the history back to the panel if it is in it, instead of adding it again.</param>
    public void ShowPanel(IUIPanel? panel, bool setStackHeaderToThis)
    {
        Initialize();
        if (panel is null || IsOpenOrOpening(panel))
            return;

        foreach (var other in panels)
            CloseIfOpen(other);
        if (setStackHeaderToThis)
            panelStack.SetStackTo(panel);
        OpenPanel(panel);
    }

    public void ShowPreviousPanel(bool closeIfLast)
    {
        if (panelStack.Count >= 2)
        {
            CloseIfOpen(panelStack[^1]);
            panelStack.RemoveLast();
            if (Top is { } previous)
                OpenPanel(previous);
        }
        else if (closeIfLast)
        {
            CloseAll();
        }
    }

    public void HideActivePanel()
    {
        Initialize();
        CloseFirstActive();
    }

    /// <summary>Closes the most recent open panel of the history, which itself stays as it is.</summary>
    public void CloseFirstActive() => panelStack.FindLast(IsOpenOrOpening)?.Close();

    /// <summary>Opens the open panels again, so that instant ones repeat their open event.</summary>
    public void InvokeOpenOnActivePanels()
    {
        foreach (var panel in panels)
        {
            if (panel.State == UISlideRibbon.EState.Opened)
                OpenPanel(panel);
        }
    }

    /// <summary>Forgets the history and opens or closes one panel. Ignored until the switcher has initialised.</summary>
    public void OnToggle(bool isOn, string panelName)
    {
        if (!init)
            return;

        panelStack.Clear();
        if (GetPanelByName(panelName) is not { } panel)
            return;

        if (isOn)
            OpenPanel(panel);
        else
            panel.Close();
    }

    public void PrintStack()
    {
        var entries = panelStack.Select((panel, i) => $"\n{i + 1} = {panel.PanelName}");
        Log.Info($"PanelStack for {Owner.Name}{string.Concat(entries)}");
    }

    protected override void OnStart() => Initialize();

    private void CloseIfOpen(IUIPanel panel)
    {
        if (IsOpenOrOpening(panel))
            panel.Close();
    }
}
