using System.Text.Json.Nodes;

namespace DeepDrill.Engine;

/// <summary>The values of "settings.json", which may differ between builds. Some are secret: never log one.</summary>
public sealed class BuildSettings
{
    public const string FileName = "settings.json";

    private readonly JsonNode? values;

    public BuildSettings(string contentFolder) => values = JsonNode.Parse(File.ReadAllText(Path.Join(contentFolder, FileName)));

    /// <summary>The running game's settings, read on first use.</summary>
    public static BuildSettings Current => Singleton<BuildSettings>.Current ??= new(Runtime.Host.ContentFolder);

    public string this[string key] =>
        values is JsonObject settings && settings[key] is JsonValue value && value.TryGetValue(out string? text)
            ? text
            : throw new InvalidDataException($"{FileName} has no text under \"{key}\".");
}
