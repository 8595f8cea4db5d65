namespace DeepDrill.Core;

/// <summary>
/// Reads members of a save section the way <see cref="SimpleJsonExtensions"/> does, and also logs and refuses a value
/// that parses but could not be applied. A refused value reads as zero, since a damaged section may still be applied.
/// </summary>
public static class SaveReader
{
    private delegate bool Parser<T>(string text, out T value);

    /// <summary>Reads a tick count that lies within the calendar.</summary>
    public static bool ReadDate(JsonNode node, string key, string debugId, out DateTime date) =>
        Read(node, key, debugId, nameof(Int64), Fields.TryDate, out date);

    /// <summary>Reads an integer that is not negative.</summary>
    public static bool ReadCount<T>(JsonNode node, string key, string debugId, out T value)
        where T : struct, IBinaryInteger<T> =>
        Read(node, key, debugId, typeof(T).Name, Fields.TryCount, out value);

    /// <summary>Reads an integer from 0 to <paramref name="max"/>.</summary>
    public static bool ReadCount(JsonNode node, string key, string debugId, out int value, int max) =>
        Read(node, key, debugId, nameof(Int32), (text, out count) => Fields.TryCount(text, out count) && count <= max, out value);

    /// <summary>Logs why a value is refused, and returns false.</summary>
    public static bool Refuse(string reason)
    {
        Log.Error(reason);
        return false;
    }

    /// <summary>Reads every member of an object, also those after a bad one. True when all were good.</summary>
    public static bool ReadMembers(JsonNode node, string debugId, Func<string, JsonNode?, bool> read)
    {
        if (node is not JsonObject members)
            return Refuse($"ERROR! JsonLoad: {debugId} is not an object");
        var allGood = true;
        foreach (var (key, value) in members)
            allGood &= read(key, value);
        return allGood;
    }

    private static bool Read<T>(JsonNode node, string key, string debugId, string typeName, Parser<T> parse, out T value)
        where T : struct
    {
        value = default;
        if (node is not JsonObject members || !members.TryGetPropertyValue(key, out var member))
            return Refuse($"ERROR! {debugId}: Failed to find key: {key}");
        var text = Fields.Text(member);
        if (!parse(text, out var parsed))
            return Refuse($"ERROR! {debugId}: Failed to parse {typeName} key: {key}, value: {text}");
        value = parsed;
        return true;
    }
}
