/*
 * Checks which motion parts an idol plays and in what order, along with her props, sitting,
 * walking, clip loading and the naming of animator states. Playing gives a number for the clip in
 * progress, and Watch turns a stretch of frames into the list of clips seen, so an expected 202
 * means the end of motion 20. Parts last one second, from which the waits are reckoned. An action
 * takes effect when frames run, so tests step before they read. Tests of names, hashes and slot
 * choice need no idol and call the static methods directly.
 */
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using StandardMotion = Solvaren.Game.Idol.ActorMotionController.StandardMotion;
using State = Solvaren.Game.Idol.ActorMotionController.State;

namespace Solvaren.Game.Tests.Idol;

public sealed class MotionTests : IdolFixture
{
    [Fact]
    public void AMotionPlaysItsPartsAndFinishesEvenWhenClipsArriveMeanwhile()
    {
        var chara = Load<BaseChara>();
        bool isFinished = false;
        // Idle's loop, motion 1 and part 1, plays without being asked for.
        Assert.Equal(11, Playing(chara));

        chara.Action(Bow, () => isFinished = true);
        Wait(0.3f);
        // Clips arriving now must not restart or cut off the Bow that is playing.
        chara.LoadMotion([Sit, Rise]);

        Assert.Equal([210, 211, 212], Watch(chara, 2.1f));
        // The end part is showing but not yet over: the finish comes between about 2.4 and 2.7
        // seconds after the start.
        Assert.False(isFinished);
        Wait(0.3f);
        Assert.True(isFinished);
    }

    [Theory]
    [InlineData(Wave, Bow, false, new[] { 202, 210, 211, 212 })]
    [InlineData(Wave, Bow, true, new[] { 210, 211, 212 })]
    [InlineData(Wave, Wave, false, new[] { 201 })]
    [InlineData(Sing, Wave, false, new[] { 201 })]
    public void ALoopHandsOverThroughItsEndUnlessToldOtherwise(int first, int second, bool isImmediate, int[] expected)
    {
        var chara = Load<BaseChara>();
        chara.Action(first);
        // Long enough for the intro to pass, so that the second motion is asked for during the
        // loop.
        Wait(3f);

        chara.Action(second, isImmediate: isImmediate);
        // Gives the change time to happen; otherwise the old loop would head the list. Asking for
        // Wave during Wave just goes on with 201, and Sing to Wave skips 222 and 200 by the
        // exception row.
        Step(2);
        Assert.Equal(expected, Watch(chara, 5f));
    }

    [Fact]
    public void APropComesWithItsMotionAndGoesWhenTheLoopCountHasRunOut()
    {
        var chara = Load<BaseChara>();
        Wait(1.5f);

        // One second of intro and two loops make three seconds: at 2.8 the loop still plays with
        // the prop in hand, at 3.3 the end plays and the hand is empty.
        chara.Action(Sing, countLoop: 2);
        Wait(2.8f);
        Assert.Equal(221, Playing(chara));
        Assert.True(chara.transformChrRightHand!.GetChild(0).Entity.ActiveSelf);
        Wait(0.5f);
        Assert.Equal((222, 0), (Playing(chara), chara.transformChrRightHand.ChildCount));
    }

    /// <summary>A prop in hand is kept for the next motion that holds it, unless the props are hidden.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void APropInHandIsKeptForTheNextMotionUnlessThePropsAreHidden(bool isHidden, bool isKept)
    {
        var chara = Load<BaseChara>();
        Wait(1.5f);
        chara.Action(Sing, countLoop: 3);
        Wait(1.5f);
        // Kept to compare by identity later: a prop made anew would look the same but be another
        // entity.
        Entity held = chara.transformChrRightHand!.GetChild(0).Entity;

        chara.actorMotion!.isHideGadget = isHidden;
        chara.Action(Sing, isImmediate: true, countLoop: 3);
        Wait(0.5f);

        Entity now = chara.transformChrRightHand.GetChild(0).Entity;
        // With props hidden the hand still holds one, but it is a new entity and inactive.
        Assert.Equal((isKept, !isHidden), (now == held, now.ActiveSelf));
    }

