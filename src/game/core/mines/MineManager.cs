/*
 * Loads the mines, the rates per level and the upgrade costs from three files, then answers
 * lookups by id, position and level. The load order matters, because cost rows are matched to
 * mines by position and checked against the number of levels. Events of single mines are passed on
 * through the manager's own, so a listener need not subscribe to each mine. A save is restored in
 * two stages, first parsed into a staging list and then applied. Once the game data has loaded,
 * changes in three technologies are passed to the mines until Dispose ends the subscriptions.
 */
namespace DeepDrill.Core;

/// <summary>All mines in the order they are bought, the per-level tables they share, and their upgrade costs.</summary>
public sealed class MineManager : LoadableData, ISaveable
{
    private readonly string ratesFilePath;
    private readonly string upgradeCostsFilePath;
    private readonly List<Mine> data = [];
    private readonly Dictionary<string, Mine> dataDict = [];
    /// <summary>
    /// Holds parsed saves between CreateDataFromSave and SetDataFromSave, so that parsing alone
    /// changes no mine.
    /// </summary>
    private readonly List<Mine.SaveData> saveItems = [];
    /// <summary>
    /// This list and the next two are parallel: index 0 is level 1, and LoadRates adds to them
    /// together, so the count of this one stands for all three.
    /// </summary>
    private readonly List<float> miningRate = [];
    private readonly List<float> cargoSpeeds = [];
    private readonly List<int> cargoCapacity = [];
    private readonly Dictionary<Mine, MineUpgradeCost> mineUpgradeCostsDict = [];
    /// <summary>
    /// Null until a successful load. The tree is kept so that Dispose unsubscribes from the same
    /// object that was subscribed to.
    /// </summary>
    private TechTree? followedTechs;

    public MineManager(string mainDataFilePath, string ratesFilePath, string upgradeCostsFilePath, string debugKey)
        : base(mainDataFilePath, debugKey)
    {
        this.ratesFilePath = ratesFilePath;
        this.upgradeCostsFilePath = upgradeCostsFilePath;
        GameData.OnLoad.Subscribe(OnGameDataLoad);
    }

    public event Mine.DelMine? OnMineStateChanged;

    public event Mine.DelMineLevelup? OnMineSpeedLevelup;

    public event Mine.DelMineLevelup? OnCargoSpeedLevelUp;

    public event Mine.DelMineLevelup? OnCargoAmountLevelUp;

    public IReadOnlyList<Mine> Data => data;

    /// <summary>The top level of every track.</summary>
    public int MaxLevel => miningRate.Count;

    /// <summary>Units a second, from level 1 up.</summary>
    public IReadOnlyList<float> MiningRate => miningRate;

    /// <summary>Units a trip, from level 1 up.</summary>
    public IReadOnlyList<int> CargoCapacity => cargoCapacity;

    public string SaveKey => "MineManager";

    /// <summary>
    /// Levels count from 1 while the tables count from 0, so a valid level reads its row at level -
    /// 1.
    /// </summary>
    public bool HasLevel(int level) => level >= 1 && level <= MaxLevel;

    /// <summary>The table's speed, raised for a far mine by the share that the data configuration sets.</summary>
    public float GetCargoSpeed(int levelIndex, Mine mine)
    {
        var speed = cargoSpeeds[levelIndex];
        var share = GameData.dataConfig.MineSpeedDistCompensation;
        // Blends the compensated speed with the plain one. With a table speed of 2, a mine three
        // times as far as the first and a share of 0.5, this gives 2 * 3 * 0.5 + 2 * 0.5 = 4.
        return speed * Game.Instance.MineLinker.GetSpeedCompensationMultiplier(mine.DistToDeposit) * share + speed * (1 - share);
    }

    /// <summary>Entry i is the price of going from level i + 1 to the next, on any of the mine's tracks.</summary>
    public IReadOnlyList<BigInteger> GetUpgradeCosts(Mine mine) => mineUpgradeCostsDict[mine].costs;

    /// <summary>What it costs in all to raise one of the mine's tracks from level 1 to <paramref name="level"/>.</summary>
    public BigInteger GetTotalUpgradeCost(Mine mine, int level) => mineUpgradeCostsDict[mine].TotalUpTo(level);

    public bool ContaintsItem(string id) => dataDict.ContainsKey(id);

    public Mine? GetItemById(string id) => dataDict.GetValueOrDefault(id);

    /// <summary>
    /// Gives -1 for a mine that is not in the list, which FindActiveMine relies on.
    /// </summary>
    public int GetIndexOf(Mine item) => data.IndexOf(item);

    public int GetActiveMineCount()
    {
        var count = 0;
        foreach (var mine in data)
        {
            if (mine.MineState == EMineState.Active)
                count++;
        }
        return count;
    }

    /// <summary>Wraps around, and gives the mine itself when no other is active.</summary>
    public Mine GetNextActiveMine(Mine item) => FindActiveMine(item, 1);

