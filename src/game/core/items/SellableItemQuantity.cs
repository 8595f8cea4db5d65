namespace DeepDrill.Core;

/// <summary>So many units of an item: an input of a recipe, or part of a tech's cost.</summary>
public struct SellableItemQuantity<T>(T item, long quantity) where T : ISellableItem
{
    public T item { get; } = item;

    public long quantity { get; private set; } = quantity;

    public void SetQuantity(long newQuantity) => quantity = newQuantity;

    public readonly bool ItemHasQuantity() => quantity <= item.Amount;

    /// <summary>Takes the quantity from the stock, or nothing when the stock is short.</summary>
    public readonly bool ConsumeQuantity()
    {
        if (!ItemHasQuantity())
            return false;
        item.AddAmount(-quantity, false);
        return true;
    }

    public readonly void ReturnAmount() => item.AddAmount(quantity, false);

    /// <summary>The worth of the quantity at the base price.</summary>
    public readonly BigInteger GetSellPrice() => quantity * item.Price;

    public readonly SellableItemQuantity<T> Copy() => this;
}
