/*
 * Runs the screenshot component, the looping animation and the frame rate counter inside an engine
 * harness. The constructor adds a Screenshot that writes below the harness's data folder; tests
 * trigger it and then look at the files, the sizes in their headers and the log. Time moves only
 * as the tests step the engine, so poses and frame rates can be foretold.
 */
using System.Buffers.Binary;

namespace DeepDrill.Tests;

public sealed class DeveloperToolsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine exists by the time the
    /// Screenshot is added to the scene.
    /// </summary>
    private readonly EngineHarness engine = new();
    private readonly Screenshot shot;

    public DeveloperToolsTests() => shot = Scene.Add(new Screenshot { folderPath = $"{engine.DataFolder}/shots" });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Screenshots_take_the_first_free_number_of_their_format()
    {
        engine.Resize(64, 36);
        shot.fileName = "map.old";
        shot.ScreenshotScreenCapture();
        shot.ScreenshotScreenCapture();
        shot.encoding = Screenshot.Encoding.JPG;
        shot.ScreenshotScreenCapture();

        var paths = Directory.GetFiles(shot.folderPath).Order().ToList();
        // Numbers are counted for each extension, so the JPG starts at 1 beside two PNGs. The sort
        // puts it first, which the indexes into paths below rely on.
        Assert.Equal(["map_1920_1080_1.jpg", "map_1920_1080_1.png", "map_1920_1080_2.png"], paths.Select(Path.GetFileName));
        Assert.Equal([0xFF, 0xD8], File.ReadAllBytes(paths[0])[..2]);
        Assert.Equal((64, 36), PngSize(File.ReadAllBytes(paths[1])));
        Assert.Contains($"Screenshot: {paths[2]}", engine.Log.Messages);
    }

    [Fact]
    public void A_custom_screenshot_has_its_own_size_and_no_UI()
    {
        Scene.Add(new Camera { Background = Color.Hex(0x336699) });
        (shot.width, shot.height) = (80, 50);
        var bare = Custom();
        Scene.Add(Layouts.Group().With(new Canvas()).Backed(Color.White));

        // The white layout would change the picture if the UI were drawn, so equal bytes show that
        // it is left out.
        Assert.Equal(bare, Custom());
        Assert.Equal((80, 50), PngSize(bare));
        Assert.Equal(Screen.ReferenceSize, Screen.Size);

        shot.targetCamera = new Camera { Background = Color.White };
        Assert.NotEqual(bare, Custom());
    }

    [Theory]
    [InlineData(0, "Screenshot: Size Issue: [0,1080]")]
    [InlineData(80, "Screenshot: No camera found")]
    public void A_custom_screenshot_needs_a_size_and_a_camera(int width, string error)
    {
        shot.width = width;
        shot.ScreenshotCustom();

        engine.Log.ExpectError(error);
        Assert.False(Directory.Exists(shot.folderPath));
    }

    [Fact]
    public void The_screenshot_key_writes_nothing()
    {
        engine.Press(EKey.S);
        engine.Step(2);

        Assert.False(Directory.Exists(shot.folderPath));
    }

    [Fact]
    public void An_animation_is_restarted_only_once_it_has_ended()
    {
        List<float> poses = [];
        Scene.Add(new SceneObject("spinner").With(new Animation(1, (_, share) => poses.Add(share))).With(new AnimAutoLoop()));
        engine.FrameTime = 0.5;

        // At half a second a frame, the one-second animation must show its end pose, 1, before it
        // goes back to 0.
        engine.Step(4);

        Assert.Equal([0, 0.5f, 1, 0, 0.5f], poses);
    }

    [Theory]
    [InlineData(3, "FPS 37")]
    [InlineData(0, "FPS 16")]
    public void The_frame_rate_is_the_mean_of_the_last_frames_and_changes_at_intervals(int frames, string expected)
    {
        var label = Scene.Add(new FPSCounter { avgFrameCount = frames, updateTime = 0.1f }).Owner.GetInChildren<Label>()!;
        // The first frame lasts 0.125 s, more than the 0.1 s interval, and shows 8. The next three
        // add up to 0.047 s, so the text must stay.
        foreach (var seconds in (double[])[1 / 8.0, 1 / 64.0, 0, 1 / 32.0])
            engine.StepBy(seconds);
        Assert.Equal("FPS 8", label.Text);

        // This brings the interval to 0.109 s. Rates are averaged, not times: 64, 32 and 16 give
        // 37.3, with the frame of no length left out. A count of 0 shows the last frame alone.
        engine.StepBy(1 / 16.0);

        Assert.Equal(expected, label.Text);
        Assert.Equal(250, Runtime.TargetFrameRate);
        Assert.Equal((0, Screen.Size.Y), (label.Rect.ScreenBounds.Min.X, label.Rect.ScreenBounds.Max.Y));
    }

    /// <summary>
    /// A PNG holds its width and height as big-endian integers at bytes 16 and 20.
    /// </summary>
    private static (int Width, int Height) PngSize(byte[] png) =>
        (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));

    private byte[] Custom()
    {
        // Asked for before the capture, while the first free name is still the one that the
        // capture will take.
        var path = shot.GetFileName();
        shot.ScreenshotCustom();
        return File.ReadAllBytes(path);
    }
}
