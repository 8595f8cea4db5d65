/*
 * Lets simulated players with different habits play the game for up to twenty minutes and checks
 * what they achieved. Each test launches a game, hands it to a Player together with a habit, and
 * reads the outcome from the player's timeline or from the static GameData.
 */
using DeepDrill.Autoplay;

namespace DeepDrill.Tests;

public sealed class PopulationTests
{
    private static readonly TimeSpan twentyMinutes = TimeSpan.FromMinutes(20);

    public static TheoryData<string> Members => [.. Population.All.Select(member => member.Name)];

    [Theory]
    [MemberData(nameof(Members))]
    public void Every_kind_of_player_plays_and_buys_mines(string name)
    {
        var member = Population.Find(name)!;
        using var game = Fixture.Launch();
        var player = new Player(game, member.NewHabit());

        // Members with visits stop by the time they have played, read from the timeline, since
        // visits leave gaps between them; the others play straight through.
        if (member.Visits is { } visits)
            player.PlayVisits(visits, member.Prestige, TimeSpan.FromDays(10), () => player.Timeline.Played >= twentyMinutes);
        else
            player.Play(twentyMinutes);

        Assert.True(player.Timeline.Count(EFirst.Mine) >= 2, $"{name} owns {player.Timeline.Count(EFirst.Mine)} mines");
        Assert.True(player.Timeline.LevelsBought.Values.Sum() > 0, $"{name} bought no levels");
        // A settler is named by text, so a misspelt name would show up only here.
        if (member.Settler is { } settler)
            Assert.NotNull(Population.Find(settler));
    }

    [Fact]
    public void The_floor_sells_its_ore_and_never_opens_the_factory()
    {
        using var game = Fixture.Launch();
        game.GiveMoney(5000);
        var player = new Player(game, new NoFactory());

        player.Play(twentyMinutes);

        Assert.Equal(4, GameData.mineManager.GetActiveMineCount());
        Assert.All(SlotCostData.AllTypes, slots => Assert.Equal(0, slots.CurrentLockIndex));
        Assert.DoesNotContain(Stock.Recipes, recipe => recipe.IsUnlocked);
        // So little stock over all items shows that the ore was sold as it came and did not pile
        // up.
        Assert.True(GameData.baseItemManager.Data.Sum(item => (double)item.Amount) < 1000);
    }

    [Fact]
    public void The_goal_reader_opens_the_way_to_the_item_that_its_goal_names_and_makes_it()
    {
        using var game = Fixture.Create();
        // Changed before Launch, so that the game starts with these levels; the four wires are
        // then the only requirement.
        game.WithJson("Data/PlayerLevels.json", levels => levels["level_req"] = new JsonArray("collect_item,copper_wire,4"));
        var player = new Player(game.Launch(), new GoalReader());

        // Play ends early once no requirement is left. Running out of time ends it too, so the
        // check below tells the two apart.
        player.Play(twentyMinutes, () => GameData.playerLevel.CurrentReq is null);

        Assert.Null(GameData.playerLevel.CurrentReq);
        Assert.True(Recipe("copper_bar").IsUnlocked && Recipe("copper_wire").IsUnlocked);
    }
}
