using DeepDrill.Screens;

namespace DeepDrill.Scenes;

// Panels, their pages, and dialogs.
internal static partial class Kit
{
    public const float TopBarHeight = 96;
    public const float PanelWidth = 656;
    public const float ScreenMargin = 24;

    /// <summary>The width that an open panel and its margin take at the right of the screen.</summary>
    public const float PanelRoom = PanelWidth + ScreenMargin;

    /// <summary>The height that the dock and its margins take at the bottom of the screen.</summary>
    public const float DockRoom = 152;

    /// <summary>
    /// Makes <paramref name="panel"/> a plate that slides in from the right, with its content in a column. One that is wider than
    /// <see cref="PanelWidth"/> ends above the dock.
    /// </summary>
    public static T SlidingPanel<T>(T panel, string name, ISceneNode[] content, float width = PanelWidth)
        where T : UISlidingPanelBase
    {
        var bottom = width > PanelWidth ? DockRoom : ScreenMargin;
        var travel = width + (2 * ScreenMargin);
        var closed = new Padding(ScreenMargin, TopBarHeight + ScreenMargin, -ScreenMargin - width, bottom);
        panel.panelName = name;
        return Floating(Column(content).Padded(24)).Named(PanelNames.ObjectName(name))
            .Spanning(Anchor.BottomRight, Anchor.TopRight, closed)
            .With(new Canvas(), new UISlideRibbon { openDirection = UISlideRibbon.EDirection.Left, distance = travel, speed = 6 })
            .With(new WorldCover(PanelRadius))
            .Add(panel);
    }

    /// <summary>A title, perhaps after some controls, and a close button. By default that closes the open panel.</summary>
    public static SceneObject Header(Label title, Action? onClose = null, params IEnumerable<ISceneNode> before) =>
        Row([.. before, title.Grow(), CloseButton(onClose)]).Named("Header").Tall(56);

    /// <summary>A column that fills its parent and opens at once. It starts open, until a host closes it.</summary>
    public static UIInstantPanelBase Page(string name, params IEnumerable<ISceneNode> content) =>
        Column(content).Named(name).Filling().With(new Canvas()).Add(new UIInstantPanelBase { panelName = name });

    /// <summary>Makes a page cover its whole panel. Put it last in the panel's content.</summary>
    public static T Covering<T>(this T page)
        where T : ISceneNode => page.Filling().Padded(24).Backed(Palette.Panel, PanelRadius);

    /// <summary>A plate in the middle of a dimmed screen, on a canvas of its own. The backdrop swallows clicks.</summary>
    public static SceneObject Dialog(string name, ISceneNode[] content, float width = 640) =>
        Group(Floating(Column([.. content, Border(Palette.Line, PanelRadius, 2)]).Padded(32)).Wide(width).Pinned(Anchor.Center))
            .Named(name).Backed(Palette.Backdrop).Filling().With(new Canvas { SortOrder = Layer.Dialogs });

    /// <summary>A dialog's buttons, side by side and equally wide.</summary>
    public static SceneObject Choices(params ISceneNode[] buttons) => Row(buttons.Select(button => button.Grow()));

    /// <summary>Swells and settles once each time that it is played.</summary>
    public static UIAnimateSize Pulse(float scale = 1.2f) =>
        new() { startSize = Vector2.One, endSize = new(scale), speed = 7, loop = true, loopCount = 2, useTransformScale = true };
}
