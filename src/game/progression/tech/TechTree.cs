/*
 * Loads the techs from the data file and hands each to the effect sum named by its type.
 * ActivateTech is the paid way to switch one on, and the tech's callback then refreshes the sum. A
 * save holds only the ids of active techs: CreateDataFromSave turns them back into techs, which
 * needs Load to have run, and SetDataFromSave switches those on. Disposal runs through the
 * effects, which own the techs.
 */
namespace DeepDrill.Progression;

/// <summary>Every tech, and the twelve effect sums they feed. Which tech opens which is the research screen's business.</summary>
public sealed class TechTree : LoadableData, ISaveable
{
    private const string TemplateKey = "tech_template";

    /// <summary>
    /// Keyed by effect id. These keys are also the only tech types that Load accepts.
    /// </summary>
    private readonly Dictionary<string, AggregateTech> effects = [];
    private readonly List<BaseTech> baseTechs = [];
    private readonly Dictionary<string, BaseTech> baseTechsById = [];
    /// <summary>
    /// The techs named by the last parsed save, held between CreateDataFromSave and
    /// SetDataFromSave.
    /// </summary>
    private readonly List<BaseTech> saveData = [];

    public TechTree(string filePath, string debugKey) : base(filePath, debugKey)
    {
        BaseItemValue = Effect("base_item_value");
        RefinedItemValue = Effect("refined_item_value");
        CraftedItemValue = Effect("crafted_item_value");
        MiningRate = Effect("mining_rate");
        CargoSpeed = Effect("cargo_speed");
        CargoAmount = Effect("cargo_amount");
        RefineryBaseSpeed = Effect("refinery_base_speed");
        RefinerySpeed = Effect("refinery_speed");
        RefineryResUsed = Effect("refinery_res_used");
        CrafterBaseSpeed = Effect("crafter_base_speed");
        CrafterSpeed = Effect("crafter_speed");
        CrafterResUsed = Effect("crafter_res_used");

        // Creates and registers in one step. An effect made without it would receive no techs from
        // Load and would not be disposed.
        AggregateTech Effect(string id) => effects[id] = new AggregateTech(id);
    }

    public AggregateTech BaseItemValue { get; }

    public AggregateTech RefinedItemValue { get; }

    public AggregateTech CraftedItemValue { get; }

    public AggregateTech MiningRate { get; }

    public AggregateTech CargoSpeed { get; }

    public AggregateTech CargoAmount { get; }

    public AggregateTech RefineryBaseSpeed { get; }

    public AggregateTech RefinerySpeed { get; }

    public AggregateTech RefineryResUsed { get; }

    public AggregateTech CrafterBaseSpeed { get; }

    public AggregateTech CrafterSpeed { get; }

    public AggregateTech CrafterResUsed { get; }

    /// <summary>In file order.</summary>
    public IReadOnlyList<BaseTech> BaseTechs => baseTechs;

    public string SaveKey => "TechTree";

    public BaseTech? GetTech(string id) => baseTechsById.GetValueOrDefault(id);

    /// <summary>Researches a tech. False, with nothing taken, when it is active already or can't be paid for.</summary>
    public bool ActivateTech(BaseTech tech)
    {
        // The active check comes first, so a tech that is on is not charged again. Costs are gone
        // before Activate runs, so its subscribers see the balance after payment.
        if (tech.IsActive || !tech.CheckAndConsumeCosts())
            return false;
        Analytics.TechUnclocked(tech.Id);
        return tech.Activate();
    }

    public override bool Load(out string message)
    {
        if (!TryReadJson($"ERROR! {DebugKey} File not found at path=", out var json, out message))
            return false;

        foreach (var (id, node) in json)
        {
            if (id == TemplateKey)
                continue;
            // One unusable entry, or one with an unknown type, fails the whole load.
            if (BaseTech.Parse(id, node) is not { } tech)
                return Fail($"ERROR! {DebugKey} Failed to parse item {id}", out message);
            if (!effects.TryGetValue(tech.TechType, out var effect))
                return Fail($"ERROR! Loaded tech: {id}: Does not have a valid type: {tech.TechType}", out message);

            // The effect subscribes to the tech here. A freshly parsed tech is inactive, so
            // loading alone leaves the sums at 0.
            effect.AddTech(tech);
            baseTechs.Add(tech);
            baseTechsById[id] = tech;
        }
        return Ok(out message);
    }

    /// <summary>
    /// Gives one text of ids in file order, such as "mining_rate_prem_1,cargo_speed_prem_1" for two
    /// active techs. A tech id must therefore contain no comma.
    /// </summary>
    public JsonNode GetSaveJson() => new JsonObject { [SaveKey] = string.Join(',', baseTechs.Where(tech => tech.IsActive)) };

    public bool CreateDataFromSave(JsonNode node)
    {
        saveData.Clear();
        if (node is not JsonObject members || !members.TryGetPropertyValue(SaveKey, out var ids))
            return SaveReader.Refuse($"ERROR! TechTree. Save does not have key {SaveKey}");

        var allKnown = true;
        // With no active tech the saved text is empty, so blank parts are skipped instead of being
        // reported as unknown ids.
        foreach (var id in Fields.Split(ids).Where(id => !string.IsNullOrWhiteSpace(id)))
        {
            // An unknown id makes the result false but does not end the loop, so the remaining ids
            // are still looked up and the known ones staged.
            if (GetTech(id) is { } tech)
                saveData.Add(tech);
            else
                allKnown = SaveReader.Refuse($"ERROR! TechTree. Tech not found with id{id}");
        }
        return allKnown;
    }

    public void SetDataFromSave()
    {
        // Uses Activate and not ActivateTech, because restoring must not take the costs. Techs
        // that are already on are left as they are.
        foreach (var tech in saveData)
            tech.Activate();
    }

    /// <summary>Leaves the sums as they are: the reload that follows builds new ones.</summary>
    public void ResetForPrestige()
    {
        // Premium techs stay active, so a save written after this lists them alone.
        foreach (var tech in baseTechs.Where(tech => !tech.IsPremium))
            tech.Reset(triggerCallbacks: false);
    }

    public override void Dispose()
    {
        // Each effect disposes the techs it was given, and Load gives every tech it keeps to an
        // effect, so baseTechs needs no pass of its own.
        foreach (var effect in effects.Values)
            effect.Dispose();
    }
}
