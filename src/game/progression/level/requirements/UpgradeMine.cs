namespace DeepDrill.Progression;

public sealed partial class PlayerLevel
{
    /// <summary>Gain a number of mine levels during this level, on any track of any active mine.</summary>
    public sealed class UpgradeMine(int neededUpgrade) : TallyRequirement(neededUpgrade)
    {
        public override string Description { get; } = $"Upgrade {neededUpgrade} mine levels";

        public static UpgradeMine? Parse(string[] values, string debugKey) =>
            ParseCount<UpgradeMine>(values[1], debugKey) is { } count ? new(count) : null;

        protected override string LoadError(string saveString, string debugKey) =>
            $"ERROR! {debugKey} UpgradeMine failed to load count {saveString}";

        protected override void Subscribe()
        {
            GameData.mineManager.OnMineSpeedLevelup += OnLevelUp;
            GameData.mineManager.OnCargoSpeedLevelUp += OnLevelUp;
            GameData.mineManager.OnCargoAmountLevelUp += OnLevelUp;
        }

        protected override void Unsubscribe()
        {
            GameData.mineManager.OnMineSpeedLevelup -= OnLevelUp;
            GameData.mineManager.OnCargoSpeedLevelUp -= OnLevelUp;
            GameData.mineManager.OnCargoAmountLevelUp -= OnLevelUp;
        }

        private void OnLevelUp(Mine mine, int levels) => Add(mine.MineState == EMineState.Active ? levels : 0);
    }
}
