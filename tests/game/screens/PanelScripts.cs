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

    /// <summary>Clicks the panel's tab unless that is on already, and runs until the panel has slid into place.</summary>
    public static void OpenTab(this GameHarness game, string panelName)
    {
        if (!HUD.Instance.IsPanelActive(panelName))
            game.Click(panelName);
        game.Run(0.3);
    }
}
