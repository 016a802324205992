using Solvaren.Engine.Navigation;
using Solvaren.Game.Master;

namespace Solvaren.Game.Home;

/// <summary>
/// The room's places for idols, and which of them an idol has taken or is on her way to. Besides the room's own
/// places it keeps the spots made for duets beside its meeting points, under keys of their own.
/// </summary>
public sealed class HomeActorLocation(HomeBackgroundData data)
{
    /// <summary>Metres and degrees within which two spots are the same.</summary>
    private const float kSameSpot = 0.01f;

    /// <summary>Metres that a valid place lies at least from the idol's own.</summary>
    private const float kValidDistance = 2f;

    private readonly Dictionary<int, int> m_takenBy = [];
    private readonly Dictionary<int, HomeMovePoint> m_extra = [];

    /// <summary>The idol out by each way out of the room; -1 once she is back.</summary>
    private readonly Dictionary<int, int> m_outsideActor = [];

    // The candidates of a draw, kept for the next.
    private readonly List<int> m_draw = [];
    private Entity? m_extraRoot;

    public HomeMovePoint? GetPoint(int id) =>
        id < 0 ? null : m_extra.TryGetValue(id, out HomeMovePoint? extra) ? extra : data.GetPoint(id);

    public bool IsBlock(int id) => m_takenBy.ContainsKey(id);

    /// <summary>Whether the place is there and nobody but the idol holds it.</summary>
    public bool IsMovePos(int id, int actorId) =>
        GetPoint(id) != null && (!m_takenBy.TryGetValue(id, out int holder) || holder == actorId);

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
    /// random order, or nearest her first.
    /// </summary>
    public int[] GetListValidPosition(HomeActorManager.Data record, bool isSortDistance)
    {
        Vector3? current = GetPoint(record.positionId)?.position;
        List<HomeMovePoint> valid = [];
        foreach (HomeMovePoint point in data.points)
        {
            bool isHeldByOther = m_takenBy.TryGetValue(point.id, out int holder) && holder != record.actorId;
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

        return [.. valid.Select(point => point.id)];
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

    /// <summary>Whether a place suits a free action of a category, by its flags.</summary>
    public bool IsLocationFlag(int pos, int category) =>
        GetPoint(pos) is { } point && HomeActorActionFreeMaster.IsLocationFlag(category, point.flag);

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

    /// <summary>A meeting point of the room that nobody holds, drawn at random; null when there is none.</summary>
    public HomeMovePoint? GetLocationTargetPosition()
    {
        List<HomeMovePoint> free = [.. data.points.Where(point => point.kind == HomeMovePoint.Kind.Target && !IsBlock(point.id))];
        return free.Count == 0 ? null : free[Rand.Range(0, free.Count)];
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

    /// <summary>Forgets the spots made for duets, when the room is left.</summary>
    public void ClearExtra()
    {
        m_extraRoot.OrNull()?.Destroy();
        m_extraRoot = null;
        m_extra.Clear();
    }
}
