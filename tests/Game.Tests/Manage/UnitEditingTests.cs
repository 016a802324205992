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
