/*
 * Turns a played timeline into the cells of one table row. Measure picks the figures that apply to
 * the member and judges them against their bounds, while FirstHour makes targets of the opening
 * ones for a new game. Through Member.Clock, visitors are judged on elapsed time and nonstop
 * players on played time, but the milestones of the first hour and of the first prestige are in
 * played time for both. Totals and levels come from the static GameData, so the game measured must
 * still be the one loaded.
 */
using DeepDrill.Scenes;
using static System.TimeSpan;

namespace DeepDrill.Autoplay;

/// <summary>The pacing that the game's data is tuned to, measured on one kind of player's game.</summary>
public static class Pacing
{
    /// <summary>
    /// These names are both the keys of Result.Cells and the headings in Columns. Table.Print
    /// leaves out a cell whose name is missing from Columns, and FirstHour throws when it looks up
    /// the goal of such a cell.
    /// </summary>
    public const string IdleFirstHour = "idle 1st h";
    public const string SecondMine = "2nd mine";
    public const string Refinery = "refinery";
    public const string Delivery = "delivery";
    public const string Crafter = "crafter";
    public const string Tracks = "tracks";
    public const string PrestigePossible = "prestige possible";
    public const string SecondRun = "2nd run";
    public const string CatchUp = "catch-up";
    public const string NoNewMine = "runs w/o new mine";
    public const string VersusNever = "vs never";
    public const string LastMine = "last mine";
    public const string Prestiges = "prestiges";
    public const string NothingNew = "nothing new";
    public const string OneGoal = "one goal";
    public const string VersusPlanner = "vs planner";
    public const string IdleEver = "idle ever";
    public const string AllOwned = "owned, free";

    /// <summary>
    /// The first two shares also make the goal text in Columns. The text for CatchUpShare is
    /// written out there, so the two must be changed together.
    /// </summary>
    private const double SecondRunShare = 0.6;
    private const double LeastTrackShare = 0.15;
    private const double CatchUpShare = 1.0 / 3;

    private static readonly EFirst[] newsKinds =
    [
        EFirst.Mine, EFirst.RefinedRecipe, EFirst.CraftedRecipe, EFirst.RefinerySlot, EFirst.CrafterSlot, EFirst.Tech,
        EFirst.LevelDone,
    ];

    /// <summary>The columns of the table, with their goals, in order. The first ones are those of the first hour.</summary>
    public static readonly (string Name, string Goal)[] Columns =
    [
        (IdleFirstHour, "< 2 min"), (SecondMine, "1-3 min"), (Refinery, "5-20 min"), (Delivery, "<= 20 s"),
        (Crafter, "25-60 min"), (Tracks, $">= {LeastTrackShare:0%} each"), (PrestigePossible, "2-5 h"),
        (SecondRun, $"<= {SecondRunShare:0%}"), (CatchUp, "<= 1/3 run"), (NoNewMine, "<= 1"), (VersusNever, "ahead d5+, 1.5x"),
        (LastMine, "20h-4d/3-8w/4-10w"), (Prestiges, "15-50"), (NothingNew, "<= 3 h/3 d"), (OneGoal, "<= 1 h/1 d"),
        (VersusPlanner, "1.5x/floor 4x"), (IdleEver, "< 1 day"), (AllOwned, "all"),
    ];

    /// <summary>
    /// Table.Print takes this many columns from the front of Columns for a first-hour table, so the
    /// count has to follow any change to the entries up to Tracks.
    /// </summary>
    public const int FirstHourColumns = 6;

    /// <summary>The techs on the graph; the graph is the same in every run.</summary>
    private static int? techCount;

    /// <summary>The bounds of the last mine, on the clock of each kind of player.</summary>
    private static (TimeSpan Least, TimeSpan Most) LastMineBounds(Member member) => member.Visits switch
    {
        null => (FromHours(20), FromDays(4)),
        { Name: "2x10" } => (FromDays(28), FromDays(70)),
        _ => (FromDays(21), FromDays(56)),
    };

    /// <summary>The first hour's targets, for a new game played by the planner.</summary>
    public static List<Target> FirstHour(Player player)
    {
        player.Play(FromHours(1));
        var cells = Measure(Population.Find(Population.Planner)!, player, firstHourOnly: true).Cells;
        var goals = Columns.ToDictionary(column => column.Name, column => column.Goal);
        return [.. cells.Select(cell => new Target(cell.Key, goals[cell.Key], cell.Value.Text, cell.Value.Met != false))];
    }

