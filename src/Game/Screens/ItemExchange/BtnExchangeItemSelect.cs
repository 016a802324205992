/*
 * Draws one offer of the exchange and decides whether it can be pressed. UpdateItem fetches the
 * offer from UIItemExchangeTop by index, fills in the goods, price and end time, and covers the
 * row when the offer is sold out or the player is short of the payment item. It also remembers the
 * index, which Select uses to hand the offer back to the screen.
 */
using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using static Solvaren.Game.Core.CSDEF.REWARD;

namespace Solvaren.Game.Screens;

/// <summary>One offer of the exchange: what it gives, what it costs, how many are left and until when.</summary>
public sealed class BtnExchangeItemSelect : Component, IOptimizeScrollItem
{
    [Stored] internal UIItemExchangeTop m_top = null!;
    [Stored] internal TextLabel m_nameText = null!;
    [Stored] internal TextLabel m_descriptionText = null!;
    [Stored] internal RewardIconBase m_rewardIcon = null!;
    [Stored] internal Entity m_ownedTag = null!;
    [Stored] internal TextLabel m_ownedText = null!;
    [Stored] internal Entity m_limitBadge = null!;
    [Stored] internal TextLabel m_limitText = null!;
    [Stored] internal TextLabel m_priceText = null!;
    [Stored] internal RewardIconBase m_priceIcon = null!;
    [Stored] internal Entity m_limitTitle = null!;
    [Stored] internal Entity m_jewelLimitTitle = null!;
    [Stored] internal Entity m_endTimePanel = null!;
    [Stored] internal TextLabel? m_endTimeText;
    [Stored] internal Entity m_disableCover = null!;
    [Stored] internal Entity m_noTapCover = null!;
    [Stored] internal Entity m_shortText = null!;
    [Stored] internal Entity m_soldOutImage = null!;
    [Stored] internal ButtonEx m_button = null!;

    /// <summary>
    /// Select looks the offer up again by this index, so a press passes on what the list holds at
    /// that moment, not what it held when the row was drawn.
    /// </summary>
    private int m_index;

    public void UpdateItem(int itemCount)
    {
        if (m_top.GetListData(itemCount) is not { } offer)
        {
            return;
        }

        m_index = itemCount;
        m_nameText.Text = offer.name;
        m_descriptionText.Text = offer.description;
        // Everything below is drawn from the first item, so an offer without goods stops here with
        // just its name and description set.
        if (offer.item_list.Count == 0)
        {
            return;
        }

        var first = offer.item_list[0]!;
        // The owned count covers only the first item, so its tag is shown only when the offer
        // gives a single thing.
        m_ownedTag.SetActive(offer.item_list.Count == 1);
        m_rewardIcon.SetRewardIcon(first.kind, first.item_id, first.num);
        // A limit of 0 or less means no badge. With a limit, the text beside it tells how many are
        // left, not the limit itself.
        m_limitBadge.SetActive(offer.limit_num > 0);
        m_limitText.Text = Lang.Format(Lang.Shop.ItemExchangeLimitNum, offer.rest_num);
        m_ownedText.Text = Owned(first).ToString(CultureInfo.InvariantCulture);

        bool isJewel = ExchangeWallet.IsJewel(offer.payment_item_id);
        m_priceText.Text = Lang.Format(Lang.Shop.ItemExchangeNeedNum, ExchangeWallet.Name(offer.payment_item_id), offer.price);
        m_priceIcon.SetRewardIcon(REWARD_KIND_ITEM, offer.payment_item_id, 1);
        m_limitTitle.SetActive(!isJewel);
        m_jewelLimitTitle.SetActive(isJewel);
        ShowEndTime(offer);

        bool isSoldOut = offer.isSoldOut;
        // With a price of 30, holding 29 is short and holding 30 is enough. A jewel price is never
        // marked short here, so such an offer stays pressable until it is sold out.
        bool isShort = !isJewel && Work.itemData.GetNum(offer.payment_item_id) < offer.price;
        m_disableCover.SetActive(isSoldOut || isShort);
        m_noTapCover.SetActive(isSoldOut || isShort);
        m_button.Interactable = !(isSoldOut || isShort);
        // Sold out takes precedence: an offer that is both sold out and too dear shows only the
        // sold-out image.
        m_shortText.SetActive(isShort && !isSoldOut);
        m_soldOutImage.SetActive(isSoldOut);
    }

    /// <summary>
    /// Does nothing with the action: a press on this row goes through Select.
    /// </summary>
    public void UpdateItem(int itemCount, Action<int>? action)
    {
    }

    public void Select() => m_top.SelectList(m_top.GetListData(m_index));

    /// <summary>How many of the first thing that the offer gives the player holds; one or none of a unique thing.</summary>
    internal static int Owned(ExchangeShopLineupItemList.Data goods) => goods.kind switch
    {
        REWARD_KIND_ITEM => Work.itemData.GetNum(goods.item_id),
        REWARD_KIND_GAME_ACHIEVEMENT => Work.gameAchievement.IsObtain(goods.item_id) ? 1 : 0,
        REWARD_KIND_CARD => Work.cardDataList.GetData(goods.item_id) != null ? 1 : 0,
        REWARD_KIND_COSTUME => Work.dressData.GetData(goods.item_id) != null ? 1 : 0,
        REWARD_KIND_ACCESSORY => Work.accessoryData.GetData(goods.item_id) != null ? 1 : 0,
        _ => 0,
    };

    private void ShowEndTime(ExchangeShopLineupList.Data offer)
    {
        // Hidden first, so a row reused for an offer without an end to show does not keep the
        // panel of the one before.
        m_endTimePanel.SetActive(false);
        if (m_endTimeText != null && BtnItemExchange.ShowsEnd(offer.end_time))
        {
            // The date pattern comes from the language texts, so its layout can differ by
            // language, while the invariant culture fixes how the parts are written.
            string format = Lang.Get(Lang.Shop.ItemExchangeLimitTime);
            m_endTimeText.Text = offer.end_time.ToString(format, CultureInfo.InvariantCulture);
            m_endTimePanel.SetActive(true);
        }
    }
}
