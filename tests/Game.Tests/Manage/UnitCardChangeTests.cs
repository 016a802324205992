/*
 * Checks what becomes of a unit when the close-up gives a member another main card. The test loads
 * five cards and a deck of two members, builds the close-up with the labels and icons it writes
 * to, changes the card and reads the deck back from Work. The deck being edited and its changed
 * flag are static on UIDeck, so both are set beforehand.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Manage;
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Manage;

/// <summary>The member close-up's change of the main card.</summary>
public sealed class UnitCardChangeTests : DataFixture
{
    /// <summary>
    /// Idol 1 stands at place 1 with card 1 and, as a sub card, idol 3's card 4; idol 2 at place 2 with card 2. Card 3
    /// is another of idol 1's, card 5 is idol 5's. The close-up is of place 1.
    /// </summary>
    [Theory]
    [InlineData(3, "1:3,4 2:2,0")]
    [InlineData(2, "2:2,0 1:1,4")]
    [InlineData(5, "5:5,0 2:2,0")]
    [InlineData(4, "3:4,0 2:2,0")]
    public void A_main_card_of_her_idol_keeps_the_rest_another_members_swaps_places_and_a_new_idols_takes_the_place(
        int cardId, string places)
    {
        Table("ms_card", """
            [{'card_id':1,'actor_id':1},{'card_id':2,'actor_id':2},{'card_id':3,'actor_id':1},
             {'card_id':4,'actor_id':3},{'card_id':5,'actor_id':5}]
            """);
        // The deck has number 1 but is fetched below with index 0, the value also given to
        // s_editDeckNo.
        Import("""
            {'card_list':[{'card_id':1},{'card_id':2},{'card_id':3},{'card_id':4},{'card_id':5}],
             'user_deck_list':[{'deck_no':1,'deck_list':[{'pos':1,'actor_id':1,'card_id_list':[1,4,0,0,0]},
                                                           {'pos':2,'actor_id':2,'card_id_list':[2,0,0,0,0]}]}]}
            """);
        (UIDeck.s_editDeckNo, UIDeck.s_isDeckChange) = (0, false);
        var sheet = new Entity("Detail");
        sheet.SetActive(false);
        var detail = sheet.Add<UIDeckMemberDetail>();
        // Makes a child entity of the sheet with one component, enough to stand for a part the
        // close-up writes to.
        T Part<T>(string name) where T : Component => new Entity(name, sheet.Transform).Add<T>();
        detail.m_actorIcon = Part<Image>("Chibi");
        detail.m_actorStatus = Part<UIActorStatus>("Status");
        detail.m_actorStatus.m_leve = Part<TextLabel>("Level");
        var gauge = new Entity("Gauge", sheet.Transform);
        gauge.Add<RectTransform>();
        detail.m_actorStatus.m_guage = gauge.Add<Image>();
        (detail.m_scoreBonus, detail.m_subPercent) = (Part<TextLabel>("Bonus"), Part<TextLabel>("Sub"));
        detail.m_statusSetter = Part<ActorStatusSetter>("Statuses");
        detail.m_equipSetter = Part<ActorEquipSetter>("Equipment");
        sheet.SetActive(true);
        // The 2 is a position in the display order, not a place in the unit: the change below
        // lands on place 1.
        detail.SetChangeDeckOrder(2, new Entity("Stage"));

        // Card 3 is of the same idol, so sub card 4 stays. Card 2 swaps the two members along with
        // their sub cards. Card 5 brings a new idol, who starts without sub cards. Card 4 was the
        // sub card itself: it becomes idol 3's main card and leaves the sub slot.
        detail.ChangeCard(cardId);

        DeckSet unit = Work.userDeck.GetDeck(0)!;
        string Place(int pos) => unit.GetData(pos) is { } member
            ? $"{member.actorId}:{member.cardId[0]},{member.cardId[1]}"
            : "-";
        Assert.Equal(places, $"{Place(1)} {Place(2)}");
        // The flag was cleared before the change, so it can only be true because the change set
        // it.
        Assert.True(UIDeck.s_isDeckChange);
    }
}
