using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace DeepDrill.Engine;

/// <summary>
/// Small persistent values, kept in one flat JSON object. Changes reach the disk at the end of the frame, flushed and off the
/// frames, first in the file and then in a copy of it, so that a kill or a power cut leaves at least one of the two whole.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>What the file held at the end of the last write, to go back to when the file is damaged.</summary>
    public const string CopyFileName = "preferences.backup.json";

    private static readonly BackgroundWrite writes = new();

    private static JsonObject values = [];
    private static bool isDirty;

    // Set by the write, which may run on another thread.
    private static volatile bool isFailing;
    private static volatile bool isCopyFailing;

    /// <summary>
    /// Whether preferences had been written but neither the file nor its copy could be read. A missing key may then be one that
    /// was lost, and its default must not grant what the player had refused.
    /// </summary>
    public static bool WereLost { get; private set; }

    public static bool HasKey(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) =>
        Get(key, fallback) is var value && float.IsFinite(value) ? value : fallback;

    public static void SetString(string key, string value) => Set(key, value);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : 0);

    /// <summary>
    /// Writes pending changes, also those that the disk refused before, as soon as the last write has ended: now, or at the end
    /// of a later frame. A run of failures is logged once.
    /// </summary>
    public static void Flush()
    {
        isDirty |= isFailing;
        FlushNewChanges();
    }

    /// <summary>Waits for the last write, then starts the pending one. For when no frame may follow to write it.</summary>
    internal static void FlushNow()
    {
        writes.Finish();
        Flush();
    }

    /// <summary>Leaves a failing disk alone until there is something new to write.</summary>
    internal static void FlushNewChanges()
    {
        if (!isDirty || !writes.IsIdle)
            return;

        isDirty = false;
        var content = Encoding.UTF8.GetBytes(values.ToJsonString());
        writes.StartIfIdle(() => Write(content));
    }

    internal static void Load()
    {
        (values, isDirty, isFailing, isCopyFailing, WereLost) = ([], false, false, false, false);
        var (file, copy) = (Files.DataPath(FileName), Files.DataPath(CopyFileName));

        // Nothing was ever written: a first start.
        if (!File.Exists(file) && !File.Exists(copy))
            return;

        if (Read(file, out var fault) is { } stored)
        {
            values = stored;
        }
        else if (Read(copy, out _) is { } copied)
        {
            Log.Warning($"{FileName} is damaged, going back to its last good copy: {fault}");
            values = copied;
        }
        else
        {
            WereLost = true;
            Log.Error($"{FileName} is damaged, and so is its copy. Starting on defaults: {fault}");
        }
    }

    private static JsonObject? Read(string path, out string fault)
    {
        fault = "";
        try
        {
            var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
            var stored = JsonNode.Parse(File.ReadAllText(path), documentOptions: options) as JsonObject
                ?? throw new JsonException("It is not a JSON object.");

            // Strings are decoded on first use, so a broken escape would otherwise fail a later read or write.
            _ = stored.ToJsonString();
            return stored;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException || Files.IsFileError(error))
        {
            fault = error.Message;
            return null;
        }
    }

    // The copy follows the file, so that the file holds the change as soon as may be. A write of either that fails leaves
    // its old content whole.
    private static void Write(byte[] content)
    {
        try
        {
            Files.Write(Files.DataPath(FileName), content, flushToDisk: true);
            isFailing = false;
        }
        catch (Exception error) when (Files.IsFileError(error))
        {
            if (!isFailing)
                Log.Error($"Preferences could not be written: {error.Message}");
            isFailing = true;
            return;
        }

        try
        {
            Files.Write(Files.DataPath(CopyFileName), content, flushToDisk: true);
            isCopyFailing = false;
        }
        catch (Exception error) when (Files.IsFileError(error))
        {
            if (!isCopyFailing)
                Log.Warning($"The copy of the preferences could not be written: {error.Message}");
            isCopyFailing = true;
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
