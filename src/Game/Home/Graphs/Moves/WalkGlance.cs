namespace Solvaren.Game.Home;

/// <summary>The idol's looks round as she walks, at the camera or the nearest idol (<see cref="NearbyGlance"/>).</summary>
internal sealed class WalkGlance
{
    private Routine? m_yLookNearbyPerson;

    /// <summary>Starts her looking round, on her link's routines, where her link is in the scene.</summary>
    public void Start(HomeActorLink? link, HomeActorManager? manager, HomeActorManager.Data? data)
    {
        if (link != null && link.Entity.ActiveInHierarchy && manager is { } home && data is { } walker)
        {
            m_yLookNearbyPerson = link.StartRoutine(NearbyGlance.yLookNearbyPerson(home, walker));
        }
    }

    /// <summary>Ends her looks round, and where her link is in the scene she looks at nothing.</summary>
    public void Stop(HomeActorLink? link, HomeChara? idol)
    {
        if (m_yLookNearbyPerson == null)
        {
            return;
        }

        m_yLookNearbyPerson.Stop();
        m_yLookNearbyPerson = null;
        if (link != null && link.Entity.ActiveInHierarchy && idol.OrNull() is { } looking)
        {
            looking.SetLookObject(null);
        }
    }
}
