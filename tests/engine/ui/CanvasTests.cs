/*
 * Checks that what is drawn and what the pointer hits agree under canvas order, masks, turns,
 * scale and group opacity. Each test shows a small tree and compares pixels with the object found
 * at a point.
 */
namespace DeepDrill.Tests;

public sealed class CanvasTests : UITest
{
    [Fact]
    public void The_highest_order_is_drawn_and_hit_on_top_wherever_it_is_in_the_tree()
    {
        var (red, blue) = (new Canvas { SortOrder = 10 }.With(Box(Red)), new Canvas { SortOrder = 9 }.With(Box(Blue)));
        var inPlace = Box();
        Show(red, blue, inPlace);
        AssertOnTop(red, Red);

        blue.SortOrder = 11;
        AssertOnTop(blue, Blue);

        (red.SortOrder, blue.SortOrder) = (null, null);
        // Without an order of their own the canvases fall back to their place in the tree, where
        // the white box comes last and covers both.
        AssertOnTop(inPlace, Color.White);
    }

    [Fact]
    public void A_disabled_canvas_hides_the_layers_inside_it_while_their_components_step()
    {
        var (behind, view) = (Box(Blue), Scrolling(Group().Tall(5000)));
        var panel = new Canvas().Holding(new Canvas { SortOrder = 100 }.With(Box(Red)), view);
        view.Scrolled += _ => Note("stepped");
        Show(behind, panel);

        panel.Enabled = false;
        // Only the canvas component is disabled. Its object stays active, so the view still steps
        // and reports the new offset.
        view.Offset = new(0, 10);
        Harness.Step();
        AssertOnTop(behind, Blue);
        AssertJournal("stepped");
    }

    [Fact]
    public void A_mask_cuts_off_drawing_and_hits_alike()
    {
        var child = At(Box(Red), 50, 0, 200, 100);
        Show(At(new ClipMask().Holding(child), 0, 0, 100, 100));

        AssertPixel(Red, 99, 50);
        AssertPixel(Color.Black, 100, 50);
        // The child reaches from 50 to 250 and the mask from 0 to 100, so 99 is a hit and 101 is
        // not. 25 is inside the mask but beside the child, where the mask itself catches nothing.
        Assert.Same(child.Owner, UIHitTest.At(new(99, 50)));
        Assert.False(UIInput.IsOverUI(new(101, 50)));
        Assert.False(UIInput.IsOverUI(new(25, 50)));
    }

    [Fact]
    public void Hits_follow_turns_and_scale_and_pass_through_text()
    {
        var bar = Box().Sized(200, 20).Pinned(Anchor.Center);
        (bar.Owner.LocalRotation, bar.Owner.LocalScale) = (90, new(2));
        Show(bar, new Label { Text = "Over everything" });

        // Turned and doubled, the bar is 40 wide and 400 high, so it reaches 20 and 200 from the
        // centre. Without the scale, 15 and 190 would miss.
        Assert.Same(bar.Owner, UIHitTest.At(new(960 + 15, 540 + 190)));
        Assert.Null(UIHitTest.At(new(960 + 50, 540)));
        AssertPixel(Color.White, 960 + 15, 540 + 190);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(5)]
    public void Groups_multiply_their_opacity_and_let_the_pointer_through_also_for_a_layer_of_its_own(int? sortOrder)
    {
        var inner = new CanvasGroup { Opacity = 0.5f }.With(new Canvas { SortOrder = sortOrder }, Box());
        Show(new CanvasGroup { Opacity = 0.5f, BlocksPointer = false }.Holding(inner));

        // 0.5 times 0.5 leaves a quarter of the white box over black, also when the inner canvas
        // is a layer of its own.
        AssertPixel(new(0.25f, 0.25f, 0.25f), 10, 10);
        Assert.False(UIInput.IsOverUI(new(10, 10)));
    }

    private static void AssertOnTop(ISceneNode node, Color color)
    {
        Assert.Same(node.Owner, UIHitTest.At(new(10, 10)));
        AssertPixel(color, 10, 10);
    }
}
