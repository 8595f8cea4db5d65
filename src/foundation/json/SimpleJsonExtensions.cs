using System.Globalization;
using System.Text.Json.Nodes;

namespace DeepDrill.Foundation;

/// <summary>
/// Takes one typed value out of a JSON object. A number may be written as a number or as a string. The readers never throw:
/// they log under the caller's <c>debugId</c>, leave zero, false or "" in the value and return false. A node that is no
/// object has no keys.
/// </summary>
public static class SimpleJsonExtensions
{
    public static bool ParseInt(this JsonNode? node, string key, string debugId, out int value, bool logErrors = true) =>
        ParseNumber(node, key, debugId, NumberStyles.Integer, out value, logErrors);

    public static bool ParseLong(this JsonNode? node, string key, string debugId, out long value, bool logErrors = true) =>
        ParseNumber(node, key, debugId, NumberStyles.Integer, out value, logErrors);

    public static bool ParseBigInt(
        this JsonNode? node, string key, string debugId, out BigInteger value, bool logErrors = true) =>
        ParseNumber(node, key, debugId, NumberStyles.Integer, out value, logErrors);

    public static bool ParseFloat(this JsonNode? node, string key, string debugId, out float value, bool logErrors = true) =>
        ParseNumber(node, key, debugId, NumberStyles.Any, out value, logErrors);

    public static bool ParseDouble(this JsonNode? node, string key, string debugId, out double value, bool logErrors = true) =>
        ParseNumber(node, key, debugId, NumberStyles.Any, out value, logErrors);

    /// <summary>Always logs a failure, and hands the same line back; on success the message is "ok".</summary>
    public static bool ParseFloat(this JsonNode? node, string key, string debugId, out float value, out string message)
    {
        var found = TryGetText(node, key, out var text);
        if (TryConvert(text, NumberStyles.Any, out value))
        {
            message = "ok";
            return true;
        }

        message = found ? BadValue<float>(debugId, key, $"[{text}], valLen: {text.Length}") : MissingKey(debugId, key);
        Log.Error(message);
        return false;
    }

    /// <summary>Fails only on a missing key: "true" in any case and numbers other than zero are true, all else false.</summary>
    public static bool ParseBool(this JsonNode? node, string key, string debugId, out bool value, bool logErrors = true)
    {
        var found = node.LoadString(key, debugId, out var text, logErrors);
        if (!bool.TryParse(text, out value))
            value = TryConvert(text, NumberStyles.Float, out double number) && number != 0;
        return found;
    }

    /// <summary>Gives the text of a string, the written form of a number or a boolean, and "" for anything else.</summary>
    public static bool LoadString(this JsonNode? node, string key, string debugId, out string value, bool logErrors = true)
    {
        var found = TryGetText(node, key, out value);
        if (!found && logErrors)
            Log.Error(MissingKey(debugId, key));
        return found;
    }

    private static bool ParseNumber<T>(
        JsonNode? node, string key, string debugId, NumberStyles style, out T value, bool logErrors)
        where T : struct, INumberBase<T>
    {
        var found = TryGetText(node, key, out var text);
        if (TryConvert(text, style, out value))
            return true;

        if (logErrors)
            Log.Error(found ? BadValue<T>(debugId, key, text) : MissingKey(debugId, key));
        return false;
    }

    /// <summary>NaN and the infinities count as failures: either would spread through every sum it enters.</summary>
    private static bool TryConvert<T>(string text, NumberStyles style, out T value)
        where T : struct, INumberBase<T>
    {
        if (T.TryParse(text, style, CultureInfo.InvariantCulture, out value) && T.IsFinite(value))
            return true;

        value = T.Zero;
        return false;
    }

    private static bool TryGetText(JsonNode? node, string key, out string text)
    {
        text = "";
        try
        {
            if (node is not JsonObject members || !members.TryGetPropertyValue(key, out var member))
                return false;

            if (member is JsonValue)
                text = member.ToString();
            return true;
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException)
        {
            // Nodes are parsed lazily, so a repeated key or a broken escape in a damaged file only shows here.
            return false;
        }
    }

    private static string MissingKey(string debugId, string key) => $"ERROR! {debugId}: Failed to find key: {key}";

    private static string BadValue<T>(string debugId, string key, string text) =>
        $"ERROR! {debugId}: Failed to parse {typeof(T).Name} key: {key}, value: {text}";
}
