/*
 * Plays the first result screen as a chain of steps held in m_step. GoResult enters a step: it
 * opens a panel, starts a count or passes straight on. OnUpdate moves on once the step's panel has
 * opened, while a count moves on by itself through the callback given to SetParam. A skip goes to
 * CntFinish, which shows the end state and enters WAIT. From there MoveNext closes the panels, and
 * End then leaves, opens the mission popup or shows the second screen.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Ui;
using HelpGroup = Solvaren.Game.Core.CSDEF.LOCAL.TUTORIAL_GROUPID;

namespace Solvaren.Game.Rhythm;

/// <summary>Reports a cleared live to the server, then shows how it went, one panel after another.</summary>
public sealed partial class UIFirstResult : ResultScreen
{
    private const int kCountFrames = 10;

    [Stored] internal UIResultBG m_UIResultBG = null!;
    [Stored] internal Animator m_MusicInfoAnimator = null!;
    [Stored] internal Animator m_ResultNumAnimator = null!;
    [Stored] internal Animator m_ComboAnimator = null!;
    [Stored] internal Animator m_FullComboAnimator = null!;
    [Stored] internal Animator m_TechniqueAnimator = null!;
    [Stored] internal Animator m_RightPartsAnimator = null!;
    [Stored] internal Animator m_RightPartsIdolImageAnimator = null!;
    [Stored] internal Animator m_RightPartsFriendImageAnimator = null!;
    [Stored] internal Animator m_RankAnimator = null!;
    [Stored] internal Animator m_HighScoreAnimator = null!;
    [Stored] internal Entity m_RightPartsTotalScore = null!;
    [Stored] internal Entity m_MVPTextObject = null!;
    [Stored] internal Entity m_TitleTextObject = null!;

    /// <summary>Perfect, great, nice, bad and miss.</summary>
    [Stored] internal UICountUPNumberText[] m_judgeCountUp = [];
    [Stored] internal UICountUPNumberText m_CCountUp = null!;
    [Stored] internal UICountUPNumberText m_TCountUp = null!;
    [Stored] internal UICountUPNumberText m_FCountUp = null!;
    [Stored] internal UICountUPNumberText m_ToCountUp = null!;
    /// <summary>
    /// Paired with live.members by position; Zip stops at the shorter, so a row without a member is
    /// left as it is.
    /// </summary>
    [Stored] internal IdolSet[] m_idolSet = [];
    [Stored] internal CommonPopupLoader m_musicMission = null!;
    [Stored] internal UISecondResult m_secondResult = null!;

    private STEP m_step;

    /// <summary>
    /// Declared in the order of play, as NextResult adds one to reach the next step. The judge
    /// counts must stay side by side in the order of m_judgeCountUp, since GoResult takes the index
    /// from the distance, and the skip in OnUpdate covers MUSIC_INFO_IN to HIGHSCORE_IN as a range.
    /// </summary>
    public enum STEP
    {
        NONE,
        MUSIC_INFO_IN,
        TAP_IN,
        TAP_CNT_P_IN,
        TAP_CNT_G_IN,
        TAP_CNT_N_IN,
        TAP_CNT_B_IN,
        TAP_CNT_M_IN,
        COMBO_IN,
        COMBO_CNT_IN,
        COMBO_FULL_IN,
        TEQUNIQUE_IN,
        TEQUNIQUE_CNT_IN,
        RIGHT_PARTS_IN,
        RIGHT_IDOL_IN,
        RIGHT_IDOL_CNT_IN,
        RIGHT_IDOL_MVP_IN,
        RIGHT_FRIEND_IN,
        RIGHT_FRIEND_CNT_IN,
        RIGHT_TOTAL_IN,
        RANK_IN,
        HIGHSCORE_IN,
        WAIT,
        CLOSE,
        END,
    }

    public STEP step => m_step;

    private static bool showsGuest => live.guest is { userID: not 0 } && !isFirstLive;

    /// <summary>The panel that the current step shows and waits for, if it is such a step.</summary>
    private Animator? openingPanel => m_step switch
    {
        STEP.MUSIC_INFO_IN => m_MusicInfoAnimator,
        STEP.TAP_IN => m_ResultNumAnimator,
        STEP.COMBO_IN => m_ComboAnimator,
        STEP.COMBO_FULL_IN => m_FullComboAnimator,
        STEP.TEQUNIQUE_IN => m_TechniqueAnimator,
        STEP.RIGHT_PARTS_IN => m_RightPartsAnimator,
        STEP.RIGHT_IDOL_IN => m_RightPartsIdolImageAnimator,
        STEP.RIGHT_FRIEND_IN => m_RightPartsFriendImageAnimator,
        STEP.RANK_IN => m_RankAnimator,
        STEP.HIGHSCORE_IN => m_HighScoreAnimator,
        _ => null,
    };

    private Animator[] scorePanels => [m_ResultNumAnimator, m_ComboAnimator, m_TechniqueAnimator, m_RightPartsAnimator];

    /// <summary>
    /// Acts in WAIT alone, so a second call while the panels close does nothing.
    /// </summary>
    public void MoveNext()
    {
        if (m_step == STEP.WAIT)
        {
            GoResult(STEP.CLOSE);
        }
    }

    public void CreateNextResult()
    {
        Array.ForEach(scorePanels, panel => panel.SetShown(false));
        m_BtnNext.SetActive(false);
        m_secondResult.SetShown(true);
    }

    protected override void OnUpdate()
    {
        // The range leaves out NONE, where the background is still loading, and the steps from
        // WAIT on, where nothing is left to skip.
        if (m_step is >= STEP.MUSIC_INFO_IN and <= STEP.HIGHSCORE_IN && IsSkipped())
        {
            CntFinish();
        }
        else if (m_step == STEP.NONE ? m_UIResultBG.isLoadEnd : openingPanel != null && openingPanel.HasOpened())
        {
            // Count steps have no opening panel, so they do not get here; their callback moves
            // them on.
            NextResult();
        }
        else if (m_step == STEP.CLOSE && m_RightPartsAnimator.HasClosed())
        {
            // Set before End so that the next update does not call it again. The panels close
            // together, and the right one stands for them all.
            m_step = STEP.END;
            End();
        }
    }

    private static void ShowCount(UICountUPNumberText text, int value)
    {
        if (value < 0)
        {
            text.ShowNone();
        }
        else
        {
            text.Show(value);
        }
    }

    private void NextResult() => GoResult(m_step + 1);

    /// <summary>
    /// The step is stored first because NextResult and openingPanel read it. Guarded cases stand
    /// above the plain ones for the same step and pass over what this live lacks, still within the
    /// same call. Without a full combo on a first live, COMBO_FULL_IN leads to TEQUNIQUE_IN and
    /// that to RIGHT_PARTS_IN at once.
    /// </summary>
    private void GoResult(STEP entered)
    {
        m_step = entered;
        switch (entered)
        {
            case STEP.COMBO_FULL_IN when !m_counts.isFullCombo:
            case STEP.HIGHSCORE_IN when !m_counts.isHighScore:
            // With no members no row would carry the callback of CountIdols, and the step would
            // not end by itself.
            case STEP.RIGHT_IDOL_CNT_IN when live.members.Count == 0:
                NextResult();
                break;
            case STEP.TEQUNIQUE_IN when isFirstLive:
                GoResult(STEP.RIGHT_PARTS_IN);
                break;
            case STEP.RIGHT_FRIEND_IN when !showsGuest:
                GoResult(STEP.RIGHT_TOTAL_IN);
                break;
            case STEP.TAP_CNT_P_IN:
                StartCountUpSE();
                Count(m_judgeCountUp[0], m_counts.judges[0]);
                break;
            case > STEP.TAP_CNT_P_IN and <= STEP.TAP_CNT_M_IN:
                // For TAP_CNT_N_IN the distance is 2, the third entry, nice. The sound started
                // with the first judge runs on until the next panel opens.
                int judge = entered - STEP.TAP_CNT_P_IN;
                Count(m_judgeCountUp[judge], m_counts.judges[judge]);
                break;
            case STEP.COMBO_CNT_IN:
                StartCountUpSE();
                Count(m_CCountUp, m_counts.combo);
                break;
            case STEP.COMBO_FULL_IN:
                StartCountUpSE();
                m_FullComboAnimator.SetShown(true);
                break;
            case STEP.TEQUNIQUE_CNT_IN:
                recordVisible(true);
                StartCountUpSE();
                Count(m_TCountUp, m_counts.technique);
                break;
            case STEP.RIGHT_IDOL_CNT_IN:
                StartCountUpSE();
                CountIdols();
                break;
            case STEP.RIGHT_IDOL_MVP_IN:
                MarkMvp();
                NextResult();
                break;
            case STEP.RIGHT_FRIEND_CNT_IN:
                StartCountUpSE();
                Count(m_FCountUp, m_counts.guest);
                break;
            case STEP.RIGHT_TOTAL_IN:
                StartCountUpSE();
                m_RightPartsTotalScore.SetActive(true);
                Count(m_ToCountUp, m_counts.total);
                break;
            case STEP.WAIT:
                m_BtnNext.SetActive(true);
                OfferHelp();
                break;
            case STEP.CLOSE:
                recordVisible(false);
                Array.ForEach(scorePanels, panel => panel.Close());
                break;
            default:
                // Each step that comes this far has its animator in openingPanel; a new step
                // without one needs a case of its own above.
                StopCountUpSE();
                ShowHeadings();
                openingPanel.SetShown(true);
                break;
        }
    }

    /// <summary>
    /// The first step, MUSIC_INFO_IN, already calls this, so a skip finds the headings shown.
    /// </summary>
    private void ShowHeadings()
    {
        m_MVPTextObject.SetActive(true);
        m_TitleTextObject.SetActive(true);
    }

    /// <summary>
    /// Counts from 0 to the value and then moves on. A negative value has no count to wait for, so
    /// the step ends at once.
    /// </summary>
    private void Count(UICountUPNumberText text, int value)
    {
        if (value < 0)
        {
            text.ShowNone();
            NextResult();
        }
        else
        {
            text.SetParam(0, value, kCountFrames, endDelegate: NextResult);
        }
    }

    private void CountIdols()
    {
        foreach ((IdolSet row, RhythmGameData.Member member) in m_idolSet.Zip(live.members))
        {
            // Only the row of rank 1 moves the step on, so exactly one of the paired members must
            // hold that rank; a callback on each row would step on once per row.
            Action? end = member.rank == 1 ? NextResult : null;
            row.idolBaseScore.SetParam(0, member.score, kCountFrames, endDelegate: end);
        }
    }

    private void MarkMvp()
    {
        foreach ((IdolSet row, RhythmGameData.Member member) in m_idolSet.Zip(live.members))
        {
            row.mvpIcon.SetActive(member.rank == 1);
        }
    }

    private void OfferHelp()
    {
        if (isFirstLive)
        {
            ShowTutorial(HelpGroup.RESULT_SCORE);
        }
        else
        {
            Place(PopupTutorialDescription.Set(HelpGroup.L_FIRST_RESULT));
        }
    }

    /// <summary>Jumps to the end. Showing a value drops the callback of a running count, which would step on.</summary>
    private void CntFinish()
    {
        // In the full run RANK_IN has stopped the sound by the time WAIT comes; WAIT does not do
        // it, so it is done here.
        StopCountUpSE();
        Array.ForEach(
            [m_MusicInfoAnimator, m_ResultNumAnimator, m_ComboAnimator, m_RightPartsAnimator],
            panel => panel.ShowAtRest());
        // These conditions match the guards in GoResult, so a skip shows the same panels as the
        // full run.
        m_FullComboAnimator.ShowAtRest(m_counts.isFullCombo);
        m_TechniqueAnimator.ShowAtRest(!isFirstLive);
        m_RightPartsIdolImageAnimator.ShowAtRest();
        m_RightPartsFriendImageAnimator.ShowAtRest(showsGuest);
        m_RightPartsTotalScore.SetActive(true);
        m_RankAnimator.ShowAtRest();
        m_HighScoreAnimator.ShowAtRest(m_counts.isHighScore);
        recordVisible(!isFirstLive);
        MarkMvp();

        (UICountUPNumberText, int)[] finals =
        [
            .. m_judgeCountUp.Zip(m_counts.judges),
            .. m_idolSet.Zip(live.members, (row, member) => (row.idolBaseScore, member.score)),
            (m_CCountUp, m_counts.combo),
            (m_TCountUp, m_counts.technique),
            (m_FCountUp, m_counts.guest),
            (m_ToCountUp, m_counts.total),
        ];
        // ShowCount and not Count, which would start the counts anew and step on from each.
        foreach ((UICountUPNumberText text, int value) in finals)
        {
            ShowCount(text, value);
        }

        GoResult(STEP.WAIT);
    }

    /// <summary>
    /// A free live leaves the screens here. Otherwise the second screen comes, after the mission
    /// popup when the live cleared music missions.
    /// </summary>
    private void End()
    {
        if (live.consumeMode == CSDEF.RHYTHM.RHYTHM_CONSUME_FREE)
        {
            MoveEnd();
        }
        else if (live.GetCntClearMusicMIssion() > 0)
        {
            m_BtnNext.SetActive(false);
            m_musicMission.SetActive(true);
            m_musicMission.addObject.OrNull()?.Get<UIMusicMission>().OrNull()?.SetDelegate(CreateNextResult);
        }
        else
        {
            CreateNextResult();
        }
    }

    /// <summary>The row of one member of the unit.</summary>
    internal sealed class IdolSet
    {
        [Stored] internal CardIcon idolActorIcon = null!;
        [Stored] internal TextLabel idolName = null!;
        [Stored] internal UICountUPNumberText idolBaseScore = null!;
        [Stored] internal Entity mvpIcon = null!;
    }
}
