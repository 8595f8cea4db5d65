/*
 * Lists the base items for sale and guides the player through the tutorial's selling step: one
 * arrow shows until a row is selected, then the other. Outside that step both are hidden.
 */
namespace DeepDrill.Screens;

/// <summary>The sell list of what the mines dig up.</summary>
public sealed class UIRawItemsList : UISellableItemListBase<BaseItem>
{
    internal SceneObject selectItemArrow = null!;
    internal SceneObject sellArrow = null!;

    protected override void SetSourceList() => sourceItems = GameData.baseItemManager.Data;

    protected override void OnUpdate()
    {
        var isTaught = UICoreLoopTooltips.Current is { State: UICoreLoopTooltips.ETutorialState.SellItems };
        selectItemArrow.SetActive(isTaught && selectedItem is null);
        sellArrow.SetActive(isTaught && selectedItem is not null);
    }
}
