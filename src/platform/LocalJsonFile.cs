using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace DeepDrill.Platform;

/// <summary>A local service's file that holds one JSON value.</summary>
internal sealed class LocalJsonFile<T>(string path, JsonTypeInfo<T> format)
    where T : class
{
    /// <summary>False when the file can't be reached for now.</summary>
    /// <param name="value">Null when there is no file, or it is damaged and has been set aside.</param>
    public bool TryRead(out T? value)
    {
        T? stored = null;
        var isReached = LocalFiles.Try(path, () => stored = File.Exists(path) ? ParseOrSetAside() : null);
        value = stored;
        return isReached;
    }

    /// <inheritdoc cref="Files.Write" path="/param"/>
    public bool TryWrite(T value, bool flushToDisk = false) =>
        LocalFiles.Try(path, () => Files.Write(path, JsonSerializer.SerializeToUtf8Bytes(value, format), flushToDisk));

    private T? ParseOrSetAside()
    {
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(path), format) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            var aside = path + ".damaged";
            File.Move(path, aside, overwrite: true);
            Log.Warning($"WARN! {path} is damaged and was moved to {aside}");
            return null;
        }
    }
}
