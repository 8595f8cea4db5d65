/*
 * Holds one node's state and draws it, while UITechTree decides when it changes. Init links the
 * node to the tree and puts it in its default state; at an opening the tree then calls OnActive on
 * the nodes whose techs are active, which opens their successors. Loading a game returns the nodes
 * to their defaults, and the next opening applies the active techs again. Clicks go to the tree,
 * which shows the detail page.
 */
namespace DeepDrill.Screens;

/// <summary>A node of the research graph. The model knows which techs are active, but not which are open.</summary>
public sealed class UITechTreeItem(string techName, UITechTreeItem.ETechState defaultState) : UIComponent
{
    private const float LockedOpacity = 0.5f;

    internal readonly List<Image> outLines = [];
    /// <summary>
    /// The nodes that this one opens. A node with two parents is listed by both, and either of them
    /// is enough to unlock it.
    /// </summary>
    internal readonly List<UITechTreeItem> nextTechs = [];

    internal Image border = null!;
    internal Image icon = null!;
    internal CanvasGroup face = null!;
    internal SceneObject activeBorder = null!;
    internal SceneObject lockedMark = null!;

    private UITechTree techTree = null!;

    public enum ETechState
    {
        Locked,
        Unlocked,
        Active,
    }

    public ETechState State { get; private set; }

    public string TechName => techName;

    public Image Icon => icon;

    public void Init(UITechTree techTree)
    {
        this.techTree = techTree;
        ResetToDefault();
    }

    /// <summary>
    /// Drops what an earlier game had opened. Without it, nodes unlocked there would stay so, since
    /// OnActive locks nothing.
    /// </summary>
    public void ResetToDefault() => Show(defaultState);

    public void SetStateLocked() => Show(ETechState.Locked);

    public void SetStateUnlocked() => Show(ETechState.Unlocked);

    /// <summary>Opens the successors, except those that were already researched by way of another parent.</summary>
    public void OnActive()
    {
        // Does not depend on the state before, so the tree can repeat OnActive at each opening, in
        // any order of nodes.
        Show(ETechState.Active);
        foreach (var next in nextTechs.Where(next => next.State == ETechState.Locked))
            next.SetStateUnlocked();
    }

    public void OnClicked() => techTree.OnTechTreeItemClicked(this);

    private void Show(ETechState state)
    {
        var theme = HUD.Theme;
        // The detail page and the tree's search for the frontier read this state, so it changes
        // together with the looks.
        State = state;
        border.Color = state switch
        {
            ETechState.Locked => theme.techLockedColor,
            ETechState.Unlocked => theme.techUnlockColor,
            _ => theme.techActiveColor,
        };
        face.Opacity = state == ETechState.Locked ? LockedOpacity : 1;
        lockedMark.SetActive(state == ETechState.Locked);
        activeBorder.SetActive(state == ETechState.Active);
        foreach (var line in outLines)
            line.Color = state == ETechState.Active ? theme.techLineActiveColor : theme.techLineInactiveColor;
    }
}
