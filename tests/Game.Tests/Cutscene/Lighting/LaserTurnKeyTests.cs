using Solvaren.Game.Cutscenes;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>
/// One laser standing at (0, 30, 0), under one turning key of two seconds from frame 10, played to a frame and then
/// jumped to another.
/// </summary>
public sealed class LaserTurnKeyTests : StageFixture
{
    private static readonly Vector3 s_start = new(0, 30, 0);

    public static TheoryData<string, Func<TimelineTrack, TimelineKey>, int, int, Vector3> Rows => new()
    {
        { "ramp, halfway", track => Ramp(track, _ => { }), 70, 70, new(0, 60, 0) },
        { "ramp, its record off", track => Ramp(track, key => key.multiList[0].exec = false), 70, 70, s_start },
        { "ramp, made where no record was", track => Ramp(track, key => key.multiList.Clear()), 70, 70, s_start },
        { "ramp, a curve past one stops at the end", track => Ramp(track, key =>
        {
            key.ramp.easing.animationCurve = AnimationCurveType.Multi;
            key.ramp.easing.multiCurveY = Curve.Linear(0f, 0f, 1f, 2f);
        }), 100, 100, new(0, 90, 0) },
        { "ramp, a curve type none of the known", track => Ramp(track, key =>
            key.ramp.easing.animationCurve = (AnimationCurveType)4), 70, 70, s_start },
        { "set, fired then jumped back over", track => Set(track), 20, 5, s_start },
        { "loop, closing on its end rotation", track => Loop(track), 130, 130, new(0, 0, 40) },
        { "loop, multi with no record", track => Key(track, 10, 120, (LaserLoopRotationAction key) =>
            (key.loop.isSetStart, key.multiList) = (true, [])), 70, 70, s_start },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachLaserTurningKeyFollowsItsRule(
        string row, Func<TimelineTrack, TimelineKey> make, int frame, int back, Vector3 rotation)
    {
        _ = row;
        var laser = Rig<StageLaserController, StageLaserController.Group>(1)[0];
        laser.rotation = s_start;
        make(Track<LaserGroup, LaserRotationTrack>());
        Start();

        PlayTo(frame);
        JumpTo(back);

        AssertNear(rotation, laser.rotation);
    }

    [Fact]
    public void APivotTurnsOnlyUnderALaserGroupAndNoLaserTurnsInLowMode()
    {
        var laser = Rig<StageLaserController, StageLaserController.Group>(1)[0];
        Set(Track<ConeLightGroup, LaserParentRotationTrack>());
        Set(Track<LaserGroupList, LaserGroup, LaserRotationTrack>());
        Start();
        Show.SetLowMode(true);

        PlayTo(20);

        Assert.Equal((Vector3.Zero, Vector3.Zero), (laser.parentRotation, laser.rotation));
    }

    /// <summary>Keys made on a laser group, played with the track aimed at the beams instead: nothing moves or lights.</summary>
    [Theory]
    [InlineData(nameof(LaserColorTrack))]
    [InlineData(nameof(LaserDeformationTrack))]
    [InlineData(nameof(LaserRotationTrack))]
    [InlineData(nameof(LaserParentRotationTrack))]
    public void ALaserTrackDrivesNothingUnlessAimedAtItsLaserGroup(string kind)
    {
        var laser = Rig<StageLaserController, StageLaserController.Group>(1, 2)[0];
        TimelineTrack track = kind switch
        {
            nameof(LaserColorTrack) => Track<LaserGroup, LaserColorTrack>(),
            nameof(LaserDeformationTrack) => Track<LaserGroup, LaserDeformationTrack>(),
            nameof(LaserRotationTrack) => Track<LaserGroup, LaserRotationTrack>(),
            _ => Track<LaserGroup, LaserParentRotationTrack>(),
        };
        if (track is LaserColorTrack)
        {
            Key(track, 10, 0, (LaserSetColorEvent key) => key.color = Color.Red);
        }
        else if (track is LaserDeformationTrack)
        {
            Key(track, 10, 30, (LaserDeformationAction key) => key.type = LaserDeformationAction.Type.Pentagon);
        }
        else
        {
            Set(track);
        }

        track.ActorType = ActorType.StageEquipGroupNode;
        Array.ForEach(laser.nodes, beam => beam.color = Color.Green);
        Start();

        PlayTo(50);

        Assert.Equal((Vector3.Zero, Vector3.Zero), (laser.parentRotation, laser.rotation));
        Assert.All(laser.nodes, beam => Assert.Equal((Vector3.Zero, Color.Green), (beam.rotation, beam.color)));
    }

    /// <summary>From (0, 30, 0) to (0, 90, 0).</summary>
    private static LaserRotationAction Ramp(TimelineTrack track, Action<LaserRotationAction> configure) =>
        Key(track, 10, 120, (LaserRotationAction key) =>
        {
            key.ramp.endRotation = new(0, 90, 0);
            configure(key);
        });

    private static LaserSetRotationEvent Set(TimelineTrack track) =>
        Key(track, 10, 0, (LaserSetRotationEvent key) => key.vector = new(45, 0, 0));

    /// <summary>Closes on (0, 0, 40) over its last half second.</summary>
    private static LaserLoopRotationAction Loop(TimelineTrack track) => Key(track, 10, 120, (LaserLoopRotationAction key) =>
        (key.loop.isSetEndRotate, key.loop.endRotation, key.loop.endStartFrame) = (true, new(0, 0, 40), 30));
}
