/*
 * Checks the angles that deformation, spread and wave keys give to a fan of laser beams. The
 * theory rigs seven beams, lets a row's factory build the key on a LaserDeformationTrack, drops
 * the last two records, plays to the row's frame and compares one rotation axis of every beam. The
 * local Key overload fixes the timing at frames 10 to 130, so 70 is halfway and 140 is past the
 * end. The other test never plays; it changes settings and checks what SetDefaults restores.
 */
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>Seven beams, all at zero, under one shape key of two seconds from frame 10.</summary>
public sealed class LaserShapeKeyTests : StageFixture
{
    /// <summary>
    /// A row holds a label, a factory, a frame, the rotation axis to read (0 is x, 1 is y, 2 is z)
    /// and seven angles. A fan of 40 over five records has steps of 40 / 4 = 10, and beams 0 to 4
    /// stand at 0, +1, -1, -2 and +2 steps. A spread uses the same places but wraps negative
    /// angles, so -10 reads 350; halfway, its fan is 20 and its step 5.
    /// </summary>
    public static TheoryData<string, Func<TimelineTrack, TimelineKey>, int, int, float[]> Rows => new()
    {
        { "deformation, flat fan of 40 at its end", track => Key(track, (LaserDeformationAction key) =>
            key.endAngle = 40), 140, 2, [0, 10, -10, -20, 20, 0, 0] },
        { "deformation, pentagon halfway", track => Key(track, (LaserDeformationAction key) =>
            key.type = LaserDeformationAction.Type.Pentagon), 70, 1, [0, -21, 21, 47, -47, 0, 0] },
        { "deformation, pentagon halfway, tilted", track => Key(track, (LaserDeformationAction key) =>
            key.type = LaserDeformationAction.Type.Pentagon), 70, 0, [9, 9, 9, 9, 9, 0, 0] },
        { "deformation, pentagon reversed before its start", track => Key(track, (LaserDeformationAction key) =>
            key.type = LaserDeformationAction.Type.Pentagon), -5, 0, [0, 0, 0, 0, 0, 0, 0] },
        { "deformation of a type none of the three", track => Key(track, (LaserDeformationAction key) =>
            (key.endAngle, key.type) = (40, (LaserDeformationAction.Type)5)), 140, 2, [0, 0, 0, 0, 0, 0, 0] },
        { "deformation by a curve type none of the known", track => Key(track, (LaserDeformationAction key) =>
            (key.endAngle, key.easing.animationCurve) = (40, (KitCutHelper.AnimationCurveType)4)), 140, 2,
            [0, 0, 0, 0, 0, 0, 0] },
        { "spread 0 to 40, halfway", track => Key(track, (LaserSpreadAction key) =>
            key.endAngle = 40), 70, 2, [0, 5, 355, 350, 10, 0, 0] },
        { "spread 0 to 40, at its end", track => Key(track, (LaserSpreadAction key) =>
            key.endAngle = 40), 140, 2, [0, 10, 350, 340, 20, 0, 0] },
        { "spread by a curve type none of the known", track => Key(track, (LaserSpreadAction key) =>
            (key.startAngle, key.endAngle, key.easing.animationCurve) = (20, 40, (KitCutHelper.AnimationCurveType)4)),
            70, 2, [0, 0, 0, 0, 0, 0, 0] },
        { "wave, beams 0.1 s apart", track => Key(track, (LaserWaveAction key) => Wave(key, false)),
            19, 0, [-6.5f, -5.5f, 0, 0, 0, 0, 0] },
        { "wave, ending at its end angle", track => Key(track, (LaserWaveAction key) => Wave(key, true)),
            140, 0, [30, 30, 30, 30, 30, 0, 0] },
        { "wave by a curve type none of the known", track => Key(track, (LaserWaveAction key) =>
        {
            // The settings match the first wave row, so zeros in place of -6.5 and -5.5 come from
            // the curve type alone.
            Wave(key, false);
            key.easing.animationCurve = (KitCutHelper.AnimationCurveType)4;
        }), 19, 0, [0, 0, 0, 0, 0, 0, 0] },
        { "wave between two zero angles", track => Key(track, (LaserWaveAction key) =>
            (key.startActorAngle, key.isStart) = (15, true)), 70, 0, [15, 15, 15, 15, 15, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachShapeKeyTurnsTheBeamsWithARecordOnItsOwnAxis(
        string row, Func<TimelineTrack, TimelineKey> make, int frame, int axis, float[] angles)
    {
        _ = row;
        StageEquipNode[] beams = Rig<StageLaserController, StageLaserController.Group>(1, 7)[0].nodes;
        var key = make(Track<LaserGroup, LaserDeformationTrack>());
        // Trimmed after the factory has run, so Wave numbers all seven records first. The fan is
        // divided by the records left: with seven the step would be 40 / 6, not 10.
        key.multiList.RemoveRange(5, 2);
        Start();

        // A negative frame marks a reversed row: play into the key at 50, then back to 0, before
        // its start. For other rows the second call repeats the same frame and must change
        // nothing.
        PlayTo(frame < 0 ? 50 : frame);
        PlayTo(Math.Max(frame, 0));

        // Angles are compared as plain numbers without wrapping, so -10 and 350 count as different
        // although they are the same turn.
        Assert.Equal(angles, beams.Select(beam => beam.rotation[axis]), (expected, actual) =>
            Math.Abs(expected - actual) < 0.01f);
    }

    /// <summary>
    /// Shape keys given their defaults again: a record for each beam, straight eased moves and no loop, the wave's
    /// angles nought but the one its swing goes to first; a spread without a loop leaves the loop state as it was.
    /// </summary>
    [Fact]
    public void ShapeKeysGivenTheirDefaultsAgainStartOverAndOnlyALoopingSpreadResetsItsSwing()
    {
        Rig<StageLaserController, StageLaserController.Group>(1, 3);
        var track = Track<LaserGroup, LaserDeformationTrack>();
        // The list is emptied so that the count of three below shows SetDefaults making a record
        // for each rigged beam.
        var deformation = Key(track, (LaserDeformationAction key) =>
            (key.endAngle, key.easing.animationCurve, key.multiList) = (40, KitCutHelper.AnimationCurveType.Single, []));
        var spread = Key(track, (LaserSpreadAction key) =>
            (key.isLoop, key.loopDuration, key.isLoopPlayStart, key.loopPrevTime) = (true, 30, true, 2));
        var wave = Key(track, (LaserWaveAction key) =>
            (key.startRotateAngle, key.endRotateAngle, key.rotationFrame, key.isStart, key.isEnd) = (-10, 10, 60, true, true));

        deformation.SetDefaults(default);
        spread.SetDefaults(default);
        wave.SetDefaults(default);
        var beam = default(TransformValue);
        // SetDefaults has already turned isLoop off, so this start belongs to a spread that does
        // not loop and must leave the swing fields as the defaults set them.
        spread.Trigger(ref beam, 0);

        Assert.Equal((40f, KitCutHelper.AnimationCurveType.None, 3), (deformation.endAngle,
            deformation.easing.animationCurve, deformation.multiList.Count));
        // A value of 0.5 at time 0.5 fits a straight curve, the one a deformation needs on z for
        // an even opening.
        Assert.Equal(0.5f, deformation.easing.multiCurveZ!.Evaluate(0.5f), 0.001f);
        Assert.Equal((false, 0f, false, false, 0f), (spread.isLoop, spread.loopDuration, spread.isLoopPlayStart,
            spread.isLoopPlayEnd, spread.loopPrevTime));
        Assert.Equal((0f, 10f, 0f, false, false), (wave.startRotateAngle, wave.endRotateAngle, wave.rotationFrame,
            wave.isStart, wave.isEnd));
        // IsType demands the exact class, so a plain MultiData record would fail here.
        Assert.All(wave.multiList, record => Assert.IsType<MultiLaserData>(record));
    }

    /// <summary>
    /// Overloads the inherited four-argument Key, fixing the start at frame 10 and the length at
    /// 120 frames; the frames in Rows rely on both numbers.
    /// </summary>
    private static T Key<T>(TimelineTrack track, Action<T> configure)
        where T : TimelineKey, new() => Key(track, 10, 120, configure);

    /// <summary>From -10 to 10 in one second, the beams started by their records a tenth of a second apart.</summary>
    private static void Wave(LaserWaveAction key, bool isEnd)
    {
        (key.startRotateAngle, key.endRotateAngle, key.rotationFrame, key.shiftedFrame) = (-10, 10, 60, 6);
        (key.isEnd, key.endActorAngle) = (isEnd, 30);
        // A beam's delay is intValue times shiftedFrame: 0, 6, 12 frames and so on. At frame 19
        // beam 0 has been moving for 9 frames and beam 1 for 3, while beam 2 waits until 10 + 12 =
        // 22 and still reads 0.
        for (int beam = 0; beam < key.multiList.Count; beam++)
        {
            key.multiList[beam].intValue = beam;
        }
    }
}
