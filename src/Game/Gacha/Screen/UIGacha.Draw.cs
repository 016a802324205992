using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Gacha;

// A press of a draw button: the checks, the confirmation, the request, and what the answer shows.
public sealed partial class UIGacha
{
    [Stored] internal CommonPopupLoader m_confirmPopup = null!;
    [Stored] internal CommonPopupLoader m_selectConfirmPopup = null!;
    [Stored] internal CommonPopupLoader m_resultPopup = null!;

    /// <summary>Says why a press priced in jewels that the player has too few of draws nothing.</summary>
    [Stored] internal CommonPopupLoader m_shortPopup = null!;
    [Stored] internal BtnPopupSelectActor m_selectActor = null!;
    [Stored] internal Entity m_timelineTemplate = null!;

    private Entity? m_GachaTimelineObj;

    /// <summary>The price of a press: of every draw that it makes, for a button that draws all that one can pay.</summary>
    public static int AmountToPay(GachaLayoutButtonData data, int count) =>
        GetCost(data) * (data.type == GachaLayoutButtonData.kDrawAllType ? count : 1);

    public void DoGacha(int layoutId, GachaLayoutButtonData? data, int count, bool isGacha)
    {
        m_selectLayoutId = layoutId;
        if (data == null || m_lock.isLocked || FindLayout(layoutId) == null)
        {
            return;
        }

        int owned = GetHaveNum(data.item_id);
        if (!isGacha && data.item_id is ItemData.kStone or ItemData.kFreeStone)
        {
            TooFewJewels(data.item_id);
            return;
        }

        if (!isGacha || ItemMaster.Get(data.item_id) == null)
        {
            return;
        }

        m_confirmPopup.SetTitle(data.name);
        m_confirmPopup.SetActive(true);
        m_confirmPopup.addObject.OrNull()?.Get<PopupGachaConfirm>().OrNull()
            ?.SetParam(data, data.item_id, count, owned, AmountToPay(data, count), ResultGacha);
    }

    public void DoSelectGacha(int layoutId, GachaLayoutButtonData? data, int count, bool isGacha)
    {
        m_selectLayoutId = layoutId;
        if (data == null || m_lock.isLocked || FindLayout(layoutId) is not { } layout)
        {
            return;
        }

        if (!isGacha && data.item_id is ItemData.kStone or ItemData.kFreeStone)
        {
            TooFewJewels(data.item_id);
            return;
        }

        if (layout.layout_type == GachaLayoutData.kSelectLayout && layout.buttonList.Count > 0)
        {
            Work.homeData.studioActorId = 0;
            m_selectActor.StartSelectGacha(layout.buttonList, layout.id, layout.type_value, layout.count);
        }
    }

    /// <summary>A press stays enabled when its jewels run short, so that it can say so rather than do nothing.</summary>
    private void TooFewJewels(int itemId)
    {
        m_shortPopup.SetText(Lang.Get(itemId == ItemData.kStone ? Lang.Gacha.NotEnoughBuyStone : Lang.Gacha.NotEnoughStone));
        m_shortPopup.SetActive(true);
    }

    /// <summary>An idol was chosen for a select layout: the confirmation of her own button.</summary>
    public void DoSelectGacha2()
    {
        int actorId = Work.homeData.studioActorId;
        Work.homeData.studioActorId = 0;
        if (actorId == 0 || FindLayout(m_selectLayoutId) is not { } layout
            || layout.buttonList.FirstOrDefault(button => button.actor_id == actorId) is not { } button)
        {
            return;
        }

        m_selectConfirmPopup.SetTitle(button.name);
        m_selectConfirmPopup.SetActive(true);
        if (m_selectConfirmPopup.addObject.OrNull()?.Get<PopupGachaConfirm>() is not { } confirm)
        {
            return;
        }

        confirm.SetParam(button, button.item_id, button.num, GetHaveNum(button.item_id), AmountToPay(button, button.num), ResultGacha);
        confirm.SetSelectGacha(button, m_selectLayoutId, layout.type_value - layout.count);
    }

    public void ResultGacha(GachaLayoutButtonData data, int count)
    {
        if (FindLayout(m_selectLayoutId) == null || !Work.isAuth || m_lock.isLocked)
        {
            return;
        }

        m_lock += ApiCommand.gacha.Exec(this, data.gacha_id, count, OnGetExec);
    }

    public void OnGetExec(CommandResult? result, CommandError? error)
    {
        if (result == null && error == null)
        {
            return;
        }

        m_lock += ErrorCheck.Check(result, error, () => m_lock += ApiCommand.gacha.GetGachaList(this, OnGetGachaList));
        if (m_lock.isLocked || result == null)
        {
            return;
        }

        Work.Import(result);
        var draw = GachaDrawResult.Read(result);
        m_GachaBase.SetShown(false);
        m_BtnHomeBase.SetShown(false);
        m_BtnMenuBase.SetShown(false);
        if (draw.hasCard)
        {
            if (m_GachaTimelineObj == null)
            {
                m_GachaTimelineObj = m_timelineTemplate.InstantiateUnder(SceneManager.sceneRoot);
                m_GachaTimelineObj.Require<GachaTimeline>().StartGacha(
                    draw.merged, GachaANimeFinish, draw.logCards, draw.maxRarity, draw.stampCnt, draw.addGiftNum,
                    draw.stampTotal, draw.bonus);
                Entity.SetActive(false);
            }
        }
        else if (draw.logRewards.Count > 0)
        {
            m_resultPopup.SetActive(true);
            m_resultPopup.addObject.OrNull()?.Get<PopupGachaAnime>().OrNull()?.SetParam(
                draw.merged, draw.logCards.Count, draw.maxRarity, draw.stampCnt, draw.addGiftNum, draw.stampTotal, draw.bonus);
        }
        else
        {
            Reset();
        }
    }

    /// <summary>The performance is over: the page again, with the counts that the server has now.</summary>
    public void GachaANimeFinish()
    {
        m_GachaTimelineObj.OrNull()?.Destroy();
        m_GachaTimelineObj = null;
        Entity.SetActive(true);
        m_lock += ApiCommand.gacha.GetGachaList(this, OnGetGachaList);
    }
}
