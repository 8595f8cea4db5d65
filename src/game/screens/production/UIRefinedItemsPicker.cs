/*
 * Feeds the shared picker, which asks for these recipes while it has no rows.
 */
namespace DeepDrill.Screens;

/// <summary>The refineries' recipes.</summary>
public sealed class UIRefinedItemsPicker : UIManufactureItemPicker
{
    protected override IReadOnlyList<ManufacturedItem> GetSourceData() => GameData.refinedItemManager.Data;
}
