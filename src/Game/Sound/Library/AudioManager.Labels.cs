/*
 * Answers questions about registered labels, categories, masters and clips, and ties clips to
 * labels. A clip is first put on the shelf with AddAudioClip, then bound to a label by name, after
 * which the random source information is refreshed. Unbinding and removal go the other way through
 * UnbindClip, which refuses while the label has instances. Lookups start from the living manager,
 * and without one they give null, zero, false or an empty array.
 */
using Solvaren.Engine.Audio;

namespace Solvaren.Game.Sound;

// The registries of labels and clips. A label that has instances is never removed and never loses its clip.
public sealed partial class AudioManager
{
    public static bool FindLabel(string name) => PlayerOf(name) != null;
    public static bool FindCategory(string name) => CategoryOf(name) != null;
    public static bool FindMaster(string name) => MasterOf(name) != null;

    /// <summary>
    /// A label that is not registered counts as having 0 instances, so the answer is true for it;
    /// without a manager it is false.
    /// </summary>
    public static bool CanRemoveLabel(string labelName) =>
        manager != null && (PlayerOf(labelName)?.GetPlayingTrueNum() ?? 0) == 0;

    public static int GetLabelNum() => manager.OrNull()?.m_registry.sourceDict.Count ?? 0;
    public static int GetCategoryNum() => manager.OrNull()?.m_registry.categoryDict.Count ?? 0;
    public static int GetMasterNum() => manager.OrNull()?.m_registry.masterDict.Count ?? 0;

    /// <summary>
    /// Null means there is no manager, which a caller must keep apart from an empty list of names.
    /// </summary>
    public static string[]? GetLabelNameList(string? category = null) =>
        manager.OrNull()?.m_registry.LabelNames(category);

    public static string[]? GetCategoryNameList() => manager.OrNull()?.m_registry.categoryDict.Keys.ToArray();
    public static string[]? GetMasterNameList() => manager.OrNull()?.m_registry.masterDict.Keys.ToArray();

    public static string? GetCategoryNameSettingOfLabel(string labelName) =>
        PlayerOf(labelName)?.GetCategorySettings()?.categoryName;

    public static string? GetMasterNameSettingOfCategory(string categoryName) => CategoryOf(categoryName)?.masterName;

    public static string? GetAudioClipName(string? labelName) => PlayerOf(labelName)?.GetLabelSettings().GetClipName();

    public static string[]? GetAudioClipNameAll() => ClipNames(null);
    public static string[]? GetAudioClipNameLoadId(int loadId) => ClipNames(loadId);

    /// <summary>In seconds; 0 until a clip is bound.</summary>
    public static float GetLabelLength(string? labelName) => PlayerOf(labelName)?.GetClipLength() ?? 0f;

    public static int GetLabelSamples(string? labelName) => PlayerOf(labelName)?.GetClipSamples() ?? 0;

    public static float GetLabelVolume(string? labelName) =>
        manager.OrNull()?.m_registry.getLabelVolume(labelName) ?? 0f;

    /// <summary>The label of every existing instance.</summary>
    public static string[] GetPlayLabel() =>
        manager.OrNull()?.m_playing.players.Select(player => player.PlayerName).ToArray() ?? [];

    /// <summary>Registers a clip under its own name, in place of any of that name.</summary>
    public static void AddAudioClip(AudioClip clip)
    {
        if (manager != null && clip != null)
        {
            manager.m_clips.Add(clip);
        }
    }

    public static void AddAudioClip(AudioClip[] clips) => Array.ForEach(clips, AddAudioClip);

    /// <summary>
    /// Find passes over a destroyed clip, so this is false for a name whose clip has been
    /// destroyed, while IsExistAudioClip asks only for the name and is still true.
    /// </summary>
    public static bool ContainsAudioClip(string clipName) => manager.OrNull()?.m_clips.Find(clipName) != null;

    public static bool IsExistAudioClip(string clipName) =>
        manager != null && manager.m_clips.Contains(clipName);

    /// <summary>
    /// Takes the clip off the shelf only. No player is touched here, so a label that already holds
    /// the clip is not unbound.
    /// </summary>
    public static void RemoveAudioClip(string clipName) => manager.OrNull()?.m_clips.Remove(clipName);
    public static void RemoveAudioClipAll() => manager.OrNull()?.m_clips.Clear();

    /// <summary>Binds the registered clip, unless the label already holds one.</summary>
    public static void SetAudioClipToLabel(string labelName)
    {
        // The tests run from left to right: a label that already holds a clip is left alone before
        // the shelf is asked, and the random source information is refreshed only when a clip was
        // really bound.
        if (PlayerOf(labelName) is { } player && !player.IsSetPlayClip() && BindClip(player))
        {
            UpdateRandomSourceInfo(labelName);
        }
    }

    public static void SetAudioClipToLabelAll() => RebindClips(null);
    public static void SetAudioClipToLabelLoadId(int loadId) => RebindClips(loadId);

