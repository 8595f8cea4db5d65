namespace DeepDrill.Engine;

/// <summary>
/// Looks straight down on the ground, the x/z plane, with x to the right and z up the screen. What stands on the ground is
/// drawn in three-quarter view: height, like z, goes up the screen.
/// </summary>
public sealed class Camera : SceneSingleton<Camera>
{
    public bool IsOrthographic { get; set; } = true;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>The colour of the ground where nothing is painted on it.</summary>
    public Color Background { get; init; } = Color.Black;

    public float PixelsPerUnit => Screen.Size.Y / 2 / HalfHeight;

    /// <summary>From flattened positions to screen points. It moves in whole pixels, so a pan resamples nothing.</summary>
    public Matrix3x2 ToScreen
    {
        get
        {
            var (scale, position) = (PixelsPerUnit, Owner.Position);
            var origin = Vector2.Round((Screen.Size / 2) - (new Vector2(position.X, position.Z) * scale));
            return new(scale, 0, 0, scale, origin.X, origin.Y);
        }
    }

    protected override bool IsStepped => false;

    private float HalfHeight =>
        IsOrthographic ? OrthographicSize : Owner.Position.Y * MathF.Tan(float.DegreesToRadians(FieldOfView / 2));

    /// <summary>The x and z of the ground that a position appears over.</summary>
    public static Vector2 Flatten(Vector3 position) => new(position.X, position.Z + position.Y);

    public Vector2 WorldToScreen(Vector3 position) => Vector2.Transform(Flatten(position), ToScreen);

    /// <summary>Where a rectangle of UI that stands in the world appears, in screen points; empty for UI of the screen.</summary>
    public Rect ScreenBoundsOf(UIRect rect)
    {
        var root = rect.Owner;
        while (root.Get<Canvas>() is not { IsWorldSpace: true })
        {
            if (root.Parent is not { } parent)
                return default;
            root = parent;
        }

        // As the world's canvases are drawn: from the root's units, at its scale, to where its object appears.
        _ = Matrix3x2.Invert(root.Rect.ToScreen, out var toRoot);
        var toScreen = Matrix3x2.CreateScale(PixelsPerUnit * root.Scale.X)
            * Matrix3x2.CreateTranslation(WorldToScreen(root.Position));
        return rect.Bounds.Transform(rect.ToScreen * toRoot * toScreen);
    }

    public Vector3 ScreenToGround(Vector2 point)
    {
        var ground = (point - ToScreen.Translation) / PixelsPerUnit;
        return new(ground.X, 0, ground.Y);
    }

    public Ray ScreenPointToRay(Vector2 point)
    {
        var (ground, eye) = (ScreenToGround(point), Owner.Position);
        return IsOrthographic ? new(ground with { Y = eye.Y }, -Vector3.UnitY) : new(eye, Vector3.Normalize(ground - eye));
    }
}

/// <summary>A half line; its direction has length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction);
