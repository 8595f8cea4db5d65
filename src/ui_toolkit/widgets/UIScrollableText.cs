namespace DeepDrill.UIToolkit;

/// <summary>
/// Makes a label as tall as its text. Anchored along a viewport's top edge, the label is a scroll view's content.
/// </summary>
public sealed class UIScrollableText : UIComponent
{
    public Label text = null!;

    public string TextString => text.Text;

    public void ShowText(string text)
    {
        this.text.Text = text;
        SetTextArea();
    }

    /// <summary>Hangs the label, which has its pivot in the middle, from its anchor.</summary>
    public void SetTextArea()
    {
        var width = text.Rect.SettledSize().X;
        var height = text.Rect.PreferredHeight(width);
        (text.Rect.Size, text.Rect.AnchoredPosition) = (new(width, height), new(0, -height / 2));
    }
}
