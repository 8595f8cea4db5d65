namespace DeepDrill.Bench;

/// <summary>What drawing costs on the CPU, around the deposit, where the tracks and the carts crowd together.</summary>
internal static class DrawingFigures
{
    private const int Frames = 240;
    private const int SettlingFrames = 30;
    private const int GestureFrames = 30;

    // Half the height of the view, in world units: as a game starts, and as far out as the camera goes.
    private const float Near = 10;
    private const float Far = 30;

    /// <summary>A brisk drag, of about one and a half screen heights a second.</summary>
    private const float PanRadiansPerFrame = 0.1f;

    /// <summary>Each gives a frame's place, in half heights of the view, and how far it is on the way to half the zoom.</summary>
    private static readonly (string Name, Func<int, (Vector2 Place, float ZoomedIn)> At)[] motions =
    [
        ("still", _ => (default, 0)),
        ("panning", frame => (Vector2.Transform(Vector2.UnitX, Matrix3x2.CreateRotation(frame * PanRadiansPerFrame)), 0)),
        ("pinching", frame => (default, InAndOut(frame, steps: 20, framesPerStep: 1))),
        ("wheeling", frame => (default, InAndOut(frame, steps: 3, framesPerStep: 2))),
    ];

    public static IEnumerable<Target> Measure(LateGame late)
    {
        using var game = late.Resume();
        using var display = new Display();
        foreach (var (distance, zoom) in new[] { ("near", Near), ("zoomed out", Far) })
        {
            foreach (var (motion, at) in motions)
            {
                var times = Panels.WithEach(game, () => TimeFrames(game, display, zoom, at));
                var name = $"drawing at 1280x720, {distance}, {motion}";
                yield return Timing.AtMost(name, 6, "ms", times, frames => frames.Percentile(50));
                yield return Timing.AtMost("  at the 99th percentile", 16, "ms", times, frames => frames.Percentile(99));
            }
        }
    }

    /// <summary>Goes from 0 to 1 and back, each way in that many steps, and rests for what is left of the gesture.</summary>
    private static float InAndOut(int frame, int steps, int framesPerStep)
    {
        var done = Math.Min(1, (float)(frame % GestureFrames / framesPerStep) / steps);
        return frame / GestureFrames % 2 == 0 ? done : 1 - done;
    }

    private static List<double> TimeFrames(GameHarness game, Display display, float zoom, Func<int, (Vector2, float)> at)
    {
        var camera = GameCamera.Instance;
        List<double> times = [];
        for (var frame = -SettlingFrames; frame < Frames; frame++)
        {
            var (place, zoomedIn) = at(Math.Max(0, frame));
            camera.SetZoom(float.Lerp(zoom, zoom / 2, zoomedIn));
            camera.Owner.Position = camera.Owner.Position with { X = place.X * zoom, Z = place.Y * zoom };
            game.Step();
            times.Add(Timing.Milliseconds(display.Draw));
        }

        return times[SettlingFrames..];
    }
}
