/*
 * Draws the tech tree as a graph that scrolls sideways. Build sets up the scroll view and leaves a
 * function in tree.buildItems; when that runs, Fill makes the nodes, pins them by column and row,
 * and then routes lines between them. Route reads the pinned positions, so the nodes must be
 * placed first. Legend uses the same badges as the nodes, so the two can't drift apart.
 */
using DeepDrill.Screens;
using static DeepDrill.Scenes.Kit;
using static DeepDrill.Screens.UITechTreeItem;

namespace DeepDrill.Scenes;

/// <summary>
/// The research graph. All its rows fit the panel, so it moves sideways only. Lines are plain level and upright bars, which cost
/// next to nothing to draw, and turn only in the gap between two columns, so that none meets a node.
/// </summary>
internal static class TechGraphScene
{
    /// <summary>
    /// Width and column pitch leave a gap of 288 - 240 = 48 for the lines to turn in. Height and
    /// row pitch leave 96 - 78 = 18 between rows.
    /// </summary>
    private const float NodeWidth = 240;
    private const float NodeHeight = 78;
    private const float ColumnPitch = 288;
    private const float RowPitch = 96;
    private const float Margin = 24;
    private const float LineWidth = 6;

    /// <summary>Lines reach a child of two parents this far off its middle, so that neither hides the other.</summary>
    private const float EntrySpread = 12;

    public static ScrollView Build(UITechTree tree)
    {
        var content = Group().Named("Nodes").Spanning(Anchor.BottomLeft, Anchor.TopLeft);
        // With the pivot on the left, the width that Fill sets later extends the content to the
        // right and leaves its start in place.
        content.Rect.Pivot = Anchor.TopLeft;
        var nodes = TechNode.LoadAll();
        tree.buildItems = () => Fill(content, nodes);
        // Reaches 6 beyond what it surrounds, and its corner radius is larger by the same 6 to
        // stay parallel to a node's corners. It is a sibling of the content, so it has to be moved
        // when the graph scrolls.
        tree.selectionMark = Border(Palette.Text, CardRadius + 6).Named("Selection").Filling(-6).Hidden().Owner;
        (tree.frontierLead, tree.selectionMargin) = (ColumnPitch + CardRadius, Margin);

        var viewport = Group(content, tree.selectionMark).Named("Viewport").Backed(Color.Clear).With(new ClipMask());
        var view = Group(viewport).Named("Graph").Backed(Palette.Well, CardRadius)
            .Add(new ScrollView { Viewport = viewport.Rect, Content = content.Rect, Horizontal = true, Vertical = false });
        // The track needs the finished scroll view, so it is added in a second step.
        return tree.graphView = view.Holding(ScrollTrack(view, horizontal: true)
            .Spanning(Anchor.BottomLeft, Anchor.BottomRight, new(CardRadius, 0, CardRadius, -Margin)));
    }

    /// <summary>Says what the nodes' colours and marks mean.</summary>
    public static SceneObject Legend() => Row(
        Key(ActiveBadge(), "Researched"),
        Key(Group(Border(Palette.Gold, 8)).Sized(28), "Available"),
        Key(LockedBadge(), "Locked"),
        Key(Icon("gem", 32), "Kept at prestige")).Named("Legend").Spaced(24);

    private static SceneObject Key(ISceneNode mark, string meaning) => Row(mark, Caption(meaning)).Spaced(8);

    private static SceneObject ActiveBadge() => Stack(Glyph("check", 20)).Backed(Palette.CanPay, 14).Sized(28);

    private static Image LockedBadge() => Glyph("lock", 24).Tinted(Palette.DimText);

