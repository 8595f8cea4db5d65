/*
 * Keeps the finished tutorial steps as bits of one field and tells analytics when a whole group of
 * them is complete. The setters go through Finish, which adds a bit once and then checks the loop
 * that the step belongs to. Loading has two stages: CreateDataFromSave parses into the saved
 * fields, and SetDataFromSave then moves them into the live ones, so it has to run second.
 */
namespace DeepDrill.Progression;

/// <summary>Which first-time tutorial steps the player has finished. The screens decide when a step counts as done.</summary>
public sealed class Tooltips : ISaveable
{
    private const string ChangeLogKey = "hasShownChangeLogs";
    /// <summary>
    /// The three loops share no step. Finish relies on that, as it checks only the first loop that
    /// contains the step.
    /// </summary>
    private const Steps MainLoop = Steps.sellItems | Steps.upgradeMine | Steps.levelup;
    private const Steps RefineryLoop = Steps.unlockRefinery | Steps.unlockRefineryItem | Steps.startRefining;
    private const Steps PluginLoop = Steps.initPluginTutorial | Steps.pluginPurchase | Steps.pluginUse | Steps.pluginUpgrade;

    public bool hasShownChangeLogs;

    private Steps finished;
    /// <summary>
    /// Parsed values wait here, so that reading a save changes no live state until SetDataFromSave
    /// runs.
    /// </summary>
    private Steps savedSteps;
    private bool savedHasShownChangeLogs;

    /// <summary>The names are the keys of the save section, so renaming one loses it from every save.</summary>
    [Flags]
    private enum Steps
    {
        sellItems = 1 << 0,
        upgradeMine = 1 << 1,
        levelup = 1 << 2,
        unlockRefinery = 1 << 3,
        unlockRefineryItem = 1 << 4,
        startRefining = 1 << 5,
        initPluginTutorial = 1 << 6,
        pluginPurchase = 1 << 7,
        pluginUse = 1 << 8,
        pluginUpgrade = 1 << 9,
        adWatchFtue = 1 << 10,
    }

    public bool SellItems => Has(Steps.sellItems);

    public bool UpgradeMine => Has(Steps.upgradeMine);

    public bool LevelUp => Has(Steps.levelup);

    public bool UnlockRefinery => Has(Steps.unlockRefinery);

    public bool UnlockRefineryItem => Has(Steps.unlockRefineryItem);

    public bool StartRefining => Has(Steps.startRefining);

    public bool InitPluginTutorial => Has(Steps.initPluginTutorial);

    public bool PluginPurchase => Has(Steps.pluginPurchase);

    public bool PluginUse => Has(Steps.pluginUse);

    public bool PluginUpgrade => Has(Steps.pluginUpgrade);

    public bool AdWatchFtue => Has(Steps.adWatchFtue);

    public string SaveKey => "Tooltips";

    public void SetSellItemsFinished() => Finish(Steps.sellItems);

    public void SetUpgradeMineFinished() => Finish(Steps.upgradeMine);

    public void SetLevelUpFinished() => Finish(Steps.levelup);

    public void SetUnlockRefineryFinished() => Finish(Steps.unlockRefinery);

    public void SetUnlockRefineryItemFinished() => Finish(Steps.unlockRefineryItem);

    public void SetStartRefiningFinished() => Finish(Steps.startRefining);

    public void SetInitPluginFinished() => Finish(Steps.initPluginTutorial);

    public void SetPluginPurchaseFinished() => Finish(Steps.pluginPurchase);

    public void SetPluginUseFinished() => Finish(Steps.pluginUse);

    public void SetPluginUpgradeFinished() => Finish(Steps.pluginUpgrade);

    public void SetAdWatchFtueFinished() => Finish(Steps.adWatchFtue);

    /// <summary>
    /// Nothing here remembers an earlier report, so each call after the loop is complete logs
    /// again. Finish avoids that by calling only for a step that is new.
    /// </summary>
    public void CheckMainLoopFinished()
    {
        if (Has(MainLoop))
            Analytics.LogFtueMain();
    }

    public void CheckRefiningLoopFinished()
    {
        if (Has(RefineryLoop))
            Analytics.LogFtueRefinery();
    }

    public void CheckPluginLoopFinished()
    {
        if (Has(PluginLoop))
            Analytics.LogFtuePlugin();
    }

    public JsonNode GetSaveJson()
    {
        var json = new JsonObject();
        // Each value is a single bit, so ToString gives one plain name to use as the key.
        foreach (var step in Enum.GetValues<Steps>())
            json[step.ToString()] = Has(step);
        json[ChangeLogKey] = hasShownChangeLogs;
        return json;
    }

    /// <summary>Never fails: a hint shown twice is no reason to reject a save.</summary>
    public bool CreateDataFromSave(JsonNode node)
    {
        // Parsing only adds bits, so the result of an earlier parse must be cleared first.
        savedSteps = default;
        foreach (var step in Enum.GetValues<Steps>())
        {
            // A step that can't be read counts as unfinished, and the loop goes on to the next
            // one.
            if (node.ParseBool(step.ToString(), SaveKey, out var isFinished) && isFinished)
                savedSteps |= step;
        }
        node.ParseBool(ChangeLogKey, SaveKey, out savedHasShownChangeLogs, logErrors: false);
        return true;
    }

    public void SetDataFromSave()
    {
        finished = savedSteps;
        // The steps are replaced, but this flag is merged: once it is true in this session,
        // loading a save can't turn it off.
        hasShownChangeLogs |= savedHasShownChangeLogs;
    }

    /// <summary>
    /// Empty on purpose of the interface: finished steps outlast a prestige.
    /// </summary>
    public void ResetForPrestige()
    {
    }

    /// <summary>
    /// True only if all the given bits are set. With the first two steps finished, 0b011 &amp;
    /// MainLoop gives 0b011, which is not 0b111, so the main loop is still open.
    /// </summary>
    private bool Has(Steps steps) => (finished & steps) == steps;

    private void Finish(Steps step)
    {
        // Without this return, repeating a step of a complete loop would log the loop again.
        if (Has(step))
            return;
        finished |= step;
        // Asks whether the loop contains the step: levelup is 4, which is part of MainLoop's 7.
        // adWatchFtue is in no loop, so it is recorded without a report.
        if (MainLoop.HasFlag(step))
            CheckMainLoopFinished();
        else if (RefineryLoop.HasFlag(step))
            CheckRefiningLoopFinished();
        else if (PluginLoop.HasFlag(step))
            CheckPluginLoopFinished();
    }
}
