/*
 * Builds the page that explains a prestige and starts it. Three cards side by side list what is
 * lost, kept and gained, and a card below shows the requirement with the button. The first two are
 * fixed text, while the labels of the others are stored in the UIPrestigeDetail component to be
 * filled in. ResearchScene lays the page over its panel.
 */
using DeepDrill.Screens;
using static DeepDrill.Scenes.Kit;

namespace DeepDrill.Scenes;

/// <summary>The prestige page. A prestige can't be undone, so the page spells out all that it does.</summary>
internal static class PrestigeScene
{
    public static UIPrestigeDetail Build()
    {
        var page = new UIPrestigeDetail();
        // The null leaves out the close action, so the header's way out is the back button. The
        // page starts hidden and waits for the research panel to show it.
        return Column(
                Header(Title("Prestige"), null, BackButton(page.OnClose)),
                Paragraph("Start again from the first mine, with better prices from then on. This can't be undone."),
                Row(Lost(), Kept(), Gained(page)).Aligned(across: EAlign.Stretch).Grow(),
                Requirement(page))
            .Named("PrestigePage").Covering().Hidden().Add(page);
    }

    /// <summary>
    /// These lines are plain text with no link to the game's rules, so they must be edited by hand,
    /// here and in Kept, when a prestige starts to clear or spare something else. The gem mark is
    /// the one that the research graph puts on premium techs.
    /// </summary>
    private static SceneObject Lost() => Outcome("You lose", Palette.BadText,
        Entry("coin", "All coins"),
        Entry("mine", "All mines and their upgrades"),
        Entry("crate", "All stock"),
        Entry("factory", "Refineries, crafters and recipes"),
        Entry("flask", "Research without a gem mark"),
        Entry("bolt", "Boosts that are running"));

    private static SceneObject Kept() => Outcome("You keep", Palette.Boosted,
        Entry("gem", "All gems"),
        Entry("plugin", "All plugins, ready to fit again"),
        Entry("flask", "Research with a gem mark"),
        Entry("level_badge", "Your player level"),
        Entry("moon", "Your offline limit"),
        Entry("star", "Lasting upgrades from the store"));

    private static SceneObject Gained(UIPrestigeDetail page) => Outcome("You gain", Palette.GoodText,
        Gain("money_bag", "Bonus on all that you sell", page.prestigeValueDesc = Heading().Wrapped().Named("SellValue")),
        Gain("gem", "Gems", page.gemReward = Heading().Named("Reward")),
        Gain("prestige", "Prestige level", page.prestigeLevel = Heading().Named("PrestigeLevel")));

    private static SceneObject Outcome(string heading, Color color, params ISceneNode[] entries) =>
        Card([Value(heading).Tinted(color), Divider(), .. entries]).Named(heading)
            .Padded(24, 16).Aligned(along: EAlign.Start).Grow();

    /// <summary>
    /// Entries grow to share the card's height. Lost and Kept have six each in cards of equal
    /// height, so an entry added to one puts their rows out of line.
    /// </summary>
    private static SceneObject Entry(string icon, string text) => Row(Icon(icon, 48), Body(text).AtSize(24).Grow()).Grow();

    private static SceneObject Gain(string icon, string caption, Label value) =>
        Row(Icon(icon, 64), Lines(Caption(caption), value.Tinted(Palette.Gold)).Grow()).Grow();

    /// <summary>
    /// The button is stored as an object of its own, so that the page can switch it while the
    /// progress stays in view.
    /// </summary>
    private static SceneObject Requirement(UIPrestigeDetail page) => Card(Row(
            IconTile("mine"),
            Column(Row(page.reqText = Body().Grow(), page.reqCount = Accent().AtSize(25)), page.reqProgress = ProgressBar())
                .Named("Requirement").Spaced(8).Grow(),
            TextButton("Prestige now", page.OnPrestige, EFace.Purple).Wide(320).As(out page.prestigeButtonObj))
        .Spaced(24));
}
