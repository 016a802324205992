/*
 * Checks what the game keeps of songs, lives, battles, fes and stories once server answers have
 * been imported. Most tests follow one path: Table supplies master rows, Import or Read feeds an
 * answer into the shared Work state, and the test reads derived values from it. Master rows go in
 * before the answers that refer to them. The fixture empties Work and sets the clock to noon for
 * each test, so time-based results such as stamina and countdowns follow from fixed numbers. Story
 * tests start from BeginStory, which leaves scenario 20 as the one being played.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Scenario;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Tests.Data;

public class PlayRecordTests : DataFixture
{
    [Fact]
    public void Songs_are_kept_in_table_order_and_unknown_ones_dropped()
    {
        // Song 2 comes first through order_no 1, and song 3 is dropped for want of a row. Rates of
        // 30, 30 and 40 give song 1 bonusStatus 2, the index of the highest, while song 2 has no
        // rates and gets -1. Its lock_status of 5 outweighs its enable flag, and difficulty 99
        // counts as closed for song 1 despite its open_flag.
        Table("ms_music", "[{'music_id':1,'order_no':2,'attribute':1},{'music_id':2,'order_no':1}]");
        Import("""
            {'music_list':[{'music_id':1,'vocal_rate':30,'dance_rate':30,'power_rate':40,
                            'setting_list':[{'type':1,'open_flag':true},{'type':99,'open_flag':true},{}]},
                           {'music_id':3},{'music_id':2,'lock_status':5,'enable':true}]}
            """);

        Assert.Equal([(2, -1, false), (1, 2, true)], Work.musicData.Select(m => (m.musicId, m.bonusStatus, m.enable)));
        Assert.True(Work.musicData[1]!.IsOpenMusicLevel(1));
        Assert.False(Work.musicData[1]!.IsOpenMusicLevel(99));
    }

    [Fact]
    public void A_result_ranks_members_by_score_then_position()
    {
        Work.userDeck.LocalDataInit();
        // Scores and bonuses are added before ranking: the fifth member has 5 + 40 = 45 and leads,
        // the two with 30 follow in order of position, then 20 and 10. The sixth entry, 999, takes
        // no place. The ranking lists the members' own numbers, not their positions.
        SecureInt[] scores = [10, 30, 20, 30, 5, 999];
        SecureInt[] bonuses = [0, 0, 0, 0, 40, 0];
        var live = Work.rhythmGame;
        live.SetResult(scores, bonuses, 0, 0, 1, 0, false, ScoreRank.S7, 0, ComboRank.S, [1], [1, 2, 3, 4, 5, 6], []);

        Assert.Equal([9, 2, 6, 3, 1], live.ranking);
        Assert.Equal((11, 5), (live.resultRank, live.resultComboRank));
        // Checks the form alone, nine digits or capital letters; the value itself is not pinned
        // down.
        Assert.Matches("^[0-9A-Z]{9}$", live.cheatGuardScore);
    }

    [Fact]
    public void Technique_is_the_share_of_a_flawless_play()
    {
        float[] factors = [1f, 0.7f, 0.4f, 0.1f, 0f];
        Judge[] play = [Judge.Perfect, Judge.Great, Judge.Miss, Judge.Perfect];
        ComboCoefficientInfo[] combo = [new() { percent = 0.5f, coefficient = 2f }];

        // The notes earn 1 + 0.7 + 0 + 1 = 2.7 of 4, which is 67.5 percent, cut down to 67.
        Assert.Equal(67, RhythmUtility.GetPlayerTrueSkill(play, factors, null));
        // The coefficient 2 applies once the combo reaches half of the four notes. A flawless play
        // earns 1 + 2 + 2 + 2 = 7. This one earns 1 + 1.4 + 0 + 1 = 3.4, because the miss restarts
        // the combo, and 3.4 / 7 is cut down to 48.
        Assert.Equal(48, RhythmUtility.GetPlayerTrueSkill(play, factors, combo));
        // A play without notes has nothing to divide by and gives 0.
        Assert.Equal(0, RhythmUtility.GetPlayerTrueSkill([], factors, combo));
    }

    /// <summary>
    /// Difficulties 6 and 99 do have stored scores, 700 and 800, and still give 0; difficulty 2
    /// gives 0 because the song has no record for it.
    /// </summary>
    [Theory]
    [InlineData(1, 500)]
    [InlineData(5, 900)]
    [InlineData(6, 0)]
    [InlineData(99, 0)]
    [InlineData(2, 0)]
    public void The_high_score_is_the_best_of_a_difficulty_of_play_and_0_for_any_other(int difficulty, int best)
    {
        Table("ms_music", "[{'music_id':1}]");
        Import("""
            {'music_list':[{'music_id':1,'setting_list':[{'type':1,'best_total_score':500},
                {'type':5,'best_total_score':900},{'type':6,'best_total_score':700},{'type':99,'best_total_score':800}]}]}
            """);
        (Work.rhythmGame.selectMusicId, Work.rhythmGame.selectDifficulty) = (1, difficulty);
        Assert.Equal(best, RhythmUtility.GetHighScore());
    }

    [Fact]
    public void A_finish_answer_tells_what_the_live_achieved()
    {
        Table("ms_mission_sheet", "[{'mission_sheet_id':1,'mission_type':9,'target_id':5}]");
        Table("ms_mission", "[{'mission_id':1,'mission_sheet_id':1},{'mission_id':2,'mission_sheet_id':1}]");
        Work.rhythmGame.selectMusicId = 5;
        // Single below throws unless exactly one event is present, so leftovers have to go first.
        Work.rhythmGame.userEvents.Clear();
        Import("""
            {'user':{'max_event_point':50},'mission_list':[{'mission_id':1,'status':2},{'mission_id':2,'status':4}]}
            """);
        // This list has to be taken before the finish answer is imported, as the new clears are
        // found by comparing with it.
        var before = RhythmUtility.GetCleardMissionDataList();

        RhythmUtility.SetResultData(Read("""
            {'mission_list':[{'mission_id':1,'status':3},{'mission_id':8,'status':3},{'mission_id':9,'status':4}],
             'rhythm_result':{'best_score':true,'after_event_gauge':70,'item_list':[{'item_id':2,'num':6}],
                              'user_event_data':{'any':[{'event_id':1,'event_item_list':[{'add_num':3}]}]}}}
            """));

        // Mission 1 moves from status 2 to 3 and is new. Missions 8 and 9 both lack master rows,
        // yet 9 with status 4 counts and 8 with status 3 does not. Mission 2 gets no new status
        // and is not reported.
        Assert.Equal([1, 9], RhythmUtility.GetNewClearMissionData(before).Select(info => info.missionId));
        // The gauge of 70 is held at the user's max_event_point of 50, and the 6 lesson points
        // come from item 2 in the item list.
        Assert.Equal((true, 50, 6), (Work.rhythmGame.isBestScore, Work.userData.eventPoint, Work.userData.lessonPoint));
        Assert.Equal(3, Work.rhythmGame.userEvents.Single().userEventItemDataList.Single().add_num);
    }

    [Fact]
    public void A_rival_deck_counts_the_rivals_cards_and_a_short_list_empties_slots()
    {
        var battle = Work.eventBattleData;
        Import("{'card_list':[{'card_id':1,'vocal':1}]}");
        // Fills two slots first, so that the shorter list in the next answer has something to
        // empty: the second rival's technique drops from 9 to 0.
        battle.Import(Read("{'battle_list':[{'user_id':1},{'user_id':2,'technique_point':9}]}"));
        battle.Import(Read("""
            {'battle_list':[{'user_id':1,'event_battle_deck_vocal':1000}],
             'event_battle_music_list':[{'music_id':4,'vocal_rate':125,'setting_list':[{'type':3},{'type':4}]}],
             'rival_card_list':[{'card_id':1,'vocal':700}],
             'rival_user_deck_list':{'deck_list':[{'pos':1,'card_id_list':[1],'emotion':8}]},
             'event_battle_data':{'user_battle_data':{'battle_stamina':2,'max_battle_stamina':5,
                                                      'battle_stamina_update_time':'2030-01-05 12:00:00'}}}
            """));
        (battle.selectMusicId, battle.selectDifficulty, battle.selectEnemyId) = (4, 4, 1);
        // Stamina was 2 at noon and gains a point every 300 seconds. After 450 seconds it is 3,
        // and 150 seconds remain until the next.
        SetClock(450);

        // Card 1 exists twice, as the player's with vocal 1 and as the rival's with 700; the enemy
        // deck must find the rival's.
        Assert.Equal((700, 8), (battle.selectEnemyDeckSet.vocalPoint, battle.selectEnemyDeckSet[0]!.emotionPoint));
        // The selected song's vocal_rate is a percentage: 1000 * 125 / 100 = 1250.
        Assert.Equal((1250, 0), (battle.selectEnemyData!.vocalPoint, battle.battleEnemyDataList[1].techniquePoint));
        Assert.Equal((3, 150), (battle.stamina, battle.staminaRecoverSecond));
    }

    [Fact]
    public void A_battle_takes_its_own_events_totals_beside_a_points_event_and_its_selection_on_resume()
    {
        // Both events are running at the fixture's noon, so dates cannot tell them apart; the
        // battle has to pick by kind and takes 240 from event 2, not 7 from event 1.
        Table("ms_event", """
            [{'event_id':1,'kind':1,'start_time':'2030-01-01 00:00:00','end_time':'2030-01-08 00:00:00'},
             {'event_id':2,'kind':3,'start_time':'2030-01-01 00:00:00','end_time':'2030-01-08 00:00:00'}]
            """);
        var battle = Work.eventBattleData;
        var answer = Read("""
            {'user_event_data':[{'event_id':1,'event_point_total':7},{'event_id':2,'event_point_total':240}],
             'battle_list':[{'user_id':5,'technique_point':26}],
             'event_battle_data':{'technique_point':45,'music_id':2,'difficulty':3,'rival_user_id':5,
                                  'rhythm_consume':3}}
            """);
        battle.Import(answer);
        // Restores the selection of a battle left midway. It follows Import, which supplies the
        // list in which rival 5 is then found.
        battle.ImportUnfinished(answer);

        Assert.Equal(240, battle.result.totalPoint);
        Assert.Equal((45, 2, 3, 5, true), (battle.playerTechniquePoint, battle.selectMusicId, battle.selectDifficulty,
            battle.selectEnemyId, battle.isMultiPowerBattle));
        Assert.Equal(26, battle.selectEnemyData!.techniquePoint);

        // An answer that lacks the selection keeps the old one, so the song stays 2, while a
        // rhythm_consume of 1 turns the multiple battle off.
        battle.ImportUnfinished(Read("{'event_battle_data':{'rhythm_consume':1}}"));
        Assert.Equal((false, 2), (battle.isMultiPowerBattle, battle.selectMusicId));
    }

    [Fact]
    public void The_fes_list_shows_ended_ones_then_the_players_own_then_the_rest()
    {
        // Six entries become four: the free list's raid 1 repeats the player's own, and raid 0 is
        // dropped. The last id exceeds a signed 64-bit number, so ids must be read as unsigned.
        // Raids 2 and 3 differ in my_tension, which lifts raid 2 from 1 to 10001. The player's own
        // fes ends 61 seconds after noon, hence 1:01.
        Import("""
            {'raid_data':{'user_fes_data':{
                'my_fes_data':[{'raid_id':1,'max_tension':9,'limit_time':'2030-01-05 12:01:01'}],
                'free_fes_data':[{'raid_id':1},{'raid_id':0},
                    {'raid_id':2,'tension':1,'max_tension':1000,'my_tension':1,'limit_time':'2031-01-01'},
                    {'raid_id':3,'tension':1,'max_tension':1000,'limit_time':'2031-01-01'},
                    {'raid_id':18000000000000000000,'max_tension':9,'limit_time':'2030-01-01'}]}}}
            """);
        var list = Work.raidData.GetFesList();

        Assert.Equal([110000, 50000, 10001, 1], list.Select(fes => fes.sortId));
        Assert.Equal(18000000000000000000, list[0].raid_id);
        Assert.Equal("<color=red>あと1:01</color>", list[1].countdownMessage);
    }

    /// <summary>
    /// The stored release_info is 268435466, which is 2^28 + 10: the variable with the scenario's
    /// id returns it whole, the one without returns 10. Null means that the name yields no value,
    /// which differs from the text "0" or the "????" shown for a name.
    /// </summary>
    [Theory]
    [InlineData("$GAMEDATA_SAVE", "10")]
    [InlineData("$GAMEDATA_SAVE_20", "268435466")]
    [InlineData("$GAMEDATA_STORY_TYPE", "3")]
    [InlineData("$GAMEDATA_STORY_20", "2")]
    [InlineData("$GAMEDATA_DRESS_MAIN_3", "1")]
    [InlineData("$GAMEDATA_DRESS_MAIN_0", "0")]
    [InlineData("$GAMEDATA_NAME_ID", "6")]
    [InlineData("$GAMEDATA_NAME_0", "????")]
    [InlineData("$GAMEDATA_CHARA_DECK1", null)]
    [InlineData("$GAMEDATA_ITEM", null)]
    [InlineData("$SYSTEM_IS_DRESS", "0")]
    [InlineData("$score", null)]
    public void Scripts_read_the_game_through_variables(string name, string? value)
    {
        BeginStory();
        Assert.Equal(value, Work.playScenario.GetGameData(name));
    }

    /// <summary>
    /// The last part of the day runs across midnight: 23:59 and 03:16 both give 2, and by 05:00 it
    /// is 0.
    /// </summary>
    [Theory]
    [InlineData("2030-01-01 03:16:00", "2")]
    [InlineData("2030-01-01 05:00:00", "0")]
    [InlineData("2030-01-01 16:30:00", "1")]
    [InlineData("2030-01-01 23:59:00", "2")]
    public void A_story_reads_the_homes_part_of_the_day(string now, string timeZone)
    {
        // The server time replaces the fixture's noon, and the answer imported by BeginStory
        // carries no time that would change it again.
        Import($"{{'server_time':'{now}'}}");
        BeginStory();
        Assert.Equal(timeZone, Work.playScenario.GetGameData("$GAMEDATA_TIME_ZONE"));
    }

    [Fact]
    public void A_story_grants_each_reward_once_and_sets_the_first_reading_apart()
    {
        var story = BeginStory();
        // The scenario lists reward 1 alone, so 10 and 2 are refused, and the second 1 adds
        // nothing to the list.
        Array.ForEach([1, 1, 10, 2], story.SetReward);
        Assert.Equal([1], story.GetRewardList());
        Assert.Equal(2, story.GetDebugError().Length);

        Import("""
            {'scenario_list':[{'scenario_id':20,'read_count':1}],
             'reward_list':[{'kind':3,'id':7,'num':5},{'kind':3,'id':7,'num':5},{'kind':3,'id':7,'num':2}]}
            """);
        // One of the two entries of 5 matches the first reward and is set apart. The other 5 and
        // the 2 are joined into one actor entry of 7.
        Assert.Equal(5, story.GetRewardPack(isFirstReward: true)!.listActor.Single().trustExp);
        Assert.Equal(7, story.GetRewardPack(isFirstReward: false)!.listActor.Single().trustExp);
    }

    /// <summary>
    /// A reward of one entry is indexed when its kind fits in 8 bits and its number in 24; any other is found only in
    /// the table itself.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 5, false, 1)]
    [InlineData(256, 7, 5, false, 0)]
    [InlineData(256, 7, 5, true, 2)]
    [InlineData(3, 7, 16777216, false, 0)]
    [InlineData(3, 7, 16777216, true, 3)]
    [InlineData(3, 7, 6, true, 0)]
    public void A_reward_is_indexed_by_its_one_entry_where_it_fits_the_key(int kind, int id, int num, bool safe, int found)
    {
        // BeginStory puts its own ms_reward in place, so the table below has to come after it, and
        // the index must be built after that. Kind 256 is one above the 8-bit limit and 16777216
        // is 2^24, one above the 24-bit limit, so those two rewards turn up when safe is true and
        // the table is searched.
        var story = BeginStory();
        Table("ms_reward", """
            [{'reward_id':1,'reward':[{'kind':3,'id':7,'num':5}]},{'reward_id':2,'reward':[{'kind':256,'id':7,'num':5}]},
             {'reward_id':3,'reward':[{'kind':3,'id':7,'num':16777216}]}]
            """);
        story.CreateRewardDictionary();
        // No reward gives 0, which is no row's id here.
        Assert.Equal(found, story.GetReward(kind, id, num, safe)?.rewardId ?? 0);
    }

    /// <summary>
    /// Sets up scenario 20 of actor 7, read twice, with its reward, nickname and dress. It returns
    /// the shared Work.playScenario itself, so what a test imports afterwards shows through the
    /// same object.
    /// </summary>
    private static ScenarioData BeginStory()
    {
        Table("ms_scenario", "[{'scenario_id':20,'actor_id':7,'story_type':3,'rewards':[1,1],'first_reward_id':1}]");
        Table("ms_reward", "[{'reward_id':1,'reward':[{'kind':3,'id':7,'num':5}]}]");
        Import("""
            {'scenario_list':[{'scenario_id':20,'status':4,'read_count':2,'release_info':268435466}],
             'actor_list':[{'actor_id':7,'actor_nickname_id':6}],'user_dress_list':[{'dress_id':307}]}
            """);
        // Variables without an id, such as $GAMEDATA_SAVE, refer to the scenario chosen here.
        Work.playScenario.scenarioId = 20;
        return Work.playScenario;
    }
}
