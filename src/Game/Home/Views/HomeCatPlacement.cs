using Solvaren.Engine.Navigation;
using Solvaren.Engine.Physics;
using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Game.Home;

/// <summary>The home's cat in the room built: on its cushion, or now and then riding the robot cleaner.</summary>
internal static class HomeCatPlacement
{
    /// <summary>One time in so many, the cat rides the robot cleaner, on its top.</summary>
    private const int kCatRideChance = 10;

    /// <summary>Metres above the cleaner's middle at which the cat sits.</summary>
    private const float kCatRideHeight = 0.1f;

    /// <summary>
    /// Puts the cat on its cushion in the room, or, now and then, on the robot cleaner, which leaves its cushion free
    /// for the idols.
    /// </summary>
    public static void CreateCat(HomeActorManager manager, HomeBackgroundData ground)
    {
        if (manager.location is not { } location
            || location.GetLocationTargetInfo(location.existCatTargetId) is not { } cushion
            || ResourceManager.Load<Entity>(HomeCharaView.kCatPrefabFile) is not { } template)
        {
            return;
        }

        Entity cat = template.Instantiate()!;
        cat.Name = template.Name;
        Component? vrCat = IHomeVrRig.current?.AttachToCat(cat);
        if (ground.GetInChildren<RobotCleanerController>() is { } robot && Rand.Range(0, kCatRideChance) == 0)
        {
            vrCat.OrNull()?.Enabled = false;
            cat.Transform.SetParent(robot.Transform, keepWorld: false);
            cat.Transform.LocalPosition = new Vector3(0, kCatRideHeight, 0);
            foreach (Collider collider in cat.GetAllInChildren<Collider>(includeInactive: true))
            {
                collider.Enabled = collider.Entity.Name == "cat";
            }

            cat.Get<NavObstacle>().OrNull()?.Enabled = false;
            location.existCatTargetId = -1;
            return;
        }

        cat.Transform.SetParent(ground.Transform);
        cat.Transform.SetPositionAndRotation(cushion.position, cushion.Transform.Rotation);
    }
}
