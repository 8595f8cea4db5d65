/*
 * Checks single pixels to see how Image tints, fits, slices and radially fills a sprite. The red
 * border and white middle of Frame tell which part of the picture a pixel comes from.
 */
using SkiaSharp;

namespace DeepDrill.Tests;

public sealed class ImageTests : UITest
{
    [Fact]
    public void A_picture_is_tinted_and_keeps_its_proportions()
    {
        Show(At(new Image { Sprite = Frame(), Color = new(0.5f, 1, 0) }, 0, 0, 300, 90));

        // The square picture is fitted to the height of 90 and centred, from 105 to 195, with a
        // border of 30. So 100 is outside, 110 in the border and 150 in the middle.
        AssertPixel(Color.Black, 100, 45);
        AssertPixel(new(0.5f, 0, 0), 110, 45);
        AssertPixel(new(0.5f, 1, 0), 150, 45);
    }

    [Theory]
    [InlineData(1920, 1080, 10)]
    [InlineData(960, 540, 5)]
    public void A_sliced_picture_stretches_all_but_its_border(int width, int height, int border)
    {
        Show(At(new Image { Sprite = Frame().Sliced(10) }, 0, 0, 300, 90));
        Harness.Resize(width, height);

        AssertPixel(Red, border - 1, 20);
        AssertPixel(Color.White, border, border);
        // The far border begins at 300 - 10 = 290 and 90 - 10 = 80, which is 29 and 8 borders.
        // Half the window size halves them all.
        AssertPixel(Color.White, (29 * border) - 1, (8 * border) - 1);
        AssertPixel(Red, 29 * border, 20);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.25, 1)]
    [InlineData(0.75, 3)]
    [InlineData(0.999, 4)]
    public void A_radial_fill_sweeps_clockwise_from_the_top(float fill, int litQuarters)
    {
        var image = At(Box(), 0, 0, 100, 100);
        image.RadialFill = fill;
        Show(image);

        // The points go clockwise from the top right, each halfway through its quarter. The last
        // is reached at 0.875, so 0.999 lights all 4.
        foreach (var (quarter, (x, y)) in new[] { (90, 90), (90, 10), (10, 10), (10, 90) }.Index())
            AssertPixel(quarter < litQuarters ? Color.White : Color.Black, x, y);
    }

    /// <summary>30 units square: white inside a red border of 10.</summary>
    private static VectorSprite Frame() => TestArt.Picture("frame", 30, (canvas, paint) =>
    {
        paint.Color = SKColors.Red;
        canvas.DrawRect(0, 0, 30, 30, paint);
        paint.Color = SKColors.White;
        canvas.DrawRect(10, 10, 10, 10, paint);
    });
}
