namespace DeepDrill.Screens;

/// <summary>The page of the crafters' slots.</summary>
public sealed class UICrafterDisplay : UIManufactureDisplayBase
{
    protected override void SetData() => slotData = GameData.craftedSlotCosts;
}
