/*
 * Tallies new units of a single item through that item's own OnNewAmountAdded event. Parse expects
 * the type id, an item id and an amount, and finds the item while the levels are being loaded, so
 * the item managers must have their items by then. A null from Parse makes PlayerLevel.Load fail.
 */
namespace DeepDrill.Progression;

public sealed partial class PlayerLevel
{
    /// <summary>Mine, refine or craft an amount of one item. Refunded and restored units don't count.</summary>
    public sealed class CollectItem(ISellableItem item, BigInteger reqAmount, string descPrefix) : TallyRequirement(reqAmount)
    {
        public override string Description { get; } = $"{descPrefix} {reqAmount.ToStringShort()} {item.DisplayName}";

        public ISellableItem Item => item;

        public static CollectItem? Parse(string[] values, string debugKey)
        {
            if (values is not [_, var id, var amountText, ..])
                return Refuse($"Bad Values Length={values.Length}");
            // Find returns a nullable pair, so this pattern both rejects an unknown id and unpacks
            // the item with its verb.
            if (Find(id) is not var (item, prefix))
                return Refuse($"Item id not found {id}");
            if (!Fields.TryInteger(amountText, out BigInteger amount))
                return Refuse($"Cannot parse Long {amountText}");
            return new CollectItem(item, amount, prefix);

            CollectItem? Refuse(string reason) => ParseError<CollectItem, CollectItem>(debugKey, reason);
        }

        protected override string Format(BigInteger value) => value.ToStringShort();

        protected override string LoadError(string saveString, string debugKey) =>
            $"ERROR! {debugKey}. collect_item  {item.Id} Failed to load collected amount";

        protected override void Subscribe() => item.OnNewAmountAdded += Add;

        protected override void Unsubscribe() => item.OnNewAmountAdded -= Add;

        /// <summary>
        /// Searches raw, then refined, then crafted items, and the first match wins. The list that
        /// holds the item also decides the verb that opens the description.
        /// </summary>
        private static (ISellableItem Item, string Prefix)? Find(string id)
        {
            if (GameData.baseItemManager.GetItemById(id) is { } raw)
                return (raw, "Collect");
            if (GameData.refinedItemManager.GetItemById(id) is { } refined)
                return (refined, "Refine");
            if (GameData.craftedItemManager.GetItemById(id) is { } crafted)
                return (crafted, "Craft");
            return null;
        }
    }
}
