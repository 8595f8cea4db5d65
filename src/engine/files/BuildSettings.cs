using System.Text.Json;
using System.Text.Json.Nodes;

namespace DeepDrill.Engine;

/// <summary>The values of "settings.json", which may differ between builds. Some are secret: never log one.</summary>
public sealed class BuildSettings
{
    public const string FileName = "settings.json";

    private readonly JsonNode? values;

    public BuildSettings(string contentFolder)
    {
        try
        {
            var text = File.ReadAllText(Path.Join(contentFolder, FileName));
            values = JsonNode.Parse(text, documentOptions: new() { AllowDuplicateProperties = false });
        }
        catch (JsonException error)
        {
            // The parser's own message may quote the file.
            throw new InvalidDataException($"{FileName} can't be read at line {(error.LineNumber ?? 0) + 1}.");
        }
    }

    /// <summary>The running game's settings, read on first use.</summary>
    public static BuildSettings Current => Singleton<BuildSettings>.Current ??= new(Runtime.Host.ContentFolder);

    public string this[string key] =>
        values is JsonObject settings && settings[key] is JsonValue value && value.TryGetValue(out string? text)
            ? text
            : throw new InvalidDataException($"{FileName} has no text under \"{key}\".");

    /// <summary>A value that is written in hexadecimal digits, and is not empty.</summary>
    public byte[] GetBytes(string key) =>
        this[key] is { Length: > 0 } text && text.Length % 2 == 0 && text.All(char.IsAsciiHexDigit)
            ? Convert.FromHexString(text)
            : throw new InvalidDataException($"{FileName} has no hexadecimal text under \"{key}\".");
}
