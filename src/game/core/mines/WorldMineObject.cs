/*
 * Switches the parts of a mine's scene object on and off to match the state of the mine it is
 * linked to. Set makes the link and subscribes to the mine, whose later changes arrive through
 * OnMineStateChanged. Between those changes OnFrame keeps the colour of the price tag current and
 * moves the cart.
 */
namespace DeepDrill.Core;

/// <summary>Shows one mine in the world: nothing while it is locked, then a price tag, then its building and its cart.</summary>
public sealed class WorldMineObject : Component
{
    // The random part spreads the checks of several tags over different frames.
    private const float MinCheckDelay = 0.65f;
    private const float MaxExtraCheckDelay = 0.35f;

    internal Image purchaseBG = null!;
    internal Label purchaseText = null!;
    internal Color purchaseableColor;
    internal Color notPurchaseableColor;
    internal CartMover cartMover = null!;
    internal SceneObject bldObj = null!;
    internal ParticleEffect activateEffect = null!;
    internal SceneObject effectTransform = null!;

    private bool skipActivateEffect;
    private double nextCheckTime;

    public Mine? MineRefCached { get; set; }

    /// <summary>Links the object to a mine and shows that mine's state, without the activation effect.</summary>
    public void Set(Mine? mineRef)
    {
        // The old mine is let go first, so that linking again, even to the same mine, never leaves
        // two subscriptions.
        MineRefCached?.OnStateChanged -= OnMineStateChanged;
        MineRefCached = mineRef;
        cartMover.Set(mineRef, Owner.Position);

        skipActivateEffect = true;
        mineRef?.OnStateChanged += OnMineStateChanged;
        // Without a mine the object counts as locked and is hidden.
        OnMineStateChanged(mineRef?.MineState ?? EMineState.Locked);
        skipActivateEffect = false;
    }

    public void UpdateState()
    {
        // An active mine also replays its activation effect here once the game is initialized.
        if (MineRefCached is { } mine)
            OnMineStateChanged(mine.MineState);
    }

    public void OnMineStateChanged(Mine mine) => UpdateState();

    public void OnMineStateChanged(EMineState newState)
    {
        var (isForSale, isActive) = (newState == EMineState.UnLocked, newState == EMineState.Active);
        Owner.SetActive(isForSale || isActive);
        purchaseBG.Owner.SetActive(isForSale);
        purchaseText.Owner.SetActive(isForSale);
        cartMover.Owner.SetActive(isActive);
        bldObj.SetActive(isActive);

        if (isForSale && MineRefCached is { } mine)
        {
            purchaseText.Text = mine.PurchaseCost.ToStringShort();
            ShowAffordability(mine);
        }

        if (isActive && !skipActivateEffect && Game.Instance.IsInitialized)
            PlayActivateEffect();
    }

    protected override void OnFrame()
    {
        if (MineRefCached is not { } mine)
            return;

        // Whether the mine can be bought may change without a change of state, so the visible tag
        // is checked again after a delay of 0.65 to 1.
        if (nextCheckTime < Clock.Time && purchaseText.Owner.IsActiveSelf)
        {
            nextCheckTime = Clock.Time + MinCheckDelay + Rng.Range(0, MaxExtraCheckDelay);
            ShowAffordability(mine);
        }

        cartMover.UpdateCart();
    }

    private void ShowAffordability(Mine mine) =>
        purchaseBG.Color = mine.AllowPurchase() ? purchaseableColor : notPurchaseableColor;

    private void PlayActivateEffect()
    {
        // Moved on each play, since the effect has its own scene object.
        activateEffect.Owner.Position = effectTransform.Position;
        activateEffect.Owner.SetActive(true);
        activateEffect.Play();
    }
}
