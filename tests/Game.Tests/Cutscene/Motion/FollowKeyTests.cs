/*
 * Calls follow and look-at keys directly, without a track or a show, and checks the pose or camera
 * they leave. SetTargetActor resolves a target's name among the cutscene's objects, and Trigger
 * then writes the followed position or aims the camera. A follower's result goes into a
 * TransformValue passed by reference, while an aim turns the camera entity and sets the target on
 * its CameraLookAtObject. Ending an aim clears that target without turning the camera back.
 */
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Idol;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>Worked examples of the keys that follow another object of the show, or aim at it.</summary>
public sealed class FollowKeyTests : EngineFixture
{
    /// <summary>
    /// The leader at (3, 5, 4) with the offset (0, 1, -2) gives x = 3 and z = 2. Its height of 5 is
    /// left out because isMoveYtoChara is false, so y is the offset's 1 alone. The stored target at
    /// (9, 9, 9) gives (9, 1, 7) in the same way.
    /// </summary>
    [Theory]
    [InlineData("Leader", false, "bind trigger", 3, 1, 2)]

    // An idol's hips are followed only where the named object is an idol: otherwise the stored target stays.
    [InlineData("Leader", true, "bind trigger", 9, 1, 7)]

    // Without a name nothing is bound, and back over the start the follower stays where it was.
    [InlineData("", false, "bind trigger", 9, 1, 7)]
    [InlineData("Leader", false, "bind trigger reverseTrigger", 3, 1, 2)]
    public void AFollowerStandsBesideItsTargetAtAHeightOfItsOwn(
        string name, bool isStActorTarget, string calls, float x, float y, float z)
    {
        var leader = new Entity("Leader") { Tag = kTag };
        leader.Transform.Position = new Vector3(3, 5, 4);
        var stored = new Entity("Stored");
        stored.Transform.Position = new Vector3(9, 9, 9);
        var key = new FollowTargetAction
        {
            targetName = name,
            isStActorTarget = isStActorTarget,
            isMoveYtoChara = false,
            target = stored.Transform,
        };
        // Starts at a place no row expects, so a Trigger that wrote nothing would fail.
        var value = new TransformValue(new Vector3(-1, -1, -1), Vector3.Zero, Vector3.One);

        foreach (string call in calls.Split(' '))
        {
            switch (call)
            {
                case "bind":
                    key.SetTargetActor(FindCutsceneObjects());
                    break;
                case "trigger":
                    key.Trigger(ref value, 0);
                    break;
                default:
                    // The leader moves away before the reverse call. The row still expects (3, 1,
                    // 2); following again would give (0, 1, -2).
                    leader.Transform.Position = Vector3.Zero;
                    key.ReverseTrigger(ref value, 0);
                    break;
            }
        }

        Assert.Equal(new Vector3(x, y, z), value.position);
    }

    [Fact]
    public void ANewFollowerStandsBehindAndAboveAtTheFirstSlotsHeightAndKeepsItsName()
    {
        // Each field starts away from its default. The stored target is cleared, but the name has
        // to survive SetDefaults.
        var key = new FollowTargetAction
        {
            target = new Entity("Stored").Transform,
            targetName = "Leader",
            relativePosition = new Vector3(5, 5, 5),
            isStActorTarget = true,
            isMoveYtoChara = false,
            startSAIndex = 3,
        };
        key.SetDefaults(new TransformValue(Vector3.One, Vector3.Zero, Vector3.One));

        Assert.Null(key.target);
        Assert.Equal("Leader", key.targetName);
        Assert.Equal(new Vector3(0, 1, -2), key.relativePosition);
        Assert.Equal((false, true, 0), (key.isStActorTarget, key.isMoveYtoChara, key.startSAIndex));
        Assert.Equal((Color.White, Color.White), (key.iconColor, key.endIconColor));
    }

    [Fact]
    public void AnAimFindsATargetMadeAfterTheStartAndItsEndOnlyLetsTheControllerGo()
    {
        var camera = new Entity("Camera");
        var controller = camera.Add<CameraLookAtObject>();
        var key = new TransformLookAtAction { LookAtTargetName = "Late", duration = 60 };
        // "Late" does not exist yet, so this lookup finds nothing and Trigger has to look the name
        // up again.
        key.SetTargetActor(FindCutsceneObjects());
        var late = new Entity("Late") { Tag = kTag };
        late.Transform.Position = new Vector3(0, 0, 10);
        camera.Transform.Position = new Vector3(10, 0, 10);

        // From (10, 0, 10) the target at (0, 0, 10) lies straight along negative x, which is why
        // the aimed direction's X is -1.
        key.Trigger(ref camera, 0);
        Assert.Equal(late.Transform, controller.lookObj);
        Vector3 aimed = camera.Transform.Forward;
        key.End(ref camera, 0);

        Assert.Null(controller.lookObj);
        Assert.Equal(-1f, aimed.X, 0.001f);
        Assert.Equal(aimed, camera.Transform.Forward);
        // Coming back over the end hands the target to the controller again.
        key.ReverseEnd(ref camera, 0);
        Assert.Equal(late.Transform, controller.lookObj);
    }

    [Fact]
    public void AnAimWithoutAnObjectToAimDoesNothing()
    {
        var goal = new Entity("Goal");
        var key = new TransformLookAtAction { LookAtTarget = goal.Transform, duration = 60 };
        Entity none = null!;

        // The whole run of calls gets a null entity, although the key does have a target; none of
        // them may throw or create one.
        key.Trigger(ref none, 0);
        key.UpdateTime(ref none, 0, 0.5f);
        key.End(ref none, 0);
        key.ReverseEnd(ref none, 0);

        Assert.Null(none);
    }
}
