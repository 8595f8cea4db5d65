/*
 * Points the shared slot requirement at the crafter manager's slots and reads the target from
 * values[1]; a bad number gives null, which makes PlayerLevel.Load fail.
 */
namespace DeepDrill.Progression;

public sealed partial class PlayerLevel
{
    /// <summary>Own a number of crafter slots.</summary>
    public sealed class BuyCrafterTotal(int unlockNeeded) : SlotTotalRequirement(unlockNeeded, "crafters")
    {
        protected override SlotCostData Slots => GameData.crafterManager.SlotCost;

        public static BuyCrafterTotal? Parse(string[] values, string debugKey) =>
            ParseCount<BuyCrafterTotal>(values[1], debugKey) is { } count ? new(count) : null;
    }
}
