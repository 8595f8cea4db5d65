using DeepDrill.Screens;

namespace DeepDrill.Scenes;

// The tutorials' hints, and the one view that draws whichever of them is due.
internal static partial class Kit
{
    private const float NoteWidth = 800;

    /// <summary>The sides of its control on which a hint may stand.</summary>
    public static class Side
    {
        public static Vector2 Above => Vector2.UnitY;

        public static Vector2 Below => -Vector2.UnitY;

        public static Vector2 Left => -Vector2.UnitX;
    }

    /// <param name="surroundings">
    /// What the control belongs with, which the hint may cover: where a control is packed in among its own labels, that is the
    /// only way for the arrow to come close enough to point at it and at nothing else.
    /// </param>
    public static UIHint Hint(string text, Vector2 side, ISceneNode control, ISceneNode? surroundings = null) =>
        Hint(text, side, () => control, surroundings);

    public static UIHint Hint(string text, Vector2 side, Func<ISceneNode?> control, ISceneNode? surroundings = null) =>
        new UIControlHint(text, side, control, surroundings);

    public static UIHint MineHint(string text, Func<Mine?> mine) =>
        new UIMineHint(text, new(2 * ScreenMargin, TopBarHeight + 8, 2 * ScreenMargin, DockRoom - 8), mine);

    /// <summary>A line above the dock that points at nothing.</summary>
    public static UIHint Note(Func<string> text, float seconds = float.PositiveInfinity) =>
        new UINoteHint(text, new(-PanelRoom / 2, DockRoom + 8), seconds);

    /// <summary>Hints that are shown and hidden as one. The first that can be followed is the one that the player sees.</summary>
    public static SceneObject Hints(params IEnumerable<ISceneNode> hints) => new SceneObject("Hints").Holding(hints);

    /// <summary>Holds a hint, or all of a group, back while the condition is false.</summary>
    public static SceneObject When(this ISceneNode hints, Func<bool> condition)
    {
        foreach (var hint in hints.Owner.GetAllInChildren<UIHint>())
            hint.Condition = hint.Condition is { } own ? () => condition() && own() : condition;
        return hints.Owner;
    }

    /// <summary>It lies over dialogs too, since it may point into one, and lets every click through.</summary>
    public static UIHintView HintView()
    {
        var view = new UIHintView { fade = new() { BlocksPointer = false } };
        var bubble = Row(view.bubbleText = Heading().Tinted(Palette.Outline), Border(Palette.Outline, CardRadius, 4).Filling(-1));
        var note = Row(Glyph("info", 40).Tinted(Palette.Gold), view.noteText = Body().Wrapped().Grow());
        return Group(
                Border(Palette.Gold, ControlRadius + 4, 4).Named("Ring").Spanning(Anchor.BottomLeft, Anchor.BottomLeft)
                    .As(out view.ring),
                Placed(Picture("ui/hint_arrow", UIHintView.ArrowSize, UIHintView.ArrowSize)).Named("Arrow").As(out view.arrow),
                Placed(bubble.Padded(24, 16).Backed(Palette.Text, CardRadius)).Named("Bubble").As(out view.bubble),
                Floating(note.Padded(24, 16), CardRadius).Named("Note").Wide(NoteWidth)
                    .Pinned(Anchor.BottomLeft, pivot: Anchor.Bottom).As(out view.note))
            .Named("Hint").With(new Canvas { SortOrder = Layer.Hints }, view.fade).Add(view).Hidden();

        static SceneObject Placed(ISceneNode node) => node.Owner.Pinned(Anchor.BottomLeft, pivot: Anchor.Center);
    }
}
