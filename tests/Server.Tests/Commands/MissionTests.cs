/*
 * Checks how missions advance with played lives, pay their reward when taken and open further
 * sheets. The constructor replaces the sheet and mission tables and restarts the server, so the
 * expected ids and points follow from the two constants here. Each test plays a live first,
 * because missions are taken only once their points are reached.
 */
using System.Text.Json.Nodes;

namespace Solvaren.Server.Tests;

public class MissionTests : ServerFixture
{
    // Sheet 21 opens at once, 22 once every reward of 21 is taken; 31 is idol 1's; 41, the beginners', opens at once.
    private const string Sheets = """
        [{"mission_sheet_id":11,"mission_type":9,"target_id":1,"page":1},
         {"mission_sheet_id":21,"mission_type":1,"target_id":0,"page":1},
         {"mission_sheet_id":22,"mission_type":1,"target_id":21,"page":2},
         {"mission_sheet_id":31,"mission_type":2,"target_id":1,"page":1},
         {"mission_sheet_id":41,"mission_type":3,"target_id":0,"page":1}]
        """;

    /// <summary>
    /// One live gives every listed mission a point: enough for 101 and 301, which need 1, but not
    /// for 102 and 401, which need 2. Mission 1, on the sheet of type 9, is never expected in a
    /// list.
    /// </summary>
    private const string Missions = """
        [{"mission_id":1,"mission_sheet_id":11,"category":9003,"clear_point":1,"reward_id":1},
         {"mission_id":101,"mission_sheet_id":21,"category":1,"clear_point":1,"reward_id":1},
         {"mission_id":102,"mission_sheet_id":21,"category":1,"clear_point":2,"reward_id":1},
         {"mission_id":201,"mission_sheet_id":22,"category":1,"clear_point":5,"reward_id":1},
         {"mission_id":301,"mission_sheet_id":31,"category":7,"clear_point":1,"reward_id":1},
         {"mission_id":401,"mission_sheet_id":41,"category":3,"clear_point":2,"reward_id":1}]
        """;

    public MissionTests()
    {
        File.WriteAllText(Path.Combine(ContentFolder, "server/tables/ms_mission_sheet.json"), Sheets);
        File.WriteAllText(Path.Combine(ContentFolder, "server/tables/ms_mission.json"), Missions);
        Restart();
    }

    [Fact]
    public void An_achieved_mission_pays_once_when_taken_and_taking_a_sheet_opens_the_next()
    {
        var player = NewPlayer();
        player.Play();
        var list = player.Call("mission.GetUserMissionList");
        Assert.Equal([101, 102, 301, 401], list.Ints("mission_list", "mission_id"));
        // Status 3 is achieved and not yet taken, 2 is still short of its clear point, and 4,
        // further down, is taken.
        Assert.Equal([3, 2, 3, 2], list.Ints("mission_list", "status"));
        Assert.Equal([1, 1, 1, 1], list.Ints("mission_list", "achieve_point"));
        // Read after the first live, so that only the rewards taken from here on make a
        // difference.
        int jewels = player.State().Item(4);

        // Named twice, not achieved, unknown: only the achieved one pays, and only once.
        var taken = Receive(player, 101, 101, 102, 999);
        Assert.Equal([101], taken.Ints("mission_list", "mission_id"));
        Assert.Equal([4], taken.Ints("mission_list", "status"));
        Assert.Equal(jewels + 10, player.State().Item(4));
        Assert.Empty(Receive(player, 101).Ints("mission_list", "mission_id"));

        player.Play();
        var opening = Receive(player, 102);
        // Taking 102 empties sheet 21, so the answer also carries 201 from sheet 22, the newly
        // opened one.
        Assert.Equal([102, 201], opening.Ints("mission_list", "mission_id"));
        Assert.Equal([4, 2], opening.Ints("mission_list", "status"));

        Restart();
        var kept = player.Call("mission.GetUserMissionList");
        // In the order 101, 102, 201, 301, 401. The second live did not bring 401 to its 2 points,
        // unlike 102, which is of another category.
        Assert.Equal([4, 4, 2, 3, 2], kept.Ints("mission_list", "status"));
        // Two rewards of 10 each, for 101 and 102; the second live itself leaves this item
        // unchanged.
        Assert.Equal(jewels + 20, player.State().Item(4));
    }

    [Fact]
    public void The_tutorial_receive_pays_alike_and_a_bad_list_is_turned_away()
    {
        var player = NewPlayer();
        player.Play();
        var taken = player.Send("tutorial.ReceiveTutorialReward", new { mission_id_array = new[] { 301 } });
        Assert.Equal([4], taken["result"]!.Ints("mission_list", "status"));
        Assert.Equal(400, player.Send("mission.ReceiveReward", new { mission_id_array = "101" }).Code());
        // The length alone is tested here: 501 ids, all 0, are turned away as a bad request,
        // whereas a short list with an unknown id is answered with 200.
        Assert.Equal(400, player.Send("mission.ReceiveReward", new { mission_id_array = new int[501] }).Code());
    }

    private static JsonNode Receive(Device player, params int[] ids)
    {
        var answer = player.Send("mission.ReceiveReward", new { mission_id_array = ids });
        Assert.Equal(200, answer.Code());
        return answer["result"]!;
    }
}
