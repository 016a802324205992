using Solvaren.Engine.Navigation;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>
/// The room's places for idols, and which of them each idol holds: where she stands, where she walks to, where she
/// came from to the front and where a duet keeps her. Places closer than <see cref="kDistanceDuplicatePosition"/> are
/// one spot, held together. Besides the room's own places it keeps the spots made for duets beside its meeting points,
/// under keys of their own. It also knows what the idols use in the room (targets) and from where: a target in use
/// holds its places for its user, keeps others off its chairs and off the targets it shuts out; the cat's cushion
/// keeps idols off the chairs beside it. It lives as long as the home and follows it from room to room, and so knows
/// in which room the cat lives.
/// </summary>
/// <param name="manager">Whose idols' records tell which places and targets are in use; none for a room without idols.</param>
public sealed class HomeActorLocation(HomeActorManager? manager = null)
{
    /// <summary>Metres within which two places are the same spot.</summary>
    public const float kDistanceDuplicatePosition = 0.25f;

    /// <summary>Metres that a walk goal lies at least from the place the idol stands at.</summary>
    public const float kDistanceMovePoint = 2f;

    private HomeBackgroundData? m_location;
    private LocationHolds? m_holdsMade;

    // What the places, chairs and targets are held for.
    private LocationHolds m_holds => m_holdsMade ??= new LocationHolds(this);

    // The spots made for the duets of the room.
    private readonly DuetSpots m_duetSpots = new();

    // The floor kept clear round the player's place, and round each actor who asks.
    private readonly LocationFields m_fields = new();

    /// <summary>The idol out by each way out of the room; -1 once she is back.</summary>
    private readonly Dictionary<int, int> m_dicOutsideActor = [];

    // The candidates of a draw, kept for the next.
    private readonly List<int> m_draw = [];

    /// <summary>The room the cat lives in, -1 for none; its cushion there, -1 until drawn.</summary>
    private int m_catGroundId = -1;
    private int m_catTargetId = -1;

    /// <summary>The location of the room that the cat lives in; -1 for none.</summary>
    public int catGroundId => m_catGroundId;

    /// <summary>The room shown; none before the first.</summary>
    public HomeBackgroundData? locationData => m_location;

    /// <summary>The location of the room shown.</summary>
    public int groundId { get; set; }

    /// <summary>The player's place before the room, which the navigator faces and the idols walk round.</summary>
    public Transform? playerTrans { get; set; }

    /// <summary>The target on which the room's cat lies, drawn among its cat targets; -1 for none, or while it rides.</summary>
    public int existCatTargetId { get; set; } = -1;

    private IReadOnlyList<HomeMovePoint> points => m_location.OrNull()?.points ?? [];

    private IReadOnlyList<HomeMoveTarget> targets => m_location.OrNull()?.targets ?? [];

    /// <summary>
    /// Moves to a room: the duet spots, the spots kept and who is out are forgotten, and the floor kept clear is put
    /// away; the player stands at <paramref name="defaultPosition"/>; the cat lies on its cushion if it lives here;
    /// places closer than <see cref="kDistanceDuplicatePosition"/> become one spot.
    /// </summary>
    public void SetGround(HomeBackgroundData ground, int id, Vector3 defaultPosition = default)
    {
        (groundId, m_location) = (id, ground);
        m_duetSpots.Clear();
        m_holds.ClearRoom();
        m_dicOutsideActor.Clear();
        m_fields.Deactivate();
        playerTrans.OrNull()?.Entity.Destroy();
        playerTrans = new Entity("player position", SceneManager.sceneRoot).Transform;
        playerTrans.Position = defaultPosition;
        SetPlayerField(defaultPosition);
        if (Work.homeData.isAnywhereCat)
        {
            SetCat(id);
        }

        if (m_catGroundId != id)
        {
            existCatTargetId = -1;
        }
        else
        {
            if (m_catTargetId < 0)
            {
                m_draw.Clear();
                foreach (HomeMoveTarget target in targets)
                {
                    if (target.type == HomeLocationMaster.TypeTarget.Cat)
                    {
                        m_draw.Add(target.id);
                    }
                }

                m_catTargetId = m_draw.Count == 0 ? -1 : m_draw[Rand.Range(0, m_draw.Count)];
            }

            existCatTargetId = m_catTargetId;
        }

        for (int a = 0; a < points.Count; a++)
        {
            for (int b = a + 1; b < points.Count; b++)
            {
                if (IsSameSpot(points[a].position, points[b].position))
                {
                    AddNgPositionRoot(points[a].id, points[b].id);
                    AddNgPositionRoot(points[b].id, points[a].id);
                }
            }
        }

        Update();
    }

