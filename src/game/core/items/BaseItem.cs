/*
 * Fills a raw item from a data line of name, id and price, checks the result, and raises its own
 * typed event when the stock base class announces an unlock.
 */
namespace DeepDrill.Core;

/// <summary>A raw item: what mines dig up.</summary>
public sealed class BaseItem : StockItem
{
    public delegate void DelBaseItem(BaseItem baseItem);

    public event DelBaseItem? OnItemUnlocked;

    public override bool InitFromStringData(string strData, int line)
    {
        if (Fields.Split(strData) is not [var displayName, var id, var priceText, ..])
            return SaveReader.Refuse($"ERROR! BaseItemData: Parse: Bad line: {line}");
        // Parsed before any property is set, so a refused line leaves the item unchanged. Fields
        // after the third are ignored.
        if (!Fields.TryInteger(priceText, out BigInteger price))
            return SaveReader.Refuse($"ERROR! BaseItemData: Parse: Bad cost value ({priceText}) at line: {line}");
        (DisplayName, Id, Price) = (displayName, id, price);
        return true;
    }

    public override bool IsValidData() =>
        (!string.IsNullOrWhiteSpace(Id) && Price >= 1) || SaveReader.Refuse($"ERROR! BaseItemData: Validation: Item: {Id}");

    protected override void AnnounceUnlock() => OnItemUnlocked?.Invoke(this);
}
