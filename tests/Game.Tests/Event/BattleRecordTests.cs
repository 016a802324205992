/*
 * Checks the records behind the battle screens by importing small pieces of JSON, setting the
 * shared state in Work and comparing the values worked out from them. Rivals, songs and the
 * player's technique depend on each other through Work.eventBattleData, so most tests first set
 * the selected song, difficulty or technique there. Others fill decks in Work.userDeck to see
 * which idols a battle shows or loads. Tests that replace global things, such as debug flags,
 * title data or language texts, put them back or clear them in a finally block.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Events;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Tests.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Event;

/// <summary>Worked examples of the rival, song and result records that the battle screens read.</summary>
public sealed class BattleRecordTests : DataFixture
{
    [Theory]
    // A flag of 1 is strong and one of 0 or less is not, whatever the techniques.
    [InlineData(1, 0, 999, true)]
    [InlineData(0, 999, 0, false)]
    [InlineData(-1, 999, 0, false)]
    // A flag of 2 or more: strong while her technique reaches the player's.
    [InlineData(2, 500, 500, true)]
    [InlineData(2, 500, 501, false)]
    [InlineData(3, 600, 501, true)]
    public void A_rival_is_strong_by_her_flag_or_by_her_technique(
        int strongFlag, int rivalTechnique, int playerTechnique, bool isStrong)
    {
        // The rival's record does not hold the player's technique; isStrong compares with this
        // shared value. Equal techniques count as strong, so 500 against 500 is true and against
        // 501 is false.
        Work.eventBattleData.playerTechniquePoint = playerTechnique;
        var rival = new EventQZBattleEnemyData(7);
        rival.Import(Read($"{{'strong_flag':{strongFlag},'technique_point':{rivalTechnique}}}"));
        Assert.Equal(isStrong, rival.isStrong);
    }

    /// <summary>
    /// With a total of 999 and a rate of 50 the result is 499.5, cut to 499; with 1000 and 101 it
    /// is 1010.
    /// </summary>
    [Theory]
    // The song's percentages scale each total, truncated.
    [InlineData("'vocal_rate':125,'dance_rate':50,'power_rate':101", 1250, 499, 1010)]
    // A rate of 0 leaves its total as it is.
    [InlineData("'vocal_rate':125,'dance_rate':0,'power_rate':101", 1250, 999, 1010)]
    // A song whose rates never came: the rival's own totals.
    [InlineData("", 1000, 999, 1000)]
    public void The_rivals_unit_totals_follow_the_selected_songs_rates(string rates, int vocal, int dance, int power)
    {
        // The optional comma keeps the JSON valid when the row gives no rates. The setting's type
        // 2 matches the difficulty selected below, so the song has data for it.
        Work.eventBattleData.Import(Read($$"""
            {'event_battle_music_list':[{'music_id':5,{{rates}}{{(rates.Length > 0 ? "," : "")}}
              'setting_list':[{'type':2}]}]}
            """));
        (Work.eventBattleData.selectMusicId, Work.eventBattleData.selectDifficulty) = (5, 2);
        var rival = new EventQZBattleEnemyData(7);
        rival.Import(Read("{'event_battle_deck_vocal':1000,'event_battle_deck_dance':999,'event_battle_deck_power':1000}"));

        // Without a selected song the rival's own totals come back as well, so the row without
        // rates would pass for the wrong reason if the selection had failed.
        Assert.NotNull(Work.eventBattleData.selectBattleMusicData);
        Assert.Equal((vocal, dance, power, vocal + dance + power),
            (rival.vocalPoint, rival.dancePoint, rival.powerPoint, rival.deckTotalPoint));

        // No song selected: the rival's own totals.
        Work.eventBattleData.selectMusicId = 0;
        // The rival is not imported again, yet her totals change: the rates are applied whenever a
        // total is read and are not stored in her record.
        Assert.Equal((1000, 999, 1000), (rival.vocalPoint, rival.dancePoint, rival.powerPoint));
    }

    /// <summary>
    /// The badge is 0 for vocal, 1 for dance, 2 for power and -1 for none. In the fourth row dance
    /// and power tie at 150, above vocal, and dance wins with 1.
    /// </summary>
    [Theory]
    [InlineData("'vocal_rate':120,'dance_rate':100,'power_rate':80", 0)]
    [InlineData("'vocal_rate':80,'dance_rate':90,'power_rate':110", 2)]
    // Ties go to vocal, then dance.
    [InlineData("'vocal_rate':100,'dance_rate':100,'power_rate':100", 0)]
    [InlineData("'vocal_rate':50,'dance_rate':150,'power_rate':150", 1)]
    // Rates not yet imported: no badge.
    [InlineData("'music_id':5", -1)]
    public void A_battle_songs_badge_is_its_strongest_attribute(string rates, int badge)
    {
        var song = new EventQZBattleMusicData(5);
        // The last row's music_id only fills the place of the rates, so that the text stays valid
        // JSON without them.
        song.Import(Read($"{{{rates},'setting_list':[{{'type':3}}]}}"));
        Assert.Equal(badge, song.bonusStatus);
    }

    [Fact]
    public void A_battle_song_is_offered_at_the_last_difficulty_of_its_settings()
    {
        var song = new EventQZBattleMusicData(5);
        // The two settings lie on either side of the floor: 300 is below the system's 400 and 450
        // is above it, so one technique is lifted and the other kept.
        song.Import(Read("""
            {'music_id':5,'setting_list':[
              {'type':3,'technique_point':300,'system_technique_point':400,'event_point':12},
              {'type':4,'technique_point':450,'system_technique_point':400,'event_point':20}]}
            """));

        Assert.Equal(4, song.difficulty);
        // The indexer takes a difficulty, not a position: 1 finds nothing although the list has
        // two entries, while 3 and 4 find them.
        Assert.Null(song[1]);
        // The event technique is the larger of the two values. Here it is max(300, 400) = 400, and
        // isTechPointLower tells that the floor was used.
        Assert.Equal((400, true, 12), (song[3]!.eventTechPoint, song[3]!.isTechPointLower, song[3]!.eventPoint));
        Assert.Equal((450, false, 20), (song[4]!.eventTechPoint, song[4]!.isTechPointLower, song[4]!.eventPoint));
        Assert.Same(song[4], song.difficultyData);
    }

    [Fact]
    public void A_new_rival_deck_holds_five_rival_entries_at_positions_one_to_five()
    {
        // The 99 given here does not become the deck number, which is 0 on every entry.
        var deck = new EnemyDeckSet(99);
        Assert.Equal([1, 2, 3, 4, 5], Enumerable.Range(0, 5).Select(index => deck[index]!.entryPos));
        Assert.All(Enumerable.Range(0, 5), index => Assert.IsType<EnemyDeckData>(deck[index]));
        Assert.All(Enumerable.Range(0, 5), index => Assert.Equal(0, deck[index]!.deckNo));
        // An index past the last member gives null instead of throwing.
        Assert.Null(deck[5]);
        // Index 0 holds a member, but GetData(0) finds none, so the two lookups do not take the
        // same key.
        Assert.Null(deck.GetData(0));
    }

    [Theory]
    [InlineData(true, new[] { 6, 7, 8, 9, 10 })]
    [InlineData(false, new[] { 1, 2, 3, 4, 5 })]
    public void The_show_loads_the_battle_unit_when_it_can_play_and_always_switches_back_to_it(
        bool battleUsable, int[] loaded)
    {
        // Deck 0 gets idols 1 to 5, all with cards, and is the one to fall back on. Deck 2 is the
        // chosen battle unit, with idols 6 to 10.
        var decks = Work.userDeck;
        foreach (var (member, slot) in decks.GetDeck(0)!.Zip([0, 1, 2, 3, 4]))
        {
            (member.actorId, member.cardId[0]) = (slot + 1, 100 + slot + 1);
        }

        // In the second case only the last member lacks a card (id 0), and that is enough to make
        // the whole unit unplayable.
        foreach (var (member, slot) in decks.GetDeck(2)!.Zip([0, 1, 2, 3, 4]))
        {
            (member.actorId, member.cardId[0]) = (slot + 6, battleUsable || slot < 4 ? 100 + slot + 6 : 0);
        }

        decks.battleSelectDeckId = 2;
        // Only loading depends on whether the unit can play. MembersOf gives the chosen unit's
        // idols in both cases, so the two lists differ when the fallback is loaded.
        Assert.Equal(loaded, EventQZBattleCutscene.LoadMembersOf(isEnemySide: false));
        Assert.Equal([6, 7, 8, 9, 10], EventQZBattleCutscene.MembersOf(isEnemySide: false));
    }

    [Theory]
    // A rival unit that can play shows her own idols in their own moods (the first, at no emotion); one that cannot
    // shows, for idols the player never met, the next id and a mood past the highest.
    [InlineData(true, new[] { 4, 5, 6, 7, 8 }, new[] { 1, 1, 1, 1, 1 })]
    [InlineData(false, new[] { 5, 6, 7, 8, 9 }, new[] { 50, 50, 50, 50, 50 })]
    public void The_board_shows_each_sides_idols_or_stand_ins_for_those_it_lacks(
        bool rivalUsable, int[] rivalIds, int[] rivalMoods)
    {
        var rival = new EnemyDeckSet(99);
        // Only the first member loses her card in the second case, yet all five faces are
        // replaced: idols 4 to 8 show as 5 to 9, each one id higher.
        foreach (var (member, slot) in rival.Zip([0, 1, 2, 3, 4]))
        {
            (member.actorId, member.cardId[0]) = (slot + 4, rivalUsable || slot > 0 ? 100 + slot : 0);
        }

        var (ids, moods) = EventQZBattleIngame.RivalFaces(rival);
        Assert.Equal(rivalIds, ids);
        Assert.Equal(rivalMoods, moods);

        // The player's members without an idol of hers show their slots' numbers.
        var (playerIds, playerMoods) = EventQZBattleIngame.PlayerFaces(Work.userDeck.battleDeckData);
        Assert.Equal([1, 2, 3, 4, 5], playerIds);
        Assert.Equal([0, 0, 0, 0, 0], playerMoods);

        // Their lanes are judged at the usual condition on both sides.
        Assert.Equal([3, 3, 3, 3, 3], EventQZBattleIngame.GetConditions(Work.userDeck));
    }

    /// <summary>
    /// The missing parts are filled in one by one. With song 2 and no difficulty, only the
    /// difficulty becomes 3 and auto play stays off. With no song and difficulty 4, the song
    /// becomes 9, the difficulty is kept and auto play goes on.
    /// </summary>
    [Fact]
    public void A_battle_opened_with_nothing_chosen_plays_song_9_at_difficulty_3_with_full_support()
    {
        var battle = Work.eventBattleData;
        // Both flags are static and would carry over into later tests, so they are kept here and
        // restored even when an assertion fails.
        var (wasAuto, wasInvincible) = (DebugMngr.autoPlay, DebugMngr.s_isInvincible);
        try
        {
            (DebugMngr.autoPlay, battle.selectMusicId, battle.selectDifficulty) = (false, 2, 0);
            EventQZBattleIngame.SelectDevelopmentDefaults(battle);
            Assert.Equal((2, 3, false), (battle.selectMusicId, battle.selectDifficulty, DebugMngr.autoPlay));

            (battle.selectMusicId, battle.selectDifficulty) = (0, 4);
            EventQZBattleIngame.SelectDevelopmentDefaults(battle);
            Assert.Equal((9, 4, true), (battle.selectMusicId, battle.selectDifficulty, DebugMngr.autoPlay));
        }
        finally
        {
            (DebugMngr.autoPlay, DebugMngr.s_isInvincible) = (wasAuto, wasInvincible);
        }
    }

    /// <summary>
    /// With nothing brought, difficulty 3 gives max(300, 400) = 400 and difficulty 4 gives max(450,
    /// 400) = 450. Difficulty 2 has no setting and a closed one does not count, so both give 0.
    /// </summary>
    [Theory]
    // The technique that the player brings, whatever its sign; only none at all takes the song's event technique
    // at the chosen difficulty, when that difficulty is open.
    [InlineData(250, 3, true, 250)]
    [InlineData(-5, 3, true, -5)]
    [InlineData(0, 3, true, 400)]
    [InlineData(0, 4, true, 450)]
    [InlineData(0, 3, false, 0)]
    [InlineData(0, 2, true, 0)]
    public void The_players_technique_is_the_one_brought_or_else_the_songs_at_the_chosen_difficulty(
        int brought, int difficulty, bool open, int technique)
    {
        var battle = Work.eventBattleData;
        battle.Import(Read($$"""
            {'event_battle_music_list':[{'music_id':5,'setting_list':[
              {'type':3,'open_flag':{{(open ? 1 : 0)}},'technique_point':300,'system_technique_point':400},
              {'type':4,'open_flag':{{(open ? 1 : 0)}},'technique_point':450,'system_technique_point':400}]}]}
            """));
        (battle.playerTechniquePoint, battle.selectMusicId, battle.selectDifficulty) = (brought, 5, 4);
        // The song is read once while difficulty 4 is selected, and only then is the row's
        // difficulty set. The technique has to follow the later choice: the row with 0 and 3
        // expects 400, not the 450 of difficulty 4.
        _ = battle.selectBattleMusicData;
        battle.selectDifficulty = difficulty;
        Assert.Equal(technique, EventQZBattleIngame.GetPlayerTechnique(battle));
    }

    [Fact]
    public void A_rival_on_offer_shows_her_title_beside_her_card()
    {
        // The title table is global. The one in place, or null when there is none, is kept so that
        // the finally block can put it back.
        TitleNameMaster? before = TitleNameMaster.Exists() ? TitleNameMaster.instance : null;
        try
        {
            // The two ids differ on purpose: the rival's setting_title_id of 5 is matched against
            // achievementId, and the icon must then hold the masterId, 3.
            TitleNameMaster.Set(TitleNameMaster.Create([new TitleNameMaster.Data { masterId = 3, achievementId = 5 }]));
            var rival = new EventQZBattleEnemyData(7);
            rival.Import(Read("{'user_id':7,'setting_title_id':5,'technique_point':40,'rival_rank':2}"));
            // SetFriendData fills a whole row of the list, so the labels, images and marks it
            // writes to are wired up by hand although only the title is checked.
            var row = new Entity("Rival");
            var item = row.Add<UIEventQZBattleSelectEnemyItem>();
            TextLabel Label(string name) => CardIconTests.Part(row, name).Add<TextLabel>();
            Image Layer(string name) => CardIconTests.Part(row, name).Add<Image>();
            item.m_listBG = CardIconTests.Part(row, "Backgrounds").Add<BtnLabelChanger>();
            item.m_listBG.m_labelList = [.. new[] { "Upper", "Level", "Lower" }.Select(name => CardIconTests.Part(row, name))];
            (item.m_upperRank, item.m_lowerRank) = (CardIconTests.Part(row, "Higher"), CardIconTests.Part(row, "Lower"));
            item.m_iconBase = CardIconTests.NewIcon();
            (item.m_name, item.m_totalPower, item.m_eventPoint) = (Label("Name"), Label("Power"), Label("Points"));
            var title = item.m_userTitle = CardIconTests.Part(row, "Title").Add<UserTitleIcon>();
            (title.m_image1, title.m_image2, title.m_image3) =
                (Layer("Base"), Layer("Words"), Layer("Ornament"));

            item.SetFriendData(rival);

            Assert.Equal(3, item.m_userTitle.masterId);
        }
        finally
        {
            TitleNameMaster.Set(before);
        }
    }

    /// <summary>
    /// The floor is 400. A technique of 500 lies above it and can expire, so the time left is
    /// shown; 300 is lifted to 400, which has no end, so the dashes are shown.
    /// </summary>
    [Theory]
    // Technique above the event's floor runs out: the time left, in the clock's words.
    [InlineData(500, "2 d left")]
    // Lifted to the floor, it does not.
    [InlineData(300, "---")]
    public void The_unit_page_tells_how_long_the_technique_brought_stays_valid(int technique, string shown)
    {
        // Builds a small language package in memory, so that the expected words come from this
        // test and not from real texts. Each entry is the number of a text followed by the text
        // itself; the {0} takes the count of days.
        using var package = new MemoryStream();
        using (var writer = new BinaryWriter(package, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write("LANG"u8);
            writer.Write(2);
            foreach (var (code, text) in new[] { ((int)Lang.DateTime.TechnicScoreOverDay, "{0} d left"), ((int)Lang.Unit.None, "---") })
            {
                writer.Write(code);
                writer.Write(text);
            }
        }

        try
        {
            // The loader goes in before the language is set, so that the texts can come from the
            // package built above.
            Lang.SetPackageLoader((_, deliver) => deliver(package.ToArray()));
            Lang.SetLanguage(SystemLanguage.English);
            var song = new EventQZBattleMusicData(5);
            song.Import(Read($$"""
                {'music_id':5,'setting_list':[{'type':3,'technique_point':{{technique}},'system_technique_point':400,
                  'technique_expiration_time':'2030-01-07 15:00:00'}]}
                """));
            var expiry = new Entity("Expiry");
            var label = expiry.Add<TextLabel>();
            var clock = expiry.Add<ElapseTimeString>();
            clock.m_timeString = label;

            Assert.Equal(shown, UIEventQZBattleSelectDeck.GetSaveDate(song.difficultyData, clock));
            // A song with no data for its difficulty gives the dashes too, not an error.
            Assert.Equal("---", UIEventQZBattleSelectDeck.GetSaveDate(null, clock));
        }
        finally
        {
            // The order matters: a loader that delivers nothing is put in, the language is set
            // again so that the test's texts do not stay behind, and only then is the loader
            // removed.
            Lang.SetPackageLoader((_, deliver) => deliver(null));
            Lang.SetLanguage(SystemLanguage.English);
            Lang.SetPackageLoader(null);
        }
    }
}
