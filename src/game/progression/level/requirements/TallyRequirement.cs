namespace DeepDrill.Progression;

/// <summary>A requirement that adds up what happens during its level, and so has to save its own count.</summary>
public abstract class TallyRequirement(BigInteger target) : CountingRequirement(target)
{
    public sealed override string GetSaveString() => Fields.Write(Current);

    public sealed override bool LoadFromSaveString(string saveString, string debugKey)
    {
        if (!Fields.TryCount(saveString, out BigInteger count))
            return SaveReader.Refuse(LoadError(saveString, debugKey));
        CountTo(count);
        return true;
    }

    protected abstract string LoadError(string saveString, string debugKey);

    protected void Add(BigInteger amount) => CountTo(Current + amount);
}