    /// <inheritdoc cref="GetNextActiveMine"/>
    public Mine GetPreviousActiveMine(Mine item) => FindActiveMine(item, -1);

    /// <summary>
    /// An index outside the list yields null, and the overload below then does nothing.
    /// </summary>
    public void Unlock(int index) => Unlock(data.ElementAtOrDefault(index));

    public void Unlock(Mine? mine) => mine?.UnlockMine(true);

    /// <summary>
    /// Reached from a mine's OnSuccessfulPurchase. The mine starts with its levels set to 1 and
    /// announces its new state; one that is already active keeps its levels.
    /// </summary>
    public void Activate(Mine mine)
    {
        if (mine.MineState != EMineState.Active)
            mine.ActivateMine(true, false);
    }

    /// <summary>
    /// Stops at the first step that fails, whose message is the one returned. The costs come last
    /// because they need the mine count from the first step and MaxLevel from the second.
    /// </summary>
    public override bool Load(out string message) =>
        LoadMines(out message) && LoadRates(out message) && LoadUpgradeCosts(out message);

    public JsonNode GetSaveJson()
    {
        var json = new JsonObject();
        // The id is the key by which StageMine finds the mine again, so changing an id in the data
        // file makes older saves refuse to match.
        foreach (var mine in data)
            json[mine.Id] = mine.GetSaveString();
        return json;
    }

    public bool CreateDataFromSave(JsonNode node)
    {
        // Drops whatever an earlier attempt staged, so that two saves can't mix.
        saveItems.Clear();
        return SaveReader.ReadMembers(node, SaveKey, StageMine);
    }

    public void SetDataFromSave()
    {
        // The lookup has no fallback: StageMine has already refused keys that match no mine.
        foreach (var saved in saveItems)
            dataDict[saved.id].LoadFromSaveData(saved);
        saveItems.Clear();
    }

    public void ResetForPrestige() => data.ForEach(mine => mine.Reset());

    public override void Dispose()
    {
        data.ForEach(mine => mine.Dispose());
        data.Clear();
        dataDict.Clear();
        saveItems.Clear();
        OnMineStateChanged = null;
        OnMineSpeedLevelup = OnCargoSpeedLevelUp = OnCargoAmountLevelUp = null;
        // Subscribed in the constructor, so it is removed whether or not a load ever succeeded;
        // the technology subscriptions below exist only after one.
        GameData.OnLoad.UnSubscribe(OnGameDataLoad);
        followedTechs?.MiningRate.OnTechValueUpdated.UnSubscribe(OnMiningRateTechChanged);
        followedTechs?.CargoSpeed.OnTechValueUpdated.UnSubscribe(OnCargoSpeedTechChanged);
        followedTechs?.CargoAmount.OnTechValueUpdated.UnSubscribe(OnCargoAmountTechChanged);
    }

    private Mine FindActiveMine(Mine from, int direction)
    {
        var start = GetIndexOf(from);
        // Tries the other mines once each, nearest first, and skips the loop when the given mine
        // is not in the list.
        for (var steps = 1; start >= 0 && steps < data.Count; steps++)
        {
            // Adding the count keeps the remainder from going negative when stepping back: with 4
            // mines, two steps back from index 0 is (0 - 2 + 4) % 4 = 2.
            var mine = data[(start + direction * steps + data.Count) % data.Count];
            if (mine.MineState == EMineState.Active)
                return mine;
        }
        return from;
    }

    private bool LoadMines(out string message)
    {
        if (!TryReadLines(FilePath, $"ERROR! {DebugKey}: MineFile not found at: ", out var lines, out message))
            return false;
        for (var i = 0; i < lines.Length; i++)
        {
            var mine = new Mine(this);
            if (!mine.InitFromStringData(lines[i], i + 1))
                return Reject($"failed to load item at line {i + 1}", out message);
            // Tested before the mine joins the list, so the list and the dictionary hold the same
            // mines.
            if (!dataDict.TryAdd(mine.Id, mine))
                return Fail($"ERROR! {DebugKey}: Duplicate id: {mine.Id} at line {i + 1}", out message);
            data.Add(mine);
            // The lambdas read the manager's event when they run, so listeners that subscribe
            // after loading are still reached.
            mine.OnStateChanged += changed => OnMineStateChanged?.Invoke(changed);
            mine.OnMiningRateLevelUp += (raised, levels) => OnMineSpeedLevelup?.Invoke(raised, levels);
            mine.OnCargoSpeedLevelUp += (raised, levels) => OnCargoSpeedLevelUp?.Invoke(raised, levels);
            mine.OnCargoAmountLevelUp += (raised, levels) => OnCargoAmountLevelUp?.Invoke(raised, levels);
        }
        return Ok(out message);
    }