    [Fact]
    public void SittingLowersTheSkeletonAndTheNextMotionStandsUpFirst()
    {
        var chara = Load<HomeChara>();
        chara.Action(StandardMotion.Sit);
        // 50 and 51 are Sit's intro and loop. The entity bone, which rests at 0.1, has gone down
        // to 0 by then.
        Assert.Equal([50, 51], Watch(chara, 2f));
        Assert.Equal((0f, true), (Bone(chara, "bone").LocalPosition.Y, chara.actorMotion!.isSitting));

        chara.Action(Wave);
        Step(2);
        // Nobody asked for Rise; its 60 comes in front of Wave because the idol is seated, and it
        // brings the bone back to 0.1.
        Assert.Equal([60, 200, 201], Watch(chara, 3f));
        Assert.Equal(0.1f, Bone(chara, "bone").LocalPosition.Y, 3);
    }

    [Fact]
    public void LeavingCaptureModeRunsTheAnimatorAtItsOwnPace()
    {
        ActorMotionControllerEx motion = Load<BaseChara>().actorMotion!;
        (motion.isCaptureMode, motion.animator!.Speed) = (true, 0f);

        // The speed was left at 0, so leaving the mode has to set it to 1 and not merely clear the
        // flag.
        motion.ClearCaptureFrame();
        Assert.Equal((false, 1f), (motion.isCaptureMode, motion.animator.Speed));
    }

    [Fact]
    public void AnimatorNamesAreAddressedByTheirSignedCrc32AndStrayMotionSlotsByTheFirst()
    {
        // The checksum is read as a signed 32-bit number, so names whose top bit is set, such as
        // Close, give a negative one.
        Assert.Equal(
            [2081823275, 1432961145, 254213878, 273503541, -759124288, 1435832778, 1061447502],
            new[] { "Idle", "Base Layer.Idle", "speed", "EyeBlink", "Close", "Base Layer.Walk_bath", "action_intro_01" }
                .Select(Engine.Animation.Animator.Hash));
        // Slots 0 and 150 share the number of slot 1. It differs from that of the bare name
        // action_intro_01 above, so a state's hash is not taken from its bare name.
        Assert.Equal(
            [2021875795, 2021875795, -134999010],
            new[] { (0, State.Intro), (150, State.Intro), (7, State.LoopOnce) }
                .Select(slot => ActorMotionController.GetStateNameHash(slot.Item1, slot.Item2)));
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("tex_mic", "Character/Gadget/mic/tex_mic")]
    [InlineData("fan/tex_fan", "Character/Gadget/fan/tex_fan")]
    [InlineData("/tex_mic", "Character/Gadget/mic//tex_mic")]
    [InlineData("/fan/tex_fan", "Character/Gadget/mic//fan/tex_fan")]
    public void APropsTextureLiesInItsOwnFolderUnlessItsNameBeginsWithAnother(string texture, string? path) =>
        Assert.Equal(path, new ActorMotionAttachGadgetMaster.Data { path = "mic", texture = texture }.pathTexture);