    /// <summary>The row of one kind of player, from its game so far.</summary>
    public static Result Measure(Member member, Player player, bool firstHourOnly)
    {
        var timeline = player.Timeline;
        var isMain = !member.IsVisiting && !member.IsFloor;
        var isPlanner = member.Name == Population.Planner;
        Dictionary<string, Cell> cells = [];
        List<string> notes = [];
        var refining = timeline.Find(EFirst.RefineryRunning)?.Played;
        if (isMain)
        {
            cells[IdleFirstHour] = Between(timeline.LongestWaitInFirstHour, null, FromSeconds(119));
            cells[SecondMine] = Between(timeline.Find(EFirst.Mine, 2)?.Played, FromMinutes(1), FromMinutes(3));
            cells[Refinery] = Between(refining, FromMinutes(5), FromMinutes(20));
        }

        if (isPlanner)
        {
            cells[Delivery] = Between(timeline.Find(EFirst.Delivery)?.Played, null, FromSeconds(20));
            cells[Crafter] = Between(timeline.Find(EFirst.CrafterRunning)?.Played, FromMinutes(25), FromMinutes(60));
            var bought = timeline.LevelsBoughtInFirstHour;
            // The divisor is at least 1, so with nothing bought each share is 0 and the cell
            // misses. Levels of 5, 4 and 1 give 50/40/10, which misses too, as the smallest share
            // is under 15%.
            var shares = bought.Select(levels => (double)levels / Math.Max(1, bought.Sum())).ToList();
            cells[Tracks] = new(string.Join("/", shares.Select(share => $"{share * 100:0}")), shares.Min() >= LeastTrackShare);
        }

        var runs = timeline.Runs;
        var firstPrestige = timeline.Find(EFirst.PrestigePossible)?.Played;
        var visiting = member.IsVisiting;
        var now = member.Clock((timeline.Played, timeline.Elapsed));
        var mineCount = GameData.mineManager.Data.Count;
        var lastMine = timeline.Find(EFirst.Mine, mineCount);
        // The result holds the same cells and notes objects as the locals, so what is added to
        // them below still reaches it.
        var result = new Result
        {
            Habit = member.Name,
            Cells = cells,
            Notes = notes,
            FirstPrestige = firstPrestige,
            LastMine = lastMine is null ? null : member.Clock((lastMine.Played, lastMine.Elapsed)),
            End = now,
            Mines = timeline.Count(EFirst.Mine),
            MostMinesByDay = [.. timeline.MostMinesByDay],
        };
        if (firstHourOnly)
            return result;

        if (isMain || member.IsFloor)
        {
            var possible = Between(firstPrestige, FromHours(2), FromHours(5));
            // The floor player's figure is only for information, so its verdict is cleared.
            cells[PrestigePossible] = isMain ? possible : possible with { Met = null };
        }

        if (isPlanner && runs is [var first, var second, ..] && first.PrestigePossible is { } one)
        {
            // The first run starts at zero, so its time needs no subtraction. If prestige was
            // possible at 4 h in the first run, and the second began at 5 h and got there at 7 h,
            // the share is 2 / 4 = 50%. A second run that has not got there gives null, which
            // reads "never" and fails the comparison.
            var share = (second.PrestigePossible - second.Played) / one;
            cells[SecondRun] = new(share is null ? "never" : $"{share:0%}", share <= SecondRunShare);
        }

        if (member.Prestige != EPrestige.Never && !member.IsFloor)
        {
            cells[CatchUp] = CatchUpCell(runs, member.Clock, now);
            cells[NoNewMine] = NoNewMineCell(runs);
        }

        var bounds = LastMineBounds(member);
        var lastMineCell = result.LastMine is { } last
            ? Between(last, bounds.Least, bounds.Most)
            : new Cell($"mine {result.Mines} at {Target.Text(now)}", false);
        cells[LastMine] = member.IsFloor ? lastMineCell with { Met = null } : lastMineCell;
        if (isMain)
        {
            cells[Prestiges] = lastMine is null
                ? new($"{GameData.prestige.Level} so far", false)
                : new($"{lastMine.PrestigeLevel}", lastMine.PrestigeLevel is >= 15 and <= 50);
        }

        var end = result.LastMine ?? now;
        // The start and the end are added as markers, so there is at least one gap even in a game
        // without news. Firsts after the last mine are left out. The pairing relies on Firsts
        // being in time order: news at 1 h and 5 h with the end at 6 h gives gaps of 1, 4 and 1 h,
        // and the lull is 4 h.
        var news = timeline.Firsts.Where(first => newsKinds.Contains(first.Kind))
            .Select(first => (Time: member.Clock((first.Played, first.Elapsed)), What: $"{first.Kind} {first.Number} {first.Name}"))
            .Where(first => first.Time <= end)
            .Prepend((Time: TimeSpan.Zero, What: "the start")).Append((Time: end, What: "the end")).ToList();
        var lull = news.Zip(news.Skip(1), (before, after) => (Span: after.Time - before.Time, before.What, After: after.What))
            .MaxBy(gap => gap.Span);
        notes.Add($"longest with nothing new: {Target.Text(lull.Span)}, from {lull.What} to {lull.After}");
        if (!member.IsFloor)
            cells[NothingNew] = Between(lull.Span, null, visiting ? FromDays(3) : FromHours(3));

        // A goal that is still open counts up to now, so one that holds the player to the end is
        // not missed.
        var held = timeline.Goals
            .Select(goal => (goal.Text, Span: (goal.Done is { } done ? member.Clock(done) : now) - member.Clock(goal.Shown)))
            .MaxBy(goal => goal.Span);
        if (held.Text is not null)
            notes.Add($"longest goal: \"{held.Text}\", {Target.Text(held.Span)}");
        if (member.Buyer == Population.Goal && held.Text is not null)
            cells[OneGoal] = Between(held.Span, null, visiting ? FromDays(1) : FromHours(1));

        if (member.IsFloor)
            cells[IdleEver] = Between(timeline.LongestWait, null, FromDays(1) - FromSeconds(1));
        if (member.PlaysOn)
            cells[AllOwned] = OwnedCell(timeline);
        return result;
    }

