/*
 * Checks that missions whose goal is a number of event points follow the event that names their
 * mission sheet: they count its points, give their reward once reached, and start anew a week
 * later. The constructor puts three small content tables in place and restarts the server, so each
 * test begins from the same two events and three sheets. The tests then act through a player's
 * calls and move time on with Wait; the raid test borrows Attack from EventRaidTests to win its
 * fes.
 */
namespace Solvaren.Server.Tests;

public class EventMissionTests : ServerFixture
{
    // Sheet 51 is the points event's, of the limited type; 52 the raid's. A point mission keeps its goal in its kind.
    private const string Sheets = """
        [{"mission_sheet_id":51,"mission_type":5,"target_id":0,"page":1},
         {"mission_sheet_id":52,"mission_type":5,"target_id":0,"page":1},
         {"mission_sheet_id":53,"mission_type":5,"target_id":0,"page":1}]
        """;

    /// <summary>
    /// The two goals of sheet 51 lie on either side of the 109 points that the first test earns.
    /// Mission 531 has a goal of only 1, so its absence from the lists comes from its sheet and not
    /// from a lack of points.
    /// </summary>
    private const string Missions = """
        [{"mission_id":501,"mission_sheet_id":51,"category":5001,"kind":100,"clear_point":100,"reward_id":1},
         {"mission_id":502,"mission_sheet_id":51,"category":5001,"kind":1000,"clear_point":1000,"reward_id":1},
         {"mission_id":521,"mission_sheet_id":52,"category":5001,"kind":300,"clear_point":300,"reward_id":1},
         {"mission_id":531,"mission_sheet_id":53,"category":5001,"kind":1,"clear_point":1,"reward_id":1}]
        """;

    /// <summary>
    /// These rows tie sheets 51 and 52 to their events and leave 53 out. The raid must keep id 5,
    /// which EventRaidTests.Attack uses when no event is named.
    /// </summary>
    private const string Events = """
        [{"event_id":1,"kind":1,"event_name":"Parade","ranking_id_list":[101],"mission_sheet_id":51},
         {"event_id":5,"kind":2,"event_name":"Raid","ranking_id_list":[501],"mission_sheet_id":52}]
        """;

    /// <summary>
    /// xUnit builds the class anew for each test, so this runs before each one. The tables have to
    /// be written before Restart, which brings the server up on them.
    /// </summary>
    public EventMissionTests()
    {
        File.WriteAllText(Path.Combine(ContentFolder, "server/tables/ms_mission_sheet.json"), Sheets);
        File.WriteAllText(Path.Combine(ContentFolder, "server/tables/ms_mission.json"), Missions);
        File.WriteAllText(Path.Combine(ContentFolder, "server/tables/ms_event.json"), Events);
        Restart();
    }

    [Fact]
    public void A_point_mission_counts_its_events_points_of_the_week_and_opens_again_the_week_after()
    {
        var player = NewPlayer();
        player.Play(score: 900);

        // 109 points: the first goal is reached, the second not; sheet 53 belongs to no event and stays shut.
        var list = player.Call("mission.GetUserMissionList");
        Assert.Equal([501, 502, 521], list.Ints("mission_list", "mission_id"));
        Assert.Equal([3, 2, 2], list.Ints("mission_list", "status"));
        // The shown points stop at the goal: from the same 109 points mission 501 shows 100, while
        // 502, still short of 1000, shows all 109.
        Assert.Equal([100, 109, 0], list.Ints("mission_list", "achieve_point"));
        // Asking for an unreached mission does not spoil the call: 502 is passed over, and 501
        // goes from status 3, reached, to 4, taken.
        var taken = player.Send("mission.ReceiveReward", new { mission_id_array = new[] { 501, 502 } })["result"]!;
        Assert.Equal([501], taken.Ints("mission_list", "mission_id"));
        Assert.Equal([4], taken.Ints("mission_list", "status"));

        Wait(TimeSpan.FromDays(7));
        var next = player.Call("mission.GetUserMissionList");
        // Mission 501 falls back from 4 to 2 as well, so a taken reward does not keep it shut in
        // the new week.
        Assert.Equal([2, 2, 2], next.Ints("mission_list", "status"));
        Assert.Equal([0, 0, 0], next.Ints("mission_list", "achieve_point"));
    }

    [Fact]
    public void A_won_fes_takes_the_point_missions_that_its_points_reach_and_the_raid_top_tells_them()
    {
        var player = NewPlayer();
        var top = player.Call("event.GetUserEventDataKindRaid", new { event_id = 5 });
        Assert.Equal([521], top.Ints("mission_list", "mission_id"));
        Assert.Equal([2], top.Ints("mission_list", "status"));

        // The fes of the raid's test table is won in four attacks and pays 610 points, past the goal of 300.
        ulong raidId = (ulong)player.Call("event.CreateEventRaidData", new { event_id = 5 })
            .At("raid_data.event_raid_data")["raid_id"]!;
        // The attacks add 20, 60 and 20 to a gauge of 100. The second spends all 3 stamina, so the
        // 1200 seconds are needed for the point that the last one uses.
        EventRaidTests.Attack(player, raidId, stamina: 0);
        EventRaidTests.Attack(player, raidId, stamina: 3);
        Wait(TimeSpan.FromSeconds(1200));
        EventRaidTests.Attack(player, raidId, stamina: 1);
        var received = player.Send("event.ReceiveEventRaidResult", new { event_id = 5, raid_id = new[] { raidId } });
        // The mission is already at 4 here without a call to mission.ReceiveReward: receiving the
        // raid's result takes it.
        Assert.Equal([521], received["gameState"]!.Ints("mission_list", "mission_id"));
        Assert.Equal([4], received["gameState"]!.Ints("mission_list", "status"));
    }

    [Fact]
    public void An_events_mission_sheet_runs_for_the_week_of_its_event_and_another_sheet_keeps_its_own_dates()
    {
        var player = NewPlayer();
        var master = player.Call("db.GetMasterData", new { table_name = new[] { "ms_event", "ms_mission_sheet" } })
            .At("ms_table_list");
        var parade = master["ms_event"]!.AsArray()[0]!;
        var sheets = master["ms_mission_sheet"]!.AsArray();

        // The expected values follow the order of the sheets, 51, 52, 53. The raid's sheet is
        // compared with the parade's dates too, which holds because both events share one week.
        Assert.Equal(
            [(string)parade["start_time"]!, (string)parade["start_time"]!, null],
            sheets.Select(sheet => (string?)sheet!["start_time"]));
        Assert.Equal(
            [(string)parade["end_time"]!, (string)parade["end_time"]!, null],
            sheets.Select(sheet => (string?)sheet!["end_time"]));

        Wait(TimeSpan.FromDays(7));
        var later = player.Call("db.GetMasterData", new { table_name = new[] { "ms_mission_sheet" } })
            .At("ms_table_list.ms_mission_sheet");
        Assert.NotEqual((string)sheets[0]!["end_time"]!, (string)later[0]!["end_time"]!);
    }
}
