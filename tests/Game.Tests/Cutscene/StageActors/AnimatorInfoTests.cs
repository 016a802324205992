/*
 * Checks the wrapper around an animator through its clip list, chosen clip, length and active
 * flag. Two tests give the animator a controller with one eight-second clip, and the third leaves
 * the controller out. The last test also destroys the idol and reads the same wrapper again, so a
 * cleared wrapper and one that never had a clip are held to the same three values.
 */
using Solvaren.Engine.Animation;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Idol;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>The wrapper of an idol's motion for the dance keys, over one clip of eight seconds.</summary>
public sealed class AnimatorInfoTests : EngineFixture
{
    [Theory]
    [InlineData("the first clip", 0, 8f)]
    [InlineData("before the first", -1, 0f)]
    [InlineData("one past the last", 1, 0f)]
    public void OnlyAClipInTheListHasALength(string row, int playClip, float length)
    {
        _ = row;
        var controller = new AnimatorController();
        controller.BaseLayer.AddState("Dance", new ClipBuilder("dance").Length(8f).Build());
        Animator animator = new Entity("Dancer").Add<Animator>();
        animator.Controller = controller;

        // With one clip, index 0 is the only one in range; -1 and 1 give length 0 and no clip, yet
        // the wrapper still counts as active.
        var info = new KitCutAnimatorInfo(animator) { playClip = playClip };

        Assert.Equal((length, length > 0f, true), (info.length, info.currentClip != null, info.activeInHierarchy));
    }

    [Fact]
    public void AnIdolWithoutAStateMachineGivesAnEmptyWrapperThatIsNeverActive()
    {
        var info = new KitCutAnimatorInfo(new Entity("Still").Add<Animator>());

        Assert.Equal((true, 0, false), (info.isEmpty, info.clipList.Length, info.activeInHierarchy));
    }

    [Fact]
    public void ADestroyedIdolLetsGoOfHerMotionsAndControllers()
    {
        var controller = new AnimatorController();
        controller.BaseLayer.AddState("Dance", new ClipBuilder("dance").Length(8f).Build());
        var idol = new Entity("Dancer").Add<KitCutStageActor>();
        Animator animator = idol.Entity.Add<Animator>();
        animator.Controller = controller;
        // Kept in a local because the idol's own reference is null after her destruction.
        var info = new KitCutAnimatorInfo(animator);
        (idol.animationInfo, idol.kitcutFacialController) = (info, idol.Entity.Add<KitCutFacialController>());
        Assert.Equal(("dance", true, false), (Assert.Single(info.clipName), info.syncPlay, info.loopPlay));

        idol.Destroy();
        Step(1);

        Assert.Equal((true, 0, false), (info.isEmpty, info.clipList.Length, info.activeInHierarchy));
        Assert.Equal((null, null), (idol.animationInfo, idol.kitcutFacialController));
    }
}
