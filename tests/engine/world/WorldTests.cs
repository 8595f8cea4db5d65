/*
 * Checks the picture of the world and the picking in it by reading pixels and casting rays through
 * one camera. Renderer.Capture gives the finished picture in one go, while DrawFrames draws as the
 * window does, with work spread over frames. The tests that draw frames first run 200 of them to
 * let everything settle, then zoom, and at last compare the settled frame with a capture, pixel by
 * pixel. The counters of RasterCache and GroundTiles keep running, so only the difference from a
 * value read earlier has a meaning.
 */
using SkiaSharp;

namespace DeepDrill.Tests;

public sealed class WorldTests : CoreTest
{
    private static readonly Color red = new(1, 0, 0);
    private static readonly Color green = new(0, 1, 0);
    private static readonly Color blue = new(0, 0, 1);

    /// <summary>
    /// The initialiser runs before the base constructor, so it can lean on static members alone. At
    /// size 10 the view is 20 units high, centred on z 2.
    /// </summary>
    private readonly Camera camera = Scene.Add(At(new Camera { OrthographicSize = 10, Background = blue }, 3, 2, height: 20));

    /// <summary>
    /// Makes 360 / 20 = 18 pixels of one unit at the starting size.
    /// </summary>
    public WorldTests() => Harness.Resize(640, 360);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ray_hits_the_front_collider_under_the_point(bool orthographic)
    {
        camera.IsOrthographic = orthographic;
        // The triangle spans x 8 to 12 at z 0 and narrows to a point at z 4; the box covers x 8 to
        // 12 and z 1 to 5. At z 2 the triangle reaches only from 9 to 11, so 11.8 hits the box,
        // and at z 0.7 that x misses both.
        var front = Scene.Add(At(new Collider(new(-2, 0), new(2, 0), new(0, 4)), 10, 0));
        var back = Scene.Add(At(Collider.Box(Rect.Around(default, new(4))), 10, 3));

        Assert.Same(front, Hit(10, 2));
        Assert.Same(back, Hit(11.8f, 2));
        Assert.Null(Hit(11.8f, 0.7f));
        Assert.Null(Hit(10, 2, maxDistance: 19));

        front.Owner.SetActive(false);
        Assert.Same(back, Hit(10, 2));
    }

    [Fact]
    public void Sprites_are_drawn_from_back_to_front_whatever_their_order_in_the_scene()
    {
        // The red square covers z -2 to 2 and the green one -1 to 3. Where they overlap, the one
        // with the smaller z is in front, although it was added first.
        var front = Scene.Add(At(Square(red), 0, 0));
        Scene.Add(At(Square(green), 0, 1));
        Assert.Equal([SKColors.Red, SKColors.Lime, SKColors.Blue], ColorsAt(0.5f, 2.5f, 3.5f));

        front.DepthOffset = 2;
        Assert.Equal([SKColors.Lime], ColorsAt(0.5f));
    }

    [Fact]
    public void The_ground_follows_its_layers_the_pan_and_the_zoom()
    {
        Scene.Add(new GroundLayer([Patch(0, 30, red)]));
        var top = Scene.Add(new GroundLayer([Patch(1, 4, green)]));
        Assert.Equal([SKColors.Lime, SKColors.Red], ColorsAt(3.5f, 4.5f));

        camera.OrthographicSize = 7;
        Assert.Equal([SKColors.Lime, SKColors.Red], ColorsAt(3.5f, 4.5f));

        top.Enabled = false;
        Assert.Equal([SKColors.Red], ColorsAt(3.5f));

        At(camera, -8.3f, 28.1f);
        Assert.Equal([SKColors.Red, SKColors.Blue], ColorsAt(29.5f, 30.5f));
    }

    [Fact]
    public void Frames_show_the_whole_ground_throughout_a_zoom_and_then_settle_on_the_exact_picture()
    {
        Scene.Add(new GroundLayer([Patch(0, 30, red)]));
        var top = Scene.Add(new GroundLayer([Patch(1, 4, green)]));
        Scene.Add(At(Square(Color.White), 20, 0));
        using var frame = new SKBitmap((int)Screen.Size.X, (int)Screen.Size.Y);
        using var canvas = new SKCanvas(frame);
        DrawFrames(canvas, 200);

        foreach (var size in new[] { 10.3f, 12, 17.7f, 41, 40, 9, 3, 3.1f, 13 })
        {
            camera.OrthographicSize = size;
            DrawFrames(canvas, size < 10 ? 2 : 1);
            // The canvas is cleared to transparent before each frame, so an alpha below 255 gives
            // away a spot on which nothing was drawn.
            Assert.DoesNotContain(frame.Pixels, pixel => pixel.Alpha < 255);
            Assert.Equal(SKColors.Lime, ColorAt(frame, 3));
            // At size 3 the view ends exactly at z 5, so this point is read only at the larger
            // sizes.
            if (size > 10)
                Assert.Equal(SKColors.Red, ColorAt(frame, 5));
        }

        top.Enabled = false;
        DrawFrames(canvas, 200);
        Assert.Equal(SKColors.Red, ColorAt(frame, 3));
        using var still = SKBitmap.Decode(Renderer.Capture());
        Assert.True(still.Pixels.SequenceEqual(frame.Pixels));
    }

