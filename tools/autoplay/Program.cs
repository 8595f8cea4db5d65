/*
 * Plays the game as several kinds of player and reports their pacing, or plays just one kind when
 * --habit names it. The usual run checks the names, packs the shared options as command-line text,
 * hands both to Table.PlayAll and prints the results as a table. The single run plays in this
 * process and leaves its result in the output folder as a file. The exit code carries the verdict:
 * 0, 1 for a missed target, 2 for an unknown name, 3 for a failed player.
 */
using System.CommandLine;
using DeepDrill.Autoplay;

var seed = new Option<int>("--seed") { Description = "Seeds the game's random numbers.", DefaultValueFactory = _ => 1 };
var overrides = new Option<DirectoryInfo>("--content")
{
    Description = "A folder of plain data files, arranged as content/ is, to play in place of the shipped ones.",
};
var habits = new Option<string[]>("--habits")
{
    Description = $"The kinds of player, separated by commas: {string.Join(", ", Population.All.Select(member => member.Name))}.",
    CustomParser = result =>
        [.. result.Tokens.SelectMany(token => token.Value.Split(',', StringSplitOptions.RemoveEmptyEntries))],
};
var habit = new Option<string>("--habit") { Description = "Plays one kind of player here, and writes its row.", Hidden = true };
var firstHour = new Option<bool>("--first-hour") { Description = "Plays only each player's first hour at the game." };
var hoursLimit = new Option<double>("--hours-limit")
{
    Description = "Hours at the game after which a player who never leaves gives up.",
    DefaultValueFactory = _ => 8 * 24,
};
var daysLimit = new Option<double>("--days-limit")
{
    Description = "Days on the clock after which a visiting player gives up.",
    DefaultValueFactory = _ => 120,
};
var jobs = new Option<int>("--jobs")
{
    Description = "Players played at once.",
    DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount / 2),
};
var output = new Option<DirectoryInfo>("--output")
{
    Description = "Where each player's timeline is written.",
    DefaultValueFactory = _ => new("artifacts/autoplay"),
};
var command = new RootCommand(
    "Plays the game as each kind of player at once, and prints the pacing of each against the targets. Exits with 1 when a "
    + "target is missed, and with 3 when a player could not play.")
{
    seed, overrides.AcceptExistingOnly(), habits, habit, firstHour, hoursLimit, daysLimit, jobs, output,
};

command.SetAction(async (options, cancel) =>
{
    var folder = options.GetValue(output)!;
    // Comes before the branch because both kinds of run write here; an existing folder is left as
    // it is.
    folder.Create();
    if (options.GetValue(habit) is { } name)
    {
        var member = Population.Find(name) ?? throw new ArgumentException($"No such player: {name}");
        var bounds = (TimeSpan.FromHours(options.GetValue(hoursLimit)), TimeSpan.FromDays(options.GetValue(daysLimit)));
        var result = Playthrough.Play(
            member, options.GetValue(seed), options.GetValue(overrides), options.GetValue(firstHour), bounds, folder);
        // The folder and the name alone decide the path, so each player has its own file. The 0
        // below says only that the player was played: missed targets are judged by the usual run.
        await File.WriteAllTextAsync(Table.ResultPath(folder, name), Table.Serialise(result), cancel);
        return 0;
    }

    // An absent or empty list means everyone.
    var chosen = options.GetValue(habits) is { Length: > 0 } names ? names : [.. Population.All.Select(member => member.Name)];
    // One unknown name stops the run before any player starts.
    if (chosen.FirstOrDefault(choice => Population.Find(choice) is null) is { } unknown)
    {
        await Console.Error.WriteLineAsync($"No such player: {unknown}");
        return 2;
    }

    // Leaves out --jobs and --habits, which concern only the usual run. The output folder goes as
    // a full path, so it does not depend on the working directory.
    List<string> passed =
    [
        "--seed", $"{options.GetValue(seed)}", "--hours-limit", $"{options.GetValue(hoursLimit)}",
        "--days-limit", $"{options.GetValue(daysLimit)}", "--output", folder.FullName,
    ];
    // Passed on only when given, so that its absence keeps meaning the shipped data.
    if (options.GetValue(overrides) is { } content)
        passed.AddRange(["--content", content.FullName]);
    if (options.GetValue(firstHour))
        passed.Add("--first-hour");
    var results = await Table.PlayAll(chosen, passed, options.GetValue(jobs), !options.GetValue(firstHour), folder, cancel);
    var title = $"Pacing, seed {options.GetValue(seed)}{(options.GetValue(firstHour) ? ", first hour" : "")}";
    Console.WriteLine(Table.Print(title, results, options.GetValue(firstHour)));
    Console.WriteLine($"Timelines in {folder.FullName}");
    // Tested first, so a player that could not play outweighs any missed target.
    if (results.Exists(result => result.Failed))
        return 3;
    // Met has three states, and only false is a miss; a cell with null does not count against the
    // run.
    return results.TrueForAll(result => result.Cells.Values.All(cell => cell.Met != false)) ? 0 : 1;
});
return await command.Parse(args).InvokeAsync();
