using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace DeepDrill.Core;

/// <summary>
/// The map of the data and save files, and whole-file access to them through the cipher. A path is either relative to the
/// packaged content (<c>fromStreamingAssets</c>) or one of the file system.
/// </summary>
public sealed class FilePathConfig
{
    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private JsonObject map = [];

    public string DataConfigFilePath => DataPath("dataConfigFile");
    public string TransactionMangerFilePath => DataPath("transactionManagerFile");
    public string BaseItemFilePath => DataPath("baseItemFileName");
    public string MineFilePath => DataPath("mineFileName");
    public string MiningRateFilePath => DataPath("miningRateFileName");
    public string MineUpgradeCostFilePath => DataPath("mineUpgradeCostFileName");
    public string RefinedItemsFilePath => DataPath("refinedItemsFileName");
    public string CraftedItemsFilePath => DataPath("craftedItemsFileName");
    public string SlotCostRefineryFilePath => DataPath("slotCostsRefineryFileName");
    public string SlotCostCrafterFilePath => DataPath("slotCostCrafterFileName");
    public string TechTreeFilePath => DataPath("techTreeFileName");
    public string MinePluginsFilePath => DataPath("minePluginsFileName");
    public string BoostersFilePath => DataPath("boosterFileName");
    public string PrestigeFilePath => DataPath("prestigeFileName");
    public string PlayerLevelFilePath => DataPath("playerLevel");
    public string DailyRewardFilePath => DataPath("dailyReward");
    public string StoreDiscounts => DataPath("storeDiscounts");
    public string AdRewardsFilePath => DataPath("adRewards");
    public string UserReportLimiterFilePath => DataPath("userReportLimiter");
    public string RateGameFilePath => DataPath("rateGame");
    public string SavePath => PrivatePath("SaveFileName");
    public string SaveBackupPath => PrivatePath("SaveBackupFileName");
    public string SaveLoadedBackupPath => PrivatePath("saveLoadedBackupFileName");

    private static bool UseEncryption => Launcher.Instance.UseEncryption;

    /// <summary>Reads the map, which is packaged and never enciphered.</summary>
    /// <exception cref="InvalidDataException">The map is not a JSON object, or lacks the name of a save file.</exception>
    public void Init(string configJsonPath)
    {
        try
        {
            map = Fields.ParseObject(ReadAllTextNoDecrypt(configJsonPath, true));
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"ERROR! FilePathConfig: Failed to parse {configJsonPath}", error);
        }

        // No loader checks these, and the game would run with fewer recovery copies than it counts on.
        string[] saves = [SavePath, SaveBackupPath, SaveLoadedBackupPath];
        if (saves.Any(Path.EndsInDirectorySeparator) || saves.Distinct().Count() < saves.Length)
            throw new InvalidDataException($"ERROR! FilePathConfig: {configJsonPath} does not name three save files");
    }

    public static bool Exists(string filepath, bool fromStreamingAssets) => File.Exists(Locate(filepath, fromStreamingAssets));

    /// <summary>A file that does not decipher is logged, and reads as empty.</summary>
    public static string ReadAllText(string filepath, bool fromSreamingAssets)
    {
        if (!UseEncryption)
            return ReadAllTextNoDecrypt(filepath, fromSreamingAssets);
        try
        {
            return strictUtf8.GetString(ReadAllBytes(filepath, fromSreamingAssets)).TrimStart('\uFEFF');
        }
        catch (Exception error) when (error is CryptographicException or DecoderFallbackException)
        {
            Log.Error($"ERROR! Decrypt: {error.Message}");
            return "";
        }
    }

    /// <summary>An enciphered file loses its empty lines.</summary>
    public static string[] ReadAllLines(string filepath, bool fromSreamingAssets) => UseEncryption
        ? ReadAllText(filepath, fromSreamingAssets).Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
        : ReadAllLinesNoDecrypt(filepath, fromSreamingAssets);

    /// <exception cref="CryptographicException">The file does not decipher.</exception>
    public static byte[] ReadAllBytes(string filepath, bool fromSreamingAssets)
    {
        var bytes = ReadAllBytesNoDecrypt(filepath, fromSreamingAssets);
        return UseEncryption ? EncDec.Decrypt(bytes, Launcher.EncryptionKey) : bytes;
    }

    public static string ReadAllTextNoDecrypt(string filepath, bool fromSreamingAssets) =>
        File.ReadAllText(Locate(filepath, fromSreamingAssets));

    public static string[] ReadAllLinesNoDecrypt(string filepath, bool fromSreamingAssets) =>
        File.ReadAllLines(Locate(filepath, fromSreamingAssets));

    public static byte[] ReadAllBytesNoDecrypt(string filepath, bool fromSreamingAssets) =>
        File.ReadAllBytes(Locate(filepath, fromSreamingAssets));

    public static void WriteAllText(string filepath, string contents, bool flushToDisk = false) =>
        WriteAllBytes(filepath, Encoding.UTF8.GetBytes(contents), flushToDisk);

    /// <summary>Replaces the file whole, or leaves it as it was.</summary>
    public static void WriteAllBytes(string filepath, byte[] bytes, bool flushToDisk = false) =>
        Files.Write(filepath, UseEncryption ? EncDec.Encrypt(bytes, Launcher.EncryptionKey) : bytes, flushToDisk);

    /// <summary>
    /// What <see cref="WriteAllBytes"/> puts in a file for that content: enciphered while the cipher is on, else a copy. The
    /// cipher has no random part, so the same content always gives the same file.
    /// </summary>
    public static byte[] FileContent(ReadOnlySpan<byte> clear) =>
        UseEncryption ? EncDec.Encrypt(clear, Launcher.EncryptionKey) : clear.ToArray();

    /// <summary>Replaces the file whole with what <see cref="FileContent"/> gave, or leaves it as it was.</summary>
    public static void WriteFileContent(string filepath, byte[] content, bool flushToDisk = false) =>
        Files.Write(filepath, content, flushToDisk);

    /// <summary>Copies byte for byte, and waits for the disk so that the copy also survives a power cut.</summary>
    public static void CopyFile(string sourcePath, string destinationPath) =>
        Files.Write(destinationPath, File.ReadAllBytes(sourcePath), flushToDisk: true);

    public static void Delete(string filePath) => File.Delete(filePath);

    private static string Locate(string path, bool isPackaged) => isPackaged ? Files.ContentPath(path) : path;

    private string DataPath(string key) => "Data/" + FileName(key);

    private string PrivatePath(string key) => $"{Files.DataFolder}/{FileName(key)}";

    // A missing name leaves the path of a folder, which fails its user's check for the file.
    private string FileName(string key) => map[key]?.ToString() ?? "";
}
