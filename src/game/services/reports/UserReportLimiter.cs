/*
 * Counts down the problem reports left and refills them to the daily maximum once the reset time
 * has passed. Load sets the maximum and the reset time; Update then polls, comparing the last
 * refill with the latest reset. A save is parsed by CreateDataFromSave and goes live in
 * SetDataFromSave, so a refill missed while the game was closed happens at a later Update.
 */
namespace DeepDrill.Services;

/// <summary>The number of problem reports that the player may still send; refilled once a day.</summary>
public sealed class UserReportLimiter(string filePath, string debugKey) : LoadableData(filePath, debugKey), ISaveable
{
    private const string KeyCurrentReports = "currentReports";
    private const string KeyReceivedDate = "reportsReceivedDate";
    private const double CheckDelay = 0.51;

    private DailyResetTime resetTime;
    /// <summary>
    /// Older than any reset, so without a save the first check refills.
    /// </summary>
    private DateTime reportsReceivedDate = DateTime.MinValue;
    private double nextCheckTime;
    private int savedCurrentReports;
    private DateTime savedReportsReceivedDate;

    public int MaxReports { get; private set; }
    public int CurrentReports { get; private set; }
    public string SaveKey => "userReportLimiter";

    public override bool Load(out string message)
    {
        if (!TryReadJson($"ERROR! {DebugKey} File not found at path: ", out var json, out message))
            return false;
        if (!json.LoadString("resetTime", DebugKey, out var time))
            return Reject("failed to load string KeyResetTime", out message);
        if (!SetResetDate(time))
            return Reject($"failed to set time str={time}", out message);
        if (!json.ParseInt("maxReportsPerDay", DebugKey, out var maxReports))
            return Reject("failed to parse int keyMaxReportsPerDay", out message);

        CurrentReports = MaxReports = maxReports;
        return Ok(out message);
    }

    /// <summary>Sets the time of the daily refill from "hours:minutes".</summary>
    public bool SetResetDate(string timeString) =>
        DailyResetTime.TryParse(timeString, DebugKey, out resetTime, "UserReportLimiter");

    /// <summary>When the allowance is next refilled: now, if that is due.</summary>
    public DateTime GetNextResetDate()
    {
        var now = Clock.Now;
        var today = resetTime.On(now);
        // The latest reset that has passed. With a reset at 06:00 and now Tuesday 05:00, that is
        // Monday 06:00: a refill on Monday at 07:00 is newer, so the next is Tuesday 06:00, while
        // one on Sunday is older and makes a refill due now.
        var latest = now < today ? today.AddDays(-1) : today;
        return reportsReceivedDate < latest ? now : latest.AddDays(1);
    }

    public bool ShouldRefreshReports() => GetNextResetDate() <= Clock.Now;

    public void Update()
    {
        if (nextCheckTime >= Clock.Time)
            return;

        // Sets the count rather than adding to it, so unused reports and missed days don't pile
        // up.
        if (ShouldRefreshReports())
            (CurrentReports, reportsReceivedDate) = (MaxReports, Clock.Now);
        nextCheckTime = Clock.Time + CheckDelay;
    }

    /// <summary>
    /// Has no lower limit of its own; UserReportingScript checks the count before it sends.
    /// </summary>
    public void ConsumeReport() => CurrentReports--;

    public JsonNode GetSaveJson() => new JsonObject
    {
        [KeyCurrentReports] = CurrentReports,
        [KeyReceivedDate] = Fields.Write(reportsReceivedDate),
    };

    public bool CreateDataFromSave(JsonNode node) =>
        node.ParseInt(KeyCurrentReports, DebugKey, out savedCurrentReports)
        & SaveReader.ReadDate(node, KeyReceivedDate, DebugKey, out savedReportsReceivedDate);

    public void SetDataFromSave() => (CurrentReports, reportsReceivedDate) = (savedCurrentReports, savedReportsReceivedDate);

    public void ResetForPrestige()
    {
    }
}
