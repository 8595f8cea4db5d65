/*
 * Polls the net worth from Update, at most once per checkDelay, and passes it to CountTo. Linking
 * subscribes to nothing here; it only marks the requirement as running and clears the timer.
 */
namespace DeepDrill.Progression;

public sealed partial class PlayerLevel
{
    /// <summary>Reach a net worth. No event announces that, and it is costly to work out, so it is polled.</summary>
    public sealed class ReachNetWorth(BigInteger requiredNetWorth) : CountingRequirement(requiredNetWorth)
    {
        private const double checkDelay = 0.5;

        private double nextCheckTime;

        public override string Description { get; } = $"Reach ${requiredNetWorth.ToStringShort()} Networth";

        public static ReachNetWorth? Parse(string[] values, string debugKey) =>
            ParseMoney<ReachNetWorth>(values[1], debugKey) is { } money ? new(money) : null;

        public override void Update()
        {
            // CountTo unlinks once the target is met, which ends the costly polling. After a check
            // at time 10, the next one waits until the clock has passed 10.5.
            if (!isLinked || Clock.Time <= nextCheckTime)
                return;
            GameData.statistics.CalculateAll();
            CountTo(GameData.statistics.NetWorth);
            nextCheckTime = Clock.Time + checkDelay;
        }

        protected override string Format(BigInteger value) => value.ToStringShort();

        protected override void Subscribe() => nextCheckTime = 0;

        protected override void Unsubscribe()
        {
        }
    }
}
