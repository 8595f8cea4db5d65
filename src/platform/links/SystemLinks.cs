namespace DeepDrill.Platform;

/// <summary>Hands "https:" and "mailto:" addresses to the system. Anything else could start a program, and is refused.</summary>
/// <param name="openWithSystem">Opens an address in the system's browser or mail program.</param>
public sealed class SystemLinks(Action<string> openWithSystem) : ILinkOpener
{
    public void Open(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "https" or "mailto")
            openWithSystem(uri.AbsoluteUri);
        else
            Log.Error($"ERROR! Links: refused to open {url}");
    }
}
