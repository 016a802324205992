/*
 * Plays the stamp performance as a state machine: OnUpdate runs the current m_step each frame, and
 * the steps move on by m_timer, by the letter's animation or by a call from outside. SetParam
 * starts it after a draw, while Cheak goes straight to the last steps to show a sheet at rest. A
 * full sheet opens the ticket popup, waits for PopupGetTicketEnd, takes 25 off m_addStampNum and
 * returns to StampInit for the rest. m_stampList holds the stamp made for each slot and is shared
 * by the methods that make, press and destroy stamps.
 */
using System.Globalization;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Gacha;

/// <summary>
/// The stamp sheet: presses the stamps that a draw gained one by one, hands over a ticket for each sheet that fills,
/// and starts the next sheet with the stamps left over. A tap shows the end at once.
/// </summary>
public sealed class UIGachaStampBase : Component
{
    public const int maxStampNum = 25;
    public const int kTicketItemId = 90008;

    // Seconds between two stamps, and the waits of the steps.
    private const float kStampInterval = 0.2f;
    private const float kInWait = 0.5f;
    private const float kLetterWait = 1f;
    private const float kMessageWait = 3f;
    private const float kNextSheetWait = 1f;

    /// <summary>
    /// The parents of the stamps by slot. MakeStamps indexes it up to maxStampNum - 1, so a full
    /// sheet needs all 25 set.
    /// </summary>
    [Stored] internal Transform[] m_Stamp = new Transform[maxStampNum];
    [Stored] internal Entity m_Stamped = null!;
    [Stored] internal TextLabel m_GetText2 = null!;
    [Stored] internal CommonPopupLoader m_CommonPopupLoader = null!;
    [Stored] internal Image m_ChibiChara = null!;
    [Stored] internal Animator m_StampGetAnimator = null!;
    [Stored] internal Entity m_GachaStampTextBg = null!;
    [Stored] internal Entity m_CloseButton = null!;
    [Stored] internal Entity m_StampNumBg = null!;
    [Stored] internal TextLabel m_StampNumText = null!;
    [Stored] internal RewardIconBase m_RewardIconBase = null!;

    /// <summary>
    /// Null means that no stamp was made for the slot yet. A stamp that exists but is inactive is
    /// waiting to be pressed.
    /// </summary>
    private readonly Entity?[] m_stampList = new Entity?[maxStampNum];
    private Step m_step;
    private int m_actorId;
    /// <summary>
    /// The first slot to press. Slots below it were filled before the draw, and it becomes 0 on
    /// each further sheet.
    /// </summary>
    private int m_firstStampNum;
    private int m_stampNum;
    /// <summary>
    /// Seconds in the current step. Whoever enters a timed step must set it to 0, or the step ends
    /// early.
    /// </summary>
    private float m_timer;
    /// <summary>
    /// Stamps counted from the start of the sheet on display, so it can exceed 25. Each finished
    /// ticket takes 25 off.
    /// </summary>
    private int m_addStampNum;
    /// <summary>
    /// Tickets whose popup has ended. Tap looks at it to tell whether the first one is still to be
    /// handed over.
    /// </summary>
    private int m_getTicketNum;
    private bool m_isTap;
    private bool m_isLetterDone;

    public delegate void finishDel();

    /// <summary>
    /// The order matters: OnUpdate and Tap compare steps with &lt;=, so a step placed elsewhere
    /// changes when a tap works and whether it leads to the ticket.
    /// </summary>
    public enum Step
    {
        None,
        In,
        AnimeInit,
        AnimeUpdate,
        StampInit,
        StampUpdate,
        StampGetTextInit,
        StampGetTextUpdate,
        TicketGetInit,
        TicketGetUpdate,
        Wait,
        Out,
        Out2,
        End,
        In_Again,
        Wait_Again,
        OUt_Again,
    }

    public Step step => m_step;

    /// <summary>The stamps that the draw gained.</summary>
    public int drawnStamps => m_stampNum;

    /// <summary>The slots that show a pressed stamp.</summary>
    public int shownStamps => m_stampList.Count(stamp => stamp != null && stamp.ActiveSelf);

    public string countText => m_StampNumText.Text;

    /// <param name="stampNum">The stamps that the draw gained.</param>
    /// <param name="totalStampNum">The stamps on the sheet after the draw.</param>
    /// <param name="add_gift_num">The sheets that the draw filled.</param>
    /// <param name="del">Not called: the popup's closing tells the performance.</param>
    public void SetParam(int stampNum, int totalStampNum, int add_gift_num, finishDel? del)
    {
        m_GachaStampTextBg.SetActive(false);
        // Undoes the wrap to a new sheet. With 20 stamps before and 10 gained, the total is 5 and
        // one sheet filled: 5 + 25 = 30, and 30 - 10 = 20 stamps were there already.
        m_addStampNum = totalStampNum + (maxStampNum * add_gift_num);
        m_firstStampNum = Math.Clamp(m_addStampNum - stampNum, 0, maxStampNum);
        m_stampNum = stampNum;
        MakeStamps(0, m_firstStampNum, shown: true);
        // Kept away until Step.Out, so the sheet cannot be closed by its button in
        // mid-performance.
        m_CloseButton.SetActive(false);
        m_step = Step.In;
        m_timer = 0;
        ShowNavigator(ActorMaster.ChibiKind.StageCostumeStand);
    }

