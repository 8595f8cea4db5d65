/*
 * Runs the report panel: it opens and closes the canvas, shows the form or a popup to match
 * ReportingState, and passes the settings to the report service. OpenNow starts a new report
 * unless one is being created or sent, and OnFrame refreshes the view while the canvas is on.
 * Closing drops a report that is still being filled in but lets one that is being sent go on. A
 * failed sending leads to ShowError, whose tasks close the panel after a delay.
 */
using DeepDrill.Screens;

namespace DeepDrill.Services;

/// <summary>The form with which the player sends a problem report, with the saves attached.</summary>
public sealed partial class UserReportingScript(string panelName) : Component, IUIPanel
{
    // Seconds.
    private const float ErrorTime = 5;
    private const float CloseAfterErrorDelay = 3;

    private static readonly KeyPress hotkey = new(EKey.B, Shift: true, Alt: true);

    /// <summary>
    /// Nothing in this class assigns these controls, so whoever builds the panel must fill them in
    /// before it opens or a report is submitted.
    /// </summary>
    internal Canvas UserReportForm = null!;
    internal Canvas SubmittingPopup = null!;
    internal Canvas ErrorPopup = null!;
    internal TextField SummaryInput = null!;
    internal Dropdown CategoryDropdown = null!;
    internal TextField DescriptionInput = null!;
    internal Label ProgressText = null!;
    internal Label reportCount = null!;
    internal SceneObject mainFormPanel = null!;
    internal SceneObject reportErrorObj = null!;

    private bool isShowingError;

    /// <summary>Shift+Alt+B creates a report while the form is open.</summary>
    public bool IsHotkeyEnabled { get; set; }

    public bool IsSelfReporting { get; set; }

    public bool SendEventsToAnalytics { get; set; }

    public string PanelName => panelName;

    /// <summary>Always closed: the form's canvas tells whether it is shown.</summary>
    public UISlideRibbon.EState State => UISlideRibbon.EState.Closed;

    public bool IsPopup => false;

    private Canvas canvas => field ??= Owner.Require<Canvas>();

    public Canvas GetCanvas() => canvas;

    public SceneObject GetGameObject() => Owner;

    public void Open() => OpenNow();

    public void Close() => CloseNow();

    public void OpenNow()
    {
        canvas.Enabled = true;
        if (GameData.IsLoaded)
            ShowAllowance(GameData.userReportLimiter);
        if (!isCreatingUserReport && !isSubmitting)
            CreateUserReport();
        ShowState();
    }

    public IEnumerator<Wait> OpenNextFrame()
    {
        yield return Wait.NextFrame;
        OpenNow();
    }

    public void CloseNow()
    {
        // Stops the delayed closes from ShowError, which would otherwise close whichever panel is
        // active when they run out.
        StopAllTasks();
        isShowingError = false;
        canvas.Enabled = false;
        if (ReportingState == EReportingState.ShowingForm)
            DropReport();
    }

    public void CancelUserReport()
    {
        DropReport();
        ClosePanel();
    }

    public void ClosePanel() => HUD.Instance.CloseActivePanel();

    public void ClearForm() => SummaryInput.Text = DescriptionInput.Text = "";

    protected override void OnStart() => ConfigureService();

    protected override void OnFrame()
    {
        if (canvas.Enabled)
        {
            if (IsHotkeyEnabled && Input.WasChordPressed(hotkey))
                CreateUserReport();
            (Service.IsSelfReporting, Service.SendEventsToAnalytics) = (IsSelfReporting, SendEventsToAnalytics);
            ShowState();
        }

        // Outside the canvas check, so the service keeps getting its updates while the panel is
        // closed.
        Service.Update();
    }

    private IEnumerator<Wait> DelayedClose(float delay)
    {
        yield return Wait.Seconds(delay);
        ClosePanel();
    }

    private void DropReport()
    {
        CurrentUserReport = null;
        ClearForm();
    }

    private void ShowAllowance(UserReportLimiter allowance)
    {
        reportCount.Text = $"Avaliable Reports {allowance.CurrentReports.Digits()}/{allowance.MaxReports.Digits()}";
        // Exactly one of the two objects is active: with 1 report left it is the form, with 0 the
        // other.
        mainFormPanel.SetActive(allowance.CurrentReports > 0);
        reportErrorObj.SetActive(allowance.CurrentReports <= 0);
    }

    private void ShowState()
    {
        UserReportForm.Enabled = GameData.IsLoaded && ReportingState == EReportingState.ShowingForm;
        SubmittingPopup.Enabled = ReportingState == EReportingState.SubmittingForm;
        ErrorPopup.Enabled = isShowingError;
    }

    private void ShowError()
    {
        // Two timers start. The 3-second one asks the HUD to close the panel, and CloseNow stops
        // whatever is still waiting, so the 5-second one matters only if the panel is still open
        // by then.
        isShowingError = true;
        StartTask(ClearError());
        StartTask(DelayedClose(CloseAfterErrorDelay));
    }

    private IEnumerator<Wait> ClearError()
    {
        yield return Wait.Seconds(ErrorTime);
        isShowingError = false;
        ClosePanel();
    }
}
