using Solvaren.Content.Tables;
using Solvaren.Game.Master;
using Place = Solvaren.Game.Master.HomeLocationCameraTargetMaster.Place;

namespace Solvaren.Content.Home.Rooms;

/// <summary>
/// Each room's camera: where it stands, before the room's open side and a little above an idol's eyes, how far a
/// watching player may turn it (yaw either way, pitch down and up) and slide it, and, for each of the three places
/// before it that it turns to (the navigator's spot in the middle, the front spots to her left and right), the point it
/// looks at and where the idols at those spots look: at the lens.
/// </summary>
public sealed class RoomCameras : RowSource
{
    /// <summary>Metres above the floor of the lens, and of the chest of an idol at a front spot.</summary>
    public const float LensHeight = 2.35f;
    private const float ChestHeight = 1.1f;

    /// <summary>Metres of the lens back from the room's open side.</summary>
    public const float LensBack = 3.4f;

    /// <summary>
    /// Degrees: the field of view and the turns allowed from the lens's level look; and metres of the slide at the
    /// yaw's limits. A lens tilted down would put the idol whose menu is open under her menu's card.
    /// </summary>
    private const float Fov = 40f;
    private const float YawLimit = 25f;
    private const float PitchDown = -8f;
    private const float PitchUp = 12f;
    private const float Slide = 0.5f;

    public override IEnumerable<IRecordKey> Rows() => RoomPlans.All.SelectMany(RowsOf);

    /// <summary>Where the lens stands in the room as it is built, looking into it (a yaw of 180).</summary>
    public static Vector3 Lens(RoomPlan plan) => new(plan.Size.X / 2, LensHeight, plan.Size.Y + LensBack);

    private static IEnumerable<IRecordKey> RowsOf(RoomPlan written)
    {
        RoomPlan plan = written.Mirrored();
        Vector3 lens = Lens(plan);
        yield return new HomeLocationCameraMaster.Data
        {
            masterId = plan.Location,
            cameraPosition = lens,
            cameraAngle = new(0, 180, 0),
            fov = Fov,
            angleYMin = -YawLimit,
            angleYMax = YawLimit,
            angleXMin = PitchDown,
            angleXMax = PitchUp,
            moveDistance = Slide,
        };

        (Place Place, int Spot)[] fronts = [(Place.Center, 0), (Place.Left, 1), (Place.Right, 2)];
        foreach ((Place camera, int spot) in fronts)
        {
            Spot front = plan.Spots[spot];
            yield return Row(plan, camera, Place.None, new(front.X, ChestHeight, front.Z));
            foreach ((Place idol, _) in fronts)
            {
                yield return Row(plan, camera, idol, lens);
            }
        }
    }

    private static HomeLocationCameraTargetMaster.Data Row(RoomPlan plan, Place camera, Place idol, Vector3 target) =>
        new() { groundId = plan.Location, placeCamera = camera, placeActor = idol, target = target };
}