    /// <summary>The sheet as it stands, without pressing anything.</summary>
    public void Cheak(int totalStampNum)
    {
        m_firstStampNum = m_addStampNum = Math.Clamp(totalStampNum, 0, maxStampNum);
        m_GachaStampTextBg.SetActive(false);
        // MakeStamps keeps stamps that exist, so those of an earlier, fuller sheet would remain
        // without this.
        DestroyStamps();
        MakeStamps(0, m_firstStampNum, shown: true);
        ShowNavigator(ActorMaster.ChibiKind.StageCostumeStand);
        m_CloseButton.SetActive(true);
        // The next update then writes the count, such as "12/25", and rests in Step.End; no
        // letter, press or ticket is played.
        m_step = Step.Out;
    }

    /// <summary>
    /// The only way out of Step.TicketGetUpdate, which has no case in OnUpdate. It must be called
    /// when the ticket popup is done, or the performance stands still.
    /// </summary>
    public void PopupGetTicketEnd()
    {
        m_getTicketNum++;
        m_step = Step.Out2;
        m_timer = 0;
    }

    protected override void OnEnable() => m_RewardIconBase.SetRewardIcon(CSDEF.REWARD.REWARD_KIND_ITEM, kTicketItemId, 1);

    protected override void OnUpdate()
    {
        // A press is only remembered here, and Tap runs once nothing is held any more. The step at
        // the release counts, not the one at the press.
        if (Keyboard.AnyPressed)
        {
            m_isTap = true;
        }
        else if (m_isTap && !Keyboard.AnyHeld)
        {
            m_isTap = false;
            if (m_step <= Step.Wait)
            {
                // Runs before the switch, so the step that Tap chooses is carried out in this same
                // update.
                Tap();
            }
        }

        float delta = Engine.Platform.Time.Delta;
        switch (m_step)
        {
            case Step.In:
                m_timer += delta;
                if (m_timer >= kInWait)
                {
                    m_step = Step.AnimeInit;
                }

                break;
            case Step.AnimeInit:
                m_StampGetAnimator.Entity.SetActive(true);
                m_StampGetAnimator.Play("Open", 0, 0f);
                SoundManager.Play("SE_GACHA_STAMP_LETTER");
                (m_step, m_timer, m_isLetterDone) = (Step.AnimeUpdate, 0, false);
                break;
            case Step.AnimeUpdate:
                // Latched, so a later normalized time below 1 does not undo it. The timer is held
                // at 0 until the letter has played through and only then counts kLetterWait.
                m_isLetterDone |= m_StampGetAnimator.GetState().NormalizedTime >= 1f;
                m_timer = m_isLetterDone ? m_timer + delta : 0;
                if (m_timer >= kLetterWait)
                {
                    m_StampGetAnimator.Entity.SetActive(false);
                    m_step = Step.StampInit;
                }

                break;
            case Step.StampInit:
                // Makes the new stamps ahead of time without showing them; PressStamps then only
                // has to activate each one.
                MakeStamps(m_firstStampNum, Math.Min(m_addStampNum, maxStampNum), shown: false);
                (m_step, m_timer) = (Step.StampUpdate, 0);
                break;
            case Step.StampUpdate:
                PressStamps(delta);
                break;
            case Step.StampGetTextInit:
                SoundManager.Play("SE_GACHA_STAMP_GET");
                m_GachaStampTextBg.SetActive(true);
                // Reached from PressStamps only with fewer than 25 stamps, so the number still
                // missing is from 1 to 25; with 5 on the sheet it is 20.
                m_GetText2.Text = Lang.Format(Lang.Gacha.GachaTicketPresent, maxStampNum - m_addStampNum);
                ShowNavigator(ActorMaster.ChibiKind.StageCostumeJump);
                (m_step, m_timer) = (Step.StampGetTextUpdate, 0);
                break;
            case Step.StampGetTextUpdate:
                m_timer += delta;
                if (m_timer >= kMessageWait)
                {
                    m_GachaStampTextBg.SetActive(false);
                    m_step = Step.Out;
                }

                break;
            case Step.TicketGetInit:
                OpenTicket();
                // Moves on at once, so that the popup is opened a single time and not in every
                // frame.
                m_step = Step.TicketGetUpdate;
                break;
            case Step.Out:
                // After a tap more than a sheet can remain here, and the remainder is what lies on
                // the newest one: 30 gives 5.
                int onSheet = m_addStampNum < maxStampNum ? m_addStampNum : m_addStampNum % maxStampNum;
                m_StampNumBg.SetActive(true);
                m_StampNumText.Text = onSheet.ToString(CultureInfo.InvariantCulture) + "/" + maxStampNum.ToString(CultureInfo.InvariantCulture);
                m_CloseButton.SetActive(true);
                m_step = Step.End;
                break;
            case Step.Out2:
                m_timer += delta;
                if (m_timer >= kNextSheetWait)
                {
                    // Starts the next sheet: 30 becomes 5, to be pressed from slot 0. An exact 25
                    // becomes 0, so nothing is pressed and the message says that 25 are missing.
                    m_firstStampNum = 0;
                    m_addStampNum -= maxStampNum;
                    // The full sheet must go first, as MakeStamps would keep its active stamps and
                    // the new sheet would look full.
                    DestroyStamps();
                    m_step = Step.StampInit;
                }

                break;
        }
    }

