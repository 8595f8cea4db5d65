namespace DeepDrill.Screens;

/// <summary>The sell list of what the refineries make.</summary>
public sealed class UIRefinedItemsList : UISellableItemListBase<ManufacturedItem>
{
    protected override void SetSourceList() => sourceItems = GameData.refinedItemManager.Data;
}
