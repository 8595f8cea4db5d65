namespace DeepDrill.Core;

/// <summary>Pairs the mine objects placed in the scene with the mines of the model, in order.</summary>
public sealed class WorldMineLinker : Component
{
    internal readonly List<WorldMineObject> mineObjs = [];

    public IReadOnlyList<WorldMineObject> MineObjs => mineObjs;

    /// <summary>The first object's distance to the deposit, which the cargo speed of every mine is measured against.</summary>
    public float MinMineDist { get; private set; } = 1;

    protected override bool IsStepped => false;

    public float GetSpeedCompensationMultiplier(float currentDist) => currentDist / MinMineDist;

    /// <summary>Links every mine, or none when the scene has too few objects.</summary>
    public bool SetupMineObjRefrences()
    {
        var mines = GameData.mineManager.Data;
        if (mineObjs.Count < mines.Count)
        {
            Log.Error("ERROR! MineObjLinker:SetupMineObjRefrences() mineObjs.Count < mines.Count");
            return false;
        }

        foreach (var (mine, mineObj) in mines.Zip(mineObjs))
        {
            mine.MineObj = mineObj;
            mineObj.Set(mine);
            mine.CalculateDepositDistance(Game.Instance.DepositPos, mineObj.Owner.Position);
        }

        return true;
    }

    /// <summary>A first object on the deposit itself is no measure, and would make every speed infinite.</summary>
    public void CalculateMinDist()
    {
        if (mineObjs.Count > 0 && Vector3.Distance(mineObjs[0].Owner.Position, Game.Instance.DepositPos) is > 0 and var distance)
            MinMineDist = distance;
    }

    public void UpdateMineObjState()
    {
        foreach (var mineObj in mineObjs)
            mineObj.UpdateState();
    }
}
