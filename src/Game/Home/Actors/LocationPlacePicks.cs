/*
 * Filters the room's points by flag, kind, occupancy and hidden faces, then either draws one id at
 * random or returns the whole list of ids. The draws collect candidates in one shared buffer and
 * pick from it, giving -1 when nothing qualifies. A walk's draw first takes from the list of valid
 * positions, and turns to the ways out only when that list is empty and the caller allows it. The
 * buffers are reused between calls, so a returned list holds only until the next listing or walk
 * draw.
 */
using Solvaren.Game.Master;

namespace Solvaren.Game.Home;

/// <summary>
/// The room's places where an idol may stand or walk to, drawn or listed for her: those that nobody holds, that her
/// place does not rule out, and the ways out.
/// </summary>
internal sealed class LocationPlacePicks(HomeActorLocation location)
{
    // The candidates of a draw, kept for the next.
    private readonly List<int> m_draw = [];
    private readonly List<HomeMovePoint> m_valid = [];
    /// <summary>
    /// Handed out to callers directly, not as a copy; the next GetListValidPosition clears and
    /// refills it.
    /// </summary>
    private readonly List<int> m_validIds = [];

    /// <summary>
    /// Empty while the room has no location data, so the loops find nothing and the draws give -1.
    /// </summary>
    private IReadOnlyList<HomeMovePoint> points => location.locationData.OrNull()?.points ?? [];

    /// <inheritdoc cref="HomeActorLocation.GetLotteryPos"/>
    public int GetLotteryPos(HomeActorManager.Data data, bool isOutside)
    {
        location.Update();
        // The flag that bars her: a navi is refused places marked FLAG_NG_NAVI, the others those
        // marked FLAG_ONLY_NAVI. A place with neither flag is open to both.
        uint ngFlag = data.isNavi ? HomeLocationMaster.FLAG_NG_NAVI : HomeLocationMaster.FLAG_ONLY_NAVI;
        m_draw.Clear();
        for (int index = 0; index < points.Count; index++)
        {
            HomeMovePoint point = points[index];
            if (IsStandingSpot(point) && point.IsOutside() == isOutside && (point.flag & ngFlag) == 0
                && !location.IsPositionNG(point.id, 0, false) && !location.IsFaceHidden(point.id))
            {
                m_draw.Add(point.id);
            }
        }

        return DrawOne();
    }

    /// <inheritdoc cref="HomeActorLocation.GetLotteryMovePos"/>
    public int GetLotteryMovePos(HomeActorManager.Data data, bool isEscapeOutside)
    {
        location.Update();
        IReadOnlyList<int> valid = GetListValidPosition(data, false);
        // For a navi this always holds, since the list ends with LOCATOR_NAVI, so she never
        // reaches the escape below.
        if (valid.Count > 0)
        {
            return valid[Rand.Range(0, valid.Count)];
        }

        if (!isEscapeOutside)
        {
            return -1;
        }

        m_draw.Clear();
        for (int index = 0; index < points.Count; index++)
        {
            HomeMovePoint point = points[index];
            // As a last resort a way out needs no other test: flags, holders and hidden faces are
            // not looked at.
            if (point.IsOutside())
            {
                m_draw.Add(point.id);
            }
        }

        int outside = DrawOne();
        if (outside >= 0)
        {
            // Once set, GetListValidPosition no longer offers her the ways out.
            data.isOutside = true;
        }

        return outside;
    }

    /// <inheritdoc cref="HomeActorLocation.GetLocationStartPos"/>
    public int GetLocationStartPos(HomeActorManager.Data data, int duetPosMain, int duetPosSide)
    {
        if (data.isNavi)
        {
            return HomeLocationMaster.LOCATOR_NAVI;
        }

        m_draw.Clear();
        for (int index = 0; index < points.Count; index++)
        {
            HomeMovePoint point = points[index];
            // A duet position below 0 means none, and its test is skipped.
            if (IsStandingSpot(point) && !point.IsOutside() && !location.IsPositionNG(point.id, 0, true)
                && !(duetPosMain >= 0 && location.IsNgPositionRoot(duetPosMain, point.id))
                && !(duetPosSide >= 0 && location.IsNgPositionRoot(duetPosSide, point.id))
                && !location.IsFaceHidden(point.id))
            {
                m_draw.Add(point.id);
            }
        }

        int start = DrawOne();
        if (start >= 0)
        {
            // Registers the place under her actorId as soon as it is drawn; the other draws here
            // register nothing.
            location.AddNgPosition(start, data.actorId);
        }

        return start;
    }

    private int DrawOne() => m_draw.Count == 0 ? -1 : m_draw[Rand.Range(0, m_draw.Count)];

    /// <summary>
    /// A place where an idol may stand of her own accord: not a front spot, which she takes only to talk, nor a
    /// meeting point, beside which a duet's pair stands.
    /// </summary>
    private static bool IsStandingSpot(HomeMovePoint point) =>
        !HomeLocationMaster.IsPositionNavi(point.id) && point.kind is not (HomeMovePoint.Kind.Front or HomeMovePoint.Kind.Target);

    /// <inheritdoc cref="HomeActorLocation.GetListValidPosition"/>
    public IReadOnlyList<int> GetListValidPosition(HomeActorManager.Data record, bool isSortDistance)
    {
        HomeMovePoint? current = location.GetPoint(record.positionId);
        List<HomeMovePoint> valid = m_valid;
        valid.Clear();
        for (int index = 0; index < points.Count; index++)
        {
            HomeMovePoint point = points[index];
            // Despite its name, true means that the place is withheld from her. Ways out are
            // withheld from a navi, and from another idol only while she is already outside.
            bool isKept = record.isNavi
                ? (point.flag & HomeLocationMaster.FLAG_NG_NAVI) != 0 || point.IsOutside()
                : (point.flag & HomeLocationMaster.FLAG_ONLY_NAVI) != 0 || (point.IsOutside() && record.isOutside);
            // Drops places too close to be worth a walk, comparing squares to spare the root. Her
            // own place is exempt here, though the tests below may still refuse it.
            bool isNear = current != null && point.id != record.positionId
                && Vector3.DistanceSquared(current.position, point.position) < HomeActorLocation.kDistanceMovePoint * HomeActorLocation.kDistanceMovePoint;
            if (IsStandingSpot(point) && !isKept && !(current != null && current.IsNgMovePoint(point.id))
                && location.IsMovePos(point.id, record) && !isNear && !location.IsFaceHidden(point.id))
            {
                valid.Add(point);
            }
        }

        if (isSortDistance)
        {
            Vector3 at = record.chara.OrNull()?.Transform.Position ?? current.OrNull()?.position ?? Vector3.Zero;
            for (int i = 1; i < valid.Count; i++)
            {
                HomeMovePoint point = valid[i];
                float distance = Vector3.DistanceSquared(at, point.position);
                int j = i;
                // Insertion sort, nearest first. The strict comparison keeps the room's order
                // between equals: squared distances 4, 1, 4 become 1, 4, 4 with the two 4s
                // unswapped.
                for (; j > 0 && Vector3.DistanceSquared(at, valid[j - 1].position) > distance; j--)
                {
                    valid[j] = valid[j - 1];
                }

                valid[j] = point;
            }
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

        if (record.isNavi)
        {
            // Added after the sort or shuffle, so it comes last whatever its distance, and without
            // passing the filters above.
            m_validIds.Add(HomeLocationMaster.LOCATOR_NAVI);
        }

        return m_validIds;
    }
}
