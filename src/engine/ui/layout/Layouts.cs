namespace DeepDrill.Engine;

/// <summary>Containers and chainable placement, so that a UI tree is written in the shape of the tree.</summary>
public static class Layouts
{
    private const float DefaultSpacing = 16;

    /// <summary>A plain container whose children keep their anchors.</summary>
    public static SceneObject Group(params IEnumerable<ISceneNode> children) =>
        new SceneObject("Group").Hinted(_ => default).Holding(children);

    /// <summary>Children from left to right, centred vertically.</summary>
    public static SceneObject Row(params IEnumerable<ISceneNode> children) =>
        new SceneObject("Row").With(new RowLayout { Spacing = DefaultSpacing, Across = EAlign.Center }).Holding(children);

    /// <summary>Children from top to bottom, as wide as the column.</summary>
    public static SceneObject Column(params IEnumerable<ISceneNode> children) =>
        new SceneObject("Column").With(new RowLayout { Spacing = DefaultSpacing, IsVertical = true }).Holding(children);

    /// <inheritdoc cref="StackLayout"/>
    public static SceneObject Stack(params IEnumerable<ISceneNode> children) =>
        new SceneObject("Stack").With(new StackLayout()).Holding(children);

    /// <summary>Takes up the room that is left in a row or column.</summary>
    public static SceneObject Spacer() => new SceneObject("Spacer").Grow();

    extension<T>(T node)
        where T : ISceneNode
    {
        public T Hinted(Func<LayoutHints, LayoutHints> change)
        {
            node.Owner.Rect.Hints = change(node.Owner.Rect.Hints);
            return node;
        }

        public T Wide(float width) => node.Hinted(hints => hints with { Width = width });

        public T Tall(float height) => node.Hinted(hints => hints with { Height = height });

        public T Sized(float width, float height) => node.Wide(width).Tall(height);

        public T Sized(float side) => node.Sized(side, side);

        public T AtLeast(float width = 0, float height = 0) =>
            node.Hinted(hints => hints with { MinWidth = width, MinHeight = height });

        public T Grow(float share = 1) => node.Hinted(hints => hints with { Grow = share });

        public T Spaced(float spacing)
        {
            node.Owner.Require<RowLayout>().Spacing = spacing;
            return node;
        }

        public T Padded(float all) => node.Padded(new Padding(all, all));

        public T Padded(float horizontal, float vertical) => node.Padded(new Padding(horizontal, vertical));

        public T Padded(Padding padding)
        {
            node.Owner.Require<Layout>().Padding = padding;
            return node;
        }

        /// <summary>Sets where a row's or column's children stand along it, across it, or both.</summary>
        public T Aligned(EAlign? along = null, EAlign? across = null)
        {
            var layout = node.Owner.Require<RowLayout>();
            (layout.Along, layout.Across) = (along ?? layout.Along, across ?? layout.Across);
            return node;
        }

        /// <summary>Pins the node, outside any layout and at the size it asks for, to a point of its parent.</summary>
        /// <param name="pivot">The node's own point that is pinned; by default the same as the parent's.</param>
        public T Pinned(Vector2 anchor, float x = 0, float y = 0, Vector2? pivot = null)
        {
            var rect = node.Owner.Rect;
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) = (anchor, anchor, pivot ?? anchor, new(x, y));
            return node.Hinted(hints => hints with { IgnoresLayout = true, FitsWidth = true, FitsHeight = true });
        }

        /// <summary>Makes the node cover its parent, outside any layout. A negative inset reaches beyond it.</summary>
        public T Filling(float inset = 0) => node.Filling(new Padding(inset, inset));

        public T Filling(Padding inset) => node.Spanning(Anchor.BottomLeft, Anchor.TopRight, inset);

        /// <summary>Stretches the node, outside any layout, between two points of its parent less an inset.</summary>
        public T Spanning(Vector2 min, Vector2 max, Padding inset = default)
        {
            var rect = node.Owner.Rect;
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (min, max, Anchor.Center);
            rect.SizeDelta = -new Vector2(inset.Horizontal, inset.Vertical);
            rect.AnchoredPosition = new Vector2(inset.Left - inset.Right, inset.Bottom - inset.Top) / 2;
            return node.Hinted(hints => hints with { IgnoresLayout = true, FitsWidth = false, FitsHeight = false });
        }

        /// <summary>Draws a rounded plate behind the node's children. It blocks the pointer.</summary>
        public T Backed(Color color, float radius = 0) =>
            node.With(new Image { Sprite = new RoundedSprite(radius), Color = color });
    }
}
