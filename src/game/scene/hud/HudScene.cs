/*
 * Assembles the HUD and everything it hosts. The HUD object is made first, because the bars,
 * popups and tutorial take it as an argument and the tabs register with it through Opening. The
 * panels are then built and listed in panelObjs, and at last all of it is placed under the HUD's
 * object.
 */
using DeepDrill.Screens;

namespace DeepDrill.Scenes;

/// <summary>Everything that lies over the world: the bars, every panel and popup, and the HUD that hosts them.</summary>
internal static class HudScene
{
    public static SceneObject Build()
    {
        var hud = new HUD(new(Art.Folder("items")), Palette.Theme)
        {
            inventoryPanelName = PanelNames.Inventory,
            prestigeObj = NoticesScene.PrestigeBanner(),
            changeLog = ChangeLogScene.Build(),
            rejectedSaves = NoticesScene.RejectedSaves(new()),
        };

        // Kept in an array because the panels are used twice: listed in panelObjs and placed in
        // the scene.
        ISceneNode[] panels =
        [
            MineScene.Build(),
            StockScene.Build(),
            ProductionScene.Build(),
            ResearchScene.Build(),
            BoostersScene.Build(),
            DailyRewardScene.Build(),
            StoreScene.Build(),
            StatisticsScene.Build(),
            SettingsScene.Build(),
            UserReportScene.Build(),
        ];
        hud.panelObjs.AddRange(panels.Select(panel => panel.Owner));

        hud.Owner.Holding(
        [
            .. panels,
            TopBarScene.Build(hud),
            DockScene.Build(hud),
            PopupsScene.Build(hud),
            hud.changeLog,
            hud.rejectedSaves.Owner,
            hud.prestigeObj,
            NoticesScene.SaveWarning(hud.panelObjs),
            NoticesScene.LinkFailure(),
        ]);
        // Built last, when the HUD already has its panels and tabs.
        return hud.Owner.Holding(TutorialScene.Build(hud));
    }

    /// <summary>Makes a toggle the tab of a panel.</summary>
    public static Toggle Opening(this Toggle tab, string panelName, HUD hud)
    {
        // The toggle takes the panel's name, which is all that ties the two together here, so it
        // must match the name given to SlidingPanel.
        hud.toggles.Add(tab.Named(panelName));
        tab.Changed += hud.OnToggleChanged;
        return tab;
    }
}
