namespace DeepDrill.Tests;

/// <summary>What a player does with the outside services, and what those have recorded.</summary>
internal static class ServiceScripts
{
    extension(GameHarness game)
    {
        /// <summary>Starts a purchase and presses a button of the test store's dialog.</summary>
        public void Checkout(string productId, string button = "Buy")
        {
            StoreHandler.Instance.MakePurchase(productId);
            game.Step();
            game.Click($"TestStore/{button}");
            game.Step();
        }

        public void WatchAd(string requestId, bool toTheEnd = true)
        {
            game.RunUntil(() => AdManager.IsReady);
            AdManager.ShowAd(requestId);
            game.Run(toTheEnd ? 5.2 : 4);
            game.Click(toTheEnd ? "PlaceholderAd/Collect" : "PlaceholderAd/Close");
            game.Step();
        }

        /// <summary>Buys the mines that a prestige needs and begins it. The reload is then under way.</summary>
        public void BeginPrestige()
        {
            game.BuyMines(GameData.prestige.MineUnlockedCount);
            GameData.prestige.DoPrestige();
        }

        public void DeleteSaves()
        {
            File.Delete(game.SavePath);
            File.Delete(game.BackupPath);
        }

        /// <summary>The lines of an analytics file, each as its name and then its values: <c>prestige {level:1}</c>.</summary>
        public List<string> Recorded(string file = LocalServices.EventsFile, string kind = "event")
        {
            var path = Path.Join(game.DataFolder, file);
            var lines = (File.Exists(path) ? File.ReadAllLines(path) : []).Select(Fields.ParseObject);
            return [.. lines.Where(line => line.ContainsKey(kind)).Select(line => $"{line[kind]} {Fields.Text(line["values"])}")];
        }

        /// <summary>The recorded events whose names begin so. The session file is read, since it starts with the game.</summary>
        public List<string> Reported(string prefix) =>
            game.Recorded(LocalServices.SessionsFile).FindAll(line => line.StartsWith(prefix, StringComparison.Ordinal));
    }
}
