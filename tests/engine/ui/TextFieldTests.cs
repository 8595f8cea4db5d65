/*
 * Checks editing by keys, clipboard and pointer, and how fields pass the keyboard on. Most tests
 * show one field of 300 by 60 at (400, 500) and click it to give it the keyboard. Play then turns
 * each word of a script into typed text or one key press, so each step works on the caret and
 * selection that the step before it left.
 */
namespace DeepDrill.Tests;

public sealed class TextFieldTests : UITest
{
    /// <summary>A script is keys by name ("+" is Shift and "^" is Control) and 'typed text.</summary>
    [Theory]
    [InlineData("'cal Left Left 'o End 's", "coals")]
    [InlineData("'coal Home Delete Right Backspace Backspace", "al")]
    [InlineData("'coal +Left +Left 'b", "cob")]
    [InlineData("'coal Left +Left +Left Right '-", "coa-l")]
    [InlineData("'coal +Home ^C End ^V", "coalcoal")]
    [InlineData("'coal +Left ^X Home ^C ^V", "lcoa")]
    [InlineData("'coal ^A 'tin", "tin")]
    [InlineData("'0123456789 Home 'abc", "ab0123456789")]
    [InlineData("'a😀b Left Left Delete", "ab")]
    [InlineData("'01234567890😀", "01234567890")]
    public void Keys_edit_at_the_caret_within_the_length_limit(string script, string expected)
    {
        // The limit counts UTF-16 units: after eleven digits an emoji needs two, so it is left out
        // whole. Beside ten digits, only two letters of 'abc fit.
        var field = ShowFocused(Field(maxLength: 12));
        Play(script);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void In_several_lines_Enter_breaks_the_line_and_the_arrows_keep_the_column()
    {
        var field = ShowFocused(Field(isMultiline: true));
        // Up from column 2 of the third line lands between the last two digits of 222. Typing a
        // there moves the column to 3, which the next Up keeps.
        Play("'111 Enter '222 Enter '333 Left Up 'a Up Home 'b Down End 'c ^End 'd");
        Assert.Equal("b111\n22a2c\n333d", field.Text);
    }

    [Fact]
    public void Pasted_text_loses_its_line_breaks_and_control_characters_and_is_never_markup()
    {
        var field = ShowFocused(Field());
        Harness.Clipboard.Text = "<link=a>b</link>\r\nc\a";
        Play("^V");

        Assert.Equal("<link=a>b</link> c", field.Text);
        Assert.Null(field.Label.LinkAt(new(405, 530)));
    }

    [Fact]
    public void A_click_places_the_caret_and_a_drag_selects()
    {
        var field = ShowFocused(Field());
        field.Text = "0123456789";
        var digit = field.Label.Rect.PreferredWidth / 10;

        // The ends round to the nearest gaps between digits, 2 and 5, so 234 is cut.
        Harness.Drag(new(400 + (2.2f * digit), 530), new(400 + (4.8f * digit), 530));
        Play("^X");
        Harness.ClickAt(new(401, 530));
        Play("^V");
        Assert.Equal("2340156789", field.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Text_far_longer_than_the_field_stays_in_sight_while_it_is_typed_and_erased(bool isMultiline)
    {
        var field = ShowFocused(Field(isMultiline));
        Harness.Type(new('W', 100));
        Assert.InRange(LitPixels(field), 1000, 9000);

        // Four letters are left, which fit the field, so the label must have slid back to its
        // start.
        Play(string.Join(' ', Enumerable.Repeat("Backspace", 96)));
        Assert.Equal(Vector2.Zero, field.Label.Rect.AnchoredPosition);
    }

    [Fact]
    public void The_keyboard_goes_round_by_Tab_and_is_let_go_by_Enter_Escape_a_click_elsewhere_or_hiding()
    {
        var (first, second) = (Field(), Field());
        first.Submitted += _ => Note("submitted");
        var canvas = Show(At(first, 0, 0, 300, 60), At(second, 0, 100, 300, 60));

        Harness.Click(first);
        // Tab from the last field wraps to the first, and Enter lets go of the keyboard, so d goes
        // nowhere.
        Play("'a Tab 'b Tab 'c Enter 'd");
        Assert.Equal(("ac", "b"), (first.Text, second.Text));
        AssertJournal("submitted");

        Harness.Click(first);
        Play("Escape");
        // The field uses up Escape, so Input does not report it as pressed.
        Assert.Equal((false, false), (first.IsFocused, Input.WasPressed(EKey.Escape)));

        Harness.Click(first);
        Harness.ClickAt(new(900, 900));
        Assert.False(UIInput.IsEditingText);

        Harness.Click(first);
        canvas.Enabled = false;
        Play("'e");
        Assert.Equal(("ac", false), (first.Text, first.IsFocused));
    }

    private static TextField Field(bool isMultiline = false, int maxLength = 1000)
    {
        var field = new TextField { Label = new(), IsMultiline = isMultiline, MaxLength = maxLength };
        return field.With(new Image(), new ClipMask()).Holding(field.Label);
    }

    private TextField ShowFocused(TextField field)
    {
        Show(At(field, 400, 500, 300, 60));
        Harness.Click(field);
        return field;
    }

    /// <summary>
    /// Splits at single spaces, so typed text cannot hold a space, and two in a row would fail on
    /// an empty step. "+Left" is Left with Shift; a name that EKey lacks throws.
    /// </summary>
    private void Play(string script)
    {
        foreach (var step in script.Split(' '))
        {
            if (step[0] == '\'')
                Harness.Type(step[1..]);
            else
                Harness.Press(Enum.Parse<EKey>(step.TrimStart('+', '^')), shift: step[0] == '+', control: step[0] == '^');
        }
    }
}
