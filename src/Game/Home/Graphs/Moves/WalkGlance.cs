using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>
/// The idol's look round as she walks: every 0.2 s she looks at the camera when it is near, else at the nearest idol
/// near enough, else at nothing.
/// </summary>
internal sealed class WalkGlance
{
    /// <summary>Seconds between looks round.</summary>
    private const float kLookInterval = 0.2f;

    /// <summary>Metres within which the camera, or an idol, is looked at.</summary>
    private const float kLookCameraDistance = 9f;
    private const float kLookPersonDistance = 6f;

    private static readonly object s_lookInterval = WaitFor.Seconds(kLookInterval);

    private Routine? m_yLookNearbyPerson;

    /// <summary>Starts her looking round, when her link's entity is active; a look already running stops first.</summary>
    public void Start(HomeActorLink? link)
    {
        Stop(link);
        if (link != null && link.Entity.ActiveInHierarchy)
        {
            m_yLookNearbyPerson = link.StartRoutine(yLookNearbyPerson(link));
        }
    }

    /// <summary>Stops her looking round, and she looks at nothing.</summary>
    public void Stop(HomeActorLink? link)
    {
        if (m_yLookNearbyPerson == null)
        {
            return;
        }

        m_yLookNearbyPerson.Stop();
        m_yLookNearbyPerson = null;
        if (link != null && link.Entity.ActiveInHierarchy && link.data.chara.OrNull() is { } idol)
        {
            idol.SetLookObject(null);
        }
    }

    private static IEnumerator yLookNearbyPerson(HomeActorLink link)
    {
        if (link.manager is not { } home || link.data is not { } data)
        {
            yield break;
        }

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
