/*
 * Plays one short scene of the game for each row of a table and compares what the two analytics
 * files then hold with the lines that the row lists. The theory receives only a row's key, looks
 * the row up, creates a fresh game and lets the row's Drive launch and play it. Records turns each
 * stored line into text, and both files are then narrowed to the names that the row mentions for
 * either service. To cover a new event, add a row or extend the one whose play sends it.
 */
using System.Text.RegularExpressions;
using DeepDrill.Screens;

namespace DeepDrill.Tests;

/// <summary>
/// Every name that the analytics services are given, each sent by the play that sends it in the game. The typed service
/// gets its events only; the text service gets its events, its user properties ("property NAME") and payments
/// ("payment NAME"). A record counts when its name is one that the row expects.
/// </summary>
public sealed partial class EventNamesTests
{
    /// <summary>
    /// Must stay above the table: static fields are set in the order of the text, and the table's
    /// expected strings are built from this value at once.
    /// </summary>
    private static readonly string gemPack = ProductIds.GemPack(1);

    /// <summary>
    /// The keys are the names of the test cases. Setting by index means that a key used twice
    /// silently replaces the earlier row. A row with one array expects the same from both services;
    /// one with Typed and Text states each apart.
    /// </summary>
    private static readonly Dictionary<string, Row> table = new()
    {
        ["a watched ad"] = new(game => game.Launch().WatchAd(AdManager.AdRewardRequest),
            Typed:
            [
                "ad_request {ad_req_caller:ad_reward_request}",
                "ad_impression {ad_format:rewarded,ad_platform:adMob,ad_source:PlaceholderAdapter}",
                "ad_reward {}",
                "ad_finished {}",
                "earn_virtual_currency {item_name:ad_reward,virtual_currency_name:gem,value:15}",
            ],
            Text:
            [
                "ad_request {ad_req_caller:ad_reward_request}",
                "ad_impression {ad_format:rewarded,ad_platform:adMob,ad_source:PlaceholderAdapter}",
                "ad_reward {}",
                "ad_finished {}",
                "earn_virtual_currency {item_id:ad_reward,virtual_currency_name:gem,value:15}",
            ]),
        ["an ad that fails to show"] = new(game =>
        {
            // A null failure stands for an error without a message, and the event is sent all the
            // same.
            game.Launch(services => services.Ads.ShowFailures.Enqueue(null));
            AdManager.ShowAd(AdManager.AdRewardRequest);
            game.Step();
        }, ["ad_error {}"]),
        ["the top bar's buttons"] = new(game =>
        {
            game.Launch();
            game.Click("TopBar/Coins/Add");
            game.Click("TopBar/Gems/Add");
            // The ad button is not there from the start, so the game runs until it is shown.
            game.RunUntil(() => game.IsShown("TopBar/WatchAd"));
            game.Click("TopBar/WatchAd");
        }, ["currency_button {}", "currency_prem_button {}", "ad_button {}"], Screens: true),
        ["a store that fails to start"] = new(game =>
        {
            // Only the text service hears of this. The empty Typed array still checks something,
            // because the name from Text is looked for in the typed file too.
            game.Launch(services => services.Store.InitFailures.Enqueue(EInitializationFailureReason.AppNotKnown));
            game.Log.ExpectError("IAP Init Failed");
        }, Typed: [], Text: ["iap_init_failed {}"]),
        ["a bought gem pack"] = new(game => game.Launch().Checkout(gemPack),
            Typed:
            [
                $"iap_purchase_request {{item_id:{gemPack}}}",
                $"earn_virtual_currency {{item_name:{gemPack},virtual_currency_name:gem,value:200}}",
                $"iap_purchase_processed {{item_id:{gemPack}}}",
            ],
            Text:
            [
                $"iap_purchase_request {{item_id:{gemPack}}}",
                $"earn_virtual_currency {{item_id:{gemPack},virtual_currency_name:gem,value:200}}",
                "property purchaser {value:True}",
                $"iap_purchase_processed {{item_id:{gemPack}}}",
                $"payment {gemPack} {{productId:{gemPack},quantity:1,price:1.99,currency:USD,transactionId:test-*}}",
            ]),
        ["a cancelled purchase"] = new(game =>
        {
            // Cancel in the store's dialog ends the purchase with a logged error, which the row
            // has to expect.
            game.Launch().Checkout(ProductIds.StarterPack1, "Cancel");
            game.Log.ExpectError("Reason=UserCancelled");
        }, [$"iap_purchase_failed {{item_id:{ProductIds.StarterPack1}}}"]),
        ["consent withdrawn and given"] = new(game =>
        {
            game.Launch();
            // This choice comes before the withdrawal, because without consent privacy_npa would
            // reach neither file. The withdrawal itself is missing from Text, as only the typed
            // service records it.
            PrivacyAndDataManager.ShowPersonalisedAds = false;
            PrivacyAndDataManager.AllowAnalytics = false;
            PrivacyAndDataManager.AllowAnalytics = true;
        },
            Typed: ["privacy_npa {flag:True}", "privacy_allow_analytics {flag:False}", "privacy_allow_analytics {flag:True}"],
            Text: ["property store {value:local}", "privacy_npa {flag:True}", "privacy_allow_analytics {flag:True}"]),
        ["the settings' links"] = new(game =>
        {
            game.Launch().OpenTab(PanelNames.Settings);
            // The first click opens the policy. The second gives two events, rating_settings and
            // then the same ok answer that the rate prompt sends.
            game.Click("Privacy policy");
            game.Click("SettingsPanel/Rate the game");
        }, ["privacy_policy_opened {}", "rating_settings {}", "rating_option {item_name:ok}"], Screens: true),
        ["the rate prompt's answers"] = new(game =>
        {
            game.Launch();
            GameData.rateGame.SetLater();
            GameData.rateGame.WarmUpReview();
            GameData.rateGame.ShowRateGame(false);
            // The review does not open within the call, so the game runs until it does. Only then
            // is there a button to click.
            game.RunUntil(() => game.Services.Review.IsOpen);
            game.Click("Review/Not now");
            game.Step(2);
            GameData.rateGame.SetNeverAsk();
        },
        [
            "rating_option {item_name:later}", "rating_option {item_name:ok}", "rating_ingame {}",
            "rating_option {item_name:never}",
        ]),
        ["a mine bought, upgraded and given a plugin that is bought and merged"] = new(game =>
        {
            // Buying the mine already records level 1 for all three of its level types, ahead of
            // mine_activate. The upgrade below therefore reports level 2.
            game.Launch().BuyMines(1);
            game.GiveMoney(10);
            MineAt(0).UpgradeLevels(1, Mine.EMineLevelType.CargoSpeed);
            // The ten gems pay for the pick, which costs exactly ten. An earning recorded for the
            // gift would not be compared, since the row does not list that name.
            GameData.transactionManager.AddPremiumCurrency(10, "gift");
            var plugins = GameData.minePlugins;
            Assert.True(plugins.Purchase(plugins.DataById["diamond_pick"], out var kept));
            MineAt(0).AddPlugin(kept);
            // Merging uses up a second plugin, which comes from GivePlugin and not from the shop,
            // so plugin_purchase is expected once.
            Assert.True(plugins.UpgradePlugin(kept, GivePlugin()));
        },
            Typed:
            [
                "mine_mining_rate_level {level:1}", "mine_cargo_speed_level {level:1}", "mine_cargo_amount_level {level:1}",
                "mine_activate {level:mine_1}", "mine_cargo_speed_level {level:2}",
                "spend_virtual_currency {item_name:diamond_pick,virtual_currency_name:gem,value:10}",
                "plugin_purchase {item_id:diamond_pick}",
                "plugin_use {item_id:diamond_pick}", "plugin_upgrade {item_id:diamond_pick,level:2}",
            ],
            Text:
            [
                "mine_mining_rate_level {level:1}", "mine_cargo_speed_level {level:1}", "mine_cargo_amount_level {level:1}",
                "mine_activate {level:mine_1}", "mine_cargo_speed_level {level:2}",
                "spend_virtual_currency {item_id:diamond_pick,virtual_currency_name:gem,value:10}",
                "plugin_purchase {item_id:diamond_pick}",
                "plugin_use {item_id:diamond_pick}", "plugin_upgrade {item_id:diamond_pick,level:2}",
            ]),
        ["a slot and a recipe of each family, and their first runs"] = new(game =>
        {
            game.Launch().BuyMines(2);
            // The same three steps run for both families: buy a slot, buy a recipe, start it. Each
            // step sends one event, whose name depends on the family.
            var families = new[] { (GameData.refineryManager, "copper_bar"), (GameData.crafterManager, "copper_wire") };
            foreach (var (runner, id) in families)
            {
                game.Buy(runner.SlotCost);
                game.Buy(Fixture.Recipe(id));
                runner.Add(Fixture.Recipe(id), false);
            }
        },
        [
            "refinery_unlocked {count:1}", "refined_item_unlocked {item_id:copper_bar}", "add_to_refining {item_id:copper_bar}",
            "crafter_unlocked {count:1}", "crafted_item_unlocked {item_id:copper_wire}", "add_to_crafting {item_id:copper_wire}",
        ]),
        ["research"] = new(game =>
        {
            game.Launch().GiveMoney(100);
            GameData.techTree.ActivateTech(Tech("mining_rate_1"));
        }, ["tech_unlocked {tech_id:mining_rate_1}"]),
        ["a prestige"] = new(game =>
        {
            // BeginPrestige returns while the reload is still under way, so the game is run until
            // it is ready before the files are read.
            game.Launch().BeginPrestige();
            game.RunUntilReady();
        },
            Typed: ["prestige {level:1}", "earn_virtual_currency {item_name:prestige_reward,virtual_currency_name:gem,value:25}"],
            Text: ["prestige {level:1}", "earn_virtual_currency {item_id:prestige_reward,virtual_currency_name:gem,value:25}"]),
        ["a daily reward"] = new(game =>
        {
            game.Launch();
            GameData.dailyReward.GiveReward();
        }, ["daily_reward {item_id:currency}"]),
        ["claimed levels"] = new(game =>
        {
            // Replaces the requirements of all 50 levels with one that asks for zero mines, so
            // that a level can be claimed at once. This is done before Launch, which loads the
            // data.
            game.WithJson("Data/PlayerLevels.json", json => json["level_req"] =
                new JsonArray([.. Enumerable.Range(0, 50).Select(_ => JsonValue.Create("unlock_mine_total,0"))])).Launch();
            // Claiming the next level goes from 1 to 2 and pays 5 gems, the only earning in this
            // row.
            GameData.playerLevel.NextLevel();
            // SetLevel takes an index from zero, so 4, 9, 19 and 49 are levels 5, 10, 20 and 50.
            // It pays no reward; one would break the comparison, since earnings are among the
            // names of this row.
            foreach (var index in new[] { 4, 9, 19, 49 })
                GameData.playerLevel.SetLevel(index);
        },
            Typed:
            [
                "level_up {level:2}", "earn_virtual_currency {item_name:level_reward,virtual_currency_name:gem,value:5}",
                "level_up {level:5}", "level_reached_5 {}", "level_up {level:10}", "level_reached_10 {}",
                "level_up {level:20}", "level_reached_20 {}", "level_up {level:50}", "level_reached_50 {}",
            ],
            Text:
            [
                "level_up {level:2}", "earn_virtual_currency {item_id:level_reward,virtual_currency_name:gem,value:5}",
                "level_up {level:5}", "level_reached_5 {}", "level_up {level:10}", "level_reached_10 {}",
                "level_up {level:20}", "level_reached_20 {}", "level_up {level:50}", "level_reached_50 {}",
            ]),
        ["every net worth milestone"] = new(game =>
        {
            // 1e40 lies above the last milestone, 1e39, so the whole series can be reached without
            // earning more.
            game.Launch().GiveMoney(BigInteger.Pow(10, 40));
            // The 13 spans match the 13 milestones: 1e5, 1e8, 1e9 and 1e12, then nine from 1e15 to
            // 1e39 in steps of three. The first four also send an event of their own.
            for (var span = 0; span < 13; span++)
                game.FastForward(61);
        },
        [
            "reached_networth_100k {}", "reached_networth_milestone {milestone:1e5}",
            "reached_networth_100M {}", "reached_networth_milestone {milestone:1e8}",
            "reached_networth_1B {}", "reached_networth_milestone {milestone:1e9}",
            "reached_networth_1T {}", "reached_networth_milestone {milestone:1e12}",
            .. new[] { 15, 18, 21, 24, 27, 30, 33, 36, 39 }
                .Select(exponent => $"reached_networth_milestone {{milestone:1e{exponent}}}"),
        ]),
        ["the three tutorials, finished"] = new(game =>
        {
            game.Launch();
            var tips = GameData.toolTips;
            // Ten finished steps give only three events, one for each tutorial as a whole.
            tips.SetSellItemsFinished();
            tips.SetLevelUpFinished();
            tips.SetUnlockRefineryFinished();
            tips.SetUpgradeMineFinished();
            tips.SetUnlockRefineryItemFinished();
            tips.SetStartRefiningFinished();
            tips.SetInitPluginFinished();
            tips.SetPluginPurchaseFinished();
            tips.SetPluginUseFinished();
            tips.SetPluginUpgradeFinished();
        }, ["ftue_main {}", "ftue_refinery {}", "ftue_plugin {}"]),
        ["an idle-time boost of each kind"] = new(game =>
        {
            game.Launch().OpenPanel(PanelNames.Boosters);
            GameData.transactionManager.AddPremiumCurrency(10, "gift");
            game.Click("IdleTime/Buy");
            // The button may show another text at first, so the game runs until it offers an ad.
            game.RunUntil(() => game.Texts("IdleTime/WatchAd") is ["Watch Ad"]);
            game.Click("IdleTime/WatchAd");
            // WatchAd is not used here because it asks for an ad itself, while this request has to
            // come from the panel's button. The 5.2 seconds are the same as in that script.
            game.Run(5.2);
            game.Click("PlaceholderAd/Collect");
            game.Step(2);
        }, ["boost_idle_method {boost_method:premium}", "boost_idle_method {boost_method:ads}"], Screens: true),
        ["the panels and the plugin pages"] = new(game =>
        {
            // Opening the tab gives the first screen_view. The slot, the shop, the way back and
            // the merge give the other four, so PluginList is listed twice.
            game.Launch().OpenTab(PanelNames.Inventory);
            game.BuyMines(1);
            // The mine gets its plugin before it is opened, so that there is a current one to
            // merge.
            MineAt(0).AddPlugin(GivePlugin());
            // Opening the mine must not record a screen_view, since every event of that name is
            // compared.
            game.OpenMine(0);
            game.Click("PluginSlot");
            game.Click("PluginList/Shop");
            game.Click("PluginShop/Back");
            game.Click("Current/Merge");
        },
            Typed:
            [
                $"screen_view {{screen_class:GameScreen,screen_name:{PanelNames.Inventory}}}",
                "screen_view {screen_class:GameScreen,screen_name:PluginList}",
                "screen_view {screen_class:GameScreen,screen_name:PluginShop}",
                "screen_view {screen_class:GameScreen,screen_name:PluginList}",
                "screen_view {screen_class:GameScreen,screen_name:PluginUpgrade}",
            ],
            Text:
            [
                $"screen_view {{screen_name:{PanelNames.Inventory}}}",
                "screen_view {screen_name:PluginList}",
                "screen_view {screen_name:PluginShop}",
                "screen_view {screen_name:PluginList}",
                "screen_view {screen_name:PluginUpgrade}",
            ],
            Screens: true),
        ["a save section that does not parse"] = new(game =>
        {
            game.Launch().Run(2);
            // The game is quit before its save is edited, and the next launch reads the text
            // "lots" where it needs an amount. Only the section concerned is reported.
            game.Quit();
            game.EditSave(save => save["TransactionManager"]!["curr"] = "lots");
            game.Launch();
            game.Log.TakeErrors();
        }, ["save_section_fail {section_name:TransactionManager}"]),
        // A manager that fails to load raises its own error before the launcher could report the failure, so no play
        // sends this one.
        ["game data that does not load"] = new(game =>
        {
            game.Launch();
            Analytics.GameDataLoadFail();
        }, ["game_data_load_fail {}"]),
        ["a report sent and one that fails"] = new(game =>
        {
            game.Launch().OpenPanel(PanelNames.UserReport);
            game.Click("Send");
            game.Step(3);
            // Set after the first report has gone out, so that one succeeds and the next fails.
            // The panel is opened anew for the second.
            game.Services.UserReports.SendFailures = 1;
            game.OpenPanel(PanelNames.UserReport);
            game.Click("Send");
            game.Run(3.5);
        }, ["user_report_succeded {}", "user_report_failed {}"], Screens: true),
    };

