using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

// What stands behind the notes.
public abstract partial class BaseRhythm
{
    [Stored] internal RhythmBgMngr m_bgMngr = null!;

    private readonly int m_screenHight = Screen.RenderHeight;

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

        if (mode != OptionData.RhythmBGMode.None)
        {
            m_bgMngr.LoadBg(live.selectMusicId, lightness);
        }

        yield break;
    }

    private void leaveStage() => Config.SetResolution(m_screenHight);
}
