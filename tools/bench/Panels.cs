/*
 * Repeats one measurement per panel in the same running game, and pairs each result with the
 * panel's object name so that the worst can be reported. Each panel is opened and given two
 * seconds before the pointer moves to its centre and the measurement starts. The list is filled
 * before the call returns.
 */
namespace DeepDrill.Bench;

/// <summary>The panels that a player may leave open.</summary>
internal static class Panels
{
    private static readonly string[] names =
    [
        PanelNames.Mine, PanelNames.Inventory, PanelNames.Production, PanelNames.TechTree, PanelNames.Boosters,
        PanelNames.DailyReward, PanelNames.Store, PanelNames.Statistics, PanelNames.Settings,
    ];

    /// <summary>Takes one measurement with each panel open in turn, and the pointer resting on it.</summary>
    public static List<(T Value, string Panel)> WithEach<T>(GameHarness game, Func<T> measure) =>
    [
        .. names.Select(name =>
        {
            Open(game, name);
            var value = measure();
            // Checked after measuring, since a panel that closed meanwhile would make the figure
            // meaningless.
            return HUD.Instance.IsPanelActive(name)
                ? (value, PanelNames.ObjectName(name))
                : throw new HarnessException($"{name} did not stay open.");
        }),
    ];

    private static void Open(GameHarness game, string name)
    {
        if (name == PanelNames.Mine)
            ItemSelection.Instance.Select(Game.Instance.MineLinker.MineObjs[0].Owner);
        else
            HUD.Instance.ShowPanel(name);

        game.Run(2);
        game.Send(new MouseMove(HUD.Instance.GetPanelByName(name)!.GetGameObject().Rect.ScreenBounds.Center));
    }
}
