namespace DeepDrill.Engine;

/// <summary>One choice from a list that opens on a click and closes on a pick, a click elsewhere, or Escape.</summary>
public sealed class Dropdown : Control
{
    /// <summary>Above every panel and popup.</summary>
    private const int ListSortOrder = 900;

    private SceneObject? openList;

    public event Action<Dropdown>? Changed;

    public required IReadOnlyList<string> Options { get; init; }

    /// <summary>Shows the chosen option.</summary>
    public required Label Caption { get; init; }

    /// <summary>Builds the button of one option, from its text and whether it is the chosen one.</summary>
    public required Func<string, bool, Button> OptionTemplate { get; init; }

    /// <summary>Builds the list around the options' buttons. It is hung below the dropdown, at the dropdown's width.</summary>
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
    }

    protected override void OnCreate() => Caption.Text = Chosen;

    protected override void OnFrame()
    {
        if (IsOpen && (Input.TakePress(EKey.Escape) || !openList!.Require<Canvas>().IsVisible))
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
        (list.Rect.Pivot, list.Rect.AnchoredPosition) = (Anchor.Top, new(0, -8));

        openList = Layouts.Group(backdrop, list).Named("List").With(new Canvas { SortOrder = ListSortOrder }).Filling();
        openList.SetParent(Owner);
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
