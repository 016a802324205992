/*
 * Plays keys whose idol, object or camera lacks the part they drive, or whose kind does not belong
 * on their track. The first test mainly passes by getting through playback without an exception.
 * The second reads the flag that a stray blink key could have changed.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Idol;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>Idols without a gaze, objects without a renderer and groups without a camera, which keys pass over.</summary>
public sealed class MissingPartsTests : StageFixture
{
    [Fact]
    public void KeysPassOverTargetsThatLackWhatTheyDriveInEitherDirection()
    {
        var idol = new Entity(StageActorController.GetActorName(1)) { Tag = KitCutHelper.kTag }.Add<KitCutStageActor>();
        var bare = new Entity("Bare") { Tag = KitCutHelper.kTag };
        var gaze = Track<StageActorGroup, IKTrack>(group => group.ActorName = idol.Name);
        var tint = Track<ObjectGroup, MaterialColorTrack>(group => group.ActorName = bare.Name);
        Key<StageActorLookAtTargetEyeAction>(gaze, 10, 20);
        Key<ColorGradationAction>(tint, 10, 20);
        var lens = Track<CameraGroup, CameraTrack>(group => group.ActorName = "Nobody");
        Key<SetCameraNearFarEvent>(lens, 15);
        Start();

        // The gaze and tint keys run from frame 10 to 30. Stopping at 20 leaves them under way,
        // the jump to 5 goes back before their start, and playing to 40 runs past their end.
        PlayTo(20);
        JumpTo(5);
        PlayTo(40);

        Assert.Null(bare.Get<Renderer>());
        Assert.Null(idol.lookController);
    }

    [Fact]
    public void AnExpressionTrackPassesOverKeysThatAreNotExpressions()
    {
        var idol = new Entity(StageActorController.GetActorName(1)) { Tag = KitCutHelper.kTag }.Add<KitCutStageActor>();
        idol.kitcutFacialController = idol.Entity.Add<KitCutFacialController>();
        var face = Track<StageActorGroup, FacialTrack>(group => group.ActorName = idol.Name);
        Key<StageActorBlinkAction>(face, 10, 60);
        Start();

        // Frame 40 lies inside the blink key, which covers 10 to 70.
        PlayTo(40);

        Assert.False(idol.kitcutFacialController.isAutoBlink);
    }
}
