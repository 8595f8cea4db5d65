namespace DeepDrill.Engine;

/// <summary>
/// The scale that pictures are rasterised for while the scale they are shown at moves. It waits for a zoom or a resize to
/// pause, since what is rasterised before that is drawn only once, and meanwhile the pictures are resampled.
/// </summary>
internal struct ZoomFollower
{
    /// <summary>The most that pictures are stretched or shrunk by while a zoom goes on.</summary>
    private const float MaxResampling = 2;

    /// <summary>
    /// The frames that a scale must be drawn at in a row for the zoom to have settled. A wheel's notches come a frame or two
    /// apart, and what is rasterised for the scale between two of them is drawn once.
    /// </summary>
    private const int SettlingFrames = 3;

    private float last;

    /// <summary>The frames in a row before this one that were drawn at its scale.</summary>
    private int held;

    /// <summary>In pixels per unit; zero before the first frame.</summary>
    public float RasterScale { get; private set; }

    /// <summary>Whether the pictures are drawn at the scale they were rasterised for.</summary>
    public readonly bool IsSettled => RasterScale == last;

    /// <summary>Whether the frame before was resampled too: the zoom goes on, and is more than a single step.</summary>
    public bool GoesOn { get; private set; }

    /// <param name="scale">What this frame is drawn at, in pixels per unit.</param>
    /// <param name="isStill">Rasterises for the scale at once, as for a picture that is taken only once.</param>
    public float Follow(float scale, bool isStill)
    {
        var wasSettled = IsSettled;
        held = scale == last ? held + 1 : 0;
        if (isStill || held >= SettlingFrames - 1 || MathF.Max(scale / RasterScale, RasterScale / scale) > MaxResampling)
            RasterScale = scale;
        last = scale;
        GoesOn = !wasSettled && !IsSettled;
        return RasterScale;
    }
}
