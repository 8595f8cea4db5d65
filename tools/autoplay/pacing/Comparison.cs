/*
 * Fills the two columns that compare players, once their games are measured. Fill looks up each
 * row's counterpart by habit name, either the same comer who never prestiges or the nonstop
 * planner, and writes a cell into that row's Cells. The verdicts rest on MostMinesByDay, LastMine
 * and FirstPrestige, with End used as a lower bound where the last mine was not reached.
 */
namespace DeepDrill.Autoplay;

/// <summary>The columns that compare one kind of player with another, once all have played.</summary>
public static class Comparison
{
    public static void Fill(IReadOnlyList<Result> results)
    {
        var byHabit = results.ToDictionary(result => result.Habit);
        var planner = byHabit.GetValueOrDefault(Population.Planner);
        foreach (var result in results)
        {
            var member = Population.Find(result.Habit)!;
            if (member.Settler is { } name)
            {
                result.Cells[Pacing.VersusNever] = byHabit.TryGetValue(name, out var settler)
                    ? VersusSettler(result, settler)
                    : new("no settler", null);
            }

            if (member.Name is Population.Cheapest or Population.NoFactory)
            {
                result.Cells[Pacing.VersusPlanner] =
                    planner is null ? new("no planner", null) : VersusPlannerCell(result, planner, member.IsFloor);
            }
        }
    }

    /// <summary>Whether one who prestiges has more mines each day from the fifth on, and how much sooner it has all.</summary>
    internal static Cell VersusSettler(Result result, Result settler)
    {
        var (mine, theirs) = (result.MostMinesByDay, settler.MostMinesByDay);
        int? behind = null;
        // Index 4 is the fifth day. A game that ended sooner keeps its last day's figure, as the
        // index is held at the end of its array.
        for (var day = 4; day < Math.Max(mine.Length, theirs.Length); day++)
        {
            var (own, other) = (mine[Math.Min(day, mine.Length - 1)], theirs[Math.Min(day, theirs.Length - 1)]);
            // With all its mines bought, the settler can at best tie it from its last day on, so a
            // tie there does not count as behind.
            if (result.LastMine is not null && day >= mine.Length - 1)
                break;
            if (own <= other)
            {
                behind = day + 1;
                break;
            }
        }

        if (result.LastMine is not { } last)
            return new($"{(behind is null ? "ahead" : $"day {behind}")}, no last mine", false);
        // A settler without a last mine gives only a lower bound: an end at 60 days against 30
        // reads ">2.0x".
        var factor = (settler.LastMine ?? settler.End) / last;
        var text = $"{(behind is null ? "ahead" : $"day {behind}")}, {(settler.LastMine is null ? ">" : "")}{factor:0.0}x";
        return new(text, behind is null && factor >= 1.5);
    }

    private static Cell VersusPlannerCell(Result result, Result planner, bool isFloor)
    {
        var first = result.FirstPrestige / planner.FirstPrestige;
        if (isFloor)
            return new(Times(first), first <= 4);
        if (planner.LastMine is null)
            return new($"{Times(first)}, planner short", null);
        var last = (result.LastMine ?? result.End) / planner.LastMine;
        // A null ratio fails both comparisons, so a first prestige that never became possible is a
        // miss.
        var within = (double? ratio) => ratio >= 1 / 1.5 && ratio <= 1.5;
        var text = $"{Times(first)}, {(result.LastMine is null ? ">" : "")}{Times(last)}";
        return new(text, within(first) && result.LastMine is not null && within(last));
    }

    private static string Times(double? ratio) => ratio is { } value ? $"{value:0.0}x" : "never";
}
