namespace DeepDrill.Screens;

/// <summary>
/// Finds where a hint's arrow and bubble may stand: beside their target, on the screen, and over no control, text, picture,
/// list or landmark of the world but the target's own. It tries the target's four sides, its preferred one first, with the
/// bubble beyond the arrow and slid across as far as it must, or else at the arrow's side; then the target's corners; then the
/// sides again, with the arrow ever further out, as long as nothing else lies between it and the target to seem what it points
/// at. All in UI units.
/// </summary>
internal sealed class HintLayout
{
    /// <summary>From the target's edge to the arrow's.</summary>
    public const float ArrowGap = 10;

    /// <summary>How far the arrow nods towards its bubble and back.</summary>
    public const float NodDepth = 12;

    /// <summary>Kept clear along the screen's edges.</summary>
    public const float ScreenGap = 16;

    /// <summary>From the arrow's edge to the bubble's.</summary>
    private const float BubbleGap = 4;

    /// <summary>How far the arrow must stay within the bubble's width, so that it is seen to come from it.</summary>
    private const float ArrowInset = 32;

    /// <summary>The steps by which the arrow moves out from a crowded target, and the farthest it goes.</summary>
    private const float ReachStep = 16;

    private const float MaxReach = 480;

    /// <summary>
    /// Seconds between looks at which of the world's landmarks a panel or bar hides. Each look walks the whole UI once a
    /// landmark, what hides them moves seldom, and a hint waits longer than this before it shows.
    /// </summary>
    private const double CoverLookEvery = 0.1;

    private readonly List<UIContent.Part> parts = [];
    private readonly List<WorldLandmarks.Landmark> landmarks = [];
    private readonly List<Rect> obstacles = [];
    private readonly List<bool> isCovered = [];
    private double nextCoverLook;

    /// <param name="Direction">The unit step from the target to the arrow.</param>
    /// <param name="Arrow">The middle of the arrow where its nod begins, the nearest it comes to the target.</param>
    public readonly record struct Placement(Vector2 Direction, Vector2 Arrow, Rect Bubble);

    /// <summary>
    /// Takes stock of what the screen shows under the layer of the given sort order, and of the world's landmarks that no panel
    /// or bar hides.
    /// </summary>
    public void Survey(int below)
    {
        UIContent.Collect(parts, below);
        WorldLandmarks.Collect(landmarks, uncoveredOnly: false);
        if (isCovered.Count != landmarks.Count || Clock.Time >= nextCoverLook)
        {
            isCovered.Clear();
            foreach (var landmark in landmarks)
                isCovered.Add(WorldLandmarks.IsCovered(landmark));
            nextCoverLook = Clock.Time + CoverLookEvery;
        }

        for (var i = landmarks.Count - 1; i >= 0; i--)
        {
            if (isCovered[i])
                landmarks.RemoveAt(i);
        }
    }

    /// <summary>Null when nowhere near the target is free.</summary>
    public Placement? Place(HintSpot spot, Vector2 bubbleSize, float arrowSize)
    {
        GatherObstacles(spot.Target, spot.Mine);
        var along = spot.Side;
        var across = new Vector2(along.Y, along.X);
        ReadOnlySpan<Vector2> sides = [along, -along, across, -across];
        foreach (var direction in sides)
        {
            if (AlongSide(spot.Area, direction, 0, bubbleSize, arrowSize) is { } placement)
                return placement;
        }

        foreach (var corner in (ReadOnlySpan<Vector2>)[along + across, along - across, -along + across, -along - across])
        {
            if (AtCorner(spot.Area, Vector2.Normalize(corner), bubbleSize, arrowSize) is { } placement)
                return placement;
        }

        for (var reach = ReachStep; reach <= MaxReach; reach += ReachStep)
        {
            foreach (var direction in sides)
            {
                if (AlongSide(spot.Area, direction, reach, bubbleSize, arrowSize) is { } placement)
                    return placement;
            }
        }

        return null;
    }

    /// <summary>Whether a rectangle lies on the screen and over nothing that it would hide.</summary>
    /// <param name="withWorld">False looks only at the screens, and lets the rectangle lie over the world's landmarks.</param>
    public bool IsFree(Rect area, SceneObject? target = null, bool withWorld = true)
    {
        GatherObstacles(target, mine: null, withWorld);
        return IsOnScreen(area, ScreenGap) && !HitsObstacle(area);
    }

    private static bool IsOnScreen(Rect area, float margin) =>
        area.Intersect(new Rect(new(margin), Screen.UISize - new Vector2(margin))) == area;

    private static Rect Swept(Vector2 rest, Vector2 direction, float half) =>
        Rect.Around(rest, new(2 * half)).Union(Rect.Around(rest + (direction * NodDepth), new(2 * half)));

    /// <param name="mine">The mine that the hint is about, if any; the depot is never a hint's target.</param>
    private void GatherObstacles(SceneObject? target, Mine? mine, bool withWorld = true)
    {
        obstacles.Clear();
        foreach (var (owner, area, _) in parts)
        {
            if (target is null || !(owner.IsWithin(target) || target.IsWithin(owner)))
                obstacles.Add(area.Transform(Matrix3x2.CreateScale(1 / Screen.UIScale)));
        }

        foreach (var landmark in withWorld ? landmarks : [])
        {
            if (mine is null || landmark.Mine != mine)
                obstacles.Add(landmark.Area);
        }
    }

