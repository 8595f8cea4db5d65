using System.Text.Json.Nodes;

namespace DeepDrill.Platform;

/// <summary>A file of bounded size with one JSON object a line. It may be written from any thread.</summary>
public sealed class JsonLinesFile(string path)
{
    private const long MaxBytes = 256 * 1024;

    private readonly RollingFile file = new(path, MaxBytes);

    /// <summary>Adds the line <c>{"time": now, kind: name, "values": {...}}</c>.</summary>
    public void Append(string kind, string name, params ReadOnlySpan<EventParameter> values)
    {
        var members = new JsonObject();
        foreach (var (key, value) in values)
        {
            members[key] = value switch
            {
                long whole => JsonValue.Create(whole),
                double number => JsonValue.Create(number),
                _ => JsonValue.Create(value.ToString()),
            };
        }

        file.AppendLine(new JsonObject { ["time"] = Clock.Now, [kind] = name, ["values"] = members }.ToJsonString());
    }
}
