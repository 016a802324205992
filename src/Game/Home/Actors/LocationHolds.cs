namespace Solvaren.Game.Home;

/// <summary>
/// What the room's places, chairs and targets are held for, rebuilt from the idols' records before an idol chooses;
/// the places that are the same spot; and the places kept from everybody until the room changes.
/// </summary>
internal sealed class LocationHolds(HomeActorLocation location)
{
    /// <summary>For a place, the others that are the same spot.</summary>
    private readonly Dictionary<int, List<int>> m_dicLocationNG = [];

    // What is held, rebuilt by Update from the idols' records: places, chairs and targets, each with the idols (as a
    // mask of their bits) for whom it stays free. Actor 0 holds for everybody.
    private readonly Dictionary<int, int> m_dicNgPos = [];
    private readonly Dictionary<int, int> m_dicNgPosSit = [];
    private readonly Dictionary<int, int> m_dicNgTarget = [];

    /// <summary>Places held for everybody until the room changes.</summary>
    private readonly List<int> m_listNgPosKeep = [];

    /// <summary>Whether anybody holds the place, or a target in use keeps it.</summary>
    public bool IsBlock(int id) => m_dicNgPos.ContainsKey(id);

    /// <summary>
    /// Whether the place is kept from the idol: by its entry when it has one, else, when asked, by its chair's.
    /// </summary>
    public bool IsPositionNG(int id, int actorId, bool isCheckSitPos) =>
        m_dicNgPos.TryGetValue(id, out int mask) ? !IsNgFlagActor(actorId, mask)
            : isCheckSitPos && IsPositionSitNG(id, actorId);

    /// <summary>Whether sitting on the place is kept from the idol; for actor 0, from anybody.</summary>
    public bool IsPositionSitNG(int id, int actorId) => IsBlocked(m_dicNgPosSit, id, actorId);

    /// <summary>Whether the target is kept from the idol; for actor 0, from anybody.</summary>
    public bool IsTargetNG(int id, int actorId) => IsBlocked(m_dicNgTarget, id, actorId);

    public static int GetNgFlagActor(int actorId) => actorId < 1 ? 0 : 1 << (actorId % 32);

    public static bool IsNgFlagActor(int actorId, int mask) => (mask & GetNgFlagActor(actorId)) != 0;

    /// <summary>Holds the place for the idol, and every place that is the same spot.</summary>
    public void AddNgPosition(int id, int actorId)
    {
        if (id < 0)
        {
            return;
        }

        AddNgPositionSub(id, actorId);
        if (m_dicLocationNG.TryGetValue(id, out List<int>? same))
        {
            foreach (int other in same)
            {
                AddNgPositionSub(other, actorId);
            }
        }
    }

    /// <summary>Holds the place alone for the idol.</summary>
    public void AddNgPositionSub(int id, int actorId) => Add(m_dicNgPos, id, actorId);

    public void AddNgPositionSit(int id, int actorId) => Add(m_dicNgPosSit, id, actorId);

    /// <summary>Keeps the target for the idol, and the targets that it shuts out.</summary>
    public void AddNgTarget(int id, int actorId)
    {
        if (location.GetLocationTargetInfo(id) is not { } target)
        {
            return;
        }

        AddNgTargetSub(id, actorId);
        foreach (int other in target.ngTargetId)
        {
            AddNgTargetSub(other, actorId);
        }
    }

    public void AddNgTargetSub(int id, int actorId) => Add(m_dicNgTarget, id, actorId);

    /// <summary>Notes <paramref name="other"/> as the same spot as <paramref name="id"/>.</summary>
    public void AddNgPositionRoot(int id, int other)
    {
        if (!m_dicLocationNG.TryGetValue(id, out List<int>? same))
        {
            m_dicLocationNG[id] = same = [];
        }

        if (!same.Contains(other))
        {
            same.Add(other);
        }
    }

    /// <summary>The places that are the same spot as <paramref name="id"/>; none when there are none.</summary>
    public int[]? GetNgPositionRoot(int id) => m_dicLocationNG.TryGetValue(id, out List<int>? same) ? [.. same] : null;

    public bool IsNgPositionRoot(int id, int other) =>
        m_dicLocationNG.TryGetValue(id, out List<int>? same) && same.Contains(other);

    /// <summary>Keeps the place from everybody until the room changes.</summary>
    public void SetNgPositionId(int id)
    {
        if (!m_listNgPosKeep.Contains(id))
        {
            m_listNgPosKeep.Add(id);
        }
    }

    public void UpdateNgPosition(HomeActorManager home)
    {
        m_dicNgPos.Clear();
        m_dicNgPosSit.Clear();
        if (home.actorDuet.duetInfo is { } duet)
        {
            AddNgPosition(duet.positionId, duet.actorMain);
            AddNgPosition(duet.positionId, duet.actorSide);
            if (location.GetLocationTargetInfo(duet.targetId) is { } meeting)
            {
                Hold(meeting, 0);
            }
        }

        if (location.GetLocationTargetInfo(location.existCatTargetId) is { } cat)
        {
            foreach (int id in cat.noSitPointId)
            {
                AddNgPositionSit(id, 0);
            }
        }

        foreach (int id in m_listNgPosKeep)
        {
            AddNgPosition(id, 0);
        }

        for (int i = 0; i < home.list.Count; i++)
        {
            HomeActorManager.Data record = home.list[i];
            if (location.GetLocationTargetInfo(record.nextActionTargetId) is { } used)
            {
                Hold(used, record.actorId);
            }

            HoldPlace(record.positionId, record.actorId);
            HoldPlace(record.nextPositionId, record.actorId);
            HoldPlace(record.prevPositionId, record.actorId);
            HoldPlace(record.keepPositionId, record.actorId);
        }
    }

    public void UpdateNgTarget(HomeActorManager home)
    {
        m_dicNgTarget.Clear();
        for (int i = 0; i < home.list.Count; i++)
        {
            if (home.list[i].nextActionTargetId >= 0)
            {
                AddNgTarget(home.list[i].nextActionTargetId, home.list[i].actorId);
            }
        }
    }

    /// <summary>
    /// A place of the room that an idol stands at or goes to is hers. So is a way out: ours stand in sight, by the
    /// door, where one who goes out fades, and one who walks there meanwhile would walk into her.
    /// </summary>
    private void HoldPlace(int id, int actorId)
    {
        if (id >= 0 && location.GetPoint(id) != null)
        {
            AddNgPosition(id, actorId);
        }
    }

    /// <summary>Whether an entry keeps the idol off: it exists and her bit is not in its mask.</summary>
    private static bool IsBlocked(Dictionary<int, int> map, int id, int actorId) =>
        map.TryGetValue(id, out int mask) && !IsNgFlagActor(actorId, mask);

    private static void Add(Dictionary<int, int> map, int id, int actorId) =>
        map[id] = map.GetValueOrDefault(id) | GetNgFlagActor(actorId);

    /// <summary>A target in use holds its places and its chairs for the idols of the mask.</summary>
    private void Hold(HomeMoveTarget target, int actorId)
    {
        foreach (int id in target.followPointId)
        {
            AddNgPosition(id, actorId);
        }

        foreach (int id in target.noSitPointId)
        {
            AddNgPositionSit(id, actorId);
        }
    }

    /// <summary>A new room: its same spots and kept places are forgotten.</summary>
    public void ClearRoom()
    {
        m_dicLocationNG.Clear();
        m_listNgPosKeep.Clear();
    }
}
