/*
 * Plays rotation keys outside any scene and compares the angle a stage key leaves with that of a
 * laser or light key given the same settings. The first four tests choose the key's class by a
 * flag, the last sends two keys through the same times. Each ends in Play, which takes seconds,
 * while the keys' durations count frames, 60 to the second.
 */
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>The loop and rolling keys of the stage share their mechanism with the lasers' but not their rules.</summary>
public sealed class TurnRuleTests
{
    /// <summary>
    /// With isSetStart the swing opens at pitch 5 and falls to -5 within a second, so a linear
    /// stage key one frame early reads 5 - 10 * 59/60 = -4.8333.
    /// </summary>
    [Theory]
    [InlineData(false, -4.8333f)]
    [InlineData(true, -4.6748f)]
    public void AStageLoopReachesItsPointsWhereALaserLoopStopsShort(bool laser, float pitch)
    {
        RotationLoopAction key = laser ? new LaserLoopRotationAction() : new LoopRotationAction();
        (key.duration, key.loop.isSetStart, key.loop.isSlerp, key.loop.easing) = (300, true, false, new Easing());

        Assert.Equal(pitch, Play(key, 59f / 60f).X, 0.001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStageLoopLeadsOutWithItsOwnCurveAndALaserLoopWithItsLeadIn(bool laser)
    {
        RotationLoopAction key = laser ? new LaserLoopRotationAction() : new LoopRotationAction();
        (key.duration, key.loop.isSlerp, key.loop.leadEasing) = (120, false, new Easing());
        (key.loop.isSetEndRotate, key.loop.endRotation) = (true, new Vector3(10, 0, 0));

        // The 120 frames last two seconds, so 1.25 s lies a quarter into the closing second that
        // leads out to pitch 10.
        float quarter = laser ? 0.25f : Easing.Smooth().Evaluate(0.25f);
        // Guards the test itself: if the smooth curve also gave 0.25 here, both rows would expect
        // 2.5 and could not tell the curves apart.
        Assert.NotEqual(0.25f, Easing.Smooth().Evaluate(0.25f));
        Assert.Equal(10 * quarter, Play(key, 1.25f).X, 0.001f);
    }

    [Theory]
    [InlineData(false, 180f)]
    [InlineData(true, 178.512f)]
    public void AStageSpinTurnsWholeTurnsWhereALaserSpinStopsShort(bool laser, float yaw)
    {
        RollingAction key = laser ? new LaserRollingRotationAction() : new RollingRotationAction();
        (key.duration, key.rollingFrame, key.startEasing, key.endEasing) = (120, 60, new Easing(), new Easing());
        key.rotateDir = KitCutHelper.RotateDir.Y;
        key.UpdateSetting();

        // A turn takes 60 frames, so half a second is 30 of them and 360 * 30/60 = 180 degrees for
        // the stage key.
        Assert.Equal(yaw, Play(key, 0.5f).Y, 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASpinAboutAnAxisNoneOfTheThreeStandsStill(bool laser)
    {
        RollingAction key = laser ? new LaserRollingRotationAction() : new RollingRotationAction();
        (key.duration, key.rollingFrame, key.rotateDir) = (120, 60, (KitCutHelper.RotateDir)3);
        key.UpdateSetting();

        Assert.Equal(Vector3.Zero, Play(key, 0.5f));
    }

    [Fact]
    public void AStageLoopStepsBackWhenTimeRunsBackWhereALightLoopHoldsItsSegment()
    {
        var stage = new LoopRotationAction();
        var light = new LightLoopRotationAction();
        foreach (RotationLoop loop in (RotationLoop[])[stage.loop, light.loop])
        {
            (loop.isSetStart, loop.isSlerp, loop.easing) = (true, false, new Easing());
        }

        (stage.duration, light.duration) = (600, 600);
        // Back from the second segment, which swings from 0 back to 5, to a quarter of the first, from 5 to -5.
        float[] seconds = [0.5f, 1.01f, 1.5f, 0.5f, 0.25f];
        Assert.Equal(2.5f, Play(stage, seconds).X, 0.01f);
        // The light key stays in the second segment, and a time before that segment reads as its
        // starting value, 0.
        Assert.Equal(0f, Play(light, seconds).X, 0.01f);
    }

    private static Vector3 Play(TimelineAction<TransformValue> key, params float[] seconds)
    {
        var value = new TransformValue(Vector3.Zero, Vector3.Zero, Vector3.One);
        // The key is triggered once before any time is fed, and one value is carried through the
        // times in the order given, so a smaller time after a larger one plays backwards.
        key.Trigger(ref value, 0);
        Array.ForEach(seconds, time => key.UpdateTime(ref value, 0, time));
        return value.rotation;
    }
}
