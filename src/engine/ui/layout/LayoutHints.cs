namespace DeepDrill.Engine;

/// <summary>What a rectangle asks of the layout that it is in. Sizes are in UI units.</summary>
public readonly record struct LayoutHints
{
    /// <summary>A fixed width, in place of the measured one.</summary>
    public float? Width { get; init; }

    public float? Height { get; init; }

    public float MinWidth { get; init; }

    public float MinHeight { get; init; }

    /// <summary>Above 0: the rectangle's share of the room that its siblings leave along a row or column.</summary>
    public float Grow { get; init; }

    /// <summary>The rectangle keeps its anchors, and the parent's layout leaves no room for it.</summary>
    public bool IgnoresLayout { get; init; }

    /// <summary>An anchored rectangle takes the width that it would ask a layout for.</summary>
    public bool FitsWidth { get; init; }

    public bool FitsHeight { get; init; }
}

/// <summary>Where something stands in its room, on one axis.</summary>
public enum EAlign
{
    /// <summary>Left, or top.</summary>
    Start,
    Center,
    End,

    /// <summary>Fills the room, unless it has a fixed size: then it is centred.</summary>
    Stretch,
}

/// <summary>Room inside each edge of a rectangle, in UI units.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Padding(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}

/// <summary>A component that knows how much room its object needs.</summary>
internal interface IMeasurable
{
    float MeasureWidth();

    float MeasureHeight(float width);
}
