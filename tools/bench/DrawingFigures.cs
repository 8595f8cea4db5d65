namespace DeepDrill.Bench;

/// <summary>What drawing costs on the CPU, around the deposit, where the tracks and the carts crowd together.</summary>
internal static class DrawingFigures
{
    private const int Frames = 200;
    private const int SettlingFrames = 30;

    // Half the height of the view, in world units: as a game starts, and as far out as the camera goes.
    private const float Near = 10;
    private const float Far = 30;

    /// <summary>A brisk drag, of about one and a half screen heights a second.</summary>
    private const float PanRadiansPerFrame = 0.1f;

    /// <summary>Zooming goes on for this many frames and then rests as long, so that coming to rest is measured too.</summary>
    private const int ZoomFrames = 20;

    /// <summary>Each gives the ground that the camera is over in a frame, in half heights of the view, and a share of its zoom.</summary>
    private static readonly (string Name, Func<int, (Vector2 Place, float Zoom)> At)[] Motions =
    [
        ("still", _ => (default, 1)),
        ("panning", frame => (Vector2.Transform(Vector2.UnitX, Matrix3x2.CreateRotation(frame * PanRadiansPerFrame)), 1)),
        ("zooming", frame => (default, 0.75f + Math.Clamp(MathF.Cos(frame * MathF.PI / ZoomFrames / 2) * 0.35f, -0.25f, 0.25f))),
    ];

    public static IEnumerable<Target> Measure(LateGame late)
    {
        using var game = late.Resume();
        using Display display = new();
        foreach (var (distance, zoom) in new[] { ("near", Near), ("zoomed out", Far) })
        {
            foreach (var (motion, at) in Motions)
            {
                var times = Panels.WithEach(game, () => TimeFrames(game, display, zoom, at));
                var name = $"drawing at 1280x720, {distance}, {motion}";
                yield return Timing.AtMost(name, 6, "ms", times, frames => frames.Percentile(50));
                yield return Timing.AtMost("  at the 99th percentile", 16, "ms", times, frames => frames.Percentile(99));
            }
        }
    }

    private static List<double> TimeFrames(GameHarness game, Display display, float zoom, Func<int, (Vector2, float)> at)
    {
        var camera = GameCamera.Instance;
        List<double> times = [];
        for (var frame = -SettlingFrames; frame < Frames; frame++)
        {
            var (place, zoomShare) = at(Math.Max(0, frame));
            camera.SetZoom(zoom * zoomShare);
            camera.Owner.Position = camera.Owner.Position with { X = place.X * zoom, Z = place.Y * zoom };
            game.Step();
            times.Add(Timing.Milliseconds(display.Draw));
        }

        return times[SettlingFrames..];
    }
}
