using Solvaren.Game.Cutscenes;
using Solvaren.Game.Idol;
using FaceType = Solvaren.Game.Idol.ActorFacialControllerEx.FaceType;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>The blink key's stretch, the first blink's range by the gap before the key, and the faces that blink.</summary>
public sealed class FaceKeyTests : StageFixture
{
    /// <summary>A blink key of 60 frames from frame 10: the eyes blink until 15 frames before its end.</summary>
    [Theory]
    [InlineData("early in the key", 20, true)]
    [InlineData("44 frames in", 54, true)]
    [InlineData("46 frames in", 56, false)]
    [InlineData("after its end", 80, false)]
    public void ABlinkKeyBlinksUntilFifteenFramesBeforeItsEnd(string row, int frame, bool isBlinking)
    {
        _ = row;
        var idol = new Entity(StageActorController.GetActorName(1)) { Tag = KitCutHelper.kTag }.Add<KitCutStageActor>();
        idol.kitcutFacialController = idol.Entity.Add<KitCutFacialController>();
        Key<StageActorBlinkAction>(Track<StageActorGroup, BlinkTrack>(group => group.ActorName = idol.Name), 10, 60);
        Start();

        PlayTo(frame);

        Assert.Equal(isBlinking, idol.kitcutFacialController.isAutoBlink);
    }

    [Theory]
    [InlineData(100, 119, 3f, 6f)]
    [InlineData(100, 220, 2f, 4f)]
    [InlineData(100, 399, 1.25f, 2.5f)]
    [InlineData(100, 400, 0.5f, 1f)]
    public void TheLongerTheEyesWereHeldTheSoonerTheFirstBlink(float previous, float frame, float shortest, float longest)
    {
        var key = new Entity("Blink").Add<StageActorBlinkAction>();
        key.frame = frame;

        key.CreateStartInterval(previous);

        Assert.Equal((shortest, longest), (key.miniInterval, key.maxInterval));
    }

    [Theory]
    [InlineData(FaceType.Normal, true)]
    [InlineData(FaceType.SmugFace, true)]
    [InlineData(FaceType.Surprise, true)]
    [InlineData(FaceType.LeftWink, false)]
    [InlineData(FaceType.Painful, false)]
    [InlineData(FaceType.Moist, false)]
    [InlineData(FaceType.ShyFace, false)]
    [InlineData(FaceType.Laugh, false)]
    [InlineData(FaceType.RightWink, false)]
    public void OnlyAFaceWithBothEyesOpenEnoughBlinks(FaceType face, bool blinks)
    {
        var key = new Entity("Face").Add<StageActorFacialAction>();
        key.facialId = face;

        Assert.Equal(blinks, key.IsBlinkFacial());
    }
}
