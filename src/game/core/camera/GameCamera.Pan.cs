/*
 * Moves the camera over the ground plane from drag deltas in pixels, then lets it coast to a stop.
 * Drag stores the latest delta and ends any coasting; SetInnertiaFromMoveDelta turns that delta
 * into a speed and a direction. PanCamera runs once a frame after the input handlers and applies
 * one or the other, before the glide of MoveToUpdate. It relies on screenScale and
 * panDistPerPixel, measured earlier in the same frame.
 */
namespace DeepDrill.Core;

// Dragging, and the coasting that follows a release.
public sealed partial class GameCamera
{
    private const int maxPanDeltas = 5;

    /// <summary>How many times the zoom, in world units, a drag across the screen's longer side moves the camera.</summary>
    internal float panCameraHeightBaseFactor = 1.6f;

    internal float innertiaBaseDeceleration = 2;
    internal float innertiaDecelerationFactor = 1.25f;

    /// <summary>Pixels per frame.</summary>
    internal float innertiaMaxVelocity = 10;

    /// <summary>Pixels per second.</summary>
    internal float panLargeThreshold = 50;

    private readonly Queue<Vector2> panDeltasRecent = [];
    private Vector2 moveDelta;
    private float panDistPerPixel = 1;
    private bool shouldPan;
    private bool didPanLargeThisSequence;
    private float innertiaFinalDeceleration;
    private float innertiaCurrentVelocity = -1;
    private Vector2 innertiaDirection;

    public delegate void DelVoid();

    /// <summary>Raised at most once in a drag, when it is too fast to be a nudge.</summary>
    public event DelVoid? OnPanLarge;

    private void Drag(Vector2 delta) => (moveDelta, shouldPan, innertiaCurrentVelocity) = (delta, true, -1);

    private void SetInnertiaFromMoveDelta()
    {
        innertiaCurrentVelocity = MathF.Min(moveDelta.Length(), innertiaMaxVelocity * screenScale);
        innertiaDirection = moveDelta == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(moveDelta);
        // Fixed for the whole coast, as pixels per frame lost each second. At screenScale 1, a
        // capped speed of 10 gives 2 + 10 * 1.25 = 14.5, so the coast ends after about 0.7
        // seconds.
        innertiaFinalDeceleration =
            (innertiaBaseDeceleration * screenScale) + (innertiaCurrentVelocity * innertiaDecelerationFactor);
    }

    private void PanCamera()
    {
        if (innertiaCurrentVelocity > 0)
        {
            moveDelta = innertiaCurrentVelocity * innertiaDirection;
            innertiaCurrentVelocity -= innertiaFinalDeceleration * Clock.FrameTime;
        }
        else if (shouldPan && !isMovingToTarget)
        {
            CheckForLargePan();
        }
        else
        {
            return;
        }

        var position = Owner.Position;
        var step = new Vector3(moveDelta.X, 0, moveDelta.Y) * -panDistPerPixel;
        // A step that ends outside the bounds still counts if it leads towards the center;
        // otherwise a camera already outside could not be dragged back.
        if (IsInBounds(position + step) || Vector3.Dot(step, center - position) > 0)
            Owner.Position = position + step;
    }

    private void CheckForLargePan()
    {
        if (didPanLargeThisSequence || Clock.FrameTime <= 0)
            return;

        panDeltasRecent.Enqueue(moveDelta / Clock.FrameTime);
        if (panDeltasRecent.Count <= maxPanDeltas)
            return;

        // Reached from the sixth sample on: dropping the oldest leaves five, whose root mean
        // square is compared. Five speeds of 60 pixels per second pass the threshold of 50 at
        // screenScale 1.
        panDeltasRecent.Dequeue();
        var sumOfSquares = 0f;
        foreach (var speed in panDeltasRecent)
            sumOfSquares += speed.LengthSquared();

        if (MathF.Sqrt(sumOfSquares / maxPanDeltas) <= panLargeThreshold * screenScale)
            return;

        didPanLargeThisSequence = true;
        OnPanLarge?.Invoke();
    }
}
