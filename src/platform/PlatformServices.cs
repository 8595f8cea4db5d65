namespace DeepDrill.Platform;

/// <summary>The outside services of one run. The host builds and installs them before the game starts.</summary>
public sealed record PlatformServices
{
    public static PlatformServices Current => Singleton<PlatformServices>.Instance;

    public required IPurchaseService Purchases { get; init; }
    public required IAdService Ads { get; init; }
    public required IEventAnalytics EventAnalytics { get; init; }
    public required ISessionAnalytics SessionAnalytics { get; init; }
    public required INotificationService Notifications { get; init; }
    public required IReviewService Review { get; init; }
    public required IUserReportService UserReports { get; init; }
    public required ILinkOpener Links { get; init; }

    /// <summary>The package name of the store that installed the game.</summary>
    public required string InstallerName { get; init; }

    /// <summary>Makes these the <see cref="Current"/> services until shutdown.</summary>
    public void Install() => Singleton<PlatformServices>.Current = this;
}
