/*
 * Checks how Label wraps and shrinks text and finds the links in it. Widths are compared with
 * measured text or with counts of lit pixels.
 */
namespace DeepDrill.Tests;

public sealed class LabelTests : UITest
{
    /// <summary>
    /// The height of one line at font size 20, which each test using it sets.
    /// </summary>
    private const float LineHeight = 26;

    [Theory]
    [InlineData("ore ore", 1)]
    [InlineData("ore ore ore", 2)]
    [InlineData("ore ore   ", 1)]
    [InlineData("ore\n\nore", 3)]
    [InlineData("oreoreoreoreoreore", 3)]
    [InlineData("<link=a-long-address>ore</link> ore", 1)]
    public void Text_wraps_at_spaces_and_line_feeds_and_inside_a_word_that_is_too_long(string text, int lines)
    {
        // Room for two words: a third one wraps, but trailing spaces and link tags take no width,
        // and 18 letters without a space are cut into three lines.
        var twoWords = new Label { Text = "ore ore", FontSize = 20 }.Rect.PreferredWidth;
        Assert.Equal(lines * LineHeight, new Label { Text = text, FontSize = 20, Wraps = true }.Rect.PreferredHeight(twoWords));
    }

    [Fact]
    public void Text_shrinks_to_fit_down_to_its_limit_and_grows_back()
    {
        var label = new Label { Text = "Titanium plate", FontSize = 40 };
        var room = Group(At(label, 0, 0, 200, 60));
        Show(At(room, 0, 0, 400, 60));
        Assert.True(label.IsOverflowing);
        // The room is wider than the label, so its extra lit pixels are text that sticks out.
        // Equal counts below mean that nothing does.
        Assert.True(LitPixels(room) > LitPixels(label));

        label.MinFontSize = 20;
        Assert.False(label.IsOverflowing);
        Assert.Equal(LitPixels(room), LitPixels(label));
        var shrunk = LitPixels(label);

        label.Wide(100);
        Harness.Step();
        Assert.True(label.IsOverflowing);

        label.Wide(400);
        Harness.Step();
        Assert.True(LitPixels(label) > shrunk * 1.5);
    }

    [Fact]
    public void A_link_is_found_on_each_of_its_lines_and_nowhere_else()
    {
        var label = new Label { Text = "Read <link=a>our\npolicy</link>\n<link=b>Mail</link>", FontSize = 20 };
        Show(At(label, 100, 0, 300, 3 * LineHeight));
        // Heights 65, 39 and 13 are the middles of the three lines, from the top down. On the
        // first, 110 is "Read", 170 is "our" and 290 is past the text.
        Vector2[] points = [new(110, 65), new(170, 65), new(290, 65), new(110, 39), new(110, 13)];
        Assert.Equal([null, "a", null, "a", "b"], points.Select(label.LinkAt));

        label.HasLinks = false;
        Assert.All(points, point => Assert.Null(label.LinkAt(point)));
    }
}
