/*
 * Checks the album and story library of the member pages: which cards and stories are listed, how
 * a story row looks in each state, and what starting a story leaves behind. The listing tests call
 * static methods on the master rows. The other two build a small tree of entities by hand, put a
 * real component on it and read its labels or the shared Work state afterwards. Master tables and
 * the player's records must be loaded before a story is fetched from Work.scenario.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Manage;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Ui;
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
        // Card 403 is idol 3's too, but it appears a month after the others and is still held back
        // at Noon. The rows are stored with 305 before 103, so the order comes from sorting.
        Assert.Equal([103, 305], UIMemberAlbum.CardsOf(CardMaster.rows, 3, Noon));
        Assert.Empty(UIMemberAlbum.CardsOf(CardMaster.rows, 9, Noon));
    }

    /// <summary>
    /// Event stories span two types with different rules. Those of type 7 are listed though the
    /// player has no record of them, while type 8 needs a reading: 9002 has been read once and is
    /// listed, 9001 has not and is left out.
    /// </summary>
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
        // Runs the page's own steps, from the category to its story types and then to the entries,
        // and keeps only the ids for comparison.
        int[] Listed(OtherScene category, int actorId) =>
        [
            .. UIMemberLibrary.Entries(
                ScenarioListMaster.GetAll(), UIMemberLibrary.TypesOf(category), actorId, Work.scenario.GetData)
                .Select(entry => entry.scenarioId),
        ];

        // Story 2 is stored before story 1, so order_no decides the order and not the place in the
        // table.
        Assert.Equal([1, 2, 9002], Listed(OtherScene.EventStory, 0));
        // Story 101 has the same type but belongs to idol 1, so the idol asked for filters it out.
        Assert.Equal([103], Listed(OtherScene.IdolStory, 3));
        Assert.Empty(Listed(OtherScene.GroundStory, 0));
        Assert.Equal(OtherScene.IdolStory, UIMemberLibrary.CategoryOf(3));
        Assert.Equal(OtherScene.EventStory, UIMemberLibrary.CategoryOf(8));
        Assert.Equal(OtherScene.GroundStory, UIMemberLibrary.CategoryOf(4));
    }

    /// <summary>
    /// Story 5, "Ep 1: " "Spring", pays reward 9 on its first reading. Status 1 is locked, 3 unread, 4 read. A locked
    /// story shows only its whole title, on its lock, with no mark of the reward, and cannot be played; the reward's
    /// mark tells of a story read; "NEW" of one unread.
    /// </summary>
    [Theory]
    [InlineData(1, 9, "lock 'Ep 1: Spring', no '', title '', new False, received False, play False")]
    [InlineData(3, 9, "open, no 'Ep 1: ', title 'Spring', new True, received False, play True")]
    [InlineData(4, 9, "open, no 'Ep 1: ', title 'Spring', new False, received True, play True")]
    [InlineData(4, 0, "open, no 'Ep 1: ', title 'Spring', new False, received False, play True")]
    public void A_story_row_shows_its_number_and_title_once_open_and_only_its_whole_title_while_locked(
        int status, int rewardId, string shown)
    {
        // The title's \\n reaches the row as a backslash and an n, not as a line break. It marks
        // where the number ends and the title begins: an open row splits there, and a locked one
        // joins both parts into "Ep 1: Spring".
        Table("ms_scenario", $$"""
            [{'scenario_id':5,'story_type':2,'order_no':1,'title':'Ep 1: \\nSpring','first_reward_id':{{rewardId}},
              'open_txt':'Clear a live'}]
            """);
        Table("ms_reward", "[{'reward_id':9,'reward':[]}]");
        Import($"{{'scenario_list':[{{'scenario_id':5,'status':{status}}}]}}");
        var card = new Entity("Story");
        // The card stays inactive until its parts and data are in place, so the row does not start
        // with empty fields.
        card.SetActive(false);
        var row = card.Add<UIMemberLibraryListItem>();
        TextLabel Text(string name) => new Entity(name, card.Transform).Add<TextLabel>();
        (row.NameText, row.m_titleNo, row.m_title, row.m_titleLock, row.m_info) =
            (Text("Name"), Text("No"), Text("Title"), Text("Lock"), Text("Info"));
        row.GoButton = new Entity("Play", card.Transform).Add<ButtonEx>();
        row.RewardIconBase = new Entity("Reward", card.Transform).Add<RewardIconBase>();
        (row.NewBadge, row.m_unlocked, row.m_recive) =
            (new Entity("New", card.Transform), new Entity("Locked", card.Transform), new Entity("Got", card.Transform));
        row.SetData(Work.scenario.GetData(5)!, _ => { });
        card.SetActive(true);
        // The row is read only after it has been switched on and stepped, so the checks see what
        // start-up leaves and not just what SetData wrote.
        Step();

        // Despite its name, m_unlocked is the object shown while the story is locked, so its being
        // active selects the lock's title.
        string state = row.m_unlocked.ActiveSelf ? $"lock '{row.m_titleLock.Text}'" : "open";
        Assert.Equal(shown, $"{state}, no '{row.m_titleNo.Text}', title '{row.m_title.Text}', new {row.NewBadge.ActiveSelf}, " +
            $"received {row.m_recive.ActiveSelf}, play {row.GoButton.Interactable}");
        // The text on how to open the story is filled in for all three statuses, not only the
        // locked one.
        Assert.Equal("Clear a live", row.m_info.Text);
    }

    /// <summary>A story started from the library plays in album mode, unread or read, and comes back to the library.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void A_story_from_the_library_plays_in_album_mode_and_comes_back_to_it(int status)
    {
        Table("ms_scenario", "[{'scenario_id':5,'story_type':2,'order_no':1,'title':'Ep 1'}]");
        Import($"{{'scenario_list':[{{'scenario_id':5,'status':{status}}}]}}");
        var page = new Entity("Library");
        // None of the page's parts are set here, so it is kept inactive and only GoStory is run.
        page.SetActive(false);

        page.Add<UIMemberLibrary>().GoStory(Work.scenario.GetData(5)!);

        // GoStory hands its choice on through Work: playScenario tells what to play and how, and
        // homeData.playScenarioId keeps the same story's id.
        var story = Work.playScenario;
        Assert.Equal((5, SceneNames.Story, true, 5),
            (story.scenarioId, story.nextSceneName, story.isAlbumMode, Work.homeData.playScenarioId));
    }
}
