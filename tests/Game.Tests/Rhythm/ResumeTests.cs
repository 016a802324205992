using Solvaren.Game.Data;
using Solvaren.Game.Events;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>
/// What a live takes from the server's answer as it starts or resumes, and what a declined Rozororuv live reports.
/// </summary>
public sealed class ResumeTests : DataFixture
{
    private const string Terms = "'music_id':12,'difficulty':3,'technique_point':64,'rhythm_consume':3,"
        + "'normal_play_bonus':150,'appeal_skill_id':[4,5]";

    /// <summary>The server's bonus flag outlives the game state, so it is put back on.</summary>
    public override void Dispose()
    {
        Import("{'system':{'normal_play_bonus':true}}");
        Work.rhythmGame.resumedTechnique = 0;
        base.Dispose();
    }

    [Theory]
    [InlineData("auto play", "'auto_flag':1", true, 64, 1.5f)]
    [InlineData("by hand", "'auto_flag':0", false, 0, 1.5f)]
    [InlineData("no bonus on the server", "'auto_flag':0", false, 0, 1f)]
    public void ALiveResumesWithItsSongDifficultyAndTermsAndAnAutoPlayWithItsTechnique(
        string row, string flag, bool isSkip, int resumeTechnique, float bonus)
    {
        bool isBonusOn = row != "no bonus on the server";
        Import($"{{'system':{{'normal_play_bonus':{(isBonusOn ? "true" : "false")}}}}}");

        Assert.True(RhythmResume.Restore(Read($"{{'rhythm_game_data':{{{Terms},{flag}}}}}")));
        RhythmGameData live = Work.rhythmGame;
        Assert.Equal(
            (12, 3, isSkip, 64), (live.selectMusicId, live.selectDifficulty, live.isSkip, live.resumOldTequnique));
        Assert.Equal(
            (resumeTechnique, 3, bonus), (live.resumedTechnique, live.consumeMode, live.normalPlayBonus));
        Assert.Equal([4, 5], live.activateSkillBoosts);
    }

    /// <summary>
    /// The ready answer's terms: one boost may come as a single number, and the bonus in percent; an answer without
    /// terms keeps those before, but no bonus stands while the server gives none.
    /// </summary>
    [Theory]
    [InlineData("'appeal_skill_id':4,'rhythm_consume':3,'normal_play_bonus':120", true, "4", 3, 1.2f)]
    [InlineData("'appeal_skill_id':[2,6]", true, "2 6", 1, 1.5f)]
    [InlineData(null, true, "9", 1, 1.5f)]
    [InlineData(null, false, "9", 1, 1f)]
    public void AStartingLiveTakesItsBoostsModeAndBonusFromTheReadyAnswer(
        string? terms, bool isBonusServed, string boosts, int consumeMode, float bonus)
    {
        Import($"{{'system':{{'normal_play_bonus':{(isBonusServed ? "true" : "false")}}}}}");
        (Work.rhythmGame.consumeMode, Work.rhythmGame.normalPlayBonus, Work.rhythmGame.activateSkillBoosts) = (1, 1.5f, [9]);
        RhythmSelectMusicSeq.ImportLive(Read(terms == null ? "{}" : $"{{'rhythm_game_data':{{{terms}}}}}"));
        RhythmGameData live = Work.rhythmGame;
        Assert.Equal(
            (boosts, consumeMode, bonus), (string.Join(' ', live.activateSkillBoosts), live.consumeMode, live.normalPlayBonus));
    }

    // The guest is the first of the answer's players; an empty list leaves the one chosen before.
    [Theory]
    [InlineData("[]", 7)]
    [InlineData("[{'user_id':21},{'user_id':22}]", 21)]
    public void AResumedLiveTakesItsGuestFromTheAnswerOrKeepsTheOneBefore(string guests, int guest)
    {
        Work.rhythmGame.guest = new FriendData(7);

        Assert.True(RhythmResume.Restore(Read($"{{'guest_list':{guests},'rhythm_game_data':{{{Terms}}}}}")));
        Assert.Equal(guest, Work.rhythmGame.guest?.userID);
    }

    [Fact]
    public void AnAnswerWithoutALiveRestoresNothing() => Assert.False(RhythmResume.Restore(Read("{'guest_list':[]}")));

