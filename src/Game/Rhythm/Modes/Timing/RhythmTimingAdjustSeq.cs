using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// Measures how early or late the player taps to a fixed track, and recommends a timing adjustment. The player sets the
/// value, may try it in the test live, and keeps or drops it.
/// </summary>
public sealed class RhythmTimingAdjustSeq : Component
{
    public const string kTrack = "BGM_TIMING";

    private const string kTapSound = "SE_RYTHM_TAP";

    // Seconds of the track: how far from its cue a tap still counts, and where the measurement ends.
    private const float kWindow = 0.5f;
    private const float kEnd = 13f;

    /// <summary>Slots for taps; there are fewer cues, so the last slot stays empty.</summary>
    public const int s_trialNum = 5;

    public static bool s_isBeforeSceneTestLive;
    private static int s_measurement;
    private static int s_backupTimingAdjust;

    [Stored] internal RhythmTimingAdjustUIMngr m_uiMngr = null!;
    [Stored] internal RhythmTimingAdjustDescriptionPopup m_descriptionPopup = null!;
    [Stored] internal Entity m_finishPopup = null!;
    [Stored] internal TextLabel m_measurementText = null!;
    [Stored] internal TextLabel m_timingAdjustText = null!;
    [Stored] internal Entity m_testLive = null!;
    [Stored] internal RhythmTimingAdjustDebugUIMngr m_debugUIMngr = null!;

    /// <summary>The developer's line of the measured value over the end.</summary>
    [Stored] internal RhythmTimingAdjustFinishPopup? m_debugFinish;

    private readonly RhythmKeyCheck m_rhythmKeyCheck = new();
    private readonly float[] m_tapTimings = new float[s_trialNum];
    private int m_timingAdjust;
    private int m_musicInstanceId = -1;

    // The option then holds a value that the player has not kept yet.
    private bool m_isTrying;

    /// <summary>The seconds of the track at which to tap.</summary>
    public static ReadOnlySpan<float> cues => [5.5f, 7.5f, 9.5f, 11.5f];

    /// <summary>The track's position; -1 unless a measurement is running.</summary>
    public float musicTime => m_musicInstanceId == -1 ? -1f : AudioManager.GetPlayTime(m_musicInstanceId);

    /// <summary>Late taps give a negative value, which holds the notes back.</summary>
    /// <param name="offsets">Seconds from each cue, or <see cref="RhythmTimingAdjustDebugTapResult.kNoTap"/>.</param>
    public static int Recommend(IEnumerable<float> offsets)
    {
        float[] taps = offsets.Where(offset => offset != RhythmTimingAdjustDebugTapResult.kNoTap).ToArray();
        float mean = taps.Length == 0 ? 0f : taps.Average();
        return Math.Clamp(
            -MathEx.RoundToInt(mean / s_timingAdjustDiff), -s_timingAdjustDecomposing, s_timingAdjustDecomposing);
    }

    public void StartDescription()
    {
        show(m_descriptionPopup.Entity);
        m_descriptionPopup.StartDescription();
    }

    public void StartTimingAdjust()
    {
        AudioManager.StopCategory("BGM");
        Array.Fill(m_tapTimings, RhythmTimingAdjustDebugTapResult.kNoTap);
        for (int trial = 0; trial < m_tapTimings.Length; trial++)
        {
            m_debugUIMngr.SetTapResult(trial, RhythmTimingAdjustDebugTapResult.kNoTap);
        }

        show(m_uiMngr.Entity);
        StartRoutine(yMeasure());
    }

    public void ChangeTiming(int changeTiming)
    {
        m_timingAdjust =
            Math.Clamp(m_timingAdjust + changeTiming, -s_timingAdjustDecomposing, s_timingAdjustDecomposing);
        m_timingAdjustText.Text = $"{m_timingAdjust}";
    }