    /// <summary>A prop in place may stay only for a request that would show it at once, on an anchor.</summary>
    [Fact]
    public void APropStaysOnlyForARequestThatWouldShowItAtOnce()
    {
        var root = new Entity("idol");
        Transform hand = new Entity("hand", root.Transform).Transform;
        var props = new ActorMotionGadget(root);
        props.Create(ActorMotionGadget.TypePos.HandL, 1, 0f, hand, 0, false);
        // The prop arrives some frames after Create; until then there is nothing to reuse.
        StepUntil(() => hand.ChildCount > 0, maxFrames: 600);

        // The calls after this one each change a single argument, so a failure points to the
        // condition that broke.
        Assert.True(props.IsReuse(ActorMotionGadget.TypePos.HandL, 1, 0f, hand, 0, false, 0f));
        Assert.False(props.IsReuse(ActorMotionGadget.TypePos.HandL, 1, 0.5f, hand, 0, false, 0f));
        Assert.False(props.IsReuse(ActorMotionGadget.TypePos.HandL, 1, 0f, null, 0, false, 0f));
        Assert.False(props.IsReuse(ActorMotionGadget.TypePos.HandL, 1, 0f, hand, 0, true, 0f));
        Assert.False(props.IsReuse(ActorMotionGadget.TypePos.HandL, 1, 0f, hand, 0, false, 1.5f));
        Assert.False(props.IsReuse(ActorMotionGadget.TypePos.HandL, 2, 0f, hand, 0, false, 0f));
    }

    [Fact]
    public void LoadingCompletesAlsoWhenThereIsNothingToLoad()
    {
        ActorMotionControllerEx motion = Load<BaseChara>().actorMotion!;
        int completions = 0;
        motion.onLoadCompleteOnceHandler = () => completions++;
        // No person motion has the id 999, yet the completion must run, or a caller waiting for it
        // would wait forever.
        motion.LoadMotionPerson([999], false);

        Step(10);
        Assert.Equal(1, completions);

        // Each action set is stacked; reading takes the latest off, and completion runs only the latest.
        Action first = () => completions += 10;
        Action second = () => completions += 100;
        motion.onLoadCompleteOnceHandler = first;
        motion.onLoadCompleteOnceHandler = second;
        Assert.Same(second, motion.onLoadCompleteOnceHandler);
        Assert.Same(first, motion.onLoadCompleteOnceHandler);
        Assert.Null(motion.onLoadCompleteOnceHandler);
        Assert.False(motion.isLoadCompleteOnceHandler);
        motion.onLoadCompleteOnceHandler = first;
        motion.onLoadCompleteOnceHandler = second;
        motion.LoadMotionPerson([999], false);
        Step(10);
        // 1 from the first load and 100 from the latest action make 101; the older action is
        // dropped without running.
        Assert.Equal((101, false), (completions, motion.isLoadCompleteOnceHandler));

        motion.LoadMotion(4242);
        motion.LoadMotionReplace(ActorMotionController.StandardMotion.Walk, 4243);
        // An unknown id is reported and starts no load, so IsLoading does not stay true.
        Assert.Contains((LogLevel.Error, "not found ActorMotionMaster Id : 4242"), Logged);
        Assert.Contains((LogLevel.Error, "not found ActorMotionMaster Id : 4243"), Logged);
        Assert.False(motion.IsLoading());

        // Asked of a hidden idol, a motion's container fails at once, and the motion counts as loaded.
        motion.SetCleanStateId([]);
        motion.Entity.SetActive(false);
        motion.LoadMotion(Rise * 10);
        Assert.Contains((LogLevel.Error, "load failed : Character/Animations/motion6 anim=clip60"), Logged);
        Assert.True(motion.IsLoad(Rise * 10));
    }

    /// <summary>
    /// A standard state's own clip file still arrives when the idol was hidden meanwhile, and its load, abandoned
    /// then, is reported by the state's id: Walk's is 101.
    /// </summary>
    [Fact]
    public void AClipArrivingAfterItsLoadWasAbandonedIsReported()
    {
        ActorMotionControllerEx motion = Load<BaseChara>().actorMotion!;
        new Entity("Loaders").Add<ResourceManager>();
        motion.LoadMotionReplace(StandardMotion.Walk, Stride);
        Assert.True(motion.IsLoading());

        // Hiding her abandons the load at once, while the file itself is still on its way; the
        // loop below waits for it.
        motion.Entity.SetActive(false);
        Assert.False(motion.IsLoading());
        StepUntil(() => ResourceManager.instance.isDone);

        Assert.Contains((LogLevel.Warning, "not found loadMotion stateId=101"), Logged);
        Assert.DoesNotContain(Logged, entry => entry.Item1 == LogLevel.Error);
    }

