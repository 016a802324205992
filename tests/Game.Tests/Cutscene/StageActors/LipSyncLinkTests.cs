/*
 * Tests how a lip-sync track shapes its sung keys, and how its slots set its name and the keys'
 * records. The link tests place keys, call LinkCheck and read the points, flags, target vowel and
 * weight from the keys. The slot tests fill StageActorTypeList, and most then call UpdateSetting,
 * which names the track and gives sung keys one record per idol. Keys and slots are set before
 * either call, because it works on what the track holds at that moment.
 */
using Solvaren.Game.Cutscenes;
using TypeVoice = Solvaren.Game.Idol.ActorLipSync.TypeVoice;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>How the link check shapes a track's sung keys: each row one or two keys, a vowel and a length each.</summary>
public sealed class LipSyncLinkTests : StageFixture
{
    [Theory]
    [InlineData("a lone key of 12 frames", "A12", "start, opens 2, closes 10 to None at 0")]
    [InlineData("a lone key of 5 frames", "A5", "start, opens 1, closes 4 to None at 0")]
    [InlineData("a first of two of one vowel", "A12 A12", "start, opens 2, closes 10 to VowelA at 30")]
    [InlineData("a second of two of one vowel", "A12 A12", "from 30, opens 2, closes 10 to None at 0", 1)]
    [InlineData("a first of two vowels", "A12 I12", "start, opens 2, closes 10 to VowelI at 90")]
    [InlineData("a second of two vowels", "A12 I12", "at once, closes 10 to None at 0", 1)]
    [InlineData("a long first before a short second", "A20 I10", "start, opens 2, closes 18 to VowelI at 90")]
    [InlineData("a short second after a long first", "A20 I10", "at once, closes 8 to None at 0", 1)]
    [InlineData("a key of 7 frames", "A7", "start, opens 2, closes 5 to None at 0")]
    [InlineData("a key of one frame", "A1", "start, opens 1 to None at 0")]
    public void TheLinkCheckShapesEachKeyByItsNeighbours(string row, string keys, string shape, int which = 0)
    {
        _ = row;
        var track = Track<StageActorGroup, LipSyncTrack>();
        float frame = 0f;
        List<StageActorLipSyncAction> made = [];
        foreach (string each in keys.Split(' '))
        {
            // A token is a vowel letter and a length in frames. "A20 I10" becomes VowelA from 0 to
            // 20 and VowelI from 20 to 30, so the keys touch without a gap.
            float length = float.Parse(each[1..], System.Globalization.CultureInfo.InvariantCulture);
            // The point list starts empty, so any point read later was added by the link check.
            // The start weight of 90 is what a key passes on to when the next vowel differs;
            // between equal vowels the expected weight is 30.
            made.Add(Key(track, frame, length, (StageActorLipSyncAction key) =>
                (key.lipSynclId, key.startWeight, key.divisionList) =
                    (each[0] == 'A' ? TypeVoice.VowelA : TypeVoice.VowelI, 90f, [])));
            frame += length;
        }

        // From 7 frames up, the points stand 2 frames in from the ends: 12 frames give 2 and 10,
        // and 7 give 2 and 5. A key of 5 frames uses 1 frame, giving 1 and 4, and a key of one
        // frame gets just the opening point. A key that follows another vowel has no opening
        // point, since the mouth is already open.
        track.LinkCheck();

        StageActorLipSyncAction shaped = made[which];
        string start = shaped.IsStartKey ? "start" : shaped.IsPrevLipSyncIdEqual ? $"from {shaped.prevWeight}" : "at once";
        string points = string.Join(", ", shaped.divisionList.Select(point =>
            $"{(point.IsStartLipKey ? "opens" : "closes")} {point.Frame}"));
        // The weight is printed as 0 for an unlinked key because such a key may still hold an old
        // toWeight, which the link check does not clear.
        Assert.Equal(shape, $"{start}, {points} to {shaped.toLipSynclId} at {(shaped.IsLinking ? shaped.toWeight : 0)}");
    }

