namespace DeepDrill.Autoplay;

/// <summary>One line of the pacing report or of the benchmark: a goal, with what was measured.</summary>
public sealed record Target(string Name, string Goal, string Measured, bool IsMet)
{
    /// <param name="measured">Null when it never happened, which misses any goal.</param>
    public static Target Between(string name, TimeSpan? measured, TimeSpan? least, TimeSpan? most)
    {
        var goal = (least, most) switch
        {
            ({ } from, { } to) => $"{Text(from)} to {Text(to)}",
            ({ } from, null) => $"at least {Text(from)}",
            _ => $"at most {Text(most)}",
        };
        return new(name, goal, Text(measured), measured is not null && !(measured < least) && !(measured > most));
    }

    public static string Text(TimeSpan? span) => span switch
    {
        null => "never",
        { TotalSeconds: < 60 } seconds => $"{seconds.TotalSeconds:0.#} s",
        { TotalMinutes: <= 60 } minutes => $"{minutes.TotalMinutes:0.#} min",
        { TotalHours: < 48 } hours => $"{hours.TotalHours:0.##} h",
        { } days => $"{days.TotalDays:0.#} days",
    };

    public override string ToString() => $"{(IsMet ? "ok  " : "MISS")}  {Name,-50}{Goal,-22}{Measured}";
}