    /// <summary>
    /// Only the keys are handed to the test runner, because the rows hold delegates, which it
    /// cannot store as test data.
    /// </summary>
    public static TheoryData<string> Rows => [.. table.Keys];

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_event_reaches_the_services_under_its_own_names(string row)
    {
        var (drive, typed, text, screens) = table[row];
        // Rows that click the game's own panels ask for screens. The dialogs of the test store,
        // the placeholder ad and the review can be clicked without them.
        using var game = Fixture.Create(withScreens: screens);

        // The row launches the game itself, since some rows script a service or change the game
        // data before that.
        drive(game);

        // The names of both arrays are joined, so an event expected from one service alone is also
        // proved absent from the other. Events with names that the row does not list are ignored.
        string[] names = [.. typed.Concat(text).Select(NameOf).Distinct()];
        // Compares order and repetition as well as content: an extra event with a listed name
        // fails the row.
        Assert.Equal(typed, Records(game, LocalServices.EventsFile).Where(line => names.Contains(NameOf(line))));
        Assert.Equal(text, Records(game, LocalServices.SessionsFile).Where(line => names.Contains(NameOf(line))));
    }

    /// <summary>
    /// Takes all that comes before the values, so "property store {value:local}" gives "property
    /// store" and cannot be mistaken for an event called store. A line without " {" would throw, so
    /// expected lines need their braces even when they have no values.
    /// </summary>
    private static string NameOf(string line) => line[..line.IndexOf(" {", StringComparison.Ordinal)];

