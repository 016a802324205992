/*
 * Drives a loaded idol's face and checks it through the blend shape weights of her head mesh,
 * finish callbacks and log entries. Blinks, face groups, lip sync and head symbols are started by
 * a call, and Step or Wait must then run frames before the result shows. The eye layer's weight
 * and the character look-up answer at once. Expected numbers rest on what IdolFixture stores: the
 * blink clip, face group 1, the hello sheet and the two symbols, so waits stop a little before or
 * after the moment of a change.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Idol;

namespace Solvaren.Game.Tests.Idol;

public sealed class FaceTests : IdolFixture
{
    [Fact]
    public void AFaceWaitsForTheBlinkToEndAndASequenceRunsToItsEnd()
    {
        var chara = Load<BaseChara>();
        var face = chara.GetInChildren<ActorFacialController>()!;
        bool isFinished = false;
        // With auto blink off, the blink started below is the one that the face has to wait for.
        face.isAutoBlink = false;
        Wait(0.3f);
        face.EyeBlink();
        Step(3);

        chara.actorFacial!.SetFaceGroup(1, () => isFinished = true);
        Step(6);
        // The blink clip falls from 100 to 50, so a closed weight above 50 means that it still
        // runs, and the smile asked for six frames ago is held back.
        Assert.True(Shape(chara, "eye_close") > 50f && Shape(chara, "eye_smile") == 0f);
        Wait(0.3f);
        Assert.Equal((0f, 100f), (Shape(chara, "eye_close"), Shape(chara, "eye_smile")));
        // The group's second entry names no face and so falls back to row 0, which has no shapes:
        // the smile returns to 0 before the callback is checked.
        Wait(0.8f);
        Assert.Equal((0f, true), (Shape(chara, "eye_smile"), isFinished));
    }

    /// <summary>Set to blend between an open and a closed row, a blink moves the eye part, not the one shape.</summary>
    [Fact]
    public void ABlinkSetToTwoRowsBlendsTheEyePartBetweenThem()
    {
        var chara = Load<BaseChara>();
        var face = chara.GetInChildren<ActorFacialController>()!;
        chara.actorFacial!.isIgnoreEyeBlink = true;
        face.isAutoBlink = false;
        // The closed row is Smile, whose one shape is eye_smile at 100. A blink that still used
        // its own shape would show in eye_close instead.
        face.SetAutoBlinkSetting(0, 100, Smile);
        Wait(0.3f);
        face.EyeBlink();
        Step(3);

        Assert.True(Shape(chara, "eye_smile") > 50f && Shape(chara, "eye_close") == 0f);
    }

    [Fact]
    public void AnUnknownFaceAndAHeadWithoutACheekMaterialAreToldAndChangeNothing()
    {
        var chara = Load<BaseChara>();
        ActorFacialControllerEx facial = chara.actorFacial!;
        facial.isIgnoreEyeBlink = true;
        facial.SetFace(9999);
        Step(2);
        // The fixture has custom faces 0 and 7, so 9999 finds no row; the log names actor 1, whom
        // Load creates.
        Assert.Contains((LogLevel.Info, "unknown ActorFacialCustomMaster id=9999 actor=1"), Logged);
        // Checked before the bare head is set up, so that the same message afterwards can come
        // from that head alone.
        Assert.DoesNotContain((LogLevel.Info, "not found : cheek material"), Logged);

        new Entity("Bare").Add<ActorFacialControllerEx>().OnSetupComplete();
        Assert.Contains((LogLevel.Info, "not found : cheek material"), Logged);
    }

    [Theory]
    [InlineData("Eye.Blink", 1f)]
    [InlineData("Eye.Close", 1f)]
    [InlineData("Eye.Open", 1f)]
    [InlineData("Eye.Wait", 0f)]
    [InlineData("Eye.CloseEnd", 0.5f)] // closed eyes stay on the layer as they were
    [InlineData("Eye.Other", 0.5f)]
    public void EnteringAnEyeStateSetsTheWeightOfTheEyeLayer(string state, float weight)
    {
        var chara = Load<BaseChara>();
        var animator = chara.Require<Animator>();
        int layer = animator.GetLayerIndex(ActorFacialController.kEyeLayer);
        // Starting at 0.5 tells a weight left alone from one set to 0 or 1.
        animator.SetLayerWeight(layer, 0.5f);

        var entered = new AnimatorStateInfo(0, Animator.Hash(state), 0f, 1f, false);
        chara.GetInChildren<ActorFacialController>()!.OnStateEnter(animator, entered, layer);

        Assert.Equal(weight, animator.GetLayerWeight(layer));
    }

    [Fact]
    public void TheMouthFollowsEverySecondKanaAndThenAVoice()
    {
        var chara = Load<BaseChara>();
        int finished = 0;
        chara.actorLipSync!.onFinish += _ => finished++;

        // The tags are not spoken: of あ, い and う the mouth shows the first and the third, so い is
        // passed over and mouth_u2 follows mouth_a2 directly.
        chara.LipSyncText("<b>あい</b>う");
        Wait(0.13f);
        Assert.True(Shape(chara, "mouth_a2") > 90f);
        Wait(0.13f);
        Assert.True(Shape(chara, "mouth_u2") > 90f);
        Wait(0.4f);
        Assert.Equal((1, 0f), (finished, Shape(chara, "mouth_u2")));

        Assert.False(chara.LipSyncVoice("unknown"));
        Assert.Contains((LogLevel.Info, "<color=red>not found file</color> = Sound/LipSyncSheet/unknown"), Logged);
        // HELLO finds the sheet stored as hello. After the delay of 0.5 seconds its 120 rows still
        // show at 2.4 seconds and are over by 2.8, and the count of 1 shows that the refused voice
        // reported no finish.
        Assert.True(chara.LipSyncVoice("HELLO", delay: 0.5f));
        Wait(2.4f);
        Assert.Equal((1, 80f), (finished, Shape(chara, "mouth_i2")));
        Wait(0.4f);
        Assert.Equal((2, 0f), (finished, Shape(chara, "mouth_i2")));

        // Spoken again, a voice follows its sheet as it did the first time; one without a sheet still has none.
        Assert.False(chara.LipSyncVoice("unknown"));
        Assert.True(chara.LipSyncVoice("HELLO", delay: 0.5f));
        Wait(2.4f);
        Assert.Equal((2, 80f), (finished, Shape(chara, "mouth_i2")));
        Wait(0.4f);
        Assert.Equal(3, finished);

        // Asked for while a voice plays, a voice without a sheet ends that one, which reports its end.
        Assert.True(chara.LipSyncVoice("HELLO"));
        Step(3);
        Assert.False(chara.LipSyncVoice("unknown"));
        Step(2);
        Assert.Equal(4, finished);
    }

    /// <summary>Each character that an idol says is looked up, so that looking allocates nothing.</summary>
    [Theory]
    [InlineData('あ', ActorLipSync.TypeVoice.VowelA)]
    [InlineData('シ', ActorLipSync.TypeVoice.VowelI)]
    [InlineData('u', ActorLipSync.TypeVoice.VowelA)]
    [InlineData('m', ActorLipSync.TypeVoice.VowelA)]
    [InlineData('!', ActorLipSync.TypeVoice.VowelA)]
    [InlineData('？', ActorLipSync.TypeVoice.None)]
    [InlineData('ね', ActorLipSync.TypeVoice.VowelE)]
    [InlineData('ん', ActorLipSync.TypeVoice.VowelO)]
    [InlineData('。', ActorLipSync.TypeVoice.None)]
    [InlineData('z', ActorLipSync.TypeVoice.VowelA)]
    public void EachCharacterOpensTheMouthOfItsRowWithoutAllocating(char character, ActorLipSync.TypeVoice shape)
    {
        // This first call also absorbs one-time costs such as compiling the method and building
        // static data, so the measured second call shows the look-up alone.
        Assert.Equal(shape, ActorLipSync.GetMouthPattern(character));
        long before = GC.GetAllocatedBytesForCurrentThread();
        ActorLipSync.TypeVoice again = ActorLipSync.GetMouthPattern(character);
        Assert.Equal((shape, 0L), (again, GC.GetAllocatedBytesForCurrentThread() - before));
    }

    [Fact]
    public void ASymbolAppearsByTheHeadAndStaysItsLeastTime()
    {
        var chara = Load<BaseChara>();
        chara.CreateManp(1);
        Step(3);
        Transform symbol = World.FindFirst<SpriteRenderer>()!.Transform;
        Vector3 offset = symbol.Position - chara.transformChrHead!.Position;
        // The offset is the local position stored on the note's sprite, so the symbol must sit at
        // the head bone without a shift of its own.
        Assert.True(Vectors.Approximately(new Vector3(0.2f, 0.3f, 0f), offset), $"{offset}");

        chara.DestroyManp(immediate: false);
        // Row 1 has a least time of 1.5 seconds: a soft destroy leaves the symbol at 1.3 seconds
        // and has removed it by 1.6.
        Wait(1.3f);
        Assert.True(symbol != null);
        Wait(0.3f);
        // The variable is not assigned again; it compares equal to null because the engine object
        // behind it has been destroyed.
        Assert.True(symbol == null);
    }
    [Fact]
    public void AnAppealBoostShowsTheSecondSymbolOnceUntilItIsSwitchedOffOrTheIdolIsPutAway()
    {
        var chara = Load<Solvaren.Game.Home.HomeCharaSimple>();
        // Counts by the shown copy's name in lower case; the stored model is named Heart.
        int Hearts() => World.FindAll<SpriteRenderer>().Count(renderer => renderer.Entity.Name == "heart");

        chara.AttachAppealEffect(true);
        Step(3);
        // Asking again while the heart shows must not stack a second one.
        chara.AttachAppealEffect(true);
        Step(3);
        Assert.Equal(1, Hearts());

        chara.Enabled = false;
        Step();
        Assert.Equal(0, Hearts());

        // Enabled again, she takes the boost afresh.
        chara.Enabled = true;
        chara.AttachAppealEffect(true);
        Step(3);
        Assert.Equal(1, Hearts());

        chara.AttachAppealEffect(false);
        Step();
        Assert.Equal(0, Hearts());
    }
}
