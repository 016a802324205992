using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;

namespace Solvaren.Game.Rhythm;

/// <summary>The combo counter in its three colours, the score factor below it, and the leader's combo voices.</summary>
public sealed class RhythmComboMngr : Component
{
    // The digits of combos up to 49, up to 99, and above.
    [Stored] internal Sprite[] m_number = [];
    [Stored] internal Sprite[] m_number2 = [];
    [Stored] internal Sprite[] m_number3 = [];

    /// <summary>Ones first.</summary>
    [Stored] internal Image[] m_digit = [];
    [Stored] internal Animator m_pop = null!;
    [Stored] internal TextLabel m_coefficient = null!;
    [Stored] internal Animator m_coefficientBadge = null!;

    /// <summary>The voice number for each combo that has one.</summary>
    [Stored] internal Dictionary<int, int> m_comboVoice = [];

    private Dictionary<int, string> m_comboVoiceResources = [];
    private int m_oldComboNum;
    private int m_shownHundredths;

    private static OptionData.RhythmEffectMode mode => Work.option.rhythmComboView;

    public void LoadResource(int comboVoiceActorNo)
    {
        if (mode.PlaysVoices())
        {
            m_comboVoiceResources = m_comboVoice.ToDictionary(
                voice => voice.Key, voice => RhythmAudioManager.LoadVoice(comboVoiceActorNo, voice.Value));
        }
    }

    public void SetComboNum(int num, bool isVoice)
    {
        if (num == m_oldComboNum)
        {
            return;
        }

        m_oldComboNum = num;
        Entity.SetActive(num >= 2);
        m_digit.ShowNumber(num <= 49 ? m_number : num <= 99 ? m_number2 : m_number3, num);
        m_pop.Enabled = mode.ShowsPictures();
        m_pop.Replay();
        if (isVoice && m_comboVoiceResources.TryGetValue(num, out string? voice))
        {
            RhythmAudioManager.Play(voice);
        }
    }

    public void SetCoefficient(float comboCoefficient, float skillBonus)
    {
        // The thousandth keeps 1.05, which a float holds as a hair less, from showing as 1.04.
        int hundredths = MathEx.FloorToInt(comboCoefficient * skillBonus * 100f + 0.001f);
        if (hundredths == m_shownHundredths)
        {
            return;
        }

        m_shownHundredths = hundredths;
        m_coefficient.Text = $"×{hundredths / 100f:0.0#}";
        m_coefficientBadge.Enabled = mode.ShowsPictures();
        m_coefficientBadge.Replay();
        m_coefficientBadge.Entity.SetActive(hundredths > 100);
    }
}