    /// <summary>The cat lives in that room from now on, on a cushion drawn anew when the room is next shown.</summary>
    public void SetCat(int id) => (m_catGroundId, m_catTargetId) = (id, -1);

    /// <summary>The place that stands exactly at this spot of the floor, at any height; -1 for none.</summary>
    public int FindLocationId(float x, float y, float z) =>
        points.FirstOrDefault(point => point.position.X == x && point.position.Z == z)?.id ?? -1;

    public HomeMovePoint? GetPoint(int id) =>
        id < 0 ? null : m_duetSpots.Get(id) ?? m_location.OrNull()?.GetPoint(id);

    /// <summary>A duet's spot kept under that key, or else the room's place of that id; none for either.</summary>
    public HomeMovePoint? GetLocationInfo(int pos) => m_duetSpots.Get(pos) ?? (pos < 0 ? null : m_location.OrNull()?.GetPoint(pos));

    public HomeMoveTarget? GetLocationTargetInfo(int id) => id < 0 ? null : m_location.OrNull()?.GetTarget(id);

    /// <summary>
    /// Whether the place is there and the idol may walk to it: nobody else holds it, and it is not kept for the
    /// navigator (for her, not kept from her).
    /// </summary>
    public bool IsMovePos(int id, int actorId, bool isNavi = false)
    {
        if (IsPositionNG(id, actorId, false) || GetPoint(id) is not { } point)
        {
            return false;
        }

        return (point.flag & (isNavi ? HomeLocationMaster.FLAG_NG_NAVI : HomeLocationMaster.FLAG_ONLY_NAVI)) == 0;
    }

    public bool IsMovePos(int id, HomeActorManager.Data? data) =>
        data == null ? IsMovePos(id, 0) : IsMovePos(id, data.actorId, data.isNavi);

    /// <summary>
    /// Whether the place is not offered to an idol who comes to rest, as though it were taken: her face would stand
    /// under the home's menus, banners or buttons as the room's camera shows it now, or behind the navigator's face.
    /// The front spots, the ways out, the meeting points of duets and the spots beside them where the pair stands are
    /// always offered.
    /// </summary>
    public bool IsFaceHidden(int id) =>
        manager?.faceClearance is { } clearance && !HomeLocationMaster.IsPositionNavi(id)
        && !HomeActorDuet.IsDuetPositionId(id)
        && GetPoint(id) is { kind: HomeMovePoint.Kind.Normal or HomeMovePoint.Kind.Chair } point
        && !point.IsOutside()
        && (clearance.IsFaceHidden(point) || IsBehindTheNavigator(clearance, point));

    /// <summary>Whether her face would stand behind the navigator's, who stands on her front spot.</summary>
    private bool IsBehindTheNavigator(HomeFaceClearance clearance, HomeMovePoint point) =>
        manager?.naviData is { } navigator && GetPoint(navigator.positionId) is { kind: HomeMovePoint.Kind.Front } front
        && clearance.IsFaceBehind(point, front);

