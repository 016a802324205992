using Solvaren.Content.Home.Rooms;
using Solvaren.Content.Tables;
using Solvaren.Game.Home;
using Solvaren.Game.Master;

namespace Solvaren.Content.Tests.Home;

public sealed class RoomLocationTests : EngineFixture
{
    /// <summary>
    /// The places table says of each room what the built room says of its places: where each stands and what it is,
    /// so that the idols dealt to a room before it is built fit it, and four live in each.
    /// </summary>
    [Fact]
    public void The_places_table_agrees_with_each_built_room()
    {
        HomeLocationMaster.Data[] rows = AssetTables.Rows<HomeLocationMaster.Data>();
        HomeLocationMaster.Set(HomeLocationMaster.Create(rows));
        try
        {
            foreach (RoomPlan written in RoomPlans.All)
            {
                HomeLocationMaster.Data row = Assert.Single(rows, row => row.groundId == written.Location);
                Entity built = RoomBuilder.Build(written, TimeOfDay.All[0], written.Location);
                HomeBackgroundData room = built.Get<HomeBackgroundData>()!;
                Assert.Equal(room.points.Count, row.point.Length);
                foreach (HomeMovePoint point in room.points)
                {
                    Assert.Equal(point.position, row.point[point.id].position);
                    Assert.Equal(point.flag, row.point[point.id].flag);
                }

                Assert.Equal(HomeActorManager.kMaxCountActor, HomeActorLocation.GetLocationMax(written.Location));
            }
        }
        finally
        {
            HomeLocationMaster.Set(null);
        }
    }
}
