/*
 * Turns typed text and key presses into edits, caret moves and focus changes. Take runs the first
 * case that matches, so shortcuts come before the last case, which asks Destination for a caret
 * index. Edits go through Insert, which replaces the selection; cutting and deleting insert an
 * empty string.
 */
namespace DeepDrill.Engine;

// What each key does to a focused field.
public sealed partial class TextField
{
    /// <summary>
    /// Steps over both halves of a surrogate pair. At caret 0 this gives -1, which MoveCaret
    /// clamps.
    /// </summary>
    private int PreviousGap => caret - (caret > 1 && char.IsLowSurrogate(Text[caret - 1]) ? 2 : 1);

    private int NextGap => caret + (caret < Text.Length && char.IsHighSurrogate(Text[caret]) ? 2 : 1);

    private bool HasSelection => caret != selectionAnchor;

    internal void Take(InputEvent keyboardEvent)
    {
        switch (keyboardEvent)
        {
            case TextTyped typed:
                Insert(typed.Text);
                break;
            case KeyPress { Control: true, Key: EKey.A }:
                (selectionAnchor, caret) = (0, Text.Length);
                break;
            case KeyPress { Control: true, Key: EKey.C or EKey.X } press when HasSelection:
                Runtime.Host.Clipboard.Text = Text[Selection.Start..Selection.End];
                if (press.Key == EKey.X)
                    Insert("");
                break;
            case KeyPress { Control: true, Key: EKey.V }:
                Insert(Runtime.Host.Clipboard.Text);
                break;
            case KeyPress { Key: EKey.Backspace or EKey.Delete } press:
                // Without a selection, one character is selected first, so that Insert removes it.
                // At the end of the text, Delete selects nothing and removes nothing.
                if (!HasSelection)
                    MoveCaret(press.Key == EKey.Delete ? NextGap : PreviousGap, extendSelection: true);
                Insert("");
                break;
            case KeyPress { Key: EKey.Enter } when IsMultiline:
                Insert("\n");
                break;
            // Blur comes first, so FocusLost is raised before Submitted.
            case KeyPress { Key: EKey.Enter }:
                Blur();
                Submitted?.Invoke(this);
                break;
            case KeyPress { Key: EKey.Escape }:
                Blur();
                break;
            case KeyPress { Key: EKey.Tab } press:
                FocusNeighbour(press.Shift ? -1 : 1);
                break;
            case KeyPress press when Destination(press) is { } index:
                MoveCaret(index, press.Shift);
                break;
        }
    }

    private int? Destination(KeyPress press)
    {
        var here = Label.CaretArea(caret);
        return press.Key switch
        {
            EKey.Left => HasSelection && !press.Shift ? Selection.Start : PreviousGap,
            EKey.Right => HasSelection && !press.Shift ? Selection.End : NextGap,
            EKey.Up => Label.IndexAt(here.Center + new Vector2(0, here.Height)),
            EKey.Down => Label.IndexAt(here.Center - new Vector2(0, here.Height)),
            EKey.Home => press.Control ? 0 : Label.IndexAt(here.Center with { X = float.MinValue }),
            EKey.End => press.Control ? Text.Length : Label.IndexAt(here.Center with { X = float.MaxValue }),
            _ => null,
        };
    }

    /// <summary>Replaces the selection with as much of the text as the field may hold.</summary>
    private void Insert(string text)
    {
        var (start, end) = Selection;
        var clean = string.Concat(text.ReplaceLineEndings(IsMultiline ? "\n" : " ").Where(c => c == '\n' || !char.IsControl(c)));
        // The selected characters count as free room. With a limit of 10, 9 characters and 3 of
        // them selected, 4 fit. Text that code made longer than the limit gives 0, not a negative
        // length.
        var length = Math.Clamp(MaxLength - Text.Length + (end - start), 0, clean.Length);
        if (length > 0 && char.IsHighSurrogate(clean[length - 1]))
            length--;

        // The caret moves before Text is set, because the setter scrolls to it and raises Changed.
        caret = selectionAnchor = start + length;
        blinkStart = Clock.Time;
        Text = string.Concat(Text.AsSpan(0, start), clean.AsSpan(0, length), Text.AsSpan(end));
    }

    private void FocusNeighbour(int direction)
    {
        var fields = Owner.GetInParents<Canvas>()!.Owner.GetAllInChildren<TextField>().Where(other => other.IsUsable).ToList();
        // Adding the count keeps the index from going negative: among 3 fields, Shift+Tab on index
        // 0 gives 2.
        fields[(fields.IndexOf(this) + direction + fields.Count) % fields.Count].Focus();
    }
}
