using System.CommandLine;
using DeepDrill.Autoplay;

var seed = new Option<int>("--seed") { Description = "Seeds the game's random numbers.", DefaultValueFactory = _ => 1 };
var overrides = new Option<DirectoryInfo>("--content")
{
    Description = "A folder of plain data files, arranged as content/ is, to play in place of the shipped ones.",
};
var command = new RootCommand("Plays the game, and reports its pacing against the targets. Fails if one is missed.")
{
    seed,
    overrides.AcceptExistingOnly(),
};

command.SetAction(options =>
{
    List<Target> targets =
    [
        .. PlayNewGame("Nonstop play",
            player => [.. Pacing.FirstHour(player), .. Pacing.FirstTwoRuns(player), .. Pacing.Nonstop(player)]),
        .. PlayNewGame("Four 15-minute visits a day", Pacing.Casual),
        .. PlayNewGame(null, player => Pacing.Settler(player, lastPrestige: 1)),
        .. PlayNewGame(null, player => Pacing.Settler(player, lastPrestige: 20)),
    ];
    Console.WriteLine($"Targets, seed {options.GetValue(seed)}");
    targets.ForEach(Console.WriteLine);
    return targets.TrueForAll(target => target.IsMet) ? 0 : 1;

    // Only a game with a title has its timeline printed.
    List<Target> PlayNewGame(string? title, Func<Player, List<Target>> measure)
    {
        using var game = new GameHarness(seed: options.GetValue(seed));
        if (options.GetValue(overrides) is { } folder)
            game.WithContent(folder.FullName);
        var player = new Player(game.Launch());
        var measured = measure(player);
        if (title is null)
            return measured;

        Console.WriteLine($"{title}\n{"elapsed",12}{"played",12}  prestige  first");
        foreach (var (kind, number, name, played, elapsed, prestige) in player.Timeline.Firsts)
            Console.WriteLine($"{Target.Text(elapsed),12}{Target.Text(played),12}{prestige,10}  {kind} {number} {name}");
        Console.WriteLine();
        return measured;
    }
});
return command.Parse(args).Invoke();
