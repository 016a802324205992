/*
 * Carries a draw from the press of a button to what the player sees of its outcome. DoGacha opens
 * the confirmation directly, while DoSelectGacha first lets the player choose an idol and
 * DoSelectGacha2 then confirms her button; both end in ResultGacha, which sends the request.
 * OnGetExec reads the answer and starts the performance, opens the result popup or resets the
 * page. The steps share the screen's selectLayoutId, which is set on the press and looked up again
 * later, and the screen's lock, which refuses presses while a request is running.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Gacha;

/// <summary>
/// A press of a draw button: the checks, the confirmation, the request, and what the answer shows (the performance,
/// the result popup, or the page again).
/// </summary>
/// <param name="screen">The gacha screen, whose popups, lock and selected layout these are.</param>
internal sealed class GachaDrawFlow(UIGacha screen)
{
    /// <summary>
    /// The running performance; null means that a new one may be started.
    /// </summary>
    private Entity? m_GachaTimelineObj;

    private LockObject m_lock => screen.lockObject;

    public void DoGacha(int layoutId, GachaLayoutButtonData? data, int count, bool isGacha)
    {
        // Stored before the checks, because ResultGacha and DoSelectGacha2 have no layout argument
        // and read it from the screen.
        screen.selectLayoutId = layoutId;
        if (data == null || m_lock.isLocked || screen.FindLayout(layoutId) == null)
        {
            return;
        }

        int owned = UIGacha.GetHaveNum(data.item_id);
        // isGacha false means that the draw cannot be made. For jewels this is explained in a
        // popup; for any other item the next check ends the press silently.
        if (!isGacha && data.item_id is ItemData.kStone or ItemData.kFreeStone)
        {
            TooFewJewels(data.item_id);
            return;
        }

        if (!isGacha || ItemMaster.Get(data.item_id) == null)
        {
            return;
        }

        screen.m_confirmPopup.SetTitle(data.name);
        screen.m_confirmPopup.SetActive(true);
        // ResultGacha goes along as the callback, so no request is sent until the player decides.
        screen.m_confirmPopup.addObject.OrNull()?.Get<PopupGachaConfirm>().OrNull()
            ?.SetParam(data, data.item_id, count, owned, UIGacha.AmountToPay(data, count), ResultGacha);
    }

    public void DoSelectGacha(int layoutId, GachaLayoutButtonData? data, int count, bool isGacha)
    {
        screen.selectLayoutId = layoutId;
        if (data == null || m_lock.isLocked || screen.FindLayout(layoutId) is not { } layout)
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
            // DoSelectGacha2 reads the choice from this field, so an idol left over from elsewhere
            // must be cleared before the selection opens.
            Work.homeData.studioActorId = 0;
            screen.m_selectActor.StartSelectGacha(layout.buttonList, layout.id, layout.type_value, layout.count);
        }
    }

    /// <summary>A press stays enabled when its jewels run short, so that it can say so rather than do nothing.</summary>
    private void TooFewJewels(int itemId)
    {
        screen.m_shortPopup.SetText(Lang.Get(itemId == ItemData.kStone ? Lang.Gacha.NotEnoughBuyStone : Lang.Gacha.NotEnoughStone));
        screen.m_shortPopup.SetActive(true);
    }

    /// <summary>An idol was chosen for a select layout: the confirmation of her own button.</summary>
    public void DoSelectGacha2()
    {
        int actorId = Work.homeData.studioActorId;
        // Read once and cleared at once, so the same choice cannot be confirmed twice; 0 means
        // that no idol was chosen.
        Work.homeData.studioActorId = 0;
        if (actorId == 0 || screen.FindLayout(screen.selectLayoutId) is not { } layout
            || layout.buttonList.FirstOrDefault(button => button.actor_id == actorId) is not { } button)
        {
            return;
        }

        screen.m_selectConfirmPopup.SetTitle(button.name);
        screen.m_selectConfirmPopup.SetActive(true);
        if (screen.m_selectConfirmPopup.addObject.OrNull()?.Get<PopupGachaConfirm>() is not { } confirm)
        {
            return;
        }

        // SetParam comes first because it hides the alert window, which SetSelectGacha then shows
        // if draws are left.
        confirm.SetParam(button, button.item_id, button.num, UIGacha.GetHaveNum(button.item_id), UIGacha.AmountToPay(button, button.num), ResultGacha);
        // What the layout has left: a type_value of 10 with a count of 3 gives 7.
        confirm.SetSelectGacha(button, screen.selectLayoutId, layout.type_value - layout.count);
    }

    public void ResultGacha(GachaLayoutButtonData data, int count)
    {
        // Checked again, since the layout, the login or the lock may have changed while the
        // confirmation was open.
        if (screen.FindLayout(screen.selectLayoutId) == null || !Work.isAuth || m_lock.isLocked)
        {
            return;
        }

        m_lock.Lock(ApiCommand.gacha.Exec(screen, data.gacha_id, count, OnGetExec));
    }

    public void OnGetExec(CommandResult? result, CommandError? error)
    {
        if (result == null && error == null)
        {
            return;
        }

        // On an error the check may hand the lock something to wait for, and its callback fetches
        // the gacha list anew. If the lock is then held, or there is no result, nothing is shown.
        m_lock.Lock(ErrorCheck.Check(result, error, () => m_lock.Lock(ApiCommand.gacha.GetGachaList(screen, screen.OnGetGachaList))));
        if (m_lock.isLocked || result == null)
        {
            return;
        }

        // Imported before anything is opened, because the result popup compares the rewards with
        // the card data in Work.
        Work.Import(result);
        var draw = GachaDrawResult.Read(result);
        screen.m_GachaBase.SetShown(false);
        screen.m_BtnHomeBase.SetShown(false);
        screen.m_BtnMenuBase.SetShown(false);
        // One card is enough for the performance, which shows the other rewards at its end; a draw
        // without cards goes straight to the popup.
        if (draw.hasCard)
        {
            // Guards against a second performance on top of one that is still running.
            if (m_GachaTimelineObj == null)
            {
                m_GachaTimelineObj = screen.m_timelineTemplate.InstantiateUnder(SceneManager.sceneRoot);
                m_GachaTimelineObj.Require<GachaTimeline>().StartGacha(
                    draw.merged, GachaANimeFinish, draw.logCards, draw.maxRarity, draw.stampCnt, draw.addGiftNum,
                    draw.stampTotal, draw.bonus);
                screen.Entity.SetActive(false);
            }
        }
        else if (draw.logRewards.Count > 0)
        {
            screen.m_resultPopup.SetActive(true);
            screen.m_resultPopup.addObject.OrNull()?.Get<PopupGachaAnime>().OrNull()?.SetParam(
                draw.merged, draw.logCards.Count, draw.maxRarity, draw.stampCnt, draw.addGiftNum, draw.stampTotal, draw.bonus);
        }
        else
        {
            screen.Reset();
        }
    }

    /// <summary>The performance is over: the page again, with the counts that the server has now.</summary>
    public void GachaANimeFinish()
    {
        m_GachaTimelineObj.OrNull()?.Destroy();
        // Cleared so that the next draw passes the null check in OnGetExec and starts a new
        // performance.
        m_GachaTimelineObj = null;
        screen.Entity.SetActive(true);
        m_lock.Lock(ApiCommand.gacha.GetGachaList(screen, screen.OnGetGachaList));
    }
}
