/*
 * Tests how a track passes each look-at key the target of the key after it. NextTargetSettings
 * writes the next target's name into one chosen key or, when given null, into all of them. The
 * first test reads the names alone; the second runs on a started stage and checks that the name
 * has also been resolved to a transform.
 */
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>Two look-at keys of a track, aimed at A and then B, given their next targets.</summary>
public sealed class LookAtTrackTests : StageFixture
{
    [Theory]
    [InlineData("every key, with next targets", true, -1, "B|")]
    [InlineData("every key, without", false, -1, "|")]
    [InlineData("the first alone", true, 0, "B|old")]
    [InlineData("the second alone, which has none after it", true, 1, "old|")]
    public void EachKeyTakesTheTargetOfTheKeyAfterIt(string row, bool isNextSet, int which, string next)
    {
        _ = row;
        var track = Track<StageActorGroup, IKTrack>();
        // Both keys start with "old" as their next target, so a key left alone can be told from
        // one whose name was cleared.
        StageActorLookAtTargetEyeAction[] keys =
        [
            Key(track, 0, 30, (StageActorLookAtTargetEyeAction key) => (key.lookAtTargetName, key.nextTargetName) = ("A", "old")),
            Key(track, 30, 30, (StageActorLookAtTargetEyeAction key) => (key.lookAtTargetName, key.nextTargetName) = ("B", "old")),
        ];

        track.NextTargetSettings(isNextSet, which < 0 ? null : keys[which]);

        Assert.Equal(next, string.Join('|', keys.Select(key => key.nextTargetName)));
    }

    [Fact]
    public void TheKeysFindTheirNewNextTargetsAtOnce()
    {
        var idol = new Entity(StageActorController.GetActorName(1)) { Tag = KitCutHelper.kTag }.Add<KitCutStageActor>();
        var b = new Entity("B") { Tag = KitCutHelper.kTag };
        var track = Track<StageActorGroup, IKTrack>(group => group.ActorName = idol.Name);
        track.ActorType = KitCutHelper.ActorType.Entity;
        var first = Key(track, 0, 30, (StageActorLookAtTargetEyeAction key) => key.lookAtTargetName = "A");
        Key(track, 30, 30, (StageActorLookAtTargetEyeAction key) => key.lookAtTargetName = "B");
        Start();

        // The stage has already started and no step follows, so this call must make the first key
        // look up entity B by itself.
        track.NextTargetSettings(isNextSet: true, null);

        Assert.Same(b.Transform, first.nextTarget);
    }
}