    /// <param name="framesPerStep">One for a pinch, and two for a wheel's notches.</param>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_sign_is_rasterised_again_only_once_a_zoom_settles_and_then_looks_as_if_there_had_been_none(int framesPerStep)
    {
        Scene.Add(new GroundLayer([Patch(0, 30, red)]));
        var sign = new SceneObject("Sign").With(new Canvas { IsWorldSpace = true }).Holding(Row(
            new Image { Sprite = Checker() }.Sized(40),
            new Label { Text = "+1.25K", OutlineWidth = 3, Color = green }.Sized(160, 40)));
        (sign.Rect.SizeDelta, sign.LocalScale) = (new(200, 40), new(1 / 20f));
        Scene.Add(At(sign, 0, 2));
        using var frame = new SKBitmap((int)Screen.Size.X, (int)Screen.Size.Y);
        using var canvas = new SKCanvas(frame);
        DrawFrames(canvas, 200);

        var before = RasterCache.Rasterised;
        // One or two frames at each size are too few for the zoom to settle, so the sign has to
        // make do with rasters of another scale.
        for (var size = 10f; size > 6; size -= 0.2f)
        {
            camera.OrthographicSize = size;
            DrawFrames(canvas, framesPerStep);
        }

        // The text once for the zoom, filled and outlined; the picture is resampled from the raster that it had.
        Assert.InRange(RasterCache.Rasterised - before, 0, 2);

        DrawFrames(canvas, 200);
        // Once at rest, the sign must have been rasterised for its new scale, or the comparison
        // below would not be about fresh rasters.
        Assert.True(RasterCache.Rasterised - before > 2);
        using var still = SKBitmap.Decode(Renderer.Capture());
        Assert.True(still.Pixels.SequenceEqual(frame.Pixels));
    }

    /// <summary>The pictures are plain and of many colours, so that every one of them needs a raster of its own.</summary>
    [Fact]
    public void After_a_zoom_the_pictures_are_rasterised_a_few_a_frame_and_shown_throughout_and_the_ground_waits_for_them()
    {
        Scene.Add(new GroundLayer([Patch(0, 30, red)]));
        var plain = TestArt.Picture("plain", 10, (canvas, paint) =>
        {
            paint.Color = SKColors.White;
            canvas.DrawRect(0, 0, 10, 10, paint);
        });
        // ToList runs the lambda once for each picture; left lazy, every later pass over shown
        // would add 24 more sprites to the scene. They stand in rows of six, so i = 13 goes to x
        // 1, z 2, and at 0.8 wide they do not touch.
        var shown = Enumerable.Range(0, 24).Select(i =>
        {
            var color = new Color(1, i / 24f, 0.5f);
            var sprite = i % 4 == 0 ? plain.Sliced(2) : (Sprite)plain;
            Scene.Add(At(new WorldSprite(sprite, Rect.Around(default, new(0.8f))) { Color = color }, i % 6, i / 6));
            return (Place: new Vector3(i % 6, 0, i / 6), Color: color.ToSkia());
        }).ToList();
        using var frame = new SKBitmap((int)Screen.Size.X, (int)Screen.Size.Y);
        using var canvas = new SKCanvas(frame);
        DrawFrames(canvas, 200);

        foreach (var size in new[] { 7, 4.5f, 13, 8 })
        {
            // Read before the size is set, as it compares with the size of the round before, at
            // first 10: 7 and 4.5 zoom in, 13 out, and 8 in again.
            var isZoomIn = size < camera.OrthographicSize;
            camera.OrthographicSize = size;
            var (before, painted) = (RasterCache.Rasterised, GroundTiles.Painted);

            // Three frames for the zoom to settle, then the few a frame.
            for (var i = 0; i < 3 + (shown.Count / RasterCache.MadeAFrame); i++)
            {
                // This and the next value are read before the frame, because drawing it raises the
                // count and may work off the backlog.
                var made = RasterCache.Rasterised;
                var isBehind = RasterCache.IsBehind;
                DrawFrames(canvas, 1);
                Assert.InRange(RasterCache.Rasterised - made, 0, RasterCache.MadeAFrame);
                foreach (var (place, color) in shown)
                    Assert.Equal(color, PixelAt(frame, place));

                // The ground's tiles wait for the pictures, where those of the scale before cover the view.
                if (isZoomIn && isBehind)
                    Assert.Equal(painted, GroundTiles.Painted);
            }

            Assert.True(!isZoomIn || GroundTiles.Painted > painted);

            // The zoom cost one raster for each of the 24 pictures. The capture then finds them
            // all at its scale and adds none.
            Assert.Equal(shown.Count, RasterCache.Rasterised - before);
            using var still = SKBitmap.Decode(Renderer.Capture());
            Assert.Equal(shown.Count, RasterCache.Rasterised - before);
            Assert.True(still.Pixels.SequenceEqual(frame.Pixels));
        }
    }

