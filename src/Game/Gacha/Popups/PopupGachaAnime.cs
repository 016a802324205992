/*
 * Fills the result popup of a draw by sorting each reward into one of five groups of icons.
 * SetParam walks the rewards, makes a cell under the group's parent for each one worth showing,
 * and counts them so that empty groups can be hidden at the end. A card takes its growth text from
 * ProgressText, which compares the reward with the player's own card data, so that data must be up
 * to date before SetParam runs. StampAgain reopens the stamp sheet with the total that SetParam
 * stored.
 */
using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Gacha;

/// <summary>
/// What a draw gave: the cards with how far each has grown, the outfits, accessories and items, the cards that were
/// exchanged for items, and the stamp sheet's count.
/// </summary>
public sealed class PopupGachaAnime : Component
{
    public const int maxStampNum = 25;

    [Stored] internal GachaRewardCell m_Icon = null!;
    [Stored] internal Transform m_CardIconParent = null!;
    [Stored] internal Transform m_DressIconParent = null!;
    [Stored] internal Transform m_AcceIconParent = null!;
    [Stored] internal Transform m_ItemIconParent = null!;
    [Stored] internal Transform m_ToppaItemIconParent = null!;
    [Stored] internal Entity m_UIGachaRewardCardBase = null!;
    [Stored] internal Entity m_UIGachaRewardDressBase = null!;
    [Stored] internal Entity m_UIGachaRewardAcceBase = null!;
    [Stored] internal Entity m_UIGachaRewardItemBase = null!;
    [Stored] internal Entity m_UIGachaRewardToppaItemBase = null!;
    [Stored] internal Entity m_stampButton = null!;
    [Stored] internal TextLabel m_StampText = null!;
    [Stored] internal CommonPopupLoader m_stampPopup = null!;
    [Stored] internal UICloseCommonPopup m_UICloseCommonPopup = null!;

    /// <summary>
    /// Stored even when SetParam gets no reward list, because StampAgain passes it on to the stamp
    /// sheet.
    /// </summary>
    private int m_totalStampNum;
    private RewardData m_receiveList = new();

    public RewardData receiveList => m_receiveList;

    /// <summary>The text under a drawn card: nothing for a new one, else how far it has grown, "+1→+2" or "MAX".</summary>
    public static string ProgressText(RewardData.Data card, CardData? owned)
    {
        if (card.lap_num == 0)
        {
            return "";
        }

        // A card that was exchanged for an item is already at its limit, so it needs no owned data
        // and is tested before the null check.
        if (card.over_item_id >= 1)
        {
            return "MAX";
        }

        if (owned == null)
        {
            return "";
        }

        // With a reinforceCountMax of 4, lap_num 1 gives "→+1", 2 gives "+1→+2" and 4 gives
        // "+3→MAX". The left side is empty for 1 because the step before it is zero.
        string before = card.lap_num >= 2 ? "+" + (card.lap_num - 1).ToString(CultureInfo.InvariantCulture) : "";
        string after = card.lap_num < owned.reinforceCountMax ? "+" + card.lap_num.ToString(CultureInfo.InvariantCulture) : "MAX";
        return before + "→" + after;
    }

