using System.Security.Cryptography;
using System.Text;

namespace DeepDrill.Engine;

/// <summary>
/// The list of the packed art and sound, with a mark of each file. Those are only read when they are first shown or played,
/// which is too late to find out that one is missing or damaged.
/// </summary>
public static class AssetIndex
{
    public const string FileName = "assets.index";

    // All of any picture. Of the music only the start: reading it whole would slow the launch, and a bad sample is only a click.
    private const int MarkedBytes = 128 << 10;
    private const string LastLine = "end";

    private static readonly string[] folders = ["art/", "audio/"];

    /// <summary>The text of the index for those files of a content folder, which are given with forward slashes.</summary>
    public static byte[] Write(string contentFolder, IEnumerable<string> files)
    {
        var buffer = new byte[MarkedBytes];
        var assets = files.Where(file => folders.Any(folder => file.StartsWith(folder, StringComparison.Ordinal)));
        var lines = assets.Select(file => $"{Mark(Path.Join(contentFolder, file), buffer)} {file}");
        return Encoding.UTF8.GetBytes(string.Join('\n', lines.Append(LastLine)));
    }

    /// <exception cref="InvalidDataException">A file is not as it was packed. The message names it.</exception>
    public static void Check(string contentFolder)
    {
        if (File.ReadAllLines(Path.Join(contentFolder, FileName)) is not [.. var lines, LastLine])
            throw new InvalidDataException($"{FileName} is damaged.");

        var buffer = new byte[MarkedBytes];
        foreach (var line in lines)
        {
            if (line.Split(' ', 2) is not [var mark, var file])
                throw new InvalidDataException($"{FileName} is damaged.");
            var path = Path.Join(contentFolder, file);
            if (!File.Exists(path))
                throw new InvalidDataException($"{file} is missing, though {FileName} lists it.");
            if (Mark(path, buffer) != mark)
                throw new InvalidDataException($"{file} is damaged: it differs from its entry in {FileName}.");
        }
    }

    private static string Mark(string path, byte[] buffer)
    {
        using var file = File.OpenHandle(path);
        var hash = SHA256.HashData(buffer.AsSpan(0, RandomAccess.Read(file, buffer, 0)));
        return $"{RandomAccess.GetLength(file)}:{Convert.ToHexString(hash, 0, 8)}";
    }
}
