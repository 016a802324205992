/*
 * Checks the values tweens pass through and end on, how often their callbacks run, and what a
 * pause, a kill or a destroyed target does to them. A test sets up its tweens, advances them with
 * Step, whose second argument is the step length in seconds, and reads the outcome from captured
 * variables or the target's transform.
 */
using Solvaren.Engine.Tweening;

namespace Solvaren.Engine.Tests.Tweening;

public sealed class TweenTests : EngineFixture
{
    [Theory]
    [InlineData(false, 2.5f, 0)]
    [InlineData(true, 10f, 1)]
    public void KillingStopsOrCompletesOnce(bool complete, float expected, int completions)
    {
        float value = 0f;
        int completed = 0;
        // One step of 0.25 s into a linear run from 0 to 10 over 1 s gives 2.5, which a kill
        // without completion must leave in place.
        Tween tween = Tweens.Float(0f, 10f, 1f, v => value = v).WithEase(Ease.Linear).OnComplete(() => completed++);
        Step(1, 0.25f);

        tween.Kill(complete);
        // A tween already killed ignores this call: after Kill(false) the value stays 2.5 and no
        // completion is counted.
        tween.Kill(true);
        Step(8, 0.25f);

        Assert.Equal((expected, completions), (value, completed));
    }

    [Fact]
    public void ADelayOfZeroWaitsForTheNextStepAndOnlyUnscaledOnesRunInAPause()
    {
        List<string> calls = [];
        Time.Scale = 0f;
        Tweens.Delay(0.1f, () => calls.Add("scaled"));
        Tweens.Delay(0.1f, () => calls.Add("real"), unscaled: true);
        // The inner delay is created while the outer one fires, so it must wait for a later step.
        // Neither is unscaled, yet both run in the pause because no time has to pass.
        Tweens.Delay(0f, () => Tweens.Delay(0f, () => calls.Add("chained")));

        Step();
        Assert.Empty(calls);
        Step(20);
        Assert.Equal(["chained", "real"], calls);
    }

    [Fact]
    public void StepsOfASequenceStartFromWhereTheEarlierOnesEndedAndCanRunAgain()
    {
        Transform target = new Entity("Target").Transform;
        List<float> seen = [];
        // Lasts 3 s in all: X goes to 4 while Y joins for the first half, the callback comes at 1
        // s, the wait ends at 2 s, and X then goes from 4 to 8.
        Tween sequence = Tweens.Sequence()
            .Append(target.TweenLocalX(4f, 1f))
            .Join(target.TweenLocalY(2f, 0.5f))
            .AppendCallback(() => seen.Add(target.LocalPosition.X))
            .AppendInterval(1f)
            .Append(target.TweenLocalX(8f, 1f).WithEase(Ease.Linear));

        Step(1, 0.25f);
        // Ten steps make 2.5 s, halfway through the last part: 4 + (8 - 4) / 2 = 6.
        Step(9, 0.25f);
        Assert.Equal(6f, target.LocalPosition.X, 3);
        Assert.Equal(2f, target.LocalPosition.Y);

        sequence.Complete();
        sequence.Restart();
        Step(16, 0.25f);
        // One 4 comes from each run: Complete does not repeat a callback already passed, and
        // Restart lets it run again.
        Assert.Equal([4f, 4f], seen);
        Assert.Equal(8f, target.LocalPosition.X);
    }

    [Fact]
    public void PunchesShakesAndTurnsEndWhereTheyShould()
    {
        Transform target = new Entity("Target").Transform;
        target.LocalEuler = new Vector3(0f, 350f, 0f);
        target.TweenPunchScale(new Vector3(0.5f), 0.5f);
        target.TweenShakePosition(0.5f, 3f);
        // From 350 to 10 the short way is 20 degrees upwards through 360, so Y first rises above
        // 350 instead of falling.
        target.TweenLocalEuler(new Vector3(0f, 10f, 0f), 0.5f);

        Step(3);
        Assert.True(target.LocalScale.X > 1.2f && target.LocalPosition.Length() > 0.5f && target.LocalEuler.Y > 350f);
        Step(40);
        Assert.Equal((Vector3.One, Vector3.Zero), (target.LocalScale, target.LocalPosition));
        Assert.Equal(10f, target.LocalEuler.Y, 2);
    }

    [Fact]
    public void APunchOfPositionOrRotationSwingsBothWaysAndComesToRest()
    {
        Transform moved = new Entity("Moved").Transform;
        Transform turned = new Entity("Turned").Transform;
        (moved.LocalPosition, turned.LocalEuler) = (new Vector3(1, 2, 3), new Vector3(0, 30, 0));
        moved.TweenPunchPosition(new Vector3(0, 1, 0), 1f, elasticity: 0.5f);
        turned.TweenPunchRotation(new Vector3(0, 0, 20), 1f);
        (float lowest, float highest, float turnedMost) = (2, 2, 0);
        for (int frame = 0; frame < 70; frame++)
        {
            Step();
            (lowest, highest) = (MathF.Min(lowest, moved.LocalPosition.Y), MathF.Max(highest, moved.LocalPosition.Y));
            // DeltaAngle measures the short way round, so a swing to -5 that reads as 355 counts
            // as 5.
            turnedMost = MathF.Max(turnedMost, MathF.Abs(MathEx.DeltaAngle(0, turned.LocalEuler.Z)));
        }

        Assert.InRange(highest, 2.8f, 3f);
        // From a rest at 2, a punch of 1 peaks near 3, and an elasticity of 0.5 lets it swing back
        // at most half as far, to 1.5.
        Assert.InRange(lowest, 1.5f, 1.7f);
        Assert.InRange(turnedMost, 16f, 20f);
        Assert.Equal(new Vector3(1, 2, 3), moved.LocalPosition);
        Assert.Equal(30f, turned.LocalEuler.Y, 3);
        Assert.Equal(0f, MathEx.DeltaAngle(0, turned.LocalEuler.Z), 3);
    }

    [Fact]
    public void ATweenEndsSilentlyWithItsTarget()
    {
        var entity = new Entity("Target");
        Tween tween = entity.Transform.TweenScale(2f, 0.1f).OnComplete(() => Assert.Fail("Completed."));
        entity.DestroyNow();

        Step(10);
        Assert.False(tween.IsActive);
    }
}
