using System.Text;
using Xunit.Abstractions;

namespace DeepDrill.Tests;

[Trait("Category", "Soak")]
public sealed class DamagedContentRun(ITestOutputHelper output) : IDisposable
{
    private const int MarkedPartOfAnAsset = 100_000;

    private readonly Random dice = new(Soak.Seed);
    private readonly GameHarness game = Stages.Create(EStage.Middle, withScreens: true);

    private static List<string> ShippedFiles { get; } =
    [
        .. Directory.GetFiles(EngineHarness.PackedContent, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(EngineHarness.PackedContent, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal),
    ];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_missing_or_damaged_file_is_named_on_the_splash_and_the_saves_are_untouched()
    {
        // The short form takes one file of each big folder, and every other file.
        var files = ShippedFiles.GroupBy(file => file.Split('/')[0])
            .SelectMany(folder => dice.Sample(folder, folder.Key == "scene" ? int.MaxValue : 1));
        var cases = files.SelectMany(FileDamages).ToList();

        Soak.RunAll(cases, damage => Assert.Contains(damage.File, Start(damage) ?? "The game has loaded."));

        output.WriteLine($"{cases.Count} damages of {cases.DistinctBy(damage => damage.File).Count()} files.");
    }

    [Fact]
    public void A_file_that_lacks_a_field_or_has_one_of_the_wrong_type_is_named_or_else_can_be_played()
    {
        var documents = ShippedFiles.Where(file => Path.GetExtension(file) == ".json");
        var cases = dice.Sample(documents.SelectMany(FieldDamages), 8);
        var refused = 0;

        Soak.RunAll(cases, damage =>
        {
            // What one file lacks may be missed by another, and is then that one's fault.
            if (Start(damage) is not { } message)
                return;
            Assert.True(ShippedFiles.Exists(message.Contains), message);
            refused++;
        });

        output.WriteLine($"{cases.Length} spoilt fields, of which {refused} ended the start.");
    }

    private IEnumerable<Case> FileDamages(string file)
    {
        yield return new(file, "missing", _ => null);
        yield return new(file, "empty", _ => []);
        yield return new(file, "cut off", bytes => dice.CutOff(bytes[..(bytes.Length * 9 / 10)]));

        // In plain text a flipped bit may well give another good file.
        yield return file.Split('/')[0] is "Data" or "art" or "audio"
            ? new(file, "a bit flipped", bytes => dice.FlipBit(bytes, MarkedPartOfAnAsset))
            : new(file, "its middle lost", Damage.ZeroTheMiddle);
    }

    private IEnumerable<Case> FieldDamages(string file)
    {
        // Entries of a list are read alike, so those of the first few stand for the rest.
        var fields = Damage.FieldsOf(Fields.ParseObject(game.ReadContent(file))).Take(40);
        foreach (var (field, value) in fields.SelectMany(field => new[] { (field, null), (field, dice.Pick(Damage.WrongType)) }))
        {
            yield return new(file, $"{field} = {value ?? "missing"}", _ => file.StartsWith("Data/", StringComparison.Ordinal)
                ? GameHarness.Encipher(field.Spoilt(value))
                : Encoding.UTF8.GetBytes(field.Spoilt(value)));
        }
    }

    /// <summary>Starts the game on the damaged file, and gives what the splash shows; null when the game can be played.</summary>
    private string? Start(Case damage)
    {
        var path = game.OwnContentPath(damage.File);
        string[] kept = [.. game.SaveFiles(), Path.Join(game.DataFolder, Preferences.FileName)];
        var (good, before) = (File.ReadAllBytes(path), kept.Select(File.ReadAllBytes).ToList());
        try
        {
            File.Delete(path);
            if (damage.Spoil(good) is { } bytes)
                File.WriteAllBytes(path, bytes);

            var message = ReadSplash();
            game.Minimise();
            game.Restore();
            game.Quit();
            if (message is not null)
                Assert.Equal(before, kept.Select(File.ReadAllBytes));
            game.Log.FailOnUnclaimedErrors();
            return message;
        }
        finally
        {
            Runtime.Shutdown();
            game.Log.TakeErrors();
            File.WriteAllBytes(path, good);
            foreach (var (file, bytes) in kept.Zip(before))
                File.WriteAllBytes(file, bytes);
        }
    }

    private string? ReadSplash()
    {
        game.BeginLaunch();
        game.RunUntil(() => !Launcher.Instance.IsLoading || Launcher.Instance.LoadError is not null);
        game.Step(2);

        // A reader says in the log what it refuses or replaces with a default, but nothing else may trip over that.
        var exceptions = game.Log.TakeErrors().Select(error => error.Exception).OfType<Exception>();
        Assert.Null(exceptions.FirstOrDefault(error => error is not (InvalidDataException or IOException)));
        if (Launcher.Instance.LoadError is not { } message)
        {
            game.VisitEveryPanel();
            return null;
        }

        game.Run(1.5);
        Assert.Contains(message, game.Texts("Splash"));
        Assert.Empty(game.OverflowingLabels());
        Soundness.Draw();
        return message;
    }

    private sealed record Case(string File, string Name, Func<byte[], byte[]?> Spoil)
    {
        public override string ToString() => $"{File}, {Name}";
    }
}
