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

    public static void SetMute(bool onMute) => manager.OrNull()?.m_registry.SetMute(onMute);

    public static bool GetMuteStatus() => manager != null && manager.m_registry.IsOnMute;
}
