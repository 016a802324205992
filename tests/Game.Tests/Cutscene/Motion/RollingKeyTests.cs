using System.Globalization;
using Solvaren.Game.Cutscenes;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>
/// Worked examples of the spinning key and the key that moves and turns at once. Each row triggers the key on a target
/// standing at the given angles, updates it at the given seconds and reads its pose.
/// </summary>
public sealed class RollingKeyTests
{
    [Theory]
    [InlineData(300, 60, "60 60 60 60 60")]
    [InlineData(300, 80, "80 80 80 60")]
    [InlineData(150, 60, "60 60 30")]
    [InlineData(120.5f, 60, "60 60")]
    public void TheTurnsOfASpinAreItsLengthInWholeTurnsAndTheRest(float duration, float rollingFrame, string turns)
    {
        var key = new RollingRotationAction { duration = duration, rollingFrame = rollingFrame };
        key.CreateDivisionList();

        Assert.Equal(turns, string.Join(' ', key.divisionList.Select(turn => turn.Frame)));
        Assert.Equal(turns.Split(' ').Length, key.rollingNum);
    }

    public static TheoryData<string, Func<TransformAction>, Vector3, string, Vector3> Rows => new()
    {
        // A new spin turns about z; backwards, a turn runs from the trigger angles to them less 360.
        { nameof(RollingRotationAction), () => Spin(key => key.isPlus = false), new(0, 0, 30), "0.5", new(0, 0, -150) },

        // With its own start angles the target jumps there at the trigger, and the turns start from them.
        {
            nameof(RollingRotationAction), () => Spin(key => (key.isSetRotate, key.rotation) = (true, new(0, 0, 90))),
            new(0, 0, 30), "0.25", new(0, 0, 180)
        },

        // The start span eases the first turn; point 0's segment then runs again, as a plain turn.
        { nameof(RollingRotationAction), () => Spin(key => key.startEasing = Easing.Smooth()), Vector3.Zero, "0.25", new(0, 0, 56.25f) },
        {
            nameof(RollingRotationAction), () => Spin(key => key.startEasing = Easing.Smooth()), Vector3.Zero,
            "0.25 0.5 1 1.5", new(0, 0, 180)
        },

        // The pose key turns the short way round: 0 to 350 passes -5, not 175.
        { nameof(PositonRotationAction), () => Pose(new Easing()), Vector3.Zero, "1", new(0, 0, -5) },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachKeyTurnsByItsRule(string kind, Func<TransformAction> make, Vector3 start, string seconds, Vector3 angles)
    {
        TransformAction key = make();
        Assert.Equal(kind, key.GetType().Name);
        var value = new TransformValue(Vector3.Zero, start, Vector3.One);
        key.Trigger(ref value, 0);
        foreach (string time in seconds.Split(' '))
        {
            key.UpdateTime(ref value, 0, float.Parse(time, CultureInfo.InvariantCulture));
        }

        for (int axis = 0; axis < 3; axis++)
        {
            Assert.Equal(0f, MathF.IEEERemainder(angles[axis] - value.rotation[axis], 360f), 0.01f);
        }
    }

    [Fact]
    public void ASpinComesBackToItsTriggerAnglesWhenReversedButNotWhenItEnds()
    {
        RollingRotationAction key = Spin(_ => { });
        var value = new TransformValue(Vector3.Zero, new(0, 0, 30), Vector3.One);
        key.Trigger(ref value, 0);
        foreach (float time in new[] { 0.5f, 1f, 1.5f, 2f, 2.5f, 3f, 3.25f })
        {
            key.UpdateTime(ref value, 0, time);
        }

        key.End(ref value, 0);
        Assert.Equal(30 + 90, value.rotation.Z, 0.01f);
        key.ReverseTrigger(ref value, 0);
        Assert.Equal(30, value.rotation.Z, 0.01f);
    }

    [Fact]
    public void APoseKeyWithAFlatCurveForHeightRisesAtOnceWhileItsOtherAxesMove()
    {
        var key = new PositonRotationAction { duration = 120, endPosition = new Vector3(4, 4, 4) };
        key.positionEasing = new Easing
        {
            animationCurve = AnimationCurveType.Multi,
            multiCurveX = Curve.Linear(0, 0, 1, 1),
            multiCurveY = Curve.Constant(1f),
            multiCurveZ = Curve.Linear(0, 0, 1, 1),
        };
        var value = new TransformValue(Vector3.Zero, Vector3.Zero, Vector3.One);
        key.Trigger(ref value, 0);
        key.UpdateTime(ref value, 0, 0.5f);

        Assert.Equal(new Vector3(1, 4, 1), value.position);
    }

    [Fact]
    public void APoseKeyMadeOnATargetStandsThereAndMovesWithoutEasing()
    {
        var key = new PositonRotationAction
        {
            positionEasing = new Easing { animationCurve = AnimationCurveType.Single, singleCurve = Curve.Constant(1f) },
            rotationEasing = new Easing { animationCurve = AnimationCurveType.Multi },
        };
        key.SetDefaults(new TransformValue(new Vector3(1, 2, 3), new Vector3(0, 370, 0), Vector3.One));

        Assert.Equal((new Vector3(1, 2, 3), new Vector3(1, 2, 3)), (key.position, key.endPosition));
        Assert.Equal((new Vector3(0, 370, 0), new Vector3(0, 370, 0)), (key.rotation, key.endRotation));
        Assert.Equal(AnimationCurveType.None, key.positionEasing.animationCurve);
        Assert.Equal(AnimationCurveType.None, key.rotationEasing.animationCurve);
        Assert.Null(key.positionEasing.singleCurve); // the key eases in and out by default
    }

    // A curve kind that is none of the three leaves that value of the target as it was passed in.
    [Fact]
    public void APoseKeyOfAnUnknownCurveKindLeavesThatValue()
    {
        var key = new PositonRotationAction
        {
            duration = 120,
            endPosition = new Vector3(4, 4, 4),
            endRotation = new Vector3(0, 0, 90),
            positionEasing = new Easing { animationCurve = (AnimationCurveType)3 },
        };
        var value = new TransformValue(Vector3.Zero, Vector3.Zero, Vector3.One);
        key.Trigger(ref value, 0);
        value.position = new Vector3(7, 7, 7);
        key.UpdateTime(ref value, 0, 1f);
        Assert.Equal(new Vector3(7, 7, 7), value.position);
        Assert.Equal(45f, value.rotation.Z, 0.01f);

        (key.positionEasing, key.rotationEasing) = (new Easing(), new Easing { animationCurve = (AnimationCurveType)7 });
        key.UpdateTime(ref value, 0, 1f);
        Assert.Equal(new Vector3(2, 2, 2), value.position);
        Assert.Equal(45f, value.rotation.Z, 0.01f);
        value.rotation = new Vector3(0, 0, 10);
        key.UpdateTime(ref value, 0, 1.5f);
        Assert.Equal(10f, value.rotation.Z, 0.01f);
    }

    private static RollingRotationAction Spin(Action<RollingRotationAction> set)
    {
        var key = new RollingRotationAction { duration = 300, rollingFrame = 60 };
        (key.startEasing, key.endEasing) = (new Easing(), new Easing());
        key.UpdateSetting();
        set(key);
        return key;
    }

    private static PositonRotationAction Pose(Easing easing) =>
        new() { duration = 120, endRotation = new Vector3(0, 0, 350), rotationEasing = easing };
}
