/*
 * Shows one offer and, when the player agrees, buys it from the server. SetParam must come first:
 * it keeps the offer and three callbacks and fills in the texts. Buy then sends the request under
 * m_lock, and OnBuy takes in the answer, opens the result popup, calls the finish callback and
 * closes. Cancel and OnError are the other ways out, each with its own callback.
 */
using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>
/// Asks before an exchange: what it gives, what it costs, and the payment held before and after. One press takes the
/// offer once.
/// </summary>
public sealed class PopupItemExchange : Component
{
    [Stored] internal UICloseCommonPopup m_closer = null!;
    [Stored] internal Entity m_singleLayout = null!;
    [Stored] internal RewardIconBase m_rewardIcon = null!;
    [Stored] internal TextLabel m_rewardName = null!;
    [Stored] internal Entity m_severalLayout = null!;
    [Stored] internal PopupItemExchangeIcon m_iconTemplate = null!;
    [Stored] internal RectTransform m_iconParent = null!;
    [Stored] internal RewardIconBase m_paymentIcon = null!;
    [Stored] internal TextLabel m_paymentName = null!;
    [Stored] internal TextLabel m_priceText = null!;
    [Stored] internal TextLabel m_beforeText = null!;
    [Stored] internal TextLabel m_afterText = null!;
    [Stored] internal TextLabel m_infoText = null!;
    [Stored] internal TextLabel m_alertText = null!;
    [Stored] internal Entity m_buyButton = null!;
    [Stored] internal Entity m_jewelBuyButton = null!;
    [Stored] internal CommonPopupLoader m_endPopupLoader = null!;

    private ExchangeShopLineupList.Data? m_selectLineupData;
    /// <summary>
    /// Held from the request until its answer is dealt with; Buy does nothing meanwhile.
    /// </summary>
    private LockObject m_lock = null!;
    private bool m_isJewel;
    private Delegate? m_finishDel;
    private Delegate? m_canselDel;
    private Delegate? m_errorDel;
    private readonly ExchangeIconRows<PopupItemExchangeIcon> m_PopupItemExchangeIconList;

    /// <summary>
    /// Functions, because the stored template and parent are not set yet when the constructor runs.
    /// </summary>
    public PopupItemExchange() => m_PopupItemExchangeIconList = new(() => m_iconTemplate, () => m_iconParent);

    public delegate void Delegate();

    public void SetParam(ExchangeShopLineupList.Data lineup, Delegate? finish, Delegate? cancel, Delegate? error)
    {
        (m_finishDel, m_canselDel, m_errorDel, m_selectLineupData) = (finish, cancel, error, lineup);
        // Paid and free jewels both count as jewels here; OnBuy uses the flag again for the title
        // of the result.
        m_isJewel = ExchangeWallet.IsJewel(lineup.payment_item_id);
        ShowRewards(lineup.item_list);

        m_paymentIcon.SetRewardIcon(CSDEF.REWARD.REWARD_KIND_ITEM, lineup.payment_item_id, 1);
        m_paymentName.Text = ExchangeWallet.Name(lineup.payment_item_id);
        m_priceText.Text = Plain(lineup.price);
        // For free jewels this is free and paid together, for paid jewels the paid alone: 300 paid
        // and 200 free give 500 or 300.
        int before = ExchangeWallet.Owned(lineup.payment_item_id);
        string alert = Lang.Get(Lang.Gacha.AlertTextNow);
        // The alert goes only with offers priced in free jewels, and only when its text is not
        // empty.
        bool showAlert = lineup.payment_item_id == CSDEF.ITEM.ITEM_ID_FREE_STONE && alert.Length > 0;
        m_alertText.Entity.SetActive(showAlert);
        m_alertText.Text = showAlert ? alert : "";
        m_beforeText.Text = Plain(before);
        // Held 120 and price 50 give 70; a price above what is held shows 0, not a negative
        // number.
        m_afterText.Text = Plain(Math.Max(0, before - lineup.price));

        m_infoText.Text = Lang.Get(m_isJewel ? Lang.Shop.ItemExchangeStoneReady : Lang.Shop.ItemExchangeReady);
        m_jewelBuyButton.SetActive(m_isJewel);
        m_buyButton.SetActive(!m_isJewel);
    }

    public void Buy()
    {
        if (m_lock.isLocked || m_selectLineupData is not { } offer)
        {
            return;
        }

        // The count is fixed at 1, so taking the offer twice needs two requests.
        m_lock.Lock(ApiCommand.shop.BuyShopItem(this, offer.shop_id, offer.shop_group_id, 1, OnBuy));
    }

    public void Cancel()
    {
        m_canselDel?.Invoke();
        Close();
    }

    public void Close() => m_closer.ClosePopup();

    protected override void OnCreate() => m_lock = new LockObject(Entity);

    private void ShowRewards(ExchangeShopLineupItemList items)
    {
        // Show has already filled the rows when it returns true, so only a single reward is left
        // to fill.
        if (!m_PopupItemExchangeIconList.Show(items, m_singleLayout, m_severalLayout) && items[0] is { } only)
        {
            m_rewardIcon.SetRewardIcon(only.kind, only.item_id, only.num);
            m_rewardName.Text = RewardIconBase.GetRewardName(only.kind, only.item_id, false);
        }
    }

    private void OnBuy(CommandResult? result, CommandError? error)
    {
        // Imported before the check, so that Work is up to date by the time the finish callback
        // runs.
        Work.Import(result);
        m_lock += ErrorCheck.Check(result, error, OnError);
        // A lock still held after the check ends the handling here: no result is shown and the
        // popup stays open, unless OnError closes it.
        if (m_lock.isLocked || m_selectLineupData is not { } offer)
        {
            return;
        }

        m_endPopupLoader.SetTitle(Lang.Get(m_isJewel ? Lang.Shop.ItemExchangeStoneEnd : Lang.Shop.ItemExchangeEnd));
        m_endPopupLoader.SetActive(true);
        // The content is read after SetActive(true); if it or its component is missing, the result
        // stays unfilled but the exchange still finishes.
        m_endPopupLoader.addObject.OrNull()?.Get<PopupEndItemExchange>().OrNull()?.SetParam(offer.item_list);
        m_finishDel?.Invoke();
        Close();
    }

    /// <summary>
    /// Without an error callback the popup stays open.
    /// </summary>
    private void OnError()
    {
        if (m_errorDel != null)
        {
            Close();
            m_errorDel();
        }
    }

    private static string Plain(int number) => number.ToString(CultureInfo.InvariantCulture);
}
