namespace DeepDrill.Desktop;

/// <summary>What the command line chose. The folders are full paths.</summary>
internal sealed record LaunchOptions(string DataFolder, string ContentFolder, WindowSize Window);
