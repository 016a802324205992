using Solvaren.Engine.Audio;
using static Solvaren.Game.Sound.AudioDefine;

namespace Solvaren.Game.Sound;

/// <summary>
/// The sound library, Sonel. Its static operations reach the one instance; without that, or with an unknown name or
/// id, they do nothing and give a neutral result. A fade or delay of -1 stands for the label's own.
/// </summary>
public sealed partial class AudioManager : Component
{
    private const int AndroidSoundPoolNum = 6;

    private static AudioManager? manager;

    private readonly Dictionary<string, AudioPlayer> sourceDict = [];
    private readonly Dictionary<int, AudioPlayer> playAudioDict = [];

    /// <summary>Each category's live instance ids, in the order of play.</summary>
    private readonly Dictionary<string, List<int>> playCategoryDict = [];

    private readonly Dictionary<string, AudioCategorySettings> categoryDict = [];
    private readonly Dictionary<string, AudioMasterSettings> masterDict = [];

    /// <summary>For each category, the labels whose ducking of it ends by itself.</summary>
    private readonly Dictionary<string, List<string>> playDuckingTrigger = [];

    private readonly List<int> playAudioRemoveKey = [];
    private readonly Dictionary<string, AudioClip> audioClipDict = [];
    private readonly Dictionary<string, Audio3DSettings> audio3DSettings = [];
    private readonly AudioMixerSettings mixerSettings = new();
    private bool IsOnMute;

    public static bool IsInitialized() => manager != null;

    public static void Initialize()
    {
        if (manager == null)
        {
            var entity = new Entity("SonelAudioManager");
            manager = entity.Add<AudioManager>();
            entity.KeepAcrossScenes();
        }
    }

    public static void Terminate()
    {
        if (manager != null)
        {
            RemoveAll();
            AudioMainPool.Terminate();
            manager.Entity.Destroy();
            manager = null;
        }
    }

    public static void RemoveAll()
    {
        if (manager != null)
        {
            StopAll(0f);
            RemoveLabelAll();
            RemoveAudioClipAll();
            manager.masterDict.Clear();
            manager.categoryDict.Clear();
            ClearObjectPool();
        }
    }

    public static void ClearObjectPool()
    {
        if (manager != null)
        {
            AudioMainPool.instance?.Clear();
        }
    }

    public static void SetAudioMixer(AudioMixer? mixer)
    {
        if (mixer != null)
        {
            manager.OrNull()?.mixerSettings.SetAudioMixer(mixer);
        }
    }

    public static void UnsetAudioMixer() => manager.OrNull()?.mixerSettings.SetAudioMixer(null);

    public static void SetSnapshot(string snapName, float time) =>
        manager.OrNull()?.mixerSettings.SetSnapshot(snapName, time);

    public static void SetAudioMixerExposedParam(string paramName, float value) =>
        manager.OrNull()?.mixerSettings.SetFloat(paramName, value);

    /// <summary>Registers a 3D group, in place of any of the same name.</summary>
    public static void SetAudio3DSettings(Audio3DSettings? setting)
    {
        if (manager != null && setting != null && !string.IsNullOrEmpty(setting.spatialName))
        {
            manager.audio3DSettings[setting.spatialName] = setting;
        }
    }

    public static void SetAudio3DSettings(Audio3DSettings[] settings) => Array.ForEach(settings, SetAudio3DSettings);

    public static void SetAudio3DSettingsFromJson(string jsonStr) =>
        SetAudio3DSettings(SettingsJson.D3SettingsFromJson(jsonStr));

    protected override void OnCreate()
    {
        AudioInstancePool.Initialize();
        SonelPlugin.Init(Entity.Name, nameof(onHeadsetPlugCallback));
        SonelAndroidNativePlayer.Initialize(AndroidSoundPoolNum);
        SetMannerMode();
        AudioMainPool.Initialize(Entity);
    }

    protected override void OnUpdate()
    {
        UpdateDucking();
        foreach (AudioMasterSettings master in masterDict.Values)
        {
            master.UpdateVolume();
        }

        foreach (AudioCategorySettings category in categoryDict.Values)
        {
            category.UpdateVolume();
        }

        foreach (List<int> live in playCategoryDict.Values)
        {
            orderCategoryInstanceList(live);
        }

        playAudioRemoveKey.Clear();
        foreach ((int instanceId, AudioPlayer player) in playAudioDict)
        {
            player.Update();
            if (player.GetInstanceStatus(instanceId) == INSTANCE_STATUS.STOP)
            {
                playAudioRemoveKey.Add(instanceId);
            }
            else if (player.GetCategorySettings() is { } category)
            {
                player.UpdateVolumeFactor(category.GetVolumeFactor());
            }
        }

        foreach (int instanceId in playAudioRemoveKey)
        {
            playAudioDict.Remove(instanceId);
        }
    }

    protected override void OnDestroy() => SonelAndroidNativePlayer.Terminate();

    internal static AudioPlayer? PlayerOf(string? labelName) =>
        labelName == null ? null : manager.OrNull()?.sourceDict.GetValueOrDefault(labelName);

    private static AudioInstance? InstanceOf(int instanceId) =>
        manager.OrNull()?.playAudioDict.GetValueOrDefault(instanceId)?.FindInstance(instanceId);

    internal static AudioCategorySettings? CategoryOf(string categoryName) =>
        manager.OrNull()?.categoryDict.GetValueOrDefault(categoryName);

    internal static AudioMasterSettings? MasterOf(string masterName) =>
        manager.OrNull()?.masterDict.GetValueOrDefault(masterName);

    /// <summary>A copy of the registry, or of one load's part of it, so that the caller may remove labels.</summary>
    private static List<AudioPlayer> Players(int? loadId = null) => manager == null
        ? []
        : [.. manager.sourceDict.Values.Where(player => loadId == null || player.GetLabelSettings().loadId == loadId)];
}
