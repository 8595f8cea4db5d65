namespace DeepDrill.Tests;

/// <summary>What a player does with the outside services, and what those have recorded.</summary>
internal static class ServiceScripts
{
    /// <summary>Starts a purchase and presses a button of the test store's dialog.</summary>
    public static void Checkout(this GameHarness game, string productId, string button = "Buy")
    {
        StoreHandler.Instance.MakePurchase(productId);
        game.Step();
        game.Click($"TestStore/{button}");
        game.Step();
    }

    public static void WatchAd(this GameHarness game, string requestId, bool toTheEnd = true)
    {
        game.RunUntil(() => AdManager.IsReady);
        AdManager.ShowAd(requestId);
        game.Run(toTheEnd ? 5.2 : 4);
        game.Click(toTheEnd ? "PlaceholderAd/Collect" : "PlaceholderAd/Close");
        game.Step();
    }

    /// <summary>The lines of an analytics file, each as its name and then its values: <c>prestige {level:1}</c>.</summary>
    public static List<string> Recorded(this GameHarness game, string file = LocalServices.EventsFile, string kind = "event")
    {
        var path = Path.Join(game.DataFolder, file);
        var lines = (File.Exists(path) ? File.ReadAllLines(path) : []).Select(Fields.ParseObject);
        return [.. lines.Where(line => line.ContainsKey(kind)).Select(line => $"{line[kind]} {Fields.Text(line["values"])}")];
    }

    /// <summary>The recorded events whose names begin so. The session file is read, since it starts with the game.</summary>
    public static List<string> Reported(this GameHarness game, string prefix) =>
        game.Recorded(LocalServices.SessionsFile).FindAll(line => line.StartsWith(prefix, StringComparison.Ordinal));
}
