using Solvaren.Engine.Navigation;
using Solvaren.Game.Master;

namespace Solvaren.Game.Home;

/// <summary>
/// The room's places for idols, and which of them an idol has taken or is on her way to. Besides the room's own
/// places it keeps the spots made for duets beside its meeting points, under keys of their own. It also knows what
/// the idols use in the room (targets) and from where: a target in use holds its places for its user, keeps others
/// off its chairs and off the targets it shuts out; the cat's cushion keeps idols off the chairs beside it.
/// </summary>
/// <param name="manager">Whose idols' records tell which targets are in use; none for a room without idols.</param>
public sealed class HomeActorLocation(HomeBackgroundData data, HomeActorManager? manager = null)
{
    /// <summary>Metres and degrees within which two spots are the same.</summary>
    private const float kSameSpot = 0.01f;

    /// <summary>Metres that a valid place lies at least from the idol's own.</summary>
    private const float kValidDistance = 2f;

    private readonly Dictionary<int, int> m_takenBy = [];
    private readonly Dictionary<int, HomeMovePoint> m_extra = [];

    /// <summary>The idol out by each way out of the room; -1 once she is back.</summary>
    private readonly Dictionary<int, int> m_outsideActor = [];

    // What the targets in use hold, rebuilt by Update: places and chairs by point, targets by target, each with the
    // idols (as a mask of their bits) for whom it stays free.
    private readonly Dictionary<int, int> m_ngPosition = [];
    private readonly Dictionary<int, int> m_ngPositionSit = [];
    private readonly Dictionary<int, int> m_ngTarget = [];

    // The candidates of a draw, kept for the next.
    private readonly List<int> m_draw = [];
    private readonly List<int> m_validTargets = [];
    private readonly List<HomeMovePoint> m_valid = [];
    private readonly List<int> m_validIds = [];
    private Entity? m_extraRoot;

    /// <summary>The target on which the room's cat lies, drawn among its cat targets; -1 for none, or while it rides.</summary>
    public int existCatTargetId { get; set; } = DrawCatTarget(data);

    public HomeMovePoint? GetPoint(int id) =>
        id < 0 ? null : m_extra.TryGetValue(id, out HomeMovePoint? extra) ? extra : data.GetPoint(id);

    public HomeMoveTarget? GetLocationTargetInfo(int id) => id < 0 ? null : data.GetTarget(id);

    public bool IsBlock(int id) => m_takenBy.ContainsKey(id) || m_ngPosition.ContainsKey(id);

    /// <summary>Whether the place is there and nobody but the idol holds it, nor a target in use of another.</summary>
    public bool IsMovePos(int id, int actorId) =>
        GetPoint(id) != null && (!m_takenBy.TryGetValue(id, out int holder) || holder == actorId)
        && !IsBlocked(m_ngPosition, id, actorId);

    /// <summary>Whether sitting on the place is kept from the idol; for actor 0, from anybody.</summary>
    public bool IsPositionSitNG(int id, int actorId) => IsBlocked(m_ngPositionSit, id, actorId);

    /// <summary>Whether the target is kept from the idol; for actor 0, from anybody.</summary>
    public bool IsTargetNG(int id, int actorId) => IsBlocked(m_ngTarget, id, actorId);

    /// <summary>An idol's bit in the masks of the blocked entries; none for actor 0 and below.</summary>
    public static int GetNgFlagActor(int actorId) => actorId < 1 ? 0 : 1 << (actorId % 32);

    public static bool IsNgFlagActor(int actorId, int mask) => (mask & GetNgFlagActor(actorId)) != 0;

