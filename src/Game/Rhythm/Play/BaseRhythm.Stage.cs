using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

// What stands behind the notes.
public abstract partial class BaseRhythm
{
    [Stored] internal RhythmBgMngr m_bgMngr = null!;

    private readonly int m_screenHight = Screen.RenderHeight;

    /// <summary>The driver of the 3D stage; null while there is none.</summary>
    private RhythmCutscene? m_rhythmCutscene;

    /// <summary>Sets up the background by the player's options for one way of playing.</summary>
    protected IEnumerator yLoadBackground(UIBrightControl.GameMode gameMode)
    {
        OptionData option = Work.option;
        var (mode, quality, lightness) = gameMode switch
        {
            UIBrightControl.GameMode.Auto =>
                (option.rhythmBgModeAuto, option.rhythmBgQualityAuto, option.rhythmLightnessAuto),
            UIBrightControl.GameMode.Mv => (option.rhythmBgModeMV, option.rhythmBgQualityMV, option.rhythmLightnessMV),
            _ => (option.rhythmBgMode, option.rhythmBgQuality, option.rhythmLightness),
        };
        UIBrightControl.s_gameMode = gameMode;
        Config.SetResolution(GetRenderHeight(quality));
        mode = stageMode(mode);
        if (mode is OptionData.RhythmBGMode.ThreeDLight or OptionData.RhythmBGMode.ThreeD)
        {
            yield return yLoadCutscene(isLow: mode == OptionData.RhythmBGMode.ThreeDLight);
        }

        // The still picture also stands in for a stage that could not be loaded.
        m_bgMngr.Entity.SetActive(m_rhythmCutscene == null);
        if (m_rhythmCutscene == null && mode != OptionData.RhythmBGMode.None)
        {
            m_bgMngr.LoadBg(live.selectMusicId, lightness);
        }
    }

    /// <summary>The lines of the stage by a quality option; 0, which leaves the resolution, for a value no option gives.</summary>
    public static int GetRenderHeight(OptionData.RhythmBGQuality quality) => quality switch
    {
        OptionData.RhythmBGQuality.Low => 320,
        OptionData.RhythmBGQuality.Normal => 480,
        OptionData.RhythmBGQuality.High => 640,
        _ => 0,
    };

    /// <summary>What stands behind by the option's mode: a song without a 3D stage shows its picture.</summary>
    protected virtual OptionData.RhythmBGMode stageMode(OptionData.RhythmBGMode option) =>
        live.selectMusicMaster is { is2DOnly: true } ? OptionData.RhythmBGMode.TwoD : option;

    /// <summary>The scene of the stage show that plays behind this sequence's notes.</summary>
    protected virtual string stageSceneName => SceneNames.RhythmCutscene;

    /// <summary>The driver of the 3D stage, once its show stands ready.</summary>
    protected RhythmCutscene? stage => m_rhythmCutscene;

    protected void PauseCutscene() => m_rhythmCutscene.OrNull()?.PauseCutscene();

    /// <summary>Sets up the stage's driver before its show loads.</summary>
    protected virtual void prepareStage(RhythmCutscene driver)
    {
    }

    private IEnumerator yLoadCutscene(bool isLow)
    {
        RhythmCutscene? Find() => World.Find(stageSceneName)?.Get<RhythmCutscene>();
        if (Find() == null)
        {
            yield return SceneManager.LoadSceneAdditiveAsync(stageSceneName);
            yield return null;
        }

        if (Find() is not { } driver)
        {
            yield break;
        }

        prepareStage(driver);
        bool isReady = false;
        driver.LoadCutscene(isLow, () => isReady = true);
        yield return WaitFor.Until(() => isReady || driver == null);
        if (driver != null && driver.hasCutscene)
        {
            m_rhythmCutscene = driver;
        }
        else
        {
            SceneManager.UnloadSceneAsync(stageSceneName);
        }
    }

    private void leaveStage()
    {
        SceneManager.UnloadSceneAsync(stageSceneName);
        Config.SetResolution(m_screenHight);
    }
}
