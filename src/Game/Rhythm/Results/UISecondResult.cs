/*
 * Runs the second result screen as steps in m_step, from the experience count to the closing.
 * GoResult enters a step, OnUpdate moves on when an animation, an announcement or the members'
 * counts are over, and OnFixedStep advances the player's gauges, whose methods choose the next
 * step themselves. Popup steps wait for one of the public methods to be called. A skip goes to
 * CntFinish, which sets the end values and jumps ahead.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>What a live earned: experience, unlocks, the two gauges and the unit's gains, one after another.</summary>
public sealed partial class UISecondResult : ResultScreen
{
    [Stored] internal Animator m_PlayerStatesAnimator = null!;
    [Stored] internal Animator m_DeckMenuAnimator = null!;
    [Stored] internal Entity m_FeverBounus = null!;
    [Stored] internal TextLabel m_FeverBounusText = null!;
    [Stored] internal TextLabel m_UnitName = null!;
    [Stored] internal UIResultIdol m_uiResultIdol = null!;
    [Stored] internal Transform m_uiResultIdolParent = null!;

    private readonly List<UIResultIdol> m_uiResultIdolList = [];
    private STEP m_step;

    /// <summary>
    /// The order is the order of play: NextStep adds one, and the skip and the praise test ranges.
    /// PL_LVUP, COMU_APPEAR and SUPER_LIVE_APPEAR are entered when a level or gauge calls for them;
    /// the count before them otherwise jumps past.
    /// </summary>
    public enum STEP
    {
        PL_STA_IN,
        PL_EXP_UP,
        PL_LVUP,
        OPEN_SCENARIO,
        OPEN_LOCATION,
        OPEN_MUSIC,
        COMU_POINT,
        COMU_APPEAR,
        SUPER_LIVE_POINT,
        SUPER_LIVE_APPEAR,
        CHARA_IN,
        CHARA_EXP,
        CHARA_FAN,
        EVENT_POPUP,
        EVENT_MISSION_POPUP,
        WAIT,
        CLOSE,
        END,
    }

    public STEP step => m_step;

    /// <summary>Also what closing an unlock popup calls.</summary>
    public void NextStep() => GoResult(m_step + 1);

    /// <summary>The level-up was read: on to the unlocks, unless the screen already waits for its button.</summary>
    public void EndPLVUPPopup() => GoResult(m_step == STEP.WAIT ? STEP.WAIT : STEP.OPEN_SCENARIO);

    /// <summary>The cleared missions were read: the screen waits for its button.</summary>
    public void EndEventMissionPopup() => GoResult(STEP.WAIT);

    /// <summary>
    /// Enters the same step again: GoResult then asks for the next event item, and goes on to the
    /// missions when there is none.
    /// </summary>
    public void EndEventPopup() => GoResult(STEP.EVENT_POPUP);

    public void ExitResult()
    {
        if (m_step == STEP.WAIT)
        {
            GoResult(STEP.CLOSE);
        }
    }

    protected override void OnStart()
    {
        SetUpPlayer();
        CreateIdols();
        m_FeverBounusText.Text = Lang.Get(live.isFever ? Lang.Result.FeverBounusOn : Lang.Result.FeverBounusOff);
        m_UnitName.Text = Work.userDeck.mainDeck.GetDeckName();
        GoResult(STEP.PL_STA_IN);
    }

    protected override void OnUpdate()
    {
        // In a popup step CntFinish does nothing, so a skip there leaves the popup open.
        if (m_step <= STEP.EVENT_MISSION_POPUP && IsSkipped())
        {
            CntFinish();
            return;
        }

        switch (m_step)
        {
            case STEP.PL_STA_IN when m_PlayerStatesAnimator.HasOpened():
            case STEP.COMU_APPEAR when Time.Now >= m_afterEventEnd:
            case STEP.SUPER_LIVE_APPEAR when hasAnnouncedLive:
            case STEP.CHARA_IN when m_DeckMenuAnimator.HasOpened():
            case STEP.CHARA_EXP or STEP.CHARA_FAN when m_uiResultIdolList.TrueForAll(idol => idol.isCountEnd):
                NextStep();
                break;
            // EVENT_POPUP is not among these, so event item popups get no praise.
            case (>= STEP.PL_LVUP and <= STEP.OPEN_MUSIC) or STEP.EVENT_MISSION_POPUP:
                Praise();
                break;
            case STEP.CLOSE when m_PlayerStatesAnimator.HasClosed():
                m_step = STEP.END;
                MoveEnd();
                break;
        }
    }

    // The gauges count up by a share of the gain in each step.
    protected override void OnFixedStep()
    {
        // A gain of 57 event points goes up by 5 a step and ends with the twelfth, held at 57; a
        // gain of 4 goes up by 1. Reaching the maximum ends the count earlier.
        switch (m_step)
        {
            case STEP.PL_EXP_UP:
                CountExp();
                break;
            case STEP.COMU_POINT:
                CountEventPoints();
                break;
            case STEP.SUPER_LIVE_POINT:
                CountLiveMeter();
                break;
        }
    }

    private void GoResult(STEP entered)
    {
        m_step = entered;
        // Each entry silences the last count, so a counting step has to start the sound again.
        StopCountUpSE();
        switch (entered)
        {
            case STEP.PL_STA_IN:
                m_PlayerStatesAnimator.SetShown(true);
                break;
            case STEP.PL_EXP_UP or STEP.COMU_POINT or STEP.SUPER_LIVE_POINT:
                StartCountUpSE();
                break;
            case STEP.PL_LVUP:
                // FinishExp left the old level on show; the new one appears together with the
                // popup.
                ShowExp(after.level, after.expTotal);
                SetPLVUp();
                break;
            // The guards do the work: one that opens a popup returns true, so no case matches and
            // the step stays. With no stories, locations or songs, one call runs from
            // OPEN_SCENARIO to COMU_POINT.
            case STEP.OPEN_SCENARIO when !TryAnnounceStories():
            case STEP.OPEN_LOCATION when !TryAnnounceLocations():
            case STEP.OPEN_MUSIC when !TryAnnounceSongs():
            case STEP.EVENT_POPUP when !TryAnnounceEventItem():
            case STEP.EVENT_MISSION_POPUP when !TryAnnounceMissions():
                NextStep();
                break;
            case STEP.COMU_APPEAR:
                AnnounceAfterEvent();
                break;
            case STEP.SUPER_LIVE_APPEAR:
                m_RozororuvLiveGauge.SetRatioFix(after.superLivePoint);
                m_liveReadyAnimation.SetActive(true);
                break;
            case STEP.CHARA_IN:
                m_DeckMenuAnimator.SetShown(true);
                break;
            case STEP.CHARA_EXP:
                StartCountUpSE();
                m_uiResultIdolList.ForEach(idol => idol.StartEXPCountUp());
                break;
            case STEP.CHARA_FAN:
                StartCountUpSE();
                m_FeverBounus.SetActive(true);
                m_uiResultIdolList.ForEach(idol => idol.StartFanCountUp());
                break;
            case STEP.WAIT:
                m_BtnNext.SetActive(true);
                if (isFirstLive)
                {
                    ShowTutorial(CSDEF.LOCAL.TUTORIAL_GROUPID.RESULT_REWARD);
                }

                break;
            case STEP.CLOSE:
                m_afterEventAnimation.SetActive(false);
                m_PlayerStatesAnimator.Close();
                m_DeckMenuAnimator.Close();
                break;
        }
    }

    /// <summary>Skips the counting, but no popup and no announcement.</summary>
    private void CntFinish()
    {
        // FinishExp picks the next step, so a level-up or unlock is still shown.
        if (m_step <= STEP.PL_EXP_UP)
        {
            m_PlayerStatesAnimator.ShowAtRest();
            FinishExp();
        }
        else if (m_step is >= STEP.COMU_POINT and <= STEP.CHARA_FAN)
        {
            FinishGauges();
            // If the live meter fills, its announcement comes first. A skip during it gets here
            // again with a later step and falls through to the rest.
            if (m_step <= STEP.SUPER_LIVE_POINT && fillsLiveMeter)
            {
                GoResult(STEP.SUPER_LIVE_APPEAR);
                return;
            }

            m_DeckMenuAnimator.ShowAtRest();
            m_FeverBounus.SetActive(true);
            foreach (UIResultIdol idol in m_uiResultIdolList)
            {
                // Both are ended, as the skip can come before either count has started.
                idol.EXPCntUpEnd();
                idol.FanCntUpEnd();
            }

            GoResult(STEP.EVENT_POPUP);
        }
    }

    private void CreateIdols()
    {
        // Zip ends with the shortest of the three, so a missing deck list gives no rows, and the
        // member counts then pass at once.
        var slots = Work.userDeck.mainDeck.Zip(
            live.beforeResultData.deckList ?? [], live.afterResultData.deckList ?? []);
        foreach (var (member, was, now) in slots)
        {
            UIResultIdol idol = m_uiResultIdol.ShowCopy(m_uiResultIdolParent);
            idol.Entity.Name = $"ResultIdol{m_uiResultIdolList.Count}";
            m_uiResultIdolList.Add(idol);
            // An empty slot keeps its row but gets no icon or numbers.
            if (was.cardId > 0)
            {
                idol.CreateCardIconFromMasterId(was.cardId);
                idol.SetParam(member.mainCardData, was, now);
            }
        }

        // As on stage, the first of the unit stands in the middle.
        int[] order = m_uiResultIdolList.Count > 4 ? [3, 1, 0, 2, 4] : [];
        foreach (int slot in order)
        {
            // Moved to the end one by one, the rows come to stand as 3, 1, 0, 2, 4; with fewer
            // than five the deck order stays.
            m_uiResultIdolList[slot].Transform.SiblingIndex = m_uiResultIdolParent.ChildCount - 1;
        }
    }
}