    private bool HitsObstacle(Rect area)
    {
        foreach (var obstacle in obstacles)
        {
            if (obstacle.Overlaps(area))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The arrow off the middle of a side, that much farther than it would stand, and the bubble beyond it, slid across as little
    /// as leaves it free.
    /// </summary>
    private Placement? AlongSide(Rect target, Vector2 direction, float reach, Vector2 bubbleSize, float arrowSize)
    {
        var half = arrowSize / 2;
        var rest = target.Center + (direction * ((target.Size / 2) + new Vector2(ArrowGap + half + reach)));
        var arrow = Swept(rest, direction, half);
        var nearest = rest - (direction * (reach + ArrowGap));
        var between = Rect.Around(rest, new(arrowSize)).Union(Rect.Around(nearest, new(arrowSize)));
        if (!IsOnScreen(arrow, 0) || HitsObstacle(arrow) || (reach > 0 && HitsObstacle(between)))
            return null;

        // Along the direction the bubble's place is fixed; across it, its middle may slide within a range.
        var axis = MathF.Abs(direction.X) > 0 ? 0 : 1;
        var other = 1 - axis;
        var near = (direction[axis] > 0 ? arrow.Max[axis] : arrow.Min[axis]) + (direction[axis] * BubbleGap);
        var (from, to) = direction[axis] > 0 ? (near, near + bubbleSize[axis]) : (near - bubbleSize[axis], near);
        var halfAcross = bubbleSize[other] / 2;
        var slide = MathF.Max(0, halfAcross - ArrowInset);
        var low = MathF.Max(rest[other] - slide, ScreenGap + halfAcross);
        var high = MathF.Min(rest[other] + slide, Screen.UISize[other] - ScreenGap - halfAcross);
        var fitsBeyond = low <= high && from >= ScreenGap && to <= Screen.UISize[axis] - ScreenGap;

        Rect BubbleAt(float middle)
        {
            var (min, max) = (Vector2.Zero, Vector2.Zero);
            (min[axis], max[axis], min[other], max[other]) = (from, to, middle - halfAcross, middle + halfAcross);
            return new(min, max);
        }

        // The free middle nearest the arrow is either the arrow's own, a bound of the range, or just clear of an obstacle; the
        // first of equally near ones wins. This runs for every try of every frame, so it walks the stops without allocating.
        var best = (float?)null;
        void Consider(float middle)
        {
            var isNearer = best is null || MathF.Abs(middle - rest[other]) < MathF.Abs(best.Value - rest[other]);
            if (middle >= low && middle <= high && isNearer && !HitsObstacle(BubbleAt(middle)))
                best = middle;
        }

        if (fitsBeyond)
        {
            Consider(Math.Clamp(rest[other], low, high));
            Consider(low);
            Consider(high);
            foreach (var obstacle in obstacles)
            {
                if (obstacle.Max[axis] > from && obstacle.Min[axis] < to)
                {
                    Consider(obstacle.Min[other] - halfAcross - 1);
                    Consider(obstacle.Max[other] + halfAcross + 1);
                }
            }
        }

        if (best is { } found)
            return new(direction, rest, BubbleAt(found));

        // Else the bubble may stand at the arrow's side, with the arrow at its end nearer the target.
        var start = direction[axis] > 0 ? arrow.Min[axis] : arrow.Max[axis];
        foreach (var sign in (ReadOnlySpan<float>)[1, -1])
        {
            var (min, max) = (Vector2.Zero, Vector2.Zero);
            (min[axis], max[axis]) = direction[axis] > 0 ? (start, start + bubbleSize[axis]) : (start - bubbleSize[axis], start);
            var edge = sign > 0 ? arrow.Max[other] + BubbleGap : arrow.Min[other] - BubbleGap - bubbleSize[other];
            (min[other], max[other]) = (edge, edge + bubbleSize[other]);
            var beside = new Rect(min, max);
            if (IsOnScreen(beside, ScreenGap) && !HitsObstacle(beside))
                return new(direction, rest, beside);
        }

        return null;
    }

    /// <summary>The arrow off a corner, turned towards it, and the bubble off the arrow's far corner.</summary>
    private Placement? AtCorner(Rect target, Vector2 direction, Vector2 bubbleSize, float arrowSize)
    {
        var signs = new Vector2(MathF.Sign(direction.X), MathF.Sign(direction.Y));
        var half = arrowSize / 2 * MathF.Sqrt(2);
        var rest = target.Center + (signs * (target.Size / 2)) + (signs * (ArrowGap + half));
        var arrow = Swept(rest, direction, half);
        var corner = rest + (direction * NodDepth) + (signs * (half + BubbleGap));
        var bubble = Rect.Around(corner + (signs * bubbleSize / 2), bubbleSize);
        return IsOnScreen(arrow, 0) && IsOnScreen(bubble, ScreenGap) && !HitsObstacle(arrow) && !HitsObstacle(bubble)
            ? new(direction, rest, bubble)
            : null;
    }
}