    /// <param name="gachaNum">Not used.</param>
    /// <param name="maxRare">Not used.</param>
    /// <param name="omakeData">Not used: the bonus has a popup of its own.</param>
    public void SetParam(
        RewardData? receiveList, int gachaNum, int maxRare, int totalStampNum, int add_gift_num, int stamp_total, RewardData? omakeData)
    {
        // Hidden first, so that it stays hidden when the list is null; otherwise the last line of
        // the method decides.
        m_stampButton.SetActive(false);
        m_totalStampNum = totalStampNum;
        if (receiveList == null)
        {
            return;
        }

        m_receiveList = receiveList;
        m_StampText.Text = totalStampNum.ToString(CultureInfo.InvariantCulture) + "/" + maxStampNum.ToString(CultureInfo.InvariantCulture);
        int cards = 0, dresses = 0, accessories = 0, items = 0, exchanged = 0;
        foreach (RewardData.Data entry in receiveList)
        {
            switch (entry.kind)
            {
                case CSDEF.REWARD.REWARD_KIND_CARD when entry.id > 0:
                    // A new card gets an empty text rather than null, so its label is shown but
                    // blank, and SetNew marks it instead.
                    var cell = Cell(m_CardIconParent, ProgressText(entry, Work.cardDataList.GetData(entry.id)));
                    cell.SetItemIcon(entry.kind, entry.id, 1);
                    cell.SetReinforce(0);
                    cell.SetNew(entry.lap_num == 0);
                    cards++;
                    // An exchanged card appears twice: as a card above, and here as the item given
                    // for it.
                    if (entry.over_item_id >= 1)
                    {
                        Cell(m_ToppaItemIconParent, null).SetItemIcon(6, entry.over_item_id, entry.over_item_num);
                        exchanged++;
                    }

                    break;
                // Catches cards without a valid id, which would otherwise go on to the later
                // cases; the guard on the case above lets them through to here.
                case CSDEF.REWARD.REWARD_KIND_CARD:
                    break;
                // An outfit is listed when it has an id, is flagged by isDress and is new.
                case CSDEF.REWARD.REWARD_KIND_COSTUME when entry.id >= 1 && entry.isDress >= 1 && entry.lap_num == 0:
                    Cell(m_DressIconParent, null).SetItemIcon(entry.kind, entry.id, 1);
                    dresses++;
                    break;
                // Keeps the outfits refused above out of the general item case, which would accept
                // them by their id.
                case CSDEF.REWARD.REWARD_KIND_COSTUME:
                    break;
                case CSDEF.REWARD.REWARD_KIND_ACCESSORY:
                    int[] ids = entry.id_list ?? [];
                    for (int k = 0; k < ids.Length; k++)
                    {
                        // id_list and isAcce are read in parallel, and an accessory needs a flag
                        // of at least 1 at its own index. Ids 10, 0, 12 with flags 1, 1 give one
                        // cell, for 10: the second id is 0 and the third has no flag.
                        if (ids[k] >= 1 && entry.isAcce is { } flags && k < flags.Length && flags[k] >= 1)
                        {
                            Cell(m_AcceIconParent, null).SetItemIcon(entry.kind, ids[k], 1);
                            accessories++;
                        }
                    }

                    break;
                // Every other kind of reward lands here and, unlike the rest, shows the amount
                // received.
                case var _ when entry.id >= 1:
                    var item = Cell(m_ItemIconParent, null);
                    item.SetItemIcon(entry.kind, entry.id, entry.num);
                    item.SetNew(entry.lap_num == 0);
                    items++;
                    break;
            }
        }

        // Each heading follows its own count, so a group without cells does not leave a bare
        // title.
        m_UIGachaRewardCardBase.SetActive(cards > 0);
        m_UIGachaRewardDressBase.SetActive(dresses > 0);
        m_UIGachaRewardAcceBase.SetActive(accessories > 0);
        m_UIGachaRewardItemBase.SetActive(items > 0);
        m_UIGachaRewardToppaItemBase.SetActive(exchanged > 0);
        m_stampButton.SetActive(add_gift_num > 0 || stamp_total >= 1);
    }

    public void StampAgain()
    {
        m_stampPopup.SetActive(true);
        // The popup is activated before its content is looked up; if there is no stamp sheet in
        // it, the call is skipped.
        m_stampPopup.addObject.OrNull()?.Get<UIGachaStampBase>().OrNull()?.Cheak(m_totalStampNum);
    }

    public void StampEnd() => m_stampButton.SetActive(true);

    public void OnDecide() => m_UICloseCommonPopup.ClosePopup();

    private RewardIconBase Cell(Transform parent, string? text)
    {
        var cell = m_Icon.Entity.InstantiateUnder(parent).Require<GachaRewardCell>();
        cell.Entity.SetActive(true);
        // Null hides the label altogether, while an empty string leaves it shown without text.
        cell.m_text.SetShown(text != null);
        cell.m_text.SetText(text);
        return cell.m_icon;
    }
}

/// <summary>One cell of the draw's result: a reward icon with a text under it.</summary>
public sealed class GachaRewardCell : Component
{
    [Stored] internal RewardIconBase m_icon = null!;
    [Stored] internal TextLabel m_text = null!;
}
