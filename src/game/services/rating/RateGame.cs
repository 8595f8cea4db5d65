/*
 * Decides whether the rating popup may appear, from two final answers and a next date, and carries
 * out the player's choice. Load must run first, because it fills in the store addresses and the
 * delay that SetLater uses. ShowRateGame records the answer and then opens the in-app review or
 * the store page, with the page as the fallback when the review fails. Restoring a save takes two
 * calls: CreateDataFromSave parses into the saved fields, and SetDataFromSave makes those values
 * live.
 */
namespace DeepDrill.Services;

/// <summary>Remembers whether the player may be asked for a rating, and takes them to the review or the store page.</summary>
public sealed class RateGame(string filePath, string debugKey) : LoadableData(filePath, debugKey), ISaveable
{
    private const string KeyNextDateTicks = "nextDateTicks";
    private const string KeyNeverAsk = "neverAsk";
    private const string KeyPressedOk = "pressedOk";


    // Keeps the next date inside the calendar.
    private const int LongestDelayDays = 365 * 50;

    private readonly InAppReview review = new();
    private string urlGoogleStore = "";
    private string urlAppleStore = "";
    private string urlAmazonStore = "";
    private int askLaterDays = 1;
    /// <summary>
    /// Starts at the present, so without a save the popup is allowed as soon as the clock has moved
    /// on.
    /// </summary>
    private DateTime nextAskDate = Clock.Now;
    private bool neverAsk;
    private bool pressedOk;
    private DateTime savedNextAskDate;
    private bool savedNeverAsk;
    private bool savedPressedOk;

    public bool CanShowPopup => !neverAsk && !pressedOk && nextAskDate < Clock.Now;
    public string SaveKey => "RateGame";

    private static EAppStore Store => StoreHandler.Instance.GetStoreEnum();

    public override bool Load(out string message)
    {
        if (!TryReadJson($"ERROR! {DebugKey} Failed to find file at path=", out var json, out message))
            return false;
        // All five keys must load, although the last two addresses are discarded; the first
        // failure ends the chain and supplies the message.
        if (!LoadUrl(json, "googleStore", out urlGoogleStore, out message)
            || !LoadUrl(json, "appleStore", out urlAppleStore, out message)
            || !LoadUrl(json, "amazonStore", out urlAmazonStore, out message)
            || !LoadUrl(json, "samsungStore", out _, out message)
            || !LoadUrl(json, "miStore", out _, out message))
        {
            return false;
        }

        if (!json.ParseInt("askLaterDays", DebugKey, out var days))
            return Reject("Failed to load int AskLaterDays", out message);
        // The range is 0 to 18250 days: -3 becomes 0 and 100000 becomes 18250. Without the upper
        // limit, AddDays in SetLater could throw for a date past the year 9999.
        askLaterDays = Math.Clamp(days, 0, LongestDelayDays);
        return Ok(out message);
    }

    public void SetLater()
    {
        nextAskDate = Clock.Now.AddDays(askLaterDays);
        Analytics.LogRatingPopupOptions("later");
    }

    public void SetNeverAsk() => SetFinalAnswer(ref neverAsk, "never");

    public void SetPressedOk() => SetFinalAnswer(ref pressedOk, "ok");

    /// <summary>The game's page in the store that it was installed from.</summary>
    public string GetCurrentUrl() => Store switch
    {
        EAppStore.GooglePlay => urlGoogleStore,
        EAppStore.AmazonAppStore => urlAmazonStore,
        EAppStore.AppleAppStore => urlAppleStore,
        EAppStore.UDP => WebSearch("UDP Store"),
        var other => WebSearch($"Unhandled Store {other}"),
    };

    /// <summary>Gets the in-app review ready while the player is still reading the question.</summary>
    public void WarmUpReview()
    {
        if (Store == EAppStore.GooglePlay)
            review.WarmUp();
    }

    /// <param name="manualReqByUser">The player asked from the settings, which always leads to the store page.</param>
    public void ShowRateGame(bool manualReqByUser)
    {
        // Recorded before anything opens, so the popup stays away even if the review fails. A
        // request from the settings counts too.
        SetPressedOk();
        if (manualReqByUser || Store != EAppStore.GooglePlay)
            OpenStorePage();
        else
            review.Show(onFailure: OpenStorePage);
    }

    public JsonNode GetSaveJson() => new JsonObject
    {
        [KeyNextDateTicks] = Fields.Write(nextAskDate),
        [KeyNeverAsk] = neverAsk,
        [KeyPressedOk] = pressedOk,
    };

    /// <summary>
    /// The single &amp; runs all three reads even when one fails; &amp;&amp; would leave the later
    /// saved fields with their old values.
    /// </summary>
    public bool CreateDataFromSave(JsonNode node) =>
        SaveReader.ReadDate(node, KeyNextDateTicks, DebugKey, out savedNextAskDate)
        & node.ParseBool(KeyNeverAsk, DebugKey, out savedNeverAsk)
        & node.ParseBool(KeyPressedOk, DebugKey, out savedPressedOk);

    public void SetDataFromSave() => (nextAskDate, neverAsk, pressedOk) = (savedNextAskDate, savedNeverAsk, savedPressedOk);

    /// <summary>
    /// Empty, so a prestige keeps the answers and the next date.
    /// </summary>
    public void ResetForPrestige()
    {
    }

    /// <summary>
    /// Takes the field by reference, so that one method serves both answers. If it is already true,
    /// a repeated press is not logged again.
    /// </summary>
    private static void SetFinalAnswer(ref bool answer, string name)
    {
        if (answer)
            return;

        answer = true;
        Analytics.LogRatingPopupOptions(name);
    }

    private static string WebSearch(string query) => BuildSettings.Current["webSearchUrl"] + Uri.EscapeDataString(query);

    private bool LoadUrl(JsonNode json, string key, out string url, out string message) =>
        json.LoadString(key, DebugKey, out url) ? Ok(out message) : Reject($"Failed to load string {key}", out message);

    private void OpenStorePage() => PlatformServices.Current.Links.Open(GetCurrentUrl());
}
