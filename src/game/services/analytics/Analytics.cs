/*
 * Turns what happens in the game into named events and hands them to two services, the typed one
 * behind FirebaseInit.App and the text one behind FlurryAnalytics. The named methods fix an
 * event's name and parameters and mostly end in the LogEvent that takes an array, which calls
 * SendTyped and then SendAsText. LogGems and LogScreen address the services separately, because
 * the parameter names differ between them. Nothing is queued here: while App is null or
 * FlurryAnalytics holds calls back, that half of an event is lost.
 */
namespace DeepDrill.Services;

/// <summary>Every analytics event of the game, so that no caller spells the name of an event or a parameter.</summary>
public static class Analytics
{
    private const string PremiumCurrencyName = "gem";
    /// <summary>
    /// Sent as the class of every screen, so that screens differ only by the name given to
    /// LogScreen.
    /// </summary>
    private const string ScreenClass = "GameScreen";

    public static void AdRequest(string requestId) => LogEvent("ad_request", "ad_req_caller", requestId);

    /// <summary>
    /// The platform is read from the active network at the moment of the call and is sent as an
    /// empty text when there is none.
    /// </summary>
    public static void AdStart(string adapterName) => LogEvent("ad_impression",
    [
        new("ad_format", "rewarded"),
        new("ad_platform", AdManager.ActiveNetwork?.ReferenceId ?? ""),
        new("ad_source", adapterName),
    ]);

    public static void AdFinished() => LogEvent("ad_finished");
    public static void AdError() => LogEvent("ad_error");
    public static void AdReward() => LogEvent("ad_reward");
    public static void AdButtonClicked() => LogEvent("ad_button");

    public static void IAPInitFailed() => LogEvent("iap_init_failed");
    public static void PurchaseRequest(string id) => LogItem("iap_purchase_request", id);
    public static void PurchasedFailed(string id) => LogItem("iap_purchase_failed", id);

    /// <summary>
    /// Marks the user as a purchaser in the text service before the event goes to both. The mark
    /// passes the same consent gate as an event and is dropped if that is closed.
    /// </summary>
    public static void PurchaseProcessed(string id)
    {
        FlurryAnalytics.SetUserPurchaser();
        LogItem("iap_purchase_processed", id);
    }

    /// <summary>
    /// Goes to the text service alone and bypasses LogEvent, so it doesn't replace
    /// PurchaseProcessed, which is what the typed service sees.
    /// </summary>
    public static void PurchaseProcessedDetailed(
        string productName, string productId, int quantity, double price, string currency, string transactionId) =>
        FlurryAnalytics.LogPayment(new Payment(productName, productId, quantity, price, currency, transactionId));

    /// <summary>
    /// The flag is the opposite of the consent: FirebaseInit passes !value, so refusing
    /// personalised ads sends "True". It travels as text because a CustomParam holds only a text or
    /// a whole number.
    /// </summary>
    public static void SetNPA(bool value) => LogEvent("privacy_npa", "flag", value.ToString());
    /// <summary>
    /// FirebaseInit calls this while event collection is switched on, so that a refusal is itself
    /// still recorded by the typed service.
    /// </summary>
    public static void SetAllowAnalytics(bool value) => LogEvent("privacy_allow_analytics", "flag", value.ToString());
    public static void LogPrivacyPolicyOpened() => LogEvent("privacy_policy_opened");

    public static void SpendPremiumCurrency(string id, long amount) => LogGems(StandardEvents.SpendVirtualCurrency, id, amount);
    public static void EarnPremiumCurrency(string id, long amount) => LogGems(StandardEvents.EarnVirtualCurrency, id, amount);
    public static void LogCurrencyButton() => LogEvent("currency_button");
    public static void LogCurrencyPremiumButton() => LogEvent("currency_prem_button");

