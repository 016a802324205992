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
        face.isAutoBlink = false;
        Wait(0.3f);
        face.EyeBlink();
        Step(3);

        chara.actorFacial!.SetFaceGroup(1, () => isFinished = true);
        Step(6);
        Assert.True(Shape(chara, "eye_close") > 50f && Shape(chara, "eye_smile") == 0f);
        Wait(0.3f);
        Assert.Equal((0f, 100f), (Shape(chara, "eye_close"), Shape(chara, "eye_smile")));
        Wait(0.8f);
        Assert.Equal((0f, true), (Shape(chara, "eye_smile"), isFinished));
    }

    [Fact]
    public void TheMouthFollowsEverySecondKanaAndThenAVoice()
    {
        var chara = Load<BaseChara>();
        int finished = 0;
        chara.actorLipSync!.onFinish += _ => finished++;

        chara.LipSyncText("<b>あい</b>う");
        Wait(0.13f);
        Assert.True(Shape(chara, "mouth_a2") > 90f);
        Wait(0.13f);
        Assert.True(Shape(chara, "mouth_u2") > 90f);
        Wait(0.4f);
        Assert.Equal((1, 0f), (finished, Shape(chara, "mouth_u2")));

        Assert.False(chara.LipSyncVoice("unknown"));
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
    }

    /// <summary>Each character that an idol says is looked up, so that looking allocates nothing.</summary>
    [Theory]
    [InlineData('あ', ActorLipSync.TypeVoice.VowelA)]
    [InlineData('シ', ActorLipSync.TypeVoice.VowelI)]
    [InlineData('w', ActorLipSync.TypeVoice.VowelU)]
    [InlineData('ね', ActorLipSync.TypeVoice.VowelE)]
    [InlineData('ん', ActorLipSync.TypeVoice.VowelO)]
    [InlineData('。', ActorLipSync.TypeVoice.None)]
    [InlineData('z', ActorLipSync.TypeVoice.VowelA)]
    public void EachCharacterOpensTheMouthOfItsRowWithoutAllocating(char character, ActorLipSync.TypeVoice shape)
    {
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
        Assert.True(Vectors.Approximately(new Vector3(0.2f, 0.3f, 0f), offset), $"{offset}");

        chara.DestroyManp(immediate: false);
        Wait(1.3f);
        Assert.True(symbol != null);
        Wait(0.3f);
        Assert.True(symbol == null);
    }
    [Fact]
    public void AnAppealBoostShowsTheSecondSymbolOnceUntilItIsSwitchedOffOrTheIdolIsPutAway()
    {
        var chara = Load<Solvaren.Game.Home.HomeCharaSimple>();
        int Hearts() => World.FindAll<SpriteRenderer>().Count(renderer => renderer.Entity.Name == "heart");

        chara.AttachAppealEffect(true);
        Step(3);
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
