using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>A division point that carries a whole curve.</summary>
public abstract class BezierDivisionData : TimelineItemDivisionData
{
    [Stored] public Vector3 Position1;
    [Stored] public Vector3 Position2;
    [Stored] public Vector3 Position3;
    [Stored] public Easing easing = new();

    /// <summary>The slot of the idol whose height the point follows.</summary>
    [Stored] public int SAIndex = AutoMoveIndex;
    [Stored] public float SAValue;

    private Vector3[]? m_points;

    /// <summary>The curve's control points as they stand, in the point's own array, which each call refills.</summary>
    public abstract Vector3[] GetPoints();

    protected Vector3[] Points(params ReadOnlySpan<Vector3> points) => CurvePoints.Refill(ref m_points, points);
}

/// <summary>
/// Moves along its own curve and then along each division point's, read as they stand at each step. The second versions
/// join all their points into one curve, built when the key is initialised.
/// </summary>
public abstract class BezierAction<TPoint> : MoveAction<TPoint>
    where TPoint : BezierDivisionData
{
    [Stored] public Vector3 position1;
    [Stored] public Vector3 position2;
    [Stored] public Vector3 position3;

    private Vector3[] m_bezier = [];
    /// <summary>The points of the curve evaluated last; none until a curve is made.</summary>
    private Vector3[]? m_played;
    private Vector3[]? m_points;

    protected virtual bool isJoined => false;

    /// <summary>Whether the key's curve is made when it is initialised, or only when it first moves.</summary>
    protected virtual bool isCurveMadeOnInitialize => true;

    protected override bool isEndReady => m_played != null;

    public override void Initialize(TransformValue value, int index)
    {
        if (isJoined || isCurveMadeOnInitialize)
        {
            UpdateBezier();
        }
        else
        {
            Sort();
        }
    }

    public void UpdateBezier()
    {
        Sort();
        m_bezier = isJoined ? [.. GetPoints(), .. divisionList.SelectMany(point => point.GetPoints())] : GetPoints();
        m_played = m_bezier;
    }

    /// <summary>
    /// The point of the curve being played, <paramref name="runningTime"/> seconds into a stretch of
    /// <paramref name="duration"/> frames, eased. The curve's parameter is not clamped.
    /// </summary>
    public Vector3 UpdateData(float runningTime, float duration, Easing easing) =>
        PointAt(m_played ?? GetPoints(), easing.Evaluate(KitCutHelper.GetRate(runningTime, duration)));

    /// <summary>The point at <paramref name="t"/> of the curve through <paramref name="points"/>, of any order.</summary>
    protected virtual Vector3 PointAt(Vector3[] points, float t) => KitCutBezierCurves.GetPointAtTime(points, t);

    /// <summary>The key's own control points as they stand, in the key's own array, which each call refills.</summary>
    protected abstract Vector3[] GetPoints();

    protected Vector3[] Points(params ReadOnlySpan<Vector3> points) => CurvePoints.Refill(ref m_points, points);

    /// <summary>Takes over another key's curve and settings; its own per-axis curves, which a curve never reads, stay.</summary>
    protected void Copy(BezierAction<TPoint> action)
    {
        Easing own = easing;
        base.Copy(action);
        (easing.multiCurveX, easing.multiCurveY, easing.multiCurveZ) = (own.multiCurveX, own.multiCurveY, own.multiCurveZ);
        (position1, position2, position3) = (action.position1, action.position2, action.position3);
    }

    protected override Vector3 GetStart()
    {
        m_played = isJoined ? m_bezier : GetPoints();
        return isJoined ? FitTo(startSAIndex, position1) : Raise(position1, startHeight);
    }

    protected override Vector3 GetEnd()
    {
        Vector3 end = PointAt(m_played ?? GetPoints(), 1f);
        return isJoined ? FitTo(endSAIndex, end) : Raise(end, endHeight);
    }

    protected override Vector3 GetPosition(float currentTime) =>
        isJoined ? GetJoinedPosition(currentTime) : GetSegmentPosition(currentTime);

    private Vector3 GetSegmentPosition(float currentTime)
    {
        var (from, to, rate) = Segment<TPoint>.At(divisionList, currentTime, duration);
        m_played = from == null ? GetPoints() : from.GetPoints();
        float start = from?.Frame ?? 0f;
        Vector3 point = UpdateData(currentTime - (start / KitCutHelper.Fps), (to?.Frame ?? duration) - start,
            from?.easing ?? easing);
        float goal = to == null || to.SAIndex == AutoMoveIndex ? endHeight : GetHeight(to.SAIndex, to.SAValue);
        float height = from switch
        {
            null => MathEx.Lerp(startHeight, goal, Progress(currentTime)),
            { SAIndex: AutoMoveIndex } => MathEx.Lerp(startHeight, endHeight, Progress(currentTime)),
            _ => MathEx.Lerp(GetHeight(from.SAIndex, from.SAValue), goal, rate),
        };
        return Raise(point, height);
    }

    private Vector3 GetJoinedPosition(float currentTime)
    {
        int slot = AutoMoveIndex;
        foreach (TPoint division in divisionList)
        {
            slot = division.FireTime <= currentTime ? division.SAIndex : slot;
        }

        float rate = Progress(currentTime);
        Vector3 point = UpdateData(currentTime, duration, easing);
        return slot == AutoMoveIndex
            ? Vectors.Lerp(FitTo(startSAIndex, point), FitTo(endSAIndex, point), rate)
            : FitTo(slot, point);
    }
}

/// <summary>Control points read at each step of a move into their owner's array, so that a step allocates nothing.</summary>
internal static class CurvePoints
{
    public static Vector3[] Refill(ref Vector3[]? buffer, ReadOnlySpan<Vector3> points)
    {
        buffer ??= new Vector3[points.Length];
        points.CopyTo(buffer);
        return buffer;
    }
}
