using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// What every play sequence stands on: the song and its clock, and the global state that a live takes and gives back.
/// </summary>
public abstract partial class BaseRhythm : Component
{
    public const int kFrameRate = 60;

    protected const string kLoadError = "The song could not be loaded.";

    private static readonly string[] s_sounds =
    [
        RhythmAudioManager.kClap, "SE_RYTHM_TAP", "SE_RYTHM_FLICK", "SE_RYTHM_HOLD_END", "SE_RYTHM_GREAT",
        "SE_RYTHM_NICE", "SE_RYTHM_HOLD", RhythmAudioManager.kCheer, "SE_SYS_CLEAR", "SE_SYS_FULL_COMBO",
    ];

    protected string m_musicLabel = "";
    protected int m_musicInstanceId = -1;

    /// <summary>The sequence is halted, and plays no frames.</summary>
    protected bool m_isStop;

    /// <summary>The menus' music that the live packed again, to be unpacked as it ends.</summary>
    private readonly HashSet<string> m_idleMusic = [];

    /// <summary>The song list's previews that the live let go of, to be read again, packed, as it ends.</summary>
    private readonly HashSet<string> m_idlePreviews = [];

    private float m_adjustTime;
    private float m_finishTime;
    private int m_prevFrameRate;

    public static BaseRhythm? instance { get; private set; }

    /// <summary>The song's position plus the player's timing adjustment, in seconds. Frames never advance it.</summary>
    public float musicTime { get; private set; }

    /// <summary>How far the player's timing adjustment moves the music clock ahead of the sound, in seconds.</summary>
    public float adjustTime => m_adjustTime;

    /// <summary>Where the sound itself is: the music clock without the player's timing adjustment.</summary>
    protected float soundTime => musicTime - m_adjustTime;

    protected static RhythmGameData live => Work.rhythmGame;

    protected override void OnCreate()
    {
        if (instance != null)
        {
            Destroy();
            return;
        }

        instance = this;
        SoundManager.StopMaster("BGM");
        SoundManager.StopMaster("RHYTHM_BGM");
        TouchEffects.DisableWhileAlive(this);
        m_prevFrameRate = Application.TargetFrameRate;
        Application.TargetFrameRate = kFrameRate;
    }

    protected override void OnStart() => Array.ForEach(s_sounds, label => RhythmAudioManager.Load(label));

    protected override void OnDestroy()
    {
        if (instance != this)
        {
            return;
        }

        stopSong();
        RenderPipeline.BringBack();
        foreach (string label in m_idleMusic)
        {
            SoundManager.LoadAudioData(label);
        }

        foreach (string label in m_idlePreviews)
        {
            SoundManager.BindAudioClipToLabel(label);
        }

        Time.Scale = 1f;
        AudioManager.OffPauseAll();
        AudioManager.StopMaster("RHYTHM_BGM");
        AudioManager.StopMaster("RHYTHM_SE");
        AudioManager.StopMaster("RHYTHM_VOICE");
        RhythmAudioManager.ReleaseAll();
        unloadSong();
        Application.TargetFrameRate = m_prevFrameRate;
        leaveStage();
        instance = null;
    }

    /// <summary>The chart, if it and the song that <see cref="yLoadSong"/> loaded can be played.</summary>
    protected RhythmMusicScore? findChart(int musicId, int difficulty)
    {
        RhythmMusicScore? chart = MusicMaster.GetSheetText(musicId, difficulty);
        return BaseNotesMngr.IsPlayable(chart) && AudioManager.GetLabelLength(songLabel) > 0f ? chart : null;
    }

    /// <summary>Opens a song's bundle and loads its audio.</summary>
    protected IEnumerator yLoadSong(int musicId)
    {
        yield return yOpenSongBundle(musicId);
        m_musicLabel = MusicMaster.GetMusicLabel(musicId);
        bindSong($"Rhythm/notedata_{musicId:D4}/mus_{musicId:D4}");
    }

    /// <summary>Opens the bundle of a song's charts and audio, where the catalogue lists it.</summary>
    protected IEnumerator yOpenSongBundle(int musicId)
    {
        if (Work.bundleInfo[MusicMaster.GetNotesBundleFileName(musicId)] is AssetBundleInfo.Data entry)
        {
            AssetBundleManager.Request request = AssetBundleManager.instance.LoadAsync(entry, this);
            yield return request;
            if (request.result == AssetBundleLoader.ResultCode.SUCCESS)
            {
                AssetBundleManager.instance.BindAssetBundle(entry, request.bundle);
            }
        }
    }

    /// <summary>The label whose sound the clock follows, and whose length is the song's.</summary>
    protected virtual string songLabel => m_musicLabel;

    /// <summary>Every label that the song plays under; none of them is let go of as the song starts.</summary>
    protected virtual string[] songLabels => [m_musicLabel];