    /// <summary>A key with no sung neighbour keeps the weight it had to pass on, and a touching key of another kind is none.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyASungNeighbourLinksAKeyAndAKeyThatLinksToNothingKeepsItsWeightToPassOn(bool isOtherKindAround)
    {
        var track = Track<StageActorGroup, LipSyncTrack>();
        if (isOtherKindAround)
        {
            // This key and the one at frame 24 touch the sung key on both sides, so it is their
            // kind, and not a gap, that keeps them from linking.
            Key<StageActorIKMultiPlierAction>(track, 0f, 12f);
        }

        StageActorLipSyncAction key = Key(track, 12f, 12f, (StageActorLipSyncAction key) =>
            (key.lipSynclId, key.toWeight, key.divisionList) = (TypeVoice.VowelA, 50f, []));
        if (isOtherKindAround)
        {
            Key<StageActorIKMultiPlierAction>(track, 24f, 12f);
        }

        track.LinkCheck();

        Assert.Equal((true, false, true, 50f), (key.IsStartKey, key.IsLinking, key.IsDefaultBack, key.toWeight));
    }

    /// <summary>After another vowel, only the first of a key's stored opening points goes.</summary>
    [Fact]
    public void AKeyAfterAnotherVowelLosesOnlyItsFirstOpeningPoint()
    {
        var track = Track<StageActorGroup, LipSyncTrack>();
        Key(track, 0f, 12f, (StageActorLipSyncAction key) => (key.lipSynclId, key.divisionList) = (TypeVoice.VowelA, []));
        // The stored points are both opening ones, at frames 1 and 3, and just the one at 3 may
        // remain. No closing point is added either, unlike for a key whose list starts empty.
        StageActorLipSyncAction second = Key(track, 12f, 12f, (StageActorLipSyncAction key) =>
            (key.lipSynclId, key.divisionList) = (TypeVoice.VowelI, [new() { Frame = 1f, IsStartLipKey = true }, new() { Frame = 3f, IsStartLipKey = true }]));

        track.LinkCheck();

        Assert.Equal([3f], second.divisionList.Select(point => point.Frame));
    }

    [Theory]
    [InlineData(new[] { true, false, true, false, true }, "LipSync_135")]
    [InlineData(new[] { true, true, true, true, true }, "LipSync_All")]
    [InlineData(new[] { false, false, false, false, false }, "LipSync_")]
    [InlineData(new bool[0], "LipSync_All")]
    public void ATrackIsNamedByTheSlotsThatSingIt(bool[] slots, string name)
    {
        var track = Track<StageActorGroup, LipSyncTrack>();
        // The digits in the name are slot positions counted from one, so slots 1, 3 and 5 give
        // "135". Five slots switched off leave the name without digits, whereas an empty list
        // counts as all five.
        track.StageActorTypeList = [.. slots];

        track.UpdateSetting();

        Assert.Equal(name, track.Name);
    }

    [Fact]
    public void ATrackGivenNoSlotsIsSungByAllFiveAsSoonAsItsSlotsAreRead()
    {
        var track = Track<StageActorGroup, LipSyncTrack>();

        // UpdateSetting is not called here, so the property itself has to turn the empty list into
        // five switched-on slots.
        track.StageActorTypeList = [];

        Assert.Equal([true, true, true, true, true], track.StageActorTypeList);
    }

    /// <summary>Under three idols, a sung key has a record for each of the three, switched on by her slot.</summary>
    [Fact]
    public void ASungKeyHasARecordForEachIdolOfItsGroupSwitchedOnByHerSlot()
    {
        var track = Track<MultiStageActorGroup, LipSyncTrack>(group =>
        {
            group.ActorsName = ["Ai", "Bea", "Cho"];
            group.ActorsName.ForEach(name => new Entity(name).Add<KitCutStageActor>());
        });
        var sung = Key<StageActorLipSyncAction>(track, 0f, 12f);
        var moved = Key<StageActorMotionAction>(track, 12f, 12f);
        // There are five slots but three idols. The fifth slot is on and still gives no record,
        // because records are made per idol, with indexes counted from zero.
        track.StageActorTypeList = [true, false, true, false, true];

        track.UpdateSetting();

        Assert.Equal([(0, true), (1, false), (2, true)], sung.multiList.Select(record => (record.index, record.exec)));
        // The motion key lies on the same track and gets no records, since these belong to sung
        // keys.
        Assert.Empty(moved.multiList);
    }
}
