/*
 * Takes a problem report from creation to sending through the platform's report service.
 * CreateUserReport asks for a report, OnReportCreated attaches the saves and makes it current,
 * SubmitUserReport adds the form's text and sends it, and OnReportSent clears the state and
 * settles the allowance. The two flags and CurrentUserReport together give ReportingState, from
 * which the panel decides what to show. Each flag blocks a second request of its kind until the
 * service answers.
 */
namespace DeepDrill.Services;

// The report: creating it, filling it in and sending it.
public sealed partial class UserReportingScript
{
    private const string AttachmentType = "text/json";

    private bool isCreatingUserReport;
    private bool isSubmitting;

    /// <summary>Raised when a report is handed to the service.</summary>
    public event Action? UserReportSubmitting;

    public enum EReportingState
    {
        Idle,
        CreatingUserReport,
        ShowingForm,
        SubmittingForm,
    }

    public enum EReportingPlatform
    {
        Default,
        Async,
    }

    public EReportingPlatform UserReportingPlatform { get; init; }

    /// <summary>Each report is sent as soon as it is created, without the form.</summary>
    public bool IsInSilentMode { get; set; }

    /// <summary>The report that is being filled in or sent.</summary>
    public UserReport? CurrentUserReport { get; private set; }

    /// <summary>
    /// Worked out from the fields, so it can't disagree with them. In silent mode a current report
    /// gives Idle even while it is being sent, which keeps the form and the submitting popup
    /// hidden.
    /// </summary>
    public EReportingState ReportingState => CurrentUserReport switch
    {
        null => isCreatingUserReport ? EReportingState.CreatingUserReport : EReportingState.Idle,
        _ when IsInSilentMode => EReportingState.Idle,
        _ => isSubmitting ? EReportingState.SubmittingForm : EReportingState.ShowingForm,
    };

    private static IUserReportService Service => PlatformServices.Current.UserReports;

    /// <summary>
    /// Without loaded game data there is no limit, and OnReportSent then takes nothing off the
    /// count either.
    /// </summary>
    private static bool IsAllowanceSpent => GameData.IsLoaded && GameData.userReportLimiter.CurrentReports <= 0;

    public bool IsSubmitting() => isSubmitting;

    public void CreateUserReport()
    {
        if (isCreatingUserReport)
        {
            Log.Error("ERROR! CreateUserReport called when isCreatingUserReport == true");
            return;
        }

        isCreatingUserReport = true;
        Service.CreateReport(OnReportCreated);
    }

    public void SubmitUserReport()
    {
        if (isSubmitting || IsAllowanceSpent || CurrentUserReport is not { } report)
            return;

        // Set before the service is called and cleared only in OnReportSent, so a second press in
        // between does nothing.
        isSubmitting = true;
        report.Summary = SummaryInput.Text;
        report.Dimensions.Add(new("Category", CategoryDropdown.Chosen));
        report.Fields.Add(new("Category", CategoryDropdown.Chosen));
        report.Fields.Add(new("Description", DescriptionInput.Text));
        // The texts are already copied into the report, so the inputs can be emptied before
        // sending.
        ClearForm();
        ShowProgress(0);
        RaiseUserReportSubmitting();
        Service.Send(report, ShowProgress, OnReportSent);
    }

    private static string Metadata(UserReport report, string name, string fallback) =>
        report.DeviceMetadata.FindLast(entry => entry.Name == name).Value ?? fallback;

    private void RaiseUserReportSubmitting() => UserReportSubmitting?.Invoke();

    private void ConfigureService()
    {
        Service.Configure(new(
            MaxEvents: 100, MaxMeasures: 10, FramesPerMeasure: 100, MaxScreenshots: 0, GatherMetrics: true,
            Asynchronous: UserReportingPlatform == EReportingPlatform.Async));
        Service.Ping("application/json", [.. "Ping"u8]);
    }

    private void OnReportCreated(UserReport report)
    {
        // First, so that an error below can't leave the form creating for good.
        isCreatingUserReport = false;
        if (report.ProjectIdentifier.Length == 0)
            Log.Warning("The report service's project identifier is not set up.");

        var saves = SaveManager.Instance;
        report.Attachments.Add(new("Current Save", "Save.json", AttachmentType, saves.GetSaveJsonData()));
        report.Attachments.Add(
            new("Last Loaded Save", "SaveLoadedBackup.json", AttachmentType, saves.GetLastLoadedSaveJsonData()));
        // Platform "Linux" and Version "6.1" give "Linux.6.1"; if both values are null, the result
        // is "Unknown.0.0".
        report.Dimensions.Add(
            new("Platform.Version", $"{Metadata(report, "Platform", "Unknown")}.{Metadata(report, "Version", "0.0")}"));

        // Must come before SubmitUserReport, which does nothing while there is no current report.
        CurrentUserReport = report;
        if (IsInSilentMode)
            SubmitUserReport();
    }

    /// <summary>
    /// A share of 0.25 shows as "25.00 %", whatever the system's language.
    /// </summary>
    private void ShowProgress(float share) => ProgressText.Text = share.ToString("P", CultureInfo.InvariantCulture);

    private void OnReportSent(bool success)
    {
        (CurrentUserReport, isSubmitting) = (null, false);
        // A failed report is dropped, not kept for another try, but it costs nothing from the
        // allowance.
        if (!success)
        {
            if (canvas.Enabled)
                ShowError();
            Analytics.UserReportFailed();
            return;
        }

        Analytics.UserReportSucceded();
        if (GameData.IsLoaded)
            GameData.userReportLimiter.ConsumeReport();
        if (canvas.Enabled)
            ClosePanel();
    }
}
