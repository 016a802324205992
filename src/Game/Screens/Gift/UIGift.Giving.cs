using System.Globalization;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;
using FaceType = Solvaren.Game.Idol.ActorFacialControllerEx.FaceType;

namespace Solvaren.Game.Screens;

// A gift held out, dropped on her or put back, and what the server says of it.
public sealed partial class UIGift
{
    /// <summary>Whether a gift can be given to her now, and whether it is a keepsake that she has had already.</summary>
    public readonly record struct Usability(bool isUsable, bool isGiven);

    /// <summary>How glad she would be of a gift: 3 very, 1 not at all, 2 as of any other.</summary>
    public static int PreferenceRank(ActorRecord? actor, int itemId)
    {
        int group = GiftGroupMaster.GetGroupIdFromItemId(itemId);
        if (actor == null)
        {
            return 2;
        }

        if (actor.favoriteGiftGroups.Contains(group))
        {
            return 3;
        }

        return actor.hateGiftGroups.Contains(group) ? 1 : 2;
    }

    /// <summary>
    /// An ordinary gift can always be given. A keepsake only to an idol of the grade and trust for it, who has had
    /// the achievement that opens it and has not been given this one yet.
    /// </summary>
    public static Usability GetUsability(
        int itemId, int actorId, int gradeLevel, int trustLevel, GameAchievement achievements)
    {
        if (!GiftGroupMaster.IsSpecialGift(itemId))
        {
            return new(true, false);
        }

        if (gradeLevel < CSDEF.ACTOR.ACTOR_SPECIAL_GIFT_IDOL_GRADE || trustLevel < CSDEF.ACTOR.ACTOR_SPECIAL_GIFT_TRUST_LV)
        {
            return new(false, false);
        }

        if (achievements.GetData(GivenId(itemId, actorId)) is { } given && given.IsObtain())
        {
            return new(false, true);
        }

        return new(achievements.GetData(UnlockId(actorId)) != null, false);
    }

    /// <summary>8, the item and her id in two digits: the achievement of a keepsake given to her.</summary>
    public static int GivenId(int itemId, int actorId) => int.Parse(
        string.Format(CultureInfo.InvariantCulture, "{0}{1}{2:D2}", CSDEF.GAME_ACHIEVEMENT.KIND_SPECIAL_GIFT, itemId, actorId),
        CultureInfo.InvariantCulture);

    public static int UnlockId(int actorId) => int.Parse(
        string.Format(CultureInfo.InvariantCulture, "{0}{1:D2}", CSDEF.ACTOR.ACTOR_SPECIAL_GIFT_PRE_ACHIEVEMENT, actorId),
        CultureInfo.InvariantCulture);

    /// <summary>How many a drag gives: one, or in the ×10 mode up to ten of those held; a keepsake always one.</summary>
    public static int GiftCount(bool isTen, int held, int max, bool isSpecial) =>
        isSpecial || !isTen ? 1 : Math.Min(max, held);

    /// <summary>The answer to a gift: how glad she was of it, and what it paid.</summary>
    public static (int reaction, RewardData rewards) ReadGift(CommandResult result)
    {
        var rewards = new RewardData();
        foreach (CommandResult entry in result.GetChildren("reward_list"))
        {
            var reward = new RewardData.Data();
            reward.Import(entry);
            rewards.Add(reward);
        }

        return (result.GetInt("reaction"), rewards);
    }

    /// <summary>A gift's icon is taken up.</summary>
    public void DragActorIcon(int itemId)
    {
        if (m_isDrag)
        {
            return;
        }

        (m_isDrag, m_dragId) = (true, itemId);
        if (Work.itemData.GetData(itemId) is not { } held)
        {
            return;
        }

        bool isSpecial = GiftGroupMaster.IsSpecialGift(itemId);
        int count = GiftCount(m_isTen, held.num, giftMax, isSpecial);
        if (isSpecial)
        {
            m_numButton.SetActive(false);
        }

        m_countText.Text = "×" + count.ToString(CultureInfo.InvariantCulture);
        m_dragCount = count;
        if (m_DragIcon == null)
        {
            var icon = m_iconTemplate.Entity.InstantiateUnder(m_safeArea).Require<ItemIcon>();
            icon.SetMasterId(itemId);
            icon.SetNumVisible(false);
            icon.SetRaycast(false);
            icon.Entity.SetActive(true);
            float scale = count > 1 ? 1.2f : 0.9f;
            icon.Transform.LocalScale = new Vector3(scale, scale, 1);
            m_DragIcon = icon;
        }

        m_dropZone.SetActive(true);
        m_dropOut.SetActive(true);
        ButtonEx.AddBlockList(Entity.Name);
        SoundManager.Play("SE_SYS_DRESS_ICON_GRAB");

        int rank = PreferenceRank(ActorMaster.Get(m_actorId), itemId);
        if (m_actor.OrNull() is not { } idol)
        {
            return;
        }

        if (ActorActionNormalMaster.instance.GetFromResultRank(kHoldActionType, rank) is { } row)
        {
            idol.LoadStartScenario(row.miniScenarioId, row.labelMain, null, OnScenarioEnd);
        }

        idol.SetTransparency(false, 1);
        idol.SetLookObject(m_lookTarget, isUpdate: true, isSurely: true);
    }

    /// <summary>The gift is let go: given when it is over her, else put back.</summary>
    public void EndDrag()
    {
        m_numButton.SetActive(true);
        ButtonEx.RemoveBlockList(Entity.Name);
        int item = 0;
        if (m_isEntry)
        {
            item = m_dragId;
            SoundManager.Play("SE_SYS_DRESS_ICON_PUT");
            m_isEntry = false;
        }
        else
        {
            SoundManager.Play("SE_SYS_DRESS_ICON_OFF");
        }

        m_isDrag = false;
        m_DragIcon.OrNull()?.Entity.Destroy();
        m_DragIcon = null;
        if (item == 0 || Work.itemData.GetData(item) == null)
        {
            item = 0;
            Rest();
        }
        else
        {
            m_canvas.SetActive(false);
            m_cameraX = 0;
            m_lock.Lock(ApiCommand.actor.UseGiftItem(this, m_actorId, item, m_dragCount, OnUseGift));
        }

        m_countBase.SetShown(false);
        (m_dragId, m_dragCount) = (0, 0);
        m_actor.OrNull()?.SetLookObject(null);
        m_scrollRect.Vertical = true;
        m_dropZone.SetActive(false);
        m_dropOut.SetActive(false);
        ResetList();
    }

    private void OnUseGift(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error, Reset) != null || result == null)
        {
            return;
        }

        Work.Import(result);
        m_isNewScenario = Work.scenario.IsImportScenario(result);
        (m_reaction, m_rewardAll) = ReadGift(result);
        m_cameraX = 0;
        m_step = Step.CameraMove;
        ResetList();
    }

    /// <summary>After a refused gift: everything as it was before the drop.</summary>
    private void Reset()
    {
        m_numButton.SetActive(true);
        ResetList();
        m_actor.OrNull()?.SetLookObject(m_defaultLookTarget);
        m_actor.OrNull()?.Action(DefoMotion);
        m_actor.OrNull()?.SetFace(FaceType.Normal);
        m_step = Step.CameraReturn;
        m_canvas.SetActive(true);
    }
}
