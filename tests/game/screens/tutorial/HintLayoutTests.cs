using DeepDrill.Screens;

namespace DeepDrill.Tests;

/// <summary>On a screen of the reference size, where a UI unit is a pixel.</summary>
public sealed class HintLayoutTests
{
    private static readonly Vector2 bubbleSize = new(300, 100);

    /// <summary>
    /// The target spans 800 to 900 across, so a bubble above it is centred at 850 and may slide from 732 to 968. A control in
    /// its way, but not in the arrow's, pushes it just clear on the nearer side, not as far as the end of its range.
    /// </summary>
    [Theory]
    [InlineData(700, 780, 931)]
    [InlineData(920, 1000, 769)]
    public void A_bubble_in_the_way_of_a_control_slides_across_only_as_far_as_clears_it(float from, float to, float middle)
    {
        using var engine = new EngineHarness();
        var target = Control().Sized(100, 60).Pinned(Anchor.BottomLeft, 800, 500);
        var obstacle = Control().Sized(to - from, 40).Pinned(Anchor.BottomLeft, from, 680);
        Scene.Add(new Canvas().Holding(target, obstacle));
        engine.Step();

        var layout = new HintLayout();
        layout.Survey(below: 100);
        var area = target.Owner.Rect.ScreenBounds;
        var spot = new HintSpot(HintSpot.EKind.Control, area, Vector2.UnitY) { Target = target.Owner };
        var placement = layout.Place(spot, bubbleSize, UIHintView.ArrowSize);

        Assert.NotNull(placement);
        Assert.Equal(Vector2.UnitY, placement.Value.Direction);
        Assert.Equal(new Vector2(middle, 700), placement.Value.Bubble.Center);
    }

    private static Button Control() => new Button(() => { }).With(new Image { Sprite = RoundedSprite.Square });
}
