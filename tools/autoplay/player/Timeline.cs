namespace DeepDrill.Autoplay;

/// <summary>When a player first got each thing, and the longest they had to wait with nothing to buy.</summary>
public sealed class Timeline(TimeProvider clock)
{
    private readonly DateTimeOffset start = clock.GetUtcNow();
    private readonly List<First> firsts = [];
    private readonly HashSet<(EFirst, int)> seen = [];
    private TimeSpan wait;

    public IReadOnlyList<First> Firsts => firsts;

    /// <summary>Time at the game.</summary>
    public TimeSpan Played { get; private set; }

    /// <summary>Time on the wall clock, absences included.</summary>
    public TimeSpan Elapsed => clock.GetUtcNow() - start;

    public TimeSpan LongestWait { get; private set; }

    /// <summary>The first of that kind and number, which counts from 1; null when it has not happened.</summary>
    public First? Find(EFirst kind, int number = 1) =>
        seen.Contains((kind, number)) ? firsts.Find(first => first.Kind == kind && first.Number == number) : null;

    public int Count(EFirst kind) => firsts.Count(first => first.Kind == kind);

    internal void RecordTurn(TimeSpan length, bool couldBuy)
    {
        Played += length;
        wait = couldBuy ? TimeSpan.Zero : wait + length;
        if (wait > LongestWait)
            LongestWait = wait;

        Note(EFirst.Delivery, GameData.baseItemManager.Data[0].Amount > 0 ? 1 : 0);
        Note(EFirst.Mine, GameData.mineManager.Data, mine => mine.MineState == EMineState.Active, mine => mine.DisplayName);
        Note(EFirst.RefinerySlot, GameData.refinedSlotCosts.CurrentLockIndex);
        Note(EFirst.CrafterSlot, GameData.craftedSlotCosts.CurrentLockIndex);
        Note(EFirst.RefineryRunning, GameData.refineryManager.ActiveItems.Any(entry => entry.ConsumedReq) ? 1 : 0);
        Note(EFirst.CrafterRunning, GameData.crafterManager.ActiveItems.Any(entry => entry.ConsumedReq) ? 1 : 0);
        Note(EFirst.RefinedRecipe, GameData.refinedItemManager.Data, item => item.IsUnlocked, item => item.DisplayName);
        Note(EFirst.CraftedRecipe, GameData.craftedItemManager.Data, item => item.IsUnlocked, item => item.DisplayName);
        Note(EFirst.Tech, GameData.techTree.BaseTechs, tech => tech.IsActive, tech => tech.Id);
        Note(EFirst.LevelDone, GameData.playerLevel.DisplayLevel - (GameData.playerLevel.CurrentReq is null ? 0 : 1));
        Note(EFirst.PrestigePossible, GameData.prestige.CanPrestige ? 1 : 0);
    }

    private void Note<T>(EFirst kind, IReadOnlyList<T> things, Func<T, bool> isOwned, Func<T, string> nameOf)
    {
        for (var i = 0; i < things.Count; i++)
        {
            if (isOwned(things[i]) && !seen.Contains((kind, i + 1)))
                Note(kind, i + 1, nameOf(things[i]));
        }
    }

    private void Note(EFirst kind, int number, string name = "")
    {
        if (number > 0 && seen.Add((kind, number)))
            firsts.Add(new(kind, number, name, Played, Elapsed, GameData.prestige.Level));
    }
}
