namespace DeepDrill.Core;

/// <summary>The tuning values that belong to no one manager.</summary>
public sealed class DataConfig(string filePath, string debugKey) : LoadableData(filePath, debugKey)
{
    private const string CompensationKey = "mineSpeedDistCompensation";

    /// <summary>At 0 all carts drive at the table's speed; at 1 every trip takes as long as the first mine's.</summary>
    public float MineSpeedDistCompensation { get; private set; }

    public override bool Load(out string message)
    {
        if (!TryReadJson($"ERROR! {DebugKey}: File not found at=", out var json, out message))
            return false;

        // Required, although the rates table is what sets the top level.
        if (!json.ParseInt("maxMineLevel", DebugKey, out _))
            return Reject("failed to parse int keyMaxMineLevel", out message);
        if (!json.ParseFloat(CompensationKey, DebugKey, out var compensation, out message))
            return Reject($" (Checked-{(json.ContainsKey(CompensationKey) ? "HasKey" : "NoKey")}) {message}", out message);
        if (float.IsNaN(compensation))
            return Fail($"ERROR! {DebugKey}: {CompensationKey} is not a number", out message);
        MineSpeedDistCompensation = Math.Clamp(compensation, 0, 1);
        return Ok(out message);
    }
}
