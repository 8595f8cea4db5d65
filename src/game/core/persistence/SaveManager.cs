using System.Buffers;
using System.Text;
using System.Text.Json;

namespace DeepDrill.Core;

/// <summary>
/// Keeps the game in three files: the save, the save before it, and a copy of the last one that loaded. Only text that the
/// game has written or loaded whole ever replaces one of them.
/// </summary>
public sealed partial class SaveManager : SceneSingleton<SaveManager>
{
    /// <summary>Seconds between periodic saves.</summary>
    internal float saveDelay = 1;

    /// <summary>Whether one missing or unusable section rejects the whole file.</summary>
    internal bool loadPerfectSaveOnly = true;

    private static readonly BackgroundWrite backupWrite = new();

    private readonly List<ISaveable> saveables = [];
    private readonly List<string> setAside = [];

    // The plain text of a save, as UTF-8, in a buffer that the next save writes over.
    private readonly ArrayBufferWriter<byte> saveText = new();
    private double lastSaveTime;

    // The file of what was last loaded or saved, which becomes the backup at the next save. It is never changed once it is
    // set, since the backup's write may still be reading it on another thread.
    private byte[]? lastGoodFile;

    // Set by the backup's write, which may run on another thread.
    private volatile WriteFault? backupFault;

    static SaveManager() => Runtime.OnShutdown(() => OnSaved = null);

    /// <summary>
    /// Raised after every save that has reached its file. True when the backup holds that same game too, so that one damaged
    /// file can't lose it.
    /// </summary>
    public static event Action<bool>? OnSaved;

    /// <summary>The owners of the sections, in the order of writing, parsing, applying and resetting for prestige.</summary>
    public IReadOnlyList<ISaveable> Saveables => saveables;

    /// <summary>Why the latest save failed, which the player should be told; null when it worked.</summary>
    public WriteFault? SaveFault { get; private set; }

    /// <summary>
    /// Why the latest backup failed, which the player should be told too: the save still works, but once it is damaged the
    /// game goes back as far as the last backup that was written. Null when it worked.
    /// </summary>
    public WriteFault? BackupFault => backupFault;

    public bool IsFailing => SaveFault is not null;

    public bool IsBackupFailing => backupFault is not null;

    private static FilePathConfig Paths => GameData.paths;

    private static IEnumerable<string> ExistingFiles =>
        new[] { Paths.SavePath, Paths.SaveBackupPath, Paths.SaveLoadedBackupPath }.Where(Exists);

    public bool ShouldSaveNow() => lastSaveTime + saveDelay < Clock.Time;

    /// <summary>Does nothing while the model is blank; see <see cref="Game.IsSaveLoaded"/>.</summary>
    /// <exception cref="IOException">The save was not written, and all three files are as they were.</exception>
    public void SaveNow()
    {
        if (!Game.IsSaveLoaded)
            return;

        // The store forgets a purchase once it is saved, so that save has to survive a power cut, and a damaged save too: it
        // goes to the disk, and to the backup as well.
        var isKeptTwice = PurchaseHandler.Instance.HasUnsavedGrants;
        byte[] file;
        try
        {
            file = FilePathConfig.FileContent(WriteSaveText());
            FilePathConfig.WriteFileContent(Paths.SavePath, file, flushToDisk: isKeptTwice);
        }
        catch (Exception error)
        {
            // The stamp stays with the save it belongs to, so the next start pays the time since then as time away.
            SaveFault = WriteFault.Of(error, Paths.SavePath);
            throw new IOException("Auto-SaveError", error);
        }

        SaveFault = null;
        SetLastTimeDateNow();
        var isBackedUp = isKeptTwice && WriteBackupNow(file);
        if (!isKeptTwice && lastGoodFile is { } previous)
            WriteBackup(previous);
        lastGoodFile = file;
        OnSaved?.Invoke(isBackedUp);
    }

    /// <summary>Saves, and says whether that worked. Of a run of failures only the first is logged.</summary>
    public bool TrySave()
    {
        var wasFailing = IsFailing;
        try
        {
            SaveNow();
            return Game.IsSaveLoaded;
        }
        catch (IOException error)
        {
            if (!wasFailing)
                Log.Error(error);
            return false;
        }
    }

