using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class VrDressTests : DataFixture
{
    /// <summary>Once changed, she calls at 8 s and every 8 s after, her words running out as she waits.</summary>
    [Theory]
    [InlineData(1, null)]
    [InlineData(7, null)]
    [InlineData(8, 700)]
    [InlineData(12, null)]
    [InlineData(16, 800)]
    [InlineData(24, 900)]
    [InlineData(32, 1000)]
    [InlineData(39, null)]
    [InlineData(40, 1100)]
    [InlineData(48, 1100)]
    [InlineData(56, 1100)]
    public void The_nags_after_the_change_come_every_eighth_second(int seconds, int? reaction) =>
        Assert.Equal(reaction, VRStudioWatch.NagReaction(seconds));

    /// <summary>
    /// She shows off the dress of the saved outfit the number stands for, not the dress 303 just put on: her home
    /// dress 203 has wear action 2, deck 1's dress 103 action 1, deck 3's dress 303 none of its own; deck 2 lacks her
    /// and, like any number that names no deck of hers, stands for her home outfit.
    /// </summary>
    [Theory]
    [InlineData(0, 13, 2)]
    [InlineData(1, 13, 1)]
    [InlineData(2, 13, 2)]
    [InlineData(3, 13, 0)]
    [InlineData(9, 13, 2)]
    public void She_shows_off_the_dress_of_the_saved_outfit_not_the_one_just_put_on(int number, int? type, int? id)
    {
        Table("ms_dress", "[{'dress_id':103,'actor_id':3,'wear_action_id':1},{'dress_id':203,'actor_id':3,'wear_action_id':2},{'dress_id':303,'actor_id':3}]");
        Import("""
            {'actor_list':[{'actor_id':3}],
             'user_coordinate_list':[{'actor_id':3,'dress_id':203,'accessory_id_list':[0,0,0,0,0]}],
             'user_deck_list':[
                {'deck_no':1,'deck_list':[{'pos':1,'actor_id':3,'card_id_list':[1],'dress_id':103}]},
                {'deck_no':2,'deck_list':[{'pos':1,'actor_id':4,'card_id_list':[2],'dress_id':104}]},
                {'deck_no':3,'deck_list':[{'pos':2,'actor_id':3,'card_id_list':[3],'dress_id':303}]}]}
            """);
        Work.dressingData.actorData.homeCoordinate.costumeId = 303;

        Assert.Equal(type is { } shown ? (shown, id!.Value) : null, UIVRChangeDress.ShowOffReaction(3, number));
    }

    /// <summary>A saved dress the master lacks gives reaction 0 of type 0; dress 0, and an idol the player lacks, none.</summary>
    [Fact]
    public void A_saved_dress_the_master_lacks_gives_reaction_nought_and_dress_nought_none_at_all()
    {
        Import("""
            {'actor_list':[{'actor_id':3},{'actor_id':4}],
             'user_coordinate_list':[{'actor_id':3,'dress_id':999,'accessory_id_list':[0,0,0,0,0]},
                                     {'actor_id':4,'dress_id':0,'accessory_id_list':[0,0,0,0,0]}]}
            """);
        Assert.Equal((0, 0), UIVRChangeDress.ShowOffReaction(3, 0));
        Assert.Null(UIVRChangeDress.ShowOffReaction(4, 0));
        Assert.Null(UIVRChangeDress.ShowOffReaction(5, 0));
    }
}
