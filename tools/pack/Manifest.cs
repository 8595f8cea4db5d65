/*
 * Tracks which fingerprint each packed file was made from, so that unchanged files can be skipped.
 * Open takes exclusive hold of the manifest file, loads its lines into memory and empties it;
 * Dispose writes them back and lets go. In between, Holds and Write may run on several threads at
 * once, sharing the concurrent dictionary.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace DeepDrill.Pack;

/// <summary>
/// Owns the files of a packed folder and remembers what each was made from. While it is open, other packers of that folder wait.
/// </summary>
internal sealed class Manifest : IDisposable
{
    private static readonly TimeSpan patience = TimeSpan.FromMinutes(2);

    private readonly FileStream file;
    private readonly string folder;
    private readonly ConcurrentDictionary<string, string> fingerprints = [];

    private Manifest(FileStream file, string folder)
    {
        this.file = file;
        this.folder = folder;
        using var reader = new StreamReader(file, leaveOpen: true);
        while (reader.ReadLine() is { } line)
        {
            // Only the first space splits, so "AB12 art/my pic.skp" keeps its target whole.
            if (line.Split(' ', 2) is [var fingerprint, var target])
                fingerprints[target] = fingerprint;
        }

        // A run that is killed leaves an empty manifest, so the next one trusts no half-written file.
        file.SetLength(0);
    }

    public static Manifest Open(string path, string folder)
    {
        Directory.CreateDirectory(folder);
        if (Directory.EnumerateFileSystemEntries(folder).Any() && !File.Exists(path))
            throw new IOException($"{folder}: Packing would delete files that it did not make. Empty the folder first.");

        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                // FileShare.None makes the open handle the lock: a second packer gets an
                // IOException here and retries until its patience runs out, when the exception
                // reaches the caller.
                return new(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), folder);
            }
            catch (IOException) when (waited.Elapsed < patience)
            {
                Thread.Sleep(50);
            }
        }
    }

    public bool Holds(string target, string fingerprint) =>
        fingerprints.GetValueOrDefault(target) == fingerprint && File.Exists(Path.Combine(folder, target));

    public void Write(string target, string fingerprint, byte[] bytes)
    {
        var path = Path.Combine(folder, target);
        // The old entry goes first, so a write that fails leaves none and the next run packs the
        // file again.
        fingerprints.TryRemove(target, out _);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        fingerprints[target] = fingerprint;
    }

    /// <returns>The number of files removed.</returns>
    public int RemoveAllBut(IEnumerable<string> targets)
    {
        // Paths take forward slashes to match the targets, or on Windows every file in a subfolder
        // would count as stale.
        var stale = Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'))
            .Except(targets)
            .ToList();
        foreach (var target in stale)
        {
            fingerprints.TryRemove(target, out _);
            File.Delete(Path.Combine(folder, target));
        }

        return stale.Count;
    }

    public void Dispose()
    {
        // Disposing the writer also closes the file, which admits a waiting packer.
        using var writer = new StreamWriter(file);
        foreach (var (target, fingerprint) in fingerprints)
            writer.WriteLine($"{fingerprint} {target}");
    }
}
