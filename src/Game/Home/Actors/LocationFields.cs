using Solvaren.Engine.Navigation;
using Solvaren.Game.Core;

namespace Solvaren.Game.Home;

/// <summary>
/// The floor kept clear round whom the room's idols must not walk through: one box for each actor id, carved out of the
/// floor while it is enabled; id 0 is the player's own place before the room.
/// </summary>
internal sealed class LocationFields
{
    /// <summary>The actor id under which the player's place is kept.</summary>
    public const int kPlayerActorId = 0;

    /// <summary>A new box's side and height, in metres.</summary>
    private const float kSide = 0.7f;
    private const float kHeight = 1f;

    /// <summary>How long a box stands still before the floor is cut again, in seconds.</summary>
    private const float kStillSeconds = 0.1f;

    private readonly Dictionary<int, NavObstacle> m_dicActorField = [];

    /// <summary>
    /// The actor's box; one is made under <paramref name="root"/> when there is none and it is to be active, and a box
    /// whose object was put away comes back then.
    /// </summary>
    public NavObstacle? GetNavMeshObstacle(int actorId, Transform? root, bool isActive)
    {
        if (m_dicActorField.TryGetValue(actorId, out NavObstacle? field) && field.OrNull() is { } kept)
        {
            if (isActive && !kept.Entity.ActiveSelf)
            {
                kept.Entity.SetActive(true);
            }

            return kept;
        }

        if (!isActive)
        {
            return null;
        }

        var made = new Entity($"actor{actorId}_field", root).Add<NavObstacle>();
        (made.Size, made.Center) = (new Vector3(kSide, kHeight, kSide), new Vector3(0f, kHeight / 2f, 0f));
        (made.CarveOnlyStationary, made.CarvingTimeToStationary) = (true, kStillSeconds);
        m_dicActorField[actorId] = made;
        return made;
    }

    /// <summary>The player's box moves to her place, on the floor, and is carved out there.</summary>
    public void SetPlayerField(Vector3 position)
    {
        NavObstacle field = GetNavMeshObstacle(kPlayerActorId, SceneManager.sceneRoot, true)!;
        field.Transform.Position = position with { Y = 0f };
        field.Enabled = true;
    }

    /// <summary>The actor's box is forgotten, and cuts the floor no more.</summary>
    public void RemoveActorField(int actorId)
    {
        if (m_dicActorField.Remove(actorId, out NavObstacle? field))
        {
            field.OrNull()?.Destroy();
        }
    }

    /// <summary>A room change puts every box away; each comes back when it is next asked for.</summary>
    public void Deactivate()
    {
        foreach (NavObstacle field in m_dicActorField.Values)
        {
            field.OrNull()?.Entity.SetActive(false);
        }
    }

    public void DestroyAll()
    {
        foreach (NavObstacle field in m_dicActorField.Values)
        {
            field.OrNull()?.Entity.Destroy();
        }

        m_dicActorField.Clear();
    }
}
