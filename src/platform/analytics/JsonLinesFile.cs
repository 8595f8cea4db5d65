using System.Buffers;
using System.Text.Json;

namespace DeepDrill.Platform;

/// <summary>A file of one JSON object a line, each with its time. When it is full, the older half is dropped.</summary>
public sealed class JsonLinesFile(string path, int maxBytes = 512 * 1024)
{
    // A real ads network calls analytics from threads of its own.
    private readonly Lock gate = new();
    private bool hasFailed;

    /// <summary>Adds a line. After a write has failed, the file takes no more lines in this run.</summary>
    /// <param name="values">Strings, longs and doubles, which become the members of "values".</param>
    public void Append(string kind, string name, params ReadOnlySpan<EventParameter> values)
    {
        var line = Format(kind, name, values);
        lock (gate)
            hasFailed = hasFailed || !LocalFiles.Try(path, () => Write(line));
    }

    private static byte[] Format(string kind, string name, ReadOnlySpan<EventParameter> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", Clock.Now);
            json.WriteString(kind, name);
            json.WriteStartObject("values");
            foreach (var (key, value) in values)
            {
                if (value is long whole)
                    json.WriteNumber(key, whole);
                else if (value is double number)
                    json.WriteNumber(key, number);
                else
                    json.WriteString(key, value.ToString());
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return [.. buffer.WrittenSpan, (byte)'\n'];
    }

    private void Write(byte[] line)
    {
        if (line.Length > maxBytes / 2)
            return;

        if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > maxBytes)
        {
            var bytes = File.ReadAllBytes(path);
            var lineEnd = Array.IndexOf(bytes, (byte)'\n', bytes.Length - maxBytes / 2);
            AtomicFile.Write(path, lineEnd < 0 ? [] : bytes[(lineEnd + 1)..]);
        }

        File.AppendAllBytes(path, line);
    }
}