    /// <summary>
    /// How many idols a room takes: its places that are neither at the front nor outside, less one, and at most
    /// <see cref="HomeActorManager.kMaxCountActor"/>; 0 for a room that the places table does not know.
    /// </summary>
    public static int GetLocationMax(int groundId)
    {
        if (!HomeLocationMaster.Exists() || HomeLocationMaster.instance.Get(groundId) is not { } ground)
        {
            return 0;
        }

        int ordinary = 0;
        for (int index = 0; index < ground.point.Length; index++)
        {
            if (!HomeLocationMaster.IsPositionNavi(index) && !ground.point[index].IsOutside())
            {
                ordinary++;
            }
        }

        return Math.Min(ordinary - 1, HomeActorManager.kMaxCountActor);
    }

    /// <summary>Whether anybody holds the place, or a target in use keeps it.</summary>
    public bool IsBlock(int id) => m_holds.IsBlock(id);

    /// <summary>Whether the place is kept from the idol: by its entry when it has one, else, when asked, by its chair's.</summary>
    public bool IsPositionNG(int id, int actorId, bool isCheckSitPos) => m_holds.IsPositionNG(id, actorId, isCheckSitPos);

    /// <summary>Whether sitting on the place is kept from the idol; for actor 0, from anybody.</summary>
    public bool IsPositionSitNG(int id, int actorId) => m_holds.IsPositionSitNG(id, actorId);

    /// <summary>Whether the target is kept from the idol; for actor 0, from anybody.</summary>
    public bool IsTargetNG(int id, int actorId) => m_holds.IsTargetNG(id, actorId);

    /// <summary>An idol's bit in the masks of the blocked entries; none for actor 0 and below.</summary>
    public static int GetNgFlagActor(int actorId) => LocationHolds.GetNgFlagActor(actorId);

    public static bool IsNgFlagActor(int actorId, int mask) => LocationHolds.IsNgFlagActor(actorId, mask);

    /// <summary>Holds the place for the idol, and every place that is the same spot.</summary>
    public void AddNgPosition(int id, int actorId) => m_holds.AddNgPosition(id, actorId);

    /// <summary>Holds the place alone for the idol.</summary>
    public void AddNgPositionSub(int id, int actorId) => m_holds.AddNgPositionSub(id, actorId);

    public void AddNgPositionSit(int id, int actorId) => m_holds.AddNgPositionSit(id, actorId);

    /// <summary>Keeps the target for the idol, and the targets that it shuts out.</summary>
    public void AddNgTarget(int id, int actorId) => m_holds.AddNgTarget(id, actorId);

    public void AddNgTargetSub(int id, int actorId) => m_holds.AddNgTargetSub(id, actorId);

    /// <summary>Notes <paramref name="other"/> as the same spot as <paramref name="id"/>.</summary>
    public void AddNgPositionRoot(int id, int other) => m_holds.AddNgPositionRoot(id, other);

    /// <summary>The places that are the same spot as <paramref name="id"/>; none when there are none.</summary>
    public int[]? GetNgPositionRoot(int id) => m_holds.GetNgPositionRoot(id);

    public bool IsNgPositionRoot(int id, int other) => m_holds.IsNgPositionRoot(id, other);

    /// <summary>Keeps the place from everybody until the room changes.</summary>
    public void SetNgPositionId(int id) => m_holds.SetNgPositionId(id);

    /// <summary>
    /// Rebuilds what is held from the idols' records: the chosen duet's place is kept for its pair, its target's
    /// places and chairs from all others; the cat's cushion keeps its chairs from all; so do the places kept until the
    /// room changes; each target an idol is about to use keeps its places and chairs, and itself and the targets it
    /// shuts out, for her; and the places she stands at, walks to, came to the front from or keeps for a duet are
    /// hers. Called before an idol chooses.
    /// </summary>
    public void Update()
    {
        if (manager == null)
        {
            return;
        }

        m_holds.UpdateNgPosition(manager);
        m_holds.UpdateNgTarget(manager);
    }

    private LocationTargetPicks? m_targetPicks;

    private LocationTargetPicks targetPicks => m_targetPicks ??= new LocationTargetPicks(this, manager);

