using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>What a walking idol looks at: the camera when it is near, else the nearest idol near enough.</summary>
internal static class NearbyGlance
{
    /// <summary>Seconds between her looks round.</summary>
    private const float kLookInterval = 0.2f;

    /// <summary>Metres within which she looks at the camera, and at another idol.</summary>
    private const float kLookCameraDistance = 9f;
    private const float kLookPersonDistance = 6f;

    private static readonly object s_lookInterval = WaitFor.Seconds(kLookInterval);

    public static IEnumerator yLookNearbyPerson(HomeActorManager home, HomeActorManager.Data data)
    {
        while (true)
        {
            yield return s_lookInterval;
            if (data.chara.OrNull() is not { } idol)
            {
                yield break;
            }

            idol.SetLookObject(GetLookTarget(home, data, idol.Transform.Position));
        }
    }

    /// <summary>The camera when it is near, else the look point of the nearest idol near enough, else none.</summary>
    private static Transform? GetLookTarget(HomeActorManager home, HomeActorManager.Data data, Vector3 position)
    {
        Transform? camera = Work.homeData.cameraTrans;
        if (camera != null && Vector3.DistanceSquared(camera.Position, position) < kLookCameraDistance * kLookCameraDistance)
        {
            return camera;
        }

        Transform? target = null;
        float nearest = kLookPersonDistance * kLookPersonDistance;
        foreach (HomeActorManager.Data other in home.list)
        {
            if (other != data && other.chara.OrNull() is { } person
                && Vector3.DistanceSquared(person.Transform.Position, position) is var distance && distance < nearest)
            {
                (nearest, target) = (distance, person.transformLookMySelf);
            }
        }

        return target;
    }
}
