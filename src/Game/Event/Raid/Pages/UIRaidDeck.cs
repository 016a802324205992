/*
 * Shows the strength of the unit about to attack. Show makes the icons once, checks the chosen
 * deck, then fills up to five card slots and the guest slot while adding up the points with and
 * without bonuses and the event bonus. When the slots are not fully set up or the deck cannot be
 * used, Hide puts question marks in place of the totals. The icon and equipment lists built by
 * MakeIcons are reused by later calls, so Show can be repeated whenever the deck or guest changes.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>The unit of an attack: its five cards and the guest's leader card, their points and the event bonus.</summary>
public sealed class UIRaidDeck : Component
{
    private const int kCards = 6;
    /// <summary>
    /// The guest's slot index, and also the number of the player's own card slots, 0 to 4.
    /// </summary>
    private const int kGuest = 5;

    [Stored] internal PrefabLoader[] m_prefabCards = [];
    [Stored] internal TextLabel[] m_textTotal = [];
    [Stored] internal TextLabel? m_textPoint;
    [Stored] internal TextLabel? m_textPointEx;
    [Stored] internal TextLabel? m_textInfo;
    [Stored] internal TextLabel? m_textGuestName;
    [Stored] internal Entity? m_spRoot;

    private readonly List<CardIcon> m_listIcon = [];
    private readonly List<ActorEquipSetter> m_listEquip = [];

    public void Show()
    {
        // The code below indexes the totals up to the guest's slot without further checks, so all
        // six must be there.
        if (m_prefabCards.Length < kCards || m_textTotal.Length < kCards)
        {
            Hide(true);
            return;
        }

        MakeIcons();
        var raid = Work.raidData;
        // Asks for the chosen deck itself rather than mainDeck, whose fallback to the battle deck
        // would show a unit the player did not choose.
        if (Work.userDeck.GetDeck(raid.usedDeckIndex) is not { canUseLive: true } deck)
        {
            Hide(true);
            return;
        }

        Hide(false);
        long total = 0, original = 0;
        int bonus = 0;
        for (int i = 0; i < kGuest && i < deck.Count; i++)
        {
            if (deck[i] is not { } entry)
            {
                continue;
            }

            if (i < m_listIcon.Count)
            {
                m_listIcon[i].SetMasterId(entry.mainCardId);
            }

            if (i < m_listEquip.Count)
            {
                m_listEquip[i].SetActorData(entry);
            }

            // Orange marks a card whose points are raised above their original value.
            m_textTotal[i].Text = entry.totalPointOriginal < entry.totalPoint
                ? $"<color=#ff6400>{entry.totalPoint}</color>"
                : $"{entry.totalPoint}";
            total += entry.totalPoint;
            original += entry.totalPointOriginal;
            // Integer division drops the remainder for each card before adding: two cards at 150
            // give 1 + 1 = 2, not 3. Negative bonuses count as 0.
            bonus += entry.eventPointBonus > 0 ? entry.eventPointBonus / 100 : 0;
        }

        // No match in the guest list leaves guest null; the slot then shows dashes and adds
        // nothing to the totals.
        var guest = raid.guestList.FirstOrDefault(player => player.userID == RaidController.s_guestId);
        var guestIcon = kGuest < m_listIcon.Count ? m_listIcon[kGuest] : null;
        if (guest != null)
        {
            guestIcon.OrNull()?.SetParamFriendCard(guest.leaderCard);
            guestIcon.SetShown(true);
            m_textTotal[kGuest].Text = $"{guest.leaderCard.totalPoint}";
            m_textGuestName.SetText(guest.name);
            total += guest.leaderCard.totalPoint;
            original += guest.leaderCard.totalPointOriginal;
            bonus += guest.leaderCard.eventPointBonus > 100 ? guest.leaderCard.eventPointBonus / 100 : 0;
        }
        else
        {
            guestIcon.SetShown(false);
            m_textTotal[kGuest].Text = "---";
            m_textGuestName.SetText("???");
        }

        m_textPoint.SetText(bonus > 0 ? $"<color=#ff6400>{total}</color>" : $"{total}");
        // The share of the total that comes from bonuses: 5200 against an original 5000 shows
        // +200.
        m_textPointEx.SetText($"+{total - original}");
        m_textInfo.SetText(bonus >= 1 ? Lang.Fixed("獲得イベントポイント {0}%UP!", bonus) : "");
        m_spRoot.SetShown(bonus > 0);
    }

    /// <summary>
    /// Switches the parent of each loader, so whatever else sits under that parent disappears with
    /// the card. Passing false only brings the slots back; Show writes the texts afterwards.
    /// </summary>
    public void Hide(bool isHide)
    {
        foreach (var loader in m_prefabCards)
        {
            loader.OrNull()?.Transform.Parent.OrNull()?.Entity.SetActive(!isHide);
        }

        if (isHide)
        {
            m_textPoint.SetText("????");
            m_textPointEx.SetText("????");
            m_textInfo.SetText("");
            m_spRoot.SetShown(false);
        }
    }

    // The icons are made from their loaders on the first display.
    private void MakeIcons()
    {
        // One icon in the list is enough to count as made, which keeps repeated calls from adding
        // the same icons twice.
        if (m_listIcon.Count > 0)
        {
            return;
        }

        for (int i = 0; i < m_prefabCards.Length; i++)
        {
            var loader = m_prefabCards[i];
            loader.SetActive(true);
            if (loader.instance.OrNull() is { } copy)
            {
                UIRaidRoot.Place(copy.Transform);
            }

            if (loader.Entity.GetInChildren<CardIcon>(includeInactive: true) is { } icon)
            {
                icon.Transform.LocalScale = Vector3.One;
                icon.Transform.SetAsFirstSibling();
                if (icon.Transform is RectTransform rect)
                {
                    rect.AnchoredPosition = Vector2.Zero;
                }

                // Show uses list positions as slot numbers, which holds as long as each loader
                // yields an icon.
                m_listIcon.Add(icon);
            }

            // The guest's slot gets no equipment setter, as Show fills equipment only for the
            // player's own cards.
            if (i < kGuest && loader.Entity.GetInChildren<ActorEquipSetter>(includeInactive: true) is { } setter)
            {
                setter.Transform.SetAsLastSibling();
                m_listEquip.Add(setter);
            }
        }
    }
}
