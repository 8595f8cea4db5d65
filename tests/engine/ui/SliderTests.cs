/*
 * Checks that a slider follows the pointer, holds its value between 0 and 1, and keeps a drag from
 * the scroll view around it.
 */
namespace DeepDrill.Tests;

public sealed class SliderTests : UITest
{
    [Fact]
    public void A_drag_sets_the_value_wherever_it_strays_and_does_not_scroll_the_list_around_it()
    {
        var (fill, handle) = (Box(), Box());
        var slider = new Slider { Fill = fill.Rect, Handle = handle.Rect }.With(Box()).Holding(fill, handle).Tall(40);
        var view = Scrolling(Column(slider, Box().Tall(2000)));
        Show(At(view, 100, 0, 400, 40));

        // The track runs from 100 to 500, so (200 - 100) / 400 = 0.25.
        Harness.ClickAt(new(200, 20));
        Assert.Equal(0.25f, slider.Value);
        AssertArea(fill, 100, 0, 100, 40);
        Assert.Equal(200, Middle(handle).X);

        Harness.Drag(new(200, 20), new(900, 500));
        Assert.Equal((1, Vector2.Zero), (slider.Value, view.Offset));

        slider.Interactable = false;
        Harness.ClickAt(new(200, 20));
        Assert.Equal(1, slider.Value);
    }

    [Fact]
    public void Values_from_code_are_kept_in_range_and_reported_only_when_they_change()
    {
        List<float> reported = [];
        var slider = new Slider(changed => reported.Add(changed.Value));
        // -1 becomes the 0 it already was and goes unreported; 7 becomes 1, the second 1 changes
        // nothing, and NaN becomes 0.
        foreach (var value in new[] { -1, 7, 1, float.NaN })
            slider.Value = value;

        Assert.Equal([1, 0], reported);
    }
}
