/*
 * Plays one member's game from launch to its stop condition, then measures it and writes its
 * timeline to a text file. Play picks the schedule from the member's visits, hands the player to
 * Pacing.Measure, and passes the result with the timeline to Write. Measure and Write both read
 * the static GameData, so they have to run while this game is the one loaded.
 */
namespace DeepDrill.Autoplay;

/// <summary>One kind of player's game, from a new start to the last mine or to its bound.</summary>
public static class Playthrough
{
    /// <param name="bounds">Time at the game for one who never leaves, and time on the clock for a visitor.</param>
    /// <param name="folder">Where the timeline of firsts is written.</param>
    public static Result Play(
        Member member, int seed, DirectoryInfo? content, bool firstHourOnly, (TimeSpan Nonstop, TimeSpan Visiting) bounds,
        DirectoryInfo folder)
    {
        using var game = new GameHarness(seed: seed);
        if (content is not null)
            game.WithContent(content.FullName);
        var player = new Player(game.Launch(), member.NewHabit());
        var hour = TimeSpan.FromHours(1);
        // For a visitor the hour is counted at the game, so it is spread over several visits. A
        // nonstop player is just played for an hour, without the prestiges of PlayNonstop.
        Func<bool> until = firstHourOnly ? () => player.Timeline.Played >= hour : IsDone;
        if (member.Visits is { } visits)
            player.PlayVisits(visits, member.Prestige, bounds.Visiting, until);
        else if (firstHourOnly)
            player.Play(hour);
        else
            player.PlayNonstop(bounds.Nonstop, IsDone);

        var result = Pacing.Measure(member, player, firstHourOnly);
        File.WriteAllText(Path.Join(folder.FullName, $"{member.Name}.txt"), Write(member, player.Timeline, result));
        return result;

        // The last mine ends the game, except that a member who plays on must also own everything.
        bool IsDone() =>
            player.Timeline.Count(EFirst.Mine) == GameData.mineManager.Data.Count
            && (!member.PlaysOn || Pacing.OwnsEverything(player.Timeline));
    }

    private static string Write(Member member, Timeline timeline, Result result)
    {
        var text = new System.Text.StringBuilder();
        text.AppendLine($"{member.Name}: {member.Buyer}, {member.Visits?.Name ?? "nonstop"}, prestige {member.Prestige}");
        text.AppendLine($"{"elapsed",12}{"played",12}  prestige  first");
        foreach (var (kind, number, name, played, elapsed, prestige) in timeline.Firsts)
            text.AppendLine($"{Target.Text(elapsed),12}{Target.Text(played),12}{prestige,10}  {kind} {number} {name}");
        text.AppendLine().AppendLine($"{"elapsed",12}{"played",12}  run: mines, and when it was back to the best of the run before");
        foreach (var (i, run) in timeline.Runs.Index())
        {
            // The purchase that draws level has the index best - 1: after a run of 4 mines, it is
            // the fourth of this run. The first run has nothing to match.
            var best = i == 0 ? 0 : timeline.Runs[i - 1].Reached.Count;
            var back = best > 0 && run.Reached.Count >= best
                ? $", back after {Target.Text(member.Clock(run.Reached[best - 1]) - member.Clock((run.Played, run.Elapsed)))}"
                : "";
            text.AppendLine($"{Target.Text(run.Elapsed),12}{Target.Text(run.Played),12}  run {i + 1}: {run.Reached.Count}{back}");
        }
        text.AppendLine().AppendLine($"{"shown",12}{"held",12}  goal");
        foreach (var goal in timeline.Goals)
        {
            // This is time at the game for visitors too, while the longest goal that Measure notes
            // is on the member's own clock.
            var held = goal.Done is { } done ? Target.Text(done.Played - goal.Shown.Played) : "open";
            text.AppendLine($"{Target.Text(goal.Shown.Elapsed),12}{held,12}  {goal.Level} {goal.Text}");
        }
        text.AppendLine().AppendLine("levels at the end, rate/speed/amount");
        foreach (var mine in GameData.mineManager.Data.Where(mine => mine.MineState == EMineState.Active))
        {
            // The tracks come in the order of the enum's values, which the heading's
            // rate/speed/amount has to match.
            var levels = Enum.GetValues<Mine.EMineLevelType>().Select(track => mine.GetLevel(track));
            text.AppendLine($"{string.Join("/", levels),12}  {mine.DisplayName}");
        }

        text.AppendLine();
        foreach (var (column, cell) in result.Cells)
            text.AppendLine($"{column,-20}{cell}");
        result.Notes.ForEach(note => text.AppendLine(note));
        return text.ToString();
    }
}