    [Fact]
    public void AnIdolWalksAtHerSpeedAndASeatedTurnIsUndoneExactly()
    {
        var chara = Load<HomeChara>();
        bool hasArrived = false;
        chara.CreateSpineStand();
        // The height of 5 is ignored: she ends at height 0. She needs between 0.9 and 1.1 seconds
        // for 1.8 units, a speed near 1.8 a second.
        chara.OnWalk(new Vector3(1.8f, 5f, 0f), () => hasArrived = true);
        Wait(0.9f);
        Assert.False(hasArrived);
        Wait(0.2f);
        Assert.True(hasArrived);

        Assert.True(chara.OnTurnRotationSpine(new Vector3(0f, 135f, 0f), null));
        Wait(0.6f);
        // Walking along X left her facing 90 degrees, and the turn adds 135. Ending it must
        // restore both the place and the 90.
        Assert.Equal(225f, chara.Transform.Euler.Y, 1);
        chara.SetSpineStandSyncEnd();
        Assert.True(Vectors.Approximately(new Vector3(1.8f, 0f, 0f), chara.Transform.Position));
        Assert.Equal(90f, chara.Transform.Euler.Y, 1);
    }

    /// <summary>A slot's state is found again from its name's hash; a loop played once shares the loop's state.</summary>
    [Theory]
    [InlineData(1, State.Intro, "action_intro_01", 1, State.Intro)]
    [InlineData(42, State.Loop, "action_loop_42", 42, State.Loop)]
    [InlineData(42, State.LoopOnce, "action_loop_42", 42, State.Loop)]
    [InlineData(99, State.End, "action_end_99", 99, State.End)]
    [InlineData(100, State.End, "action_end_100", 1, State.End)]
    public void AStateIsNamedForItsSlotAndPartAndFoundByItsHash(
        int slot, State state, string name, int foundSlot, State foundState)
    {
        Assert.Equal(name, ActorMotionController.GetStateName(slot, state));
        // Slots 1 to 99 have a hash of their own. Slot 100 is still named action_end_100 but
        // hashed as slot 1, which is why it is found as 1.
        int hash = ActorMotionController.GetStateNameHash(slot, state);

        Assert.True(ActorMotionController.GetStateId(hash, out int stateId, out State kind));
        Assert.Equal((foundSlot, foundState), (stateId, kind));
        // A hash that belongs to no state must be refused rather than matched to some slot.
        Assert.False(ActorMotionController.GetStateId(hash + 1, out _, out _));
    }

    /// <summary>Stamps of slots 1, 2 and so on: 0 is still loading; a higher stamp is a more recent use.</summary>
    [Theory]
    [InlineData(new[] { 5, 0, 3 }, 2)] // a slot still loading goes first
    [InlineData(new[] { 7, 3, 3 }, 2)] // of equal stamps, the lowest slot
    [InlineData(new[] { 12000, 9999, 10500 }, 1)] // at the ceiling of 9999 or past it, slot 1
    [InlineData(new[] { 12000, 9998, 10500 }, 2)]
    public void WithEverySlotTakenTheLeastUsedIsOverwritten(int[] stamps, int slot) =>
        Assert.Equal(slot, MotionSlotPool.ChooseOverwritten(stamps));

    /// <summary>
    /// Steps a frame, notes the clip, then drops repeats of the one before: 50, 50, 51, 51 becomes
    /// 50, 51. A clip that returns later is listed again. The first reading follows a step, so a
    /// clip that ends in that step is not seen.
    /// </summary>
    private static List<int> Watch(BaseChara chara, float seconds)
    {
        List<int> played = [];
        for (float time = 0f; time < seconds; time += FrameTime)
        {
            Step();
            played.Add(Playing(chara));
        }

        return [.. played.Where((clip, i) => i == 0 || clip != played[i - 1])];
    }
}
