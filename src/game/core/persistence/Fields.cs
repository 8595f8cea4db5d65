using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace DeepDrill.Core;

/// <summary>
/// Reads and writes the comma-joined texts that table lines and save values are made of, in the invariant culture.
/// The readers log nothing, and refuse what the game could not compute with. A refused value reads as zero.
/// </summary>
public static class Fields
{
    private static readonly JsonDocumentOptions uniqueKeys = new() { AllowDuplicateProperties = false };

    // The default would write the "+" between a mine's amounts as an escape.
    private static readonly JsonSerializerOptions plainText = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    // How ToJsonString writes with the options above; 64 is the depth that those allow when they name none.
    private static readonly JsonWriterOptions plainWriting =
        new() { Encoder = plainText.Encoder, MaxDepth = 64, SkipValidation = true };

    // Saved dates get cooldowns and durations added to them, which must not run off the end of the calendar.
    private static readonly long latestTicks = DateTime.MaxValue.AddYears(-100).Ticks;

    /// <summary>Parses a whole document.</summary>
    /// <exception cref="JsonException">The text is not one JSON object, or repeats a key.</exception>
    public static JsonObject ParseObject(string text) =>
        JsonNode.Parse(text, documentOptions: uniqueKeys) as JsonObject ?? throw new JsonException("Not a JSON object.");

    /// <summary>Whether an error is one that a value of the wrong shape or size raises in the code that reads it.</summary>
    public static bool IsBadValue(Exception error) =>
        error is InvalidOperationException or ArgumentException or FormatException or OverflowException;

    /// <summary>A string's own text, any other node's JSON text; without double quotes.</summary>
    public static string Text(JsonNode? node) =>
        Unquote(node?.GetValueKind() == JsonValueKind.String ? node.ToString() : Json(node));

    /// <summary>A node as it is written in a file.</summary>
    public static string Json(JsonNode? node) => node?.ToJsonString(plainText) ?? "null";

    /// <summary>Appends the UTF-8 of what <see cref="Json"/> gives, without making the text in between.</summary>
    public static void WriteJson(JsonNode node, IBufferWriter<byte> output)
    {
        using var writer = new Utf8JsonWriter(output, plainWriting);
        node.WriteTo(writer, plainText);
    }

    /// <summary>Drops every double quote, then splits at the commas.</summary>
    public static string[] Split(string line) => Unquote(line).Split(',');

    public static string[] Split(JsonNode? node) => Text(node).Split(',');

    /// <summary>The family's type id, from the first line of a recipe or slot file.</summary>
    public static string TypeId(string line) => line.Replace(",", "", StringComparison.Ordinal);

    /// <summary>Whether a table's item column is left unused.</summary>
    public static bool IsNoItem(string id) => string.IsNullOrWhiteSpace(id) || id == "ItemNull";

    public static string Write<T>(T value) where T : IFormattable => value.ToString(null, CultureInfo.InvariantCulture);

    /// <summary>A date as its tick count.</summary>
    public static string Write(DateTime date) => Write(date.Ticks);

    /// <summary>Reads an <c>int</c>, a <c>long</c> or a <see cref="BigInteger"/>.</summary>
    public static bool TryInteger<T>(string text, out T value) where T : struct, IBinaryInteger<T> =>
        T.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>Reads an integer that is not negative.</summary>
    public static bool TryCount<T>(string text, out T value) where T : struct, IBinaryInteger<T> =>
        (TryInteger(text, out value) && !T.IsNegative(value)) || Discard(out value);

    /// <summary>Reads a <c>float</c> or a <c>double</c> in any number style; NaN and the infinities are refused.</summary>
    public static bool TryFinite<T>(string text, out T value) where T : struct, IFloatingPoint<T> =>
        (T.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out value) && T.IsFinite(value)) || Discard(out value);

    /// <summary>Reads a tick count as a date.</summary>
    public static bool TryDate(string text, out DateTime date)
    {
        var isDate = TryInteger(text, out long ticks) && IsDate(ticks);
        date = isDate ? new DateTime(ticks) : default;
        return isDate;
    }

    public static bool IsDate(long ticks) => ticks >= 0 && ticks <= latestTicks;

    private static bool Discard<T>(out T value) where T : struct
    {
        value = default;
        return false;
    }

    private static string Unquote(string text) => text.Replace("\"", "", StringComparison.Ordinal);
}
