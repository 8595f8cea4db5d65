namespace DeepDrill.Engine;

/// <summary>Keeps at most one of its toggles on. The one that goes off reports before the one that comes on.</summary>
public sealed class ToggleGroup : UIComponent
{
    /// <summary>Whether the toggle that is on may be switched off, leaving none.</summary>
    public bool AllowSwitchOff { get; set; }

    internal List<Toggle> Members { get; } = [];

    internal bool HasOtherOn(Toggle toggle) => Members.Exists(member => member != toggle && member.IsOn);

    internal void SwitchOffAllBut(Toggle toggle)
    {
        foreach (var member in Members.FindAll(member => member != toggle))
            member.IsOn = false;
    }
}
