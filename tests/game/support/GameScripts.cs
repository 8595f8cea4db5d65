namespace DeepDrill.Tests;

/// <summary>Steps in the life of a game that need no screen.</summary>
internal static class GameScripts
{
    /// <summary>Just short of a frame that would be caught up.</summary>
    private const double LongFrame = 0.9;

    /// <summary>Keeps the game open, at a low frame rate, until the condition holds.</summary>
    public static void WaitFor(this GameHarness game, Func<bool> condition)
    {
        var frameTime = game.FrameTime;
        game.FrameTime = LongFrame;
        game.RunUntil(condition, maxSeconds: TimeSpan.FromHours(4).TotalSeconds);
        game.FrameTime = frameTime;
    }

    /// <summary>Buys the mines that a prestige needs and begins it. The reload is then under way.</summary>
    public static void BeginPrestige(this GameHarness game)
    {
        game.BuyMines(GameData.prestige.MineUnlockedCount);
        GameData.prestige.DoPrestige();
    }

    /// <summary>Prestiges on the mines that are active now, and runs until the new run is ready.</summary>
    public static void Prestige(this GameHarness game)
    {
        GameData.prestige.DoPrestige();
        game.RunUntilReady();
    }

    public static void DeleteSaves(this GameHarness game)
    {
        File.Delete(game.SavePath);
        File.Delete(game.BackupPath);
    }
}
