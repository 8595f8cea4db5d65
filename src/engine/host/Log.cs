namespace DeepDrill.Engine;

/// <summary>How much a log entry matters. An error that no test expects fails that test.</summary>
public enum ELogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log, with the exception behind it if there is one.</summary>
public readonly record struct LogEntry(ELogLevel Level, string Message, Exception? Exception = null);

/// <summary>The engine log. Entries written while no engine runs are dropped.</summary>
public static class Log
{
    static Log() => Runtime.OnShutdown(() => Written = null);

    /// <summary>Raised for every entry, on the thread that wrote it.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(new(ELogLevel.Info, message));

    public static void Warning(string message) => Write(new(ELogLevel.Warning, message));

    public static void Error(string message) => Write(new(ELogLevel.Error, message));

    public static void Error(Exception exception) => Write(new(ELogLevel.Error, exception.Message, exception));

    private static void Write(LogEntry entry)
    {
        if (!Runtime.IsRunning)
            return;

        Runtime.Host.Log(entry);
        Written?.Invoke(entry);
    }
}
