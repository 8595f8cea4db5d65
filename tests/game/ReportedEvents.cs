namespace DeepDrill.Tests;

/// <summary>Reads back what the game has told analytics, over all launches of a harness.</summary>
internal static class ReportedEvents
{
    /// <summary>The events whose names begin so, oldest first, each as its name and values: "level_up 5".</summary>
    public static string[] Reported(this GameHarness game, string prefix) =>
    [
        .. from line in File.ReadLines(Path.Join(game.DataFolder, LocalServices.SessionsFile))
           let entry = Fields.ParseObject(line)
           let name = Fields.Text(entry["event"])
           where entry.ContainsKey("event") && name.StartsWith(prefix, StringComparison.Ordinal)
           select string.Join(' ', [name, .. entry["values"]!.AsObject().Select(value => Fields.Text(value.Value))]),
    ];
}
