/*
 * Compares the target with the number of active mines, recounted in full on each mine state
 * change, so earlier purchases count and no progress needs saving.
 */
namespace DeepDrill.Progression;

public sealed partial class PlayerLevel
{
    /// <summary>Have a number of active mines, whenever they were bought.</summary>
    public sealed class MineUnlockTotal(int unlockNeeded) : CountingRequirement(unlockNeeded)
    {
        public override string Description { get; } = $"Activate total {unlockNeeded} mines";

        public static MineUnlockTotal? Parse(string[] values, string debugKey) =>
            ParseCount<MineUnlockTotal>(values[1], debugKey) is { } count ? new(count) : null;

        public override void Begin()
        {
            base.Begin();
            // Must follow base.Begin, which zeroes the count and subscribes. With a target of 5
            // and 7 active mines, CountTo stores 5 and unsubscribes at once.
            CountTo(GameData.mineManager.GetActiveMineCount());
        }

        protected override void Subscribe() => GameData.mineManager.OnMineStateChanged += OnMineStateChanged;

        protected override void Unsubscribe() => GameData.mineManager.OnMineStateChanged -= OnMineStateChanged;

        private void OnMineStateChanged(Mine mine) => CountTo(GameData.mineManager.GetActiveMineCount());
    }
}
