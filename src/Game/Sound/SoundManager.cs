/*
 * Starts the audio library, loads its settings and passes play, stop, pause and volume calls on to
 * it. yStart does the loading in steps over several frames and raises isReady at the end. Play and
 * Play3D first bind a clip to the label, loading it if need be, and only then hand the label to
 * AudioManager; the id they return is what Stop takes. The overall volume takes another path,
 * through AudioListener and the preferences.
 */
using Solvaren.Engine.Audio;
using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Game.Sound;

/// <summary>
/// The game's one entry to sound. The library owns all playback; this loads its settings and binds clips to labels
/// on demand. A delay, fade or move time of -1 stands for the label's own.
/// </summary>
public sealed partial class SoundManager : SingletonComponent<SoundManager>
{
    private const string kVolume = "SoundManager.volume";

    /// <summary>
    /// While set, Push does nothing, even when forced. Direct calls to Play still go through.
    /// </summary>
    public static bool disablePushRequest;

    private static float s_volume = 1f;

    [Stored] internal string m_MasterSettings = "";
    [Stored] internal string m_CategorySettings = "";
    [Stored] internal string m_audioMixer = "";
    [Stored] internal string m_3DSettings = "";

    /// <summary>
    /// Maps clip names to folders. yLoadAssets fills it from the two clip lists, and GetDirName
    /// reads it when a clip's load path has to be built.
    /// </summary>
    private readonly AudioClipSetting m_clipSetting = new();

    /// <summary>
    /// Raised as the last step of yStart. While it is false GetDirName finds no folder, so Play
    /// gives the error id for a label whose clip is not yet in the library, and LoadAssetsAsync
    /// starts no reload.
    /// </summary>
    public static bool isReady { get; private set; }

    public static float volume
    {
        get => s_volume;
        set
        {
            // An unchanged value touches neither the listener nor the preferences. With 1 at the
            // start, a stored 0.5 is applied and written back, while a stored 1 does nothing.
            if (value != s_volume)
            {
                s_volume = value;
                AudioListener.Volume = value;
                Preferences.SetFloat(kVolume, value);
            }
        }
    }

    public static float volumeBGM
    {
        get => GetMasterVolume("BGM");
        set => SetMasterVolume("BGM", value);
    }

    public static float volumeSE
    {
        get => GetMasterVolume("SE");
        set => SetMasterVolume("SE", value);
    }

    public static float volumeVoice
    {
        get => GetMasterVolume("VOICE");
        set => SetMasterVolume("VOICE", value);
    }

    public static float volumeGameBGM
    {
        get => GetMasterVolume("RHYTHM_BGM");
        set => SetMasterVolume("RHYTHM_BGM", value);
    }

    public static float volumeGameSE
    {
        get => GetMasterVolume("RHYTHM_SE");
        set => SetMasterVolume("RHYTHM_SE", value);
    }

    public static float volumeGameVoice
    {
        get => GetMasterVolume("RHYTHM_VOICE");
        set => SetMasterVolume("RHYTHM_VOICE", value);
    }

    /// <summary>
    /// The name goes to the library as that of a master, such as "BGM" or "RHYTHM_SE", not of a
    /// category. Before isReady the answer is 1.
    /// </summary>
    public static float GetMasterVolume(string categoryName) =>
        isReady ? AudioManager.GetMasterVolume(categoryName) : 1f;

    public static void SetMasterVolume(string categoryName, float value)
    {
        // A volume set too early is dropped, not kept for later, so saved options must be applied
        // once isReady is true.
        if (isReady)
        {
            AudioManager.SetMasterVolume(categoryName, value);
        }
    }

    public static float GetCategoryVolume(string categoryName) =>
        isReady ? AudioManager.GetCategoryVolume(categoryName) : 1f;

    public static void SetCategoryVolume(string categoryName, float volume, float moveTime = -1f)
    {
        if (isReady)
        {
            AudioManager.SetCategoryVolume(categoryName, volume, moveTime);
        }
    }

    /// <summary>
    /// The error id comes back when the label is null, empty or unknown, or when its clip can't be
    /// loaded. A missing clip is loaded within this call, so the first play of a label can take
    /// longer; LoadAudioData does that work ahead of time.
    /// </summary>
    public static int Play(string? labelName, float delay = -1f) =>
        BindAudioClipToLabel(labelName) ? AudioManager.Play(labelName, delay) : AudioDefine.INSTANCE_ID_ERROR;

