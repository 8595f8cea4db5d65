using static DeepDrill.Core.Mine;

namespace DeepDrill.Autoplay;

/// <summary>
/// When a player first got each thing, how far each run went, how long each level's goal held, and the longest they had
/// to wait with nothing to buy.
/// </summary>
public sealed class Timeline(TimeProvider clock)
{
    private static readonly TimeSpan firstHour = TimeSpan.FromHours(1);

    private readonly DateTimeOffset start = clock.GetUtcNow();
    private readonly List<First> firsts = [];
    private readonly HashSet<(EFirst, int)> seen = [];
    private readonly List<Run> runs = [new(TimeSpan.Zero, TimeSpan.Zero)];
    private readonly List<int> mostMinesByDay = [];
    private readonly List<Goal> goals = [];
    private readonly Dictionary<EMineLevelType, int> levelsBought = Enum.GetValues<EMineLevelType>().ToDictionary(t => t, _ => 0);
    private Dictionary<EMineLevelType, int> levelsHeld = [];
    private TimeSpan wait;

    public IReadOnlyList<First> Firsts => firsts;

    /// <summary>Time at the game.</summary>
    public TimeSpan Played { get; private set; }

    /// <summary>Time on the wall clock, absences included.</summary>
    public TimeSpan Elapsed => clock.GetUtcNow() - start;

    public TimeSpan LongestWait { get; private set; }

    public TimeSpan LongestWaitInFirstHour { get; private set; }

    /// <summary>The runs so far, the current one last.</summary>
    public IReadOnlyList<Run> Runs => runs;

    /// <summary>The most mines that were active at once on each day of the wall clock, from the first.</summary>
    public IReadOnlyList<int> MostMinesByDay => mostMinesByDay;

    /// <summary>Each level's goal as the top bar showed it, in order; the last one may still be open.</summary>
    public IReadOnlyList<Goal> Goals => goals;

    /// <summary>Mine levels bought on each track, over all runs.</summary>
    public IReadOnlyDictionary<EMineLevelType, int> LevelsBought => levelsBought;

    /// <summary>Mine levels bought on each track in the first hour at the game.</summary>
    public int[] LevelsBoughtInFirstHour { get; private set; } = [];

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

        if (GameData.prestige.CanPrestige)
            runs[^1].PrestigePossible ??= Played;
        var mines = GameData.mineManager.GetActiveMineCount();
        while (runs[^1].Reached.Count < mines)
            runs[^1].Reached.Add((Played, Elapsed));
        var day = (int)Elapsed.TotalDays;
        while (mostMinesByDay.Count <= day)
            mostMinesByDay.Add(mostMinesByDay.Count > 0 && mostMinesByDay.Count < day ? mostMinesByDay[^1] : 0);
        mostMinesByDay[day] = Math.Max(mostMinesByDay[day], mines);
        NoteGoal();
        CountLevels();
        if (Played <= firstHour)
            (LongestWaitInFirstHour, LevelsBoughtInFirstHour) = (LongestWait, levelsBought.Values.ToArray());
    }

    /// <summary>Ends the stretch of waiting: the time away brought money.</summary>
    internal void RecordAbsence() => wait = TimeSpan.Zero;

    internal void StartRun()
    {
        runs.Add(new(Played, Elapsed));
        levelsHeld = [];
        CountLevels();
    }

    private void NoteGoal()
    {
        var level = GameData.playerLevel;
        if (goals.Count > 0 && goals[^1].Level == level.DisplayLevel && goals[^1].Done is null)
        {
            if (level.CurrentReq is null)
                goals[^1] = goals[^1] with { Done = (Played, Elapsed) };
            return;
        }

        if (goals.Count > 0 && goals[^1].Done is null)
            goals[^1] = goals[^1] with { Done = (Played, Elapsed) };
        if (level.CurrentReq is { } goal)
            goals.Add(new(level.DisplayLevel, goal.Description, (Played, Elapsed), null));
    }

    /// <summary>Levels bought since the last turn: prestige sets every level back to 1, and techs leave them alone.</summary>
    private void CountLevels()
    {
        foreach (var track in Enum.GetValues<EMineLevelType>())
        {
            var held = GameData.mineManager.Data.Where(mine => mine.MineState == EMineState.Active)
                .Sum(mine => mine.GetLevel(track) - 1);
            levelsBought[track] += Math.Max(0, held - levelsHeld.GetValueOrDefault(track, held));
            levelsHeld[track] = held;
        }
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

    /// <summary>A run, from its start, with the time at which each number of active mines was first reached in it.</summary>
    public sealed record Run(TimeSpan Played, TimeSpan Elapsed)
    {
        public List<(TimeSpan Played, TimeSpan Elapsed)> Reached { get; } = [];

        /// <summary>Time at the game when it could first prestige in this run.</summary>
        public TimeSpan? PrestigePossible { get; set; }
    }

    /// <param name="Done">Null while it holds.</param>
    public sealed record Goal(
        int Level, string Text, (TimeSpan Played, TimeSpan Elapsed) Shown, (TimeSpan Played, TimeSpan Elapsed)? Done);
}
