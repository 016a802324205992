using Solvaren.Engine.Animation;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Idol;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>Worked examples of the keys that move an idol's body and her gaze.</summary>
public sealed class MotionAndGazeKeyTests : EngineFixture
{
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(2.5f, 1f, 0.5f / 8f)]
    [InlineData(6f, 1f, 4f / 8f)]
    public void ADelayedDanceHoldsItsFirstPoseAndThenRunsBehindTheKey(float seconds, float speed, float normalized)
    {
        Idol idol = Dancer();
        // Equal start and end frames leave nothing to chance: the delay is exactly 120 frames, or
        // 2 seconds. At 1 second the dance is still held at speed 0; at 2.5 it is 0.5 seconds into
        // the 8-second clip, and at 6 it is 4 seconds in.
        var key = new StageActorMotionAction { randomStartFrame = 120, randomEndFrame = 120 };
        IStageActorInterface actor = idol;
        key.Initialize(actor, 0);
        key.Trigger(ref actor, 0);
        key.UpdateTime(ref actor, 0, seconds);

        // The key was given no duration. It takes 480 frames from the clip, which is 8 seconds at
        // 60 frames each.
        Assert.Equal(480f, key.duration);
        Assert.Equal(speed, idol.animationInfo.source.Speed);
        Assert.Equal(normalized, idol.animationInfo.source.GetState().NormalizedTime, 0.001f);
    }

    [Fact]
    public void AStopKeyHaltsTheDanceWhenItsTrackStartsAndDoesNothingWhenFired()
    {
        Idol idol = Dancer();
        IStageActorInterface actor = idol;
        var stop = new StageActorStopMotionEvent { animationFrame = 90 };
        Assert.Equal(1f, idol.animationInfo.source.Speed);

        stop.Initialize(actor, 0);
        Assert.Equal(0f, idol.animationInfo.source.Speed);

        // The speed is put back by hand, so a Trigger or Reverse that halted the dance would show
        // up as 0.
        idol.animationInfo.source.Speed = 1f;
        stop.Trigger(ref actor, 0);
        stop.Reverse(ref actor, 0);
        Assert.Equal(1f, idol.animationInfo.source.Speed);
    }

    [Fact]
    public void IdolsOfOneGroupTakeTheSeedsDrawsInTheirOrder()
    {
        var key = new StageActorMotionAction { randomStartFrame = 0, randomEndFrame = 30, randomSeed = 7 };
        var random = new Random(7);
        // Repeats the key's arithmetic with the same seed: each delay is the 30-frame range times
        // the next draw. The idols must be handled in index order, because the second one's delay
        // is the second draw of the sequence.
        float[] delays = [30 * random.NextSingle(), 30 * random.NextSingle()];
        Idol first = Dancer();
        Idol second = Dancer();
        key.SetRandmStartFrame(first, 0);
        key.SetRandmStartFrame(second, 1);

        Assert.Equal((delays[0], delays[1]), (first.animationInfo.randomStartFrame, second.animationInfo.randomStartFrame));
    }

    [Theory]
    [InlineData(StageActorIKMultiPlierAction.MultiPlierMode.Default, 0.03f)]
    [InlineData(StageActorIKMultiPlierAction.MultiPlierMode.Slowly, 0.015f)]
    [InlineData(StageActorIKMultiPlierAction.MultiPlierMode.Fast, 0.045f)]
    [InlineData(StageActorIKMultiPlierAction.MultiPlierMode.Free, 0.07f)]
    public void AnEyeRangeKeySetsItsModesStepAndGivesBackWhatItFound(
        StageActorIKMultiPlierAction.MultiPlierMode mode, float step)
    {
        Idol looker = Looker();
        EyeRange range = looker.lookController!.eyeRange;
        // 0.02 matches none of the four modes' steps, so finding it again after ReverseTrigger
        // proves that the old value was restored. The key's own 0.07 is used in Free mode alone;
        // the other three modes replace it with their fixed step.
        range.multiplierX = range.multiplierY = 0.02f;
        var key = new StageActorIKMultiPlierAction { mode = mode, multiPlierX = 0.07f, multiPlierY = 0.07f };
        IStageActorInterface idol = looker;

        key.Trigger(ref idol, 0);
        Assert.Equal((step, step), (range.multiplierX, range.multiplierY));
        key.ReverseTrigger(ref idol, 0);
        Assert.Equal(0.02f, range.multiplierX);
    }

    /// <summary>
    /// An eye-range key being edited still gives back what it found when played backwards out of its start; on an idol
    /// without a head-look component it keeps its own steps.
    /// </summary>
    [Fact]
    public void AnEyeRangeKeyGivesBackWhatItFoundEvenWhileEditedAndLeavesItselfAloneWithoutEyes()
    {
        var key = new StageActorIKMultiPlierAction { mode = StageActorIKMultiPlierAction.MultiPlierMode.Fast, isEdit = true };
        Assert.Equal((false, true), (key.Accepts(KitCutHelper.KeyExecType.Trigger, 0),
            key.Accepts(KitCutHelper.KeyExecType.ReverseTrigger, 0)));

        IStageActorInterface blind = new Idol(new Entity("Blind"));
        // The key is still being edited and this idol has no look controller. Its steps stay at 0
        // instead of taking the 0.045 of Fast.
        key.Trigger(ref blind, 0);
        key.UpdateTime(ref blind, 0, 0.5f);

        Assert.Equal((0f, 0f), (key.multiPlierX, key.multiPlierY));
    }

    [Fact]
    public void ANewEyeRangeKeyStandsAtTheDefaultStepAndTheToolsMakeItSlow()
    {
        var key = new StageActorIKMultiPlierAction();
        // A new key is in Default mode but stores a step of 0, not that mode's 0.03. SetDefaults
        // then changes the mode to Slowly and stores 0.015 for both axes.
        Assert.Equal((StageActorIKMultiPlierAction.MultiPlierMode.Default, 0f), (key.mode, key.multiPlierX));
        key.SetDefaults(Looker());
        Assert.Equal((StageActorIKMultiPlierAction.MultiPlierMode.Slowly, 0.015f, 0.015f), (key.mode, key.multiPlierX, key.multiPlierY));
    }

    [Theory]
    [InlineData(StageActorLookAtTargetEyeAction.LookMode.RightArm, "chr_RightHand")]
    [InlineData(StageActorLookAtTargetEyeAction.LookMode.LeftArm, "chr_LeftHand")]
    [InlineData(StageActorLookAtTargetEyeAction.LookMode.Default, "Marker")]
    public void AGazeLooksAtItsTargetOrTheIdolsOwnHandAndHandsOnAtItsEnd(
        StageActorLookAtTargetEyeAction.LookMode mode, string seen)
    {
        Idol looker = Looker();
        ActorHeadLookController look = looker.lookController!;
        IStageActorInterface idol = looker;
        // The hands are children of the idol, while the marker and the next target stand apart and
        // carry the cutscene tag. The key names Marker in every row, so a hand seen in the arm
        // modes shows that the mode outranks the named target.
        new Entity("chr_RightHand", idol.actor.Transform);
        new Entity("chr_LeftHand", idol.actor.Transform);
        new Entity("Marker") { Tag = KitCutHelper.kTag };
        Entity next = new("Next") { Tag = KitCutHelper.kTag };
        var key = new StageActorLookAtTargetEyeAction
        {
            lookMode = mode,
            lookAtTargetName = "Marker",
            nextTargetName = "Next",
        };

        key.Initialize(idol, 0);
        key.Trigger(ref idol, 0);
        Assert.Equal((seen, 1f), (look.lookObj.OrNull()?.Entity.Name, look.weight));
        // Ending the key hands the gaze to the next target and drops the weight from 1 to 0 in the
        // same call.
        key.End(ref idol, 0);
        Assert.Equal((next.Transform, 0f), (look.lookObj, look.weight));
    }

    private static Idol Dancer()
    {
        var controller = new AnimatorController();
        controller.BaseLayer.AddState("Dance", new ClipBuilder("dance").Length(8f).Build());
        Animator animator = new Entity("Dancer").Add<Animator>();
        animator.Controller = controller;
        return new Idol(animator.Entity) { animationInfo = new KitCutAnimatorInfo(animator) };
    }

    private static Idol Looker()
    {
        var entity = new Entity("Looker");
        return new Idol(entity) { lookController = entity.Add<ActorHeadLookController>() };
    }

    private sealed class Idol(Entity entity) : IStageActorInterface
    {
        public Entity actor => entity;

        /// <summary>
        /// Typed as never null so that the motion tests can read it without checks, while the
        /// explicit interface member below keeps the nullable type the keys see. An idol from
        /// Looker does hold null here.
        /// </summary>
        public KitCutAnimatorInfo animationInfo { get; init; } = null!;

        KitCutAnimatorInfo? IStageActorInterface.animationInfo => animationInfo;

        public ActorFacialController? lipsyncController => null;

        public ActorFacialControllerEx? facialControllerEx => null;

        public KitCutFacialController? kitcutFacialController => null;

        public ActorHeadLookController? lookController { get; init; }
    }
}
