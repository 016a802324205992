/*
 * Checks that a drone and a robot cleaner each appear only in the home background that was current
 * when they were first produced. The test switches Work.homeData.homeBackGroundId and builds a
 * fresh spawner for each question, so the remembered location has to outlive the spawner, and the
 * order of the steps is part of the test.
 */
using Solvaren.Game.Home;
using Solvaren.Game.Net;

namespace Solvaren.Game.Tests.Home;

public sealed class GadgetSpawnerTests : EngineFixture
{
    [Fact]
    public void Each_kind_of_gadget_keeps_to_the_first_location_that_showed_it()
    {
        Work.homeData.homeBackGroundId = 1;
        Assert.NotNull(Drone().drone);

        // Drones stay in the first location; the robot cleaner is first shown in the second, and stays there.
        Work.homeData.homeBackGroundId = 2;
        Assert.Null(Drone().drone);
        Assert.NotNull(Robot().robot);
        Work.homeData.homeBackGroundId = 1;
        Assert.NotNull(Drone().drone);
        Assert.Null(Robot().robot);
    }

    private static DroneSpawner Drone()
    {
        var room = new Entity("Room");
        // The room stays inactive until the fields are filled, so the spawner's start-up finds its
        // spawn data and prefab in place.
        room.SetActive(false);
        var spawner = room.Add<DroneSpawner>();
        spawner.m_spawnPosData = new DroneSpawnPosData { m_dataList = [new() { weight = 1 }] };
        spawner.m_prefab = new Entity("Drone").Add<DroneController>();
        room.SetActive(true);
        return spawner;
    }

    private static RobotCleanerSpawner Robot()
    {
        var room = new Entity("Room");
        room.SetActive(false);
        var spawner = room.Add<RobotCleanerSpawner>();
        spawner.m_spawnPosData = new RobotCleanerSpawnPosData { m_dataList = [new() { weight = 1 }] };
        spawner.m_robotTemplate = new Entity("Robot");
        spawner.m_robotTemplate.Add<RobotCleanerController>();
        room.SetActive(true);
        return spawner;
    }
}
