namespace DeepDrill.Progression;

/// <summary>A requirement to own a number of production slots of one family, whenever they were bought.</summary>
public abstract class SlotTotalRequirement(int unlockNeeded, string slotNames) : CountingRequirement(unlockNeeded)
{
    public sealed override string Description { get; } = $"Have {unlockNeeded} unlocked {slotNames}";

    protected abstract SlotCostData Slots { get; }

    public sealed override void Begin()
    {
        base.Begin();
        CountTo(Slots.CurrentLockIndex);
    }

    protected sealed override void Subscribe() => Slots.OnPurchase += OnPurchase;

    protected sealed override void Unsubscribe() => Slots.OnPurchase -= OnPurchase;

    private void OnPurchase() => CountTo(Slots.CurrentLockIndex);
}
