using System.Text;
using DeepDrill.Screens;
using DeepDrill.UIToolkit;

namespace DeepDrill.Tests;

/// <summary>What has to be true of a running game, whatever was done to it.</summary>
internal static class Soundness
{
    public static IEnumerable<StockItem> Stock =>
        GameData.baseItemManager.Data.Concat<StockItem>(ManufacturedItemManager.AllManagers.SelectMany(family => family.Data));

    public static IEnumerable<IUIPanel> Panels => HUD.Instance.panelObjs.Select(panel => panel.Get<IUIPanel>()!);

    /// <summary>An error in drawing reaches the log.</summary>
    public static void Draw() => Renderer.Capture(EImageFormat.Jpeg);

    public static void AssertNoDebts()
    {
        Assert.True(GameData.transactionManager.Currency >= 0, "The money is negative.");
        Assert.True(GameData.transactionManager.CurrencyPremium >= 0, "The gems are negative.");
        Assert.Empty(Stock.Where(item => item.Amount < 0).Select(item => item.Id).ToList());
    }

    /// <summary>Quits and starts again, and compares the state that was saved with the one that is loaded from it.</summary>
    public static void RelaunchToTheSameState(this GameHarness game, TimeSpan away = default)
    {
        // Going to the background ends any catch-up, after which quitting changes nothing.
        game.Minimise();
        var now = game.Time.Now;
        var saved = State(now);
        game.Quit();
        game.BeginLaunch();
        string[] loaded = [];
        Game.OnPostSaveLoad.Subscribe(() =>
        {
            if (loaded is not [])
                return;
            loaded = State(now);
            game.Time.Advance(away);
        });

        var frameTime = game.FrameTime;
        game.FrameTime = 0.001;
        game.RunUntilReady();
        game.FrameTime = frameTime;

        game.Log.FailOnUnclaimedErrors();
        Assert.True(
            saved.SequenceEqual(loaded),
            $"Saved {string.Join(' ', saved.Except(loaded))}\nbut loaded {string.Join(' ', loaded.Except(saved))}");
    }

    /// <summary>Opens each panel that has a tab or a button of its own, for long enough to fill it.</summary>
    public static void VisitEveryPanel(this GameHarness game)
    {
        foreach (var name in HUD.Instance.toggles.Select(tab => tab.Owner.Name))
        {
            HUD.Instance.ShowPanel(name);
            game.Step(3);
        }

        ItemSelection.Instance.Select(MineObject(0).Owner);
        game.Step(3);
        HUD.Instance.CloseActivePanel();
    }

    /// <summary>The save's values, and what the game works out from them.</summary>
    private static string[] State(DateTime now)
    {
        // A slot that waits for its inputs takes them as it is restored, so stock counts the same in a slot as in the store.
        var inSlots = ActiveManufacturedItem.All.Where(slot => slot.ConsumedReq).SelectMany(slot => slot.ReqItems)
            .ToLookup(input => input.item.Id, input => input.quantity);
        var sections = Fields.ParseObject(Encoding.UTF8.GetString(SaveManager.Instance.GetSaveJsonData()))
            .Where(section => !section.Key.Contains("ItemManager", StringComparison.Ordinal))
            .Where(section => !section.Key.StartsWith(nameof(ActiveItemsManager), StringComparison.Ordinal));
        return
        [
            .. sections.SelectMany(section => Values(section.Value, now).Select(value => $"{section.Key}.{value}")),
            .. Stock.Select(
                item => $"{item.Id}:{item.IsUnlocked},{item.Amount + inSlots[item.Id].Sum()},{item.PriceMutliplier:G4}"),
            .. ActiveItemsManager.AllManagers.SelectMany(line => line.ActiveItems.Select(
                (slot, index) => $"{line.SaveKey}.{index}:{slot.ItemRef.Id},{slot.CurrentTime},{line.SpeedMultiplier:G4}")),
            .. GameData.mineManager.Data.Where(mine => mine.MineState == EMineState.Active)
                .Select(mine => $"{mine.Id}:{mine.MiningRate:G4},{mine.CargoSpeed:G4},{mine.CargoAmountMul:G4}"),
        ];
    }

    // The store lists what is owned in an order of its own.
    private static IEnumerable<string> Values(JsonNode? section, DateTime now) => section switch
    {
        JsonObject members => members.Where(member => !IsDatedAfreshByALoad(member.Key, member.Value, now))
            .Select(member => $"{member.Key}={Fields.Json(member.Value)}"),
        JsonArray elements => elements.Select(Fields.Json).Order(StringComparer.Ordinal),
        _ => [Fields.Json(section)],
    };

    // An allowance that is owned for good, and past events that a clock set back has left in the future.
    private static bool IsDatedAfreshByALoad(string key, JsonNode? value, DateTime now) => key switch
    {
        "idleStartTicks" => PurchaseHandler.Instance.NoAdsPurchased,
        "startDateTicks" or "rewardReceivedDate" => Fields.TryDate(Fields.Text(value), out var date) && date >= now,
        _ => false,
    };
}
