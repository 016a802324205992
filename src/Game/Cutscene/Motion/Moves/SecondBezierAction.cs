/*
 * Moves along quadratic curves, three control points for the key and three for each division
 * point. The base class chooses the points for the current time and hands them to PointAt, which
 * loads one reused curve. The joined version plays a single curve built beforehand by
 * UpdateBezier.
 */
namespace Solvaren.Game.Cutscenes;

public sealed class SecondBezierDivisionData : BezierDivisionData
{
    public override Vector3[] GetPoints() => Points(Position1, Position2, Position3);
}

/// <summary>Moves along quadratic curves.</summary>
public class SecondBezierAction : BezierAction<SecondBezierDivisionData>
{
    /// <summary>The quadratic curve of the segment being played, refilled for every evaluation.</summary>
    private readonly KitCutBezier m_bezier = new(Vector3.Zero, Vector3.Zero, Vector3.Zero);

    public override void SetDefaults(TransformValue value)
    {
        base.SetDefaults(value);
        float y = value.position.Y;
        (position1, position2, position3) = (new(-2f, y, 0f), new(0f, y, -2f), new(2f, y, 0f));
    }

    public void Copy(SecondBezierAction action) => base.Copy(action);

    protected override Vector3[] GetPoints() => Points(position1, position2, position3);

    protected override Vector3 PointAt(Vector3[] points, float t)
    {
        // A joined array holds nine points with two divisions, so it needs the evaluator of any
        // order.
        if (isJoined)
        {
            return base.PointAt(points, t);
        }

        m_bezier.Initialize(points[0], points[1], points[2]);
        return m_bezier.GetPointAtTime(t);
    }
}

public sealed class SecondBezierVer2Action : SecondBezierAction
{
    protected override bool isJoined => true;

    public void Convert(SecondBezierAction action)
    {
        Copy(action);
        // Copying leaves the built curve as it was, so it is rebuilt from the new points.
        UpdateBezier();
    }
}
