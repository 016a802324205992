using Solvaren.Content.Tables;
using Solvaren.Game.Home;
using Solvaren.Game.Master;

namespace Solvaren.Content.Home.Rooms;

/// <summary>
/// Each room's places for idols as a table, so that the home knows how many idols each room takes before it is built:
/// the places as the room lays them out, with the flags of their kinds.
/// </summary>
public sealed class RoomLocations : RowSource
{
    public override IEnumerable<IRecordKey> Rows() => RoomPlans.All.Select(written =>
    {
        RoomPlan plan = written.Mirrored();
        return new HomeLocationMaster.Data
        {
            groundId = plan.Location,
            point = [.. plan.Spots.Select(spot => new HomeLocationMaster.Info
            {
                position = new(spot.X, 0, spot.Z),
                angle = new(0, spot.Yaw, 0),
                flag = RoomBuilder.FreeActionFlag(spot.Kind) | KindFlag(spot.Kind),
            })],
        };
    });

    private static uint KindFlag(HomeMovePoint.Kind kind) => kind switch
    {
        HomeMovePoint.Kind.Chair => HomeLocationMaster.FLAG_CHAIR,
        HomeMovePoint.Kind.Outside => HomeLocationMaster.FLAG_OUTSIDE,
        _ => 0,
    };
}
