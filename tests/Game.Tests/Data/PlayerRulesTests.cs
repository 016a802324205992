/*
 * Checks rules the game works out on the player's device from server answers, master tables and
 * the clock: recovery, levels, card and deck strength, outfits, rewards and login cards. A test
 * usually puts rows in with Table, feeds an answer through Import, and then reads the result from
 * the shared Work state or from a record it built itself. Order matters in the tests of kept
 * records: the first read must come before the table is replaced and the master cleared, or there
 * would be no old record to keep. Tests that swap a static master instance restore it in a finally
 * block.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Tests.Data;

public class PlayerRulesTests : DataFixture
{
    /// <summary>
    /// With a cycle of 300, 1499 seconds hold four whole cycles, so 5 becomes 9 with 1 second left.
    /// After 3000 seconds ten points would be due, but recovery stops at 10; a stored 12 is above
    /// that ceiling and is left alone. A clock 50 seconds before the update time gives a wait of
    /// 50, not 350, and a cycle of 0 recovers nothing.
    /// </summary>
    [Theory]
    [InlineData(5, 300, -50, 5, 50)]
    [InlineData(5, 300, 299, 5, 1)]
    [InlineData(5, 300, 300, 6, 0)]
    [InlineData(5, 300, 1499, 9, 1)]
    [InlineData(5, 300, 3000, 10, 0)]
    [InlineData(10, 300, 0, 10, 0)]
    [InlineData(12, 300, 3000, 12, 0)]
    [InlineData(5, 0, 3000, 5, 0)]
    public void Stamina_comes_back_a_point_each_cycle(int stored, int cycle, int seconds, int stamina, int toNext)
    {
        // Three dollar signs make three braces the mark of an inserted value, so the double brace
        // that closes the JSON stays plain text.
        Import($$$"""
            {'user':{'stamina':{{{stored}}},'stamina_recover_cycle':{{{cycle}}},
                     'stamina_update_time':'2030-01-05 12:00:00'}}
            """);
        // The clock moves after the import, so the expected values come out only if stamina is
        // worked out from the clock when it is read.
        SetClock(seconds);

        Assert.Equal((stamina, toNext), (Work.userData.stamina, Work.userData.staminaRecoverSecond));
    }

    /// <summary>
    /// Only the object row changes the place; the array and the bare number leave the starting
    /// values -1, -1 and an empty border, and the unknown key is passed over.
    /// </summary>
    [Theory]
    [InlineData("{'point':-1,'rank':3,'border_text':'Top 10','other':1}", -1, 3, "Top 10")]
    [InlineData("[{'point':5,'rank':3}]", -1, -1, "")]
    [InlineData("7", -1, -1, "")]
    public void The_rozororuv_place_is_read_only_from_an_object_and_raised_to_zero_by_the_next_user(
        string ranking, int point, int rank, string border)
    {
        int raised = 0;
        // Counting the calls shows that a ranking without a user part does not notify the
        // listeners, while the next user part does so once.
        Work.userData.updateListener += () => raised++;
        Import($"{{'rozororuv_ranking':{ranking}}}");
        var user = Work.userData;
        Assert.Equal((point, rank, border, 0), (user.rozororuvRankingPoint, user.rozororuvRankingRank,
            user.rozororuvBorderText, raised));

        // Even an empty user object is enough to lift the point from -1 to 0.
        Import("{'user':{}}");
        Assert.Equal((0, 1), (user.rozororuvRankingPoint, raised));
    }

    [Fact]
    public void The_mode_without_a_server_starts_the_player_at_the_level_of_no_experience()
    {
        // The lowest level here is 3, not 1, so the expected level can only come from the first
        // row and not from a fixed number.
        Table("ms_levelup_exp", """
            [{'level':3,'next_exp':100,'total_exp':100},{'level':9,'next_exp':50,'total_exp':150}]
            """);
        Table("ms_user_levelup_status", """
            [{'level':3,'max_stamina':40,'max_battle_stamina':7},{'level':9,'max_stamina':60,'max_battle_stamina':8}]
            """);
        Import("{'user':{'exp':120,'stamina':1,'live_point':9,'event_point':4,'max_event_point':50}}");
        var user = Work.userData;
        user.LocalDataInit();

        // The 120 experience of the answer is dropped. With none left the player stands at the
        // first row, level 3, and takes that row's 40 as both stamina and its maximum, and its 100
        // as the experience to the next level.
        Assert.Equal((3, 40, 40, 100, 0, 0), (user.level, user.stamina, user.staminaMax, user.expNext, user.expBase,
            user.expTotal));
        // Battle stamina 10 and top level 100 do not come from the tables, whose rows say 7 or 8
        // and end at level 9. The event point of the answer survives the start.
        Assert.Equal((10, 100, 0, 4), (user.battleStaminaMax, user.levelMax, user.superLivePoint, user.eventPoint));
    }

    [Fact]
    public void The_production_counts_each_idols_best_card_once()
    {
        // Cards 1 and 2 share idol 4, so only the stronger one, card 2 with 300 against 100, may
        // count; idol 8 has no card at all.
        Table("ms_card", "[{'card_id':1,'actor_id':4},{'card_id':2,'actor_id':4},{'card_id':3,'actor_id':6}]");
        Import("""
            {'actor_list':[{'actor_id':4},{'actor_id':6},{'actor_id':8}],
             'card_list':[{'card_id':1,'vocal':100},{'card_id':2,'vocal':300},{'card_id':3,'vocal':50}]}
            """);
        var cards = Work.cardDataList;
        // The expected power is summed from the cards' own totals, so this test need not change if
        // the way a card's total is made does.
        int best = cards.GetData(2)!.totalPoint + cards.GetData(3)!.totalPoint;

        Assert.Equal(best, Work.userData.productionPower);
        // The list has a place for each idol in the order of the actor list, and an idol without a
        // card holds 0 there.
        Assert.Equal([2, 3, 0], Work.userData.productionPowerCardList);
    }

    /// <summary>
    /// The rows fit one point for each whole ten minutes, towards 20 from either side: 25 minutes
    /// take 10 to 12, and 35 take 30 to 27. In 155 minutes fifteen points would pass, but the mood
    /// stops at 20 and does not swing beyond it.
    /// </summary>
    [Theory]
    [InlineData(10, 25, 12)]
    [InlineData(30, 35, 27)]
    [InlineData(30, 155, 20)]
    public void A_mood_drifts_towards_rest(int stored, int minutes, int expected)
    {
        // The point is set before the clock moves, so the getter has to account for the minutes
        // that have passed since.
        var idol = new ActorData { emotionPoint = stored };
        SetClock(minutes * 60);

        Assert.Equal(expected, idol.emotionPoint);
    }

    [Fact]
    public void A_title_name_is_read_once_for_its_id_and_kept_through_a_clear()
    {
        // The master is static and outlives the test. Exists is asked first, and a null here means
        // there was no instance to restore.
        TitleNameMaster? before = TitleNameMaster.Exists() ? TitleNameMaster.instance : null;
        static void Titles(string name) =>
            TitleNameMaster.Set(TitleNameMaster.Create([new TitleNameMaster.Data { achievementId = 5, name = name }]));
        try
        {
            var user = new BaseUser { titleId = 5 };
            Titles("Rising Star");
            Assert.Equal("Rising Star", user.titleName);

            // The table changes under a name that was already read. Clear drops neither the id nor
            // that name, so the old title is still given.
            Titles("Renamed");
            user.Clear();
            Assert.Equal(("Rising Star", 5), (user.titleName, user.titleId));
            // Passing through another id is what drops the kept name; on the return to 5 it is
            // looked up again and the new title appears.
            user.titleId = 0;
            user.titleId = 5;
            Assert.Equal("Renamed", user.titleName);
        }
        finally
        {
            TitleNameMaster.Set(before);
        }
    }

    [Fact]
    public void An_idol_keeps_her_record_and_nickname_until_her_id_or_nickname_changes()
    {
        ActorNicknameMaster? before = ActorNicknameMaster.Exists() ? ActorNicknameMaster.instance : null;
        // The nickname id is matched with the level of a row of the same idol. Level 2 has no name
        // on purpose, to show that the nickname then reads as an empty string.
        static void Nicknames(string name) => ActorNicknameMaster.Set(ActorNicknameMaster.Create(
            [new ActorNicknameMaster.Data { actorId = 4, level = 1, name = name }, new() { actorId = 4, level = 2 }]));
        try
        {
            Table("ms_actor", "[{'actor_id':4,'name':'Mirei'},{'actor_id':5,'name':'Rin'}]");
            Nicknames("Mimi");
            var idol = new ActorData(4, isNoWork: true) { nicknameId = 1 };
            Assert.Equal(("Mirei", "Mimi"), (idol.name, idol.nickname));

            // Both sources are replaced, and ActorMaster is cleared so that a fresh lookup would
            // find the new row. The old names can therefore only come from what the idol holds.
            Table("ms_actor", "[{'actor_id':4,'name':'Renamed'},{'actor_id':5,'name':'Rin'}]");
            ActorMaster.Clear();
            Nicknames("Renamed");
            Assert.Equal(("Mirei", "Mimi"), (idol.name, idol.nickname));

            // The two changes drop separate things: the new nickname id drops the nickname, and
            // going to idol 5 and back drops the actor record.
            idol.nicknameId = 2;
            idol.actorId = 5;
            idol.actorId = 4;
            Assert.Equal(("Renamed", ""), (idol.name, idol.nickname));
            idol.nicknameId = 1;
            Assert.Equal("Renamed", idol.nickname);
        }
        finally
        {
            ActorNicknameMaster.Set(before);
        }
    }

    [Fact]
    public void An_idol_keeps_a_fetched_flag_for_each_of_her_three_stages_and_none_for_any_other()
    {
        // Stages run from 1 to 3. Setting 0 or 4 is ignored without an exception, and asking for
        // them gives false, so callers need no range check of their own.
        var idol = new ActorData();
        idol.SetMLiveStageDownloadFlg(2, true);
        idol.SetMLiveStageDownloadFlg(0, true);
        idol.SetMLiveStageDownloadFlg(4, true);

        Assert.Equal([false, false, true, false, false], Enumerable.Range(0, 5).Select(idol.IsMLiveStageDownload));
        idol.SetMLiveStageDownloadFlg(2, false);
        Assert.False(idol.IsMLiveStageDownload(2));
    }

    [Fact]
    public void A_card_levels_up_to_its_cap_and_words_its_skill()
    {
        // The skill text needs the whole chain of tables: the card names skill 2, and that skill
        // names effect 3.
        Table("ms_card", "[{'card_id':1,'skill':2}]");
        Table("ms_skill", "[{'skill_id':2,'skill_effect_id':3,'description':'%{value1}%% for %{actionTime}% s'}]");
        Table("ms_skill_effect", "[{'skill_effect_id':3}]");
        Table("ms_card_levelup_exp", """
            [{'card_lv':1,'next_exp':10,'total_exp':10},{'card_lv':2,'next_exp':20,'total_exp':30},
             {'card_lv':3,'next_exp':30,'total_exp':60}]
            """);
        Import("""
            {'card_list':[{'card_id':1,'card_total_exp':45,'card_max_lv':2,'lap_max_num':1,
                           'skill_value1':1250,'skill_action_time':5}]}
            """);
        var card = Work.cardDataList.GetData(1)!;
        // Level 2 ends at 30 experience, so 45 would make level 3, but the card's cap holds it at
        // 2 with nothing more needed. In the text the value and the time are divided by 100: 1250
        // becomes 12.5 and 5 becomes 0.05. The second percent sign after the value is printed as
        // it is.
        Assert.Equal((2, 0, "12.5% for 0.05 s"), (card.level, card.expNeed, card.cardSkill!.skillDesc));

        var copy = new CardData(card) { level = 1 };
        // Setting a level sets the experience to the last point within it: level 1 ends at 10,
        // which gives 9. The source card keeps its 45, so a copy can be changed freely for a
        // preview.
        Assert.Equal((9, 45), (copy.expTotal, card.expTotal));

        // The card is already owned, so adding it again reinforces it and makes no second entry.
        // Two additions still count as 1, because lap_max_num is 1.
        Work.cardDataList.Add(CardData.CreateData(1));
        Work.cardDataList.Add(CardData.CreateData(1));
        Assert.Equal(1, Assert.Single(Work.cardDataList).reinforceCount);
    }

    [Fact]
    public void A_card_keeps_its_records_until_its_id_or_its_skill_ids_change()
    {
        Table("ms_card", "[{'card_id':1,'actor_id':4,'skill':2,'leader_skill':3},{'card_id':5,'actor_id':6}]");
        Table("ms_skill", "[{'skill_id':2}]");
        Table("ms_leader_skill", "[{'leader_skill_id':3}]");
        var card = new CardData(1);
        // Reading the three records here makes the card hold them; the copy is made afterwards and
        // takes them over.
        var (record, skill, leader) = (card.master, card.skillData, card.leaderSkillData);
        var copy = new CardData(card);

        // The new row differs in its actor, so an actor id of 4 proves the old record is in use
        // and 9 proves a fresh lookup.
        Table("ms_card", "[{'card_id':1,'actor_id':9,'skill':2,'leader_skill':3},{'card_id':5,'actor_id':6}]");
        Table("ms_skill", "[{'skill_id':2}]");
        Table("ms_leader_skill", "[{'leader_skill_id':3}]");
        CardMaster.Clear();
        SkillMaster.Clear();
        LeaderSkillMaster.Clear();
        Assert.Equal((4, 4), (card.actorId, copy.actorId));
        Assert.Same(skill, card.skillData);
        Assert.Same(leader, copy.leaderSkillData);

        // Moving to card 5 and back drops the card record and the skill record, even though the
        // final id is the one it had before.
        card.cardId = 5;
        card.cardId = 1;
        Assert.Equal(9, card.actorId);
        Assert.NotSame(record, card.master);
        Assert.NotSame(skill, card.skillData);
    }

    [Fact]
    public void A_deck_sums_its_cards_and_finds_members_by_position()
    {
        // Position 5 is listed before position 1, so the deck has to order members by pos and not
        // by arrival. Card 99 is not owned and adds nothing.
        Import("""
            {'card_list':[{'card_id':1,'vocal':1000},{'card_id':2,'vocal':1001},{'card_id':3,'vocal':3}],
             'user_deck_list':[{'deck_no':7,'is_selected':true,'deck_list':[
                 {'pos':5,'actor_id':9},{'pos':1,'actor_id':4,'card_id_list':[1,2,3,99]}]}]}
            """);
        var deck = Work.userDeck.mainDeck;
        // The sum fits a first card that counts in full and others that count a quarter, rounded
        // up one by one: 1000 + 251 + 1 = 1252. The bonus of 1.5 then gives 1878.
        Assert.Equal((7, 1252), (deck.entryNo, deck.totalPoint));
        Assert.Equal((1878, 1302), (deck.VocalPointWithBonus(1.5f), deck.VocalPointWithBonus(10, -1f)));

        var edited = new DeckSet(deck);
        Assert.True(edited.Equals(deck));
        // Idol 9 moves from position 5 to the lead of the copy only. The source deck keeps idol 4
        // in front, so the two do not share their places.
        edited.ChangeMemberPos(4, 9);
        Assert.Equal((9, 4), (edited.leaderData!.actorId, deck[0]!.actorId));
        Assert.False(edited.Equals(deck));
    }

    [Fact]
    public void The_mode_without_a_server_fills_the_live_deck_by_position()
    {
        Import("""
            {'user_deck_list':[{'deck_no':2,'is_selected':true,
                                'deck_list':[{'pos':1,'actor_id':4},{'pos':2,'actor_id':5}]}]}
            """);
        var deck = Work.userDeck.mainDeck;
        // Swapping the two idols first makes sure the start fills places by position, whoever
        // stood there. The deck fetched before the call shows the new members, so it is filled in
        // place and not replaced.
        deck.ChangeMemberPos(4, 5);
        Work.userDeck.LocalDataInit();

        Assert.Equal([1, 2, 3, 6, 9], Enumerable.Range(0, 5).Select(index => deck[index]!.actorId));
        Assert.Equal(200000102, deck[1]!.mainCardId);
    }

    [Fact]
    public void An_accessory_displaces_its_rival_and_a_fifth_is_refused()
    {
        Table("ms_accessory", """
            [{'accessory_id':1,'neck':1},{'accessory_id':2,'hip':1},{'accessory_id':3,'back':1},
             {'accessory_id':4,'hand':1},{'accessory_id':5,'face':1},{'accessory_id':6,'hip':1}]
            """);
        // Seven ids are given but an outfit has five places, so the last two are dropped and the
        // fifth place stays empty.
        var outfit = new Coordinate(1) { accessoryId = [1, 2, 3, 4, 0, 5, 6] };
        int changes = 0;
        outfit.costumeUpdateHandler += _ => changes++;

        // Four accessories are worn, so the one for the face is refused and tells nobody.
        // Accessory 6 shares the hip with 2 and takes over its place, and choosing the worn
        // accessory 1 takes it off. That makes two changes.
        Assert.False(outfit.SetAccessory(5));
        Assert.True(outfit.SetAccessory(6));
        Assert.True(outfit.SetAccessory(1));
        Assert.Equal([0, 6, 3, 4, 0], outfit.accessoryId);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void Rewards_merge_by_kind_and_id_and_follow_the_latest_answer()
    {
        Table("ms_item", "[{'item_id':201},{'item_id':8,'limit_date_time':'2020-01-01 00:00:00'}]");
        Import("""
            {'reward_list':[{'kind':1,'id':201,'num':10},{'dress_id':201},{'kind':1,'id':201,'num':3},
                            {'kind':1,'id':8,'num':1},{'kind':3,'id':7,'num':100},{'kind':3,'id':7,'num':50}]}
            """);
        var pack = Work.rewardData.GetRewardPack()!;
        // The counts 10 and 3 of the same kind and id merge into 13. The dress has the same id but
        // becomes kind 11, with a count of 1 when none is given, so it stays apart. The expired
        // item 8 is left out, and the trust of actor 7 adds up to 150.
        Assert.Equal([(1, 13), (11, 1)], pack.listItem.Select(item => (item.kind, item.num)));
        Assert.Equal(150, Assert.Single(pack.listActor).trustExp);

        // An item without a count gives nothing, and nothing of the earlier answer remains. The
        // result is then null and not an empty pack, so callers must check for it.
        Import("{'reward_list':[{'item_id':201}]}");
        Assert.Null(Work.rewardData.GetRewardPack());
    }

    [Fact]
    public void An_item_keeps_its_record_until_its_id_changes()
    {
        Table("ms_item", "[{'item_id':201,'kind':5},{'item_id':202,'kind':5}]");
        var item = ItemData.CreateData(201, 3);
        // This first read ties the record to the item; without it the lookup would happen after
        // the table has changed.
        var record = item.master;

        Table("ms_item", "[{'item_id':201,'kind':6},{'item_id':202,'kind':6}]");
        ItemMaster.Clear();
        Assert.Equal((5, true), (item.master!.kind, ReferenceEquals(record, item.master)));
        item.masterId = 202;
        item.masterId = 201;
        Assert.Equal(6, item.master!.kind);
    }

    [Fact]
    public void An_owned_dress_or_accessory_keeps_its_record_until_its_id_changes()
    {
        Table("ms_dress", "[{'dress_id':201,'name':'Stage'},{'dress_id':202,'name':'Home'}]");
        Table("ms_accessory", "[{'accessory_id':1,'name':'Ribbon'},{'accessory_id':2,'name':'Hat'}]");
        var (dress, accessory) = (new DressData.Data(201), new AccessoryData.Data(1));
        Assert.Equal(("Stage", "Ribbon"), (dress.name, accessory.name));

        Table("ms_dress", "[{'dress_id':201,'name':'Renamed'},{'dress_id':202,'name':'Home'}]");
        Table("ms_accessory", "[{'accessory_id':1,'name':'Renamed'},{'accessory_id':2,'name':'Hat'}]");
        DressMaster.Clear();
        AccessoryMaster.Clear();
        // Both masters were cleared, so the old names come from the records the two objects hold
        // and not from a cache behind them.
        Assert.Equal(("Stage", "Ribbon"), (dress.name, accessory.name));
        (dress.masterId, accessory.masterId) = (202, 2);
        Assert.Equal(("Home", "Hat"), (dress.name, accessory.name));
    }

    [Fact]
    public void An_unlock_keeps_its_record_through_an_answer_of_the_same_id()
    {
        Table("ms_game_achievement", "[{'game_achievement_id':61,'kind':1},{'game_achievement_id':62,'kind':2}]");
        Import("{'game_achievement_list':[{'game_achievement_id':61,'open_flag':1}]}");
        var unlock = Work.gameAchievement.GetData(61)!;
        Assert.Equal(1, unlock.master!.kind);

        Table("ms_game_achievement", "[{'game_achievement_id':61,'kind':5},{'game_achievement_id':62,'kind':6}]");
        GameAchievementMaster.Clear();
        // Importing the same id updates the flag to 2 but keeps the record read earlier; only the
        // new id in the next import leads to a new lookup.
        unlock.Import(Read("{'game_achievement_id':61,'open_flag':2}"));
        Assert.Equal((1, 2), (unlock.master!.kind, unlock.open_flag));
        unlock.Import(Read("{'game_achievement_id':62}"));
        Assert.Equal(6, unlock.master!.kind);
    }

    [Fact]
    public void Rewards_left_out_of_the_pack_are_told_and_a_clear_empties_the_pack_it_gave()
    {
        Table("ms_item", "[{'item_id':201},{'item_id':8,'limit_date_time':'2020-01-01 00:00:00'}]");
        Import("{'reward_list':[{'kind':1,'id':201,'num':2},{'kind':1,'id':8,'num':1},{'kind':2,'id':77,'num':1}]}");
        var pack = Work.rewardData.GetRewardPack()!;

        Assert.Equal([201], pack.listItem.Select(item => item.id));
        // A reward left out of the pack leaves a message, in the order of the list: first the
        // expired item, then the kind 2 reward whose id has no row.
        Assert.Equal(
            ["expired itemId=8 (2020-01-01 00:00:00)", "unknown AppealSkillMaster.masterId = 77"],
            Logged.Where(entry => entry.Level is LogLevel.Warning or LogLevel.Info).Select(entry => entry.Message));
        // Clear empties the lists of the pack already handed out, so a caller must finish with the
        // pack, or copy it, before clearing.
        Work.rewardData.Clear();
        Assert.Equal((0, 0), (pack.listItem.Count, pack.listActor.Count));
    }

    /// <summary>
    /// Reward 99 is unknown but keeps its place, so day 3 still gives the third reward and not an
    /// empty day. The history covers only day 1, so day 3 counts as not received, and day 4 lies
    /// past the end of the list.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(2, null, null)]
    [InlineData(3, 2, false)]
    [InlineData(4, null, null)]
    public void A_login_card_keeps_its_days_when_a_reward_is_unknown(int day, int? itemId, bool? isStamped)
    {
        Table("ms_reward", "[{'reward_id':10,'reward':[{'id':1}]},{'reward_id':12,'reward':[{'id':2}]}]");
        Import($$"""
            {'user_login_reward':[{'login_schedule_id':1,'login_count_pos':{{day}},
                                   'reward_id_list':[10,99,12],'login_count_hist':[true]}]}
            """);
        // The rewards are looked up here for the whole card, which is why both errors are expected
        // once on any day, even one whose own reward is known.
        Work.homeData.loginBonus.CurrentSchedule()!.build(Work.masterData);

        var reward = Work.homeData.loginBonus.CurrentReward();
        Assert.Equal((itemId, isStamped), (reward?.id, reward?.received));
        Assert.Equal(
            ["MasterCache.Records: key not found in ofsset table. key -> 99", "ms_rewardエラー:99"],
            Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message));
    }
}
