using Microsoft.Win32.SafeHandles;

namespace DeepDrill.Desktop;

/// <summary>Claims the folder of the saves for this process. The system lifts the claim however the process ends.</summary>
internal sealed class PrivateFolder : IDisposable
{
    private readonly SafeFileHandle heldLock;

    public PrivateFolder(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            heldLock = Lock(path);

            // The lock file of an earlier run also opens in a folder that takes no new files.
            File.Create(Path.Join(path, "probe.tmp"), bufferSize: 0, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (Files.IsFileError(error))
        {
            heldLock?.Dispose();
            throw new LaunchException($"The folder {path} can't be written: {error.Message}");
        }
    }

    /// <summary>The game's place in the platform's per-user data folder; empty for a user who has none.</summary>
    public static string DefaultPath =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify)
            is { Length: > 0 } userData
            ? Path.Join(userData, "ostrel-deep-drill")
            : "";

    /// <summary>What opening a file that another process holds fails with: a sharing violation, or EWOULDBLOCK.</summary>
    private static int AlreadyLocked =>
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    public void Dispose() => heldLock.Dispose();

    private static SafeFileHandle Lock(string folder)
    {
        try
        {
            return File.OpenHandle(Path.Join(folder, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException error) when (error.HResult == AlreadyLocked)
        {
            throw new LaunchException($"Another copy of the game is already running on {folder}.");
        }
    }
}
