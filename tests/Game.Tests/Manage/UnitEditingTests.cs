using Solvaren.Game.Data;
using Solvaren.Game.Manage;
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Manage;

public sealed class UnitEditingTests : DataFixture
{
    [Fact]
    public void The_sub_set_up_keeps_main_cards_and_fills_the_open_slots_best_first()
    {
        Import("""
            {'card_list':[{'card_id':1,'vocal':10},{'card_id':2,'vocal':50},{'card_id':3,'vocal':30},
                          {'card_id':4,'vocal':40},{'card_id':5,'vocal':20}],
             'user_deck_list':[{'deck_no':1,'deck_list':[{'pos':1,'actor_id':4,'card_id_list':[1,5,0,0,0]}]}]}
            """);
        DeckSet deck = Work.userDeck.GetDeck(0)!;

        UIDeckAutoSetup.Setup(deck, UIDeckAutoSetup.SetupType.Sub, UIDeckAutoSetup.SortType.Vocal,
            [.. Work.cardDataList], subSlots: 2);

        Assert.Equal([1, 2, 4, 0, 0], deck.GetData(1)!.cardId);
        Assert.Equal([0, 3, 5, 0, 0], deck.GetData(2)!.cardId);
        Assert.Equal([0, 0, 0, 0, 0], deck.GetData(3)!.cardId);

        UIDeckAutoSetup.Setup(deck, UIDeckAutoSetup.SetupType.Sub, UIDeckAutoSetup.SortType.Vocal,
            [.. Work.cardDataList], subSlots: 0);
        Assert.Equal([1, 0, 0, 0, 0], deck.GetData(1)!.cardId);
    }

    /// <summary>
    /// Cards by vocal, best first: 1 and 2 of idol 1, 3 and 5 of idol 2, 4 of idol 3; one sub slot each. The full
    /// set-up takes one main card for each idol, best first (2 is of an idol placed already), and then walks the
    /// ranked cards once for the sub slots: 2 goes to the first member, 5 to the second, and the walk ends there. The
    /// card set-up keeps the idols where they stand, gives each her own best card and fills the sub slots alike.
    /// </summary>
    [Theory]
    [InlineData(UIDeckAutoSetup.SetupType.Full, "1,2|3,5|4,0|0,0|0,0", "1 2 3 0 0")]
    [InlineData(UIDeckAutoSetup.SetupType.Card, "3,2|0,5|1,0|4,0|0,0", "2 0 1 3 0")]
    public void The_full_and_card_set_ups_place_the_best_cards_once_each(
        UIDeckAutoSetup.SetupType type, string slots, string idols)
    {
        Table("ms_card", """
            [{'card_id':1,'actor_id':1},{'card_id':2,'actor_id':1},{'card_id':3,'actor_id':2},
             {'card_id':4,'actor_id':3},{'card_id':5,'actor_id':2}]
            """);
        Import("""
            {'card_list':[{'card_id':1,'vocal':90},{'card_id':2,'vocal':80},{'card_id':3,'vocal':70},
                          {'card_id':4,'vocal':60},{'card_id':5,'vocal':50}],
             'user_deck_list':[{'deck_no':1,'deck_list':[{'pos':1,'actor_id':2,'card_id_list':[5,0,0,0,0]},
                                                           {'pos':3,'actor_id':1,'card_id_list':[2,0,0,0,0]},
                                                           {'pos':4,'actor_id':3,'card_id_list':[0,0,0,0,0]}]}]}
            """);
        DeckSet deck = Work.userDeck.GetDeck(0)!;

        UIDeckAutoSetup.Setup(deck, type, UIDeckAutoSetup.SortType.Vocal, [.. Work.cardDataList], subSlots: 1);

        DeckData[] members = [.. Enumerable.Range(1, 5).Select(pos => deck.GetData(pos)!)];
        Assert.Equal(slots, string.Join('|', members.Select(member => string.Join(',', member.cardId[..2]))));
        Assert.Equal(idols, string.Join(' ', members.Select(member => member.actorId)));
    }

    [Fact]
    public void A_copied_unit_sends_the_copied_name_not_the_one_shown_before()
    {
        var shown = new DeckSet(2) { name = "Old" };
        Assert.Equal("Old", shown.GetDeckName());

        new DeckSet(1) { name = "Stars" }.CopyTo(shown);

        Assert.Equal("Stars", shown.GetDeckName());
    }

    [Theory]
    [InlineData("Sunny\r\nDays", "SunnyDays")]
    [InlineData("ABCDEFGHIJKLMN", "ABCDEFGHIJ")]
    public void A_name_is_one_line_of_ten_characters(string typed, string kept) =>
        Assert.Equal(kept, PopupChangeDeckName.Shorten(typed));
}