    public void ChangeTestLiveScene()
    {
        if (!m_isTrying)
        {
            m_isTrying = true;
            (s_backupTimingAdjust, Work.option.rhythmTimingAdjustment) =
                (Work.option.rhythmTimingAdjustment, m_timingAdjust);
            RhythmUtility.ChangeScene(SceneNames.RhythmTestLive);
        }
    }

    /// <summary>
    /// A player in the first steps of the tutorial goes on through the home, which sends her to the tutorial's live.
    /// </summary>
    public void FinishTimingAdjust(bool isSet)
    {
        if (isSet)
        {
            Work.option.rhythmTimingAdjustment = m_timingAdjust;
        }

        SceneManager.Load(SceneNames.HomeMain);
    }

    public void OnBack() => DeviceService.ShowToast(Lang.Get(Lang.System.ShowToast));

    protected override void OnCreate()
    {
        Array.Fill(m_tapTimings, RhythmTimingAdjustDebugTapResult.kNoTap);
        if (Work.GetTutorialStep() == CSDEF.TUTORIAL.TUTORIAL_STEP_ACTOR_SELECT)
        {
            m_testLive.SetActive(false);
        }
    }

    protected override void OnStart()
    {
        TouchEffects.DisableWhileAlive(this);
        SoundManager.StopMaster("BGM");
        SoundManager.LoadAudioData([kTapSound, kTrack]);
        m_rhythmKeyCheck.uiCamera = UICamera.mainCamera;
        ChangeTiming(Work.option.rhythmTimingAdjustment);
        if (s_isBeforeSceneTestLive)
        {
            s_isBeforeSceneTestLive = false;
            Work.option.rhythmTimingAdjustment = s_backupTimingAdjust;
            startFinish();
        }
        else
        {
            StartDescription();
        }
    }

    protected override void OnDestroy()
    {
        AudioManager.StopLabel(kTrack);
        SoundManager.UnloadAudioData([kTapSound, kTrack]);
        if (!m_isTrying)
        {
            Work.option.SaveMusicOption();
        }
    }

    private IEnumerator yMeasure()
    {
        yield return WaitFor.Seconds(1f);

        // At the frame rate of a live, whose delay is what is being measured.
        int frameRate = Application.TargetFrameRate;
        Application.TargetFrameRate = BaseRhythm.kFrameRate;
        m_musicInstanceId = AudioManager.Play(kTrack);
        int pulses = 0;
        while (musicTime is >= 0f and <= kEnd)
        {
            m_debugUIMngr.SetDebugText(musicTime);
            if (pulses < cues.Length && musicTime >= cues[pulses] - RhythmTimingAdjustUIMngr.kCueLead)
            {
                pulses++;
                m_uiMngr.PlayCuePulse();
            }

            if (m_rhythmKeyCheck.IsTap())
            {
                countTap(musicTime);
            }

            yield return null;
        }

        Application.TargetFrameRate = frameRate;
        m_uiMngr.HideCuePulse();
        AudioManager.Stop(m_musicInstanceId);
        m_musicInstanceId = -1;
        s_measurement = Recommend(m_tapTimings);
        startFinish();
    }

    private void countTap(float time)
    {
        for (int trial = 0; trial < cues.Length; trial++)
        {
            float offset = time - cues[trial];
            if (offset is > -kWindow and <= kWindow && m_tapTimings[trial] == RhythmTimingAdjustDebugTapResult.kNoTap)
            {
                m_tapTimings[trial] = offset;
                m_debugUIMngr.SetTapResult(trial, offset);
                m_uiMngr.PlayTapEffect();
                AudioManager.Play(kTapSound);
            }
        }
    }

    private void startFinish()
    {
        m_measurementText.Text = Lang.Fixed("あなたのおすすめ設定値：  <color=#ff6600>{0}</color>", s_measurement);
        m_debugFinish.OrNull()?.SetTimingAdjust(s_measurement);
        show(m_finishPopup);
    }

    private void show(Entity page)
    {
        foreach (Entity each in (Entity[])[m_descriptionPopup.Entity, m_uiMngr.Entity, m_finishPopup])
        {
            each.SetActive(each == page);
        }
    }
}
