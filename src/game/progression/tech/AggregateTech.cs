namespace DeepDrill.Progression;

/// <summary>One effect of the tech tree: the sum of its active techs and of the temporary boosts laid on top.</summary>
public sealed class AggregateTech : IDisposable
{
    private readonly List<BaseTech> techs = [];
    private readonly Dictionary<string, float> tempBoosters = [];
    private readonly SubscriptionEvent<float> onTechValueUpdated = new();

    public AggregateTech(string techId)
    {
        this.techId = techId;
        onTechValueUpdated.GetValue = GetValue;
    }

    /// <summary>The effect id, which techs name as their type.</summary>
    public string techId { get; }

    public float Value { get; private set; }

    /// <summary>Calls a new subscriber at once with the current sum.</summary>
    public IReadOnlySubscription<float> OnTechValueUpdated => onTechValueUpdated;

    public float GetValue() => Value;

    /// <summary>Takes ownership of the tech and follows its state.</summary>
    public void AddTech(BaseTech tech)
    {
        techs.Add(tech);
        tech.SubScribe(_ => UpdateTechValue());
    }

    public void AddTempBooster(string id, float value)
    {
        if (tempBoosters.TryAdd(id, value))
            UpdateTechValue();
        else
            Log.Error($"ERROR! Tech: {techId}. Booster {id} already active.");
    }

    public void RemoveTempBooster(string id)
    {
        if (tempBoosters.Remove(id))
            UpdateTechValue();
    }

    public void Dispose()
    {
        foreach (var tech in techs)
            tech.Dispose();
        techs.Clear();
        tempBoosters.Clear();
        onTechValueUpdated.Dispose();
    }

    // Summed afresh every time, so that boosts coming and going leave no rounding error behind.
    private void UpdateTechValue()
    {
        Value = 0;
        foreach (var tech in techs)
        {
            if (tech.IsActive)
                Value += tech.Value;
        }
        foreach (var boost in tempBoosters.Values)
            Value += boost;
        onTechValueUpdated.FireCallbacks();
    }
}