    private bool LoadRates(out string message)
    {
        if (!TryReadLines(ratesFilePath, $"ERROR! {DebugKey}: MiningRateFile not found at: ", out var lines, out message))
            return false;
        for (var i = 0; i < lines.Length; i++)
        {
            // Needs at least three fields and ignores further ones.
            if (Fields.Split(lines[i]) is not [var rateText, var speedText, var capacityText, ..])
                return Fail($"ERROR! {DebugKey}: MiningRateFile, bad elements count at line: {i + 1}", out message);
            var badField = $"ERROR! {DebugKey}: Bad Line at: {i + 1}, subIndex: ";
            if (!Fields.TryFinite(rateText, out float rate) || rate < 0)
                return Fail(badField + "0", out message);
            // A speed must be above zero, whereas a rate or a capacity of zero is accepted.
            if (!Fields.TryFinite(speedText, out float speed) || speed <= 0)
                return Fail(badField + "1", out message);
            if (!Fields.TryCount(capacityText, out int capacity))
                return Fail(badField + "2", out message);
            // Added only after all three fields have passed, which keeps the lists equally long.
            miningRate.Add(rate);
            cargoSpeeds.Add(speed);
            cargoCapacity.Add(capacity);
        }
        return Ok(out message);
    }

    private bool LoadUpgradeCosts(out string message)
    {
        var error = $"ERROR! {DebugKey}: MineUpgradeCost";
        if (!TryReadLines(upgradeCostsFilePath, $"{error} not found at: ", out var lines, out message))
            return false;
        for (var row = 0; row < lines.Length; row++)
        {
            // Splits without dropping double quotes, unlike the other tables, so a quoted number
            // is refused. A trailing comma fails too, as it leaves an empty last field.
            var fields = lines[row].Split(',');
            var costs = new BigInteger[fields.Length];
            for (var column = 0; column < costs.Length; column++)
            {
                if (!Fields.TryInteger(fields[column], out costs[column]))
                    return Fail($"{error} failed to parse at Row[{row + 1}] Column[{column + 1}]", out message);
            }

            // Rows beyond the last mine must still parse, but are otherwise ignored.
            if (row >= data.Count)
                continue;
            // The top level has no next one to pay for, so 50 levels need 49 costs. Extra columns
            // are allowed.
            if (costs.Length < MaxLevel - 1)
                return Fail($"{error} Row[{row + 1}] has {costs.Length} of the {MaxLevel - 1} costs needed", out message);
            mineUpgradeCostsDict[data[row]] = new(costs);
        }

        // With fewer rows than mines, the row count is also the index of the first mine left
        // without costs.
        return lines.Length >= data.Count
            ? Ok(out message)
            : Fail($"{error} Row[{lines.Length + 1}] is missing, for mine {data[lines.Length].Id}", out message);
    }

    private bool StageMine(string id, JsonNode? value)
    {
        var fields = Fields.Split(value);
        if (fields.Length < Mine.SaveFieldCount)
            return SaveReader.Refuse($"ERROR! JsonLoad: Mines bad split length ({Fields.Json(value)}) for key={id}");
        if (GetItemById(id) is not { } mine)
            return SaveReader.Refuse($"ERROR! JsonLoad: Mine item key not found: {id}");
        if (mine.ParseSave(fields) is not { } saved)
            return false;
        saveItems.Add(saved);
        return true;
    }

    private void OnGameDataLoad(bool loaded)
    {
        if (!loaded)
            return;
        followedTechs = GameData.techTree;
        followedTechs.MiningRate.OnTechValueUpdated.Subscribe(OnMiningRateTechChanged);
        followedTechs.CargoSpeed.OnTechValueUpdated.Subscribe(OnCargoSpeedTechChanged);
        followedTechs.CargoAmount.OnTechValueUpdated.Subscribe(OnCargoAmountTechChanged);
    }

    private void OnMiningRateTechChanged(float newValue) => data.ForEach(mine => mine.OnMiningRateTechChanged(true));

    private void OnCargoSpeedTechChanged(float newValue) => data.ForEach(mine => mine.OnCargoSpeedTechChanged(true));

    private void OnCargoAmountTechChanged(float newValue) => data.ForEach(mine => mine.OnCargoAmountTechChanged(true));

    /// <summary>A mine's row of costs with its running totals, which the net worth asks for twice a second.</summary>
    private sealed class MineUpgradeCost
    {
        private readonly BigInteger[] totals;

        public MineUpgradeCost(BigInteger[] costs)
        {
            this.costs = costs;
            totals = new BigInteger[costs.Length + 1];
            // Entry i is the sum of the first i costs: 10, 20 and 30 give 0, 10, 30 and 60.
            for (var i = 0; i < costs.Length; i++)
                totals[i + 1] = totals[i] + costs[i];
        }

        public BigInteger[] costs { get; }

        /// <summary>
        /// Reaching level 3 takes two upgrades, so it reads entry 2, which is 30 for the costs
        /// above. Levels 0 and 1 both cost nothing.
        /// </summary>
        public BigInteger TotalUpTo(int level) => totals[Math.Max(level - 1, 0)];
    }
}
