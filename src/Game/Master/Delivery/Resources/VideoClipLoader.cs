/*
 * Shows a movie on the entity's raw image and sends its sound to the entity's audio source. The
 * stored paths and flags are the settings: the overload with arguments overwrites them and then
 * runs the parameterless one, which OnStart also runs when no clip is set yet. The image stays
 * disabled until OpenPicture receives a clip.
 */
using Solvaren.Engine.Audio;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Master;

/// <summary>Plays a movie asset, with an optional separate sound, on a raw image.</summary>
public sealed class VideoClipLoader : Component
{
    /// <summary>A stopped movie that got this far, in seconds, counts as finished rather than paused.</summary>
    private const float kFinishedTime = 1;

    [Stored] internal string m_videoPath = "";
    [Stored] internal string m_audioPath = "";
    [Stored] internal bool m_autoPlay = true;
    [Stored] internal bool m_loopPlay;
    [Stored] internal bool m_Muted;

    private MovieClip? m_videoClip;

    public MoviePlayer Player => Entity.GetOrAdd<MoviePlayer>();

    public RawImage image => Entity.GetOrAdd<RawImage>();

    public Texture? texture => image.Texture;

    private AudioSource audioSource => Entity.GetOrAdd<AudioSource>();

    public bool OpenVideoFromFile(string path, bool autoPlay = true, string? audioPath = null)
    {
        m_videoPath = path;
        m_autoPlay = autoPlay;
        m_audioPath = audioPath ?? "";
        return OpenVideoFromFile();
    }

    public bool OpenVideoFromFile()
    {
        // With an empty path nothing is loaded, and a clip that is already set is kept and
        // reported as opened.
        if (m_videoPath.Length > 0)
        {
            OpenPicture(ResourceManager.Load<MovieClip>(m_videoPath, cache: false));
        }

        if (m_videoClip == null)
        {
            return false;
        }

        audioSource.PlayOnEnable = false;
        // An empty audio path clears the clip, so the sound of an earlier movie does not stay on
        // the source.
        audioSource.Clip = m_audioPath.Length > 0 ? ResourceManager.Load<AudioClip>(m_audioPath, cache: false) : null;
        audioSource.Mute = m_Muted;
        if (m_autoPlay)
        {
            Play();
        }

        return true;
    }

    public void Play() => Player.Play();

    /// <summary>The player keeps its position when it stops, so a pause is a stop.</summary>
    public void Pause() => Stop();

    public void Stop() => Player.Stop();

    public bool IsPlaying() => Player.IsPlaying;

    public bool IsPaused() => !IsPlaying() && Player.Position < kFinishedTime;

    /// <summary>
    /// Exactly one of playing, paused and finished holds: stopped at 0.4 seconds is paused, stopped
    /// at 1.0 is finished.
    /// </summary>
    public bool IsFinished() => !IsPlaying() && !IsPaused();

    /// <summary>
    /// The flag is kept as well, because opening a movie sets the source's mute from it again.
    /// </summary>
    public void MuteAudio(bool mute) => audioSource.Mute = m_Muted = mute;

    public bool IsMuted() => m_Muted;

    public void SetVolume(float volume) => audioSource.Volume = volume;

    public float GetVolume() => audioSource.Volume;

    public void SetBalance(float balance) => audioSource.Pan = balance;

    public void SetLooping(bool loop) => Player.Loop = m_loopPlay = loop;

    public bool IsLooping() => m_loopPlay;

    protected override void OnCreate() => image.Enabled = false;

    protected override void OnStart()
    {
        // A movie that other code opened before the start is not replaced by the stored one.
        if (m_videoClip == null)
        {
            OpenVideoFromFile();
        }
    }

    protected override void OnDestroy() => ResourceManager.UnloadAsset(m_videoClip);

    private void OpenPicture(MovieClip? clip)
    {
        m_videoClip = clip;
        image.Enabled = clip != null;
        Player.Clip = clip;
        Player.Loop = m_loopPlay;
        Player.AudioOutput = audioSource;
    }
}
