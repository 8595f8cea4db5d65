namespace DeepDrill.Platform;

/// <summary>A player's problem report, filled in by the game between its creation and its sending.</summary>
public sealed class UserReport
{
    /// <summary>The project that the service files the report under; empty when none is set up.</summary>
    public string ProjectIdentifier { get; init; } = "";

    public string Summary { get; set; } = "";

    /// <summary>Filled by the service; holds "Platform" and "Version" when it knows them.</summary>
    public List<NamedValue> DeviceMetadata { get; } = [];

    /// <summary>Values that reports are grouped by.</summary>
    public List<NamedValue> Dimensions { get; } = [];

    public List<NamedValue> Fields { get; } = [];
    public List<ReportAttachment> Attachments { get; } = [];
}

/// <summary>A line of a <see cref="UserReport"/>.</summary>
public readonly record struct NamedValue(string Name, string Value);

/// <summary>A file that travels with a <see cref="UserReport"/>.</summary>
public sealed record ReportAttachment(string Name, string FileName, string ContentType, byte[] Data);
