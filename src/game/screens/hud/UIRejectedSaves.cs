namespace DeepDrill.Screens;

/// <summary>Tells the player where the saves went that could not be read, and that a new game has begun in their place.</summary>
public sealed class UIRejectedSaves : UIDialog
{
    internal Label folderText = null!;
    internal Label filesText = null!;

    /// <param name="paths">The files as they were set aside, all in one folder.</param>
    public void Show(IReadOnlyList<string> paths)
    {
        folderText.Text = Path.GetDirectoryName(paths[0]) ?? "";
        filesText.Text = string.Join('\n', paths.Select(Path.GetFileName));
        Owner.SetActive(true);
    }
}
