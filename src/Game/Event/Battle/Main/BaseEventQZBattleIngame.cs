using Solvaren.Game.Rhythm;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Events;

/// <summary>
/// The battle's live as every live plays it, but for its song, which is heard in three tracks: the band dry, which the
/// clock follows, the same song wet in the hall, and the audience.
/// </summary>
public abstract class BaseEventQZBattleIngame : BaseRhythm
{
    public const string kAudienceSoundLabel = "MUS_AUDIENCE";

    /// <summary>Seconds over which the dry and the wet track fade as the battle ends.</summary>
    private const float kTrackFadeOut = 1f;

    protected string m_drySoundLabel = "";
    protected string m_wetSoundLabel = "";
    protected string m_audienceSoundLabel = "";
    protected int m_wetSoundInstanceId = -1;
    protected int m_audienceSoundInstanceId = -1;

    /// <summary>The playing instances of the dry, the wet and the audience track; -1 before the song starts.</summary>
    public (int Dry, int Wet, int Audience) trackInstances =>
        (m_musicInstanceId, m_wetSoundInstanceId, m_audienceSoundInstanceId);

    /// <summary>The labels of the dry, the wet and the audience track.</summary>
    public (string Dry, string Wet, string Audience) trackLabels =>
        (m_drySoundLabel, m_wetSoundLabel, m_audienceSoundLabel);

    protected override string songLabel => m_drySoundLabel;

    protected override string[] songLabels => [m_drySoundLabel, m_wetSoundLabel, m_audienceSoundLabel];

    /// <summary>
    /// The tracks are named after the song's label. The song's own clip is the band and the hall mixed, so the dry
    /// track is its dry layer, which the wet layer completes; the audience is the game's own sound.
    /// </summary>
    protected override void bindSong(string clipPath)
    {
        (m_drySoundLabel, m_wetSoundLabel, m_audienceSoundLabel) =
            (m_musicLabel + "_DRY", m_musicLabel + "_WET", kAudienceSoundLabel);
        SoundManager.LoadAudioData(m_drySoundLabel, clipPath + "_dry");
        SoundManager.LoadAudioData(m_wetSoundLabel, clipPath + "_wet");
        SoundManager.LoadAudioData(m_audienceSoundLabel);
    }

    protected override void playAccompaniment()
    {
        m_wetSoundInstanceId = AudioManager.Play(m_wetSoundLabel);
        m_audienceSoundInstanceId = SoundManager.Play(m_audienceSoundLabel);
    }

    /// <summary>The hall comes back with the band; the audience, which never ends, was not cut off.</summary>
    protected override void replayAccompaniment(float soundTime)
    {
        m_wetSoundInstanceId = AudioManager.Play(m_wetSoundLabel);
        AudioManager.SetTime(m_wetSoundInstanceId, soundTime);
    }

    protected override void holdSong()
    {
        base.holdSong();
        AudioManager.OnPause(m_wetSoundInstanceId);
        AudioManager.OnPause(m_audienceSoundInstanceId);
    }

    protected override void stopSong()
    {
        AudioManager.Stop(m_musicInstanceId, kTrackFadeOut);
        AudioManager.Stop(m_wetSoundInstanceId, kTrackFadeOut);
        AudioManager.Stop(m_audienceSoundInstanceId);
    }

    protected override void unloadSong()
    {
        SoundManager.UnloadAudioData(m_drySoundLabel);
        SoundManager.UnloadAudioData(m_wetSoundLabel);
    }
}
