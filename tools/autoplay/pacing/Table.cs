using System.Diagnostics;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace DeepDrill.Autoplay;

/// <summary>
/// Plays each kind of player in a process of its own, since the model is static, and prints their rows in one table:
/// players down, targets across.
/// </summary>
public static class Table
{
    private static readonly JsonSerializerOptions json = new() { WriteIndented = true };

    public static string ResultPath(DirectoryInfo folder, string habit) => Path.Join(folder.FullName, $"{habit}.json");

    public static string Serialise(Result result) => JsonSerializer.Serialize(result, json);

    /// <param name="passed">The options that every player's process is given.</param>
    /// <param name="compare">Whether the players are compared with each other, which only whole games allow.</param>
    public static async Task<List<Result>> PlayAll(
        IReadOnlyList<string> habits, IReadOnlyList<string> passed, int jobs, bool compare, DirectoryInfo folder,
        CancellationToken cancel)
    {
        using var slots = new SemaphoreSlim(jobs);
        var results = await Task.WhenAll(habits.Select(async habit =>
        {
            await slots.WaitAsync(cancel);
            try
            {
                return await PlayOne(habit, passed, folder, cancel);
            }
            finally
            {
                slots.Release();
            }
        }));
        if (compare)
            Comparison.Fill(results);
        return [.. results];
    }

    public static string Print(string title, IReadOnlyList<Result> results, bool firstHourOnly)
    {
        var columns = Pacing.Columns.Take(firstHourOnly ? Pacing.FirstHourColumns : Pacing.Columns.Length)
            .Where(column => results.Any(result => result.Cells.ContainsKey(column.Name))).ToList();
        List<string[]> rows =
        [
            ["", .. columns.Select(column => column.Name)],
            ["target", .. columns.Select(column => column.Goal)],
            .. results.Select(result => (string[])
                [result.Habit, .. columns.Select(column => result.Cells.GetValueOrDefault(column.Name)?.ToString() ?? "-")]),
        ];
        var widths = Enumerable.Range(0, rows[0].Length).Select(i => rows.Max(row => row[i].Length)).ToList();
        var text = new StringBuilder().AppendLine(title);
        foreach (var row in rows)
            text.AppendLine(string.Join("  ", row.Select((cell, i) => cell.PadRight(widths[i]))).TrimEnd());
        text.AppendLine();
        foreach (var result in results.Where(result => result.Notes.Count > 0))
            text.AppendLine($"{result.Habit}: {string.Join("; ", result.Notes)}");
        return text.ToString();
    }

    private static async Task<Result> PlayOne(
        string habit, IReadOnlyList<string> passed, DirectoryInfo folder, CancellationToken cancel)
    {
        var path = ResultPath(folder, habit);
        File.Delete(path);
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Run through the host, the program is its first argument.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var argument in (string[])["--habit", habit, .. passed])
            start.ArgumentList.Add(argument);

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync(cancel);
        var errors = process.StandardError.ReadToEndAsync(cancel);
        await process.WaitForExitAsync(cancel);
        if (process.ExitCode == 0 && File.Exists(path))
            return JsonSerializer.Deserialize<Result>(await File.ReadAllTextAsync(path, cancel))!;

        // An unhandled error begins with its message; the stack that follows says little about the data.
        await output;
        var lines = (await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return new()
        {
            Habit = habit,
            Failed = true,
            Cells = { [Pacing.Columns[0].Name] = new($"failed with {process.ExitCode}", false) },
            Notes = [.. lines.Take(2)],
        };
    }
}
