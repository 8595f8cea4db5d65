namespace DeepDrill.Engine;

// Where an object is. World objects stand on the x/z plane; UI objects lie in their canvas's x/y plane.
public sealed partial class SceneObject
{
    private UIRect? rect;

    /// <summary>The offset from the parent. For a rectangle it is from its anchors, so it holds at any window size.</summary>
    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Degrees counter-clockwise about the axis that faces the viewer.</summary>
    public float LocalRotation { get; set; }

    /// <summary>The position in the world or, below a screen canvas, in UI units from the screen's bottom-left corner.</summary>
    public Vector3 Position
    {
        get
        {
            var offset = AnchorPoint + LocalPosition;
            return Parent is null ? offset : Parent.Position + Parent.Rotate(offset * Parent.Scale, 1);
        }

        set
        {
            var anchorPoint = AnchorPoint;
            var offset = Parent is null ? value : Parent.Rotate(value - Parent.Position, -1) / NonZero(Parent.Scale);
            LocalPosition = offset - anchorPoint;
        }
    }

    public Vector3 Scale => LocalScale * (Parent?.Scale ?? Vector3.One);

    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The rectangle of a UI object. Asking for it makes the object one.</summary>
    public UIRect Rect => rect ??= new(this);

    public bool HasRect => rect is not null;

    private Vector3 AnchorPoint => new(rect?.AnchorPoint ?? Vector2.Zero, 0);

    private (Vector3 Position, Vector3 Scale, float Rotation, Vector2 Size) Placement
    {
        get => (Position, Scale, Rotation, rect?.Size ?? Vector2.Zero);
        set
        {
            rect?.Size = value.Size;
            (Position, Rotation) = (value.Position, value.Rotation);
            LocalScale = value.Scale / NonZero(Parent?.Scale ?? Vector3.One);
        }
    }

    /// <summary>Has this object, and the layouts that depend on it, measured and arranged again in the next pass.</summary>
    internal void InvalidateLayout()
    {
        var isAffected = true;
        for (var node = this; node is not null; node = node.Parent)
        {
            node.rect?.Invalidate(isAffected);
            isAffected = isAffected && node.rect is not { Hints.IgnoresLayout: true } && node.Parent?.Get<Layout>() is not null;
        }
    }

    private static Vector3 NonZero(Vector3 scale) =>
        new(scale.X == 0 ? 1 : scale.X, scale.Y == 0 ? 1 : scale.Y, scale.Z == 0 ? 1 : scale.Z);

    private Vector3 Rotate(Vector3 offset, float sign) =>
        Rotation is var degrees and not 0
            ? Vector3.Transform(offset, Matrix4x4.CreateRotationZ(float.DegreesToRadians(degrees * sign)))
            : offset;
}
