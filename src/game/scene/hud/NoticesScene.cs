using DeepDrill.Screens;
using static DeepDrill.Scenes.Kit;

namespace DeepDrill.Scenes;

/// <summary>
/// What shows unasked: the splash, the prestige banner, the save warning, the word on saves set aside and on links that could
/// not be opened.
/// </summary>
internal static class NoticesScene
{
    public static SceneObject Splash() => Splash(
        Picture("brand/logo", 900, 520),
        Spinner(56));

    /// <summary>For when the art may be what is wrong.</summary>
    public static SceneObject SplashWithoutArt() =>
        Splash(Title("Ostrel Deep Drill").AtSize(96).Tinted(Palette.Gold).Centered(), Group());

    /// <summary>It covers the whole screen, so that nothing can be clicked while the game reloads.</summary>
    public static SceneObject PrestigeBanner()
    {
        var band = Column(
            Shining(Icon("prestige", 200), 320),
            Title("Prestige!").AtSize(64).Tinted(Palette.Gold).Centered(),
            Body("A fresh claim, and everything sells for more.").AtSize(30).Centered());

        band.Spaced(8).Padded(new Padding(0, 16, 0, 56)).Backed(Palette.Panel)
            .Spanning(Anchor.Left, Anchor.Right).Hinted(hints => hints with { FitsHeight = true });
        return Group(band).Named("PrestigeBanner").Backed(Palette.Backdrop).With(new Canvas { SortOrder = Layer.Banner });
    }

    /// <summary>
    /// Beside the dock, where only the world lies while no panel is open, or a wide one is; else over the world at the top, left
    /// of the panel. Two lines of it fit beside the dock on the narrowest screens.
    /// </summary>
    public static UISaveWarning SaveWarning(IReadOnlyList<SceneObject> panels)
    {
        var text = Body().Wrapped();
        var line = Row(Glyph("warning", 32), text.Grow())
            .Named("SaveWarning").Padded(24, 8).Backed(Palette.CannotPay, ControlRadius)
            .Pinned(Anchor.BottomRight)
            .With(new Canvas { SortOrder = Layer.Warning }, new CanvasGroup { BlocksPointer = false });
        (Vector2, Vector2)[] places =
        [
            (Anchor.BottomRight, new(-ScreenMargin, ScreenMargin)),
            (Anchor.Top, new(-PanelRoom / 2, -TopBarHeight - ScreenMargin)),
        ];
        return new UISaveWarning(line, text, places, widest: 760, panels).Holding(line.Hidden());
    }

    /// <summary>It lies over the hints of the tutorial, which the new game begins.</summary>
    public static UIRejectedSaves RejectedSaves(UIRejectedSaves notice)
    {
        var dialog = Dialog("RejectedSaves",
        [
            Title("Your saved game could not be read").Centered(),
            Glyph("warning", 112).Tinted(Palette.Gold),
            Paragraph("None of its copies would load, so a new game has begun. They have not been deleted: they are kept in")
                .Centered(),
            Card(notice.folderText = Body().Wrapped().Centered(), notice.filesText = Caption().Wrapped().Centered()),
            TextButton("Start the new game", notice.Close),
        ], width: 720).With(notice).Hidden();
        dialog.Get<Canvas>()!.SortOrder = Layer.Notices;
        return notice;
    }

    /// <summary>It lies over the hints too, as the player has just asked for the link.</summary>
    public static UILinkFailure LinkFailure()
    {
        var notice = new UILinkFailure();
        notice.dialog = Dialog("LinkFailure",
        [
            Title("The link could not be opened").Centered(),
            notice.askText = Paragraph().Centered(),
            Card(notice.addressText = Body().Wrapped().Centered()),
            Choices(TextButton("Copy", notice.Copy, EFace.Grey), TextButton("Close", notice.Close)),
        ], width: 800);
        notice.dialog.Get<Canvas>()!.SortOrder = Layer.Notices;
        return notice.Holding(notice.dialog.Hidden());
    }

    private static SceneObject Splash(ISceneNode logo, ISceneNode progress)
    {
        var splash = new UISplash { loadingObj = progress.Owner };
        var content = Column(
            logo,
            progress,
            Card(Heading("The game could not be loaded").Tinted(Palette.BadText).Centered(),
                    splash.errorText = Body().Wrapped().Centered(),
                    Paragraph("Your saved game has not been touched.").Centered())
                .Padded(24).As(out splash.errorObj).Hidden());

        return Group(content.Spaced(32).Wide(1280).Pinned(Anchor.Center)).Named("Splash").Backed(Palette.Panel)
            .With(new Canvas { SortOrder = Layer.Splash }, splash);
    }
}
