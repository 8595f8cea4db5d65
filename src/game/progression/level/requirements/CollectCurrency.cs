/*
 * Tallies the value of each sale the transaction manager announces while the requirement is
 * subscribed, whatever was sold. The target comes from values[1] as money, so "5e6" means 5000000;
 * unreadable text is logged and returns null.
 */
namespace DeepDrill.Progression;

public sealed partial class PlayerLevel
{
    /// <summary>Earn a sum from sales. Gifts of currency are sales too.</summary>
    public sealed class CollectCurrency(BigInteger neededCurrency) : TallyRequirement(neededCurrency)
    {
        public override string Description { get; } = $"Generate ${neededCurrency.ToStringShort()} in revenue";

        public static CollectCurrency? Parse(string[] values, string debugKey) =>
            ParseMoney<CollectCurrency>(values[1], debugKey) is { } money ? new(money) : null;

        protected override string Format(BigInteger value) => value.ToStringShort();

        protected override string LoadError(string saveString, string debugKey) =>
            $"ERROR! {debugKey} CollectCurrency failed to load count {saveString}";

        protected override void Subscribe() => GameData.transactionManager.OnSell += OnSell;

        protected override void Unsubscribe() => GameData.transactionManager.OnSell -= OnSell;

        /// <summary>
        /// Only the sale's total value counts; the item and the number of units are ignored.
        /// </summary>
        private void OnSell(ISellableItem item, BigInteger amount, BigInteger sellValue) => Add(sellValue);
    }
}
