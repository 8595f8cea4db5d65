/*
 * Get and Folder both go through Find, which makes a sprite on first request and keeps it in one
 * shared dictionary until shutdown.
 */
namespace DeepDrill.Engine;

/// <summary>The packed art, by its path below "art/" without extension, such as "icons/coin".</summary>
public static class Art
{
    private const string Extension = ".skp";

    private static readonly Dictionary<string, VectorSprite> sprites = [];

    static Art() => Runtime.OnShutdown(() =>
    {
        foreach (var sprite in sprites.Values)
            sprite.Dispose();
        // Emptied so that a later Find makes a new sprite instead of returning a disposed one.
        sprites.Clear();
    });

    public static VectorSprite Get(string name) =>
        Find(name) ?? throw new FileNotFoundException($"There is no art named \"{name}\".");

    public static VectorSprite? Find(string name)
    {
        if (sprites.TryGetValue(name, out var known))
            return known;

        var path = Files.ContentPath($"art/{name}{Extension}");
        // A miss is not stored, so asking again checks the disk again; a found file is read later,
        // by the sprite.
        return File.Exists(path) ? sprites[name] = new(path) : null;
    }

    /// <summary>Every sprite of one folder, in order of name.</summary>
    public static IEnumerable<VectorSprite> Folder(string folder) =>
        Directory.EnumerateFiles(Files.ContentPath($"art/{folder}"), "*" + Extension)
            .Order(StringComparer.Ordinal)
            .Select(path => Get($"{folder}/{Path.GetFileNameWithoutExtension(path)}"));
}
