namespace DeepDrill.Autoplay;

/// <summary>How a player decides what to do at the game: one turn at a time, from what the screens show.</summary>
public interface IHabit
{
    /// <summary>Does at most one thing, and tells whether anything this player would buy was affordable.</summary>
    bool TakeTurn();

    /// <summary>Sets the game up for an absence of that many seconds, which the game will pay.</summary>
    void Leave(double seconds)
    {
    }

    /// <summary>Forgets what it knew of the run before a prestige.</summary>
    void StartOver()
    {
    }
}
