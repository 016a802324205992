using System.Security.Cryptography;
using System.Text;
using Solvaren.Game.Core;

namespace Solvaren.Game.Net;

/// <summary>Keeps <see cref="SaveData"/> in an enciphered file and two backups, one set for each environment.</summary>
public static class SaveDataManager
{
    public const int kBackupFileCount = 3;

    private static SaveData? s_saveData;
    private static SaveData s_saveDataPrev = new();

    // Files exist but none could be read, so they may hold an account that a new record must not overwrite.
    private static bool s_hasUnreadableFiles;

    public static string Env { get; private set; } = Config.Env;

    public static SaveData saveData => s_saveData ?? LoadConcrete();

    /// <summary>Files of an account exist, but none could be read; a new account will set them aside.</summary>
    public static bool hasUnreadableFiles => s_hasUnreadableFiles;

    private static byte[] KEY => Encoding.UTF8.GetBytes(BuildSettings.Current.SaveKey);

    private static IEnumerable<string> filePaths => Enumerable.Range(0, kBackupFileCount).Select(GetFilePath);

    /// <summary>
    /// Writes the record if it changed. After a failure it stays dirty, and the next call tries again.
    /// </summary>
    public static void Save()
    {
        if (saveData.isDirty)
        {
            SaveConcrete(saveData);
        }
    }

    /// <summary>
    /// Drops the record, saved or not, and reads that of the given (or else the current) environment.
    /// </summary>
    public static void Load(string? environment = null)
    {
        if (!string.IsNullOrEmpty(environment))
        {
            Env = environment;
        }

        LoadConcrete();
    }

    /// <summary>Renames the files of this environment's account, and starts a record without one.</summary>
    public static void SetAsideAccount()
    {
        try
        {
            filePaths.Where(File.Exists).ForEach(path => SafeFile.SetAside(path, "unknown"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The files stay, and a new account is not saved over them.
            Log.Warning($"The account could not be set aside: {error.Message}");
            s_hasUnreadableFiles = true;
        }

        s_saveData = new SaveData();
        s_saveDataPrev = s_saveData.Copy();
    }

    public static void Revert()
    {
        if (s_saveData is { isDirty: true })
        {
            s_saveData = s_saveDataPrev.Copy();
        }
    }

    /// <summary>The main file for 0, a backup for 1 and 2.</summary>
    public static string GetFilePath(int backup)
    {
        string name = $"{Env}-SaveData.bin";
        string file = backup == 0
            ? "." + ExtensionMethods.GetHashCode(name)
            : Path.Combine(".Data", ExtensionMethods.GetHashCode($"{name}.{backup:D2}"));
        return Path.GetFullPath(Path.Combine(Config.persistentDataPath, file));
    }

    public static byte[] Encrypt(byte[] bytes)
    {
        byte[] vector = RandomNumberGenerator.GetBytes(Rijndael256.kBlockSize);
        return [.. vector, .. Rijndael256.Encrypt(KEY, vector, bytes)];
    }

    public static byte[] Decrypt(byte[] bytes) => Rijndael256.DecryptWithLeadingVector(KEY, bytes);

    private static SaveData LoadConcrete()
    {
        string[] existing = [.. filePaths.Where(File.Exists)];
        SaveData? found = existing.Select(TryRead).FirstOrDefault(record => record != null);
        s_hasUnreadableFiles = found == null && existing.Length > 0;
        s_saveData = found ?? new SaveData();
        s_saveDataPrev = s_saveData.Copy();
        if (found != null && existing.Length < kBackupFileCount)
        {
            RestoreMissingFiles(found);
        }

        return s_saveData;
    }

    // The account was read, so a full or read-only disk must not keep the player from signing in.
    private static void RestoreMissingFiles(SaveData record)
    {
        try
        {
            SaveConcrete(record);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The save file's backups could not be written: {error.Message}");
        }
    }

    private static SaveData? TryRead(string path)
    {
        try
        {
            return SaveData.Deserialize(Decrypt(File.ReadAllBytes(path)));
        }
        catch (Exception error)
        {
            Log.Warning($"The save file {path} cannot be read: {error.Message}");
            return null;
        }
    }

    private static void SaveConcrete(SaveData record)
    {
        if (s_hasUnreadableFiles)
        {
            filePaths.Where(File.Exists).ForEach(path => SafeFile.SetAside(path));
            s_hasUnreadableFiles = false;
        }

        byte[] bytes = record.Serialize();
        foreach (string path in filePaths)
        {
            SafeFile.Write(path, Encrypt(bytes), ownerOnly: true);
        }

        record.isDirty = false;
        s_saveDataPrev = record.Copy();
    }
}
