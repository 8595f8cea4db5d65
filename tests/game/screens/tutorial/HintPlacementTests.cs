using DeepDrill.Screens;

namespace DeepDrill.Tests;

/// <summary>
/// The shipped game's three tutorials, played through by clicks at the sizes that players use. Before each step is followed,
/// every panel is opened in turn; whatever hint then shows must cover nothing but its target.
/// </summary>
public sealed class HintPlacementTests
{
    [Theory]
    [InlineData(960, 540)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void No_hint_covers_more_than_its_target_whichever_panel_is_open(int width, int height)
    {
        using var game = new GameHarness(withScreens: true).Launch();
        game.Resize(width, height);
        var player = new Newcomer(game);
        var seen = new HashSet<string?>();

        player.FollowHints(aside: LookIntoEveryPanel);
        game.StayMinimised(TimeSpan.FromSeconds(2));
        game.PassGreeting();
        player.FollowHints(aside: LookIntoEveryPanel);
        foreach (var purchase in new IPurchasable[] { GameData.refinedSlotCosts, MineAt(1), UIRefineryTooltips.FirstRecipe })
        {
            game.SaveUpFor(purchase.PurchaseCost);
            player.FollowHints(aside: LookIntoEveryPanel);
        }

        Assert.True(GameData.toolTips is { LevelUp: true, PluginUpgrade: true, StartRefining: true }, string.Join(" > ", player.Followed));
        Assert.Contains("Close this", seen);

        // Newcomer.Look checks whatever shows. Only a hint that stands in the world is looked at beside every panel, since
        // opening a panel closes the one that the player is in.
        void LookIntoEveryPanel()
        {
            if (ScreenScripts.Panels.Any(HUD.Instance.IsPanelActive))
                return;

            foreach (var panel in ScreenScripts.Panels)
            {
                Open(panel);
                seen.Add(player.Look());
                if (panel == PanelNames.TechTree)
                {
                    game.Find("TechTreePanel").GetInChildren<UITechTree>()!.ShowPrestigeDetailPanel();
                    seen.Add(player.Look());
                }

                HUD.Instance.CloseActivePanel();
            }

            game.Run(0.5);
        }

        void Open(string panel)
        {
            if (panel != PanelNames.Mine)
                game.OpenPanel(panel);
            else if (MineAt(0).MineState == EMineState.Active)
                game.OpenMine(0);
        }
    }

    /// <summary>With mines on every side of the depot, and the next one's price tag close by.</summary>
    [Theory]
    [InlineData(4, 960, 540)]
    [InlineData(4, 1280, 720)]
    [InlineData(4, 2560, 1080)]
    [InlineData(12, 960, 540)]
    [InlineData(12, 1280, 720)]
    [InlineData(12, 1920, 1080)]
    public void A_hint_in_the_world_covers_no_other_mine_price_tag_or_the_depot(int mines, int width, int height)
    {
        using var game = new GameHarness(withScreens: true).Launch();
        GameData.toolTips.SetSellItemsFinished();
        GameData.toolTips.SetUpgradeMineFinished();
        GameData.toolTips.SetLevelUpFinished();
        game.BuyMines(mines);
        game.Relaunch();
        HUD.Instance.CloseActivePanel();
        game.Resize(width, height);

        Assert.Equal("Click your mine to boost it with plugins", new Newcomer(game).Look());
    }
}
