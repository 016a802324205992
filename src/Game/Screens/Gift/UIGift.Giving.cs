/*
 * Carries a gift from being picked up to the server's answer. DragActorIcon starts the drag,
 * FollowDrag moves the icon in each update and calls EndDrag once the touch is over, and DropEntry
 * and DropExit keep m_isEntry, which decides between giving and putting back. A successful answer
 * stores the reaction and rewards and sets m_step to CameraMove, from where OnUpdate runs the
 * thanks, the popup and the way back.
 */
using System.Globalization;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;
using FaceType = Solvaren.Game.Idol.ActorFacialControllerEx.FaceType;

namespace Solvaren.Game.Screens;

// A gift held out, dropped on her or put back, and what the server says of it.
public sealed partial class UIGift
{
    // The held icon's size against the list's: larger when it carries more than one.
    private const float kDragIconScaleMany = 1.2f;
    private const float kDragIconScaleOne = 0.9f;

    /// <summary>A gift's icon is taken up.</summary>
    public void DragActorIcon(int itemId)
    {
        // A second icon cannot take over a running drag, which would replace m_dragId under the
        // icon already held.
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
        // In the ×10 mode with giftMax at 10, holding 4 gives 4 and holding 25 gives 10. A
        // keepsake gives 1 in either mode, so the mode button is hidden until EndDrag.
        int count = GiftRules.GiftCount(m_isTen, held.num, giftMax, isSpecial);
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
            float scale = count > 1 ? kDragIconScaleMany : kDragIconScaleOne;
            icon.Transform.LocalScale = new Vector3(scale, scale, 1);
            m_DragIcon = icon;
        }

        m_dropZone.SetActive(true);
        m_dropOut.SetActive(true);
        // EndDrag must remove the block under this same name, or it stays until OnDestroy clears
        // the list.
        ButtonEx.AddBlockList(Entity.Name);
        SoundManager.Play("SE_SYS_DRESS_ICON_GRAB");

        int rank = GiftRules.PreferenceRank(ActorMaster.Get(m_actorId), itemId);
        if (m_actor.OrNull() is not { } idol)
        {
            return;
        }

        if (ActorActionNormalMaster.instance.GetFromResultRank(kHoldActionType, rank) is { } row)
        {
            // This talk plays while m_step is None, so its end changes nothing: OnScenarioEnd
            // moves on only from Step.Reaction.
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
        // 0 stands for a gift put back, and it is replaced only when the icon was let go over the
        // drop zone.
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
        // DragActorIcon builds an icon only when this is null, so clearing it lets the next drag
        // show its own gift.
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
            // The request takes m_dragCount here, before the drag fields are zeroed below. The
            // canvas hidden above comes back in SlideBack or Reset.
            m_lock.Lock(ApiCommand.actor.UseGiftItem(this, m_actorId, item, m_dragCount, OnUseGift));
        }

        m_countBase.SetShown(false);
        (m_dragId, m_dragCount) = (0, 0);
        m_actor.OrNull()?.SetLookObject(null);
        // FollowDrag stops the list from scrolling once the gift passes its left edge, so
        // scrolling is restored here.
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
        // When the answer brings a new scenario, SlideBack loads the home scene instead of
        // returning the camera.
        m_isNewScenario = Work.scenario.IsImportScenario(result);
        (m_reaction, m_rewardAll) = GiftRules.ReadGift(result);
        m_cameraX = 0;
        // The slide starts from offset 0 and runs to -0.3 at 0.5 a second, about 0.6 seconds,
        // before her thanks begin.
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
        // The camera offset is still 0 after a refusal, so SlideBack finishes in one update and
        // sets m_step to None, the only step in which a drag is followed.
        m_step = Step.CameraReturn;
        m_canvas.SetActive(true);
    }
}
