using SkiaSharp;

namespace DeepDrill.Tests;

/// <summary>A running engine whose screen is at the reference size, so that one UI unit is one pixel.</summary>
public abstract class UITest : CoreTest
{
    protected static readonly Color Red = new(1, 0, 0);
    protected static readonly Color Blue = new(0, 0, 1);

    /// <summary>A plate that blocks the pointer; white unless a colour is given.</summary>
    protected static Image Box(Color? color = null) => new() { Sprite = RoundedSprite.Square, Color = color ?? Color.White };

    /// <summary>Pins the node's bottom-left corner to that point of its parent.</summary>
    protected static T At<T>(T node, float x, float y, float width, float height)
        where T : ISceneNode => node.Sized(width, height).Pinned(Anchor.BottomLeft, x, y);

    /// <summary>A clipped view that fills its parent, onto content that is as tall as it asks to be.</summary>
    protected static ScrollView Scrolling(SceneObject content)
    {
        content.Spanning(Anchor.TopLeft, Anchor.TopRight)
            .Hinted(hints => hints with { FitsHeight = true }).Rect.Pivot = Anchor.TopLeft;
        var viewport = new Image().With(new ClipMask()).Holding(content);
        return new ScrollView { Viewport = viewport.Rect, Content = content.Rect }.Holding(viewport);
    }

    protected static Vector2 Middle(ISceneNode node) => node.Owner.Rect.ScreenBounds.Center;

    /// <summary>Checks the node's bottom-left corner on screen and its size.</summary>
    protected static void AssertArea(ISceneNode node, float x, float y, float width, float height)
    {
        var area = node.Owner.Rect.ScreenBounds;
        Assert.Equal((new Vector2(x, y), new Vector2(width, height)), (Vector2.Round(area.Min), Vector2.Round(area.Size)));
    }

    protected static void AssertPixel(Color expected, int x, int y)
    {
        using var frame = SKBitmap.Decode(Renderer.Capture());
        var pixel = frame.GetPixel(x, frame.Height - 1 - y);
        var actual = new Vector3(pixel.Red, pixel.Green, pixel.Blue) / 255;
        Assert.True(Vector3.Distance(actual, new(expected.R, expected.G, expected.B)) < 0.02f,
            $"({x}, {y}) is {pixel}, not {expected}.");
    }

    /// <summary>The number of pixels in the node's rectangle that are more light than dark.</summary>
    protected static int LitPixels(ISceneNode node)
    {
        using var frame = SKBitmap.Decode(Renderer.Capture());
        var area = node.Owner.Rect.ScreenBounds;
        var columns = Enumerable.Range((int)area.Min.X, (int)area.Width).ToList();
        return Enumerable.Range((int)area.Min.Y, (int)area.Height)
            .Sum(y => columns.Count(x => frame.GetPixel(x, frame.Height - 1 - y).Green > 128));
    }

    /// <summary>Puts the nodes on a new canvas with a black, untouchable ground, and runs a frame.</summary>
    protected Canvas Show(params ISceneNode[] nodes)
    {
        var ground = Box(Color.Black);
        ground.BlocksPointer = false;
        var canvas = Scene.Add(new Canvas().Holding([ground, .. nodes]));
        Harness.Step();
        return canvas;
    }

    protected Button NotingButton(string name) => new Button(() => Note(name)).With(Box()).Named(name);
}
