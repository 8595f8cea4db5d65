/*
 * Checks where the dropdown's list opens, what closes it and which input it keeps from everything
 * else. The constructor builds one with three options, each 60 high, and notes the chosen text at
 * every change.
 */
namespace DeepDrill.Tests;

public sealed class DropdownTests : UITest
{
    private readonly Dropdown dropdown;

    public DropdownTests()
    {
        dropdown = new Dropdown
        {
            Options = ["Bug", "Idea", "Other"],
            Caption = new(),
            OptionTemplate = (_, _) => new Button().With(Box()).Tall(60),
            ListTemplate = options => Column(options).Spaced(0),
        };
        dropdown.With(Box()).Holding(dropdown.Caption).Changed += changed => Note(changed.Chosen);
    }

    [Fact]
    public void The_list_reaches_out_of_a_clipped_view_and_keeps_that_view_still()
    {
        var view = Scrolling(Column(dropdown.Tall(50), Box().Tall(500)));
        // The list of 180 hangs far out of the view of 60 and over the button that ends 10 below
        // it. A click on "Other" that fell through would note "under".
        Show(At(view, 0, 800, 300, 60), At(NotingButton("under"), 0, 500, 300, 290));
        Harness.Click(dropdown);
        Harness.Wheel(new(900, 900), -1);
        Harness.Click("Other");

        AssertJournal("Other");
        Assert.Equal((2, "Other", false, Vector2.Zero), (dropdown.Value, dropdown.Caption.Text, dropdown.IsOpen, view.Offset));
    }

    [Fact]
    public void A_click_elsewhere_or_Escape_closes_the_list_and_does_nothing_else()
    {
        Show(At(dropdown, 0, 800, 300, 50), At(NotingButton("elsewhere"), 900, 0, 100, 100));
        Harness.Click(dropdown);
        Harness.ClickAt(new(950, 50));
        Assert.False(dropdown.IsOpen);

        Harness.Click(dropdown);
        Harness.Press(EKey.Escape);
        Assert.False(dropdown.IsOpen);
        // The Escape that closes the list is used up by it. The second one finds no list open and
        // gets through.
        Assert.False(Input.WasPressed(EKey.Escape));
        AssertJournal("");

        Harness.Press(EKey.Escape);
        Assert.True(Input.WasPressed(EKey.Escape));
    }

    [Fact]
    public void At_the_bottom_of_the_screen_the_list_opens_upwards_and_it_closes_with_its_canvas()
    {
        var canvas = Show(At(dropdown, 0, 20, 300, 50));
        Harness.Click(dropdown);
        // The dropdown ends at 20 + 50 = 70 and the list begins 8 above it. "Other" is the last
        // option and so the lowest, at 78.
        AssertArea(Harness.Find("Other"), 0, 78, 300, 60);

        canvas.Enabled = false;
        Harness.Step();
        Assert.False(dropdown.IsOpen);
    }
}
