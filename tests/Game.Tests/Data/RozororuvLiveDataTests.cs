using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;

namespace Solvaren.Game.Tests.Data;

/// <summary>What a Rozororuv live carries from its selection to its result, and what it leaves on the device.</summary>
public sealed class RozororuvLiveDataTests : DataFixture
{
    // The moods go to the server as one compact object; a new list takes the old one's place and empties it.
    [Theory]
    [InlineData("[{'actor_id':2,'emotion':0},{'actor_id':7,'emotion':900}]", 2)]
    [InlineData("[]", 0)]
    public void TheMoodsAreWrittenAsOneCompactObjectInTheOrderOfTheIdols(string actors, int count)
    {
        Import($"{{'actor_list':{actors}}}");
        var live = new RozororuvLiveData();
        live.interruption.Set([new RozororuvLiveData.EmotionInfo { actorId = 9, emotion = 1 }]);
        List<RozororuvLiveData.EmotionInfo> before = live.interruption.emotionInfos;

        string json = live.RecordEmotions(Work.actorDataList);

        string expected = string.Join(
            ",", Work.actorDataList.Select(actor => $"{{\"actorId\":{actor.actorId},\"emotion\":{actor.emotionState}}}"));
        Assert.Equal($"{{\"m_emotionInfos\":[{expected}]}}", json);
        Assert.Equal((count, 0), (live.interruption.emotionInfos.Count, before.Count));
    }

    // A device where no live was finished reads noughts; a stored live is read back into a new record; clearing the
    // game state drops only the idols' shares.
    [Fact]
    public void TheLastLiveOnTheDeviceIsItsStageFansAndTensionAndAClearDropsOnlyTheShares()
    {
        foreach (string key in new[]
            { RozororuvLiveData.kPrefsKeyStageId, RozororuvLiveData.kPrefsKeyGetFan, RozororuvLiveData.kPrefsKeyTension })
        {
            UniversalPrefs.DeleteKey(key);
        }

        RozororuvLiveData none = RozororuvLiveData.GetUniversalPrefs();
        Assert.Equal((0, 0, 0), (none.stageId, none.getFan, none.tension));

        var live = new RozororuvLiveData
        {
            musicId = 9,
            leaderId = 4,
            stageId = 2,
            getFan = 420,
            tension = 87,
            missionIdList = [3],
            idols = [new(4, 500, 420, 1)],
        };
        live.SetUniversalPrefs();
        live.Clear();

        RozororuvLiveData stored = RozororuvLiveData.GetUniversalPrefs();
        Assert.Equal((2, 420, 87, 0), (stored.stageId, stored.getFan, stored.tension, stored.musicId));
        Assert.Null(live.idols);
        Assert.Equal((9, 4, 2, 420, 87, 3), (live.musicId, live.leaderId, live.stageId, live.getFan, live.tension, live.missionIdList[0]));
    }

    // The song's rows are read once and kept until the song changes, and they stand in the order of their stages
    // whatever order the server sent them in, so that row 0 is stage 1.
    [Fact]
    public void TheSongsRowsAreKeptUntilTheSongChangesAndStandInTheOrderOfTheirStages()
    {
        Table("ms_rozororuv_live_music", """
            [{'rozororuv_music_id':9,'stage_id':3,'capacity':300},{'rozororuv_music_id':9,'stage_id':1,'capacity':100},
             {'rozororuv_music_id':4,'stage_id':1,'capacity':40},{'rozororuv_music_id':9,'stage_id':2,'capacity':200}]
            """);
        var live = new RozororuvLiveData { musicId = 9, stageId = 2 };

        Game.Master.RozororuvLiveMusicRecord[] first = live.musicMaster;

        Assert.Equal([1, 2, 3], first.Select(row => row.stageId));
        Assert.Same(first, live.musicMaster);
        Assert.Equal(200, live.stageInfo!.capacity);
        live.musicId = 4;
        Assert.Equal([40], live.musicMaster.Select(row => row.capacity));
    }
}