    /// <summary>Applies the newest file that is usable. When none is, those that exist are set aside.</summary>
    public bool LoadGame()
    {
        backupWrite.Finish();
        lastGoodFile = null;
        setAside.Clear();

        // Deleting both is how a player starts over.
        if (!Exists(Paths.SavePath) && !Exists(Paths.SaveBackupPath))
            return false;

        if (Exists(Paths.SavePath) && LoadGameFromFile(Paths.SavePath))
        {
            WriteSaveFileLoadedBackup(Paths.SavePath);
        }
        else if (LoadGameFromFile(Paths.SaveBackupPath))
        {
            WriteSaveFileLoadedBackup(Paths.SaveBackupPath);
        }
        else if (!LoadGameFromFile(Paths.SaveLoadedBackupPath))
        {
            SetAsideRejectedFiles();
            return false;
        }
        return true;
    }

    /// <summary>
    /// Hands over, once, the paths of the files that the last load set aside because none of them could be read, so that the
    /// player is told of them a single time.
    /// </summary>
    public IReadOnlyList<string> TakeSetAsideFiles()
    {
        string[] taken = [.. setAside];
        setAside.Clear();
        return taken;
    }

    /// <summary>The plain text that a save would hold now.</summary>
    public byte[] GetSaveJsonData() => WriteSaveText().ToArray();

    /// <summary>The plain text of the last save that loaded, or a note when there is none that can be read.</summary>
    public byte[] GetLastLoadedSaveJsonData()
    {
        var text = "";
        try
        {
            if (Exists(Paths.SaveLoadedBackupPath))
                text = FilePathConfig.ReadAllText(Paths.SaveLoadedBackupPath, false);
        }
        catch (Exception error) when (Files.IsFileError(error))
        {
            Log.Error(error);
        }

        return Encoding.UTF8.GetBytes(text.Length > 0 ? text : "no_last_loaded_save");
    }

    public void ResetSaves()
    {
        backupWrite.Finish();
        foreach (var path in ExistingFiles)
            FilePathConfig.Delete(path);
        lastGoodFile = null;
        SetLastTimeDateNow();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        lastSaveTime = Clock.Time;
        Log.Info(Files.DataFolder);
    }

    protected override void OnStart()
    {
        GameData.OnLoad.Subscribe(OnGameDataLoad);
        AndroidNotificationHelper.ClearNotification();
    }

    protected override void OnFrame()
    {
        if (Game.IsReady && ShouldSaveNow() && TrySave())
            lastSaveTime = Clock.Time;
    }

    protected override void OnDestroy() => GameData.OnLoad.UnSubscribe(OnGameDataLoad);

    private static bool Exists(string path) => FilePathConfig.Exists(path, false);