    /// <summary>Each line of the file as its name and its values, its kind first unless it is an event.</summary>
    private static IEnumerable<string> Records(GameHarness game, string file)
    {
        var path = Path.Join(game.DataFolder, file);
        // A file that was never written counts as empty, which suits rows that expect nothing from
        // a service.
        foreach (var line in (File.Exists(path) ? File.ReadAllLines(path) : []).Select(Fields.ParseObject))
        {
            // The member that is neither time nor values holds the kind as its key and the name as
            // its value. For example, event:prestige gives the kind event and the name prestige.
            var (kind, name) = line.Select(member => (member.Key, Fields.Text(member.Value)))
                .First(member => member.Key is not ("time" or "values"));
            // Puts a fixed text in place of the changing id, so that the payment line can be
            // compared as a whole.
            var values = TransactionId().Replace(Fields.Text(line["values"]), "transactionId:test-*");
            // Events go without their kind, while a property or payment keeps it in front, as in
            // "property purchaser {value:True}".
            yield return $"{(kind == "event" ? "" : kind + " ")}{name} {values}";
        }
    }

    /// <summary>The test store's transaction ids are new every time.</summary>
    [GeneratedRegex("transactionId:test-[^,}]+")]
    private static partial Regex TransactionId();

    /// <param name="Typed">What the typed service records, in order.</param>
    /// <param name="Text">What the text service records, in order.</param>
    private sealed record Row(Action<GameHarness> Drive, string[] Typed, string[] Text, bool Screens = false)
    {
        /// <summary>Both services record the same.</summary>
        public Row(Action<GameHarness> drive, string[] both, bool Screens = false) : this(drive, both, both, Screens)
        {
        }
    }
}
