namespace DeepDrill.Autoplay;

/// <summary>How long a player stays at the game, and when they prestige. Each tells whether its goal was met in time.</summary>
public static class Schedules
{
    private static readonly TimeSpan nonstopStall = TimeSpan.FromMinutes(15);
    private static readonly TimeSpan visitingStall = TimeSpan.FromDays(1);

    /// <summary>Never leaves, and prestiges when it has stalled.</summary>
    /// <param name="limit">Time at the game.</param>
    public static bool PlayNonstop(this Player player, TimeSpan limit, Func<bool> until)
    {
        var end = player.Timeline.Played + limit;
        Func<bool> isDue = () => until() || HasStalled(player.Timeline, visiting: false);
        while (player.Play(end - player.Timeline.Played, isDue) && !until())
            player.Prestige();
        return until();
    }

    /// <summary>
    /// Comes for short visits. A visit may begin a new run once it has spent a fifth of its time on what the absence brought.
    /// </summary>
    /// <param name="limit">Time on the wall clock.</param>
    public static bool PlayVisits(this Player player, Visits visits, EPrestige rule, TimeSpan limit, Func<bool> until)
    {
        var end = player.Timeline.Elapsed + limit;
        for (var visit = 0; player.Timeline.Elapsed < end; visit = (visit + 1) % visits.Gaps.Length)
        {
            var start = player.Timeline.Played;
            if (player.Play(visits.Length / 5, until))
                return true;
            var isDue = rule switch
            {
                EPrestige.Daily => visit == 0 && IsWorthStartingOver(),
                EPrestige.Stalled => HasStalled(player.Timeline, visiting: true),
                _ => false,
            };
            if (isDue)
                player.Prestige();
            if (player.Play(start + visits.Length - player.Timeline.Played, until))
                return true;
            player.Leave(visits.Gaps[visit] - visits.Length);
        }
        return false;
    }

    /// <summary>Four short visits a day, the first of which may start over.</summary>
    public static bool PlayCasually(this Player player, TimeSpan limit, Func<bool> until) =>
        player.PlayVisits(Visits.FourOfFifteen, EPrestige.Daily, limit, until);

    private static bool HasStalled(Timeline timeline, bool visiting)
    {
        var runs = timeline.Runs;
        if (!GameData.prestige.CanPrestige || runs[^1].Reached.Count == 0)
            return false;
        TimeSpan Clock((TimeSpan Played, TimeSpan Elapsed) time) => visiting ? time.Elapsed : time.Played;
        var now = Clock((timeline.Played, timeline.Elapsed));
        var started = Clock((runs[^1].Played, runs[^1].Elapsed));
        var before = runs.Count > 1 ? started - Clock((runs[^2].Played, runs[^2].Elapsed)) : TimeSpan.Zero;
        var floor = visiting ? visitingStall : nonstopStall;
        return now - Clock(runs[^1].Reached[^1]) >= new[] { floor, (now - started) / 4, before / 4 }.Max();
    }

    /// <summary>With every mine bought, only a level that counts purchases is a reason to start over.</summary>
    private static bool IsWorthStartingOver() =>
        GameData.prestige.CanPrestige
        && (GameData.mineManager.GetActiveMineCount() < GameData.mineManager.Data.Count
            || GameData.playerLevel.CurrentReq is PlayerLevel.MineUnlock or PlayerLevel.UpgradeMine);
}
