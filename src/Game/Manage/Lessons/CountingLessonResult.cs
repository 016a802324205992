using System.Text;
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>
/// A lesson's result that counts experience up, a step each thirtieth of a second, from a copy of the card before the
/// lesson to the card as it now is, and then shows the new values. The classes that derive say which experience.
/// </summary>
public abstract class CountingLessonResult : Component
{
    [Stored] internal TextLabel m_lvAfter = null!;
    [Stored] internal TextLabel m_lvInc = null!;
    [Stored] internal TextLabel m_expNow = null!;
    [Stored] internal TextLabel m_totalGetExpText = null!;
    [Stored] internal InstantBarGauge m_expGauge = null!;
    [Stored] internal CardIcon m_cardIcon = null!;
    [Stored] internal LessonResultAnimation m_resultAnimation = null!;

    /// <summary>Experience added each step while counting; above 0, so that counting ends by itself.</summary>
    [Stored] internal int m_addExpPeriod = 10;

    private readonly StringBuilder sb = new();
    private CardData? m_beforeCard;
    private CardData? m_afterCard;
    private bool m_gaugeUp;
    private int m_beforeLv;
    private int m_beforeExp;
    private int m_sndId;

    public bool isCounting => m_gaugeUp;

    /// <summary>The counting copy, while it counts.</summary>
    public CardData? countingCard => m_beforeCard;

    /// <param name="before">A copy made before the lesson, which the popup changes.</param>
    public void SetLessonResult(int grade, CardData before)
    {
        m_cardIcon.SetClickCardInfo();
        m_beforeCard = before;
        m_afterCard = Work.cardDataList.GetData(before.cardId);
        ShowCards(before, m_afterCard);
        m_beforeLv = LevelOf(before);
        m_beforeExp = TotalOf(before);
        ShowAfterValues(false);
        m_gaugeUp = true;
        m_sndId = SoundManager.Play("SE_SYS_COUNT_UP");
        m_resultAnimation.StartAnimation(grade);
        UpdateGauge();
    }

    /// <summary>Shows the card before and after in the popup's details.</summary>
    private protected abstract void ShowCards(CardData before, CardData? after);

    private protected abstract void ShowAfterValues(bool shown);

    private protected abstract int LevelOf(CardData card);

    private protected abstract int TotalOf(CardData card);

    private protected abstract void SetTotal(CardData card, int total);

    private protected abstract (int Exp, int Need) ProgressOf(CardData card);

    protected override void OnFixedStep()
    {
        if (!m_gaugeUp || m_beforeCard == null)
        {
            return;
        }

        CountStep(m_beforeCard);
        if (m_addExpPeriod < TotalOf(m_afterCard ?? m_beforeCard) - TotalOf(m_beforeCard))
        {
            UpdateGauge();
        }
        else
        {
            StopAnimation();
        }
    }

    /// <summary>One step of the count, before the comparison that decides whether it goes on.</summary>
    private protected virtual void CountStep(CardData counting) => SetTotal(counting, TotalOf(counting) + m_addExpPeriod);

    private protected void UpdateGauge()
    {
        if (m_beforeCard is not { } card)
        {
            return;
        }

        var (exp, need) = ProgressOf(card);
        m_expGauge.SetRatioFix(need < 1 ? 0 : Math.Clamp((float)exp / need, 0, 1));
        sb.Append(exp).Append('/').Append(need);
        m_expNow.Text = sb.ToString();
        sb.Clear();
        int level = LevelOf(card);
        m_lvAfter.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_lvInc.Text = (level - m_beforeLv).ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_totalGetExpText.Text = (TotalOf(card) - m_beforeExp).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void StopAnimation()
    {
        m_gaugeUp = false;
        ShowAfterValues(true);
        m_beforeCard = m_afterCard ?? m_beforeCard;
        StopSound();
        UpdateGauge();
    }

    private void StopSound()
    {
        if (m_sndId > 0)
        {
            SoundManager.Stop(m_sndId);
        }

        m_sndId = 0;
    }

    protected override void OnDisable() => StopSound();

    protected override void OnDestroy() => m_beforeCard = m_afterCard = null;
}
