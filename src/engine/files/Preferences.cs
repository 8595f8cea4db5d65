using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace DeepDrill.Engine;

/// <summary>Small persistent values, kept in one flat JSON object. Changes reach the disk at the end of the frame.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static JsonObject values = [];
    private static bool isDirty;
    private static bool isFailing;

    public static bool HasKey(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) =>
        Get(key, fallback) is var value && float.IsFinite(value) ? value : fallback;

    public static void SetString(string key, string value) => Set(key, value);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : 0);

    /// <summary>Writes pending changes now, also those that the disk refused before. A run of failures is logged once.</summary>
    public static void Flush()
    {
        isDirty |= isFailing;
        FlushNewChanges();
    }

    /// <summary>Leaves a failing disk alone until there is something new to write.</summary>
    internal static void FlushNewChanges()
    {
        if (!isDirty)
            return;

        isDirty = false;
        try
        {
            Files.Write(Files.DataPath(FileName), Encoding.UTF8.GetBytes(values.ToJsonString()));
            isFailing = false;
        }
        catch (Exception error) when (Files.IsFileError(error))
        {
            if (!isFailing)
                Log.Error($"Preferences could not be written: {error.Message}");
            isFailing = true;
        }
    }

    internal static void Load()
    {
        (values, isDirty, isFailing) = ([], false, false);
        var path = Files.DataPath(FileName);
        if (!File.Exists(path))
            return;

        try
        {
            var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
            var stored = JsonNode.Parse(File.ReadAllText(path), documentOptions: options) as JsonObject
                ?? throw new JsonException("It is not a JSON object.");

            // Strings are decoded on first use, so a broken escape would otherwise fail a later read or write.
            _ = stored.ToJsonString();
            values = stored;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException || Files.IsFileError(error))
        {
            Log.Error($"{FileName} is damaged, starting on defaults: {error.Message}");
        }
    }

    private static T Get<T>(string key, T fallback) =>
        values[key] is JsonValue stored && stored.TryGetValue(out T? value) ? value : fallback;

    private static void Set(string key, JsonNode value)
    {
        values[key] = value;
        isDirty = true;
    }
}
