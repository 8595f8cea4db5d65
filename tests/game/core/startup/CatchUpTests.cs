/*
 * Checks how a long span is worked off in chunks over several frames, and what happens when a
 * pause or another span comes in between. UpdateGameFrame and TimeWarp only begin the work, and
 * RunUntilReady steps frames until it is done. The one mine from the constructor digs two coal a
 * second, so the coal shows how much time was really simulated.
 */
namespace DeepDrill.Tests;

public sealed class CatchUpTests : IDisposable
{
    private readonly GameHarness game = Fixture.Launch();

    public CatchUpTests() => game.BuyMines(1);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Below one second there is no catch-up and no report. The frame counts fit 100 chunks a
    /// frame: 200 chunks take two frames, 201 take three and 360 take four.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 1, null)]
    [InlineData(1f, 2, "ChunkTime[1s], Chunks[1], Frames[1]")]
    [InlineData(2.05f, 4, "LargeTime[2.050s]")]
    [InlineData(2.5f, 4, "LargeTime[2.500s]")]
    [InlineData(201f, 402, "Frames[3]")]
    [InlineData(200f, 400, "Frames[2]")]
    [InlineData(3600f, 7200, "ChunkTime[1s]")]
    [InlineData(7200f, 14400, "ChunkTime[20s], Chunks[360], Frames[4]")]
    public void A_long_span_is_cut_into_chunks_by_the_table(float span, int dug, string? report)
    {
        // Spans above 3600 seconds are cut into 360 chunks, so 7200 gives chunks of 20 seconds. A
        // span of exactly 3600 keeps chunks of one second.
        Game.Instance.timeChunks = [new(3600, 360)];

        Game.Instance.UpdateGameFrame(span);
        game.RunUntilReady();

        Assert.Equal(dug, Fixture.CoalDug);
        var line = game.Log.Messages.SingleOrDefault(line => line.Contains("LargeTime", StringComparison.Ordinal));
        if (report is null)
            Assert.Null(line);
        else
            Assert.Contains(report, line);
    }

    [Fact]
    public void A_span_that_arrives_during_a_catch_up_follows_it_but_a_skip_is_refused()
    {
        Game.Instance.TimeWarp(3600);
        Game.Instance.TimeWarp(600);
        Game.Instance.UpdateGameFrame(1000);
        game.RunUntilReady();

        game.Log.ExpectError("ERROR! GAME! TimeWarp. IsInitialized? True, isPaused?True");
        game.Log.ExpectError("CALLED WHEN ALREADY RUNNING");
        // 3600 + 1000 seconds give 9200 coal. Had the refused skip counted, there would be 10400.
        Assert.InRange(Fixture.CoalDug, 9198, 9200);
    }

    [Fact]
    public void A_paused_game_neither_runs_nor_saves_and_the_pause_is_not_made_up()
    {
        var saved = File.ReadAllBytes(game.SavePath);
        Game.Instance.PauseGame();
        game.Run(5);
        Assert.Equal(saved, File.ReadAllBytes(game.SavePath));

        Game.Instance.ResumeGame();
        game.Run(3.1);

        Assert.Equal(6, Fixture.CoalDug);
        Assert.NotEqual(saved, File.ReadAllBytes(game.SavePath));
    }

    [Fact]
    public void A_pause_halts_the_catch_up_and_resuming_finishes_it_once()
    {
        Game.Instance.TimeWarp(3600);
        Game.Instance.PauseGame();
        var dug = Fixture.CoalDug;
        game.Run(1);
        // Some coal but well short of 7200 shows that the pause fell in the middle of the
        // catch-up.
        Assert.InRange(dug, 1, 7000);
        Assert.Equal(dug, Fixture.CoalDug);

        // The first round finishes the catch-up. The second would show any part of it being run
        // again.
        for (var i = 0; i < 2; i++)
        {
            Game.Instance.ResumeGame();
            game.RunUntilReady();
            Game.Instance.PauseGame();
        }

        Assert.InRange(Fixture.CoalDug, 7198, 7200);
        Assert.InRange(GameData.statistics.GameTime, 3600, 3601);
    }
}
