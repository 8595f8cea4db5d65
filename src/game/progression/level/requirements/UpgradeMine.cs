namespace DeepDrill.Progression;

public sealed partial class PlayerLevel
{
    /// <summary>
    /// Buy a number of mine levels during this level, on any track of any active mine. The first level of each track comes
    /// with the mine, and does not count.
    /// </summary>
    public sealed class UpgradeMine(int neededUpgrade) : TallyRequirement(neededUpgrade)
    {
        public override string Description { get; } = $"Upgrade {neededUpgrade} mine levels";

        public static UpgradeMine? Parse(string[] values, string debugKey) =>
            ParseCount<UpgradeMine>(values[1], debugKey) is { } count ? new(count) : null;

        protected override string LoadError(string saveString, string debugKey) =>
            $"ERROR! {debugKey} UpgradeMine failed to load count {saveString}";

        protected override void Subscribe()
        {
            GameData.mineManager.OnMineSpeedLevelup += OnMiningLevelUp;
            GameData.mineManager.OnCargoSpeedLevelUp += OnCargoSpeedLevelUp;
            GameData.mineManager.OnCargoAmountLevelUp += OnCargoAmountLevelUp;
        }

        protected override void Unsubscribe()
        {
            GameData.mineManager.OnMineSpeedLevelup -= OnMiningLevelUp;
            GameData.mineManager.OnCargoSpeedLevelUp -= OnCargoSpeedLevelUp;
            GameData.mineManager.OnCargoAmountLevelUp -= OnCargoAmountLevelUp;
        }

        private void OnMiningLevelUp(Mine mine, int levels) => OnLevelUp(mine, Mine.EMineLevelType.MiningRate, levels);

        private void OnCargoSpeedLevelUp(Mine mine, int levels) => OnLevelUp(mine, Mine.EMineLevelType.CargoSpeed, levels);

        private void OnCargoAmountLevelUp(Mine mine, int levels) => OnLevelUp(mine, Mine.EMineLevelType.CargoAmount, levels);

        // The event comes once the track has its new level, so the step started from the level less what it added.
        private void OnLevelUp(Mine mine, Mine.EMineLevelType track, int levels)
        {
            if (mine.MineState == EMineState.Active && levels > 0 && mine.GetLevel(track) - levels >= 1)
                Add(levels);
        }
    }
}
