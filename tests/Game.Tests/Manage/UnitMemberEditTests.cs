using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Manage;
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Manage;

/// <summary>The edit mode's idol choice for a selected place of the unit.</summary>
public sealed class UnitMemberEditTests : DataFixture
{
    /// <summary>
    /// Idol 1 stands at place 1 with her card 1 and idol 3's card 4 as a sub card; idol 2 at place 2. Idol 3's best
    /// card is 3; idol 5 has no card. The first place is selected (the third in display order).
    /// </summary>
    [Theory]
    [InlineData(1, "1:1,4 2:2,0", false)]
    [InlineData(2, "2:2,0 1:1,4", true)]
    [InlineData(3, "3:3,0 2:2,0", true)]
    [InlineData(5, "1:1,4 2:2,0", false)]
    public void An_idol_chosen_for_a_place_swaps_in_if_she_is_in_the_unit_or_comes_with_her_best_card(
        int chosen, string places, bool isChanged)
    {
        Table("ms_card", """
            [{'card_id':1,'actor_id':1},{'card_id':2,'actor_id':2},{'card_id':3,'actor_id':3},
             {'card_id':4,'actor_id':3},{'card_id':5,'actor_id':4}]
            """);
        Import("""
            {'card_list':[{'card_id':1,'vocal':10},{'card_id':2,'vocal':10},{'card_id':3,'vocal':90},
                          {'card_id':4,'vocal':50},{'card_id':5,'vocal':99}],
             'user_deck_list':[{'deck_no':1,'deck_list':[{'pos':1,'actor_id':1,'card_id_list':[1,4,0,0,0]},
                                                           {'pos':2,'actor_id':2,'card_id_list':[2,0,0,0,0]}]}]}
            """);
        (UIDeck.s_editDeckNo, UIDeck.s_isDeckChange, UIDeck.s_changeActor) = (0, false, chosen);
        var panel = new Entity("EditMode");
        panel.SetActive(false);
        var mode = panel.Add<UIDeckEditMode>();
        TextLabel[] Texts(string name) =>
            [.. Enumerable.Range(0, 5).Select(order => new Entity($"{name}{order}", mode.Transform).Add<TextLabel>())];
        (mode.m_deckName, mode.m_deckNo) = (Texts("Name")[0], Texts("No")[0]);
        (mode.m_actorName, mode.m_actorLv) = (Texts("Idol"), Texts("Lv"));
        mode.m_select = [.. Enumerable.Range(0, 5).Select(order => new Entity($"Mark{order}", mode.Transform))];
        mode.m_swapChange = new Entity("Swapped", mode.Transform);
        panel.SetActive(true);
        mode.SetChangeDeckOrder(2, new Entity("Stage"));

        mode.ChangeActor();

        DeckSet unit = Work.userDeck.GetDeck(0)!;
        string Place(int pos) => unit.GetData(pos) is { } member
            ? $"{member.actorId}:{member.cardId[0]},{member.cardId[1]}"
            : "-";
        Assert.Equal(places, $"{Place(1)} {Place(2)}");
        Assert.Equal(isChanged, UIDeck.s_isDeckChange);
    }
}
