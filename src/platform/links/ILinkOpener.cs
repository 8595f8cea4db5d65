namespace DeepDrill.Platform;

/// <summary>Opens a web or mail address outside the game.</summary>
public interface ILinkOpener
{
    /// <summary>
    /// Raised on a later frame with an address that the system could not open, so that the player can be given it to open by
    /// hand. An address that is refused as unsafe is not raised.
    /// </summary>
    event Action<string>? OnFailed;

    void Open(string url);
}
