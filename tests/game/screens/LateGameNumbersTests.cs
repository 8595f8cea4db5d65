using DeepDrill.Screens;

namespace DeepDrill.Tests;

/// <summary>
/// Every screen that shows a factor, a share or an amount, in a game of weeks: forty mines, stock in the millions and a
/// 30-digit wallet. Prestige raises every sell value, so what it writes must fit at any level and push no control aside.
/// </summary>
public sealed class LateGameNumbersTests
{
    private static readonly BigInteger Wallet = 308_025 * BigInteger.Pow(10, 24);

    /// <summary>Each opens its screen from the world, with nothing else open.</summary>
    private static readonly (string Name, Action<GameHarness> Open)[] screens =
    [
        ("top bar", _ => { }),
        ("raw stock", game => SellFirst(game, "Raw", GameData.baseItemManager.Data)),
        ("refined stock", game => SellFirst(game, "Refined", GameData.refinedItemManager.Data)),
        ("crafted stock", game => SellFirst(game, "Crafted", GameData.craftedItemManager.Data)),
        ("first mine", game => game.OpenMine(0)),
        ("last mine", game => game.OpenMine(GameData.mineManager.Data.Count - 1)),
        ("plugins", game =>
        {
            game.OpenMine(0);
            game.Click("PluginSlot");
        }),
        ("plugin shop", game =>
        {
            game.OpenMine(0);
            game.Click("PluginSlot");
            game.Click("PluginList/Shop");
        }),
        ("refineries", game => game.OpenPanel(PanelNames.Production)),
        ("crafters", game =>
        {
            game.OpenPanel(PanelNames.Production);
            game.Click("ProductionPanel/Crafters");
        }),
        ("tech", game =>
        {
            game.OpenPanel(PanelNames.TechTree);
            var tech = GameData.techTree.BaseTechs.Last(tech => !tech.IsActive && game.IsShown(tech.Id));
            game.Click(game.Reveal(game.Find(tech.Id)));
        }),
        ("prestige", game =>
        {
            game.OpenPanel(PanelNames.TechTree);
            game.Click("OpenPrestige");
        }),
        ("boosters", game => game.OpenPanel(PanelNames.Boosters)),
        ("daily reward", game => game.OpenPanel(PanelNames.DailyReward)),
        ("store", game => game.OpenPanel(PanelNames.Store)),
        ("statistics", game => game.OpenPanel(PanelNames.Statistics)),
        ("level up", game => game.Click("TopBar/Level")),
        ("welcome back", game =>
        {
            var size = Screen.Size;
            game.Relaunch(TimeSpan.FromHours(30));
            game.Resize((int)size.X, (int)size.Y);
        }),
    ];

    public static TheoryData<int, int, int> LateGames()
    {
        var games = new TheoryData<int, int, int>();
        foreach (var level in new[] { 15, 30, 46, 60, 120 })
        {
            games.Add(level, 960, 540);
            games.Add(level, 1280, 720);
        }

        return games;
    }

    [Theory]
    [MemberData(nameof(LateGames))]
    public void No_late_figure_runs_out_of_its_box_or_pushes_a_control_aside(int level, int width, int height)
    {
        var first = Survey(prestige: 0, width, height);
        var late = Survey(level, width, height);

        Assert.Empty(first.Overflowing);
        Assert.Empty(late.Overflowing);
        Assert.Empty(first.Controls.Except(late.Controls).Concat(late.Controls.Except(first.Controls)));
    }

    /// <summary>On every screen: the labels that overflow, and the width of each control that is shown.</summary>
    private static (List<string> Overflowing, List<string> Controls) Survey(int prestige, int width, int height)
    {
        using var game = Stages.Create(EStage.Late, withScreens: true);
        game.EditSave(save =>
        {
            save["Prestige"] = new JsonObject { ["level"] = prestige };
            save["Tooltips"]!["hasShownChangeLogs"] = true;

            // A goal that is met, so that the level can be claimed.
            (save["PlayerLevel"]!["levelIndex"], save["PlayerLevel"]!["reqData"]) = (59, "999999999");
        });
        game.Launch();
        game.Resize(width, height);
        game.PassGreeting();
        game.GiveMoney(Wallet - GameData.transactionManager.Currency);
        foreach (var item in Soundness.Stock)
            item.AddAmount(3_456_789, false);

        var (overflowing, controls) = (new List<string>(), new List<string>());
        foreach (var (name, open) in screens)
        {
            HUD.Instance.CloseActivePanel();
            game.Run(0.5);
            open(game);
            game.Run(0.5);
            overflowing.AddRange(game.OverflowingLabels().Select(label => $"{name}: {label}"));
            controls.AddRange(Scene.Roots.SelectMany(EngineHarness.ShownOnScreen).Where(node => node.Get<Control>() is not null)
                .Select(node => $"{name}: {node.Path} {node.Rect.ScreenBounds.Width:F1}"));
        }

        return (overflowing, controls);
    }

    /// <summary>Opens the family's page of the stock, and selects its first item.</summary>
    private static void SellFirst(GameHarness game, string tab, IEnumerable<StockItem> family)
    {
        game.OpenPanel(PanelNames.Inventory);
        game.Click($"InventoryPanel/{tab}");
        game.Click(game.Reveal(game.Find($"InventoryPanel/{family.First(item => item.IsUnlocked).Id}")));
    }
}
