/*
 * Fills a unit from the player's cards, ranked by the points the player chose to sort by.
 * AutoSetup reads the choice and hands over to Setup, which clears what the set-up type allows,
 * picks main cards where needed, and leaves the other slots to FillSubCards. The unit is changed
 * in place and only flagged as changed; saving it is up to the unit screen.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>The popup that fills the unit on screen with the player's best cards.</summary>
public sealed class UIDeckAutoSetup : Component
{
    /// <summary>
    /// The order matters: the index of the chosen toggle is cast to this type.
    /// </summary>
    public enum SortType
    {
        TotalPoint,
        Vocal,
        Dance,
        Power,
        Life,
    }

    /// <summary>
    /// The numbers are what the buttons pass in. Full picks idols and all cards anew, Card keeps
    /// the idols, and Sub keeps the main cards too.
    /// </summary>
    public enum SetupType
    {
        Full = 1,
        Card = 2,
        Sub = 3,
    }

    [Stored] internal ToggleGroupEx m_sortOrder = null!;

    /// <summary>Opened once the unit is set up, to say so.</summary>
    [Stored] internal CommonPopupLoader m_donePopup = null!;

    public Action? decideHandler { get; set; }

    /// <summary>Bound to the three set-up buttons.</summary>
    public void AutoSetup(int type)
    {
        DeckSet deck = Work.userDeck.GetDeck(UIDeck.s_editDeckNo)!;
        // With no toggle on, index 0 sorts by total points.
        Setup(deck, (SetupType)type, (SortType)(m_sortOrder.GetOnItem()?.index ?? 0), Work.cardDataList.ToArray(),
            Work.userDeck.subCardSlotNum);
        // The members are already in place, so the handler can redraw the unit from them.
        decideHandler?.Invoke();
        UIDeck.s_isDeckChange = true;
        m_donePopup.SetActive(true);
        Require<UICloseCommonPopup>().ClosePopup();
    }

    /// <summary>Rebuilds <paramref name="deck"/> in place from <paramref name="cards"/>, best first.</summary>
    public static void Setup(DeckSet deck, SetupType type, SortType sort, CardData[] cards, int subSlots)
    {
        Func<CardData, int> point = PointOf(sort);
        // The sort is stable: cards with equal points stay in the order of the list.
        CardData[] ranked = [.. cards.OrderByDescending(point)];
        DeckData[] members = [.. Enumerable.Range(1, UIDeck.ActorCnt).Select(pos => deck.GetData(pos)!)];
        switch (type)
        {
            case SetupType.Full:
                // Everyone is cleared before anyone is filled; otherwise the cards and idols of
                // later members would still count as taken.
                foreach (DeckData member in members)
                {
                    member.actorId = 0;
                    Array.Clear(member.cardId);
                }

                foreach (DeckData member in members)
                {
                    // An idol may stand in the unit only once. With A1, A2 and B1 ranked in that
                    // order, the first member gets A1 and the second skips A2 for B1. When nothing
                    // fits, the place stays empty.
                    if (ranked.FirstOrDefault(card => !deck.ContainsCard(card.cardId) && !deck.ContainsActor(card.actorId))
                        is { } best)
                    {
                        member.SetDataByCardId(best.cardId);
                    }
                }

                break;
            case SetupType.Card:
                foreach (DeckData member in members)
                {
                    Array.Clear(member.cardId);
                }

                foreach (DeckData member in members.Where(member => member.actorId != 0))
                {
                    // Her best card that is still free, or 0 if the player has none for her.
                    member.cardId[0] = ranked.FirstOrDefault(card => card.actorId == member.actorId
                        && !deck.ContainsCard(card.cardId))?.cardId ?? 0;
                }

                break;
            case SetupType.Sub:
                foreach (DeckData member in members)
                {
                    // Starts at 1 because slot 0 holds the main card.
                    Array.Clear(member.cardId, 1, EquipData.Data.kSlotCount - 1);
                }

                break;
        }

        // Runs after all main cards are set, so that a sub slot cannot take a card a later member
        // needs as her main one.
        FillSubCards(deck, members, ranked, subSlots);
    }

    private static void FillSubCards(DeckSet deck, DeckData[] members, CardData[] ranked, int subSlots)
    {
        // Shared by all members and never moved back, since filling only adds cards to the unit.
        // With main cards c1 and c3 and two sub slots, the first member gets c2 and c4, the second
        // c5 and c6.
        int next = 0;
        foreach (DeckData member in members)
        {
            for (int slot = 1; slot <= subSlots; slot++)
            {
                while (next < ranked.Length && deck.ContainsCard(ranked[next].cardId))
                {
                    next++;
                }

                // Out of cards: the slots not reached keep the 0 they were cleared to.
                if (next == ranked.Length)
                {
                    return;
                }

                member.cardId[slot] = ranked[next++].cardId;
            }
        }
    }

    private static Func<CardData, int> PointOf(SortType sort) => sort switch
    {
        SortType.Vocal => card => card.vocalPoint,
        SortType.Dance => card => card.dancePoint,
        SortType.Power => card => card.powerPoint,
        SortType.Life => card => card.lifePoint,
        _ => card => card.totalPoint,
    };

    protected override void OnDestroy() => decideHandler = null;
}