    /// <summary>
    /// Rebuilds what the targets in use hold from the idols' records: the chosen duet's place is kept for its pair, its
    /// target's places and chairs from all others; the cat's keeps its chairs from all; each target an idol is about to use keeps its places and chairs, and
    /// itself and the targets it shuts out, for her. Called before an idol chooses.
    /// </summary>
    public void Update()
    {
        m_ngPosition.Clear();
        m_ngPositionSit.Clear();
        m_ngTarget.Clear();
        if (manager == null)
        {
            return;
        }

        if (manager.actorDuet.duetInfo is { } duet)
        {
            Add(m_ngPosition, duet.positionId, duet.actorMain);
            Add(m_ngPosition, duet.positionId, duet.actorSide);
            if (GetLocationTargetInfo(duet.targetId) is { } meeting)
            {
                Hold(meeting, 0);
            }
        }

        if (GetLocationTargetInfo(existCatTargetId) is { } cat)
        {
            foreach (int id in cat.noSitPointId)
            {
                Add(m_ngPositionSit, id, 0);
            }
        }

        for (int i = 0; i < manager.list.Count; i++)
        {
            HomeActorManager.Data record = manager.list[i];
            if (GetLocationTargetInfo(record.nextActionTargetId) is { } used)
            {
                Hold(used, record.actorId);
                Add(m_ngTarget, used.id, record.actorId);
                foreach (int other in used.ngTargetId)
                {
                    Add(m_ngTarget, other, record.actorId);
                }
            }
        }
    }

