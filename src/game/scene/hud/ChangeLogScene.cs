using static DeepDrill.Scenes.Kit;

namespace DeepDrill.Scenes;

/// <summary>What is new in this version.</summary>
internal static class ChangeLogScene
{
    public static SceneObject Build()
    {
        SceneObject dialog = null!;
        return dialog = Dialog("ChangeLog",
        [
            Header(Title("What's new"), Close),
            Accent("VERSION 1.0"),
            Entry("mine", "The Ostrel basin opens", "Forty mines in five regions, from the Dust Flats to the Hollow."),
            Entry("factory", "Refineries and crafters", "Turn ore into bars, and bars into machines."),
            Entry("flask", "Research and plugins", "Dig faster, haul more and waste less."),
            Entry("prestige", "Prestige", "Start over for gems and better prices."),
            TextButton("Got it", Close),
        ], width: 720).Hidden();

        void Close() => dialog.SetActive(false);
    }

    private static SceneObject Entry(string icon, string heading, string text) =>
        Card(Row(IconTile(icon), Lines(Heading(heading), Paragraph(text)).Grow()));
}
