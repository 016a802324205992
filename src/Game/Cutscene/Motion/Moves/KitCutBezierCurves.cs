namespace Solvaren.Game.Cutscenes;

/// <summary>A Bezier curve of any order over the control points it refers to. The parameter is not clamped.</summary>
public sealed class KitCutBezierCurves
{
    public KitCutBezierCurves()
    {
    }

    /// <summary>Refers to <paramref name="points"/> as they are: no copy is made.</summary>
    public KitCutBezierCurves(Vector3[] points) => controlPoints = points;

    /// <summary>The points in order, the first the curve's start and the last its end; none after the empty constructor.</summary>
    public Vector3[]? controlPoints { get; set; }

    /// <summary>Refers to <paramref name="points"/> in place of the points before: no copy is made.</summary>
    public void Initialize(Vector3[] points) => controlPoints = points;

    /// <summary>The point at <paramref name="t"/>; the origin while there are no points.</summary>
    public Vector3 GetPointAtTime(float t) => controlPoints == null ? Vector3.Zero : GetPointAtTime(controlPoints, t);

    public static Vector3 GetPointAtTime(ReadOnlySpan<Vector3> controlPoints, float t)
    {
        Vector3 point = Vector3.Zero;
        for (int i = 0; i < controlPoints.Length; i++)
        {
            point += Bernstein(controlPoints.Length - 1, i, t) * controlPoints[i];
        }

        return point;
    }

    public static float Bernstein(int length, int i, float t) =>
        Binomial(length, i) * MathF.Pow(t, i) * MathF.Pow(1f - t, length - i);

    /// <summary>Worked out term by term, since the factorials overflow from 36 control points on.</summary>
    public static float Binomial(int length, int k)
    {
        float result = 1f;
        for (int i = 1; i <= Math.Min(k, length - k); i++)
        {
            result = result * (length - i + 1) / i;
        }

        return result;
    }

    /// <summary>a! as a float product of 2, 3, ..., a in order; 1 for every a below 2. Finite up to 34!.</summary>
    public static float Factorial(int a)
    {
        float result = 1f;
        for (int i = 2; i <= a; i++)
        {
            result *= i;
        }

        return result;
    }
}
