/*
 * Checks how turning keys move a laser's own rotation and its parentRotation, and when they must
 * leave both alone. The main theory stands the laser at s_start, builds one key from a row, plays
 * to a frame, jumps to another and compares the rotation; Ramp, Set and Loop build the keys that
 * rows share. Further tests use low mode or a track aimed at the wrong kind of actor, and one
 * checks SetDefaults. The last passes beam keys directly to KeyCalls, with no stage at all.
 */
using Solvaren.Game.Cutscenes;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>
/// One laser standing at (0, 30, 0), under one turning key of two seconds from frame 10, played to a frame and then
/// jumped to another.
/// </summary>
public sealed class LaserTurnKeyTests : StageFixture
{
    /// <summary>
    /// Away from zero on y, so that a key that does nothing can be told from one that resets the
    /// rotation.
    /// </summary>
    private static readonly Vector3 s_start = new(0, 30, 0);

    /// <summary>
    /// A row holds a label, a factory, the frame played to, the frame jumped to and the rotation
    /// expected after the jump. On frame 70 a key from 10 to 130 is at 60 / 120 = 0.5, so the ramp
    /// stands at 30 + 0.5 * 60 = 60. Rows that end at s_start cover keys that must not act, and a
    /// set event undone by jumping back before frame 10.
    /// </summary>
    public static TheoryData<string, Func<TimelineTrack, TimelineKey>, int, int, Vector3> Rows => new()
    {
        { "ramp, halfway", track => Ramp(track, _ => { }), 70, 70, new(0, 60, 0) },
        { "ramp, its record off", track => Ramp(track, key => key.multiList[0].exec = false), 70, 70, s_start },
        { "ramp, made where no record was", track => Ramp(track, key => key.multiList.Clear()), 70, 70, s_start },
        { "ramp, a curve past one stops at the end", track => Ramp(track, key =>
        {
            // At frame 100 the time is 90 / 120 = 0.75 and this curve returns 1.5. Taken as it is,
            // that would turn y to 30 + 1.5 * 60 = 120; the expected 90 shows the progress being
            // held to 1.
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
        // Set before the key is made and played, because Ramp gives only an end rotation: the 30
        // it starts from is the laser's own.
        laser.rotation = s_start;
        make(Track<LaserGroup, LaserRotationTrack>());
        Start();

        PlayTo(frame);
        // Also called when both frames are equal, so jumping to the current frame must keep the
        // result.
        JumpTo(back);

        AssertNear(rotation, laser.rotation);
    }

    /// <summary>
    /// The two keys write to different places: the one on the pivot track would show in
    /// parentRotation, the other in rotation. Both carry (45, 0, 0), so zero in each shows that
    /// neither was applied.
    /// </summary>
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
        // Each track gets a key of a kind it can play, so that nothing happening is due to the aim
        // and not to an unsuitable key.
        if (track is LaserColorTrack)
        {
            Key(track, 10, 0, (LaserSetColorEvent key) => key.color = Color.Red);
        }
        else if (track is LaserDeformationTrack)
        {
            // A pentagon turns beams on both x and y, and this one ends at frame 40, so by frame
            // 50 its effect would be plain in the beams' rotation.
            Key(track, 10, 30, (LaserDeformationAction key) => key.type = LaserDeformationAction.Type.Pentagon);
        }
        else
        {
            Set(track);
        }

        // Changed only after the key is made, so the key still has what it got from the laser
        // group, and before Start, so the whole playback uses the wrong aim.
        track.ActorType = ActorType.StageEquipGroupNode;
        // Green shows up both a beam painted red by the key and one cleared to dark.
        Array.ForEach(laser.nodes, beam => beam.color = Color.Green);
        Start();

        PlayTo(50);

        Assert.Equal((Vector3.Zero, Vector3.Zero), (laser.parentRotation, laser.rotation));
        Assert.All(laser.nodes, beam => Assert.Equal((Vector3.Zero, Color.Green), (beam.rotation, beam.color)));
    }

    /// <summary>
    /// Turning keys given their defaults again on a laser at (0, 200, 0): the loop two points of a second, led in and
    /// eased, keeping whether it skips the lead-in; the spin one eased turn about y as long as the key, whose end and
    /// turn under way start at the wrapped (0, -160, 0); the ramp straight from and to there.
    /// </summary>
    [Fact]
    public void TurningKeysGivenTheirDefaultsAgainStartOver()
    {
        var laser = Rig<StageLaserController, StageLaserController.Group>(1)[0];
        var track = Track<LaserGroup, LaserRotationTrack>();
        // Nearly every field set here differs from its default, and the point list is emptied, so
        // the checks below cannot pass on values left from before.
        var loop = Key(track, 10, 120, (LaserLoopRotationAction key) =>
        {
            (key.loop.isSetStart, key.loop.isSetRotate, key.loop.triggerToStartFrame, key.loop.isSlerp) = (true, true, 5, false);
            (key.loop.divisionList, key.loop.easing.animationCurve) = ([], AnimationCurveType.None);
        });
        var spin = Key(track, 10, 120, (LaserRollingRotationAction key) =>
        {
            (key.isPlus, key.isSlerp, key.isSetRotate, key.rotateDir, key.isNotEndExec) = (false, true, true, RotateDir.X, false);
            (key.startCurveIndex, key.endCurveIndex, key.endEasing.animationCurve) = (2, 3, AnimationCurveType.None);
        });
        var ramp = Key(track, 10, 120, (LaserRotationAction key) => key.ramp.easing.animationCurve = AnimationCurveType.Multi);
        // Turned only after the keys exist, so the rotation they end up with has to come from
        // SetDefaults and not from when they were made.
        laser.rotation = new(0, 200, 0);

        ramp.SetDefaults(new TransformValue(default, laser.rotation, Vector3.One));
        loop.SetDefaults(new TransformValue(default, laser.rotation, Vector3.One));
        spin.SetDefaults(new TransformValue(default, laser.rotation, Vector3.One));

        Assert.Equal((true, false, 60f, true), (loop.loop.isSetStart, loop.loop.isSetRotate, loop.loop.triggerToStartFrame,
            loop.loop.isSlerp));
        // The two default points swing 5 degrees to either side about x, 60 frames each.
        Assert.Equal([(60f, new Vector3(5, 0, 0)), (60f, new Vector3(-5, 0, 0))],
            loop.loop.divisionList.Select(point => (point.Frame, point.VecValue)));
        Assert.Equal((AnimationCurveType.Single, AnimationCurveType.Single), (loop.loop.easing.animationCurve,
            loop.loop.leadEasing.animationCurve));
        Assert.Equal((true, false, false, RotateDir.Y, true), (spin.isPlus, spin.isSlerp, spin.isSetRotate, spin.rotateDir,
            spin.isNotEndExec));
        Assert.Equal((0, 0, AnimationCurveType.Single, 1), (spin.startCurveIndex, spin.endCurveIndex,
            spin.endEasing.animationCurve, spin.divisionList.Count));
        // 200 is stored as 200 - 360 = -160, the same direction written within half a turn of
        // zero.
        Assert.Equal((new Vector3(0, -160, 0), new Vector3(0, -160, 0)), (spin.rotation, spin.endRotation));
        Assert.Equal((AnimationCurveType.None, new Vector3(0, -160, 0)), (ramp.ramp.easing.animationCurve, ramp.ramp.endRotation));
    }

    /// <summary>From (0, 30, 0) to (0, 90, 0).</summary>
    private static LaserRotationAction Ramp(TimelineTrack track, Action<LaserRotationAction> configure) =>
        Key(track, 10, 120, (LaserRotationAction key) =>
        {
            // Set before configure runs, so a row can still replace the end rotation or anything
            // else on the key.
            key.ramp.endRotation = new(0, 90, 0);
            configure(key);
        });

    /// <summary>
    /// An event of no length: it fires on frame 10 and has no stretch to blend over.
    /// </summary>
    private static LaserSetRotationEvent Set(TimelineTrack track) =>
        Key(track, 10, 0, (LaserSetRotationEvent key) => key.vector = new(45, 0, 0));

    /// <summary>Closes on (0, 0, 40) over its last half second.</summary>
    private static LaserLoopRotationAction Loop(TimelineTrack track) => Key(track, 10, 120, (LaserLoopRotationAction key) =>
        (key.loop.isSetEndRotate, key.loop.endRotation, key.loop.endStartFrame) = (true, new(0, 0, 40), 30));

    /// <summary>Called by themselves, not through the track, beam keys leave alone what it would not.</summary>
    [Theory]
    [InlineData(nameof(LaserDeformationAction), true, 1)]
    [InlineData(nameof(LaserDeformationAction), false, 2)]
    [InlineData(nameof(LaserDeformationAction), false, 3)]
    [InlineData(nameof(LaserSpreadAction), true, 1)]
    [InlineData(nameof(LaserSpreadAction), false, 2)]
    public void ABeamKeyCalledByItselfLeavesABeamItsTrackWouldNotHandIt(string kind, bool isEdit, int beam)
    {
        // The end angle of 40 gives either key a turn to make, so an unchanged beam means that the
        // key held back.
        LaserBeamAction key = kind == nameof(LaserDeformationAction)
            ? new LaserDeformationAction { duration = 60, endAngle = 40f }
            : new LaserSpreadAction { duration = 60, startAngle = 10f, endAngle = 40f };
        // These keys are built with new and not through the fixture's Key, so the easing has to be
        // supplied here. Beam 1 has an enabled record and is held back by isEdit alone, beam 2 has
        // a record that is off, and beam 3 has none.
        key.easing = Easing.Defaults();
        (key.multiList, key.isEdit) = ([new() { index = 1, exec = true }, new() { index = 2, exec = false }], isEdit);
        // Nonzero on y and z, so a key that wrote zero to the beam would be caught as well as one
        // that turned it.
        var angles = new Vector3(0, 30, 5);
        var value = new TransformValue(Vector3.Zero, angles, Vector3.One);

        KeyCalls.Run(key, ref value, beam, reversesOutOfTheStart: true);

        Assert.Equal(angles, value.rotation);
    }
}
