using Solvaren.Content.Home.Rooms;
using Solvaren.Content.Tables;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Conditions = Solvaren.Game.Master.HomeActorActionNormalMaster.Conditions;
using Place = Solvaren.Game.Master.HomeLocationCameraTargetMaster.Place;

namespace Solvaren.Content.Tests.Home;

public sealed class RoomPlanTests
{
    /// <summary>
    /// Every action at a thing in the room finds that thing in some room, at a spot from which it can be played: an
    /// ordinary spot or a chair (a chair for a seated one), never a front spot, a way out or a meeting point.
    /// </summary>
    [Fact]
    public void Each_action_at_a_thing_has_a_room_with_that_thing_and_a_spot_to_play_it_from()
    {
        HomeActorActionFreeMaster.Data[] actions = [.. AssetTables.Rows<HomeActorActionFreeMaster.Data>()
            .Where(action => HomeActorActionFreeMaster.GetTypeTarget(action.category) != HomeLocationMaster.TypeTarget.None)];
        Assert.NotEmpty(actions);
        foreach (HomeActorActionFreeMaster.Data action in actions)
        {
            HomeLocationMaster.TypeTarget kind = HomeActorActionFreeMaster.GetTypeTarget(action.category);
            HomeMovePoint.Kind[] from = action.conditions == Conditions.ChairOnly
                ? [HomeMovePoint.Kind.Chair]
                : [HomeMovePoint.Kind.Normal, HomeMovePoint.Kind.Chair];
            Assert.True(
                RoomPlans.All.Any(room => room.Fixtures.Any(fixture => fixture.Kind == kind
                    && fixture.Follow.Any(spot => from.Contains(room.Spots[spot].Kind)))),
                $"No room offers \"{action.name}\".");
        }

        foreach (RoomPlan room in RoomPlans.All)
        {
            foreach (Fixture fixture in room.Fixtures.Where(fixture => fixture.Kind != FixtureKinds.Meeting))
            {
                Assert.All(fixture.Follow, spot => Assert.Contains(room.Spots[spot].Kind,
                    (HomeMovePoint.Kind[])[HomeMovePoint.Kind.Normal, HomeMovePoint.Kind.Chair]));
            }
        }
    }

    [Fact]
    public void Each_room_has_its_camera_and_a_point_to_turn_to_for_each_place_before_it()
    {
        HomeLocationCameraMaster.Data[] cameras = AssetTables.Rows<HomeLocationCameraMaster.Data>();
        HomeLocationCameraTargetMaster.Data[] targets = AssetTables.Rows<HomeLocationCameraTargetMaster.Data>();
        foreach (RoomPlan room in RoomPlans.All)
        {
            HomeLocationCameraMaster.Data camera = Assert.Single(cameras, row => row.masterId == room.Location);
            Assert.True(camera.angleYMin < 0 && camera.angleYMax > 0 && camera.fov > 0);
            foreach (Place place in (Place[])[Place.Center, Place.Left, Place.Right])
            {
                HomeLocationCameraTargetMaster.Data[] rows =
                    [.. targets.Where(row => row.groundId == room.Location && row.placeCamera == place)];
                // Without its point, the camera would turn to the middle of the world.
                Assert.NotEqual(Vector3.Zero, Assert.Single(rows, row => row.placeActor == Place.None).target);
            }
        }
    }
}
