/*
 * Lays out the statistics panel and hands its value labels to a UIStatistics. The labels start
 * without text; Build only creates them, stores them in the component's fields and subscribes its
 * OnOpen to the start of the panel's opening.
 */
using DeepDrill.Screens;
using static DeepDrill.Scenes.Kit;

namespace DeepDrill.Scenes;

/// <summary>The statistics panel.</summary>
internal static class StatisticsScene
{
    public static UISlidingPanelBase Build()
    {
        var stats = new UIStatistics();
        // The list is evaluated before With runs, so the component already has its labels when it
        // is attached. The out arguments need real fields: turning one of them into a property
        // would not compile.
        var panel = SlidingPanel(new UISlidingPanelBase(), PanelNames.Statistics,
        [
            Header(Title("Statistics"), stats.OnCloseClicked),
            Card(Row(
                IconTile("trophy", 96),
                Lines(Caption("Net Worth:"), stats.netWorth = Value().AtSize(44).Tinted(Palette.Gold)).Named("NetWorth").Grow())),
            Section("Empire", Card(
                Row(Icon("calendar", 40), stats.gameStartDate = Body().Wrapped().Grow()).Named("Created").AtLeast(height: 48),
                Line("Age", "clock", "Empire Age:", out stats.gameTime),
                Line("Mines", "mine", "Unlocked Mines:", out stats.minesCount))),
            Section("This run", Card(
                Line("Revenue", "coin", "Total Revenue:", out stats.totalRevenue),
                Line("Expenditure", "money_bag", "Expenditure:", out stats.totalSpends))),
            Section("Stock at base prices", Card(
                Line("Basic", "crate", "Value [Basic Items]:", out stats.valueBaseItems),
                Line("Refined", "refinery", "Value [Refined Items]:", out stats.valueRefinedItems),
                Line("Crafted", "crafter", "Value [Crafted Items]:", out stats.valueCraftedItems))),
        ]).With(stats);

        panel.OnOpenStart += stats.OnOpen;
        return panel;
    }

    /// <summary>
    /// The name identifies the row object, not the label. Line("Mines", ...) makes a row called
    /// "Mines" and passes its right-aligned label back for minesCount.
    /// </summary>
    private static SceneObject Line(string name, string icon, string caption, out Label value) =>
        Row(Icon(icon, 40), Body(caption).Tinted(Palette.DimText), value = Heading().AtSize(25).Right().Grow())
            .Named(name).Tall(44);
}
