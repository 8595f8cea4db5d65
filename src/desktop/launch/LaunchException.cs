namespace DeepDrill.Desktop;

/// <summary>The game can't run. The message is the one line that the player gets to read.</summary>
internal sealed class LaunchException(string message, int exitCode = 1) : Exception(message)
{
    public int ExitCode => exitCode;
}