    public static void ActivatedMine(string id) => LogEvent("mine_activate", "level", id);
    public static void LevelUpMiningRate(int level) => LogEvent("mine_mining_rate_level", "level", level);
    public static void LevelUpCargoSpeed(int level) => LogEvent("mine_cargo_speed_level", "level", level);
    public static void LevelUpCargoAmount(int level) => LogEvent("mine_cargo_amount_level", "level", level);

    public static void MinePluginAdded(string id) => LogItem("plugin_use", id);
    public static void PurchasePlugin(string id) => LogItem("plugin_purchase", id);

    /// <summary>
    /// Mixes a text and a number, which the shorter overloads can't do, hence the array.
    /// </summary>
    public static void UpgradePlugin(string id, int level) =>
        LogEvent("plugin_upgrade", [new(StandardEvents.ItemId, id), new(StandardEvents.Level, level)]);

    public static void RefineryUnlocked(int count) => LogEvent("refinery_unlocked", "count", count);
    public static void CrafterUnlocked(int count) => LogEvent("crafter_unlocked", "count", count);
    public static void RefinedItemUnlocked(string id) => LogItem("refined_item_unlocked", id);
    public static void CraftedItemUnlocked(string id) => LogItem("crafted_item_unlocked", id);
    public static void AddedToRefining(string id) => LogItem("add_to_refining", id);
    public static void AddedToCrafting(string id) => LogItem("add_to_crafting", id);

    /// <summary>
    /// Bypasses the shared LogEvent because the typed service gets its standard names and a screen
    /// class, while the text service gets a single parameter.
    /// </summary>
    public static void LogScreen(string id)
    {
        FirebaseInit.App?.LogEvent(
            StandardEvents.ScreenView, [new(StandardEvents.ScreenClass, ScreenClass), new(StandardEvents.ScreenName, id)]);
        FlurryAnalytics.LogEvent("screen_view", "screen_name", id);
    }

    public static void DailyReward(string itemId) => LogItem("daily_reward", itemId);
    public static void TechUnclocked(string tech) => LogEvent("tech_unlocked", "tech_id", tech);
    public static void Prestige(int level) => LogEvent("prestige", "level", level);
    public static void BoostIdle(string method) => LogEvent("boost_idle_method", "boost_method", method);

    public static void SaveSectionFail(string sectionName) => LogEvent("save_section_fail", "section_name", sectionName);
    public static void GameDataLoadFail() => LogEvent("game_data_load_fail");
    public static void UserReportSucceded() => LogEvent("user_report_succeded");
    public static void UserReportFailed() => LogEvent("user_report_failed");

    public static void LevelUp(int level) => LogEvent("level_up", "level", level);
    /// <summary>
    /// The threshold is only part of the name. Nothing here checks the level or remembers an
    /// earlier call, so the caller decides when it is reached.
    /// </summary>
    public static void LevelReached5() => LogEvent("level_reached_5");
    public static void LevelReached10() => LogEvent("level_reached_10");
    public static void LevelReached20() => LogEvent("level_reached_20");
    public static void LevelReached50() => LogEvent("level_reached_50");

    /// <summary>
    /// Sends two events: "reached_networth_100k" without parameters, then
    /// "reached_networth_milestone" with the milestone "1e5", which is 100,000.
    /// </summary>
    public static void LogNetWorth100K() => LogNetWorth("reached_networth_100k", "1e5");
    public static void LogNetWorth100M() => LogNetWorth("reached_networth_100M", "1e8");
    public static void LogNetWorth1B() => LogNetWorth("reached_networth_1B", "1e9");
    public static void LogNetWorth1T() => LogNetWorth("reached_networth_1T", "1e12");
    /// <summary>
    /// The second half of the fixed milestones above, and also open to callers whose milestone has
    /// no event of its own.
    /// </summary>
    public static void LogNetWorthExponent(string logId) => LogEvent("reached_networth_milestone", "milestone", logId);

    public static void LogFtueMain() => LogEvent("ftue_main");
    public static void LogFtueRefinery() => LogEvent("ftue_refinery");
    public static void LogFtuePlugin() => LogEvent("ftue_plugin");

