/*
 * Checks how rotation keys turn the groups of a multi cone light, through a LightTransformTrack
 * and by direct calls. The played tests rig the cones, add a key, call Start and compare each
 * cone's rotation after PlayTo or JumpTo. They cover an instant turn, a blended turn, low mode and
 * a missing list of records. The last test hands a key a plain TransformValue, to show that the
 * key itself refuses edited use and targets its records leave out.
 */
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>Three cone groups turned to 10, 20 and 30 degrees about y, under a light set-rotation key at frame 30.</summary>
public sealed class LightTransformTests : StageFixture
{
    /// <summary>
    /// Jumping back to 10 reverses the key, and all three groups get the 30 degrees that the last
    /// one had. In low mode the key turns nothing, so the starting angles 10, 20 and 30 remain.
    /// </summary>
    [Theory]
    [InlineData("fired", false, 40, 40, "90 90 90")]
    [InlineData("fired and played back over", false, 40, 10, "30 30 30")]
    [InlineData("in low mode", true, 40, 40, "10 20 30")]
    public void ASetRotationTurnsEveryGroupAndBackGivesThemAllTheLastOnesAngles(
        string row, bool isLow, int frame, int back, string yaws)
    {
        _ = row;
        var cones = Rig<StageConeLightController, StageConeLightController.Group>(3);
        foreach ((int index, var cone) in cones.Index())
        {
            // The index starts at 0, so adding one gives 10, 20 and 30: three different angles
            // that show whose value was restored.
            cone.rotation = new(0, 10 * (index + 1), 0);
        }

        Key<SetLightRotationEvent>(Track<MultiConeLightGroup, LightTransformTrack>(), 30, 0, key =>
            key.rotation = new(0, 90, 0));
        Start();
        Show.SetLowMode(isLow);

        PlayTo(frame);
        JumpTo(back);

        Assert.Equal(yaws, string.Join(' ', cones.Select(cone => cone.rotation.Y)));
    }

    /// <summary>A light turn over frames 30 to 90, from 0 to 350 about z: plain numbers, no shortest way round.</summary>
    [Theory]
    [InlineData(60, 175f)]
    [InlineData(120, 350f)]
    public void ALightTurnBlendsItsAnglesAsTheStagesTurnDoes(int frame, float roll)
    {
        var cones = Rig<StageConeLightController, StageConeLightController.Group>(2);
        // Frame 60 is halfway through the key, giving 350 / 2 = 175. The shortest way round would
        // go 10 degrees backwards and give -5. Frame 120 is past the end at 90, so the end angle
        // stays.
        Key<LightRotationAction>(Track<MultiConeLightGroup, LightTransformTrack>(), 30, 60, key =>
            (key.ramp.rotation, key.ramp.endRotation) = (Vector3.Zero, new(0, 0, 350)));
        Start();

        PlayTo(frame);

        Assert.All(cones, cone => Assert.Equal(roll, cone.rotation.Z, 0.01f));
    }

    /// <summary>A light key stored without its list of records, for several targets, has an empty one.</summary>
    [Theory]
    [InlineData(nameof(SetLightRotationEvent))]
    [InlineData(nameof(LightRotationAction))]
    [InlineData(nameof(LightLoopRotationAction))]
    public void ALightKeyWithoutItsListOfRecordsTurnsNoGroup(string kind)
    {
        var cones = Rig<StageConeLightController, StageConeLightController.Group>(2);
        var track = Track<MultiConeLightGroup, LightTransformTrack>();
        TimelineKey key = kind switch
        {
            nameof(SetLightRotationEvent) =>
                Key<SetLightRotationEvent>(track, 30, 0, key => key.rotation = new(0, 90, 0)),
            nameof(LightRotationAction) => Key<LightRotationAction>(track, 30, 60, key =>
                key.ramp.endRotation = new(0, 0, 350)),
            _ => Key<LightLoopRotationAction>(track, 30, 60),
        };
        (key.isMulti, key.multiList) = (true, null!);
        // The list is set to null before the start, so the key meets it missing when the show is
        // prepared.
        Start();

        // Frame 60 lies inside the timed keys and 120 past their end at 90, so starting, updating
        // and ending all run with the missing list.
        PlayTo(60);
        PlayTo(120);

        Assert.Empty(key.multiList);
        Assert.All(cones, cone => Assert.Equal(Vector3.Zero, cone.rotation));
    }

    /// <summary>Called by themselves, not through their track, the light keys make the track's checks.</summary>
    [Theory]
    [InlineData(nameof(SetLightRotationEvent), true, 0)]
    [InlineData(nameof(SetLightRotationEvent), false, 2)]
    [InlineData(nameof(LightRotationAction), true, 0)]
    [InlineData(nameof(LightRotationAction), false, 2)]
    [InlineData(nameof(LightLoopRotationAction), true, 0)]
    [InlineData(nameof(LightLoopRotationAction), false, 7)]
    public void ALightKeyCalledByItselfLeavesAloneWhatItsTrackWouldNotHandIt(string kind, bool isEdit, int target)
    {
        TimelineKey key = kind switch
        {
            nameof(SetLightRotationEvent) => new SetLightRotationEvent { rotation = new(0, 90, 0) },
            nameof(LightRotationAction) => new LightRotationAction { duration = 60 },
            _ => new LightLoopRotationAction { duration = 180 },
        };
        // Three records are made and the third, index 2, is switched off, so target 2 is left out.
        // Target 7 has no record at all and must be passed over too. The edited rows use target 0,
        // whose record stays as made, so there the edit flag alone stops the key.
        key.CreateMultiData(3);
        (key.multiList[2].exec, key.isEdit) = (false, isEdit);
        // The angles of 9 differ from the 90 and 0 that the first two kinds would write.
        var value = new TransformValue(Vector3.Zero, new(9, 9, 9), Vector3.One);

        KeyCalls.Run(key, ref value, target);

        Assert.Equal(new Vector3(9, 9, 9), value.rotation);
    }
}
