/*
 * Checks how mouth and expression keys on a track are fitted to their neighbours, and what such
 * keys hold, name and reset on their own. In the linking tests keys are placed by start frame and
 * length, LinkCheck is called on the track, and the results are read from the keys' fields; no
 * show is played. Two keys touch when one ends on the frame where the next starts. The remaining
 * tests call the keys directly, with bare entities as idols where one is needed.
 */
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Idol;
using FaceType = Solvaren.Game.Idol.ActorFacialControllerEx.FaceType;
using TypeVoice = Solvaren.Game.Idol.ActorLipSync.TypeVoice;

namespace Solvaren.Game.Tests.Cutscenes;

public sealed class LinkCheckTests : StageFixture
{
    /// <summary>
    /// A different vowel is met at its own start weight of 70 and needs only a closing point, at 10
    /// - 2 = 8. The same vowel again is met at 30 instead, and keeps an opening point at 2.
    /// </summary>
    [Theory]
    [InlineData(TypeVoice.VowelI, 70f, new[] { 8f })]
    [InlineData(TypeVoice.VowelA, 30f, new[] { 2f, 8f })]
    public void AVowelPassesIntoTheOneThatTouchesIt(TypeVoice next, float toWeight, float[] nextPoints)
    {
        var track = Track<StageActorGroup, LipSyncTrack>();
        var first = Key<StageActorLipSyncAction>(track, 0, 20, key => key.lipSynclId = TypeVoice.VowelA);
        var second =
            Key<StageActorLipSyncAction>(track, 20, 10, key => (key.lipSynclId, key.startWeight) = (next, 70f));

        track.LinkCheck();
        // The second call must change nothing: linking works on its own results without moving the
        // points or weights again.
        track.LinkCheck();

        Assert.Equal((next, toWeight, false), (first.toLipSynclId, first.toWeight, first.IsDefaultBack));
        Assert.Equal([2f, 18f], first.divisionList.Select(point => point.Frame));
        // The second key has a neighbour before it and none after, so it does not start from rest
        // but does return to it.
        Assert.Equal((false, true), (second.IsStartKey, second.IsDefaultBack));
        Assert.Equal(nextPoints, second.divisionList.Select(point => point.Frame));
    }

    /// <summary>A closed mouth after a special mouth goes on from the closed mouth the special key leaves.</summary>
    [Fact]
    public void AClosedMouthAfterASpecialMouthGoesOnFromItsClosedMouth()
    {
        var track = Track<StageActorGroup, LipSyncTrack>();
        var laugh = Key<StageActorSpecialLipSyncAction>(track, 0, 20, key => key.facialId = FaceType.Laugh);
        var closed = Key<StageActorLipSyncAction>(track, 20, 10, key => key.lipSynclId = TypeVoice.None);

        track.LinkCheck();

        Assert.Equal((FaceType.Laugh, false, 100f), (laugh.endFacialId, closed.IsStartKey, closed.startWeight));
        Assert.Equal((true, 30f), (closed.IsPrevLipSyncIdEqual, closed.prevWeight));
        // The points lie one frame from either end, although a lone vowel of the same length, 10
        // frames, would take two.
        Assert.Equal([1f, 9f], closed.divisionList.Select(point => point.Frame));
    }

    /// <summary>A lone vowel opens and closes over one frame when it is six frames long or less, else over two.</summary>
    [Theory]
    [InlineData(12f, 2f, 10f)]
    [InlineData(7f, 2f, 5f)]
    [InlineData(6f, 1f, 5f)]
    [InlineData(5f, 1f, 4f)]
    public void ALoneVowelOpensAndClosesOverItsLength(float length, float opened, float closing)
    {
        var track = Track<StageActorGroup, LipSyncTrack>();
        var vowel = Key<StageActorLipSyncAction>(track, 30, length);

        track.LinkCheck();

        // Points count from the key's own start, not from frame 30 of the track, and the closing
        // one is the length less the opening: 7 - 2 = 5, 6 - 1 = 5.
        Assert.Equal([opened, closing], vowel.divisionList.Select(point => point.Frame));
        Assert.Equal((true, true), (vowel.IsStartKey, vowel.IsDefaultBack));
    }

    [Fact]
    public void AnExpressionBlendsFromTheOneItTouchesOrFromTheGroupsDefault()
    {
        var track = Track<StageActorGroup, FacialTrack>(group => group.defaultId = FaceType.Moist);
        var first = Key<StageActorFacialAction>(track, 0, 30, key => key.facialId = FaceType.Laugh);
        var second = Key<StageActorFacialAction>(track, 30, 30);
        var lone = Key<StageActorFacialAction>(track, 90, 30);

        track.LinkCheck();

        // The key at frame 0 has nothing before it, yet blends from Normal and not from the
        // group's Moist. It does not go back to the default either, since the next key touches it.
        Assert.Equal((FaceType.Normal, false), (first.fromFacialId, first.IsDefaultBack));
        Assert.Equal((FaceType.Laugh, true), (second.fromFacialId, second.IsLinking));
        // The gap from frame 60 to 90 cuts this key off from the others, so it comes from the
        // group's default and returns to it.
        Assert.Equal((FaceType.Moist, FaceType.Moist), (lone.fromFacialId, lone.defaultBackFacialId));
    }

