namespace DeepDrill.Screens;

/// <summary>
/// Shows one line, and why, for as long as the save or its backup can't be written. The line takes the first of its places
/// that hides nothing on the screens below it, no part of an open panel and no landmark of the world; failing that, the first
/// that hides only some of the world. It looks again as panels come and go.
/// </summary>
/// <param name="places">Points of the screen, each with the offset at which the line's own point of that name is pinned.</param>
/// <param name="widest">The width beyond which the line wraps, in UI units.</param>
/// <param name="panels">The panels, whose plates the line keeps off even where they are bare.</param>
public sealed class UISaveWarning(
    SceneObject line,
    Label text,
    IReadOnlyList<(Vector2 Anchor, Vector2 Offset)> places,
    float widest,
    IReadOnlyList<SceneObject> panels) : Component
{
    /// <summary>Seconds between looks at what the line might hide, which are only taken while it shows.</summary>
    private const float LookEvery = 0.2f;

    private readonly HintLayout layout = new();
    private LastValue<string?> shown;
    private double nextLook;

    /// <summary>What the line says about a save, or a backup, that could not be written.</summary>
    public static string Says(WriteFault fault, bool isBackup)
    {
        var failed = isBackup ? "The game is saved, but its backup can't be" : "The game can't be saved";
        return fault.Kind switch
        {
            EWriteFault.NoRoom => $"{failed}. Check that the disk has room.",
            EWriteFault.FolderInPlace => $"{failed}: {fault.Path} is a folder, where its file should be.",
            EWriteFault.Refused => $"{failed}: {fault.Path}, or the folder it is in, may not be written.",
            _ => $"{failed}: {fault.Message}",
        };
    }

    protected override void OnFrame()
    {
        var warning = SaveManager.Current switch
        {
            { SaveFault: { } fault } => Says(fault, isBackup: false),
            { BackupFault: { } fault } => Says(fault, isBackup: true),
            _ => null,
        };
        if (shown.Changed(warning))
        {
            line.SetActive(warning is not null);
            text.Text = warning ?? "";
            nextLook = 0;
        }

        if (warning is not null && Clock.Time >= nextLook)
        {
            nextLook = Clock.Time + LookEvery;
            Place();
        }
    }

    private void Place()
    {
        var rect = line.Rect;
        rect.Hints = rect.Hints with { Width = null };
        var width = MathF.Min(rect.PreferredWidth, widest);
        var size = new Vector2(width, rect.PreferredHeight(width));
        rect.Hints = rect.Hints with { Width = width };

        Canvas.LayOutScreen();
        layout.Survey(below: line.Require<Canvas>().SortOrder ?? 0);
        // A place that hides nothing at all, else one that hides only some of the world rather than what a panel shows.
        var (anchor, offset) = FreePlace(size, withWorld: true) ?? FreePlace(size, withWorld: false) ?? places[0];
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) = (anchor, anchor, anchor, offset);
    }

    private (Vector2 Anchor, Vector2 Offset)? FreePlace(Vector2 size, bool withWorld)
    {
        foreach (var place in places)
        {
            var pin = (place.Anchor * Screen.UISize) + place.Offset;
            var area = new Rect(pin - (place.Anchor * size), pin + ((Vector2.One - place.Anchor) * size));
            if (layout.IsFree(area, withWorld: withWorld) && !panels.Any(panel => IsOver(panel, area)))
                return place;
        }

        return null;
    }

    /// <param name="area">In UI units.</param>
    private static bool IsOver(SceneObject panel, Rect area) =>
        panel.Get<Canvas>() is { IsVisible: true }
        && panel.Rect.ScreenBounds.Transform(Matrix3x2.CreateScale(1 / Screen.UIScale)).Overlaps(area);
}