    public static int Play3D(string? labelName, Entity target, float delay = -1f) =>
        BindAudioClipToLabel(labelName) ? AudioManager.Play3D(labelName, target, delay) : AudioDefine.INSTANCE_ID_ERROR;

    public static int Play3D(string? labelName, Transform target, float delay = -1f) =>
        BindAudioClipToLabel(labelName) ? AudioManager.Play3D(labelName, target, delay) : AudioDefine.INSTANCE_ID_ERROR;

    public static int Play3D(string? labelName, Vector3 position, float delay = -1f) =>
        BindAudioClipToLabel(labelName)
            ? AudioManager.Play3D(labelName, position, delay)
            : AudioDefine.INSTANCE_ID_ERROR;

    /// <summary>
    /// The returned id is that of a sound already told to stop, or the error id if it never
    /// started.
    /// </summary>
    public static int PlayAndStop(string? labelName, float delay = -1f, float fadeTime = -1f)
    {
        int instanceId = Play(labelName, delay);
        Stop(instanceId, fadeTime);
        return instanceId;
    }

    /// <summary>Switches a category's music. What already plays is not restarted unless forced.</summary>
    public static void Push(string labelName, string categoryName, float delay = -1f, bool force = false)
    {
        // Forcing skips only the check for a label that already plays, so the same music then
        // starts again from a new Play.
        if (!disablePushRequest && (force || !AudioManager.IsPlayingLabel(labelName)))
        {
            // Stops the category before the new label starts; the other way round, the stop would
            // also reach the new sound if it belongs to that category. The category comes from the
            // caller and is not checked against the label.
            AudioManager.StopCategory(categoryName);
            Play(labelName, delay);
        }
    }

    public static void PushBgm(string labelName, float delay = -1f) => Push(labelName, "BGM", delay);

    public static void Stop(int instanceId, float fadeTime = -1f) => AudioManager.Stop(instanceId, fadeTime);

    public static void StopLabel(string? labelName, float fadeTime = -1f) =>
        AudioManager.StopLabel(labelName, fadeTime);

    public static void StopCategory(string categoryName, float fadeTime = -1f) =>
        AudioManager.StopCategory(categoryName, fadeTime);

    public static void StopMaster(string masterName, float fadeTime = -1f) =>
        AudioManager.StopMaster(masterName, fadeTime);

    public static void StopAll(float fadeTime = -1f) => AudioManager.StopAll(fadeTime);

    public static void OnPauseAll(float fadeTime = -1f) => AudioManager.OnPauseAll(fadeTime);

    public static void OffPauseAll(float fadeTime = -1f) => AudioManager.OffPauseAll(fadeTime);

    public static void OnPauseCategory(string categoryName, float fadeTime = -1f) =>
        AudioManager.OnPauseCategory(categoryName, fadeTime);

    public static void OffPauseCategory(string categoryName, float fadeTime = -1f) =>
        AudioManager.OffPauseCategory(categoryName, fadeTime);

    protected override void OnStart() => StartRoutine(yStart());

    protected override void OnDestroy()
    {
        // Before the base forgets the instance: a duplicate must not end the library.
        if (Exists() && ReferenceEquals(instance, this))
        {
            AudioManager.Terminate();
        }

        base.OnDestroy();
    }

    private IEnumerator yStart()
    {
        // The library must be initialised before it is given a mixer or settings.
        AudioManager.Initialize();
        AudioManager.SetAudioMixer(ResourceManager.Load<AudioMixer>(m_audioMixer, cache: false));
        yield return WaitFor.EndOfFrame;

        // Master and category settings are read only here; a later LoadAssetsAsync replaces the
        // labels and leaves these files unread.
        LoadJson(m_MasterSettings);
        LoadJson(m_CategorySettings);
        AudioManager.SetAudio3DSettings(ResourceManager.Load<Audio3DSettings>(m_3DSettings, cache: false));
        // Goes through the property, not the field, so that the stored value also reaches
        // AudioListener.
        volume = Preferences.GetFloat(kVolume, 1f);
        // Waits for labels, clip lists and event sounds, so that isReady is not raised before they
        // are in. There is no owner, so no callback runs.
        yield return yLoadAssets(null, null);

        isReady = true;
    }
}
