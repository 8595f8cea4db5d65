/*
 * Points the shared slot requirement at the refinery manager's slots and takes the target from
 * values[1]; text that isn't a whole number gives null and fails PlayerLevel.Load.
 */
namespace DeepDrill.Progression;

public sealed partial class PlayerLevel
{
    /// <summary>Own a number of refinery slots.</summary>
    public sealed class BuyRefineryTotal(int unlockNeeded) : SlotTotalRequirement(unlockNeeded, "refineries")
    {
        protected override SlotCostData Slots => GameData.refineryManager.SlotCost;

        public static BuyRefineryTotal? Parse(string[] values, string debugKey) =>
            ParseCount<BuyRefineryTotal>(values[1], debugKey) is { } count ? new(count) : null;
    }
}
