using System.Text;

namespace DeepDrill.Harness;

// The content and the saves, in the clear. Content paths are those below "content/", as in "Data/Mines.csv".
public sealed partial class GameHarness
{
    private const string FileMap = "FilePaths.json";

    private static readonly string[] textFolders = ["Data", "scene"];
    private static readonly BuildSettings settings = new(PackedContent);

    public string SavePath => PrivatePath("SaveFileName");

    public string BackupPath => PrivatePath("SaveBackupFileName");

    public string LoadedBackupPath => PrivatePath("saveLoadedBackupFileName");

    private static string Password
    {
        get
        {
            EncDec.Salt = settings.GetBytes("cipherSalt");
            return settings["cipherPassword"];
        }
    }

    public static byte[] Encipher(string text) => EncDec.Encrypt(Encoding.UTF8.GetBytes(text), Password);

    public static string Decipher(byte[] bytes) => Encoding.UTF8.GetString(EncDec.Decrypt(bytes, Password));

    /// <summary>Lays a folder of plain files, arranged as the content is, over the packed content.</summary>
    public GameHarness WithContent(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            WithFile(Path.GetRelativePath(folder, file), File.ReadAllText(file));
        return this;
    }

    /// <summary>Replaces one content file from the next load on.</summary>
    public GameHarness WithFile(string path, string text)
    {
        File.WriteAllBytes(OwnContentPath(path), IsEnciphered(path) ? Encipher(text) : Encoding.UTF8.GetBytes(text));
        return this;
    }

    /// <summary>Changes one JSON content file from the next load on.</summary>
    public GameHarness WithJson(string path, Action<JsonObject> edit) => WithFile(path, Edit(ReadContent(path), edit));

    public string ReadContent(string path)
    {
        var file = Path.Join(ContentFolder, path);
        return IsEnciphered(path) ? Decipher(File.ReadAllBytes(file)) : File.ReadAllText(file);
    }

    /// <summary>The harness's own copy of a content file, to delete or damage. Call it before launching.</summary>
    public string OwnContentPath(string path)
    {
        if (ContentFolder == PackedContent)
            ContentFolder = CopyPackedContent();
        if (new DirectoryInfo(Path.Join(ContentFolder, path.Split('/')[0])) is { LinkTarget: { } shared } link)
        {
            link.Delete();
            CopyTree(shared, link.FullName);
        }
        return Path.Join(ContentFolder, path);
    }

    /// <summary>Reads the save, or one of its backups, from the disk.</summary>
    public JsonObject ReadSave(string? path = null) => Fields.ParseObject(Decipher(File.ReadAllBytes(path ?? SavePath)));

    /// <summary>Changes the save, or one of its backups, on the disk. A running game would write over it: quit first.</summary>
    public void EditSave(Action<JsonObject> edit, string? path = null) =>
        File.WriteAllBytes(path ?? SavePath, Encipher(Edit(Fields.Json(ReadSave(path)), edit)));

    /// <summary>Makes every write to the save fail as on a full disk, or work again.</summary>
    public void FailSaves(bool failing = true) => FailWrites(SavePath, failing);

    /// <summary>The error number of a full disk on Linux, which the runtime passes on as the error's HResult.</summary>
    public const int NoSpaceError = 28;

    /// <summary>Makes every write to that one file fail as on a full disk, or work again.</summary>
    public void FailWrites(string file, bool failing = true)
    {
        var refused = Path.GetFullPath(file);
        BeforeWriteStep = (_, path) =>
        {
            if (failing && Path.GetFullPath(path) == refused)
                throw new IOException("No space left on device", NoSpaceError);
        };
    }

    private static bool IsEnciphered(string path) => Path.GetDirectoryName(path) == "Data";

    private static string Edit(string text, Action<JsonObject> edit)
    {
        var json = Fields.ParseObject(text);
        edit(json);
        return Fields.Json(json);
    }

    // Art and sound are large and seldom touched, so they are linked until they are.
    private static string CopyPackedContent()
    {
        var copy = Directory.CreateTempSubdirectory("deepdrill-content-").FullName;
        CopyFiles(PackedContent, copy);
        foreach (var folder in new DirectoryInfo(PackedContent).EnumerateDirectories())
        {
            var target = Path.Join(copy, folder.Name);
            if (textFolders.Contains(folder.Name))
                CopyTree(folder.FullName, target);
            else
                Directory.CreateSymbolicLink(target, folder.FullName);
        }
        return copy;
    }

    private static void CopyTree(string from, string to)
    {
        CopyFiles(from, Directory.CreateDirectory(to).FullName);
        foreach (var folder in new DirectoryInfo(from).EnumerateDirectories())
            CopyTree(folder.FullName, Path.Join(to, folder.Name));
    }

    private static void CopyFiles(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from))
            File.Copy(file, Path.Join(to, Path.GetFileName(file)));
    }

    private string PrivatePath(string key) => Path.Join(DataFolder, Fields.Text(Fields.ParseObject(ReadContent(FileMap))[key]));
}
