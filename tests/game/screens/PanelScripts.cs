using DeepDrill.Screens;

namespace DeepDrill.Tests;

/// <summary>What a player does with the panels.</summary>
internal static class PanelScripts
{
    /// <summary>Opens the panel, and runs until it has slid into place.</summary>
    public static void OpenPanel(this GameHarness game, string panelName)
    {
        HUD.Instance.ShowPanel(panelName);
        game.Run(0.3);
    }
}
