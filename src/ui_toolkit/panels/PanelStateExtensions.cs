namespace DeepDrill.UIToolkit;

/// <summary>Questions about a panel's state.</summary>
public static class PanelStateExtensions
{
    /// <summary>Whether a panel in that state counts as visible.</summary>
    public static bool IsOpenOrOpening(this UISlideRibbon.EState state) =>
        state is UISlideRibbon.EState.Opened or UISlideRibbon.EState.TransitionToOpen;
}
