namespace DeepDrill.Foundation;

/// <summary>A developer's aid that lifts the frame rate limit and shows the rate at the top left, over everything else.</summary>
public sealed class FPSCounter : Component
{
    private const int UnlimitedFrameRate = 250;

    private readonly Queue<int> fpsData = [];
    private readonly Label label = new() { Text = "FPS 0" };
    private double nextUpdateTime;

    /// <summary>The number of frames averaged.</summary>
    public int avgFrameCount = 10;

    /// <summary>Seconds between changes of the value shown.</summary>
    public float updateTime = 0.25f;

    public int fontSize = 50;
    public Color color = new(0, 1, 0);
    public Padding rectOffset;

    public int displayFPS { get; private set; }

    protected override void OnCreate()
    {
        Runtime.TargetFrameRate = UnlimitedFrameRate;
        updateTime = Math.Max(updateTime, 0);
        (label.FontSize, label.Color) = (fontSize, color);
        Layouts.Group(label.Pinned(Anchor.TopLeft, rectOffset.Left, -rectOffset.Top))
            .With(new Canvas { SortOrder = int.MaxValue })
            .SetParent(Owner);
    }

    protected override void OnEnable() => label.Enabled = true;

    protected override void OnDisable() => label.Enabled = false;

    protected override void OnFrame()
    {
        // A frame that took no time has no rate.
        if (Clock.FrameTime <= 0)
            return;

        fpsData.Enqueue((int)(1 / Clock.FrameTime));
        while (fpsData.Count > Math.Max(avgFrameCount, 1))
            fpsData.Dequeue();

        if (Clock.Time > nextUpdateTime)
        {
            nextUpdateTime = Clock.Time + updateTime;
            ShowMean();
        }
    }

    private void ShowMean()
    {
        var sum = 0L;
        foreach (var rate in fpsData)
            sum += rate;

        var mean = (int)(sum / fpsData.Count);
        if (mean != displayFPS)
            (displayFPS, label.Text) = (mean, $"FPS {mean}");
    }
}
