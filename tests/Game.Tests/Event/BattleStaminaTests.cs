using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Event;

/// <summary>The battle stamina, worked out from what the server stored and when.</summary>
public sealed class BattleStaminaTests : DataFixture
{
    [Theory]
    // Stored 2 of 5 at noon, a point every 300 s: full at 900 s.
    [InlineData(2, 5, 300, 450, 3, 150)]
    // Just as a point comes, the wait for the next reads 0.
    [InlineData(2, 5, 300, 600, 4, 0)]
    [InlineData(2, 5, 300, 750, 4, 150)]
    [InlineData(2, 5, 300, 900, 5, 0)]
    [InlineData(2, 5, 300, 5000, 5, 0)]
    // No cycle: the stored stamina, whatever the time.
    [InlineData(2, 5, 0, 450, 2, 0)]
    // Items took it past the maximum: it stays there.
    [InlineData(7, 5, 300, 450, 7, 0)]
    // A maximum above the limit of 99 never reads above 99.
    [InlineData(2, 120, 300, 300 * 200, 99, 0)]
    public void The_stamina_recovers_a_point_a_cycle_up_to_its_maximum(
        int stored, int max, int cycle, int secondsAfter, int stamina, int toNext)
    {
        Work.eventBattleData.Import(Read("""
            {'event_battle_data':{'user_battle_data':{'battle_stamina':STORED,'max_battle_stamina':MAX,
             'battle_stamina_recover_cycle':CYCLE,'battle_stamina_update_time':'2030-01-05 12:00:00'}}}
            """.Replace("STORED", $"{stored}").Replace("MAX", $"{max}").Replace("CYCLE", $"{cycle}")));
        SetClock(secondsAfter);
        Assert.Equal((stamina, toNext), (Work.eventBattleData.stamina, Work.eventBattleData.staminaRecoverSecond));
    }

    [Fact]
    public void An_answer_fills_only_the_offers_it_lists_and_a_clear_keeps_the_stamina_and_the_bonus()
    {
        var battle = Work.eventBattleData;
        SetClock(60);
        battle.Import(Read("""
            {'event_battle_music_list':[{'music_id':5},{'music_id':6},{'music_id':7}],
             'battle_list':[{'user_id':1,'technique_point':10},{'user_id':2,'technique_point':20},
                            {'user_id':3,'technique_point':30},{'user_id':4,'technique_point':40}],
             'event_battle_data':{'revenge_boost_param':{'vocal':10,'dance':20,'power':30},
                                  'user_battle_data':{'battle_stamina':4,'max_battle_stamina':5,
                                                       'battle_stamina_update_time':'2030-01-05 12:00:00'}}}
            """));
        // A shorter song list leaves the songs beyond it; a shorter rival list empties the rivals beyond it.
        battle.Import(Read("""
            {'event_battle_music_list':[{'music_id':8}],
             'battle_list':[{'user_id':9,'technique_point':90},{'user_id':8,'technique_point':80}],
             'event_battle_data':{'is_revenge_boost':true,'revenge_boost_param':{'vocal':15}}}
            """));
        Assert.Equal([8, 6, 7], battle.battleMusicDataList.Select(song => song.masterId));
        Assert.Equal([90, 80, 0, 0, 0], battle.battleEnemyDataList.Select(rival => rival.techniquePoint));
        Assert.Equal((15, 20, 30), (battle.revengeVocalBoost, battle.revengeDanceBoost, battle.revengePowerBoost));

        (battle.playerTechniquePoint, battle.isMultiPowerBattle, battle.selectMusicId, battle.selectEnemyId) = (300, true, 8, 9);
        battle.Clear();
        Assert.Equal((300, true, true, 15, 4), (battle.playerTechniquePoint, battle.isMultiPowerBattle,
            battle.isRevengeBonus, battle.revengeVocalBoost, battle.stamina));
        Assert.Equal((0, 0), (battle.selectMusicId, battle.selectEnemyId));
        Assert.Same(battle.battleMusicDataList[0], battle.selectBattleMusicData);
    }

    [Fact]
    public void The_chosen_song_stays_cached_while_it_has_the_chosen_difficulty_until_a_clear()
    {
        var battle = Work.eventBattleData;
        battle.Import(Read("""
            {'event_battle_music_list':[{'music_id':5,'setting_list':[{'type':3},{'type':4}]}]}
            """));
        (battle.selectMusicId, battle.selectDifficulty) = (5, 4);
        var song = battle.selectBattleMusicData;
        Assert.Same(battle.battleMusicDataList[0], song);

        // The song is offered at 4, but the cached slot also holds a setting for 3.
        battle.selectDifficulty = 3;
        Assert.Same(song, battle.selectBattleMusicData);

        // A clear drops the cache: a fresh search finds no song offered at 3.
        battle.Clear();
        battle.Import(Read("""
            {'event_battle_music_list':[{'music_id':5,'setting_list':[{'type':3},{'type':4}]}]}
            """));
        (battle.selectMusicId, battle.selectDifficulty) = (5, 3);
        Assert.Null(battle.selectBattleMusicData);
    }
}