    private static Cell Between(TimeSpan? measured, TimeSpan? least, TimeSpan? most)
    {
        var target = Target.Between("", measured, least, most);
        return new(target.Measured, target.IsMet);
    }

    /// <summary>From the third run on, the time each took to get back to the best mine of the run before, as its share.</summary>
    internal static Cell CatchUpCell(IReadOnlyList<Timeline.Run> runs, Func<(TimeSpan, TimeSpan), TimeSpan> clock, TimeSpan now)
    {
        List<(bool Late, double Share, int Run)> measured = [];
        for (var k = 2; k < runs.Count; k++)
        {
            var (before, run) = (runs[k - 1], runs[k]);
            var (start, previous) = (clock((run.Played, run.Elapsed)), clock((before.Played, before.Elapsed)));
            var length = start - previous;
            var stop = k + 1 < runs.Count ? clock((runs[k + 1].Played, runs[k + 1].Elapsed)) : now;
            // The run is back once it has bought as many mines as the run before did in all. If
            // that one lasted 4 h and bought 3 mines, and this one has its third after 1 h, the
            // share is 25%.
            var back = run.Reached.Count >= before.Reached.Count
                ? clock(run.Reached[before.Reached.Count - 1]) - start
                : (TimeSpan?)null;
            // The run in progress is left out while it can still be back within a third of the
            // length of the run before. A finished run that fell short is counted as late, with
            // its whole length.
            if (back is null && k == runs.Count - 1 && stop - start <= length * CatchUpShare)
                continue;
            measured.Add((back is null, (back ?? stop - start) / length, k + 1));
        }

        if (measured.Count == 0)
            return new(runs.Count == 1 ? "1 run" : $"{runs.Count} runs", null);

        // A run that is not back yet has taken longer than its share so far, and is worse than any that is.
        var (late, share, worst) = measured.Max();
        // Tuples compare by their first item, then by the next, so Max puts lateness before share.
        // A late run misses even with a small share, such as ">20%".
        return new($"{(late ? ">" : "")}{share:0%}, run {worst}", !late && share <= CatchUpShare);
    }

    /// <summary>The most finished runs in a row that bought no mine beyond the best of all runs before.</summary>
    internal static Cell NoNewMineCell(IReadOnlyList<Timeline.Run> runs)
    {
        var (best, streak, longest) = (0, 0, 0);
        // Runs that reach 3, 5, 5, 4 and 6 mines give streaks of 0, 0, 1, 2 and 0, so the longest
        // is 2 and the cell misses.
        for (var k = 0; k < runs.Count; k++)
        {
            var isNew = runs[k].Reached.Count > best;
            best = Math.Max(best, runs[k].Reached.Count);
            // The last run is still open, so lacking a new mine is not yet held against it.
            if (k == runs.Count - 1 && !isNew)
                break;
            streak = isNew ? 0 : streak + 1;
            longest = Math.Max(longest, streak);
        }
        return new($"{longest}", longest <= 1);
    }

    /// <summary>Every level, recipe, slot and tech on the graph, got without paying.</summary>
    public static bool OwnsEverything(Timeline timeline) => Owned(timeline).All(kind => kind.Owned == kind.Total);

    private static Cell OwnedCell(Timeline timeline)
    {
        var owned = Owned(timeline);
        return new(string.Join(" ", owned.Select(kind => $"{kind.Owned}/{kind.Total}")), OwnsEverything(timeline));
    }

    /// <summary>
    /// Pairs the firsts counted in the timeline with the totals in the game data, in the order
    /// levels, recipes, slots, techs, which the cell's text follows. The tech total is loaded once
    /// and kept in techCount, as the stop condition in Playthrough may ask for it many times.
    /// </summary>
    private static (int Owned, int Total)[] Owned(Timeline timeline)
    {
        var count = timeline.Count;
        return
        [
            (count(EFirst.LevelDone), GameData.playerLevel.MaxLevel),
            (count(EFirst.RefinedRecipe) + count(EFirst.CraftedRecipe), Stock.Recipes.Count()),
            (count(EFirst.RefinerySlot) + count(EFirst.CrafterSlot), SlotCostData.AllTypes.Sum(slots => slots.SlotCosts.Count)),
            (count(EFirst.Tech), techCount ??= new Research(TechNode.LoadAll()).Techs.Count()),
        ];
    }
}
