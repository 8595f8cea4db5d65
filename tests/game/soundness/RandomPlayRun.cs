/*
 * Lets a RandomPlayer loose on games of three stages and checks after every input that the game is
 * still sound. Play owns one game and its player, and Check runs the cheap checks each time and
 * the costly ones at intervals. The click counts and the cut-off labels are shared by all games of
 * a stage, so later games favour controls that earlier ones neglected, and labels are reported
 * together at the end.
 */
using Xunit.Abstractions;

namespace DeepDrill.Tests;

[Trait("Category", "Soak")]
public sealed class RandomPlayRun(ITestOutputHelper output)
{
    private const int InputsPerLabelCheck = 3;
    private const int InputsPerPicture = 100;
    private const int InputsPerWayOut = 150;

    private readonly Dictionary<string, int> clicks = [];
    private readonly HashSet<string> overflows = [];

    [Theory]
    [InlineData(EStage.New)]
    [InlineData(EStage.Middle)]
    [InlineData(EStage.Late)]
    public void No_input_breaks_the_game(EStage stage)
    {
        // Each game starts from the stage again, so that a new one stays new and a late one is not lost to a prestige.
        var (games, inputs) = (Soak.Count(1, 40), Soak.Count(450, 1667));

        // Stages are 100 seeds apart and play at most 40 games, so their ranges don't overlap.
        // RunAll names the seed of a game that fails.
        Soak.RunAll(Enumerable.Range((Soak.Seed * 1000) + (100 * (int)stage), games), seed => Play(stage, seed, inputs));

        output.WriteLine($"{games * inputs} inputs reached {clicks.Count} controls.");
        Assert.True(overflows.Count == 0, $"Cut off:\n{string.Join('\n', overflows.DistinctBy(label => label.Split(": ")[0]))}");
    }

    private void Play(EStage stage, int seed, int inputs)
    {
        using var game = Stages.Create(stage, withScreens: true, seed).Launch();
        game.Log.Tolerate("Reason=UserCancelled");
        var player = new RandomPlayer(game, new(seed), clicks);
        for (var input = 1; input <= inputs; input++)
        {
            try
            {
                player.Move();
                Check(game, player, input);
            }
            catch (Exception error)
            {
                game.Log.TakeErrors();
                throw new HarnessException($"Input {input}, after {player.Trail}\n{error.Message}");
            }
        }

        // The last input may have left a reload under way, and the comparison needs a loaded
        // state.
        game.RunUntilReady();
        game.RelaunchToTheSameState();
    }

    private void Check(GameHarness game, RandomPlayer player, int input)
    {
        Soundness.AssertNoDebts();
        Assert.Null(Launcher.Instance.LoadError);
        if (input % InputsPerLabelCheck == 0)
            overflows.UnionWith(game.OverflowingLabels());
        if (input % InputsPerPicture == 0)
            Soundness.Draw();
        // The search gives inputs of its own, which change the game and enter the trail.
        if (input % InputsPerWayOut == 0)
            Assert.True(player.FindTheWayOut(), "The screen can't be left.");
        // Comes last, so that errors from the drawing and the way out count against this input.
        game.Log.FailOnUnclaimedErrors();
    }
}
