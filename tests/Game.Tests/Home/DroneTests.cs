/*
 * Checks the order in which a drone visits its way points, and how its spawn table answers for bad
 * indexes, weights that add up to nothing and lists that are null.
 */
using Solvaren.Game.Home;

namespace Solvaren.Game.Tests.Home;

public sealed class DroneTests : EngineFixture
{
    private static readonly Vector3[] s_round = [new(0, 2, 0), new(2, 1.5f, 0), new(2, 2, 2)];

    [Fact]
    public void A_patrol_goes_round_its_way_points_from_the_one_after_its_start()
    {
        var drone = new Entity("Drone").Add<DroneController>();
        drone.SetWayPoints(s_round);
        // Starting at the last of three points makes the first leg wrap round to 0, and the fourth
        // leg wraps again.
        drone.destPoint = 2;
        List<int> order = [];
        for (int leg = 0; leg < 4; leg++)
        {
            drone.GotoNextPoint();
            order.Add(drone.destPoint);
        }

        Assert.Equal([0, 1, 2, 0], order);
    }

    [Fact]
    public void Way_points_of_an_index_outside_the_list_are_none_and_weights_share_the_draw()
    {
        var data = new DroneSpawnPosData
        {
            m_wayList = [new() { wayPoints = s_round }],
            m_dataList = [new() { weight = 1 }, new() { weight = 3 }],
        };
        Assert.Same(s_round, data.GetWayPointsData(0));
        Assert.Null(data.GetWayPointsData(1));
        Assert.Null(data.GetWayPointsData(-1));
        // The weights 1 and 3 add up to 4, so a weight of 3 has 3 / 4 = 0.75 of the draw.
        Assert.Equal(0.75f, data.GetProb(3));
        Assert.Null(new DroneSpawnPosData().GetRandomPosData());
        // There are entries here, but their weights total 0, so none can be drawn.
        var weightless = new DroneSpawnPosData { m_dataList = [new() { weight = 0 }, new() { weight = 0 }] };
        Assert.Null(weightless.GetRandomPosData());
    }

    [Fact]
    public void A_table_stored_without_its_lists_counts_nothing()
    {
        var table = new DroneSpawnPosData { m_dataList = null, m_wayList = null };
        Assert.Equal((0, 0), (table.Count, table.CountWayPointsData));
        Assert.Null(table.GetWayPointsData(0));
        Assert.Null(table.GetRandomPosData());
    }
}
