namespace DeepDrill.Engine;

/// <summary>Text shared with other programs.</summary>
public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>A clipboard that only this process sees.</summary>
public sealed class LocalClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
