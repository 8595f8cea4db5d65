namespace DeepDrill.Screens;

/// <summary>The sell list of what the crafters make.</summary>
public sealed class UICraftedItemsList : UISellableItemListBase<ManufacturedItem>
{
    protected override void SetSourceList() => sourceItems = GameData.craftedItemManager.Data;
}
