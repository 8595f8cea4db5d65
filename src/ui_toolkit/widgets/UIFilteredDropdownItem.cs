namespace DeepDrill.UIToolkit;

/// <summary>One row of a <see cref="UIFilteredDropdown"/>.</summary>
public sealed class UIFilteredDropdownItem : UIComponent
{
    public Toggle toggle = null!;

    /// <summary>The label of the selected look.</summary>
    public Label itemTextActive = null!;

    /// <summary>The label of the unselected look.</summary>
    public Label itemTextInactive = null!;

    private Action<UIFilteredDropdownItem>? callback;

    /// <summary>In lower case.</summary>
    public string Value { get; private set; } = "";

    public void Set(string value, string displayValue, bool isActive)
    {
        if (isActive)
            Log.Info($"Active item set: {value}");

        toggle.IsOn = isActive;
        itemTextActive.Text = itemTextInactive.Text = displayValue;
        Value = value;
    }

    public void SetCallback(Action<UIFilteredDropdownItem>? callback) => this.callback = callback;

    /// <summary>The template binds this to the toggle.</summary>
    public void OnItemClicked() => callback?.Invoke(this);
}
