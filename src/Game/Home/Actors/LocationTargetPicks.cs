using Solvaren.Game.Master;

namespace Solvaren.Game.Home;

/// <summary>The room's targets that an idol may use, and the places from which she uses them.</summary>
internal sealed class LocationTargetPicks(HomeActorLocation location, HomeActorManager? manager)
{
    private readonly List<int> m_validTargets = [];

    // The candidates of a draw, kept for the next.
    private readonly List<int> m_draw = [];

    /// <summary>
    /// The targets that no idol is about to use, nearest the idol first (the room's order between equals).
    /// Reused by the next call.
    /// </summary>
    public IReadOnlyList<int> GetListValidTarget(HomeActorManager.Data record)
    {
        m_validTargets.Clear();
        IReadOnlyList<HomeMoveTarget> targets = location.locationData.OrNull()?.targets ?? [];
        for (int i = 0; i < targets.Count; i++)
        {
            if (!IsTargetChosen(targets[i].id))
            {
                m_validTargets.Add(targets[i].id);
            }
        }

        Vector3 at = record.chara.OrNull()?.Transform.Position ?? Vector3.Zero;
        for (int i = 1; i < m_validTargets.Count; i++)
        {
            int id = m_validTargets[i];
            float distance = Vector3.DistanceSquared(at, location.locationData!.GetTarget(id)!.position);
            int j = i;
            for (; j > 0 && Vector3.DistanceSquared(at, location.locationData!.GetTarget(m_validTargets[j - 1])!.position) > distance; j--)
            {
                m_validTargets[j] = m_validTargets[j - 1];
            }

            m_validTargets[j] = id;
        }

        return m_validTargets;
    }

    /// <summary>
    /// The first of <paramref name="targets"/> of a kind that is free (the cat's only where the cat lies) with a place
    /// among <paramref name="positions"/> from which the idol may use it: a chair nobody is kept from for a seated
    /// action, and one she may walk to.
    /// </summary>
    /// <returns>Whether one was found; the target and the place are -1 otherwise.</returns>
    public bool GetLocationTargetPosition(
        HomeActorManager.Data record, HomeLocationMaster.TypeTarget type, HomeActorActionNormalMaster.Conditions conditions,
        IReadOnlyList<int> positions, IReadOnlyList<int> targets, out int targetIdx, out int targetPos)
    {
        foreach (int id in targets)
        {
            if (location.GetLocationTargetInfo(id) is not { } target || target.type != type || location.IsTargetNG(id, 0)
                || (type == HomeLocationMaster.TypeTarget.Cat && id != location.existCatTargetId))
            {
                continue;
            }

            foreach (int point in target.followPointId)
            {
                bool isSeat = conditions != HomeActorActionNormalMaster.Conditions.ChairOnly
                    || (location.GetPoint(point) is { } place && place.IsChair() && !location.IsPositionSitNG(point, 0));
                if (Contains(positions, point) && isSeat && location.IsMovePos(point, record) && !location.IsFaceHidden(point))
                {
                    (targetIdx, targetPos) = (id, point);
                    return true;
                }
            }
        }

        (targetIdx, targetPos) = (-1, -1);
        return false;
    }

    /// <summary>
    /// A free target of a kind, drawn at random, and one of its places drawn among those that nobody holds or is kept
    /// from sitting on, and that are not among <paramref name="ngPositions"/>.
    /// </summary>
    /// <returns>Whether one was found; the target and the place are -1 otherwise.</returns>
    public bool GetLocationTargetPositionAll(
        HomeLocationMaster.TypeTarget type, out int targetIdx, out int targetPos, IReadOnlyList<int> ngPositions)
    {
        List<HomeMoveTarget> shuffled = [.. location.locationData.OrNull()?.targets ?? []];
        for (int i = shuffled.Count - 1; i > 0; i--)
        {
            int j = Rand.Range(0, i + 1);
            (shuffled[i], shuffled[j]) = (shuffled[j], shuffled[i]);
        }

        foreach (HomeMoveTarget target in shuffled)
        {
            if (target.type != type || location.IsTargetNG(target.id, 0))
            {
                continue;
            }

            m_draw.Clear();
            foreach (int point in target.followPointId)
            {
                if (!Contains(ngPositions, point) && location.IsMovePos(point, 0) && !location.IsPositionSitNG(point, 0)
                    && !location.IsFaceHidden(point))
                {
                    m_draw.Add(point);
                }
            }

            if (m_draw.Count > 0)
            {
                (targetIdx, targetPos) = (target.id, m_draw[Rand.Range(0, m_draw.Count)]);
                return true;
            }
        }

        (targetIdx, targetPos) = (-1, -1);
        return false;
    }

    private bool IsTargetChosen(int id)
    {
        IReadOnlyList<HomeActorManager.Data> records = manager?.list ?? [];
        for (int i = 0; i < records.Count; i++)
        {
            if (records[i].nextActionTargetId == id)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Contains(IReadOnlyList<int> list, int value)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] == value)
            {
                return true;
            }
        }

        return false;
    }
}
