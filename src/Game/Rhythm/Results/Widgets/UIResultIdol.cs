using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;
using static Solvaren.Game.Ui.UICountUPNumberText;

namespace Solvaren.Game.Rhythm;

/// <summary>What one member of the unit gained: her card's experience, and then her fans.</summary>
public sealed class UIResultIdol : Component
{
    private const int kCountFrames = 30;

    [Stored] internal CardIcon m_cardIcon = null!;
    [Stored] internal TextLabel m_lvNum = null!;
    [Stored] internal UICountUPNumberText m_addExpNum = null!;
    [Stored] internal UICountUPNumberText m_fanNum = null!;
    [Stored] internal UICountUPNumberText m_addFanNum = null!;
    [Stored] internal RectTransform m_IdolExp = null!;
    [Stored] internal RectTransform m_IdolExpBefore = null!;
    [Stored] internal Entity m_PS_DiamondGoldRing = null!;

    /// <summary>A copy of the card, which grows as the count runs.</summary>
    private CardData m_BeforeCardData = new(0);
    private MusicResultData.DeckInfo m_before;
    private MusicResultData.DeckInfo m_after;
    private int m_level;
    private bool m_isCountEXPUp;
    private bool m_isCountFanUp;

    /// <summary>Her figures stand at their end: once her experience has been counted, her fans are shown with it.</summary>
    private bool m_isFinished;

    /// <summary>Her figures stand at their end; a card that has not been counted yet has not ended.</summary>
    public bool isCountEnd => m_isFinished;

    private int addExp => m_after.totalExp - m_before.totalExp;

    private int addFun => m_after.fanaticCount - m_before.fanaticCount;

    private float expRatio => GaugeBase.Ratio(m_BeforeCardData.exp, m_BeforeCardData.expNeed);

    public void CreateCardIconFromMasterId(int cardId) => m_cardIcon.SetMasterId(cardId);

    public void SetParam(CardData? cardData, MusicResultData.DeckInfo before, MusicResultData.DeckInfo after)
    {
        (m_before, m_after) = (before, after);
        m_isFinished = false;
        m_BeforeCardData = new CardData(cardData) { expTotal = before.totalExp };
        m_level = m_BeforeCardData.level;
        m_PS_DiamondGoldRing.SetActive(false);
        m_IdolExpBefore.SetRightAnchor(expRatio);
        m_fanNum.Show(before.fanaticCount, OPTION.FAN);
        m_addExpNum.Show(0, OPTION.PLUS);
        ShowExp(before.totalExp);
    }

    /// <summary>Counts her experience up, unless her figures already stand at their end or are being counted.</summary>
    public void StartEXPCountUp()
    {
        if (m_isFinished || m_isCountEXPUp)
        {
            return;
        }

        m_isCountEXPUp = true;
        m_addExpNum.SetParam(0, addExp, kCountFrames, OPTION.PLUS);
    }

    public void EXPCntUpEnd()
    {
        m_isCountEXPUp = false;
        m_addExpNum.Show(addExp, OPTION.PLUS);
        ShowExp(m_after.totalExp);
        FanCntUpEnd();
    }

    /// <summary>Counts her fans up, unless they already stand at their end or are being counted.</summary>
    public void StartFanCountUp()
    {
        if (m_isFinished || m_isCountFanUp)
        {
            return;
        }

        m_isCountFanUp = true;
        m_fanNum.SetParam(m_before.fanaticCount, m_after.fanaticCount, kCountFrames, OPTION.FAN, FanCntUpEnd);
        m_addFanNum.SetParam(0, addFun, kCountFrames, OPTION.PLUS);
    }

    public void FanCntUpEnd()
    {
        m_isCountFanUp = false;
        m_isFinished = true;
        m_fanNum.Show(m_after.fanaticCount, OPTION.FAN);
        m_addFanNum.Show(addFun, OPTION.PLUS);
    }

    protected override void OnFixedStep()
    {
        if (!m_isCountEXPUp)
        {
            return;
        }

        int levelBefore = m_level;
        int step = Math.Max(1, addExp / kCountFrames);
        int total = m_BeforeCardData.expTotal + step;
        if (m_after.totalExp - total <= step)
        {
            EXPCntUpEnd();
        }
        else
        {
            ShowExp(total);
        }

        if (m_level > levelBefore)
        {
            m_PS_DiamondGoldRing.SetActive(false);
            m_PS_DiamondGoldRing.SetActive(true);
            SoundManager.Play("SE_SYS_COM_PRAISE_S");
        }
    }

    private void ShowExp(int total)
    {
        m_BeforeCardData.expTotal = total;
        if (m_BeforeCardData.level > m_level)
        {
            m_IdolExpBefore.SetShown(false);
        }

        m_level = m_BeforeCardData.level;
        m_lvNum.Text = $"{m_level}";
        m_IdolExp.SetRightAnchor(expRatio);
    }
}
