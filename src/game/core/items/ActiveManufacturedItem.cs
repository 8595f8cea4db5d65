namespace DeepDrill.Core;

/// <summary>A recipe running in a slot. It takes one cycle's inputs up front, and waits while the stock is short.</summary>
public sealed class ActiveManufacturedItem : IDisposable
{
    private static readonly List<ActiveManufacturedItem> running = [];

    private readonly ActiveItemsManager manager;
    private readonly List<SellableItemQuantity<ISellableItem>> reqItems = [];
    private float buildTime;

    static ActiveManufacturedItem() => Runtime.OnShutdown(running.Clear);

    public ActiveManufacturedItem(ActiveItemsManager manager)
    {
        this.manager = manager;
        running.Add(this);
    }

    /// <summary>The entries of both runners in the order they were made, which is the order they are served in.</summary>
    public static IReadOnlyList<ActiveManufacturedItem> All => running;

    /// <summary>What is being made. Null once the entry is disposed.</summary>
    public ManufacturedItem ItemRef { get; private set; } = null!;

    /// <summary>The inputs of one cycle, after the techs' reduction.</summary>
    public IReadOnlyList<SellableItemQuantity<ISellableItem>> ReqItems => reqItems;

    /// <summary>Whether the current cycle's inputs have been taken from the stock.</summary>
    public bool ConsumedReq { get; private set; }

    /// <summary>Seconds run in the current cycle.</summary>
    public float CurrentTime { get; private set; }

    public float TimeLeft => buildTime - CurrentTime;

    /// <summary>From 0 to 1.</summary>
    public float ProgressPercent => CurrentTime / buildTime;

    public void Init(ManufacturedItem item, bool tryConsumingReq)
    {
        ItemRef = item;
        CurrentTime = 0;
        OnBuildTimeMultiplierUpdated();
        OnResUseMutliplierUpdated();
        if (tryConsumingReq)
            ConsumedReq = TakeInputs(1) == 1;
    }

    public void InitFromSave(ManufacturedItem item, float currentTime, bool didConsumeReq)
    {
        ConsumedReq = didConsumeReq;
        Init(item, !didConsumeReq);
        CurrentTime = currentTime;
    }

    /// <summary>A long step completes the cycles that the stock pays for; the time of the others is spent anyway.</summary>
    public void AddTime(float deltaTime)
    {
        ConsumedReq = ConsumedReq || TakeInputs(1) == 1;
        if (!ConsumedReq)
            return;
        CurrentTime += deltaTime;
        if (CurrentTime < buildTime)
            return;

        var cycles = MathF.Truncate(CurrentTime / buildTime);
        var made = 1 + TakeInputs(long.CreateSaturating(cycles) - 1);
        ItemRef.AddAmount(made, true);
        ConsumedReq = false;

        // Rounding can leave the remainder of a very long step outside the cycle.
        CurrentTime = Math.Clamp(CurrentTime - buildTime * cycles, 0, buildTime);
    }

    /// <summary>Returns the held inputs, in the quantities that a cycle costs now.</summary>
    public void ReleaseRequirments()
    {
        if (!ConsumedReq)
            return;
        foreach (var input in reqItems)
            input.ReturnAmount();
        ConsumedReq = false;
    }

    public void OnBuildTimeMultiplierUpdated() => buildTime = ItemRef.BuildTime * (1 / manager.SpeedMultiplier);

    public void OnResUseMutliplierUpdated()
    {
        var share = Math.Max(0, 1 - manager.ResourceCostReduction);
        reqItems.Clear();
        foreach (var input in ItemRef.ReqItems)
            reqItems.Add(new(input.item, RationalMultiply.MulLong(input.quantity, share)));
    }

    public void Dispose()
    {
        running.Remove(this);
        ItemRef = null!;
        reqItems.Clear();
    }

    /// <summary>Takes the inputs of as many whole cycles as the stock covers, up to a limit, and returns their number.</summary>
    private long TakeInputs(long cycles)
    {
        for (var i = 0; i < reqItems.Count && cycles > 0; i++)
        {
            var item = reqItems[i].item;
            var needed = QuantityOf(item);
            if (item.Amount < needed)
                cycles = 0;
            else if (cycles > 1 && needed > 0)
                cycles = (long)BigInteger.Min(cycles, item.Amount / needed);
        }

        if (cycles > 0)
        {
            foreach (var input in reqItems)
                input.item.AddAmount(-(BigInteger)input.quantity * cycles, false);
        }
        return cycles;
    }

    // A recipe may list one item twice.
    private long QuantityOf(ISellableItem item)
    {
        var total = 0L;
        foreach (var input in reqItems)
        {
            if (input.item == item)
                total += input.quantity;
        }
        return total;
    }
}