    public static bool UnsetAudioClipToLabel(string labelName)
    {
        // With a living manager an unknown label has nothing to unbind, which counts as success.
        if (PlayerOf(labelName) is not { } player)
        {
            return manager != null;
        }

        // A label played by the phone has its sound loaded outside the shelf, under an id of its
        // own, so that needs an unload besides the unbinding below.
        if (player.GetLabelSettings().isAndroidNative)
        {
            SonelAndroidNativePlayer.Unload(player.GetLabelSettings().GetAndroidSoundId());
        }

        // False tells the caller that the label still has instances and has kept its clip.
        return UnbindClip(player);
    }

    public static void UnsetAudioClipToLabelAll() => Players().ForEach(player => UnbindClip(player));

    public static void UnsetAudioClipToLabelLoadId(int loadId) =>
        Players(loadId).ForEach(player => UnsetAudioClipToLabel(player.PlayerName));

    public static void UpdateRandomSourceInfo(string labelName)
    {
        // The player is handed the whole table of labels, so it can look up others than itself.
        if (manager != null)
        {
            PlayerOf(labelName)?.UpdateRandomSourceInfo(manager.m_registry.sourceDict);
        }
    }

    public static void UpdateRandomSourceInfoAll() =>
        Players().ForEach(player => UpdateRandomSourceInfo(player.PlayerName));

    /// <summary>
    /// The &amp;&amp; binds before the ||, so an unknown label gives true at once. A known one must
    /// first be unbound; if it still has instances that fails, and the label stays registered.
    /// Unbinding also takes the clip off the shelf, so another label that names the same clip finds
    /// it there no more.
    /// </summary>
    public static bool RemoveLabel(string labelName) => manager != null
        && (PlayerOf(labelName) is not { } player || UnbindClip(player) && manager.m_registry.RemoveLabel(labelName));

    /// <summary>
    /// Labels that still have instances are passed over, since RemoveLabel refuses them, and the
    /// rest are removed. No result tells which stayed, so a caller that needs to know must ask
    /// FindLabel.
    /// </summary>
    public static void RemoveLabelLoadId(int loadId) =>
        Players(loadId).ForEach(player => RemoveLabel(player.PlayerName));

    public static void RemoveLabelAll() => Players().ForEach(player => RemoveLabel(player.PlayerName));

    public static void LoadAudioData(string? labelName) => PlayerOf(labelName)?.LoadAudioData();
    public static void LoadAudioDataLoadId(int loadId) => Players(loadId).ForEach(player => player.LoadAudioData());

    public static void UnloadAudioData(string? labelName) => PlayerOf(labelName)?.UnloadAudioData();

    /// <summary>
    /// The comparison with true turns the null of an unknown label into false.
    /// </summary>
    public static bool IsAudioDataLoaded(string? labelName) => PlayerOf(labelName)?.IsAudioDataLoaded() == true;

    public static void UnloadAudioDataAll() => Players().ForEach(player => player.UnloadAudioData());

    /// <summary>Lets go of the unpacked samples of what a master has unpacked and does not play.</summary>
    /// <returns>Those labels, to unpack again when they are wanted back.</returns>
    public static string[] UnloadIdleAudioData(string masterName)
    {
        // The names are collected before anything is unloaded, because afterwards these labels
        // would no longer be found as unpacked and the caller would not learn which to restore.
        string[] idle = manager.OrNull()?.m_registry.UnpackedIdleLabels(masterName) ?? [];
        Array.ForEach(idle, UnloadAudioData);
        return idle;
    }

    public static void UnloadAudioDataLoadId(int loadId) => Players(loadId).ForEach(player => player.UnloadAudioData());

    /// <summary>The labels of a master that hold a clip and have no instance.</summary>
    public static string[] GetIdleLabelNames(string masterName) =>
        manager.OrNull()?.m_registry.BoundIdleLabels(masterName) ?? [];

    /// <summary>
    /// A null id stands for the clips of all loads.
    /// </summary>
    private static string[]? ClipNames(int? loadId) => manager.OrNull()?.m_registry.ClipNames(loadId);

    // Both are reached only through a registered label, so while the manager lives.
    private static bool BindClip(AudioPlayer player) => manager.OrNull()?.m_clips.Bind(player) ?? false;

    /// <summary>
    /// False covers both a refusal and a missing manager.
    /// </summary>
    private static bool UnbindClip(AudioPlayer player) => manager.OrNull()?.m_clips.Unbind(player) ?? false;

    private static void RebindClips(int? loadId)
    {
        // Unlike SetAudioClipToLabel this does not ask whether the label already holds a clip, so
        // a registered clip takes the place of the old one. A label whose clip is not registered
        // is left as it is.
        Players(loadId).ForEach(player => BindClip(player));
        // All labels are refreshed, not just those of this load id, since a label of another load
        // gets its random source information from the same table.
        UpdateRandomSourceInfoAll();
    }
}
