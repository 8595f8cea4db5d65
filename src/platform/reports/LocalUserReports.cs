/*
 * Saves player reports to disk through the same calls as a sending service. CreateReport hands the
 * game a report with project and device data already in it, the game fills in the rest, and Send
 * packs it into a zip in the folder. Both do their work in actions posted to the answer queue, so
 * callbacks run when the queue runs them.
 */
using System.Globalization;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace DeepDrill.Platform;

/// <summary>Writes each report to a zip file of its own: "report.json", and the attachments beside it.</summary>
public sealed class LocalUserReports(AnswerQueue answers, string folder) : IUserReportService
{
    private static readonly JsonSerializerOptions indented = new() { WriteIndented = true };

    public bool IsSelfReporting { get; set; }
    public bool SendEventsToAnalytics { get; set; }
    /// <summary>For tests: so many of the next reports fail to be sent.</summary>
    public int SendFailures { get; set; }

    // A folder needs no setting up and no waking, and no measures are gathered.
    public void Configure(UserReportConfiguration configuration)
    {
    }

    public void Ping(string contentType, byte[] body)
    {
    }

    public void Update()
    {
    }

    public void CreateReport(Action<UserReport> onCreated) => answers.Post(() => onCreated(new UserReport
    {
        ProjectIdentifier = "ostrel-deep-drill",
        DeviceMetadata =
        {
            new("Platform", RuntimeInformation.RuntimeIdentifier),
            new("Version", typeof(LocalUserReports).Assembly.GetName().Version?.ToString(3) ?? ""),
            new("OperatingSystem", RuntimeInformation.OSDescription),
        },
    }));

    public void Send(UserReport report, Action<float> onProgress, Action<bool> onResult) => answers.Post(() =>
    {
        // The failure count is tested first, so a simulated failure writes nothing. With
        // SendFailures at 2, two sends report false and the third writes its file.
        var isSent = SendFailures == 0 && LocalFiles.Try(folder, () => Write(report));
        SendFailures = Math.Max(0, SendFailures - 1);
        onProgress(isSent ? 1 : 0);
        // Posted as an entry of its own, so the result follows the progress call.
        answers.Post(() => onResult(isSent));
    });

    private void Write(UserReport report)
    {
        using var bytes = new MemoryStream();
        // The archive must be disposed before the bytes are read, because disposal writes the
        // zip's central directory. ToArray still works on the memory stream that this closes.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            Add(zip, "report.json", Encoding.UTF8.GetBytes(Describe(report).ToJsonString(indented)));
            foreach (var attachment in report.Attachments)
                Add(zip, Path.GetFileName(attachment.FileName), attachment.Data);
        }

        Directory.CreateDirectory(folder);
        var stamp = Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"report-{stamp}.zip");
        // Reports within the same second share a stamp; the second gets the suffix -2, the third
        // -3, and no earlier file is overwritten.
        for (var copy = 2; File.Exists(path); copy++)
            path = Path.Combine(folder, $"report-{stamp}-{copy}.zip");
        Files.Write(path, bytes.ToArray());
        Log.Info($"User report written to {path}");
    }

    private static void Add(ZipArchive zip, string name, byte[] data)
    {
        // An archive in Create mode allows one open entry at a time, so each is closed before the
        // next begins.
        using var entry = zip.CreateEntry(name).Open();
        entry.Write(data);
    }

    private static JsonObject Describe(UserReport report) => new()
    {
        ["project"] = report.ProjectIdentifier,
        ["summary"] = report.Summary,
        ["fields"] = ToJson(report.Fields),
        ["dimensions"] = ToJson(report.Dimensions),
        ["device"] = ToJson(report.DeviceMetadata),
        ["attachments"] = ToJson(report.Attachments.Select(file => new NamedValue(file.Name, file.FileName))),
    };

    private static JsonObject ToJson(IEnumerable<NamedValue> values)
    {
        var members = new JsonObject();
        // The indexer lets a repeated name replace the earlier value, where Add would throw.
        foreach (var (name, value) in values)
            members[name] = value;
        return members;
    }
}
