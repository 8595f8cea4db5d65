/*
 * Holds the text, the caret and the selection of an input field, and shows them through a label.
 * Pointer and keys change the caret through MoveCaret, which also scrolls the label; a new text
 * goes through the Text setter, which clamps both indexes, refreshes the label and then raises
 * Changed. UIInput.Focused holds the one field that has the keyboard, and Focus and Blur hand it
 * over. The nested graphic reads the caret state on each draw.
 */
namespace DeepDrill.Engine;

/// <summary>Editable text with a caret, a selection and the clipboard.</summary>
public sealed partial class TextField : Control
{
    private const float CaretWidth = 3;
    private const double BlinkSeconds = 0.53;

    /// <summary>
    /// An index between characters, from 0 to Text.Length.
    /// </summary>
    private int caret;
    /// <summary>
    /// The fixed end of the selection, on either side of the caret. Equal to the caret, it means
    /// that nothing is selected.
    /// </summary>
    private int selectionAnchor;
    private double blinkStart;

    /// <summary>Raised for every change of the text, whether typing or code made it.</summary>
    public event Action<TextField>? Changed;

    /// <summary>Raised by Enter in a field of one line.</summary>
    public event Action<TextField>? Submitted;

    public event Action? Clicked;

    public event Action? FocusLost;

    /// <summary>
    /// Shows the text. It fills a parent that carries a <see cref="ClipMask"/>, and is moved to keep the caret in view.
    /// </summary>
    public required Label Label { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public SceneObject? Placeholder { get; init; }

    /// <summary>Shown while the field has the keyboard.</summary>
    public SceneObject? FocusMark { get; init; }

    public bool IsMultiline { get; init; }

    /// <summary>The most characters that can be typed or pasted in.</summary>
    public int MaxLength { get; init; } = 1000;

    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            (caret, selectionAnchor) = (Math.Min(caret, value.Length), Math.Min(selectionAnchor, value.Length));
            ShowText();
            Changed?.Invoke(this);
        }
    } = "";

    public bool IsFocused => UIInput.Focused == this;

    internal bool IsUsable => Interactable && IsActiveAndEnabled && Owner.GetInParents<Canvas>() is { IsVisible: true };

    protected internal override bool CapturesDrag => true;

    private (int Start, int End) Selection => (Math.Min(caret, selectionAnchor), Math.Max(caret, selectionAnchor));

    public void Focus()
    {
        if (IsFocused)
            return;

        // The old field must blur before the slot is taken, since Blur does nothing on a field
        // that is not focused.
        UIInput.Focused?.Blur();
        UIInput.Focused = this;
        FocusMark?.SetActive(true);
        MoveCaret(Text.Length, extendSelection: false);
    }

    public void Blur()
    {
        if (!IsFocused)
            return;

        // Cleared before FocusLost is raised, so handlers see the field unfocused and a nested
        // Blur returns at once.
        UIInput.Focused = null;
        FocusMark?.SetActive(false);
        FocusLost?.Invoke();
    }

    internal override void DrawHighlight(Painter painter, Rect bounds)
    {
        if (IsHovered && !IsFocused)
            base.DrawHighlight(painter, bounds);
    }

    protected override void OnCreate()
    {
        (Label.Wraps, Label.MinFontSize, Label.Align) = (IsMultiline, null, EAlign.Start);
        Label.VerticalAlign = IsMultiline ? EAlign.Start : EAlign.Center;
        // Scrolling shifts the label, and its text may run past its rectangle, so neither it nor
        // the caret may be skipped when that rectangle is out of view.
        Label.IsUnbounded = true;
        Label.Owner.Add(new CaretGraphic(this) { IsUnbounded = true });
        FocusMark?.SetActive(false);
        ShowText();
    }

    protected override void OnPress(Vector2 point)
    {
        // Read before Focus, which moves the caret to the end and may scroll the label, putting
        // another character under the point.
        var index = IndexAt(point);
        Focus();
        MoveCaret(index, extendSelection: false);
    }

    protected override void OnDrag(Vector2 point) => MoveCaret(IndexAt(point), extendSelection: true);

    protected override void OnClick(Vector2 point) => Clicked?.Invoke();

    private int IndexAt(Vector2 screenPoint) => Label.IndexAt(Label.Rect.ScreenToLocal(screenPoint));

    private void ShowText()
    {
        Label.HasLinks = false;
        Label.Text = Text;
        Placeholder?.SetActive(Text.Length == 0);
        if (IsActiveAndEnabled)
            ScrollToCaret();
    }

    private void MoveCaret(int index, bool extendSelection)
    {
        // An index between the halves of a surrogate pair steps back to the pair's start, so an
        // edit can't split it.
        caret = Math.Clamp(index, 0, Text.Length);
        if (caret < Text.Length && caret > 0 && char.IsLowSurrogate(Text[caret]))
            caret--;
        if (!extendSelection)
            selectionAnchor = caret;

        blinkStart = Clock.Time;
        ScrollToCaret();
    }

    /// <summary>Moves the label as little as it takes to show the caret, and never past the end of the text.</summary>
    private void ScrollToCaret()
    {
        var (view, shift) = (Label.Rect.Bounds, Label.Rect.AnchoredPosition);
        var area = Label.CaretArea(caret);
        var toStart = IsMultiline ? view.Max.Y - area.Max.Y : area.Min.X - view.Min.X;
        // Scrolling further than this would push the caret out past the start edge, or leave a gap
        // after the text.
        var most = MathF.Min(toStart, Overhang(Label.CaretArea(Text.Length)));
        // Keeps the present scroll unless the caret is out of view. In a view 200 wide with text
        // ending at 300, a caret at the end scrolls to 103, its width included. Moved to 50, it
        // lowers the scroll to 50.
        var scroll = MathF.Max(0, MathF.Min(MathF.Max(IsMultiline ? shift.Y : -shift.X, Overhang(area)), most));
        Label.Rect.AnchoredPosition = IsMultiline ? new(0, scroll) : new(-scroll, 0);

        float Overhang(Rect gap) => IsMultiline ? view.Min.Y - gap.Min.Y : gap.Max.X + CaretWidth - view.Max.X;
    }

    private sealed class CaretGraphic(TextField field) : Graphic
    {
        internal override void Draw(Painter painter, Rect bounds)
        {
            if (!field.IsFocused)
                return;

            var (label, (start, end)) = (field.Label, field.Selection);
            var caret = label.CaretArea(field.caret);
            for (var line = 0; line < label.LineCount; line++)
            {
                if (label.StretchOnLine(line, start, end, bounds) is { IsEmpty: false } selected)
                    RoundedSprite.Square.Draw(painter, selected, label.Color.WithAlpha(0.28f));
            }

            // Each cycle lasts 1.06 seconds and starts with the visible half, so a caret that has
            // just moved shows at once.
            if ((Clock.Time - field.blinkStart) % (2 * BlinkSeconds) < BlinkSeconds)
                RoundedSprite.Square.Draw(painter, caret with { Max = caret.Max + new Vector2(CaretWidth, 0) }, label.Color);
        }
    }
}
