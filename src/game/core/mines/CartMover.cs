namespace DeepDrill.Core;

/// <summary>Drives a mine's cart in step with the mine's trip, and reports each delivery as the cart turns back.</summary>
public sealed class CartMover : Component
{
    // How far the cart's path stops short of the middle of the mine and of the deposit.
    private const float mineSize = 1.5f;
    private const float depositSize = 1.5f;

    private const float PhaseAtDeposit = 0.5f;

    private Mine? mineCached;
    private Vector3 dirToDeposit;
    private Vector3 dirToMine;
    private Vector3 minePosAdj;
    private Vector3 depositPosAdj;
    private bool isTowardsDeposit;

    /// <summary>The direction on the ground that the cart looks in.</summary>
    public Vector3 Facing { get; private set; }

    protected override bool IsStepped => false;

    public void Set(Mine? mine, Vector3 minePos)
    {
        var depositPos = Game.Instance.DepositPos;
        mineCached = mine;
        isTowardsDeposit = mine?.DepositAlpha < PhaseAtDeposit;
        dirToDeposit = depositPos == minePos ? Vector3.Zero : Vector3.Normalize(depositPos - minePos);
        dirToMine = -dirToDeposit;
        minePosAdj = minePos + (dirToDeposit * mineSize);
        depositPosAdj = depositPos + (dirToMine * depositSize);
        OnDirectionChange();
    }

    public void UpdateCart()
    {
        if (mineCached is not { MineState: EMineState.Active, DepositAlpha: var phase })
            return;

        var wayHome = Math.Clamp(MathF.Abs(phase - PhaseAtDeposit) * 2, 0, 1);
        Owner.Position = Vector3.Lerp(depositPosAdj, minePosAdj, wayHome);
        if (isTowardsDeposit == phase < PhaseAtDeposit)
            return;

        isTowardsDeposit = !isTowardsDeposit;
        OnDirectionChange();
    }

    public void OnDirectionChange()
    {
        Facing = isTowardsDeposit ? dirToDeposit : dirToMine;
        if (isTowardsDeposit)
            return;

        AudioManager.Instance.PlayResourceCollectSound();
        if (mineCached is { } mine)
            Game.Instance.ResourceCollect([.. mine.ItemTypes], [.. mine.LastDepositCargo]);
    }
}
