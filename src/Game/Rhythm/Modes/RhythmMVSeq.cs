using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Master;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>A song's show as a music video: no notes, no score and no word to the server.</summary>
public sealed class RhythmMVSeq : BaseRhythm
{
    /// <summary>How long the show goes on after the song, in seconds.</summary>
    private const float kTail = 3f;

    [Stored] internal StartAnim m_startAnimation = null!;
    [Stored] internal CommonPopupLoader m_stoppingPopup = null!;
    [Stored] internal Entity m_loadingBg = null!;

    /// <summary>A touch anywhere pauses; while paused it only sounds and brings the pause menu back.</summary>
    public void PressedScreen()
    {
        if (!m_isStop)
        {
            PauseMusic();
            return;
        }

        AudioManager.Play("SE_SYS_TAP_S");
        openPauseMenu();
    }

    public void ChangeSelectMusicScene() => RhythmUtility.ChangeScene(SceneNames.RhythmSelectMusic);

    protected override void OnEnable() => ScreenAwake.Hold(this);

    protected override void OnDisable() => ScreenAwake.Release(this);

    /// <summary>The stage's brightness filter, switched off for the video, works again for whatever plays next.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        UIBrightControl.instance.OrNull()?.Enabled = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        live.selectMusicId = Math.Max(live.selectMusicId, 1);
        live.selectDifficulty = Math.Max(live.selectDifficulty, 1);
        StartRoutine(yStartSong());
    }

    /// <summary>
    /// A music video is its song's show, so the stage stands whatever the option: only its light mode lowers the
    /// show's quality, and the 2D mode counts as the full stage here.
    /// </summary>
    protected override OptionData.RhythmBGMode stageMode(OptionData.RhythmBGMode option) =>
        option == OptionData.RhythmBGMode.ThreeDLight ? option : OptionData.RhythmBGMode.ThreeD;

    protected override void openPauseMenu() => m_stoppingPopup.SetActive(true);

    protected override void startGameClear() => CallLater(ChangeSelectMusicScene, kTail);

    private IEnumerator yStartSong()
    {
        seqState = SeqState.Loading;
        yield return yLoadSong(live.selectMusicId);

        // Only its end is wanted, so the easiest chart serves whatever was chosen.
        if (findChart(live.selectMusicId, (int)RhythmGameSetting.Difficulty.Easy) is not { } chart)
        {
            MessagePopup.Check(kLoadError, ChangeSelectMusicScene);
            yield break;
        }

        yield return yLoadBackground(UIBrightControl.GameMode.Mv);
        live.brightness = 0f;
        UIBrightControl.instance.OrNull()?.Enabled = false;
        yield return WaitFor.Seconds(0.5f);

        seqState = SeqState.BeforeStart;
        m_loadingBg.SetActive(false);
        yield return m_startAnimation.yPlay();
        startMusic(chart.m_finishTime);
    }
}