    private void SetAsideRejectedFiles()
    {
        var suffix = Clock.Now.ToString("'.rejected-'yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        foreach (var path in ExistingFiles)
        {
            var target = path + suffix;
            for (var copy = 2; Exists(target); copy++)
                target = $"{path}{suffix}-{copy}";
            File.Move(path, target);
            setAside.Add(target);
            Log.Warning($"WARN! SaveManager: Set the rejected file aside as {target}");
        }
    }

    private static bool StageSection(ISaveable saveable, JsonObject save)
    {
        var key = saveable.SaveKey;
        if (!save.TryGetPropertyValue(key, out var section))
            return SaveReader.Refuse($"ERROR! JsonLoad: Failed to get find top level key={key}");

        try
        {
            if (section is not null && saveable.CreateDataFromSave(section))
                return true;
        }
        catch (Exception error) when (Fields.IsBadValue(error))
        {
            Log.Error(error);
        }

        Log.Error($"ERROR! JsonLoad: Parse Failed for key={key}");
        Analytics.SaveSectionFail(key);
        return false;
    }

    private void OnGameDataLoad(bool loaded)
    {
        if (loaded)
            RefreshSaveableList();
    }

    // Sections lean on earlier ones: prices on the prestige level, mines on the plugins, running entries on the slots.
    private void RefreshSaveableList()
    {
        saveables.Clear();
        saveables.AddRange(
        [
            GameData.transactionManager,
            GameData.prestige,
            GameData.techTree,
            GameData.minePlugins,
            GameData.boostersPageManager,
            GameData.baseItemManager,
            GameData.mineManager,
            .. ManufacturedItemManager.AllManagers,
            .. SlotCostData.AllTypes,
            .. ActiveItemsManager.AllManagers,
            GameData.playerLevel,
            GameData.statistics,
            GameData.dailyReward,
            PurchaseHandler.Instance,
            GameData.storeDiscounts,
            GameData.adRewards,
            GameData.userReportLimiter,
            GameData.toolTips,
            GameData.rateGame,
        ]);
    }

    /// <summary>The plain text of a save of the game as it is now, valid until the next call.</summary>
    private ReadOnlySpan<byte> WriteSaveText()
    {
        var save = new JsonObject();
        foreach (var saveable in saveables)
            save[saveable.SaveKey] = saveable.GetSaveJson();

        saveText.ResetWrittenCount();
        Fields.WriteJson(save, saveText);
        return saveText.WrittenSpan;
    }

    private bool LoadGameFromFile(string path)
    {
        if (!Exists(path))
            return SaveReader.Refuse($"ERROR! Save Load failed: file not found at path={path}");
        Log.Info($"Save loading from file={path}, perfectSave? {loadPerfectSaveOnly}");

        string text;
        JsonObject save;
        try
        {
            text = FilePathConfig.ReadAllText(path, false);

            // Text that did not decipher reads as empty, and fails at its first section.
            save = text.Length == 0 && loadPerfectSaveOnly ? [] : Fields.ParseObject(text);
        }
        catch (Exception error) when (error is JsonException || Files.IsFileError(error) || Fields.IsBadValue(error))
        {
            return SaveReader.Refuse($"ERROR! SaveManager: File Read exception: {error.Message}");
        }

        foreach (var saveable in saveables)
        {
            if (!StageSection(saveable, save) && loadPerfectSaveOnly)
                return false;
        }

        saveables.ForEach(saveable => saveable.SetDataFromSave());
        foreach (var mine in GameData.mineManager.Data.Where(mine => mine.MineState == EMineState.Active))
            Game.ActivateItemsFromMine(mine, false);
        ManufacturedItem.UpdateAvaliabilityAll();
        lastGoodFile = FilePathConfig.FileContent(Encoding.UTF8.GetBytes(text));
        return true;
    }

    // A power cut can empty a file that was never flushed, as the save is not. The backup is only ever replaced by text that
    // is on the disk, so it bounds that loss.
    private void WriteBackup(byte[] file) => backupWrite.StartIfIdle(() => WriteBackupFile(file));

    // A backup of the save before, still on its way, would land over this one.
    private bool WriteBackupNow(byte[] file)
    {
        backupWrite.Finish();
        return WriteBackupFile(file);
    }

    private bool WriteBackupFile(byte[] file)
    {
        backupFault = TryWriteCopy(
            Paths.SaveBackupPath, path => FilePathConfig.WriteFileContent(path, file, flushToDisk: true), backupFault is not null);
        return backupFault is null;
    }

    private static void WriteSaveFileLoadedBackup(string targetPath) =>
        TryWriteCopy(Paths.SaveLoadedBackupPath, path => FilePathConfig.CopyFile(targetPath, path), wasFailing: false);

    /// <summary>
    /// A copy that can't be written keeps its older content, which is no reason to fail the save or the load. Returns why it
    /// failed, or null.
    /// </summary>
    private static WriteFault? TryWriteCopy(string path, Action<string> write, bool wasFailing)
    {
        try
        {
            write(path);
            return null;
        }
        catch (Exception error) when (Files.IsFileError(error))
        {
            if (!wasFailing)
                Log.Warning($"WARN! SaveManager: A backup could not be written: {error.Message}");
            return WriteFault.Of(error, path);
        }
    }
}
