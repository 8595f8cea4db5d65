/*
 * Checks which parts of the interface UIContent lists, in what order and with what area, when some
 * are nested, covered, cut off or on a higher canvas.
 */
namespace DeepDrill.Tests;

public sealed class UIContentTests : UITest
{
    [Fact]
    public void A_control_counts_once_text_by_its_lines_a_list_while_it_scrolls_and_nothing_that_is_covered_or_cut_off()
    {
        var buy = At(NotingButton("Buy"), 100, 100, 200, 60).Holding(new Label { Text = "Buy" }.Filling());
        var line = At(new Label { Text = "Hi" }, 100, 300, 800, 40);
        var seen = At(NotingButton("Seen"), 0, 900, 100, 50);
        // The view shows the top 400 of 1000, from 600 up, so the button at 900 is seen and the
        // one at 0 is not.
        var rows = Group(seen, At(NotingButton("Cut"), 0, 0, 100, 50)).Tall(1000);
        var list = At(Scrolling(rows), 1000, 100, 300, 400);
        var under = At(new Label { Text = "Under the backdrop" }, 100, 700, 400, 40);
        var backdrop = At(new Button(() => { }) { ShowsState = false }.With(Box()), 0, 600, 600, 200);
        var hints = new Canvas { SortOrder = 150 }.Holding(At(new Label { Text = "A hint" }, 100, 900, 200, 40));
        Show(buy, line, list, under, backdrop, hints);

        var parts = new List<UIContent.Part>();
        // The limit is exclusive: the hints at 150 are left out here and found below 200.
        UIContent.Collect(parts, below: 150);
        Assert.Equal(
            [(buy.Owner, true), (line.Owner, false), (list.Viewport.Owner, true), (seen.Owner, true)],
            parts.Select(part => (part.Owner, part.TakesPointer)));
        Assert.Equal(buy.Owner.Rect.ScreenBounds, parts[0].Area);
        Assert.InRange(parts[1].Area.Width, 10, 100);
        Assert.Equal(list.Viewport.ScreenBounds, parts[2].Area);

        // At 300 the rows fit the view, which then no longer scrolls and drops out. The list is
        // used again, so Collect has to replace what it held.
        rows.Tall(300);
        UIContent.Collect(parts, below: 200);
        Assert.DoesNotContain(parts, part => part.Owner == list.Viewport.Owner);
        Assert.Contains(parts, part => part.Owner.Parent == hints.Owner);
    }
}