    private static List<UITechTreeItem> Fill(SceneObject content, TechNode[] nodes)
    {
        // Centres the rows, counted from 0, on the panel's middle. With rows 0 to 6 the middle is
        // 3, so row 0 lies at +288 and row 6 at -288. Max throws on an empty array, so there must
        // be at least one node.
        var middleRow = nodes.Max(node => node.Row) / 2f;
        // Counts how often a tech is named as a child. A tech without an entry has no parent and
        // is a root.
        var parentCounts = nodes.SelectMany(node => node.Next).CountBy(id => id).ToDictionary();
        // Tech ids must be unique, and every id in Next must belong to a node, or the dictionary
        // throws.
        var items = nodes.ToDictionary(node => node.Tech, node => Node(node.Tech, isRoot: !parentCounts.ContainsKey(node.Tech)));
        foreach (var node in nodes)
            items[node.Tech].Pinned(Anchor.Left, Margin + (node.Column * ColumnPitch), (middleRow - node.Row) * RowPitch);

        foreach (var node in nodes)
        {
            var item = items[node.Tech];
            foreach (var next in node.Next)
            {
                item.nextTechs.Add(items[next]);
                item.outLines.AddRange(Route(item, items[next], isShared: parentCounts[next] > 1));
            }
        }

        // With 5 as the last column this gives 5 * 288 + 240 + 48 = 1728, a margin at both ends
        // included. The height of 0 adds nothing to the stretched anchors.
        content.Rect.SizeDelta = new((nodes.Max(node => node.Column) * ColumnPitch) + NodeWidth + (2 * Margin), 0);
        // Lines go in first so that the nodes cover their ends.
        content.Holding(items.Values.SelectMany(item => item.outLines)).Holding(items.Values);
        return [.. items.Values];
    }

    /// <summary>
    /// Roots start unlocked and the rest locked. An id that the game data doesn't know still gets a
    /// node, with empty texts and no gem.
    /// </summary>
    private static UITechTreeItem Node(string id, bool isRoot)
    {
        var item = new UITechTreeItem(id, isRoot ? ETechState.Unlocked : ETechState.Locked);
        var tech = GameData.techTree.GetTech(id);
        var isPremium = tech is { IsPremium: true };
        var (name, effect) = tech is null ? ("", "") : (TechText.Name(tech), TechText.Effect(tech));
        item.icon = Icon(64);
        item.icon.Sprite = Art.Find($"techs/{tech?.TechType}");

        var face = Row(item.icon, Lines(
                Caption(name).AtSize(20).Tinted(Palette.Text),
                Row(Heading(effect).AtSize(26), Icon("gem", 28).As(out var gem)).Spaced(8)).Grow())
            .Spaced(8).Padded(8, 0).Filling().With(item.face = new CanvasGroup());
        gem.SetActive(isPremium);

        // The researched backing lies beneath the face and is clear on premium nodes, which keep
        // their own card colour. The badge and the lock share a corner, as they stand for
        // different states.
        return Group(
                Group(ActiveBadge().Pinned(Anchor.BottomRight, -10, 10))
                    .Backed(isPremium ? Color.Clear : Palette.DoneCard, CardRadius).As(out item.activeBorder),
                LockedBadge().Pinned(Anchor.BottomRight, -12, 12).As(out item.lockedMark),
                face,
                item.border = Border(Palette.Line))
            .Named(id).Backed(isPremium ? Palette.PremiumCard : Palette.Card, CardRadius).Sized(NodeWidth, NodeHeight)
            .Clickable(item.OnClicked).Add(item);
    }

    private static Image[] Route(UITechTreeItem parent, UITechTreeItem child, bool isShared)
    {
        var (from, to) = (parent.Rect.AnchoredPosition + new Vector2(NodeWidth, 0), child.Rect.AnchoredPosition);
        // Nodes in one row get their height from the same sum, so an exact comparison is enough.
        // Such a line enters at the middle even if the child has other parents.
        if (from.Y == to.Y)
            return [Bar(from, to)];

        if (isShared)
            to.Y += MathF.CopySign(EntrySpread, from.Y - to.Y);
        // The turn is in the middle of the gap before the child. From column 0 to column 1 the
        // line leaves at 264, turns at 288 and arrives at 312. A link across several columns runs
        // along the parent's row until then, so that row must be free in between.
        var turn = to.X - ((ColumnPitch - NodeWidth) / 2);
        var (firstCorner, secondCorner) = (new Vector2(turn, from.Y), new Vector2(turn, to.Y));
        return [Bar(from, firstCorner), Bar(firstCorner, secondCorner), Bar(secondCorner, to)];
    }

    /// <summary>It reaches half its width beyond both ends, which closes the corners.</summary>
    private static Image Bar(Vector2 from, Vector2 to)
    {
        // Abs makes the direction irrelevant. From 264 to 288 on one level, the bar is centred on
        // 276 and measures 30 by 6.
        var (middle, size) = ((from + to) / 2, Vector2.Abs(to - from) + new Vector2(LineWidth));
        return new Image { Sprite = RoundedSprite.Square, BlocksPointer = false }.Named("Line")
            .Sized(size.X, size.Y).Pinned(Anchor.Left, middle.X, middle.Y, pivot: Anchor.Center);
    }
}
