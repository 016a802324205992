namespace Solvaren.Game.Core;

/// <summary>The preferences store, with truth values kept as the integers 1 and 0.</summary>
public static class UniversalPrefs
{
    public static int GetInt(string key, int def = 0) => Preferences.GetInt(key, def);

    public static void SetInt(string key, int value) => Preferences.SetInt(key, value);

    public static float GetFloat(string key, float def = 0) => Preferences.GetFloat(key, def);

    public static void SetFloat(string key, float value) => Preferences.SetFloat(key, value);

    public static string GetString(string key, string def = "") => Preferences.GetString(key, def);

    public static void SetString(string key, string value) => Preferences.SetString(key, value);

    public static bool GetBool(string key, bool def = false) => GetInt(key, def ? 1 : 0) != 0;

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static bool HasKey(string key) => Preferences.HasKey(key);

    public static void DeleteKey(string key) => Preferences.DeleteKey(key);

    public static void DeleteAll() => Preferences.DeleteAll();

    /// <summary>Writes to disk now, for a setting that must survive a crash.</summary>
    public static void Save() => Preferences.Save();
}