    /// <summary>The authoring tools' labels of the vowels and of the two mouths a special key can show.</summary>
    [Theory]
    [InlineData(TypeVoice.None, "口閉じる")]
    [InlineData(TypeVoice.VowelA, "あ")]
    [InlineData(TypeVoice.VowelI, "い")]
    [InlineData(TypeVoice.VowelU, "う")]
    [InlineData(TypeVoice.VowelE, "え")]
    [InlineData(TypeVoice.VowelO, "お")]
    [InlineData(TypeVoice.End, "口閉じる")]
    [InlineData((TypeVoice)9, "口閉じる")]
    public void AVowelKeyNamesItsVowel(TypeVoice vowel, string name)
    {
        var key = new Entity("Vowel").Add<StageActorLipSyncAction>();
        key.lipSynclId = vowel;

        Assert.Equal(name, StageActorLipSyncAction.GetLipSyncName(vowel));
        // The comparison goes by value, not by label: End and 9 share the closed mouth's label
        // with None, but a key matches only the value it holds.
        Assert.Equal((true, false), (key.IsCurrentLipSyncId(vowel), key.IsCurrentLipSyncId(vowel + 1)));
    }

    /// <summary>
    /// Faces without a special mouth get empty labels and not an error, while the key still reports
    /// the face it holds.
    /// </summary>
    [Theory]
    [InlineData(FaceType.Normal, "通常の口「ん」", "ん")]
    [InlineData(FaceType.Laugh, "満面の笑みの口「あ」", "あ")]
    [InlineData(FaceType.None, "", "")]
    [InlineData(FaceType.ShyFace, "", "")]
    public void ASpecialMouthKeyNamesItsExpression(FaceType face, string name, string shortName)
    {
        var key = new Entity("Mouth").Add<StageActorSpecialLipSyncAction>();
        key.facialId = face;

        Assert.Equal((name, shortName), (StageActorSpecialLipSyncAction.GetFacialName(face), key.GetLipSyncName()));
        Assert.Equal((face, face), (key.GetCurrentFacailId(), StageActorSpecialLipSyncAction.GetFacailId(face)));
        Assert.Equal((true, false), (key.IsCurrentFacialId(face), key.IsCurrentFacialId(face + 1)));
    }

    [Fact]
    public void ANewSpecialMouthKeyLaughsAndItsResetForgetsItsNeighbours()
    {
        var idol = new Entity(StageActorController.GetActorName(1)) { Tag = KitCutHelper.kTag }.Add<KitCutStageActor>();
        var track = Track<StageActorGroup, LipSyncTrack>(group => group.ActorName = idol.Name);
        // Both neighbours are set to something other than None beforehand, so that the reset below
        // has something to clear.
        var key = Key(track, 0, 20, (StageActorSpecialLipSyncAction made) =>
            (made.startFacialId, made.endFacialId) = (FaceType.Laugh, FaceType.Normal));
        Assert.Equal(FaceType.Laugh, key.facialId);
        Assert.Equal([1f, 19f], key.divisionList.Select(point => point.Frame));

        key.ResetData();

        Assert.Equal((FaceType.None, FaceType.None), (key.startFacialId, key.endFacialId));
    }

    [Fact]
    public void AVowelKeyDropsTheRecordsOfIdolsItsGroupNoLongerHas()
    {
        var group = new Entity("Unit").Add<MultiStageActorGroup>();
        var key = Child<StageActorLipSyncAction>(Child<LipSyncTrack>(group));
        // Three records are made before the group is given its two idols, so the record with index
        // 2 is the one left over for ResetMultiData to drop.
        key.CreateMultiData(3);
        group.StageActors = [new Entity("A").Add<KitCutStageActor>(), new Entity("B").Add<KitCutStageActor>()];

        key.ResetMultiData();

        Assert.Equal([0, 1], key.multiList.Select(record => record.index));
    }

    /// <summary>A new vowel key holds nothing; its defaults come only from an idol with her singing face.</summary>
    [Theory]
    [InlineData(false, "None None 0 0 0")]
    [InlineData(true, "VowelA None 90 0 90")]
    public void ANewVowelKeyTakesItsDefaultsOnlyFromASingingIdol(bool sings, string defaults)
    {
        var idol = new Entity("Singer").Add<KitCutStageActor>();
        if (sings)
        {
            idol.lipsyncController = idol.Entity.Add<ActorFacialController>();
        }

        var key = new Entity("Vowel").Add<StageActorLipSyncAction>();
        // Reads the key anew at each call, so the same text can be compared before and after
        // SetDefaults.
        string Fields() => $"{key.lipSynclId} {key.toLipSynclId} {key.startWeight} {key.endWeight} {key.toWeight}";
        Assert.Equal("None None 0 0 0", Fields());

        key.SetDefaults(idol);

        Assert.Equal(defaults, Fields());
    }

    /// <summary>Each vowel's mouth record; any other value, negative ones too, is the closed mouth.</summary>
    [Theory]
    [InlineData(TypeVoice.None, 100)]
    [InlineData(TypeVoice.VowelA, 101)]
    [InlineData(TypeVoice.VowelO, 105)]
    [InlineData(TypeVoice.End, 100)]
    [InlineData((TypeVoice)(-1), 100)]
    public void EachVowelHasItsMouthRecord(TypeVoice vowel, int record) =>
        Assert.Equal(record, StageActorLipSyncAction.GetLipSyncValue(vowel));

    /// <summary>A special mouth needs both of the idol's face components; with one missing her face is left alone.</summary>
    [Fact]
    public void ASpecialMouthLeavesAFaceWithoutItsCutsceneComponentAlone()
    {
        var idol = new Entity("Singer").Add<KitCutStageActor>();
        // Only facialControllerEx is given to the idol; kitcutFacialController stays unset. The
        // flag starts as true so that a Trigger which went ahead and cleared it would be noticed.
        var face = idol.Entity.Add<ActorFacialControllerEx>();
        (idol.facialControllerEx, face.isIgnoreMouth) = (face, true);
        IStageActorInterface target = idol;
        var key = new Entity("Mouth").Add<StageActorSpecialLipSyncAction>();

        key.Trigger(ref target, 0);

        Assert.True(face.isIgnoreMouth);
    }
}
