using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

/// <summary>The studio's outfit menu: which outfits it lists, what it puts on her, and that nothing is saved.</summary>
public sealed class VrOutfitTests : DataFixture
{
    // Idol 3 wears dress 203 and a pin at home; deck 1 dresses her in 103, deck 2 lacks her, deck 3 has her in 303
    // with a blush.
    private const string Player = """
        {'actor_list':[{'actor_id':3},{'actor_id':4}],
         'user_coordinate_list':[{'actor_id':3,'dress_id':203,'accessory_id_list':[10103,0,0,0,0]}],
         'user_deck_list':[
            {'deck_no':1,'deck_list':[{'pos':1,'actor_id':3,'card_id_list':[1],'dress_id':103}]},
            {'deck_no':2,'deck_list':[{'pos':1,'actor_id':4,'card_id_list':[2],'dress_id':104}]},
            {'deck_no':3,'deck_list':[{'pos':2,'actor_id':3,'card_id_list':[3],'dress_id':303,
                                       'accessory_id_list':[30103,0,0,0,0]}]}]}
        """;

    private readonly UIVRStudio m_studio;

    public VrOutfitTests()
    {
        Table("ms_dress", """
            [{'dress_id':103,'actor_id':3,'wear_action_id':1},{'dress_id':203,'actor_id':3,'wear_action_id':2},
             {'dress_id':303,'actor_id':3}]
            """);
        Table("ms_accessory", """
            [{'accessory_id':10103,'actor_id':3,'head_front_l':1,'wear_action_id':1},
             {'accessory_id':20103,'actor_id':3,'neck':1},{'accessory_id':30103,'actor_id':3,'cheek':1}]
            """);
        Import(Player);
        Work.actorDataList.GetActorData(3)!.CopyTo(Work.dressingData.actorData);
        m_studio = new Entity("Studio").Add<UIVRStudio>();
        m_studio.OnCardboardDisabled();
        (m_studio.currentActorId, m_studio.currentCoordinateNo) = (3, 0);
    }

    private static Coordinate Worn => Work.dressingData.actorData.homeCoordinate;

    private static Coordinate Saved => Work.actorDataList.GetActorData(3)!.homeCoordinate;

    [Fact]
    public void The_outfits_are_her_home_outfit_and_each_deck_that_holds_her_by_the_decks_own_number()
    {
        Assert.Equal([(0, 203), (1, 103), (3, 303)],
            UIVRStudio.GetCoordinateList(3).Select(entry => (entry.CoordinateNo, entry.Outfit.costumeId)));
        Assert.Empty(UIVRStudio.GetCoordinateList(9));
        Assert.Equal(203, UIVRStudio.GetCoordinateData(3, 2)!.costumeId);
    }

    /// <summary>Outfit 0 is her home outfit, n the one she wears in deck n; a deck without her, or past the last deck,
    /// gives her home outfit, and an idol the player lacks has none.</summary>
    [Theory]
    [InlineData(3, 0, 203)]
    [InlineData(3, 1, 103)]
    [InlineData(3, 2, 203)]
    [InlineData(3, 3, 303)]
    [InlineData(3, 4, 203)]
    [InlineData(9, 1, null)]
    public void An_outfit_number_names_a_deck_that_holds_her_else_her_home_outfit(int actorId, int number, int? dressId) =>
        Assert.Equal(dressId, UIVRStudio.GetCoordinateData(actorId, number)?.costumeId);

    [Fact]
    public void A_deck_outfit_goes_on_the_studios_copy_of_her_and_her_own_records_stay_as_they_were()
    {
        var menu = new Entity("Outfits", m_studio.Transform).Add<UIVRChangeCoordinate>();

        menu.SetCoordinateNo(3);
        Assert.Equal((3, 303, 30103), (m_studio.currentCoordinateNo, Worn.costumeId, Worn.accessoryId[0]));

        // Deck 2 has no outfit of hers: only the number changes.
        menu.SetCoordinateNo(2);
        Assert.Equal((2, 303), (m_studio.currentCoordinateNo, Worn.costumeId));

        menu.SetCoordinateNo(0);
        Assert.Equal((203, 10103), (Worn.costumeId, Worn.accessoryId[0]));
        Assert.Equal(303, Work.userDeck.GetDeckData(2).Single(member => member.actorId == 3).coordinate.costumeId);
        Assert.Equal(203, Saved.costumeId);
    }

    [Theory]
    [InlineData(203, new[] { 0, 10103 }, 14, 1)]
    [InlineData(203, new[] { 20103, 0 }, 13, 2)]
    [InlineData(303, new int[0], 13, 0)]
    [InlineData(0, new int[0], 0, 0)]
    [InlineData(999, new int[0], 0, 0)]
    public void Showing_an_outfit_off_goes_by_its_first_accessory_with_a_wear_action_else_by_its_dress(
        int dressId, int[] accessories, int type, int id)
    {
        var outfit = new Coordinate(3) { costumeId = dressId, accessoryId = accessories };
        Assert.Equal((type, id), UIVRChangeCoordinate.ShowReaction(outfit));
    }
}
