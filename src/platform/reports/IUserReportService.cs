namespace DeepDrill.Platform;

/// <summary>Takes the problem reports that players write. It answers on the main thread.</summary>
public interface IUserReportService
{
    /// <summary>The service may report its own failures.</summary>
    bool IsSelfReporting { get; set; }

    bool SendEventsToAnalytics { get; set; }

    void Configure(UserReportConfiguration configuration);

    /// <summary>Wakes the service ahead of the first report. There is no answer.</summary>
    void Ping(string contentType, byte[] body);

    /// <summary>Hands back an empty report that carries the device's metadata.</summary>
    void CreateReport(Action<UserReport> onCreated);

    /// <summary>Sends a report. Progress runs from 0 to 1; the result tells whether the report arrived.</summary>
    void Send(UserReport report, Action<float> onProgress, Action<bool> onResult);

    /// <summary>Lets the service gather its measures; to be called once a frame.</summary>
    void Update();
}

/// <summary>How much the service may gather for a report by itself.</summary>
/// <param name="Asynchronous">Prefer the service's asynchronous platform, where it has one.</param>
public sealed record UserReportConfiguration(
    int MaxEvents, int MaxMeasures, int FramesPerMeasure, int MaxScreenshots, bool GatherMetrics, bool Asynchronous = false);
