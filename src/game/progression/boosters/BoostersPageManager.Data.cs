/*
 * Turns the page's JSON data into boosters, skip items, the idle allowance settings and the money
 * converter price. Load runs one loader per key and stops at the first that fails. Each loader
 * gets its comma-separated fields from ReadValues, which checks the key and the field count, and
 * then has ParsePriced read the leading floats and the closing gem price. The boosters and skip
 * items reach their properties only after the whole chain has passed, while the idle and converter
 * loaders write theirs as they go.
 */
using System.Diagnostics.CodeAnalysis;

namespace DeepDrill.Progression;

// The data file: every value is a comma-joined text of floats that ends in a gem price.
public sealed partial class BoostersPageManager
{
    /// <summary>
    /// Both boosters register their boost under this one id. They don't collide because Load gives
    /// them separate techs; a tech listed under both would have its boost removed when either
    /// booster stops.
    /// </summary>
    private const string BoostId = "premium_booster";

    public override bool Load(out string message)
    {
        // The booster callbacks built below hold on to these tech objects and act on them at each
        // start and stop, so the tech tree must exist before this runs.
        var tech = GameData.techTree;
        if (!TryReadJson($"ERROR! {DebugKey}. File not found at path=", out var json, out message)
            || !LoadBooster(json, "boost_mine", [tech.MiningRate, tech.CargoSpeed, tech.CargoAmount], out var mine, out message)
            || !LoadBooster(json, "boost_manf", [tech.RefinerySpeed, tech.CrafterSpeed], out var manf, out message)
            || !LoadIdleTime(json, "incr_idle_time", out message)
            || !LoadMoneyConverter(json, "moneyConvert", out message)
            || !LoadSkip(json, "skip_1", out var skip1, out message)
            || !LoadSkip(json, "skip_2", out var skip2, out message)
            || !LoadSkip(json, "skip_3", out var skip3, out message))
        {
            return false;
        }

        (MineBooster, ManfBooster) = (mine, manf);
        (SkipItem1, SkipItem2, SkipItem3) = (skip1, skip2, skip3);
        return Ok(out message);
    }

    /// <summary>Fills <paramref name="numbers"/> and then the price. Gives the index of the first bad value, or null.</summary>
    private static int? ParsePriced(string[] values, Span<float> numbers, out BigInteger price)
    {
        price = 0;
        for (var i = 0; i < numbers.Length; i++)
        {
            if (!Fields.TryFinite(values[i], out numbers[i]) || numbers[i] < 0)
                return i;
        }
        return Fields.TryCount(values[numbers.Length], out price) ? null : numbers.Length;
    }

    /// <summary>
    /// The count is a minimum: further fields are accepted and left unread. On success values has
    /// at least that many fields, which is what lets the loaders index it and call ParsePriced.
    /// </summary>
    private bool ReadValues(JsonObject json, string key, int count, string whenShort, out string[] values, out string message)
    {
        values = Fields.Split(json[key]);
        if (!json.ContainsKey(key))
            return Fail($"ERROR! {DebugKey}: Load: key not found: {key}", out message);
        return values.Length >= count
            ? Ok(out message)
            : Fail($"ERROR! {DebugKey}: Load: {whenShort}{Fields.Text(json[key])}", out message);
    }

    private bool LoadBooster(
        JsonObject json, string key, AggregateTech[] effects, [NotNullWhen(true)] out TimedBooster? booster, out string message)
    {
        booster = null;
        if (!ReadValues(json, key, 3, "Bad item count: ", out var values, out message))
            return false;
        var numbers = new float[2];
        if (ParsePriced(values, numbers, out var cost) is { } bad)
            return Fail($"ERROR {DebugKey}: Load: Failed to parse float [{values[bad]}] in ({bad}){key}", out message);
        booster = new TimedBooster(maxTime: numbers[0], multiplier: numbers[1], key, cost)
        {
            AddMultiplier = boost => Array.ForEach(effects, effect => effect.AddTempBooster(BoostId, boost)),
            RemoveMultiplier = _ => Array.ForEach(effects, effect => effect.RemoveTempBooster(BoostId)),
        };
        return true;
    }

    private bool LoadIdleTime(JsonObject json, string key, out string message)
    {
        if (!ReadValues(json, key, 4, "() Bad item count: ", out var values, out message))
            return false;
        var numbers = new float[3];
        if (ParsePriced(values, numbers, out var cost) is { } bad)
            return Fail($"ERROR! {DebugKey} Failed to parse float [{values[bad]}] in ({bad}){key}", out message);
        (idleBaseTime, IdleIncrimentTime, IdleTimeMax) = (numbers[0], numbers[1], numbers[2]);
        IdleTimeIncreaser = new PurchaseableItem("idleTimeIncreaser", cost);
        return true;
    }

    private bool LoadMoneyConverter(JsonObject json, string key, out string message)
    {
        // A minimum of 0 makes only a missing key an error here. A text of fewer than two fields
        // passes the next check too, and leaves percent and cost as they were.
        if (!ReadValues(json, key, 0, "", out var values, out message))
            return false;
        if (values.Length < 2)
            return true;
        var percent = 0f;
        // A span over the single local lets ParsePriced fill it without an array, so index 0 is
        // the percent and index 1 the price.
        if (ParsePriced(values, new Span<float>(ref percent), out var cost) is { } bad)
        {
            var type = bad == 0 ? "float" : "BigInt";
            return Fail($"ERROR! {DebugKey} Failed to parse {type} [{values[bad]}] in ({bad}){key}", out message);
        }
        (MoneyConvertPercent, MoneyConvertCost) = (percent, cost);
        return true;
    }

    private bool LoadSkip(JsonObject json, string key, [NotNullWhen(true)] out SkipItem? skip, out string message)
    {
        skip = null;
        if (ReadValues(json, key, 2, "() Bad item count: ", out var values, out message))
        {
            var seconds = 0f;
            // A bad field is logged here with its text, and skip stays null. The return below then
            // turns that null, or a failed ReadValues, into the Reject message that Load passes
            // on.
            if (ParsePriced(values, new Span<float>(ref seconds), out var cost) is { } bad)
                Log.Error($"ERROR! {DebugKey}: Failed to parse {(bad == 0 ? "Float" : "BigInteger")} [{values[bad]}] in {key}");
            else
                skip = new SkipItem(key, cost, seconds);
        }
        return skip is not null || Reject($"failed to load SkipItem {key}", out message);
    }
}
