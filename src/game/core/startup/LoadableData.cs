using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace DeepDrill.Core;

/// <summary>
/// The base of every data-backed manager. Whatever makes a load fail, its message ends up naming the file at fault.
/// </summary>
public abstract class LoadableData(string filePath, string debugKey) : ILoadableData
{
    private string? fileBeingRead;

    public string DebugKey { get; } = debugKey;

    protected string FilePath { get; } = filePath;

    /// <summary>Whether <see cref="LoadAndValidate"/> adds a log line that says which of its two steps failed.</summary>
    protected virtual bool LogsFailedStep => false;

    public bool LoadAndValidate(out string message)
    {
        var step = "Load";
        try
        {
            if (Load(out message))
            {
                step = "Validate";
                if (Validate(out message))
                    return true;
            }
        }
        catch (Exception error) when (Files.IsFileError(error) || Fields.IsBadValue(error))
        {
            Fail($"ERROR! {DebugKey}: {error.Message}", out message);
        }

        if (LogsFailedStep)
            Log.Error($"ERROR! {DebugKey}: LoadAndValidate: Failed to {step}");
        var file = fileBeingRead ?? FilePath;
        if (!message.Contains(file, StringComparison.Ordinal))
            message += $" (in {file})";
        return false;
    }

    public abstract bool Load(out string message);

    public virtual bool Validate(out string message) => Ok(out message);

    public virtual void Dispose()
    {
    }

    /// <summary>Ends a step with success.</summary>
    protected static bool Ok(out string message)
    {
        message = "ok";
        return true;
    }

    /// <summary>Ends a step with failure, and logs the reason.</summary>
    protected static bool Fail(string reason, out string message)
    {
        Log.Error(reason);
        return Reject(reason, out message);
    }

    /// <summary>Ends a step with a failure whose cause has been logged already.</summary>
    protected static bool Reject(string reason, out string message)
    {
        message = reason;
        return false;
    }

    /// <summary>Reads the manager's file as one JSON object.</summary>
    /// <param name="whenMissing">The message for a file that does not exist; the path is appended to it.</param>
    protected bool TryReadJson(string whenMissing, [NotNullWhen(true)] out JsonObject? json, out string message)
    {
        json = null;
        if (!TryFind(FilePath, whenMissing, out message))
            return false;
        try
        {
            json = Fields.ParseObject(FilePathConfig.ReadAllText(FilePath, true));
            return true;
        }
        catch (JsonException error)
        {
            return Fail($"ERROR! {DebugKey}: Failed to parse {FilePath}: {error.Message}", out message);
        }
    }

    /// <summary>Reads the lines of a table. A file without any, as one that does not decipher, is a failure.</summary>
    /// <param name="whenMissing">The message for a file that does not exist; the path is appended to it.</param>
    protected bool TryReadLines(string path, string whenMissing, out string[] lines, out string message)
    {
        lines = [];
        if (!TryFind(path, whenMissing, out message))
            return false;
        lines = FilePathConfig.ReadAllLines(path, true);
        return lines.Length > 0 || Fail($"ERROR! {DebugKey}: Parse failed. File has 0 lines", out message);
    }

    private bool TryFind(string path, string whenMissing, out string message)
    {
        fileBeingRead = path;
        if (FilePathConfig.Exists(path, true))
            return Ok(out message);

        // The fault may as well lie with the map, which has lost the name or holds a wrong one.
        Log.Error(whenMissing + path);
        return Reject($"{whenMissing}{path} (the name comes from {Launcher.Instance.filePathsJsonPath})", out message);
    }
}