    /// <summary>Binds the song's clip, from its bundle, to the labels it plays under.</summary>
    protected virtual void bindSong(string clipPath) => SoundManager.LoadAudioData(m_musicLabel, clipPath);

    /// <summary>What plays along with the song, started with it.</summary>
    protected virtual void playAccompaniment()
    {
    }

    /// <summary>What plays along with the song, started again where the song was cut off, in seconds of sound.</summary>
    protected virtual void replayAccompaniment(float soundTime)
    {
    }

    /// <summary>Holds the song where it is, for a retire.</summary>
    protected virtual void holdSong() => AudioManager.OnPause(m_musicInstanceId);

    /// <summary>Stops the song as the sequence ends.</summary>
    protected virtual void stopSong() => RhythmAudioManager.Stop(m_musicInstanceId);

    /// <summary>Lets the song's data go as the sequence ends.</summary>
    protected virtual void unloadSong() => SoundManager.UnloadAudioData(m_musicLabel);

    /// <param name="finishTime">
    /// Where the chart ends. A song that is shorter ends just before its sound runs out.
    /// </param>
    /// <param name="isAdjusted">Whether the player's timing adjustment moves the clock: not where nobody taps.</param>
    /// <returns>
    /// The song's length on the music clock, in seconds: its sound's length plus the timing adjustment, the
    /// adjustment alone for a song that the sound library does not know.
    /// </returns>
    protected float startMusic(float finishTime, bool isAdjusted = true)
    {
        // Nothing of the screens kept behind the live shows or plays until it ends; it all comes back as it does.
        RenderPipeline.SetAsideUnseen();
        m_idleMusic.UnionWith(AudioManager.UnloadIdleAudioData("BGM"));
        SoundManager.ReleaseIdleClips("BGM");

        // Besides the song, its master holds the previews of the list that chose it.
        m_idlePreviews.UnionWith(SoundManager.ReleaseIdleClips("RHYTHM_BGM", but: songLabels));

        // A pause of the collector does no harm now, and makes one during the song less likely. It compacts and gives
        // back what the lives before this one, and this one's loading, left behind: the collector's low-latency mode
        // never does so by itself, so the process would otherwise grow with each live of another mode.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        m_adjustTime = isAdjusted ? GetAdjustTime(Work.option.rhythmTimingAdjustment) : 0f;
        playMusic();
        m_rhythmCutscene.OrNull()?.StartCutscene();
        float musicLength = AudioManager.GetLabelLength(songLabel) + m_adjustTime;
        m_finishTime = GetFinishTime(finishTime, musicLength);
        seqState = SeqState.Playing;
        return musicLength;
    }

    /// <summary>
    /// Starts the song from its beginning. The clock starts at the adjustment, where it stands from the first frame
    /// on, so that the judgement log's steps add up to the sound's own position and the server, told the adjustment
    /// at the ready, finds the clock of every frame without taking a first step from the log.
    /// </summary>
    private void playMusic()
    {
        musicTime = m_adjustTime;
        m_isStop = false;
        m_musicInstanceId = AudioManager.Play(songLabel);
        playAccompaniment();
    }

    /// <summary>How far, in seconds, so many steps of the player's timing adjustment move the clock.</summary>
    public static float GetAdjustTime(int steps) => steps * s_timingAdjustDiff;

    /// <summary>The chart's finish, or a tenth of a second before the song runs out when it is no longer.</summary>
    /// <param name="musicLength">The song's length plus the timing adjustment, in seconds.</param>
    public static float GetFinishTime(float finishTime, float musicLength) =>
        musicLength <= finishTime ? musicLength - 0.1f : finishTime;

    /// <returns>False, with the clock left as it was, once the song no longer plays.</returns>
    private bool updateMusicTime()
    {
        float position = AudioManager.GetPlayTime(m_musicInstanceId);
        if (position != -1f)
        {
            musicTime = position + m_adjustTime;
            m_rhythmCutscene.OrNull()?.PlayCutscene(musicTime);
        }

        return position != -1f;
    }

    private void pauseMusic()
    {
        Time.Scale = 0f;
        PauseCutscene();
        if (AudioManager.GetInstanceStatus(m_musicInstanceId) == AudioDefine.INSTANCE_STATUS.STOP)
        {
            // The song was cut off: a new instance waits where it was.
            float at = MathF.Max(0f, musicTime - m_adjustTime);
            m_musicInstanceId = AudioManager.Play(songLabel);
            AudioManager.SetTime(m_musicInstanceId, at);
            replayAccompaniment(at);
        }

        AudioManager.OnPauseAll();
    }

    protected void unPauseMusic()
    {
        GC.Collect();
        Time.Scale = 1f;
        m_isStop = false;
        resumeCutscene();
        AudioManager.OffPauseAll();
    }

    private void resumeCutscene() => m_rhythmCutscene.OrNull()?.ResumeCutscene();
}
