using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>One producer of a fes: her card, level, attacks, tension and share of the gauge.</summary>
public sealed class UIRaidItemMember : Component, IOptimizeScrollItem
{
    [Stored] internal PopupRaidMember? m_popup;
    [Stored] internal CardIcon? m_cardIcon;
    [Stored] internal TextLabel? m_textName;
    [Stored] internal TextLabel? m_textLv;
    [Stored] internal TextLabel? m_textEntryCnt;
    [Stored] internal TextLabel? m_textPoint;
    [Stored] internal TextLabel? m_textLastUpdate;
    [Stored] internal TextLabel? m_textPercent;
    [Stored] internal Entity? m_finish;
    [Stored] internal Entity? m_mvp;
    [Stored] internal Entity? m_owner;
    [Stored] internal Entity? m_badgeOwner;
    [Stored] internal Transform? m_gauge;
    [Stored] internal ButtonEx? m_button;

    /// <summary>How another producer stands to the player.</summary>
    [Stored] internal FriendIcon? m_friendIcon;

    public void UpdateItem(int itemIndex)
    {
        if (m_popup.OrNull()?.getListData(itemIndex) is not { } member)
        {
            return;
        }

        // What the game knows of another producer tells her leader card in full; else only its card is known.
        var record = !member.isOwner && member.user_id >= 1 ? UserBank.Get(member.user_id) : null;
        if (m_cardIcon != null)
        {
            bool isShown = member.isOwner;
            if (record is { name.Length: > 0, leaderCard: { cardId: > 0 } leader })
            {
                m_cardIcon.SetParamFriendCard(leader);
                isShown = true;
            }
            else
            {
                m_cardIcon.SetMasterId(member.leader_card_id);
            }

            m_cardIcon.isInfo = isShown;
            m_cardIcon.SetEventSPVisible(isShown);
            m_cardIcon.SetReinforceVisible(isShown);
        }

        // The player's own row, which the list may hand another's row for, marks nothing.
        m_friendIcon.OrNull()?.SetFriendData(record);

        m_textName.SetText(member.name);
        m_textLv.SetText(member.level.ToString(CultureInfo.InvariantCulture));
        m_textEntryCnt.SetText(member.cnt.ToString(CultureInfo.InvariantCulture));
        m_textPoint.SetText(member.tension_total.ToString(CultureInfo.InvariantCulture));
        m_finish.SetShown(member.finish >= 1);
        m_mvp.SetShown(itemIndex == 0 && member.tension_total >= 1);
        m_owner.SetShown(member.isOwner);
        m_badgeOwner.SetShown(member.isPromoter);
        float ratio = member.maxTension >= 1 ? (float)member.tension_total / member.maxTension : 0f;
        if (m_gauge != null)
        {
            m_gauge.LocalScale = new Vector3(MathF.Min(ratio, 1f), 1, 1);
        }

        var last = member.last_update;
        m_textLastUpdate.SetText($"{last.Month}/{last.Day} {last.Hour:D2}:{last.Minute:D2}");
        // A member who brought more than the whole gauge reads so: 150 of 100 is 150 %, under a full gauge.
        m_textPercent.SetText(UIRaidPage.WholePercent(ratio));
        m_button.SetShown(false);
        if (record != null)
        {
            UserBank.Release(record);
        }
    }
}
