/*
 * Shows the price of a draw and waits for the player's decision. SetParam fills in the texts and
 * keeps the callback, the button data and the count, which Decide later hands back. For a select
 * layout SetSelectGacha adds the idol's icon and the draws left, and it must come after SetParam,
 * which hides the alert window that it may show.
 */
using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Gacha;

/// <summary>Asks before a draw: what it costs, what the player holds, and for a select layout the idol chosen.</summary>
public sealed class PopupGachaConfirm : Component
{
    [Stored] internal TextLabel m_Text = null!;
    [Stored] internal TextLabel m_HaveText = null!;
    [Stored] internal TextLabel m_UseText = null!;
    [Stored] internal TextLabel m_ButtonText = null!;
    [Stored] internal TextLabel? m_GachaNameText;
    [Stored] internal TextLabel? m_SelectGachaInfoText;
    [Stored] internal RewardIconBase m_RewardIconBase = null!;
    [Stored] internal ActorIcon m_BtnActorIcon = null!;
    [Stored] internal Transform m_BtnActorIconParent = null!;
    [Stored] internal Entity m_areaAlertWindow = null!;
    [Stored] internal UICloseCommonPopup m_UICloseCommonPopup = null!;

    private Action<GachaLayoutButtonData, int>? m_del;
    private GachaLayoutButtonData? m_data;
    private int m_count;
    private Entity? m_BtnActorIconObject;

    public void SetParam(GachaLayoutButtonData data, int itemId, int cnt, int haveNum, int useNum, Action<GachaLayoutButtonData, int> del)
    {
        (m_del, m_data, m_count) = (del, data, cnt);
        if (ItemMaster.Get(itemId) is { } item)
        {
            // Paid jewels have their own wording, in the main text as well as in the fallback.
            bool isPaid = item.itemId == ItemData.kStone;
            string format = Lang.Get(isPaid ? Lang.Gacha.PopupConfirmPaymentText : Lang.Gacha.PopupConfirmText);
            // An empty language entry falls back to the fixed wording, which also names the count;
            // the main one takes just the item's name.
            m_Text.Text = format != ""
                ? string.Format(CultureInfo.InvariantCulture, format, item.name)
                : Lang.Format(isPaid ? Lang.Gacha.StoneConfirm : Lang.Gacha.Confirm, item.name, cnt);
            m_RewardIconBase.SetRewardIcon(1, itemId, 1);
        }
        else
        {
            // An item that the master does not know has no name to show, so a general question is
            // asked and the icon is left as it was.
            m_Text.Text = Lang.Fixed("ガチャを引きますか？");
        }

        m_HaveText.Text = haveNum.ToString(CultureInfo.InvariantCulture);
        m_UseText.Text = useNum.ToString(CultureInfo.InvariantCulture);
        UIGachaButton.SetDecideText(m_ButtonText, itemId, cnt);
        m_areaAlertWindow.SetActive(false);
    }

    /// <param name="count">The draws that the layout has left.</param>
    public void SetSelectGacha(GachaLayoutButtonData data, int layoutId, int count)
    {
        if (m_SelectGachaInfoText != null && Lang.Get(Lang.Gacha.SelectPopupGachaInfoText) != "")
        {
            m_SelectGachaInfoText.Text = Lang.Format(Lang.Gacha.SelectPopupGachaCautionText, count);
        }

        // The caller passes the draws left, so a limit of 10 with 3 used gives 7 and shows the
        // window, while 0 hides it.
        m_areaAlertWindow.SetActive(count > 0);
        if (m_GachaNameText != null)
        {
            m_GachaNameText.Text = data.name ?? "";
        }

        // An actor_id of 0 stands for idol 1; a negative one returns before the icon is touched.
        int actorId = data.actor_id == 0 ? 1 : data.actor_id;
        if (actorId < 0)
        {
            return;
        }

        // Removes the icon of the previous opening, as each call makes a new one and they would
        // pile up under the parent.
        m_BtnActorIconObject.OrNull()?.Destroy();
        var icon = m_BtnActorIcon.Entity.InstantiateUnder(m_BtnActorIconParent).Require<ActorIcon>();
        m_BtnActorIconObject = icon.Entity;
        icon.Entity.SetActive(true);
        icon.SetActorId(actorId);
        if (data.isLimited)
        {
            icon.SetGachaSelctionCount(data.type_value, data.count);
        }

        icon.SetButton(false);
    }

    /// <summary>
    /// Runs the callback before closing the popup; if SetParam was never called there is no data
    /// and it just closes.
    /// </summary>
    public void Decide()
    {
        if (m_data != null)
        {
            m_del?.Invoke(m_data, m_count);
        }

        m_UICloseCommonPopup.ClosePopup();
    }
}
