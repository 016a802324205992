namespace Solvaren.Game.Sound;

// The volumes of masters and categories, ducking and muting.
public sealed partial class AudioManager
{
    /// <param name="moveTime">A negative time reaches the value at the next update.</param>
    public static void SetMasterVolume(string masterName, float volume, float moveTime = -1f) =>
        MasterOf(masterName)?.SetVolumeUpdater(GetMasterVolume(masterName), volume, moveTime);

    public static float GetMasterVolume(string masterName) => MasterOf(masterName)?.GetCurrentVolume() ?? 1f;

    public static void SetCategoryVolume(string categoryName, float volume, float moveTime = -1f) =>
        CategoryOf(categoryName)?.SetVolumeUpdater(GetCategoryVolume(categoryName), volume, moveTime);

    public static float GetCategoryVolume(string categoryName) =>
        manager == null ? 0f : CategoryOf(categoryName)?.GetCurrentVolume() ?? 1f;

    /// <summary>Turns a category down until it is reset; a deeper ducking that was set before holds.</summary>
    public static void SetDucking(string categoryName, float targetVolumeFactor, float fadeTime) =>
        CategoryOf(categoryName)?.SetDuckingVolumeUpdater(targetVolumeFactor, fadeTime, isLow: true);

    public static void ResetDucking(string categoryName, float fadeTime) =>
        CategoryOf(categoryName)?.SetDuckingVolumeUpdater(1f, fadeTime, isLow: false);

    public static void ResetDuckingAll(float fadeTime) =>
        Array.ForEach(GetCategoryNameList() ?? [], category => ResetDucking(category, fadeTime));

    public static void SetMute(bool onMute)
    {
        if (manager == null)
        {
            return;
        }

        manager.IsOnMute = onMute;
        foreach (AudioMasterSettings master in manager.masterDict.Values)
        {
            master.SetMute(onMute);
        }
    }

    public static bool GetMuteStatus() => manager != null && manager.IsOnMute;

    private static bool HasEndedDucking(AudioPlayer player)
    {
        AudioLabelSettings label = player.GetLabelSettings();
        return player.GetPlayingNum() == 0
            || label.autoRestoreDucking && label.restoreTime >= 0f && player.GetPlayTime() > label.restoreTime;
    }

    private void startDucking(AudioPlayer player)
    {
        AudioLabelSettings label = player.GetLabelSettings();
        foreach (string category in label.duckingCategories)
        {
            if (!playDuckingTrigger.TryGetValue(category, out List<string>? triggers))
            {
                continue;
            }

            if (label.autoRestoreDucking && !triggers.Contains(label.name))
            {
                triggers.Add(label.name);
            }

            SetDucking(category, label.duckingVolumeFactor, label.duckingStartTime);
        }
    }

    /// <summary>A category comes back up when the last of the labels that duck it has ended.</summary>
    private void UpdateDucking()
    {
        foreach ((string category, List<string> triggers) in playDuckingTrigger)
        {
            for (int i = 0; i < triggers.Count; i++)
            {
                if (!sourceDict.TryGetValue(triggers[i], out AudioPlayer? player) || !HasEndedDucking(player))
                {
                    continue;
                }

                triggers.RemoveAt(i--);
                if (triggers.Count == 0 && player.GetLabelSettings().autoRestoreDucking)
                {
                    ResetDucking(category, player.GetLabelSettings().duckingEndTime);
                }
            }

            CategoryOf(category)?.UpdateDuckingVolume();
        }
    }
}
