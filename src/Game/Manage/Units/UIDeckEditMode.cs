/*
 * Lets the player tap two places to swap their members, or put another idol into the selected
 * place. UIDeck opens it through SetChangeDeckOrder, which has to run before any tap because it
 * fetches the unit. OnTapActor and ChangeActor both end in SwapDeckMember when two members trade
 * places. Places are display slots here, while the unit and the 3D idols go by entry position, so
 * each step translates between them. Changes are made in the unit at once and flagged for the next
 * save.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>The row of the unit's five places, in which members change places or an idol takes one.</summary>
public sealed class UIDeckEditMode : Component
{
    [Stored] internal TextLabel m_deckName = null!;
    [Stored] internal TextLabel m_deckNo = null!;

    // All in display order.
    [Stored] internal TextLabel[] m_actorName = [];
    [Stored] internal TextLabel[] m_actorLv = [];
    [Stored] internal Entity[] m_select = [];
    [Stored] internal Entity m_swapChange = null!;
    [Stored] internal BtnPopupSelectActor m_selectActor = null!;

    /// <summary>Told when the mode closes, so that the unit screen shows the unit again.</summary>
    [Stored] internal StoredEvent m_onClose = new();

    /// <summary>
    /// The selected display slot, or -1 when none is.
    /// </summary>
    private int m_deckOrder = -1;
    private DeckSet m_deckSet = null!;
    private UIDeck3dActor? m_3dActor;

    public int selectedOrder => m_deckOrder;

    public void SetChangeDeckOrder(int deckOrder, Entity bg3dActor)
    {
        m_deckOrder = deckOrder;
        m_deckSet = Work.userDeck.GetDeck(UIDeck.s_editDeckNo)!;
        m_deckName.Text = m_deckSet.name;
        m_deckNo.Text = m_deckSet.entryNo.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (int order = 0; order < m_actorName.Length; order++)
        {
            ShowSlot(order, m_deckSet.GetData(UIDeck.EntryPosOf(order)));
            m_select[order].SetActive(order == m_deckOrder);
        }

        m_3dActor = bg3dActor.Get<UIDeck3dActor>();
        SoundManager.Play("SE_SYS_DECK_CHARA_DRUG");
    }

    /// <summary>
    /// The first tap selects, a second on the same place clears the selection, and one on another
    /// place swaps. Tapping 1 and then 3 swaps those two and leaves nothing selected.
    /// </summary>
    public void OnTapActor(int deckOrder)
    {
        // Takes down the sign of the previous swap.
        m_swapChange.SetActive(false);
        if (m_deckOrder == -1)
        {
            m_deckOrder = deckOrder;
            m_select[deckOrder].SetActive(true);
            SoundManager.Play("SE_SYS_DECK_CHARA_DRUG");
        }
        else if (m_deckOrder == deckOrder)
        {
            m_select[deckOrder].SetActive(false);
            m_deckOrder = -1;
        }
        else
        {
            SwapDeckMember(deckOrder);
        }
    }

    public void PopupActorChange()
    {
        if (m_deckOrder == -1)
        {
            return;
        }

        // Stored as an entry position, so the display slot is translated first.
        UIDeck.s_editDeckEntryPos = UIDeck.EntryPosOf(m_deckOrder);
        m_selectActor.SetMode(PopupSelectActor.Mode.DeckEdit);
        m_selectActor.StartPopup();
    }

    /// <summary>Puts the idol chosen in the picker into the selected place.</summary>
    public void ChangeActor()
    {
        if (m_deckOrder == -1 || m_deckSet.GetData(UIDeck.EntryPosOf(m_deckOrder)) is not { } member)
        {
            return;
        }

        // Has to be set before this is called; choosing the idol who already stands there changes
        // nothing.
        int chosen = UIDeck.s_changeActor;
        if (chosen == member.actorId)
        {
            return;
        }

        // She is already in the unit, so she trades places with the selected member instead of
        // appearing twice.
        if (m_deckSet.GetDataFromActor(chosen) is { } other)
        {
            // The reverse of EntryPosOf. If the display order were 3, 1, 2, 4, 5, entry position 1
            // would be found in slot 1.
            int otherOrder = Array.IndexOf(ConstantSettings.instance.deckMemberOrder, other.entryPos);
            SwapDeckMember(otherOrder);
            return;
        }

        CardData[] cards = [.. Work.cardDataList.GetDataFromActor(chosen).OrderByDescending(card => card.totalPoint)];
        // A member is set from a card, so an idol without one cannot join.
        if (cards.Length == 0)
        {
            return;
        }

        // She is new to the unit, but her cards may sit in other members' slots. They are taken
        // off everyone first, so that the card she brings is not held twice.
        foreach (CardData card in cards)
        {
            foreach (DeckData holder in m_deckSet)
            {
                holder.TakeOffCard(card.cardId);
            }
        }

        member.SetDataByCardId(cards[0].cardId);
        // Comes after the member is set, because the 3D idol is built from the unit's data. It
        // uses the entry position, while the labels use the display slot.
        m_3dActor.OrNull()?.InstantiateActor(member.entryPos);
        ShowSlot(m_deckOrder, member);
        m_select[m_deckOrder].SetActive(false);
        m_deckOrder = -1;
        UIDeck.s_isDeckChange = true;
    }

    public void Close()
    {
        Entity.SetActive(false);
        m_onClose.Invoke();
    }

    /// <summary>The members of the selected slot and of <paramref name="deckOrder"/> change places.</summary>
    private void SwapDeckMember(int deckOrder)
    {
        // Only the entry positions change hands; each member keeps her own cards. Members at
        // positions 1 and 4 end up at 4 and 1, so a is then drawn in the slot that was tapped
        // second.
        int posA = UIDeck.EntryPosOf(m_deckOrder);
        int posB = UIDeck.EntryPosOf(deckOrder);
        DeckData a = m_deckSet.GetData(posA)!;
        DeckData b = m_deckSet.GetData(posB)!;
        (a.entryPos, b.entryPos) = (posB, posA);
        // SwapActor counts its slots from 0, entry positions from 1.
        m_3dActor.OrNull()?.SwapActor(posA - 1, posB - 1);
        ShowSlot(deckOrder, a);
        ShowSlot(m_deckOrder, b);
        m_select[deckOrder].SetActive(false);
        // Has to come before the selection is dropped, as m_deckOrder is the index here.
        m_select[m_deckOrder].SetActive(false);
        m_deckOrder = -1;
        m_swapChange.SetActive(true);
        SoundManager.Play("SE_SYS_DECK_CHARA_DROP");
        UIDeck.s_isDeckChange = true;
    }

    private void ShowSlot(int order, DeckData? member)
    {
        // A missing member and a place without an idol both give empty labels.
        ActorData? idol = member?.actorData;
        m_actorName[order].Text = idol?.name ?? "";
        m_actorLv[order].Text = idol == null ? "" : $"Lv {idol.level}";
    }

    protected override void OnEnable() => m_swapChange.SetActive(false);
}
