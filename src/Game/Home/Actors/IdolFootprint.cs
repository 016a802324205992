using Solvaren.Engine.Navigation;

namespace Solvaren.Game.Home;

/// <summary>
/// The floor that an idol takes where she stays: an obstacle that the others walk round, with her own walking off
/// meanwhile, so that her footprint does not push her.
/// </summary>
internal static class IdolFootprint
{
    /// <summary>The side of a seated idol's square, in metres.</summary>
    private const float kSeatedSide = 0.4f;

    /// <summary>The side of a standing idol's square, in metres.</summary>
    private const float kStandingSide = 0.6f;

    /// <summary>A lying idol's length and width, in metres.</summary>
    private const float kLyingLength = 1.5f;
    private const float kLyingWidth = 0.5f;

    /// <summary>Every footprint's height, in metres.</summary>
    private const float kHeight = 1f;

    /// <summary>How long she stands still after a turn before the floor is cut again, in seconds.</summary>
    private const float kStillSeconds = 0.1f;

    public static void Take(HomeChara idol, HomeActorLocation.TypeObstacle type)
    {
        NavObstacle? obstacle = idol.Get<NavObstacle>().OrNull();
        Vector3 size = type switch
        {
            HomeActorLocation.TypeObstacle.Small => new Vector3(kSeatedSide, kHeight, kSeatedSide),
            HomeActorLocation.TypeObstacle.Big => new Vector3(kStandingSide, kHeight, kStandingSide),
            _ => new Vector3(kLyingLength, kHeight, kLyingWidth),
        };
        if (obstacle == null)
        {
            // A turn where she stands cuts the floor again once, when she has turned.
            obstacle = idol.Entity.Add<NavObstacle>();
            (obstacle.CarveOnlyStationary, obstacle.CarvingTimeToStationary) = (true, kStillSeconds);
        }

        if (obstacle.Size != size)
        {
            (obstacle.Size, obstacle.Center) = (size, new Vector3(0f, size.Y / 2f, 0f));
            obstacle.Refresh();
        }

        // She leaves the floor before it closes.
        idol.actorMove.SetAgentDisable();

        obstacle.Enabled = true;
    }

    public static void Free(HomeChara idol)
    {
        // The floor opens under her before she walks on it again.
        if (idol.Get<NavObstacle>().OrNull() is { } obstacle)
        {
            obstacle.Enabled = false;
        }

        idol.actorMove.SetAgentEnable();
    }
}
