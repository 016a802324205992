namespace Solvaren.Game.Cutscenes;

/// <summary>A quadratic Bezier curve. The parameter is not clamped: beyond [0, 1] the curve extrapolates.</summary>
public sealed class KitCutBezier(Vector3 p0, Vector3 p1, Vector3 p2)
{
    public Vector3 p0 = p0;
    public Vector3 p1 = p1;
    public Vector3 p2 = p2;

    public void Initialize(Vector3 start, Vector3 control, Vector3 end) => (p0, p1, p2) = (start, control, end);

    public Vector3 GetPointAtTime(float t)
    {
        float u = 1f - t;
        return (u * u * p0) + (2f * u * t * p1) + (t * t * p2);
    }
}

/// <summary>A cubic Bezier curve. The parameter is not clamped: beyond [0, 1] the curve extrapolates.</summary>
public sealed class KitCutBezierThird(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
{
    public Vector3 p0 = p0;
    public Vector3 p1 = p1;
    public Vector3 p2 = p2;
    public Vector3 p3 = p3;

    public void Initialize(Vector3 start, Vector3 control1, Vector3 control2, Vector3 end) =>
        (p0, p1, p2, p3) = (start, control1, control2, end);

    public Vector3 GetPointAtTime(float t)
    {
        float u = 1f - t;
        return (u * u * u * p0) + (3f * u * u * t * p1) + (3f * u * t * t * p2) + (t * t * t * p3);
    }
}
