using Solvaren.Engine.Audio;

namespace Solvaren.Game.Sound;

/// <summary>
/// The sound library, Sonel. Its static operations reach the one instance; without that, or with an unknown name or
/// id, they do nothing and give a neutral result. A fade or delay of -1 stands for the label's own. The instance
/// keeps what is registered, the clips, the instances that play and the ducking, each in an object of its own.
/// </summary>
public sealed partial class AudioManager : Component
{
    // Short sounds that the phone's own player holds at once.
    private const int AndroidSoundPoolNum = 6;

    private static AudioManager? manager;

    private readonly SoundRegistry m_registry = new();
    private readonly AudioClipShelf m_clips = new();
    private readonly PlayingInstances m_playing = new();
    private readonly DuckingTriggers m_ducking = new();
    private readonly InstancePreparer m_preparer;
    private readonly SettingsRegistrar m_registrar;
    private readonly AudioSettingsLoader m_loader;

    public AudioManager()
    {
        m_preparer = new InstancePreparer(m_registry, m_playing);
        m_registrar = new SettingsRegistrar(m_registry, m_clips, m_playing, m_ducking);
        m_loader = new AudioSettingsLoader(this, m_registrar);
    }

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
            manager.m_registry.Clear();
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
            manager.OrNull()?.m_registry.mixerSettings.SetAudioMixer(mixer);
        }
    }

    public static void UnsetAudioMixer() => manager.OrNull()?.m_registry.mixerSettings.SetAudioMixer(null);

    public static void SetSnapshot(string snapName, float time) =>
        manager.OrNull()?.m_registry.mixerSettings.SetSnapshot(snapName, time);

    public static void SetAudioMixerExposedParam(string paramName, float value) =>
        manager.OrNull()?.m_registry.mixerSettings.SetFloat(paramName, value);

    /// <summary>Registers a 3D group, in place of any of the same name.</summary>
    public static void SetAudio3DSettings(Audio3DSettings? setting) =>
        manager.OrNull()?.m_registry.AddSpatialGroup(setting);

    public static void SetAudio3DSettings(Audio3DSettings[] settings) => Array.ForEach(settings, SetAudio3DSettings);

    public static void SetAudio3DSettingsFromJson(string jsonStr) =>
        SetAudio3DSettings(SettingsJson.D3SettingsFromJson(jsonStr));

    protected override void OnCreate()
    {
        AudioInstancePool.Initialize();
        SonelPlugin.Init(Entity.Name, nameof(onHeadsetPlugCallback));
        SonelAndroidNativePlayer.Initialize(AndroidSoundPoolNum);
        m_registrar.ApplyMannerMode();
        AudioMainPool.Initialize(Entity);
    }

    protected override void OnUpdate()
    {
        m_ducking.Update(m_registry);
        m_registry.UpdateVolumes();
        m_playing.Update();
    }

    protected override void OnDestroy() => SonelAndroidNativePlayer.Terminate();

    internal static AudioPlayer? PlayerOf(string? labelName) =>
        labelName == null ? null : manager.OrNull()?.m_registry.sourceDict.GetValueOrDefault(labelName);

    private static AudioInstance? InstanceOf(int instanceId) => manager.OrNull()?.m_playing.Find(instanceId);

    internal static AudioCategorySettings? CategoryOf(string categoryName) =>
        manager.OrNull()?.m_registry.categoryDict.GetValueOrDefault(categoryName);

    internal static AudioMasterSettings? MasterOf(string masterName) =>
        manager.OrNull()?.m_registry.masterDict.GetValueOrDefault(masterName);

    /// <inheritdoc cref="SoundRegistry.Players"/>
    private static List<AudioPlayer> Players(int? loadId = null) =>
        manager == null ? [] : manager.m_registry.Players(loadId);
}
