using static System.TimeSpan;

namespace DeepDrill.Autoplay;

/// <summary>The pacing that the game's data is tuned to. Each measurement plays on with the player it is given.</summary>
public static class Pacing
{
    private const double SecondRunShare = 0.6;
    private const double LeastTrackShare = 0.15;

    private static readonly TimeSpan shortestCasual = FromDays(21);
    private static readonly TimeSpan longestCasual = FromDays(56);

    private static readonly EFirst[] newsKinds =
        [EFirst.Mine, EFirst.RefinedRecipe, EFirst.CraftedRecipe, EFirst.Tech, EFirst.LevelDone];

    /// <summary>For a new game.</summary>
    public static List<Target> FirstHour(Player player)
    {
        player.Play(FromHours(1));
        var timeline = player.Timeline;
        var (refining, crafting) = (timeline.Find(EFirst.RefineryRunning), timeline.Find(EFirst.CrafterRunning));
        var shares = player.LevelsBought.Values.Select(levels => (double)levels / player.LevelsBought.Values.Sum()).ToList();
        return
        [
            Target.Between("first delivery", timeline.Find(EFirst.Delivery)?.Played, null, FromSeconds(20)),
            Target.Between("second mine", timeline.Find(EFirst.Mine, 2)?.Played, FromMinutes(1), FromMinutes(3)),
            Target.Between("first refinery running", refining?.Played, FromMinutes(5), FromMinutes(15)),
            Target.Between("first crafter running", crafting?.Played, FromMinutes(25), FromMinutes(60)),
            Target.Between("longest wait with nothing affordable, first hour", timeline.LongestWait, null, FromSeconds(119)),
            new("levels bought on rate, speed, amount, first hour", $"each at least {LeastTrackShare:0%}",
                string.Join(", ", shares.Select(share => $"{share:0%}")), shares.Min() >= LeastTrackShare),
        ];
    }

    /// <summary>For a first run that can't prestige yet.</summary>
    public static List<Target> FirstTwoRuns(Player player)
    {
        TimeSpan? first = null, second = null;
        if (player.Play(FromHours(8), () => GameData.prestige.CanPrestige))
        {
            first = player.Timeline.Played;
            player.Prestige();
            if (player.Play(FromHours(8), () => GameData.prestige.CanPrestige))
                second = player.Timeline.Played - first;
        }

        return
        [
            Target.Between("first prestige possible", first, FromHours(2), FromHours(4)),
            new("the same point in the second run", $"at most {SecondRunShare:0%}",
                $"{second / first:0%} ({Target.Text(second)})", second / first <= SecondRunShare),
        ];
    }

    public static List<Target> Nonstop(Player player)
    {
        player.PlayNonstop(FromHours(100), () => LastMine(player) is not null);
        return [Target.Between("last mine, nonstop, prestiging at once", LastMine(player)?.Played, FromHours(20), null)];
    }

    /// <summary>For a new game.</summary>
    public static List<Target> Casual(Player player)
    {
        player.PlayCasually(FromDays(120), () => Owned(player).All(kind => kind.Owned == kind.Total));
        var end = LastMine(player)?.Elapsed;
        var news = player.Timeline.Firsts.Where(first => newsKinds.Contains(first.Kind) && !(first.Elapsed > end))
            .Select(first => first.Elapsed).Append(end ?? player.Timeline.Elapsed).ToList();
        var longestLull = news.Zip(news.Skip(1), (earlier, later) => later - earlier).Max();
        var owned = Owned(player);
        var counts = string.Join(", ", owned.Select(kind => $"{kind.Owned}/{kind.Total}"));
        return
        [
            Target.Between("last mine, four 15-minute visits a day", end, shortestCasual, longestCasual),
            Target.Between("longest stretch without anything new", longestLull, null, FromDays(4)),
            new("levels, recipes, slots, techs without paying", "all", $"{counts} in {Target.Text(player.Timeline.Elapsed)}",
                owned.All(kind => kind.Owned == kind.Total)),
        ];
    }

    /// <summary>For a new game. Giving up the daily prestige for one long run must be no short cut.</summary>
    public static List<Target> Settler(Player player, int lastPrestige)
    {
        var name = $"the same, in one long run from prestige {lastPrestige} on";
        var target = player.PlayCasually(longestCasual, () => LastMine(player) is not null, lastPrestige)
            ? Target.Between(name, LastMine(player)?.Elapsed, shortestCasual, null)
            : Target.Between(name, longestCasual, shortestCasual, null) with
            {
                Measured = $"mine {player.Timeline.Count(EFirst.Mine)} after {Target.Text(longestCasual)}",
            };
        return [target];
    }

    private static First? LastMine(Player player) => player.Timeline.Find(EFirst.Mine, GameData.mineManager.Data.Count);

    private static (int Owned, int Total)[] Owned(Player player)
    {
        var count = player.Timeline.Count;
        return
        [
            (count(EFirst.LevelDone), GameData.playerLevel.MaxLevel),
            (count(EFirst.RefinedRecipe) + count(EFirst.CraftedRecipe), Stock.Recipes.Count()),
            (count(EFirst.RefinerySlot) + count(EFirst.CrafterSlot), SlotCostData.AllTypes.Sum(slots => slots.SlotCosts.Count)),
            (count(EFirst.Tech), player.Techs.Count()),
        ];
    }
}