    // The answer's rates, in percent, stand in for the song's only where the player's records lack the song; the
    // next live set up takes them whichever it uses, and the one after plays at 1.
    [Theory]
    [InlineData("the song's record", "1.2 1 0.8")]
    [InlineData("no record of the song", "1.5 0.9 1.1")]
    public void AResumedLivesRatesServeOnlyASongWithoutARecordAndOnce(string row, string rates)
    {
        if (row == "the song's record")
        {
            Table("ms_music", "[{'music_id':12}]");
            Import("{'music_list':[{'music_id':12,'vocal_rate':120,'dance_rate':100,'power_rate':80}]}");
        }

        const string Rates = "'vocal_rate':150,'dance_rate':90,'power_rate':110";
        string answer = $"{{'rhythm_game_data':{{{Terms},'auto_flag':0,{Rates}}}}}";
        Assert.True(RhythmResume.Restore(Read(answer)));

        static string Taken()
        {
            var taken = MainDeckPlayer.TakeRates(Work.rhythmGame);
            return FormattableString.Invariant($"{taken.appeal} {taken.charm} {taken.voltage}");
        }

        Assert.Equal(rates, Taken());
        Work.rhythmGame.selectMusicId = 13;
        Assert.Equal("1 1 1", Taken());
    }

    [Theory]
    [InlineData("{'m_emotionInfos':[{'actorId':3,'emotion':7},{'actorId':5}]}", "3:7 5:0")]
    [InlineData("[{'m_emotionInfos':[{'actorId':1,'emotion':2}]},{'m_emotionInfos':[{'actorId':4,'emotion':9}]}]",
        "4:9")]
    [InlineData("{'m_emotionInfos':[]}", "")]
    [InlineData("[]", "6:4")]
    [InlineData("{}", "6:4")]
    public void ARozororuvLiveResumesWithTheMoodsOfTheLastListRead(string allEmotion, string moods)
    {
        Work.rozororuvLive.interruption.Set([new RozororuvLiveData.EmotionInfo { actorId = 6, emotion = 4 }]);
        string answer =
            $"{{'rozororuv_data':{{'rozororuv_music_id':9,'stage_id':2,'center_actor_id':6,'all_emotion':{allEmotion}}}}}";
        Assert.True(RhythmResume.RestoreRozororuv(Read(answer)));
        Assert.Equal((9, 2, 6), (Work.rozororuvLive.musicId, Work.rozororuvLive.stageId, Work.rozororuvLive.leaderId));
        IEnumerable<string> read =
            Work.rozororuvLive.interruption.emotionInfos.Select(info => $"{info.actorId}:{info.emotion}");
        Assert.Equal(moods, string.Join(' ', read));
    }

    [Theory]
    [InlineData(0, """{"0":0}""")]
    [InlineData(7, """{"0":0,"7":0}""")]
    public void ADeclinedRozororuvLiveReportsNoGroupExpAndNoFansForItsCentre(int leaderId, string gains) =>
        Assert.Equal(gains, RhythmResume.DeclinedRozororuvGains(leaderId));
    /// <summary>
    /// With no battle event open the interrupted battle is still asked for, or given up at once when declined, as event
    /// 0; the player is not sent home before the server has answered.
    /// </summary>
    [Theory]
    [InlineData(true, "event.battle.GetUnfinishedEventBattleData")]
    [InlineData(false, "event.battle.TerminateEventBattle")]
    public void A_battle_with_no_event_open_goes_to_the_server_as_event_0(bool resume, string command)
    {
        new Entity("Queue").Add<CommandManager>();
        bool isLeft = false;

        new EventQZBattleResume().Fetch(new Entity("Resume"), resume, () => isLeft = true);

        var sent = new List<CommandRequest>();
        CommandManager.Inspect(sent.Add);
        Assert.Equal((command, 0), (Assert.Single(sent).commandName, sent[0].GetParamInt("event_id")));
        Assert.False(isLeft);
    }

    /// <summary>A live to resume whose chart is no longer on the machine offers neither kind of live again.</summary>
    [Fact]
    public void A_live_whose_chart_is_gone_clears_both_suspended_flags_and_is_closed()
    {
        new Entity("Queue").Add<CommandManager>();
        var resume = new Entity("Resume").Add<RhythmResume>();
        (Work.hasRhythmGameSuspended, Work.hasRozororuvSuspended) = (true, true);
        resume.Resume();
        var sent = new List<CommandRequest>();
        CommandManager.Inspect(sent.Add);
        CommandRequest fetch = Assert.Single(sent);

        fetch.result = Read($"{{'rhythm_game_data':{{{Terms},'auto_flag':0}}}}");
        fetch.DoCallback();

        Assert.Equal((false, false), (Work.hasRhythmGameSuspended, Work.hasRozororuvSuspended));
        sent.Clear();
        CommandManager.Inspect(sent.Add);
        Assert.Equal("rhythm.TerminateRhythm", sent[^1].commandName);
    }
}
