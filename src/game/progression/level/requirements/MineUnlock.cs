/*
 * Counts mines that turn active while the requirement is subscribed; those already active when it
 * begins add nothing. Parse reads the target from values[1] and returns null if it isn't a whole
 * number.
 */
namespace DeepDrill.Progression;

public sealed partial class PlayerLevel
{
    /// <summary>Buy a number of mines during this level.</summary>
    public sealed class MineUnlock(int unlockNeeded) : TallyRequirement(unlockNeeded)
    {
        public override string Description { get; } = $"Activate new {unlockNeeded} mines";

        public static MineUnlock? Parse(string[] values, string debugKey) =>
            ParseCount<MineUnlock>(values[1], debugKey) is { } count ? new(count) : null;

        protected override string LoadError(string saveString, string debugKey) =>
            $"ERROR! {debugKey} MineCollect failed to load count {saveString}";

        protected override void Subscribe() => GameData.mineManager.OnMineStateChanged += OnMineStateChanged;

        protected override void Unsubscribe() => GameData.mineManager.OnMineStateChanged -= OnMineStateChanged;

        /// <summary>
        /// The event reports other state changes as well, and those add 0.
        /// </summary>
        private void OnMineStateChanged(Mine mine) => Add(mine.MineState == EMineState.Active ? 1 : 0);
    }
}
