using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Data;
using Solvaren.Game.Net;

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
        Config.SetResolution(quality switch
        {
            OptionData.RhythmBGQuality.Low => 320,
            OptionData.RhythmBGQuality.Normal => 480,
            _ => 640,
        });
        if (live.selectMusicMaster is { is2DOnly: true })
        {
            mode = OptionData.RhythmBGMode.TwoD;
        }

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

    protected void PauseCutscene() => m_rhythmCutscene.OrNull()?.PauseCutscene();

    private IEnumerator yLoadCutscene(bool isLow)
    {
        if (RhythmUtility.GetRhythmCutscene() == null)
        {
            yield return SceneManager.LoadSceneAdditiveAsync(SceneNames.RhythmCutscene);
            yield return null;
        }

        if (RhythmUtility.GetRhythmCutscene() is not { } driver)
        {
            yield break;
        }

        bool isReady = false;
        driver.LoadCutscene(isLow, () => isReady = true);
        yield return WaitFor.Until(() => isReady || driver == null);
        if (driver != null && driver.hasCutscene)
        {
            m_rhythmCutscene = driver;
        }
        else
        {
            SceneManager.UnloadSceneAsync(SceneNames.RhythmCutscene);
        }
    }

    private void leaveStage()
    {
        SceneManager.UnloadSceneAsync(SceneNames.RhythmCutscene);
        Config.SetResolution(m_screenHight);
    }
}
