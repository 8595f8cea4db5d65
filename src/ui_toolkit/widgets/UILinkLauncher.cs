using DeepDrill.Platform;

namespace DeepDrill.UIToolkit;

/// <summary>Opens the addresses of the links in the label on its object when they are clicked.</summary>
public sealed class UILinkLauncher : Control
{
    /// <summary>An id may stand here more than once, and then opens each of its addresses.</summary>
    public List<LinkIdAndUrl> links = [];

    private Label label = null!;

    public UILinkLauncher() => ShowsState = false;

    protected override void OnCreate()
    {
        label = Owner.Require<Label>();
        label.BlocksPointer = true;
    }

    protected override void OnClick(Vector2 point)
    {
        var id = label.LinkAt(point);
        foreach (var link in links.Where(link => link.linkId == id))
            PlatformServices.Current.Links.Open(link.url);
    }

    /// <summary>The address that a link of the label leads to.</summary>
    public sealed record LinkIdAndUrl(string linkId, string url);
}
