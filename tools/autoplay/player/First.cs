namespace DeepDrill.Autoplay;

/// <summary>The kinds of thing that a timeline notes.</summary>
public enum EFirst
{
    Delivery,
    Mine,
    RefinerySlot,
    CrafterSlot,
    RefineryRunning,
    CrafterRunning,
    RefinedRecipe,
    CraftedRecipe,
    Tech,
    LevelDone,
    PrestigePossible,
}

/// <summary>Something that happened for the first time in any run.</summary>
/// <param name="Number">Its place in its data file, from 1.</param>
public sealed record First(EFirst Kind, int Number, string Name, TimeSpan Played, TimeSpan Elapsed, int PrestigeLevel);
