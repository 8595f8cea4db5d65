namespace DeepDrill.Progression;

public sealed partial class BoostersPageManager
{
    /// <summary>
    /// Applies a boost for a span of game time. Its clock runs with the simulation, time skips and offline time
    /// included, and stands still otherwise.
    /// </summary>
    public sealed class TimedBooster(float maxTime, float multiplier, string id, BigInteger cost) : IPurchasable
    {
        private readonly TimeSpan duration = TimeSpan.FromSeconds(maxTime);
        private DateTime startDate;
        private DateTime endDate;
        private DateTime currentDate;

        /// <summary>Called with the boost when the booster starts.</summary>
        public required Action<float> AddMultiplier { get; init; }

        /// <summary>Called with the negated boost when the booster stops.</summary>
        public required Action<float> RemoveMultiplier { get; init; }

        public string Id => id;

        /// <summary>In gems.</summary>
        public BigInteger PurchaseCost => cost;

        /// <summary>The length of one activation, in game seconds.</summary>
        public float MaxTime => maxTime;

        public float Multiplier => multiplier;

        public bool IsActive { get; private set; }

        public TimeSpan TimeLeft => IsActive ? endDate - currentDate : TimeSpan.Zero;

        public string StartDateTickString => Fields.Write(startDate);

        public string CurrentDateTickString => Fields.Write(currentDate);

        public bool AllowPurchase() => !IsActive;

        /// <summary>Buying only pays: the buyer calls <see cref="Activate"/>.</summary>
        public void OnSuccessfulPurchase()
        {
        }

        public void Activate()
        {
            var now = Clock.Now.Ticks;
            LoadFromSave(now, now);
        }

        public void Deactivate()
        {
            if (!IsActive)
                return;
            RemoveMultiplier(-multiplier);
            IsActive = false;
        }

        public void Update(float seconds)
        {
            if (!IsActive)
                return;
            currentDate = currentDate.AddSeconds(seconds);
            if (currentDate >= endDate)
                Deactivate();
        }

        /// <summary>Runs the booster with its clock where it stood. A start that is not above 0 leaves it off.</summary>
        public void LoadFromSave(long startTimeTicks, long currentTimeTicks)
        {
            Deactivate();
            if (startTimeTicks <= 0)
                return;
            startDate = new DateTime(startTimeTicks);
            endDate = startDate + duration;
            currentDate = new DateTime(currentTimeTicks);
            AddMultiplier(multiplier);
            IsActive = true;
        }
    }
}