    /// <summary>The targets that no idol is about to use, nearest the idol first. Reused by the next call.</summary>
    public IReadOnlyList<int> GetListValidTarget(HomeActorManager.Data record) => targetPicks.GetListValidTarget(record);

    /// <summary>The first free target of a kind among some with a place among some from which the idol may use it.</summary>
    /// <returns>Whether one was found; the target and the place are -1 otherwise.</returns>
    public bool GetLocationTargetPosition(
        HomeActorManager.Data record, HomeLocationMaster.TypeTarget type, HomeActorActionNormalMaster.Conditions conditions,
        IReadOnlyList<int> positions, IReadOnlyList<int> targets, out int targetIdx, out int targetPos) =>
        targetPicks.GetLocationTargetPosition(record, type, conditions, positions, targets, out targetIdx, out targetPos);

    /// <summary>A free target of a kind, drawn at random, and one of its free places, not among some.</summary>
    /// <returns>Whether one was found; the target and the place are -1 otherwise.</returns>
    public bool GetLocationTargetPositionAll(
        HomeLocationMaster.TypeTarget type, out int targetIdx, out int targetPos, IReadOnlyList<int> ngPositions) =>
        targetPicks.GetLocationTargetPositionAll(type, out targetIdx, out targetPos, ngPositions);

    private LocationPlacePicks? m_placePicks;

    private LocationPlacePicks placePicks => m_placePicks ??= new LocationPlacePicks(this);

    /// <summary>
    /// A place of the room that nobody holds, drawn at random: a way out for one who goes out, else one of the back of
    /// the room, neither of them kept for the navigator (for her, not kept from her). -1 when there is none.
    /// </summary>
    public int GetLotteryPos(HomeActorManager.Data data, bool isOutside) => placePicks.GetLotteryPos(data, isOutside);

    /// <summary>
    /// One of the places that the idol may walk to now, drawn at random. With none, and <paramref name="isEscapeOutside"/>,
    /// she goes out by a way out, whoever holds it, and counts as out; otherwise -1.
    /// </summary>
    public int GetLotteryMovePos(HomeActorManager.Data data, bool isEscapeOutside) => placePicks.GetLotteryMovePos(data, isEscapeOutside);

    /// <summary>
    /// Where an idol who joins the room stands: the navigator at her front spot; any other on a place of the back of
    /// the room that nobody holds, nor its chair, away from the spots of the chosen duet's pair. The place is hers at
    /// once. -1 when there is none.
    /// </summary>
    public int GetLocationStartPos(HomeActorManager.Data data, int duetPosMain, int duetPosSide) => placePicks.GetLocationStartPos(data, duetPosMain, duetPosSide);

    /// <summary>
    /// The places of the back of the room, and its ways out for one who is in, that the idol may walk to now: nobody
    /// else holds them, her place does not rule them out, and each but the one she stands at lies at least
    /// <see cref="kDistanceMovePoint"/> from it. The navigator keeps off the ways out and the places kept from her,
    /// and always has her own front spot, last. In random order, or nearest her first. Reused by the next call.
    /// </summary>
    public IReadOnlyList<int> GetListValidPosition(HomeActorManager.Data record, bool isSortDistance) => placePicks.GetListValidPosition(record, isSortDistance);

    /// <summary>The footprints of an idol's navigation obstacle.</summary>
    public enum TypeObstacle
    {
        /// <summary>Seated.</summary>
        Small,

        /// <summary>Standing.</summary>
        Big,

        /// <summary>Lying.</summary>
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

        if (isActive)
        {
            IdolFootprint.Take(idol, type);
        }
        else
        {
            IdolFootprint.Free(idol);
        }
    }

    /// <inheritdoc cref="LocationFields.GetNavMeshObstacle"/>
    public NavObstacle? GetNavMeshObstacle(int actorId, Transform? root, bool isActive) =>
        m_fields.GetNavMeshObstacle(actorId, root, isActive);