    [Fact]
    public void A_zoom_back_to_the_scale_before_repaints_none_of_the_ground()
    {
        Scene.Add(new GroundLayer([Patch(0, 30, red), Patch(1, 4, green)]));
        using var frame = new SKBitmap((int)Screen.Size.X, (int)Screen.Size.Y);
        using var canvas = new SKCanvas(frame);
        DrawFrames(canvas, 200);

        Zoom(10, 6);
        var painted = GroundTiles.Painted;
        // The last step of Lerp gives exactly 10, so the tiles of the first scale fit again. The
        // sizes between must paint none either, as the count covers the whole way back.
        Zoom(6, 10);
        Assert.Equal(painted, GroundTiles.Painted);
        using var still = SKBitmap.Decode(Renderer.Capture());
        Assert.True(still.Pixels.SequenceEqual(frame.Pixels));

        // One frame for each step, then enough for all of the ground to be painted, a few tiles at a time.
        void Zoom(float from, float to)
        {
            for (var step = 1; step <= 10; step++)
            {
                camera.OrthographicSize = float.Lerp(from, to, step / 10f);
                DrawFrames(canvas, 1);
            }

            DrawFrames(canvas, 200);
        }
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0.5f, true)]
    [InlineData(1, false)]
    public void A_cover_never_changes_the_picture(float opacity, bool isShown)
    {
        // Captures the same scene with the cover on and then off. With a half opaque or a disabled
        // canvas, the world behind the plate must still show in both.
        var cover = new WorldCover(90);
        var plate = new Image { Sprite = new RoundedSprite(90), Color = red }.With(cover).Filling(200);
        Scene.Add(new Canvas { Enabled = isShown }.With(new CanvasGroup { Opacity = opacity }).Holding(plate));
        var covered = Renderer.Capture();

        cover.Enabled = false;

        Assert.Equal(Renderer.Capture(), covered);
    }

    [Fact]
    public void A_burst_plays_its_children_and_ends()
    {
        // A size of 4 reaches 2 from the middle and so covers z 1.5. The child lives 2 seconds,
        // longer than its parent's 1, hence the run of 2.1.
        var child = new ParticleEffect(RoundedSprite.Square, count: 3, lifetime: 2) { StartSize = 4, EndSize = 4, Color = red };
        var burst = Scene.Add(new ParticleEffect(RoundedSprite.Square, count: 3, lifetime: 1).Holding(child));
        Assert.Equal([SKColors.Blue], ColorsAt(1.5f));

        burst.Play();
        Assert.Equal([SKColors.Red], ColorsAt(1.5f));
        Harness.Run(2.1);
        Assert.Equal([SKColors.Blue], ColorsAt(1.5f));
    }

    /// <summary>
    /// Sets the whole position, so a camera moved without a height drops to 0.
    /// </summary>
    private static T At<T>(T node, float x, float z, float height = 0)
        where T : ISceneNode
    {
        node.Owner.Position = new(x, height, z);
        return node;
    }

    /// <summary>Draws frames as the window does, each of which may leave some of the picture for later.</summary>
    private static void DrawFrames(SKCanvas canvas, int count)
    {
        for (var i = 0; i < count; i++)
        {
            canvas.Clear();
            Renderer.Draw(canvas);
        }
    }

    /// <summary>Four squares, which show whether the picture was resampled.</summary>
    private static VectorSprite Checker() => TestArt.Picture("checker", 40, (canvas, paint) =>
    {
        paint.Color = SKColors.Yellow;
        canvas.DrawRect(0, 0, 20, 20, paint);
        canvas.DrawRect(20, 20, 20, 20, paint);
    });

    private static WorldSprite Square(Color color) => new(RoundedSprite.Square, Rect.Around(default, new(4))) { Color = color };

    private static GroundArea Patch(int order, float reach, Color color) =>
        new(order, [new(-reach), new(reach, -reach), new(reach), new(-reach, reach)], color);

    /// <summary>
    /// Goes from the world to the screen and back along a ray, so the same ground point is tested
    /// in either projection.
    /// </summary>
    private Collider? Hit(float x, float z, float maxDistance = 100) =>
        Collider.Raycast(camera.ScreenPointToRay(camera.WorldToScreen(new(x, 0, z))), maxDistance);

    /// <summary>Draws a frame, and reads it along the z axis.</summary>
    private SKColor[] ColorsAt(params float[] zs)
    {
        using var frame = SKBitmap.Decode(Renderer.Capture());
        return [.. zs.Select(z => ColorAt(frame, z))];
    }

    private SKColor ColorAt(SKBitmap frame, float z) => PixelAt(frame, new(0, 0, z));

    /// <summary>
    /// Screen y counts up from the bottom and bitmap rows down from the top: y 100 of 360 is row
    /// 260. The place has to lie within the view.
    /// </summary>
    private SKColor PixelAt(SKBitmap frame, Vector3 place)
    {
        var at = camera.WorldToScreen(place);
        return frame.GetPixel((int)at.X, frame.Height - (int)at.Y);
    }
}
