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
            float length = float.Parse(each[1..], System.Globalization.CultureInfo.InvariantCulture);
            made.Add(Key(track, frame, length, (StageActorLipSyncAction key) =>
                (key.lipSynclId, key.startWeight, key.divisionList) =
                    (each[0] == 'A' ? TypeVoice.VowelA : TypeVoice.VowelI, 90f, [])));
            frame += length;
        }

        track.LinkCheck();

        StageActorLipSyncAction shaped = made[which];
        string start = shaped.IsStartKey ? "start" : shaped.IsPrevLipSyncIdEqual ? $"from {shaped.prevWeight}" : "at once";
        string points = string.Join(", ", shaped.divisionList.Select(point =>
            $"{(point.IsStartLipKey ? "opens" : "closes")} {point.Frame}"));
        Assert.Equal(shape, $"{start}, {points} to {shaped.toLipSynclId} at {(shaped.IsLinking ? shaped.toWeight : 0)}");
    }

    [Theory]
    [InlineData(new[] { true, false, true, false, true }, "LipSync_135")]
    [InlineData(new[] { true, true, true, true, true }, "LipSync_All")]
    [InlineData(new[] { false, false, false, false, false }, "LipSync_")]
    [InlineData(new bool[0], "LipSync_All")]
    public void ATrackIsNamedByTheSlotsThatSingIt(bool[] slots, string name)
    {
        var track = Track<StageActorGroup, LipSyncTrack>();
        track.StageActorTypeList = [.. slots];

        track.UpdateSetting();

        Assert.Equal(name, track.Name);
    }
}
