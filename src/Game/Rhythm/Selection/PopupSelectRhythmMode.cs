/*
 * Turns a choice among three toggles into the consume mode of the next live. OnStart marks the
 * toggle of the current mode and fills in names, notes and stamina costs; SetMode later reads the
 * marked toggle and stores its mode in Work.rhythmGame and the preferences. Both go through
 * s_modes, whose order must match the toggles' indexes.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The popup body in which the player chooses how much stamina a live consumes.</summary>
public class PopupSelectRhythmMode : Component
{
    private const int kFree = 0;
    private const int kNormal = 1;
    /// <summary>
    /// Serves both as the stored mode and as the factor on the stamina cost.
    /// </summary>
    private const int kBoost = 3;

    /// <summary>The consume mode of each toggle.</summary>
    private static readonly int[] s_modes = [kNormal, kBoost, kFree];

    [Stored] internal ToggleGroupEx m_ModeToggleGroup = null!;
    [Stored] internal TextLabel m_NormalStaminaNum = null!;
    [Stored] internal TextLabel m_BoostStaminaNum = null!;
    [Stored] internal TextLabel m_NormalName = null!;
    [Stored] internal TextLabel m_BoostName = null!;
    [Stored] internal TextLabel m_FreeName = null!;
    [Stored] internal TextLabel m_BoostInfo = null!;
    [Stored] internal TextLabel? m_BoostInfoSub;
    [Stored] internal TextLabel m_FreeInfo = null!;

    public void SetMode()
    {
        // No marked toggle, or an index beyond 2, gives the normal mode; index 1 gives 3 and index
        // 2 gives 0.
        var toggle = m_ModeToggleGroup.GetOnItem().OrNull()?.index ?? 0;
        var mode = s_modes[toggle is 1 or 2 ? toggle : 0];
        Work.rhythmGame.consumeMode = mode;
        UniversalPrefs.SetInt("RhythmSettingConsume", mode);
    }

    protected override void OnStart()
    {
        SetToggle();
        Replace(m_NormalName, Lang.Get(Lang.Rhythm.ConsumeNormalName));
        Replace(m_BoostName, Lang.Format(Lang.Rhythm.ConsumeBoostName, kBoost));
        Replace(m_FreeName, Lang.Get(Lang.Rhythm.ConsumeFreeName));
        Replace(m_BoostInfo, Lang.Get(Lang.Rhythm.ConsumeBoostInfo));
        Replace(m_BoostInfoSub, Lang.Get(Lang.Rhythm.ConsumeBoostInfoSub));
        Replace(m_FreeInfo, Lang.Get(Lang.Rhythm.ConsumeFreeInfo));
    }

    private static void Replace(TextLabel? label, string text)
    {
        // An empty text leaves the label as authored.
        if (text != "")
        {
            label.SetText(text);
        }
    }

    private void SetToggle()
    {
        var live = Work.rhythmGame;
        // IndexOf gives -1 for an unlisted mode, which Max turns into the normal toggle.
        m_ModeToggleGroup.SetOn(Math.Max(0, Array.IndexOf(s_modes, live.consumeMode)));
        // A music video, or a live without a difficulty record, shows 0. A stamina of 15 shows as
        // 15 and 45.
        var stamina = live.isMusicVideoMode ? 0 : live.selectDifficultyMaster?.stamina ?? 0;
        m_NormalStaminaNum.Text = $"{stamina}";
        m_BoostStaminaNum.Text = $"{stamina * kBoost}";
    }
}
