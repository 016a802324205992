using Solvaren.Game.Events;
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Event;

public sealed class RaidDataTests : DataFixture
{
    /// <summary>
    /// The player's fes sort at 50000, and 150000 once ended; a free fes by its share of the gauge in hundredths,
    /// the smallest share showing as one, with 10000 more until the player has attacked it and 100000 more once
    /// ended. A fes in both lists is listed once, with the player's key.
    /// </summary>
    [Fact]
    public void The_fes_list_puts_ended_fes_first_then_the_players_own_then_those_not_yet_attacked()
    {
        Import("{'user':{'user_id':9}}");
        Work.Import(Read("""
            {'raid_data':{'user_fes_data':{
               'my_fes_data':[{'raid_id':1,'promoter_id':9,'tension':5,'max_tension':10,
                               'limit_time':'2030-01-06 12:00:00'},
                              {'raid_id':2,'promoter_id':9,'tension':10,'max_tension':10,
                               'limit_time':'2030-01-06 12:00:00'}],
               'free_fes_data':[{'raid_id':3,'promoter_id':4,'tension':1,'max_tension':1000,'my_tension':3,
                                 'limit_time':'2030-01-06 12:00:00'},
                                {'raid_id':4,'promoter_id':4,'tension':0,'max_tension':1000,
                                 'limit_time':'2030-01-06 12:00:00'},
                                {'raid_id':5,'promoter_id':4,'tension':1,'max_tension':1000,
                                 'limit_time':'2030-01-05 11:00:00'},
                                {'raid_id':6,'promoter_id':4,'tension':456,'max_tension':1000,
                                 'member_list':[{'user_id':9,'cnt':2}],'limit_time':'2030-01-06 12:00:00'},
                                {'raid_id':1,'promoter_id':9,'tension':5,'max_tension':10,
                                 'limit_time':'2030-01-06 12:00:00'}]}}}
            """), null);

        RaidData.FesData[] listed = Work.raidData.GetFesList();
        Assert.Equal(
            [(2UL, 150000), (5UL, 110001), (1UL, 50000), (4UL, 10000), (6UL, 45), (3UL, 1)],
            listed.Select(fes => (fes.raid_id, fes.sortId)));
    }

    /// <summary>Of 51 results received, the history keeps the last 50, newest first; the new ones go by points.</summary>
    [Fact]
    public void The_history_keeps_the_fifty_newest_results_and_the_new_ones_go_by_their_total_points()
    {
        var results = Enumerable.Range(1, 51)
            .Select(index => $"{{'promoter_id':{index},'event_point_total':{index % 3 * 100}}}");
        Import($"{{'raid_data':{{'event_raid_result':[{string.Join(',', results)},{{'promoter_id':0}}]}}}}");

        var history = Work.raidData.GetResultHistory();
        Assert.Equal(50, history.Length);
        Assert.Equal((51, 2), (history[0].promoter_id, history[^1].promoter_id));
        Assert.Equal([2, 5, 8], Work.raidData.GetResultEnd().Take(3).Select(result => result.promoter_id));
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "<color=red>残り1分以内</color>")]
    [InlineData(60, "<color=red>残り1分以内</color>")]
    [InlineData(61, "<color=red>あと1:01</color>")]
    [InlineData(300, "<color=red>あと5:00</color>")]
    [InlineData(301, "あと5:01")]
    [InlineData(3725, "あと62:05")]
    public void A_fes_counts_down_in_minutes_and_seconds_and_warns_in_red_in_its_last_five_minutes(
        int secondsLeft, string? message)
    {
        var fes = new RaidData.FesData { raid_id = 1, max_tension = 10, limit_time = Noon.AddSeconds(secondsLeft) };
        Assert.Equal(message, fes.countdownMessage);
    }

    /// <summary>3 of 10 stored at noon, a point each 300 s: full at 12:35. The raid pool stops at the server's 99.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 650, 5, 250)]
    [InlineData(3, 10, 2100, 10, 0)]
    [InlineData(98, 120, 7000, 99, 0)]
    [InlineData(12, 10, 5000, 12, 0)]
    public void Raid_stamina_comes_back_a_point_a_cycle_up_to_its_target_and_never_past_the_servers_limit(
        int stored, int max, int seconds, int stamina, int toNext)
    {
        Import($"{{'raid_data':{{'user_raid_data':{{'raid_stamina':{stored},'max_raid_stamina':{max}," +
            "'raid_stamina_recover_cycle':300,'raid_stamina_update_time':'2030-01-05 12:00:00'}}}");
        SetClock(seconds);

        Assert.Equal((stamina, toNext), (Work.raidData.stamina, Work.raidData.staminaRecoverSecond));
    }

    /// <summary>
    /// The top page offers to open a fes while the player has none, to go to hers while it runs, and its end once it
    /// has ended; a new mark tells of another's fes that has ended.
    /// </summary>
    [Theory]
    [InlineData("", "", "Create Entry")]
    [InlineData("running", "ended", "Open Entry New")]
    [InlineData("ended", "running", "End Entry")]
    [InlineData("", "running", "Create Entry")]
    public void The_top_page_offers_a_fes_by_the_players_own_and_marks_anothers_end(
        string own, string other, string shown)
    {
        string Fes(int raidId, int promoterId, string state) => state.Length == 0 ? "" :
            $"{{'raid_id':{raidId},'promoter_id':{promoterId},'tension':{(state == "ended" ? 10 : 1)}," +
            "'max_tension':10,'limit_time':'2030-01-06 12:00:00'},";
        Import("{'user':{'user_id':9}}");
        SetClock(0);
        Import($"{{'raid_data':{{'user_fes_data':{{'my_fes_data':[{Fes(1, 9, own)}]," +
            $"'free_fes_data':[{Fes(2, 4, other)}]}}}}}}");
        var page = new Entity("Top").Add<UIRaidPageTop>();
        ButtonEx Button(string name) => new Entity(name, page.Transform).Add<ButtonEx>();
        (page.m_buttonCreate, page.m_buttonOpen, page.m_buttonEnd, page.m_buttonEntry) =
            (Button("Create"), Button("Open"), Button("End"), Button("Entry"));
        page.m_newIcon = new Entity("New", page.Transform);

        page.UpdateDisplay();

        Assert.Equal(shown, string.Join(' ', page.Transform.Children
            .Select(child => child.Entity).Where(part => part.ActiveSelf).Select(part => part.Name)));
    }

    [Theory]
    // The counters start from 0 and take the keys in the order they come.
    [InlineData("{'event_id':7,'event_point':5,'event_point_total':40}", true, 5, 40)]
    [InlineData("{'event_point':5}", true, 5, 0)]
    // Another event's data stops the import at its id: what came before it stays.
    [InlineData("{'event_point':5,'event_id':8,'event_point_total':40}", false, 5, 0)]
    [InlineData("{'event_id':8,'event_point':5}", false, 0, 0)]
    public void The_event_counters_stop_at_another_events_id_and_keep_what_came_before(
        string data, bool isOurs, int points, int total)
    {
        var raid = Work.raidData;
        (raid.eventId, raid.eventPoint, raid.eventPointTotal) = (7, 99, 99);
        Assert.Equal(isOurs, raid.ImportEventData(Read(data)));
        Assert.Equal((points, total), (raid.eventPoint, raid.eventPointTotal));
    }
}
