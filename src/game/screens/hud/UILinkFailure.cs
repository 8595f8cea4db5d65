namespace DeepDrill.Screens;

/// <summary>
/// Gives the player an address that the system could not open, so that it can be opened by hand: a page's whole address, or
/// the mail address of a mail link.
/// </summary>
public sealed class UILinkFailure : Component
{
    private const string MailScheme = "mailto:";

    internal SceneObject dialog = null!;
    internal Label askText = null!;
    internal Label addressText = null!;

    private ILinkOpener? links;

    /// <summary>The address as it is shown, and copied.</summary>
    public string Address => addressText.Text;

    public void Show(string url)
    {
        var isMail = url.StartsWith(MailScheme, StringComparison.Ordinal);
        askText.Text = isMail
            ? "No mail program would open it here. Write to us at:"
            : "No browser would open it here. Open this address in yours:";
        addressText.Text = isMail ? Uri.UnescapeDataString(url[MailScheme.Length..].Split('?')[0]) : url;
        dialog.SetActive(true);
    }

    public void Copy() => Runtime.Host.Clipboard.Text = Address;

    public void Close() => dialog.SetActive(false);

    protected override void OnStart()
    {
        links = PlatformServices.Current.Links;
        links.OnFailed += Show;
    }

    protected override void OnFrame()
    {
        if (dialog.IsActiveSelf && Input.TakePress(EKey.Escape))
            Close();
    }

    protected override void OnDestroy()
    {
        if (links is not null)
            links.OnFailed -= Show;
    }
}
