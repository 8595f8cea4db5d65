namespace DeepDrill.Platform;

/// <summary>Hands "https:" and "mailto:" addresses to the system. Anything else could start a program, and is refused.</summary>
/// <param name="openWithSystem">Opens an address in the system's browser or mail program, and says whether it could.</param>
public sealed class SystemLinks(AnswerQueue answers, Func<string, bool> openWithSystem) : ILinkOpener
{
    public event Action<string>? OnFailed;

    public void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("https" or "mailto"))
        {
            Log.Error($"ERROR! Links: refused to open {url}");
            return;
        }

        var address = uri.AbsoluteUri;
        if (!openWithSystem(address))
            answers.Post(() => OnFailed?.Invoke(address));
    }
}
