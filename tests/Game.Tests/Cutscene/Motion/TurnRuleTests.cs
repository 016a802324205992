using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>The loop and rolling keys of the stage share their mechanism with the lasers' but not their rules.</summary>
public sealed class TurnRuleTests
{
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

        float quarter = laser ? 0.25f : Easing.Smooth().Evaluate(0.25f);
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
        key.UpdateSetting();

        Assert.Equal(yaw, Play(key, 0.5f).Y, 0.01f);
    }

    private static Vector3 Play(TransformAction key, float seconds)
    {
        var value = new TransformValue(Vector3.Zero, Vector3.Zero, Vector3.One);
        key.Trigger(ref value, 0);
        key.UpdateTime(ref value, 0, seconds);
        return value.rotation;
    }
}
