/*
 * Pins the arithmetic under the curved camera moves with points worked out by hand. The static
 * functions of KitCutBezierCurves are checked first, and the quadratic, cubic and any-order curve
 * objects are then held against them or against known points. None of the tests needs an engine
 * fixture or shares state, so they run in any order.
 */
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>Bezier points of any order, unclamped, and the smooth curve that the move keys ease by.</summary>
public sealed class BezierCurveTests
{
    /// <summary>
    /// Each row gives the control points, the time and the expected point. In "four points halfway"
    /// the weights are 1/8, 3/8, 3/8 and 1/8, so x is 3 + 1 = 4 and y is 3 + 3 = 6. Beyond the end,
    /// at 1.5, two points weigh -0.5 and 1.5, which carries x on to 15.
    /// </summary>
    public static TheoryData<string, Vector3[], float, Vector3> Points => new()
    {
        { "three points halfway", [new(0, 0, 0), new(1, 2, 0), new(2, 0, 0)], 0.5f, new(1, 1, 0) },
        { "four points at the start", [new(1, 2, 3), new(5, 5, 5), new(-4, 0, 2), new(7, 8, 9)], 0f, new(1, 2, 3) },
        { "four points at the end", [new(1, 2, 3), new(5, 5, 5), new(-4, 0, 2), new(7, 8, 9)], 1f, new(7, 8, 9) },
        { "four points halfway", [new(0, 0, 0), new(0, 8, 0), new(8, 8, 0), new(8, 0, 0)], 0.5f, new(4, 6, 0) },
        { "one point, whatever the time", [new(3, 4, 5)], 0.7f, new(3, 4, 5) },
        { "two points, beyond the end", [new(0, 0, 0), new(10, 0, 0)], 1.5f, new(15, 0, 0) },
        { "no points", [], 0.5f, Vector3.Zero },

        // Forty points would overflow a float factorial; the terms are worked out one by one, so the point is finite.
        { "forty points in one place", [.. Enumerable.Repeat(new Vector3(1, 0, 0), 40)], 0.5f, new(1, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void APointIsTheBernsteinSumOfItsControlPoints(string row, Vector3[] points, float t, Vector3 expected)
    {
        Vector3 point = KitCutBezierCurves.GetPointAtTime(points, t);

        Assert.True(Vector3.Distance(expected, point) < 0.0001f, $"{row}: {point}");
    }

    [Fact]
    public void TheQuadraticAndCubicCurvesAgreeWithTheCurveOfAnyOrder()
    {
        Vector3[] three = [new(0, 0, 0), new(1, 2, 0), new(2, 0, 0)];
        Vector3[] four = [new(1, 2, 3), new(5, 5, 5), new(-4, 0, 2), new(7, 8, 9)];
        var quadratic = new KitCutBezier(three[0], three[1], three[2]);
        var cubic = new KitCutBezierThird(four[0], four[1], four[2], four[3]);

        Assert.Equal(new Vector3(1, 1, 0), quadratic.GetPointAtTime(0.5f));
        Assert.Equal(four[0], cubic.GetPointAtTime(0f));
        Assert.Equal(four[3], cubic.GetPointAtTime(1f));
        // Times on both sides of 0 to 1 catch a clamp in one form that the other lacks.
        foreach (float t in (float[])[-0.5f, 0.3f, 1.25f])
        {
            Assert.True(Vector3.Distance(KitCutBezierCurves.GetPointAtTime(three, t), quadratic.GetPointAtTime(t)) < 1e-4f);
            Assert.True(Vector3.Distance(KitCutBezierCurves.GetPointAtTime(four, t), cubic.GetPointAtTime(t)) < 1e-4f);
        }

        // Initialize replaces the points of an existing curve. The weights at 0.5 are 1/4, 1/2 and
        // 1/4, so only the last point counts and x is 4 / 4 = 1.
        quadratic.Initialize(new(0, 0, 0), new(0, 0, 0), new(4, 0, 0));
        Assert.Equal(new Vector3(1, 0, 0), quadratic.GetPointAtTime(0.5f));
    }

    [Fact]
    public void ACurveObjectReadsThePointsItRefersToAndIsTheOriginWithoutThem()
    {
        var empty = new KitCutBezierCurves();
        Assert.Null(empty.controlPoints);
        Assert.Equal(Vector3.Zero, empty.GetPointAtTime(0.5f));

        Vector3[] points = [new(0, 0, 0), new(10, 0, 0)];
        var curve = new KitCutBezierCurves(points);
        // The array is changed after the curve was made from it. Halfway to the new end is 10,
        // where a private copy would still give 5.
        points[1] = new(20, 0, 0);
        Assert.Same(points, curve.controlPoints);
        Assert.Equal(new Vector3(10, 0, 0), curve.GetPointAtTime(0.5f));

        curve.Initialize([new(3, 4, 5)]);
        Assert.Equal(new Vector3(3, 4, 5), curve.GetPointAtTime(0.9f));
    }

    [Theory]
    [InlineData(4, 2, 6f)]
    [InlineData(4, 0, 1f)]
    [InlineData(5, 5, 1f)]
    [InlineData(6, 3, 20f)]
    public void TheBinomialCountsTheWaysOfChoosing(int length, int k, float expected) =>
        Assert.Equal(expected, KitCutBezierCurves.Binomial(length, k));

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 1f)]
    [InlineData(-3, 1f)]
    [InlineData(5, 120f)]
    [InlineData(34, 2.952328E+38f)]
    public void TheFactorialMultipliesUpFromTwoAndIsOneBelowTwo(int a, float expected) =>
        Assert.Equal(expected, KitCutBezierCurves.Factorial(a), expected * 1e-6f);

    /// <summary>
    /// 34! is about 2.95E+38, just under the largest float of about 3.4E+38; one factor more gives
    /// infinity and no exception.
    /// </summary>
    [Fact]
    public void TheFactorialOfThirtyFiveNoLongerFitsAFloat() =>
        Assert.True(float.IsPositiveInfinity(KitCutBezierCurves.Factorial(35)));

    /// <summary>
    /// The values fit 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    public void TheSmoothCurveEasesInAndOut(float rate, float eased) =>
        Assert.Equal(eased, Easing.Smooth().Evaluate(rate), 0.0001f);
}
