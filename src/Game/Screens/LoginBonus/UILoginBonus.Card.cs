/*
 * Lays out a login bonus card and drives the steps that play over it. SetSchedule builds the day
 * cells and loads the banner, whose arrival starts the first step; SetHeader must follow it, as
 * PlaceGrid needs the m_loginCountPos set there. Go stores a step and GoAnimation acts on it,
 * either starting something on screen or moving straight on when there is nothing to show.
 * ChangeSchedule puts the next card in the place of a finished one.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

// The card, its header and the steps that play over it.
public sealed partial class UILoginBonus
{
    private void SetSchedule(LoginBonusData.Schedule schedule)
    {
        schedule.build(Work.masterData);
        m_bannerImage.SetShown(false);
        m_defaultBack.SetActive(false);
        foreach (var cell in m_LoginbonusIconList)
        {
            cell.Destroy();
        }

        m_LoginbonusIconList.Clear();
        // From counting from 1 to an index from 0: position 3 becomes 2, which matches the day
        // numbered 3 below.
        m_loginCountPos = schedule.login_count_pos - 1;
        foreach (var day in schedule.rewardList)
        {
            if (day.IsInvalid())
            {
                continue;
            }

            var cell = m_itemTemplate.ShowCopy(m_itemParent);
            if (day.day - 1 == m_loginCountPos)
            {
                // Today's cell is drawn as not yet received, because the stamp is placed on it
                // later in STAMP_IN.
                day.received = false;
            }

            cell.SetParam(day.kind, day.id, day.num, day.received);
            m_LoginbonusIconList.Add(cell.Entity);
        }

        ResourceManager.LoadAsync<Sprite>($"{kPathBanner}{schedule.animation_id:0000}", this, OnBanner);
    }

    private void OnBanner(Sprite? banner)
    {
        if (banner != null)
        {
            m_bannerImage.Sprite = banner;
            m_bannerImage.SetShown(true);
        }

        // The default back appears only once the load has ended without a banner, so it does not
        // flash up before one.
        m_defaultBack.SetActive(banner == null);
        // Only the first card fades in; when ChangeSchedule loads a later banner, the step is no
        // longer NONE.
        if (m_step == STEP.NONE)
        {
            m_cover.SetActive(true);
            FadeIn(kFadeSeconds, () => Go(STEP.UI_IN), block: true);
        }
    }

    private void SetHeader(LoginBonusData.Schedule schedule)
    {
        m_receiveReward = RewardMaster.Get(schedule.CurrentRewardId());
        m_titleText.Text = schedule.name ?? "";
        if (m_periodPanel != null)
        {
            // Long periods are not shown at all. Otherwise a description, if there is one, goes
            // before the dates.
            bool isLong = (schedule.end_time - schedule.start_time).TotalDays > kLongPeriodDays;
            m_periodPanel.SetActive(!isLong);
            m_periodText.Text = !string.IsNullOrEmpty(schedule.description)
                ? schedule.description
                : Lang.Fixed("{0}～{1}", FormatDate(schedule.start_time), FormatDate(schedule.end_time));
        }

        m_noChara = schedule.no_chara;
        bool withIdol = m_noChara < 1;
        m_charaPanel.SetActive(withIdol);
        m_window.SetParent(withIdol ? m_windowPosChara : m_windowPosNoChara, keepWorld: false);
        (m_dayNum, m_isFinish, m_nextId) = (schedule.day_num, schedule.is_finish, schedule.next_login_schedule_id);
        PlaceGrid();
    }

    /// <summary>A card of one row is a row lower; one of more than two shows the two rows that hold today and tomorrow.</summary>
    private void PlaceGrid()
    {
        (int columns, int days, int today) = (m_constraintCount, m_dayNum, m_loginCountPos);
        var size = m_window.SizeDelta;
        if (days <= columns)
        {
            m_window.SizeDelta = size with { Y = m_WindowSizeY - m_grid.CellSize.Y };
        }
        else if (days > 2 * columns)
        {
            m_window.SizeDelta = size with { Y = m_WindowSizeY };
            int rowStep = GridOffsetRows(columns, days, today);
            // One step is a cell's height plus the spacing: with 100 and 10, a step of 1 takes 110
            // off the stored Y. Starting from the stored position keeps repeated calls from adding
            // up.
            float y = m_RoginBonusListBGPos.Y - rowStep * (m_grid.CellSize.Y + m_grid.Spacing.Y);
            m_gridBack.AnchoredPosition = m_RoginBonusListBGPos with { Y = y };
        }
    }

    /// <summary>How many rows the grid of a long card moves by to show today's row and the next.</summary>
    internal static int GridOffsetRows(int columns, int days, int today)
    {
        // Rows beyond the two visible, a part row counting as whole: 5 columns and 13 days give 3
        // / 5 + 1 = 1.
        int hidden = (days - 2 * columns) / columns + (days % columns > 0 ? 1 : 0);
        // As today counts from 0, today + 2 is tomorrow's day number. With 5 columns, today 6
        // gives 8, within two rows, so 0; today 9 gives 11, so 1 / 5 + 1 = 1.
        int shown = today + 2 <= 2 * columns
            ? 0
            : (today + 2 - 2 * columns) / columns + ((today + 2) % columns > 0 ? 1 : 0);
        // For those 13 days, today 6 gives 1 and today 9 gives 0, which leaves the grid at its
        // stored position.
        return hidden - shown;
    }

    private void Go(STEP next)
    {
        m_step = next;
        GoAnimation();
    }

    private void GoAnimation()
    {
        switch (m_step)
        {
            case STEP.UI_IN:
                m_base.SetActive(true);
                break;
            case STEP.CHARA_IN:
                if (m_noChara < 1)
                {
                    SelectChara();
                }
                else
                {
                    Go(STEP.STAMP_IN);
                }

                break;
            case STEP.STAMP_IN:
                SoundManager.Play("SE_LOGIN_STAMP");
                PlaceOn(m_stampMark, m_loginCountPos);
                break;
            case STEP.POPUP_IN:
                // With two rewards, indexes 0 and 1 open a popup and 2 moves on; a card without a
                // reward moves on at once.
                if (m_receiveReward == null || m_receiveIndex >= m_receiveReward.reward.Length)
                {
                    Go(STEP.CHANGE);
                }
                else
                {
                    var entry = m_receiveReward.reward[m_receiveIndex];
                    SetPopupLoader(entry.kind, entry.id, entry.num);
                }

                break;
            case STEP.CHANGE:
                ChangeSchedule();
                break;
            case STEP.NEXT_IN:
                // The last cell has no tomorrow to mark. WAIT has no case here, so nothing more is
                // started.
                if (m_loginCountPos + 1 >= m_LoginbonusIconList.Count)
                {
                    Go(STEP.WAIT);
                }
                else
                {
                    SoundManager.Play("SE_STORY_CONTINUED");
                    PlaceOn(m_nextMark, m_loginCountPos + 1);
                }

                break;
            case STEP.FADE_OUT:
                FadeOut(kFadeSeconds, () => Destroy(), block: true);
                break;
        }
    }

    private void ChangeSchedule()
    {
        // The card is replaced only when it is finished and its next schedule exists; otherwise
        // tomorrow is marked on this one.
        if (!m_isFinish || Work.homeData.loginBonus.Get(m_nextId) is not { } next)
        {
            Go(STEP.NEXT_IN);
            return;
        }

        m_stampMark.SetShown(false);
        SetSchedule(next);
        SetHeader(next);
        SelectChara();
        // The base is already active, so it is switched off first to make the second call a real
        // activation.
        m_base.SetActive(false);
        m_base.SetActive(true);
        // Set directly, as GoAnimation has no case for this step.
        m_step = STEP.CHANGE_UI_IN;
    }

    private void PlaceOn(RectTransform mark, int cellIndex)
    {
        // An index outside the list moves nothing, but the mark is still shown where it stands.
        if (m_LoginbonusIconList.ElementAtOrDefault(cellIndex) is { } cell)
        {
            var at = cell.Transform.Position;
            mark.Position = new Vector3(at.X, at.Y, 0f);
        }

        mark.SetShown(true);
    }

    private void SelectChara()
    {
        // An idol is chosen once per screen; a later card keeps it, and one without an idol skips
        // this.
        if (m_noChara >= 1 || m_isCharaSet)
        {
            return;
        }

        SoundManager.Play("SE_GACHA_STAMP_LETTER");
        m_isCharaSet = true;
        if (!LoginBonusVoiceMaster.Exists() || LoginBonusVoiceMaster.instance.GetDaraRandom() is not { } voice)
        {
            Go(STEP.STAMP_IN);
            return;
        }

        m_chibiPanel.SetActive(false);
        m_chibiJump.SetShown(false);
        ActorMaster.GetIconChibi(voice.actorId, this, stand => OnChibi(stand, voice));
        // Only the standing picture moves the steps on; the jumping one is just stored when it
        // comes.
        ActorMaster.GetIconChibi(
            voice.actorId, this, jump => m_chibiJump.Sprite = jump, ActorMaster.ChibiKind.StageCostumeJump);
    }

    private void OnChibi(Sprite? stand, LoginBonusVoiceMaster.Data voice)
    {
        if (stand == null)
        {
            Go(STEP.STAMP_IN);
            return;
        }

        m_chibiStand.Sprite = stand;
        m_chibiStand.SetShown(true);
        m_chibiPanel.SetActive(true);
        // Depends on the order of STEP's members: a picture that arrives after POPUP_IN is shown
        // without the voice.
        if (m_step <= STEP.POPUP_IN)
        {
            SoundManager.Play($"CHR{voice.actorId:D2}_{voice.labelId:D2}");
        }
    }
}
