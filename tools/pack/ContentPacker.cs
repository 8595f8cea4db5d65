using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.Json;
using DeepDrill.Engine;

namespace DeepDrill.Pack;

/// <summary>Brings a packed content folder up to date with its sources, redoing only the files that changed.</summary>
public sealed class ContentPacker(string sourceDir, string targetDir)
{
    private const string SettingsFile = "settings.json";

    /// <summary>Changes whenever the tool's code does.</summary>
    private static readonly byte[] toolVersion = typeof(ContentPacker).Module.ModuleVersionId.ToByteArray();

    /// <exception cref="InvalidDataException">A source is bad. The message is one line that starts with its path.</exception>
    public (int Written, int Removed) Pack()
    {
        var settings = Read(SettingsFile, bytes => bytes);
        var cipher = Read(SettingsFile, DataCipher.FromSettings);
        var recipes = ListRecipes(cipher);

        using var manifest = Manifest.Open(Path.TrimEndingDirectorySeparator(targetDir) + ".manifest", targetDir);
        var targets = recipes.ConvertAll(recipe => recipe.Target);
        var removed = manifest.RemoveAllBut([.. targets, AssetIndex.FileName]);
        var written = 0;
        var failures = new ConcurrentBag<InvalidDataException>();

        // One at a time to each thread: a score takes as long as a hundred pictures.
        Parallel.ForEach(Partitioner.Create(recipes, EnumerablePartitionerOptions.NoBuffering), recipe =>
        {
            try
            {
                var fingerprint = Read(recipe.Source, bytes => Fingerprint(bytes, recipe.Enciphered ? settings : []));
                if (manifest.Holds(recipe.Target, fingerprint))
                    return;

                manifest.Write(recipe.Target, fingerprint, Read(recipe.Source, recipe.Convert));
                Interlocked.Increment(ref written);
            }
            catch (InvalidDataException failure)
            {
                failures.Add(failure);
            }
        });

        if (failures.MinBy(failure => failure.Message, StringComparer.Ordinal) is { } first)
            throw first;

        var index = AssetIndex.Write(targetDir, targets);
        if (!manifest.Holds(AssetIndex.FileName, Fingerprint(index, [])))
            manifest.Write(AssetIndex.FileName, Fingerprint(index, []), index);
        return (written, removed);
    }

    private List<Recipe> ListRecipes(DataCipher cipher)
    {
        var recipes = Directory.EnumerateFiles(sourceDir, "*", new EnumerationOptions { RecurseSubdirectories = true })
            .Select(path => Recipe.For(Path.GetRelativePath(sourceDir, path).Replace('\\', '/'), cipher))
            .OrderBy(recipe => recipe.Source, StringComparer.Ordinal)
            .ToList();

        // Names that differ only in case are one file on some of the platforms that the game runs on.
        var sourceOf = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (recipes.Find(recipe => !sourceOf.TryAdd(recipe.Target, recipe.Source)) is { } clash)
            throw Failure(clash.Source, $"It packs to the same file as {sourceOf[clash.Target]}.");
        return recipes;
    }

    private static string Fingerprint(byte[] source, byte[] settings) =>
        Convert.ToHexString(SHA256.HashData([.. toolVersion, .. settings, .. source]));

    /// <summary>Reads and converts a source, and blames that file for whatever goes wrong.</summary>
    private T Read<T>(string source, Func<byte[], T> convert)
    {
        try
        {
            var bytes = File.ReadAllBytes(Path.Combine(sourceDir, source));
            if (source.EndsWith(".json", StringComparison.Ordinal))
                JsonDocument.Parse(new MemoryStream(bytes), new() { AllowDuplicateProperties = false }).Dispose();
            return convert(bytes);
        }
        catch (Exception error)
        {
            throw Failure(source, error.Message);
        }
    }

    private InvalidDataException Failure(string source, string reason) =>
        new($"{Path.Combine(sourceDir, source)}: {reason.ReplaceLineEndings(" ")}");
}
