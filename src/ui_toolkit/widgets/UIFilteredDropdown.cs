using System.Diagnostics.CodeAnalysis;

namespace DeepDrill.UIToolkit;

/// <summary>
/// A dropdown whose field is a text input: typing narrows the list to the values that contain the text, whatever their case.
/// Its own object carries the blocker, an invisible image that covers the screen. The scene binds the <c>On…</c> handlers.
/// </summary>
public sealed class UIFilteredDropdown : UIComponent
{
    public TextField inputField = null!;

    /// <summary>Holds the rows, and carries their toggle group.</summary>
    public SceneObject contentTransform = null!;

    /// <summary>The list. It keeps the height that it was given.</summary>
    public ScrollView scrollRect = null!;

    /// <summary>The list hangs under this rectangle, at its width. By default it is the first child.</summary>
    public UIRect? dropDownSize;

    public Func<UIFilteredDropdownItem> itemTemplate = null!;

    /// <summary>From a value in lower case to the form in which it was first given.</summary>
    private readonly Dictionary<string, string> displayValues = [];

    private GenericPoolLite<UIFilteredDropdownItem>? pool;
    private string[] baseValues = [];
    private string filter = "";

    /// <summary>Empty while the typed text is not a choice.</summary>
    private string currentValue = "";

    private bool skipDropDownClick;
    private bool skipInputValCheck;

    public delegate void DelValueSet(string value);

    /// <summary>Raised with the display form of the chosen value.</summary>
    public event DelValueSet? OnValueSet;

    /// <summary>The last value that a listener was told of.</summary>
    public string? CurrentDisplayValue { get; set; }

    private SceneObject List => scrollRect.Owner;

    private ToggleGroup itemsToggleGroup => contentTransform.Require<ToggleGroup>();

    private Image blockerImage => Owner.Require<Image>();

    private Canvas rootCanvas => Owner.GetInParents<Canvas>()!;

    private IEnumerable<string> currentValues => baseValues.Where(value => value.Contains(filter, StringComparison.Ordinal));

    /// <summary>Replaces the values. The first one becomes the choice.</summary>
    public void Set(IEnumerable<string> values)
    {
        Init();
        string[] given = [.. values];
        baseValues = [.. given.Select(value => value.ToLowerInvariant())];
        displayValues.Clear();
        foreach (var (value, display) in baseValues.Zip(given))
            displayValues.TryAdd(value, display);

        OnBaseListSet();
    }

    /// <summary>Chooses a value. One that is not in the list is logged and changes nothing.</summary>
    /// <param name="checkValidity">Takes the value in any case; otherwise it must be in lower case.</param>
    public void UpdateValue(string value, bool checkValidity)
    {
        if (checkValidity)
            value = value.ToLowerInvariant();

        if (displayValues.ContainsKey(value))
            Choose(value);
        else
            Log.Info($"{Owner.Name} FilteredDropdown could not update value to:  {value}");
    }

    public void OnInputFieldClicked() => ShowOrUpdateDropdown();

    public void OnOpenDropdownClicked() => ShowOrUpdateDropdown();

    public void OnInputValueChanged()
    {
        if (skipInputValCheck)
            return;

        (filter, currentValue) = (inputField.Text.ToLowerInvariant(), "");
        ShowOrUpdateDropdown();
    }

    /// <summary>Closes the list. Typed text that spells a value chooses it; any other stays in the field.</summary>
    public void OnBlockerClicked()
    {
        if (!List.IsActiveSelf)
            return;

        CloseDropDown();
        var typed = inputField.Text.ToLowerInvariant();
        if (displayValues.ContainsKey(typed))
            SetInputValueFinal(typed);
    }

    /// <summary>Does nothing: the field also loses the keyboard to a press on a row, which needs the list to stay.</summary>
    public void OnInputFiledDeselected() { }

    protected override void OnCreate() => Init();

    protected override void OnDisable() => CloseDropDown();

    // An open list hangs below the canvas, where this object's end does not reach it.
    protected override void OnDestroy() => List.Destroy();

    [MemberNotNull(nameof(pool))]
    private void Init()
    {
        if (pool is not null)
            return;

        pool = new(contentTransform, contentTransform, itemTemplate)
        {
            PostCreate = OnItemCreate,
            PostActive = OnItemActive,
            PostInactive = OnItemInactive,
        };
        dropDownSize ??= Owner.Children.FirstOrDefault(child => child != List)?.Rect;
        List.Hinted(hints => hints with { IgnoresLayout = true, FitsWidth = false });
        CloseDropDown();
    }

    private void OnBaseListSet()
    {
        filter = "";
        if (baseValues.Length > 0)
            SetInputValueFinal(baseValues[0]);
        CloseDropDown();
    }

    private void OnItemCreate(UIFilteredDropdownItem item)
    {
        item.SetCallback(OnDropdownItemClicked);
        var (rect, height) = (item.Rect, item.Rect.Size.Y);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Anchor.Center;
        rect.Size = new(contentTransform.Rect.Size.X, height);
    }

    private void OnItemActive(UIFilteredDropdownItem item)
    {
        item.toggle.Group = itemsToggleGroup;

        // The pool hands rows out in any order; this puts each one last.
        item.Owner.SetParent(contentTransform);
    }

    private static void OnItemInactive(UIFilteredDropdownItem item) => (item.toggle.Group, item.toggle.IsOn) = (null, false);

    private void OnDropdownItemClicked(UIFilteredDropdownItem item)
    {
        if (!skipDropDownClick && item.toggle.IsOn)
            Choose(item.Value);
    }

    private void Choose(string value)
    {
        SetInputValueFinal(value);
        CloseDropDown();
    }

    private void SetInputValueFinal(string value)
    {
        var display = displayValues[value];
        (currentValue, filter) = (value, "");

        // Cleared here and not by the change, since a field that already holds the text reports none.
        skipInputValCheck = true;
        inputField.Text = display;
        skipInputValCheck = false;

        if (OnValueSet is null)
            return;

        CurrentDisplayValue = display;
        OnValueSet(display);
    }

    private void ShowOrUpdateDropdown()
    {
        Init();
        CloseDropDown();
        skipDropDownClick = true;
        foreach (var value in currentValues)
            pool.Get().Set(value, displayValues[value], value == currentValue);
        skipDropDownClick = false;

        SetOpen(true);
        PlaceList();
    }

    /// <summary>
    /// Hangs the list under the field, then moves it to the end of the canvas, where it covers its surroundings.
    /// </summary>
    private void PlaceList()
    {
        var (rect, height) = (List.Rect, List.Rect.SettledSize().Y);
        List.SetParent(dropDownSize?.Owner ?? Owner);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Anchor.BottomLeft, Anchor.BottomRight, Anchor.Top);
        (rect.AnchoredPosition, rect.SizeDelta) = (Vector2.Zero, new(0, height));
        List.SetParent(rootCanvas.Owner, keepPlacement: true);
    }

    private void CloseDropDown()
    {
        SetOpen(false);
        List.SetParent(Owner, keepPlacement: true);
        pool?.Return(pool.ActiveObjects);
    }

    private void SetOpen(bool open)
    {
        itemsToggleGroup.AllowSwitchOff = !open;
        List.SetActive(open);
        blockerImage.BlocksPointer = open;
    }
}
