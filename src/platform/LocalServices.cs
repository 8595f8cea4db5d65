namespace DeepDrill.Platform;

/// <summary>The services that the game ships with. Their files are in the private folder; nothing leaves the machine.</summary>
public sealed class LocalServices : Component
{
    public const string LedgerFile = "purchases.json";
    public const string LedgerCopyFile = "purchases-backup.json";
    public const string NotificationsFile = "notifications.json";
    public const string EventsFile = "analytics-events.jsonl";
    public const string SessionsFile = "analytics-sessions.jsonl";
    public const string CrashesFile = "crashes.jsonl";
    public const string ReportsFolder = "reports";

    private readonly AnswerQueue answers = new();

    private LocalServices()
    {
        Store = new(answers, Files.DataPath(LedgerFile), Files.DataPath(LedgerCopyFile));
        Ads = new(answers);
        EventAnalytics = new(answers, new(Files.DataPath(EventsFile)), new(Files.DataPath(CrashesFile)));
        SessionAnalytics = new(new(Files.DataPath(SessionsFile)));
        Notifications = new(Files.DataPath(NotificationsFile));
        Review = new(answers);
        UserReports = new(answers, Files.DataPath(ReportsFolder));
    }

    public LocalStore Store { get; }
    public LocalAds Ads { get; }
    public LocalEventAnalytics EventAnalytics { get; }
    public LocalSessionAnalytics SessionAnalytics { get; }
    public LocalNotifications Notifications { get; }
    public LocalReview Review { get; }
    public LocalUserReports UserReports { get; }

    /// <summary>Makes these the services of this run. Call it once the engine runs, before the game's scene is built.</summary>
    /// <param name="openWithSystem">Opens an address in the system's browser or mail program, and says whether it could.</param>
    public static LocalServices Install(Func<string, bool> openWithSystem)
    {
        var local = new LocalServices();
        new PlatformServices
        {
            Purchases = local.Store,
            Ads = local.Ads,
            EventAnalytics = local.EventAnalytics,
            SessionAnalytics = local.SessionAnalytics,
            Notifications = local.Notifications,
            Review = local.Review,
            UserReports = local.UserReports,
            Links = new SystemLinks(local.answers, openWithSystem),
            InstallerName = "local",
        }.Install();

        local.Owner.SurvivesSceneLoads = true;
        local.With(
            new CheckoutDialog(local.Store),
            new FailedPurchaseDialog(local.Store),
            new PlaceholderAd(local.Ads),
            new ReviewDialog(local.Review));
        return Scene.Add(local);
    }

    protected override void OnCreate() => Log.Written += RecordCrash;

    protected override void OnFrame() => answers.Deliver();

    private void RecordCrash(LogEntry entry)
    {
        if (entry.Exception is { } error)
            EventAnalytics.RecordCrash(error);
    }
}
