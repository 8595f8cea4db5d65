namespace DeepDrill.Core;

// Digging, and the cart's trips to the deposit and back.
public sealed partial class Mine
{
    private const float DepositPhase = 0.5f;

    // A new mine's cart has just left the deposit, empty.
    private const float StartPhase = 0.501f;

    private float[] miningAmounts = [];
    private double[] bufferAmounts = [];
    private BigInteger[] minedAmounts = [];
    private BigInteger[] cargoAmounts = [];
    private int[] lastDepositCargo = [];
    private float depositDistance;
    private float depositTripTime;
    private float depositCurrentTime;

    // True from loading at the mine until unloading at the deposit, even when there was nothing to load.
    private bool didCollectThisTrip;

    /// <summary>Units a second, for each item.</summary>
    public IReadOnlyList<float> MiningAmounts => miningAmounts;

    /// <summary>What is dug and waits at the mine.</summary>
    public IReadOnlyList<BigInteger> MinedAmounts => minedAmounts;

    public IReadOnlyList<BigInteger> CargoAmounts => cargoAmounts;

    /// <summary>The last delivery, for show: an entry saturates, whereas the stock gets every unit.</summary>
    public IReadOnlyList<int> LastDepositCargo => lastDepositCargo;

    /// <summary>The cart's phase: 0 at the mine, 0.5 at the deposit, 1 back at the mine.</summary>
    public float DepositAlpha { get; private set; } = StartPhase;

    private bool didDepositThisTrip => !didCollectThisTrip;

    public void CalculateDepositDistance(Vector3 depositPos, Vector3 minePos)
    {
        depositDistance = Vector3.Distance(depositPos, minePos);
        UpdateTripTime();
    }

    /// <summary>Digs and hauls for that many seconds. The cost is the same however many trips they span.</summary>
    public void AddTime(float time)
    {
        UpdateMinedAmounts(time);

        // Also catches the NaN of no distance at no speed.
        if (!(depositTripTime > 0))
        {
            Unload();
            DeliverDirectly(Total(minedAmounts));
            return;
        }

        depositCurrentTime += time;
        DepositAlpha = depositCurrentTime / depositTripTime;
        if (DepositAlpha > 1 + DepositPhase)
        {
            var trips = MathF.Truncate(DepositAlpha);
            AddAmountsForTrips(long.CreateSaturating(trips));
            EndTrips(trips);
        }
        else if (DepositAlpha >= 1)
        {
            EndTrips(1);
            Unload();
            MineToCargo(CargoCapacity);
        }
        else if (DepositAlpha > DepositPhase)
        {
            Unload();
        }
    }

    private static BigInteger Total(BigInteger[] amounts)
    {
        var total = BigInteger.Zero;
        foreach (var amount in amounts)
            total += amount;
        return total;
    }

    private void SetupMiningLists()
    {
        miningAmounts = new float[items.Length];
        bufferAmounts = new double[items.Length];
        minedAmounts = new BigInteger[items.Length];
        cargoAmounts = new BigInteger[items.Length];
        lastDepositCargo = new int[items.Length];
        DepositAlpha = StartPhase;
        didCollectThisTrip = false;
    }

    /// <summary>The cart keeps its phase.</summary>
    private void UpdateTripTime()
    {
        depositTripTime = 2 * depositDistance / CargoSpeed;
        depositCurrentTime = depositTripTime * DepositAlpha;
    }

    private void EndTrips(float trips)
    {
        // Rounding can leave the remainder of a very long step outside the trip.
        depositCurrentTime = Math.Clamp(depositCurrentTime - depositTripTime * trips, 0, depositTripTime);
        DepositAlpha = depositCurrentTime / depositTripTime;
    }

    private void UpdateMinedAmounts(double deltaTime)
    {
        for (var i = 0; i < items.Length; i++)
        {
            bufferAmounts[i] += miningAmounts[i] * deltaTime;
            if (bufferAmounts[i] <= 1)
                continue;
            var whole = (long)bufferAmounts[i];
            minedAmounts[i] += whole;
            bufferAmounts[i] -= whole;
        }
    }

    /// <summary>Loads the most precious item first.</summary>
    private void MineToCargo(BigInteger capacity)
    {
        for (var i = items.Length - 1; i >= 0; i--)
            cargoAmounts[i] = TakeMined(i, ref capacity);
        didCollectThisTrip = true;
    }

    private void Unload()
    {
        if (!didDepositThisTrip)
            CargoToDeposit();
    }

    private void CargoToDeposit()
    {
        for (var i = 0; i < items.Length; i++)
        {
            Deliver(i, cargoAmounts[i]);
            cargoAmounts[i] = 0;
        }
        didCollectThisTrip = false;
    }

    /// <summary>Settles the trips that a long step skipped. The cart keeps its own load.</summary>
    private void AddAmountsForTrips(long trips) => DeliverDirectly(CargoCapacity * trips);

    private void DeliverDirectly(BigInteger capacity)
    {
        for (var i = items.Length - 1; i >= 0; i--)
            Deliver(i, TakeMined(i, ref capacity));
    }

    private BigInteger TakeMined(int index, ref BigInteger capacity)
    {
        var taken = BigInteger.Min(minedAmounts[index], capacity);
        if (!taken.IsZero)
        {
            minedAmounts[index] -= taken;
            capacity -= taken;
        }
        return taken;
    }

    private void Deliver(int index, BigInteger amount)
    {
        items[index].AddAmount(amount, true);
        lastDepositCargo[index] = int.CreateSaturating(amount);
    }
}
