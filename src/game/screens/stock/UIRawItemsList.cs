namespace DeepDrill.Screens;

/// <summary>The sell list of what the mines dig up.</summary>
public sealed class UIRawItemsList : UISellableItemListBase<BaseItem>
{
    protected override void SetSourceList() => sourceItems = GameData.baseItemManager.Data;
}
