/*
 * Drives a draw from the opening shot through its cards to the closing popups, as a state machine
 * over m_step. A step mostly names what is being waited for: StepCheck acts on it once the
 * timeline has stopped, starts the next timeline and sets the next step. Each card runs from
 * GachaCheck to LoopEnd, by way of Get, of Serif and Focus, or of all three when an SSR or UR is
 * faked lower. Taps cut this short by stopping the timeline or moving m_step themselves, and
 * Advance picks the next card or the end.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Gacha;

// The steps of the performance, and what a tap, the back key and the skip button do at each.
public sealed partial class GachaTimeline
{
    private bool isStopped => timelineStatus == Status.Stop;

    /// <summary>
    /// Goes by the card's real rarity, even while it is shown as a lower one.
    /// </summary>
    private bool isHigh => GachaPerformanceTable.IsHigh(m_currentGachaData.rarity);

    public void TapSkipScreen() => TapSkip(false);

    public void TapBackKey() => TapSkip(true);

    public void TapSkipButton()
    {
        // Outlasts the tap: PlayCard and the LoopEnd step read it for the cards that follow.
        m_isAllSkip = true;
        if (isExistLoopLabel)
        {
            if (m_step == Step.LoopEnd)
            {
                LoopSkip();
                Stop();
            }
            else if (m_step == Step.Camera && isLoopIn)
            {
                LoopSkip();
            }
            else if (m_step == Step.Camera && m_skipData.isAllSklip)
            {
                // The opening shot is cut before any card has played, so the search starts at the
                // current card itself.
                Stop();
                AllSkipCheck(false);
            }
        }
        else if (m_step == Step.Get && !isHigh)
        {
            Stop();
            m_step = Step.LoopEnd;
        }
    }

    /// <summary>
    /// Does one step a call, except that the end of the opening shot goes straight on to the first
    /// card, and LoopEnd to what Advance chose. Omake, Stamp and Result have no case, so nothing
    /// happens here while a popup is open.
    /// </summary>
    private void StepCheck()
    {
        switch (m_step)
        {
            case Step.Init:
                m_step = Step.Setting;
                break;
            case Step.Setting:
                StartTimeline(0, 0, 0, 0, false);
                m_step = Step.Camera;
                break;
            case Step.Camera when isStopped:
                m_step = Step.GachaCheck;
                StepCheck();
                break;
            case Step.GachaCheck:
                PlayCard();
                break;
            case Step.Serif when isStopped:
                // Callback and picture are set before the line scene starts, and the picture now
                // shows the real rarity.
                Delegate(SsrEntrance);
                ChageGachaResult(false);
                Start(GachaPerformanceTable.Line(m_currentGachaData.rarity), flagCheck: false);
                m_step = Step.Focus;
                break;
            case Step.Focus when isStopped:
                m_gachaCharaCamera.SetActive(false);
                m_currentGachaData.charaModel.OrNull()?.SetDisableTransparency(true);
                Delegate(ShowIdol);
                SettingLoopEnd(GachaPerformanceTable.HighEnd(m_currentGachaData.rarity));
                m_step = Step.LoopEnd;
                break;
            case Step.Get when isStopped:
                AfterNormalCard();
                break;
            case Step.LoopEnd:
                // PlayCard and AfterNormalCard hide the button for SSR and UR performances; it
                // comes back here.
                if (!m_skipButton.ActiveSelf)
                {
                    SetActiveSkipButton(true);
                }

                if (isStopped)
                {
                    m_currentGachaData.charaModel.SetShown(false);
                    m_gachaCharaCamera.SetActive(false);
                    if (m_isAllSkip)
                    {
                        AllSkipCheck(true);
                    }
                    else
                    {
                        SkipCheck();
                    }
                }

                break;
            case Step.End:
                m_commonBg.SetActive(true);
                Stop();
                SetActiveSkipButton(false);
                m_screenTap.SetActive(false);
                m_dressImage.Entity.SetActive(false);
                m_step = Step.OmakeInit;
                break;
            case Step.OmakeInit:
                // The answer is the next step: an empty bonus gives StampInit, and no stamps or
                // gifts give ResultInt, so empty popups are passed over.
                m_step = m_closing.OpenBonus();
                break;
            case Step.StampInit:
                m_step = m_closing.OpenStamps();
                break;
            case Step.ResultInt:
                m_step = m_closing.OpenResult();
                break;
        }
    }

    // The card's own timeline: the normal one, or the first of SSR and UR, maybe shown at a lower rarity first.
    private void PlayCard()
    {
        m_dressImage.Entity.SetActive(false);
        var unit = m_currentGachaData;
        // When skipping all, cards of rarity 3 and below drop their fake-out, while SSR and UR
        // keep theirs. A UR card with probabilityRarity 3 is shown as 3, plays (1, 0) and goes to
        // Get; AfterNormalCard then plays its own (1, 2).
        bool isFaked = unit.isProbability && !(m_isAllSkip && unit.rarity <= 3);
        int shown = isFaked ? unit.probabilityRarity : unit.rarity;
        (int Group, int Node) timeline = GachaPerformanceTable.Start(shown);
        bool isHighCard = GachaPerformanceTable.IsHigh(shown);
        m_delegatesControl.Initialize(unit.lap_num == 0 ? () => SoundManager.Play("SE_GACHA_NEW") : null);
        SetActiveSkipButton(!isHighCard);
        ChangeResources(isFaked);
        if (isFaked)
        {
            ProbabilityVariationSetting(unit.rarity);
        }

        StartTimeline(timeline.Group, timeline.Node, 0, 0, isFaked);
        m_step = isHighCard ? Step.Serif : Step.Get;
    }

    // After the normal card performance: the SSR or UR one of a card that was faked, or the closing scene.
    private void AfterNormalCard()
    {
        // Still high after a normal performance means that the card was faked, so its real
        // performance follows.
        if (isHigh)
        {
            SetActiveSkipButton(false);
            Start(GachaPerformanceTable.Start(m_currentGachaData.rarity), flagCheck: false);
            m_step = Step.Serif;
            return;
        }

        if (m_currentGachaData.isView)
        {
            Delegate(ShowIdol);
        }

        SettingLoopEnd(GachaPerformanceTable.normalEnd);
        m_step = Step.LoopEnd;
    }

    /// <summary>
    /// Starts the closing scene. A card that came as an item has a scene of its own, without the
    /// new or duplicate marks.
    /// </summary>
    private void SettingLoopEnd((int Group, int Node) timeline)
    {
        var unit = m_currentGachaData;
        if (IsItemCheck())
        {
            Start(GachaPerformanceTable.itemEnd, flagCheck: true);
            return;
        }

        bool isDuplicate = unit.lap_num != 0;
        // Both flags are set each time, because normal and high cards close on the same node, (2,
        // 0).
        SetActiveFlagObjectFlag(timeline.Group, timeline.Node, "ActiveFlagNewIcon", !isDuplicate);
        SetActiveFlagObjectFlag(timeline.Group, timeline.Node, "ActiveFlagMultiNumber", isDuplicate);
        if (isDuplicate)
        {
            ChangeMultiNunberText();
        }

        StartTimeline(timeline.Group, timeline.Node, 0, isDuplicate ? 1 : 0, true);
    }

    private void Start((int Group, int Node) timeline, bool flagCheck) =>
        StartTimeline(timeline.Group, timeline.Node, 0, 0, flagCheck);

    private void Delegate(Action callback) => m_delegate = callback;

    private void ShowIdol()
    {
        m_gachaCharaCamera.SetActive(true);
        CharaAppear();
    }

    private void SkipCheck()
    {
        // On the last of ten cards the search starts at 10, the list's end, which finds nothing
        // and gives -1.
        Advance(GachaDrawUnits.NextShown(m_gachaDataList, m_gachaIndex + 1));
    }

    /// <summary>
    /// With isStartAdd the card just played is passed over; without it the current card may be the
    /// one to stop at.
    /// </summary>
    private void AllSkipCheck(bool isStartAdd)
    {
        Advance(GachaDrawUnits.NextWorthStopping(m_gachaDataList, m_gachaIndex + (isStartAdd ? 1 : 0)));
    }

    private void Advance(int next)
    {
        if (next < 0)
        {
            m_gachaIndex = m_gachaDataList.Count;
            m_step = Step.End;
        }
        else
        {
            m_gachaIndex = next;
            m_currentGachaData = m_gachaDataList[next];
            m_step = Step.GachaCheck;
        }

        // Runs the chosen step in the same call, so that the next card starts, or the end is
        // handled, without waiting for another check.
        StepCheck();
    }

    private void TapSkip(bool isBackKey)
    {
        if (isExistLoopLabel)
        {
            if (m_step == Step.LoopEnd)
            {
                LoopSkip();
                Stop();
            }
            else if (m_step == Step.Camera && isLoopIn)
            {
                SoundManager.Play(kCameraTapSE);
                LoopSkip();
            }
            else if (m_step == Step.Camera && m_skipData.isAllSklip)
            {
                // Unlike the skip button, a tap goes to the current card whatever its rarity.
                Stop();
                m_step = Step.GachaCheck;
                StepCheck();
            }

            return;
        }

        if (m_step == Step.Get && !isHigh)
        {
            Stop();
            // The cut performance may not have reached the reveal, so the real rarity is put up by
            // hand.
            if (m_currentGachaData.isProbability)
            {
                ChageGachaResult(false);
            }

            m_step = Step.LoopEnd;
            SettingLoopEnd(GachaPerformanceTable.normalEnd);
            if (m_currentGachaData.isView)
            {
                PlayForLoopLabelEnd(() =>
                {
                    // The idol is stood only if the callback has not done so already; m_delegate
                    // is then emptied so that it cannot run later.
                    if (!m_isExecuteDelegate)
                    {
                        CharaAppear();
                    }

                    m_gachaCharaCamera.SetActive(true);
                    m_delegate = null;
                });
            }
        }
        else if (isBackKey && (m_step is Step.Serif or Step.Focus || (m_step == Step.Get && isHigh)))
        {
            DeviceService.ShowToast(Lang.Get(Lang.System.ShowToast));
        }
    }
}
