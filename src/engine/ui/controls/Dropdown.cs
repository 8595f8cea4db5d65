namespace DeepDrill.Engine;

/// <summary>One choice from a list that opens on a click and closes on a pick, a click elsewhere, or Escape.</summary>
public sealed class Dropdown : Control
{
    /// <summary>Above every panel and popup.</summary>
    private const int ListSortOrder = 900;

    private const float ListGap = 8;

    private SceneObject? openList;

    public event Action<Dropdown>? Changed;

    public required IReadOnlyList<string> Options { get; init; }

    /// <summary>Shows the chosen option.</summary>
    public required Label Caption { get; init; }

    /// <summary>Builds the button of one option, from its text and whether it is the chosen one.</summary>
    public required Func<string, bool, Button> OptionTemplate { get; init; }

    /// <summary>
    /// Builds the list around the options' buttons. It hangs below the dropdown, or above it when there is no room.
    /// </summary>
    public required Func<IEnumerable<ISceneNode>, SceneObject> ListTemplate { get; init; }

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get;
        set
        {
            if (field == value || value < 0 || value >= Options.Count)
                return;

            field = value;
            Caption.Text = Chosen;
            Changed?.Invoke(this);
        }
    }

    public string Chosen => Options.Count > 0 ? Options[Value] : "";

    public bool IsOpen => openList is not null;

    protected override bool IsStepped => true;

    public void Close()
    {
        openList?.Hidden().Destroy();
        openList = null;
        if (UIInput.OpenDropdown == this)
            UIInput.OpenDropdown = null;
    }

    protected override void OnCreate() => Caption.Text = Chosen;

    protected override void OnFrame()
    {
        if (IsOpen && !openList!.Require<Canvas>().IsVisible)
            Close();
    }

    protected override void OnDisable() => Close();

    protected override void OnClick(Vector2 point)
    {
        Close();
        var backdrop = new Image().With(new Button(Close) { ShowsState = false }).Filling(-Screen.UISize.Length());
        var list = ListTemplate(Options.Select(OptionButton))
            .With(new Button { ShowsState = false })
            .Spanning(Anchor.BottomLeft, Anchor.BottomRight)
            .Hinted(hints => hints with { FitsHeight = true });
        (list.Rect.Pivot, list.Rect.AnchoredPosition) = (Anchor.Top, new(0, -ListGap));

        openList = Layouts.Group(backdrop, list).Named("List").With(new Canvas { SortOrder = ListSortOrder }).Filling();
        openList.SetParent(Owner);
        UIInput.OpenDropdown = this;

        openList.Rect.LayOutNow();
        if (list.Rect.ScreenBounds.Min.Y < 0 && Rect.ScreenBounds.Center.Y < Screen.Size.Y / 2)
        {
            list.Spanning(Anchor.TopLeft, Anchor.TopRight).Hinted(hints => hints with { FitsHeight = true });
            (list.Rect.Pivot, list.Rect.AnchoredPosition) = (Anchor.Bottom, new(0, ListGap));
        }
    }

    private Button OptionButton(string text, int index)
    {
        var button = OptionTemplate(text, index == Value).Named(text);
        button.Clicked += () =>
        {
            Close();
            Value = index;
        };
        return button;
    }
}
