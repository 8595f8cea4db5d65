/*
 * Drives a filtered dropdown through clicks and keys, and checks its rows, its field and the
 * values it announces. The constructor wires the dropdown, its text field and its scrolling list
 * by hand, shows them and fills in four values; each test starts from there with "Alpha" chosen.
 * Announced values go to the journal, which every AssertJournal call reads from where the last one
 * ended.
 */
namespace DeepDrill.Tests;

public sealed class FilteredDropdownTests : UITest
{
    /// <summary>
    /// Right of both the field and the list, which end at x = 500.
    /// </summary>
    private static readonly Vector2 outside = new(1500, 100);

    private readonly UIFilteredDropdown dropdown = new() { itemTemplate = Item };
    private readonly TextField field = new() { Label = new() };
    private readonly ScrollView list;

    public FilteredDropdownTests()
    {
        dropdown.inputField = field;
        dropdown.contentTransform = Column().Spaced(0).With(new ToggleGroup());
        // This place and size are deliberately wrong for an open list: opening has to move it to
        // the field and widen it from 50 to 400.
        dropdown.scrollRect = list = At(Scrolling(dropdown.contentTransform).With(Box(Blue)), 0, 0, 50, 200);
        // Must come before Set, whose choice of the first value is the first thing announced.
        dropdown.OnValueSet += Note;
        field.Clicked += dropdown.OnInputFieldClicked;
        field.Changed += _ => dropdown.OnInputValueChanged();
        dropdown.Named("Ores").With(new Image(), new Button(dropdown.OnBlockerClicked) { ShowsState = false });
        dropdown.Holding(list, At(field.With(Box(Blue)).Holding(field.Label), 100, 600, 400, 60));

        // The button fills the area where the list opens, so a click that fell through a row would
        // put "under" in the journal.
        Show(dropdown, At(NotingButton("under"), 100, 400, 400, 200));
        dropdown.Set(["Alpha", "beta", "ALPHA", "Delta"]);
        AssertJournal("Alpha");
    }

    private IEnumerable<string> Rows => Harness.Texts(list);

    [Fact]
    public void The_list_opens_under_the_field_over_its_surroundings_and_a_click_on_a_row_chooses_it()
    {
        Assert.Equal(("Alpha", false), (field.Text, UIInput.IsOverUI(outside)));
        // The second round shows that a field already holding "beta" still opens the whole list,
        // and that choosing the same row again is announced again.
        for (var i = 0; i < 2; i++)
        {
            Harness.Click(field);
            AssertArea(list, 100, 400, 400, 200);
            Assert.Equal(["Alpha", "beta", "Alpha", "Delta"], Rows);

            // Y grows upwards and rows are 50 tall, so below the field's edge at 600 the second
            // row spans 500 to 550.
            Harness.ClickAt(new(300, 525));
            AssertJournal("beta");
            Assert.Equal(("beta", "beta", false), (field.Text, dropdown.CurrentDisplayValue, EngineHarness.IsShown(list)));
        }

        Harness.Click(field);
        Assert.Equal(["beta"], Harness.FindAll("Selected").SelectMany(Harness.Texts));
    }

    [Theory]
    [InlineData("PH", "Alpha Alpha")]
    [InlineData("ta", "beta Delta")]
    [InlineData("x", "")]
    public void Typing_narrows_the_list_in_order_whatever_the_case(string typed, string rows)
    {
        Retype(typed);
        // The text may match anywhere in a value, and with no match the list stays open without
        // rows.
        Assert.Equal((true, rows), (EngineHarness.IsShown(list), string.Join(' ', Rows)));
        AssertJournal("");
    }

    [Theory]
    [InlineData("BETA", "beta", "beta")]
    [InlineData("bet", "bet", "")]
    public void A_click_outside_closes_the_list_and_chooses_only_a_whole_value(string typed, string text, string announced)
    {
        Retype(typed);
        Harness.ClickAt(outside);

        // "BETA" equals a value but for case, so the field takes the list's spelling; "bet" is
        // only part of one and is left as typed.
        Assert.Equal((text, false), (field.Text, EngineHarness.IsShown(list)));
        AssertJournal(announced);
    }

    [Fact]
    public void Choosing_what_the_field_already_holds_does_not_swallow_the_next_key()
    {
        // The field's text does not change here, so no change event comes to use up anything set
        // aside for it. The Backspace must still reach the filter.
        dropdown.UpdateValue("ALPHA", checkValidity: true);
        field.Focus();
        Harness.Press(EKey.Backspace);
        Assert.Equal(["Alpha", "Alpha"], Rows);
    }

    [Theory]
    [InlineData(true, "gamma")]
    [InlineData(false, "Gamma")]
    public void A_value_that_is_not_in_the_list_is_logged_and_an_empty_list_announces_nothing(bool check, string logged)
    {
        dropdown.UpdateValue("Gamma", check);
        // The spelling in the log tells the two ways apart: a checked value is logged in lower
        // case, an unchecked one as it was passed.
        Assert.Contains($"Ores FilteredDropdown could not update value to:  {logged}", Harness.Log.Messages);

        dropdown.Set([]);
        Assert.Equal("Alpha", field.Text);
        AssertJournal("");
    }

    [Fact]
    public void The_open_list_goes_when_the_dropdown_is_hidden_or_destroyed()
    {
        Harness.Click(field);
        dropdown.Owner.SetActive(false);
        Assert.False(EngineHarness.IsShown(list));

        dropdown.Owner.SetActive(true);
        Harness.Click(field);
        dropdown.Owner.Destroy();
        Harness.Step();
        Assert.True(list.IsDestroyed);
    }

    /// <summary>
    /// Called by the dropdown as its template, so it must build a fresh row each time. The toggle
    /// shows one label or the other, which lets a test find the chosen row by the name "Selected".
    /// The click positions above rely on the height of 50.
    /// </summary>
    private static UIFilteredDropdownItem Item()
    {
        var item = new UIFilteredDropdownItem { itemTextActive = new Label().Named("Selected"), itemTextInactive = new() };
        item.toggle = new() { OnFace = item.itemTextActive.Owner, OffFace = item.itemTextInactive.Owner };
        item.toggle.Clicked += item.OnItemClicked;
        return item.With(item.toggle, new Image()).Holding(item.itemTextActive, item.itemTextInactive).Tall(50);
    }

    private void Retype(string text)
    {
        Harness.Click(field);
        // Selects the old text so that typing replaces it; otherwise "PH" would be added to
        // "Alpha".
        Harness.Press(EKey.A, control: true);
        Harness.Type(text);
    }
}
