namespace DeepDrill.Screens;

/// <summary>The page of the refineries' slots.</summary>
public sealed class UIRefineryDisplay : UIManufactureDisplayBase
{
    protected override void SetData() => slotData = GameData.refinedSlotCosts;
}
