/*
 * Writes the page's state to JSON and restores it in two steps. CreateDataFromSave parses and
 * checks the node into the saved fields without touching the live state, and SetDataFromSave then
 * applies those fields to the boosters and the idle allowance. The boosters must already have been
 * built by Load, because their spans and multipliers come from the data file and only their clocks
 * are saved.
 */
namespace DeepDrill.Progression;

// The save section: the clocks of the two boosters, and the bought allowance with the moment it was last settled.
public sealed partial class BoostersPageManager
{
    private const string MineBoosterKey = "mineBooster";
    private const string ManfBoosterKey = "manfBooster";
    private const string IdleTimeKey = "idleTime";
    private const string IdleDateKey = "idleStartTicks";

    private BoosterSave mineSave;
    private BoosterSave manfSave;
    private float savedIdleIncrTime;
    private DateTime savedIdleDate;

    public string SaveKey => "BoostersPage";

    public JsonNode GetSaveJson() => new JsonObject
    {
        [MineBoosterKey] = SaveText(MineBooster),
        [ManfBoosterKey] = SaveText(ManfBooster),
        [IdleTimeKey] = idleIncreasedTime,
        [IdleDateKey] = Fields.Write(idleIncreaseDate),
    };

    /// <summary>
    /// The single &amp; is deliberate: unlike &amp;&amp; it runs all four reads, so each out field
    /// is assigned and one bad entry doesn't keep the others from being read.
    /// </summary>
    public bool CreateDataFromSave(JsonNode node) =>
        ReadBooster(node, MineBoosterKey, out mineSave)
        & ReadBooster(node, ManfBoosterKey, out manfSave)
        & node.ParseFloat(IdleTimeKey, SaveKey, out savedIdleIncrTime)
        & SaveReader.ReadDate(node, IdleDateKey, SaveKey, out savedIdleDate);

    public void SetDataFromSave()
    {
        MineBooster.LoadFromSave(mineSave.startTicks, mineSave.currentTicks);
        ManfBooster.LoadFromSave(manfSave.startTicks, manfSave.currentTicks);
        if (OwnsNoAds)
            SetIdleTimeMax();
        else
            (idleIncreaseDate, idleIncreasedTime) = (savedIdleDate, Math.Clamp(savedIdleIncrTime, 0, IdleHeadroom + PinMargin));
    }

    public void ResetForPrestige()
    {
        MineBooster.Deactivate();
        ManfBooster.Deactivate();
    }

    private static string SaveText(TimedBooster booster) =>
        booster.IsActive ? $"{booster.StartDateTickString},{booster.CurrentDateTickString}" : "-1,-1";

    private bool ReadBooster(JsonNode node, string key, out BoosterSave save)
    {
        save = default;
        if (!node.LoadString(key, SaveKey, out var text))
            return Refuse($"Failed to find key={key}");
        if (Fields.Split(text) is not [var startText, var currentText, ..])
            return Refuse($"Failed to parse for key {key}, bad length value= {text}");
        if (!Fields.TryInteger(startText, out long start) || (start >= 0 && !Fields.IsDate(start)))
            return Refuse($"Failed to parse StartDateTicks: {startText} for key {key}");
        // An inactive booster is saved as "-1,-1", so start is -1 and save keeps its default of
        // two zeros. LoadFromSave takes a start of 0 as off, and the second field isn't parsed at
        // all.
        if (start < 0)
            return true;
        // A clock that stands before the start would make the booster outlast its span.
        if (!Fields.TryInteger(currentText, out long current) || (start > 0 && (current < start || !Fields.IsDate(current))))
            return Refuse($"Failed to parse CurrentDateTicks: {currentText} for key {key}");
        save = new BoosterSave(start, current);
        return true;

        bool Refuse(string reason) => SaveReader.Refuse($"ERROR! {SaveKey} {reason}");
    }

    private readonly record struct BoosterSave(long startTicks, long currentTicks);
}