    public static void LogRatingPopupOptions(string msg) => LogEvent("rating_option", "item_name", msg);
    public static void LogRatingIngame() => LogEvent("rating_ingame");
    public static void LogRatingSettings() => LogEvent("rating_settings");

    public static void LogEvent(string eventId) => LogEvent(eventId, []);

    public static void LogEvent(string eventId, string parameterName, string parameterValue) =>
        LogEvent(eventId, [new(parameterName, parameterValue)]);

    /// <summary>
    /// The level or count is widened to a long, so the typed service receives a number and the text
    /// service its digits.
    /// </summary>
    public static void LogEvent(string eventId, string parameterName, int parameterValue) =>
        LogEvent(eventId, [new(parameterName, parameterValue)]);

    /// <summary>
    /// Parameter names must differ within one event. SendAsText builds a dictionary from them, and
    /// a duplicate would throw there after the typed service has already been sent the event.
    /// </summary>
    public static void LogEvent(string eventId, CustomParam[] parameters)
    {
        SendTyped(eventId, parameters);
        SendAsText(eventId, parameters);
    }

    private static void LogItem(string eventId, string id) => LogEvent(eventId, "item_id", id);

    private static void LogNetWorth(string eventId, string exponent)
    {
        LogEvent(eventId);
        LogNetWorthExponent(exponent);
    }

    // The two services know these events by one name, but each has its own name for the item.
    private static void LogGems(string eventId, string id, long amount)
    {
        // Both lists share these two parameters, which is possible because a CustomParam doesn't
        // change after construction. Spending 50 gems on "x" gives both services the currency
        // "gem" and the value 50, as a number in one and as "50" in the other; only the key of "x"
        // differs.
        var currency = new CustomParam(StandardEvents.VirtualCurrencyName, PremiumCurrencyName);
        var value = new CustomParam(StandardEvents.Value, amount);
        SendTyped(eventId, [new(StandardEvents.ItemName, id), currency, value]);
        SendAsText(eventId, [new("item_id", id), currency, value]);
    }

    /// <summary>
    /// The conversion is an argument of the conditional call, so it doesn't run while App is null.
    /// </summary>
    private static void SendTyped(string eventId, CustomParam[] parameters) =>
        FirebaseInit.App?.LogEvent(eventId, Array.ConvertAll(parameters, parameter => parameter.ToFirebaseParam()));

    /// <summary>
    /// The dictionary is built before FlurryAnalytics checks consent, so its cost and its demand
    /// for unique names apply even when the event is then dropped.
    /// </summary>
    private static void SendAsText(string eventId, CustomParam[] parameters) => FlurryAnalytics.LogEvent(
        eventId, parameters.ToDictionary(parameter => parameter.paramId, parameter => parameter.GetValueAsString()));

    /// <summary>One parameter of an event: a text or a whole number.</summary>
    public sealed class CustomParam
    {
        /// <summary>
        /// Decides the kind of the parameter: if it is null, the value is the number in longVal.
        /// </summary>
        private readonly string? stringVal;
        private readonly long longVal;

        /// <summary>
        /// The value must not be null, or the parameter would count as a number and be sent as 0.
        /// </summary>
        public CustomParam(string parameterName, string parameterValue) => (paramId, stringVal) = (parameterName, parameterValue);

        public CustomParam(string parameterName, long parameterValue) => (paramId, longVal) = (parameterName, parameterValue);

        public string paramId { get; }

        /// <summary>
        /// The cast gives both branches the common type object, so a number arrives as a boxed long
        /// and not as text.
        /// </summary>
        public EventParameter ToFirebaseParam() => new(paramId, stringVal ?? (object)longVal);

        /// <summary>
        /// The invariant culture keeps the digits and sign the same whatever language the device
        /// uses.
        /// </summary>
        public string GetValueAsString() => stringVal ?? longVal.ToString(CultureInfo.InvariantCulture);
    }
}
