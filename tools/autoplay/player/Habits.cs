namespace DeepDrill.Autoplay;

/// <summary>When a player comes to the game, and when they prestige. Each tells whether its goal was met in time.</summary>
public static class Habits
{
    private static readonly TimeSpan visitLength = TimeSpan.FromMinutes(15);

    /// <summary>From the start of each of a day's visits to that of the next; the last spans the night.</summary>
    private static readonly TimeSpan[] visitGaps = [.. new[] { 4.5, 5, 4.5, 10 }.Select(TimeSpan.FromHours)];

    /// <summary>Four short visits a day. The first may begin a new run, once it has spent what the night brought.</summary>
    /// <param name="lastPrestige">The prestige level at which the player settles into one long run.</param>
    public static bool PlayCasually(this Player player, TimeSpan limit, Func<bool> until, int lastPrestige = int.MaxValue)
    {
        var end = player.Timeline.Elapsed + limit;
        for (var visit = 0; player.Timeline.Elapsed < end; visit = (visit + 1) % visitGaps.Length)
        {
            var start = player.Timeline.Played;
            if (player.Play(visitLength / 5, until))
                return true;
            if (visit == 0 && GameData.prestige.Level < lastPrestige && IsWorthStartingOver())
                player.Prestige();
            if (player.Play(start + visitLength - player.Timeline.Played, until))
                return true;
            player.Leave(visitGaps[visit] - visitLength);
        }
        return false;
    }

    /// <summary>Never leaves, and prestiges as soon as it is possible and the next mine is no easy buy.</summary>
    public static bool PlayNonstop(this Player player, TimeSpan limit, Func<bool> until)
    {
        var end = player.Timeline.Played + limit;
        while (player.Play(end - player.Timeline.Played, () => until() || IsDueToPrestige()) && !until())
            player.Prestige();
        return until();

        bool IsDueToPrestige() => GameData.prestige.CanPrestige && player.EasyMine is null;
    }

    /// <summary>With every mine bought, only a level that counts purchases is a reason to start over.</summary>
    private static bool IsWorthStartingOver() =>
        GameData.mineManager.GetActiveMineCount() < GameData.mineManager.Data.Count
        || GameData.playerLevel.CurrentReq is PlayerLevel.MineUnlock or PlayerLevel.UpgradeMine;
}
