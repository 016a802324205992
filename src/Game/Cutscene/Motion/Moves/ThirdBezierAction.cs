namespace Solvaren.Game.Cutscenes;

public sealed class ThirdBezierDivisionData : BezierDivisionData
{
    [Stored] public Vector3 Position4;

    public override Vector3[] GetPoints() => Points(Position1, Position2, Position3, Position4);
}

/// <summary>Moves along cubic curves.</summary>
public class ThirdBezierAction : BezierAction<ThirdBezierDivisionData>
{
    [Stored] public Vector3 position4;

    /// <summary>The cubic curve of the segment being played, refilled for every evaluation.</summary>
    private readonly KitCutBezierThird m_bezier = new(Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero);

    /// <summary>The cubic key makes its curve when it first moves, so that an end before that leaves its targets be.</summary>
    protected override bool isCurveMadeOnInitialize => false;

    public override void SetDefaults(TransformValue value)
    {
        base.SetDefaults(value);
        float y = value.position.Y;
        (position1, position2) = (new(-2f, y, 0f), new(-2f, y, -2f));
        (position3, position4) = (new(2f, y, -2f), new(2f, y, 0f));
    }

    public void Copy(ThirdBezierAction action)
    {
        base.Copy(action);
        position4 = action.position4;
    }

    protected override Vector3[] GetPoints() => Points(position1, position2, position3, position4);

    protected override Vector3 PointAt(Vector3[] points, float t)
    {
        if (isJoined)
        {
            return base.PointAt(points, t);
        }

        m_bezier.Initialize(points[0], points[1], points[2], points[3]);
        return m_bezier.GetPointAtTime(t);
    }
}

public sealed class ThirdBezierVer2Action : ThirdBezierAction
{
    protected override bool isJoined => true;

    public void Convert(ThirdBezierAction action)
    {
        Copy(action);
        UpdateBezier();
    }
}
