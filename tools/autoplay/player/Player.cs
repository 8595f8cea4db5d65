namespace DeepDrill.Autoplay;

/// <summary>
/// A player who never pays and never watches an ad, at a launched game. It plays in turns of a few frames, each decided by
/// its habit, and keeps the timeline of what it got when.
/// </summary>
public sealed class Player
{
    private const int FramesPerTurn = 2;

    /// <summary>Seconds; short enough for the game to step it as an ordinary frame.</summary>
    private const double FrameTime = 0.75;

    /// <summary>Writing the save every second would take longer than playing.</summary>
    private const float SaveDelay = 600;

    private readonly GameHarness game;

    /// <summary>The planner, the sensible player.</summary>
    public Player(GameHarness game) : this(game, new Planner())
    {
    }

    public Player(GameHarness game, IHabit habit)
    {
        this.game = game;
        Habit = habit;
        Timeline = new(game.Time);
    }

    public IHabit Habit { get; }

    public Timeline Timeline { get; }

    /// <summary>Plays for that long, or until the condition holds, and tells whether it does.</summary>
    public bool Play(TimeSpan limit, Func<bool>? until = null)
    {
        var end = Timeline.Played + limit;
        (var saveDelay, game.SaveDelay) = (game.SaveDelay, SaveDelay);
        while (Timeline.Played < end && until?.Invoke() != true)
        {
            var couldBuy = Habit.TakeTurn();
            for (var frame = 0; frame < FramesPerTurn; frame++)
                game.StepBy(FrameTime);
            Timeline.RecordTurn(TimeSpan.FromSeconds(FramesPerTurn * FrameTime), couldBuy);
        }

        game.SaveDelay = saveDelay;
        return until?.Invoke() == true;
    }

    /// <summary>Sets the slots up for the absence, minimises the game for that long, and comes back.</summary>
    public void Leave(TimeSpan away)
    {
        Habit.Leave(Math.Min(away.TotalSeconds, GameData.boostersPageManager.IdleTimeBoosted));
        game.StayMinimised(away);
        Timeline.RecordAbsence();
    }

    /// <summary>Like the prestige button, does nothing while too few mines are active.</summary>
    public void Prestige()
    {
        if (!GameData.prestige.CanPrestige)
            return;
        GameData.prestige.DoPrestige();
        game.RunUntilReady();
        Habit.StartOver();
        Timeline.StartRun();
    }
}
