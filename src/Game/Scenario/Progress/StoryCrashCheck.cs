using Solvaren.Game.Core;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Counts the starts of a story in a row that did not finish, in the preferences so that the count outlives a crash:
/// a story started too often so is one that keeps the game from running.
/// </summary>
internal static class StoryCrashCheck
{
    /// <summary>Counts a start; true when it is more than the limit in a row.</summary>
    /// <param name="safemode">The story started last time as well, and did not finish.</param>
    public static bool Count(int startedId, out bool safemode)
    {
        safemode = startedId == UniversalPrefs.GetInt(ScenarioData.kPrefsKeyPrevScenarioId, 0);
        int starts = safemode ? UniversalPrefs.GetInt(ScenarioData.kPrefsKeyCrashCheckCounter, 0) + 1 : 1;
        Store(startedId, starts);
        return starts > ScenarioData.kLimitCrashCheckCounter;
    }

    public static void Clear() => Store(0, 0);

    private static void Store(int startedId, int starts)
    {
        UniversalPrefs.SetInt(ScenarioData.kPrefsKeyPrevScenarioId, startedId);
        UniversalPrefs.SetInt(ScenarioData.kPrefsKeyCrashCheckCounter, starts);

        // The count is of use only if it outlives a crash.
        Preferences.Save();
    }
}
