namespace DeepDrill.Engine;

/// <summary>Why a file could not be written, told apart as far as it changes what the player can do about it.</summary>
public enum EWriteFault
{
    /// <summary>The disk, or the user's share of it, is full.</summary>
    NoRoom,

    /// <summary>A folder stands where the file should be.</summary>
    FolderInPlace,

    /// <summary>The file, or the folder that holds it, may not be written: its permissions, or a disk that is read-only.</summary>
    Refused,

    /// <summary>Anything else, which only the error's own message can tell.</summary>
    Other,
}

/// <param name="Path">The file that was to be written.</param>
/// <param name="Message">The error's own words.</param>
public sealed record WriteFault(EWriteFault Kind, string Path, string Message)
{
    // Linux's error numbers, which the runtime passes on as an IOException's HResult.
    private const int NoSpace = 28;
    private const int ReadOnlyDisk = 30;
    private const int QuotaExceeded = 122;

    /// <summary>Reads the cause of a failed write to <paramref name="path"/> from its error and from what now lies there.</summary>
    public static WriteFault Of(Exception error, string path)
    {
        var kind = error switch
        {
            IOException { HResult: NoSpace or QuotaExceeded } => EWriteFault.NoRoom,
            _ when Directory.Exists(path) => EWriteFault.FolderInPlace,
            UnauthorizedAccessException or IOException { HResult: ReadOnlyDisk } => EWriteFault.Refused,
            _ => EWriteFault.Other,
        };
        return new(kind, path, error.Message);
    }
}
