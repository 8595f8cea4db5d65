namespace DeepDrill.Engine;

/// <summary>A control that is on or off.</summary>
public sealed class Toggle : Control
{
    private bool isOn;

    public Toggle(Action<Toggle>? onChange = null) => Changed += onChange;

    /// <summary>Raised for every change, whether a click or code made it.</summary>
    public event Action<Toggle>? Changed;

    /// <summary>Raised after the change that a click made, and for a click that could change nothing.</summary>
    public event Action? Clicked;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value || (!value && Group is { AllowSwitchOff: false } && !Group.HasOtherOn(this)))
                return;

            SetWithoutNotice(value);
            if (value)
                Group?.SwitchOffAllBut(this);
            Changed?.Invoke(this);
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
        }
    }

    /// <summary>The face that is shown while the toggle is on.</summary>
    public SceneObject? OnFace { get; set; }

    public SceneObject? OffFace { get; set; }

    /// <summary>Changes the state without raising <see cref="Changed"/> or consulting the group.</summary>
    public void SetWithoutNotice(bool on)
    {
        isOn = on;
        OnFace?.SetActive(on);
        OffFace?.SetActive(!on);
    }

    protected override void OnCreate() => SetWithoutNotice(isOn);

    protected override void OnDestroy() => Group = null;

    protected override void OnClick(Vector2 point)
    {
        IsOn = !IsOn;
        Clicked?.Invoke();
    }
}
