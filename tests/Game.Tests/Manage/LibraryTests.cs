using Solvaren.Game.Manage;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;
using OtherScene = Solvaren.Game.Data.HomeData.OtherScene;

namespace Solvaren.Game.Tests.Manage;

public sealed class LibraryTests : DataFixture
{
    [Fact]
    public void The_album_lists_the_idols_cards_that_have_come_out_in_id_order()
    {
        Table("ms_card", """
            [{'card_id':305,'actor_id':3,'appear_date':'2030-01-01 00:00:00'},
             {'card_id':103,'actor_id':3,'appear_date':'2030-01-01 00:00:00'},
             {'card_id':104,'actor_id':4,'appear_date':'2030-01-01 00:00:00'},
             {'card_id':403,'actor_id':3,'appear_date':'2030-02-01 00:00:00'}]
            """);
        Assert.Equal([103, 305], UIMemberAlbum.CardsOf(CardMaster.rows, 3, Noon));
        Assert.Empty(UIMemberAlbum.CardsOf(CardMaster.rows, 9, Noon));
    }

    [Fact]
    public void The_library_lists_a_category_in_order_with_an_idols_own_and_only_read_event_stories()
    {
        Table("ms_scenario", """
            [{'scenario_id':2,'story_type':7,'order_no':2,'title':'B'},
             {'scenario_id':1,'story_type':7,'order_no':1,'title':'A'},
             {'scenario_id':9001,'story_type':8,'order_no':9001,'title':'E'},
             {'scenario_id':9002,'story_type':8,'order_no':9002,'title':'F'},
             {'scenario_id':101,'story_type':3,'actor_id':1,'order_no':101,'title':'P1'},
             {'scenario_id':103,'story_type':3,'actor_id':3,'order_no':103,'title':'P3'}]
            """);
        Import("{'scenario_list':[{'scenario_id':9002,'read_count':1,'status':4}]}");
        int[] Listed(OtherScene category, int actorId) =>
        [
            .. UIMemberLibrary.Entries(
                ScenarioListMaster.GetAll(), UIMemberLibrary.TypesOf(category), actorId, Work.scenario.GetData)
                .Select(entry => entry.scenarioId),
        ];

        Assert.Equal([1, 2, 9002], Listed(OtherScene.EventStory, 0));
        Assert.Equal([103], Listed(OtherScene.IdolStory, 3));
        Assert.Empty(Listed(OtherScene.GroundStory, 0));
        Assert.Equal(OtherScene.IdolStory, UIMemberLibrary.CategoryOf(3));
        Assert.Equal(OtherScene.EventStory, UIMemberLibrary.CategoryOf(8));
        Assert.Equal(OtherScene.GroundStory, UIMemberLibrary.CategoryOf(4));
    }
}
