using System.Diagnostics.CodeAnalysis;
using Solvaren.Engine.Audio;
using Solvaren.Game.Master;

namespace Solvaren.Game.Sound;

// Settings, the clip map, and binding clips to labels.
public sealed partial class SoundManager
{
    /// <summary>Reads label settings, clip lists and event sounds again, after bundles have changed.</summary>
    public static Routine? LoadAssetsAsync(EngineObject? owner = null, Action? callback = null)
    {
        if (isReady && instance != null)
        {
            return instance.StartRoutine(instance.yLoadAssets(owner, callback));
        }

        if (owner != null)
        {
            callback?.Invoke();
        }

        return null;
    }

    /// <param name="clipPath">Where the clip is, when the clip lists do not say.</param>
    public static bool BindAudioClipToLabel([NotNullWhen(true)] string? labelName, string? clipPath = null)
    {
        if (string.IsNullOrEmpty(labelName) || FindClipName(labelName) is not { } clipName)
        {
            return false;
        }

        if (AudioManager.IsExistAudioClip(clipName))
        {
            return true;
        }

        if (string.IsNullOrEmpty(clipPath))
        {
            if (GetDirName(labelName) is not { } folder)
            {
                return false;
            }

            clipPath = $"Sound/AudioClip{folder}{(folder.EndsWith('/') ? "" : "/")}{clipName}";
        }

        AudioClip? clip = ResourceManager.Load<AudioClip>(clipPath, cache: false);
        if (clip == null)
        {
            Log.Missing("audio clip", clipPath);
            return false;
        }

        AudioManager.AddAudioClip(clip);
        AudioManager.SetAudioClipToLabel(labelName);
        return true;
    }

    public static void RemoveAudioClipFromLabel(string labelName)
    {
        if (FindClipName(labelName) is { } clipName)
        {
            AudioManager.RemoveAudioClip(clipName);
        }
    }

    public static void CleanCache() => AudioManager.RemoveAudioClipAll();

    public static void LoadAudioData(string? labelName, string? clipPath = null)
    {
        BindAudioClipToLabel(labelName, clipPath);
        AudioManager.LoadAudioData(labelName);
    }

    public static void LoadAudioData(string[] labelNames)
    {
        foreach (string labelName in labelNames)
        {
            if (BindAudioClipToLabel(labelName))
            {
                AudioManager.LoadAudioData(labelName);
            }
        }
    }

    public static void UnloadAudioData(string? labelName)
    {
        if (!string.IsNullOrEmpty(labelName))
        {
            AudioManager.UnloadAudioData(labelName);
            RemoveAudioClipFromLabel(labelName);
        }
    }

    public static void UnloadAudioData(string[] labelNames) => Array.ForEach(labelNames, UnloadAudioData);

    /// <summary>
    /// Takes their clips, packed samples and all, off the silent labels of a master whose clips the clip lists place,
    /// so that none stays in memory under a screen that never plays it. Each is read again as it is next loaded or
    /// played.
    /// </summary>
    /// <param name="but">A label that keeps its clip, silent as it may be.</param>
    /// <returns>Those labels.</returns>
    public static string[] ReleaseIdleClips(string masterName, string? but = null) =>
        ReleaseIdleClips(masterName, but == null ? [] : [but]);

    /// <param name="but">Labels that keep their clips although idle.</param>
    public static string[] ReleaseIdleClips(string masterName, IReadOnlyCollection<string> but)
    {
        string[] idle =
        [
            .. AudioManager.GetIdleLabelNames(masterName)
                .Where(label => !but.Contains(label) && GetDirName(label) != null),
        ];
        foreach (string label in idle)
        {
            AudioManager.UnsetAudioClipToLabel(label);
        }

        return idle;
    }

    /// <summary>The folder of the label's clip, if the clip lists have one.</summary>
    public static string? GetDirName(string labelName) =>
        isReady && instance != null && AudioManager.GetAudioClipName(labelName) is { } clipName
        && instance.m_clipSetting.TryGetValue(clipName, out string? folder)
            ? folder
            : null;

    private static string? FindClipName(string labelName)
    {
        string? clipName = AudioManager.GetAudioClipName(labelName);
        if (clipName == null && isReady && AudioManager.IsInitialized())
        {
            Log.Missing("sound label", labelName);
        }

        return clipName;
    }

    private static void LoadJson(string path)
    {
        TextAsset? asset = ResourceManager.Load<TextAsset>(path, cache: false);
        if (asset != null)
        {
            AudioManager.LoadJson(asset.Text);
        }
    }

    private IEnumerator yLoadAssets(EngineObject? owner, Action? callback)
    {
        var names = ResourceManager.LoadAsync<TextAsset>("Sound/LabelSettingList", cache: false);
        yield return names;

        string[] listed = ReadRecord<LabelSettingList>(names.asset as TextAsset)?.fileList ?? [];
        AudioManager.RemoveLabelAll();
        foreach (string name in listed.Prepend("LS_BUILD_IN_SOUND"))
        {
            LoadJson("Sound/Setting/" + name);
        }

        var baseClips = ResourceManager.LoadAsync<TextAsset>("Sound/AudioClipListBase", this, LoadClipSetting, false);
        var clips = ResourceManager.LoadAsync<TextAsset>("Sound/AudioClipList", this, LoadClipSetting, false);
        yield return baseClips;
        yield return clips;

        var events = ResourceManager.LoadAsync<EventSeLabelData>(kEventSeLabelDataPath, cache: true);
        yield return events;

        s_eventSeLabelData = events.asset as EventSeLabelData;
        if (owner != null)
        {
            callback?.Invoke();
        }
    }

    private void LoadClipSetting(TextAsset? asset)
    {
        if (ReadRecord<AudioClipSetting>(asset) is { } setting)
        {
            m_clipSetting.AddSetting(setting);
        }
    }

    private static T? ReadRecord<T>(TextAsset? asset)
        where T : class, new() => asset == null ? null : SettingsJson.TryRead<T>(asset.Text);
}