    /// <inheritdoc cref="LocationFields.SetPlayerField"/>
    public void SetPlayerField(Vector3 position) => m_fields.SetPlayerField(position);

    /// <summary>The idol's kept floor is forgotten, and cut no more.</summary>
    public void RemoveActorField(HomeActorManager.Data? data)
    {
        if (data != null)
        {
            m_fields.RemoveActorField(data.actorId);
        }
    }

    /// <summary>The home is put away: the floor kept clear and the player's place go with it, and the room is let go.</summary>
    public void OnDestroy()
    {
        m_fields.DestroyAll();
        playerTrans.OrNull()?.Entity.Destroy();
        playerTrans = null;
        m_location = null;
    }

    /// <summary>
    /// Whether two paths cross on the floor (across x and z, at any height); paths that only touch, or run along one
    /// line, do not.
    /// </summary>
    public static bool IsCross(Vector3 a1, Vector3 a2, Vector3 b1, Vector3 b2)
    {
        float dx = a1.X - a2.X;
        float dz = a1.Z - a2.Z;
        float ex = b1.X - b2.X;
        float ez = b1.Z - b2.Z;
        float sidesOfB = (dx * (b1.Z - a1.Z) + dz * (a1.X - b1.X)) * (dx * (b2.Z - a1.Z) + dz * (a1.X - b2.X));
        float sidesOfA = (ex * (a1.Z - b1.Z) + ez * (b1.X - a1.X)) * (ex * (a2.Z - b1.Z) + ez * (b1.X - a2.X));
        return sidesOfB < 0f && sidesOfA < 0f;
    }

    /// <summary>The same for an idol's free action: seated on a chair, lying elsewhere.</summary>
    public static void SetActorFreeActionField(HomeActorManager.Data? record, bool isActive, bool isChair) =>
        SetActorField(record, isActive, isChair ? TypeObstacle.Small : TypeObstacle.Coffin);

    /// <summary>Whether a place suits a free action of a category, by its flags; for a seated one, nobody is kept off it.</summary>
    public bool IsLocationFlag(int pos, int category) =>
        GetPoint(pos) is { } point && HomeActorActionFreeMaster.IsLocationFlag(category, point.flag)
        && (!HomeActorActionFreeMaster.IsLocationSit(category) || !IsPositionSitNG(pos, 0));

    /// <summary>Whether nobody is out by a way out of the room.</summary>
    public bool IsEmptyOutside(int id) => !m_dicOutsideActor.TryGetValue(id, out int actorId) || actorId < 1;

    /// <summary>Notes the idol as out by a way out of the room.</summary>
    public void SetOutsideActor(int id, int actorId) => m_dicOutsideActor[id] = actorId;

    /// <summary>The idol is out by no way out any more.</summary>
    public void RemoveActorOutside(int actorId)
    {
        foreach ((int id, int holder) in m_dicOutsideActor)
        {
            if (holder == actorId)
            {
                m_dicOutsideActor[id] = -1;
                return;
            }
        }
    }

    /// <summary>
    /// Keeps a spot under <paramref name="key"/>, or under the key of an equal spot that is kept already; it is the same
    /// spot as the room's places within <see cref="kDistanceDuplicatePosition"/> of it.
    /// </summary>
    public void SetLocationInfo(ref int key, Vector3 position, Vector3 angles, HomeMovePoint from)
    {
        m_duetSpots.Keep(ref key, position, angles, from);
        for (int index = 0; index < points.Count; index++)
        {
            HomeMovePoint place = points[index];
            if (IsSameSpot(place.position, position))
            {
                AddNgPositionRoot(place.id, key);
                AddNgPositionRoot(key, place.id);
            }
        }
    }

    private static bool IsSameSpot(Vector3 a, Vector3 b) =>
        Vector3.DistanceSquared(a, b) < kDistanceDuplicatePosition * kDistanceDuplicatePosition;
}
