/*
 * Plays laser keys on one rigged group and checks the angles they give its beams, its root and its
 * pivot at chosen frames. The usual path is to add a key to a track, call Start, then PlayTo a
 * frame and read the group's fields. The wave key is also called directly, without a show. The
 * constructor rigs one group of six beams for each test case.
 */
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

public sealed class LaserKeyTests : StageFixture
{
    private readonly StageLaserController.Group m_laser;

    public LaserKeyTests() => m_laser = Rig<StageLaserController, StageLaserController.Group>(1, 6)[0];

    [Fact]
    public void ADeformationMovesOnlyTheFirstFiveBeamsAndNotInLowMode()
    {
        Key<LaserDeformationAction>(
            Track<LaserGroup, LaserDeformationTrack>(), 0, 60, key => key.type = LaserDeformationAction.Type.Pentagon);
        Start();

        // Low mode comes on halfway through the key, and the angles reached before it must still
        // stand at frame 60.
        PlayTo(30);
        Show.SetLowMode(true);
        PlayTo(60);

        Assert.Equal([0, -21, 21, 47, -47, 0], m_laser.nodes.Select(beam => beam.rotation.Y));
    }

    /// <summary>
    /// The second beam opens to 10 over a 30-frame swing. Frame 15 is halfway, so 5; frame 36 is
    /// six frames into the way back, so 8. Four swings fit in 120 frames and would end closed, yet
    /// past the end 10 is expected.
    /// </summary>
    [Theory]
    [InlineData(15, 5f)]
    [InlineData(36, 8f)]
    [InlineData(130, 10f)]
    public void ASpreadSwingsToAndFroAndEndsOpen(int frame, float angle)
    {
        Key<LaserSpreadAction>(Track<LaserGroup, LaserDeformationTrack>(), 0, 120, key =>
            (key.endAngle, key.isLoop, key.loopDuration) = (40, true, 30));
        Start();

        PlayTo(frame);

        AssertNear(
            new Vector3(0, angle, 360 - angle),
            new(m_laser.nodes[0].rotation.Z, m_laser.nodes[1].rotation.Z, m_laser.nodes[2].rotation.Z));
    }

    /// <summary>
    /// A wave key called by itself, not through its track, on a beam its records leave out or while it is edited:
    /// the beam keeps its angle, and nothing fails for a beam without a record.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 9)]
    [InlineData(true, 0)]
    public void AWaveKeyCalledByItselfLeavesABeamItWouldNotBeHandedAlone(bool isEdit, int beam)
    {
        var key = Key<LaserWaveAction>(Track<LaserGroup, LaserDeformationTrack>(), 0, 300, key =>
            (key.startRotateAngle, key.endRotateAngle, key.isStart, key.startActorAngle, key.isEnd, key.endActorAngle) =
                (-10, 10, true, 30, true, 40));
        (key.isEdit, key.multiList[0].exec) = (isEdit, isEdit);
        // The pitch of 5 differs from the key's angles, -10, 10, 30 and 40, so a call that wrote
        // one of them would show.
        var pose = new TransformValue(Vector3.Zero, new(5, 0, 0), Vector3.One);

        key.Trigger(ref pose, beam);
        key.UpdateTime(ref pose, beam, 1f);
        key.End(ref pose, beam);
        key.ReverseTrigger(ref pose, beam);

        Assert.Equal(new Vector3(5, 0, 0), pose.rotation);
    }

    [Theory]
    [InlineData(60, -7.5f, 0f)]
    [InlineData(0, -10f, 0f)]
    public void AWaveStartsBeamAfterBeam(float swing, float first, float second)
    {
        Key<LaserWaveAction>(Track<LaserGroup, LaserDeformationTrack>(), 0, 300, key =>
        {
            (key.startRotateAngle, key.endRotateAngle, key.rotationFrame, key.shiftedFrame) = (-10, 10, swing, 30);
            // The second beam is one shift of 30 frames behind, so at frame 15 it has not started
            // and stays at 0.
            key.multiList[1].intValue = 1;
        });
        Start();

        // A swing of zero frames must leave the first beam at its start angle of -10.
        PlayTo(swing > 0 ? 15 : 2);

        AssertNear(new Vector3(first, second, 0), new(m_laser.nodes[0].rotation.X, m_laser.nodes[1].rotation.X, 0));
    }

    [Fact]
    public void ARampTurnsThePivotTheLongWayRound()
    {
        Key<LaserRotationAction>(Track<LaserGroup, LaserParentRotationTrack>(), 0, 60, key =>
            (key.ramp.rotation.Y, key.ramp.endRotation.Y) = (350, 10));
        Start();

        PlayTo(30);

        // Halfway from 350 to 10 by plain numbers is 180; the short way round would pass through
        // 0. Only the pivot's angles change, not the root's.
        Assert.Equal((180f, 0f), (m_laser.parentRotation.Y, m_laser.rotation.Y));
    }

    [Theory]
    [InlineData(2, 59, -5f)]
    [InlineData(2, 119, 5f)]
    [InlineData(1, 59, 0f)]
    public void ALoopLeadsInAndSwingsIfItHasTwoPoints(int points, int frame, float pitch)
    {
        Key<LaserLoopRotationAction>(Track<LaserGroup, LaserRotationTrack>(), 0, 300, key =>
            key.loop.divisionList = key.loop.divisionList[..points]);
        Start();

        PlayTo(frame);

        Assert.Equal(pitch, m_laser.rotation.X, 0.1f);
    }

    /// <summary>
    /// Frame 30 is half of a 60-frame turn, and frame 210 is three whole turns and a half, so both
    /// show 180. Turns of zero frames leave the yaw at 0.
    /// </summary>
    [Theory]
    [InlineData(60, 30, 180f)]
    [InlineData(60, 210, 180f)]
    [InlineData(0, 30, 0f)]
    public void ASpinEasesItsFirstAndItsLastTurns(float turnFrames, int frame, float yaw)
    {
        Key<LaserRollingRotationAction>(Track<LaserGroup, LaserRotationTrack>(), 0, 300, key =>
        {
            key.rollingFrame = turnFrames;
            key.UpdateSetting();
            key.endCurveIndex = 2;
        });
        Start();

        PlayTo(frame);

        Assert.Equal(yaw, m_laser.rotation.Y, 0.1f);
    }
}
