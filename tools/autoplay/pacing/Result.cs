namespace DeepDrill.Autoplay;

/// <summary>One figure of the table, and whether it meets its target; null where the figure is only for information.</summary>
public sealed record Cell(string Text, bool? Met)
{
    public override string ToString() => Met switch
    {
        true => $"{Text} ok",
        false => $"{Text} MISS",
        null => Text,
    };
}

/// <summary>What one kind of player's game gave: the figures of its row, and what the rows compare.</summary>
public sealed class Result
{
    public required string Habit { get; init; }

    /// <summary>Whether the player's process ended in an error, before it could measure anything.</summary>
    public bool Failed { get; init; }

    /// <summary>By column; a column that does not apply to the habit is missing.</summary>
    public Dictionary<string, Cell> Cells { get; init; } = [];

    /// <summary>Lines to print below the table.</summary>
    public List<string> Notes { get; init; } = [];

    /// <summary>Time at the game.</summary>
    public TimeSpan? FirstPrestige { get; init; }

    /// <summary>Time at the game for one who never leaves, time on the wall clock for a visitor.</summary>
    public TimeSpan? LastMine { get; init; }

    /// <summary>When the play ended, on the same clock as <see cref="LastMine"/>.</summary>
    public TimeSpan End { get; init; }

    public int Mines { get; init; }

    public int[] MostMinesByDay { get; init; } = [];
}
