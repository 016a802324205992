using System.Globalization;
using Solvaren.Game.Cutscenes;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>
/// Worked examples of the linear move keys: a one-second key from (0, 0, 0) to (10, 0, 0), with a point at (4, 2, 0)
/// on frame 30 when the row asks for one ("slot" for a point that restarts the clock, "auto" for one that does not,
/// "none stored" for a key whose list of points is missing).
/// </summary>
public sealed class LinearMoveKeyTests : EngineFixture
{
    [Theory]
    [InlineData(nameof(MovePositionAction), "", AnimationCurveType.None, 0.5f, "5 0 0")]
    [InlineData(nameof(MovePositionAction), "", AnimationCurveType.Single, 0.25f, "1.5625 0 0")]
    [InlineData(nameof(MovePositionAction), "none stored", AnimationCurveType.None, 0.5f, "5 0 0")]
    [InlineData(nameof(MovePositionVer2Action), "none stored", AnimationCurveType.None, 0.5f, "5 0 0")]
    [InlineData(nameof(MovePositionAction), "slot", AnimationCurveType.None, 0.25f, "2 1 0")]
    [InlineData(nameof(MovePositionAction), "slot", AnimationCurveType.None, 0.5f, "4 2 0")]
    [InlineData(nameof(MovePositionAction), "slot", AnimationCurveType.None, 0.75f, "7 1 0")]

    // The second version measures a segment that ends at an automatic point, or at the key's end, by the whole key.
    [InlineData(nameof(MovePositionVer2Action), "auto", AnimationCurveType.None, 0.25f, "1 0.5 0")]
    [InlineData(nameof(MovePositionVer2Action), "auto", AnimationCurveType.None, 0.75f, "8.5 0.5 0")]
    [InlineData(nameof(MovePositionVer2Action), "slot", AnimationCurveType.None, 0.75f, "5.5 1.5 0")]
    public void AMoveRunsThroughItsPointsByItsOwnClock(
        string kind, string point, AnimationCurveType curve, float seconds, string expected)
    {
        MovePositionAction key = kind == nameof(MovePositionAction) ? new MovePositionAction() : new MovePositionVer2Action();
        (key.duration, key.endPosition, key.easing) = (60, new Vector3(10, 0, 0), new Easing { animationCurve = curve });
        if (point == "none stored")
        {
            key.divisionList = null!;
        }
        else if (point != "")
        {
            key.divisionList =
                [new() { Frame = 30, VecValue = new(4, 2, 0), SAIndex = point == "auto" ? AutoMoveIndex : 0 }];
        }

        var value = new TransformValue(Vector3.One, Vector3.Zero, Vector3.One);
        key.Trigger(ref value, 0);
        key.UpdateTime(ref value, 0, seconds);

        float[] parts = [.. expected.Split(' ').Select(each => float.Parse(each, CultureInfo.InvariantCulture))];
        Assert.True(
            Vector3.Distance(new Vector3(parts[0], parts[1], parts[2]), value.position) < 0.001f,
            $"{value.position} instead of {expected}");
    }

    [Fact]
    public void ANewMoveStartsAndEndsWhereItsTargetStandsAndKeepsItsEndWhenAskedTo()
    {
        var key = new Entity("Move").Add<MovePositionVer2Action>();
        key.duration = 120;
        key.divisionList = [new(), new(), new()];
        key.AdjustmentFrame();
        Assert.Equal([30f, 60f, 90f], key.divisionList.Select(each => each.Frame));

        var value = new TransformValue(new Vector3(1, 2, 3), Vector3.Zero, Vector3.One);
        key.SetDefaults(value);
        Assert.Equal(
            (new Vector3(1, 2, 3), new Vector3(1, 2, 3), 0, true, Color.White),
            (key.position, key.endPosition, key.divisionList.Count, key.isMoveYtoChara, key.endIconColor));

        (key.isNotEndExec, key.isMoveYtoChara, key.endPosition) = (true, false, new Vector3(9, 9, 9));
        key.End(ref value, 0);
        Assert.Equal(new Vector3(1, 2, 3), value.position);
    }

    // A copy takes the key's colour kind with its colour, and an easing of its own: changing it leaves the first alone.
    // It keeps its own height amounts.
    [Fact]
    public void ACopyTakesTheColourKindAndAnEasingOfItsOwn()
    {
        var first = new MovePositionAction
        {
            colorType = ColorType.StActor3,
            lineColor = GetLineColor(ColorType.StActor3),
            easing = new Easing { animationCurve = AnimationCurveType.Single },
            startSAValue = 0.2f,
        };
        var copy = new MovePositionVer2Action { startSAValue = 0.5f };

        copy.Convert(first);
        copy.easing.animationCurve = AnimationCurveType.None;

        Assert.Equal((ColorType.StActor3, 0.5f), (copy.colorType, copy.startSAValue));
        Assert.Equal(AnimationCurveType.Single, first.easing.animationCurve);
    }
}