    private void PressStamps(float delta)
    {
        m_timer += delta;
        int end = Math.Min(m_addStampNum, maxStampNum);
        for (int i = m_firstStampNum; i < end; i++)
        {
            // Slot i is due 0.2 seconds after the one before. From slot 20 to 24 the stamps fall
            // at 0, 0.2, 0.4, 0.6 and 0.8 seconds; a long frame presses all that are due together.
            if (m_stampList[i] is { ActiveSelf: false } stamp && m_timer >= (i - m_firstStampNum) * kStampInterval)
            {
                stamp.SetActive(true);
                SoundManager.Play("SE_GACHA_STAMP_PRESS");
            }
        }

        // Waits one interval more than there are stamps: five take 1.2 seconds. With none to press
        // it still passes after 0.2.
        if (m_timer >= (end - m_firstStampNum + 1) * kStampInterval)
        {
            m_step = m_addStampNum < maxStampNum ? Step.StampGetTextInit : Step.TicketGetInit;
        }
    }

    private void Tap()
    {
        // The ticket popup is opening or open, and a tap must not skip the reward.
        if (m_step is Step.TicketGetInit or Step.TicketGetUpdate)
        {
            return;
        }

        m_StampGetAnimator.Entity.SetActive(false);
        m_GachaStampTextBg.SetActive(false);
        ShowNavigator(ActorMaster.ChibiKind.StageCostumeJump);
        // A sheet that fills still leads to its ticket, so the tap only skips the pressing. Once a
        // ticket popup has ended, a tap goes to the final count instead.
        if (m_step <= Step.StampGetTextUpdate && m_addStampNum >= maxStampNum && m_getTicketNum == 0)
        {
            MakeStamps(0, maxStampNum, shown: true);
            m_step = Step.TicketGetInit;
            return;
        }

        MakeStamps(0, Math.Min(m_addStampNum, maxStampNum), shown: true);
        m_step = Step.Out;
    }

    private void OpenTicket()
    {
        m_CommonPopupLoader.SetActive(true);
        m_CommonPopupLoader.AddOderInlayer(1);
        // The popup is looked up after its loader is activated. Without a PopupSelect nothing is
        // filled in, and the step still waits for PopupGetTicketEnd.
        if (m_CommonPopupLoader.addObject.OrNull()?.Get<PopupSelect>() is { } gift)
        {
            gift.AddRewardIcon(new RewardData.Data { kind = CSDEF.REWARD.REWARD_KIND_ITEM, id = kTicketItemId, num = 1 });
            gift.AddTextIcon(Lang.Get(Lang.Gacha.GetStampTicket));
        }
    }

    // Slots from "from" up to "to", each with a pressed stamp of its own; a slot that has one keeps it.
    private void MakeStamps(int from, int to, bool shown)
    {
        for (int slot = from; slot < to && slot < maxStampNum; slot++)
        {
            Entity stamp = m_stampList[slot].OrNull() ?? m_Stamped.InstantiateUnder(m_Stamp[slot]);
            // Never hides a stamp already pressed. With shown false a new copy keeps the state it
            // was created with, so it must come inactive for PressStamps to press it.
            stamp.SetActive(shown || stamp.ActiveSelf);
            m_stampList[slot] = stamp;
        }
    }

    private void DestroyStamps()
    {
        for (int slot = 0; slot < maxStampNum; slot++)
        {
            m_stampList[slot].OrNull()?.Destroy();
            // Cleared so that MakeStamps creates a new stamp here and shownStamps no longer counts
            // the old one.
            m_stampList[slot] = null;
        }
    }

    private void ShowNavigator(ActorMaster.ChibiKind kind)
    {
        // Read on each call, so a change of navigator shows from the next pose on.
        m_actorId = Work.homeData.naviActorId;
        // Hidden as a picture, not as an object, so that the picture's arrival shows it again.
        m_ChibiChara.Enabled = false;
        ActorMaster.GetIconChibi(m_actorId, this, sprite => m_ChibiChara.ShowLoaded(sprite), kind);
    }
}
