namespace DeepDrill.Progression;

public sealed partial class BoostersPageManager
{
    /// <summary>
    /// Raises some tech effects for a span of game time. Its clock runs with the simulation, time skips and offline time
    /// included, and stands still otherwise.
    /// </summary>
    public sealed class TimedBooster(float maxTime, float multiplier, string id, BigInteger cost, AggregateTech[] effects)
        : IPurchasable
    {
        private const string BoostId = "premium_booster";

        private readonly TimeSpan duration = TimeSpan.FromSeconds(maxTime);
        private DateTime startDate;
        private DateTime currentDate;

        public string Id => id;

        /// <summary>In gems.</summary>
        public BigInteger PurchaseCost => cost;

        /// <summary>The length of one activation, in game seconds.</summary>
        public float MaxTime => maxTime;

        public float Multiplier => multiplier;
        public bool IsActive { get; private set; }
        public TimeSpan TimeLeft => IsActive ? duration - (currentDate - startDate) : TimeSpan.Zero;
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
            foreach (var effect in effects)
                effect.RemoveTempBooster(BoostId);
            IsActive = false;
        }

        public void Update(float seconds)
        {
            if (!IsActive)
                return;
            currentDate = currentDate.AddSeconds(seconds);
            if (TimeLeft <= TimeSpan.Zero)
                Deactivate();
        }

        /// <summary>Runs the booster with its clock where it stood. A start that is not above 0 leaves it off.</summary>
        public void LoadFromSave(long startTimeTicks, long currentTimeTicks)
        {
            Deactivate();
            if (startTimeTicks <= 0)
                return;
            startDate = new DateTime(startTimeTicks);
            currentDate = new DateTime(currentTimeTicks);
            foreach (var effect in effects)
                effect.AddTempBooster(BoostId, multiplier);
            IsActive = true;
        }
    }
}
