/*
 * Keeps one dictionary of settings in memory, loaded from a JSON file at the first access and
 * again when the data folder is no longer the one last read. Getters and setters reach it through
 * Values, so loading comes before any use. Setters only change memory and raise a flag; Save then
 * writes the whole dictionary, and Application.NotifyQuit calls it after the quit hooks, so
 * settings made in those hooks are written too.
 */
namespace Solvaren.Engine.Platform;

/// <summary>
/// Small typed settings in the data folder. A key read as the wrong type gives the default. Changes reach the disk
/// on <see cref="Save"/> and at quit.
/// </summary>
public static class Preferences
{
    private static Dictionary<string, object?> s_values = [];
    private static string? s_folder;
    private static bool s_changed;

    private static string FilePath => Path.Combine(Application.DataPath, "preferences.json");

    private static Dictionary<string, object?> Values
    {
        get
        {
            // The folder starts as null, which differs from any path, so the first access loads.
            if (s_folder != Application.DataPath)
            {
                s_folder = Application.DataPath;
                s_values = Read();
            }

            return s_values;
        }
    }

    public static bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>
    /// SetInt stores a long, so a key set through SetFloat holds a double, fails this test and
    /// gives the fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        Values.GetValueOrDefault(key) is long value ? (int)value : fallback;

    public static float GetFloat(string key, float fallback = 0f) =>
        Values.GetValueOrDefault(key) is double value ? (float)value : fallback;

    public static string GetString(string key, string fallback = "") =>
        Values.GetValueOrDefault(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Set(key, (long)value);

    public static void SetFloat(string key, float value) => Set(key, (double)value);

    public static void SetString(string key, string value) => Set(key, value);

    /// <summary>
    /// Removing an absent key leaves the flag as it was.
    /// </summary>
    public static void DeleteKey(string key) => s_changed |= Values.Remove(key);

    public static void DeleteAll()
    {
        Values.Clear();
        s_changed = true;
    }

    public static void Save()
    {
        if (!s_changed)
        {
            return;
        }

        try
        {
            SafeFile.WriteText(FilePath, Json.Write(Values));
            // Skipped when the write throws, so the next Save tries again.
            s_changed = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be written: {exception.Message}");
        }
    }

    private static void Set(string key, object value)
    {
        Values[key] = value;
        s_changed = true;
    }

    private static Dictionary<string, object?> Read()
    {
        if (!File.Exists(FilePath))
        {
            return [];
        }

        if (Json.TryParse(File.ReadAllText(FilePath), out object? value) && value is Dictionary<string, object?> values)
        {
            return values;
        }

        // Also reached by valid JSON whose root is not a dictionary.
        Log.Warning("The preferences are damaged; starting from the defaults.");
        SafeFile.SetAside(FilePath);
        return [];
    }
}