    /// <summary>
    /// The targets that no idol is about to use, nearest the idol first (the room's order between equals).
    /// Reused by the next call.
    /// </summary>
    public IReadOnlyList<int> GetListValidTarget(HomeActorManager.Data record)
    {
        m_validTargets.Clear();
        for (int i = 0; i < data.targets.Count; i++)
        {
            if (!IsTargetChosen(data.targets[i].id))
            {
                m_validTargets.Add(data.targets[i].id);
            }
        }

        Vector3 at = record.chara.OrNull()?.Transform.Position ?? Vector3.Zero;
        for (int i = 1; i < m_validTargets.Count; i++)
        {
            int id = m_validTargets[i];
            float distance = Vector3.DistanceSquared(at, data.GetTarget(id)!.position);
            int j = i;
            for (; j > 0 && Vector3.DistanceSquared(at, data.GetTarget(m_validTargets[j - 1])!.position) > distance; j--)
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
            if (GetLocationTargetInfo(id) is not { } target || target.type != type || IsTargetNG(id, 0)
                || (type == HomeLocationMaster.TypeTarget.Cat && id != existCatTargetId))
            {
                continue;
            }

            foreach (int point in target.followPointId)
            {
                bool isSeat = conditions != HomeActorActionNormalMaster.Conditions.ChairOnly
                    || (GetPoint(point) is { } place && place.IsChair() && !IsPositionSitNG(point, 0));
                if (Contains(positions, point) && isSeat && IsMovePos(point, record.actorId))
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
        List<HomeMoveTarget> shuffled = [.. data.targets];
        for (int i = shuffled.Count - 1; i > 0; i--)
        {
            int j = Rand.Range(0, i + 1);
            (shuffled[i], shuffled[j]) = (shuffled[j], shuffled[i]);
        }

        foreach (HomeMoveTarget target in shuffled)
        {
            if (target.type != type || IsTargetNG(target.id, 0))
            {
                continue;
            }

            m_draw.Clear();
            foreach (int point in target.followPointId)
            {
                if (!Contains(ngPositions, point) && IsMovePos(point, 0) && !IsPositionSitNG(point, 0))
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

    /// <summary>Takes a place for an idol, giving up whichever she held before.</summary>
    public void Take(int actorId, int id)
    {
        Release(actorId);
        if (id >= 0)
        {
            m_takenBy[id] = actorId;
        }
    }

    public void Release(int actorId)
    {
        foreach ((int id, int holder) in m_takenBy)
        {
            if (holder == actorId)
            {
                m_takenBy.Remove(id);
            }
        }
    }

    /// <summary>A free place of the back of the room (not a front spot nor outside), or -1 when all are taken.</summary>
    public int DrawFree(int exceptId) => Draw(exceptId, outside: false);

    /// <summary>A way out of the room that nobody holds, drawn at random; -1 when there is none.</summary>
    public int DrawFreeOutside() => Draw(-1, outside: true);

    /// <summary>The places of the back of the room that nobody holds, in the room's order.</summary>
    public IEnumerable<HomeMovePoint> GetFreePoints() => data.points.Where(point => IsFree(point, outside: false));

    private int Draw(int exceptId, bool outside)
    {
        m_draw.Clear();
        foreach (HomeMovePoint point in data.points)
        {
            if (point.id != exceptId && IsFree(point, outside))
            {
                m_draw.Add(point.id);
            }
        }

        return m_draw.Count == 0 ? -1 : m_draw[Rand.Range(0, m_draw.Count)];
    }

    private bool IsFree(HomeMovePoint point, bool outside) =>
        !IsBlock(point.id) && (outside
            ? point.kind == HomeMovePoint.Kind.Outside
            : point.kind is HomeMovePoint.Kind.Normal or HomeMovePoint.Kind.Chair);

    /// <summary>
    /// The places of the back of the room, and its ways out for one who is in, that the idol may walk to now: nobody
    /// else holds them, and each but the one she stands at lies at least <see cref="kValidDistance"/> from it. In
    /// random order, or nearest her first. Reused by the next call.
    /// </summary>
    public IReadOnlyList<int> GetListValidPosition(HomeActorManager.Data record, bool isSortDistance)
    {
        Vector3? current = GetPoint(record.positionId)?.position;
        List<HomeMovePoint> valid = m_valid;
        valid.Clear();
        for (int index = 0; index < data.points.Count; index++)
        {
            HomeMovePoint point = data.points[index];
            bool isHeldByOther = !IsMovePos(point.id, record.actorId);
            bool isFar = point.id == record.positionId || current is not { } from
                || Vector3.Distance(from, point.position) >= kValidDistance;
            bool isKind = point.kind is HomeMovePoint.Kind.Normal or HomeMovePoint.Kind.Chair
                || (point.kind == HomeMovePoint.Kind.Outside && !record.isOutside);
            if (isKind && !isHeldByOther && isFar)
            {
                valid.Add(point);
            }
        }

        if (isSortDistance)
        {
            Vector3 at = record.chara.OrNull()?.Transform.Position ?? current ?? Vector3.Zero;
            valid.Sort((a, b) => Vector3.DistanceSquared(at, a.position).CompareTo(Vector3.DistanceSquared(at, b.position)));
        }
        else
        {
            for (int i = valid.Count - 1; i > 0; i--)
            {
                int j = Rand.Range(0, i + 1);
                (valid[i], valid[j]) = (valid[j], valid[i]);
            }
        }

        m_validIds.Clear();
        foreach (HomeMovePoint point in valid)
        {
            m_validIds.Add(point.id);
        }

        return m_validIds;
    }

    /// <summary>The footprints of an idol's navigation obstacle.</summary>
    public enum TypeObstacle
    {
        /// <summary>0.4 m square, seated.</summary>
        Small,

        /// <summary>0.6 m square, standing.</summary>
        Big,

        /// <summary>1.5 by 0.5 m, lying.</summary>
        Coffin,
    }

    /// <summary>
    /// Makes the others walk round the idol where she stands (her own walking is off meanwhile, so that her footprint
    /// does not push her), or no longer.
    /// </summary>
    public static void SetActorField(HomeActorManager.Data? record, bool isActive, TypeObstacle type)
    {
        if (record?.chara.OrNull() is not { } idol)
        {
            return;
        }

        NavAgent? walker = idol.Get<NavAgent>().OrNull();
        NavObstacle? obstacle = idol.Get<NavObstacle>().OrNull();
        if (!isActive)
        {
            // The floor opens under her before she walks on it again.
            if (obstacle != null)
            {
                obstacle.Enabled = false;
            }

            if (walker != null)
            {
                walker.Enabled = true;
            }

            return;
        }

        Vector3 size = type switch
        {
            TypeObstacle.Small => new Vector3(0.4f, 1f, 0.4f),
            TypeObstacle.Big => new Vector3(0.6f, 1f, 0.6f),
            _ => new Vector3(1.5f, 1f, 0.5f),
        };
        if (obstacle == null)
        {
            // A turn where she stands cuts the floor again once, when she has turned.
            obstacle = idol.Entity.Add<NavObstacle>();
            (obstacle.CarveOnlyStationary, obstacle.CarvingTimeToStationary) = (true, 0.1f);
        }

        if (obstacle.Size != size)
        {
            (obstacle.Size, obstacle.Center) = (size, new Vector3(0f, size.Y / 2f, 0f));
            obstacle.Refresh();
        }

        // She leaves the floor before it closes.
        if (walker != null)
        {
            walker.Enabled = false;
        }

        obstacle.Enabled = true;
    }

    /// <summary>The same for an idol's free action: seated on a chair, lying elsewhere.</summary>
    public static void SetActorFreeActionField(HomeActorManager.Data? record, bool isActive, bool isChair) =>
        SetActorField(record, isActive, isChair ? TypeObstacle.Small : TypeObstacle.Coffin);

    /// <summary>Whether a place suits a free action of a category, by its flags; for a seated one, nobody is kept off it.</summary>
    public bool IsLocationFlag(int pos, int category) =>
        GetPoint(pos) is { } point && HomeActorActionFreeMaster.IsLocationFlag(category, point.flag)
        && (!HomeActorActionFreeMaster.IsLocationSit(category) || !IsPositionSitNG(pos, 0));

    /// <summary>Whether nobody is out by a way out of the room.</summary>
    public bool IsEmptyOutside(int id) => !m_outsideActor.TryGetValue(id, out int actorId) || actorId < 1;

    /// <summary>Notes the idol as out by a way out of the room.</summary>
    public void SetOutsideActor(int id, int actorId) => m_outsideActor[id] = actorId;

    /// <summary>The idol is out by no way out any more.</summary>
    public void RemoveActorOutside(int actorId)
    {
        foreach ((int id, int holder) in m_outsideActor)
        {
            if (holder == actorId)
            {
                m_outsideActor[id] = -1;
                return;
            }
        }
    }

    /// <summary>
    /// Keeps a spot under <paramref name="key"/>, or under the key of an equal spot that is kept already.
    /// </summary>
    public void SetLocationInfo(ref int key, Vector3 position, Vector3 angles)
    {
        foreach ((int id, HomeMovePoint spot) in m_extra)
        {
            if (Vector3.Distance(spot.position, position) < kSameSpot && MathF.Abs(spot.angles.Y - angles.Y) < kSameSpot)
            {
                key = id;
                return;
            }
        }

        m_extraRoot = m_extraRoot.OrNull() ?? new Entity("DuetSpots");
        var point = new Entity($"Spot{key}").Add<HomeMovePoint>();
        point.Transform.SetParent(m_extraRoot.Transform);
        point.Transform.SetPositionAndRotation(position, Rotations.Euler(angles));
        (point.m_id, point.m_kind) = (key, HomeMovePoint.Kind.Normal);
        m_extra[key] = point;
    }

    private static int DrawCatTarget(HomeBackgroundData room)
    {
        List<int> cushions = [.. room.targets.Where(target => target.type == HomeLocationMaster.TypeTarget.Cat)
            .Select(target => target.id)];
        return cushions.Count == 0 ? -1 : cushions[Rand.Range(0, cushions.Count)];
    }

    /// <summary>Whether an entry keeps the idol off: it exists and her bit is not in its mask.</summary>
    private static bool IsBlocked(Dictionary<int, int> map, int id, int actorId) =>
        map.TryGetValue(id, out int mask) && !IsNgFlagActor(actorId, mask);

    private static void Add(Dictionary<int, int> map, int id, int actorId) =>
        map[id] = map.GetValueOrDefault(id) | GetNgFlagActor(actorId);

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

    /// <summary>A target in use holds its places and its chairs for the idols of the mask.</summary>
    private void Hold(HomeMoveTarget target, int actorId)
    {
        foreach (int id in target.followPointId)
        {
            Add(m_ngPosition, id, actorId);
        }

        foreach (int id in target.noSitPointId)
        {
            Add(m_ngPositionSit, id, actorId);
        }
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

    /// <summary>Forgets the spots made for duets, when the room is left.</summary>
    public void ClearExtra()
    {
        m_extraRoot.OrNull()?.Destroy();
        m_extraRoot = null;
        m_extra.Clear();
    }
}
