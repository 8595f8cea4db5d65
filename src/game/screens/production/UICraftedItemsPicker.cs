namespace DeepDrill.Screens;

/// <summary>The crafters' recipes, or a warning that there are none yet.</summary>
public sealed class UICraftedItemsPicker : UIManufactureItemPicker
{
    internal SceneObject emptyCraftItemsWarnObj = null!;

    protected override IReadOnlyList<ManufacturedItem> GetSourceData() => GameData.craftedItemManager.Data;

    protected override void OnOpened()
    {
        var isEmpty = !GameData.craftedItemManager.HasAnyItemAvaliableOrUnlocked();
        emptyCraftItemsWarnObj.SetActive(isEmpty);
        if (isEmpty)
            moreRecipesObj.SetActive(false);
    }
}
