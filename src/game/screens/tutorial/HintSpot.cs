namespace DeepDrill.Screens;

/// <summary>Where a hint points in this frame, in UI units from the screen's bottom-left corner.</summary>
/// <param name="Area">What must stay uncovered.</param>
/// <param name="Side">The unit step from the area to where the hint would best stand.</param>
internal readonly record struct HintSpot(HintSpot.EKind Kind, Rect Area, Vector2 Side)
{
    public enum EKind
    {
        Control,
        Mine,

        /// <summary>The target is out of view, and the area is the point of the view's edge that is nearest to it.</summary>
        Edge,

        /// <summary>There is no target.</summary>
        Note,

        /// <summary>The hint shows nothing, and keeps those after it from showing.</summary>
        Silence,
    }

    /// <summary>At an edge, the way to the target.</summary>
    public Vector2 Heading { get; private init; }

    /// <summary>The UI the hint is about, which it may cover: a control or the list that holds it; none for a mine.</summary>
    public SceneObject? Target { get; init; }

    /// <summary>The mine the hint is about, whose ground and price tag it may cover.</summary>
    public Mine? Mine { get; init; }

    /// <summary>The spot from which to point the way to a target outside the view.</summary>
    public static HintSpot AtEdge(Rect view, Vector2 target)
    {
        var point = Vector2.Clamp(target, view.Min, view.Max);
        var heading = Vector2.Normalize(target - point);
        var outward = MathF.Abs(heading.X) > MathF.Abs(heading.Y) ? heading with { Y = 0 } : heading with { X = 0 };
        return new(EKind.Edge, new(point, point), -Vector2.Normalize(outward)) { Heading = heading };
    }
}
