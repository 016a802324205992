using System.Globalization;
using Solvaren.Game.Cutscenes;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>
/// Worked examples of the turning keys: each row triggers its key on a target standing at the given angles, updates
/// it at the given seconds (an angle written after a time puts the target there before that update) and reads the
/// angles at the end.
/// </summary>
public sealed class RotationKeyTests : EngineFixture
{
    public static TheoryData<string, Func<TimelineAction<TransformValue>>, string, Vector3> Rows => new()
    {
        // Angles are plain numbers, with no shortest way round, and the end holds after the key.
        { nameof(RotationAction), () => Ramp(Vector3.Zero, new(0, 0, 350), new Easing()), "1", new(0, 0, 175) },
        { nameof(RotationAction), () => Ramp(Vector3.Zero, new(0, 0, 350), new Easing()), "2.5", new(0, 0, 350) },

        // A flat curve for x holds x at its start while y and z move by their own curves.
        {
            nameof(RotationAction),
            () => Ramp(new(10, 10, 10), new(40, 40, 40), new Easing
            {
                animationCurve = AnimationCurveType.Multi, multiCurveX = Curve.Constant(0f),
                multiCurveY = Curve.Linear(0, 0, 1, 1), multiCurveZ = Curve.Linear(0, 0, 1, 1),
            }),
            "1",
            new(10, 25, 25)
        },

        // The lead-in runs from where the target stood to the second point over a second, by the default curve.
        { nameof(LoopRotationAction), () => Loop(loop => loop.isSlerp = false), "0.5", new(-2.5f, 0, 0) },
        { nameof(LoopRotationAction), () => Loop(loop => loop.isSlerp = false), "0.5 0.999", new(-5f, 0, 0) },

        // The first update at or after the lead-in's end leaves the angles as they were passed in.
        { nameof(LoopRotationAction), () => Loop(loop => loop.isSlerp = false), "0.5 1@7,0,0", new(7, 0, 0) },

        // Without a lead-in the first segment runs from the first point to the second: 5 - 10 x (3u² - 2u³).
        {
            nameof(LoopRotationAction), () => Loop(loop => (loop.isSlerp, loop.isSetStart) = (false, true)), "0.25",
            new(3.4375f, 0, 0)
        },

        // The end phase closes, at each update, its share of the gap left by the one before.
        {
            nameof(LoopRotationAction),
            () => Loop(loop => (loop.isSlerp, loop.isSetEndRotate, loop.endRotation, loop.easing) =
                (false, true, new(10, 0, 0), new Easing())),
            "4.5@2,0,0",
            new(6, 0, 0)
        },

        // The end phase takes its start and goal for the phases too: run back into the lead-in, the lead-in eases from
        // the angles of the end phase's last update to the end angles, 2 + 8 x (3u² - 2u³) at u = 0.75.
        {
            nameof(LoopRotationAction),
            () => Loop(loop => (loop.isSlerp, loop.isSetEndRotate, loop.endRotation, loop.easing) =
                (false, true, new(10, 0, 0), new Easing())),
            "0.5 4.5@2,0,0 0.75",
            new(8.75f, 0, 0)
        },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachTurningKeyFollowsItsRule(
        string kind, Func<TimelineAction<TransformValue>> make, string steps, Vector3 angles)
    {
        TimelineAction<TransformValue> key = make();
        Assert.Equal(kind, key.GetType().Name);
        var value = new TransformValue(Vector3.Zero, Vector3.Zero, Vector3.One);
        key.Trigger(ref value, 0);
        foreach (string step in steps.Split(' '))
        {
            string[] parts = step.Split('@');
            if (parts.Length > 1)
            {
                float[] set = [.. parts[1].Split(',').Select(each => float.Parse(each, CultureInfo.InvariantCulture))];
                value.rotation = new Vector3(set[0], set[1], set[2]);
            }

            key.UpdateTime(ref value, 0, float.Parse(parts[0], CultureInfo.InvariantCulture));
        }

        Assert.Equal(angles.X, value.rotation.X, 0.01f);
        Assert.Equal(angles.Y, value.rotation.Y, 0.01f);
        Assert.Equal(angles.Z, value.rotation.Z, 0.01f);
    }

    [Fact]
    public void ATurnThatIsEditedOrWhoseTargetIsOffLeavesThatTargetAlone()
    {
        var key = new RotationAction();
        key.CreateMultiData(3);
        key.multiList[2].exec = false;

        Assert.Equal((true, false), (key.Accepts(KeyExecType.Trigger, 1), key.Accepts(KeyExecType.End, 2)));
        key.isEdit = true;
        Assert.False(key.Accepts(KeyExecType.UpdateTime, 1));
    }

    /// <summary>Called by itself, not through its track, a turn makes the track's checks.</summary>
    [Theory]
    [InlineData(nameof(RotationAction), true, 0)]
    [InlineData(nameof(RotationAction), false, 2)]
    [InlineData(nameof(RotationAction), false, 5)]
    [InlineData(nameof(LoopRotationAction), true, 0)]
    [InlineData(nameof(LoopRotationAction), false, 2)]
    public void ATurnCalledByItselfLeavesAloneWhatItsTrackWouldNotHandIt(string kind, bool isEdit, int target)
    {
        TimelineAction<TransformValue> key = kind == nameof(RotationAction)
            ? Ramp(new(0, 90, 0), new(0, 180, 0), new Easing())
            : Loop(loop => loop.isSlerp = false);
        key.CreateMultiData(3);
        (key.multiList[2].exec, key.isEdit) = (false, isEdit);
        var value = new TransformValue(Vector3.Zero, new(9, 9, 9), Vector3.One);

        KeyCalls.Run(key, ref value, target);

        Assert.Equal(new Vector3(9, 9, 9), value.rotation);
    }

    [Fact]
    public void AnEditedSpinSpinsNothing()
    {
        var key = new LocalRotationAction { duration = 60, isEdit = true };
        key.ramp.rotation = key.ramp.endRotation = new Vector3(0, 2, 0);
        Entity spun = new("Spun");

        key.Trigger(ref spun, 0);
        key.UpdateTime(ref spun, 0, 0.5f);

        Assert.Equal(0f, spun.Transform.Euler.Y, 0.01f);
    }

    [Fact]
    public void ASpinAddsItsIncrementToTheWorldAnglesAtEveryUpdate()
    {
        var key = new LocalRotationAction { duration = 60 };
        key.ramp.rotation = key.ramp.endRotation = new Vector3(0, 2, 0);
        Entity spun = new("Spun");

        key.Trigger(ref spun, 0);
        for (int update = 1; update <= 30; update++)
        {
            key.UpdateTime(ref spun, 0, update / 60f);
        }

        Assert.Equal(62f, spun.Transform.Euler.Y, 0.01f);
    }

    private static RotationAction Ramp(Vector3 start, Vector3 end, Easing easing)
    {
        var key = new RotationAction { duration = 120 };
        (key.ramp.rotation, key.ramp.endRotation, key.ramp.easing) = (start, end, easing);
        return key;
    }

    private static LoopRotationAction Loop(Action<RotationLoop> set)
    {
        var key = new LoopRotationAction { duration = 300 };
        set(key.loop);
        return key;
    }
}
