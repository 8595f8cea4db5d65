/*
 * Builds the dialog of release notes from fixed text, with one card for each entry; the cross in
 * its header and the button at its end both run the same Close of the UIChangeLog component.
 */
using DeepDrill.Screens;
using static DeepDrill.Scenes.Kit;

namespace DeepDrill.Scenes;

/// <summary>What is new in this version.</summary>
internal static class ChangeLogScene
{
    public static SceneObject Build()
    {
        var log = new UIChangeLog();
        // It starts hidden. HudScene stores it in the HUD's changeLog field and also places it in
        // the scene.
        return Dialog("ChangeLog",
        [
            Header(Title("What's new"), log.Close),
            Accent("VERSION 1.0"),
            Entry("mine", "The Ostrel basin opens", "Forty mines in five regions, from the Dust Flats to the Hollow."),
            Entry("factory", "Refineries and crafters", "Turn ore into bars, and bars into machines."),
            Entry("flask", "Research and plugins", "Dig faster, haul more and waste less."),
            Entry("prestige", "Prestige", "Start over for gems and better prices."),
            TextButton("Got it", log.Close),
        ], width: 720).With(log).Hidden();
    }

    /// <summary>
    /// The text grows to take the width that the icon leaves, so long paragraphs stay inside the
    /// card.
    /// </summary>
    private static SceneObject Entry(string icon, string heading, string text) =>
        Card(Row(IconTile(icon), Lines(Heading(heading), Paragraph(text)).Grow()));
}
