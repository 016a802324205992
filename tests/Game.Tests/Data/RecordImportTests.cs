/*
 * Checks how server answers become records and records become text again: that keys fit their
 * members, that spoilt or partial answers do no harm, and that a full state survives the round
 * trip. Most tests work on the static Work state, filled through Import from the shared State
 * sample or from a short answer of their own; the others read single records through AnswerKeys.
 * Time windows are tested against Noon, which is 12:00 on Saturday 5 January 2030.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using CsCheck;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Net;

namespace Solvaren.Game.Tests.Data;

public class RecordImportTests : DataFixture
{
    private const BindingFlags AnyMember = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Several tests expect exact values from this text, so a change here must be followed there.
    /// The present's serial is larger than 32 bits can hold, which guards the width of that field.
    /// </summary>
    private const string State = """
        {'user':{'user_id':7,'name':'P','exp':30,'max_event_point':100,'event_point':5,'sub_slot_num':1},
         'card_list':[{'card_id':1,'vocal':10,'skill_value1':250,'created':'2030-01-02 03:04:05'}],
         'actor_list':[{'actor_id':3,'trust_exp':9,'appeal_boost_list':[{'appeal_skill_id':4,'rest_count':2}]}],
         'user_coordinate_list':[{'actor_id':3,'dress_id':203,'accessory_id_list':[1,2,0,0,0]}],
         'user_deck_list':[{'deck_no':2,'deck_name':'B','is_selected':1,
                            'deck_list':[{'pos':2,'actor_id':3,'card_id_list':[1,6],'dress_id':103}]}],
         'user_item_list':[{'item_id':4,'num':12}],
         'user_dress_list':[{'dress_id':203,'created':'2030-01-01 00:00:00'}],
         'mission_list':[{'mission_id':5,'status':3,'achieve_point':2}],
         'scenario_list':[{'scenario_id':10,'status':3,'read_count':2,'auto_flag':true}],
         'home':{'navi_actor_id':3,'badge_count':{'gacha':2},
                 'present_list':[{'present_box_serial':5000000000,'dress_id':7,'body':'Hi'}],
                 'banner_list':[{'banner_id':1,'sort':4,'start_span':'22:00:00','end_span':'02:00:00'}]},
         'follow_list':[{'user_id':9,'name':'F','status':3,'leader_card':{'card_id':2},'deck_total':{'vocal':4}}]}
        """;

    [Fact]
    public void Every_answer_key_is_tied_to_a_member_that_can_take_it()
    {
        // Abstract types and open generics are left out because no instance of them can be made.
        var records = typeof(AnswerKeys).Assembly.GetTypes().Where(type =>
            type is { IsAbstract: false, IsGenericTypeDefinition: false }
            && type.GetMembers(AnyMember).Any(member => member.IsDefined(typeof(AnswerKeyAttribute))));

        // Assert.All passes on an empty list, so without this line a search that finds nothing
        // would look like success.
        Assert.NotEmpty(records);
        // The object is made without running a constructor, so records that need arguments are
        // covered too. An empty answer is enough, as the ties between keys and members are the
        // point here and not the values.
        Assert.All(records, type => AnswerKeys.Import(RuntimeHelpers.GetUninitializedObject(type), Read("{}")));
    }

    [Fact]
    public void Answers_with_values_of_the_wrong_kind_or_cut_short_are_imported_without_a_fault()
    {
        Work.requireAuth = false;
        Import(State);
        string addresses = """{"env":"STG","api":"http://a/","asset":"http://b/","site":"http://c/"}""";
        // The addresses go in right behind the opening brace, and the comma at their end keeps the
        // text valid JSON before it is spoilt.
        string whole = Json.Write(Work.Export()).Insert(1, $$"""  "server_url":{{addresses}},""");
        // The samples share the static Work state and the log, so they must run on one thread.
        SpoiltJson.Of(whole).Sample(
            json =>
            {
                Work.Clear();
                Work.Import(json);

                // A value of the wrong shape is told to the developer, and is no fault.
                Assert.DoesNotContain(Logged, entry => !entry.Message.StartsWith("key[", StringComparison.Ordinal));
                // The log is emptied so that the next sample is judged by its own messages alone.
                Logged.Clear();
            },
            iter: 2000,
            threads: 1);
    }

    [Fact]
    public void The_state_survives_export_and_import()
    {
        // The user part is left out of the text comparison and checked by single values below.
        static string ExportAllButUser() => Json.Write(Work.Export().Where(part => part.Key != "user").ToDictionary());
        Work.requireAuth = false;
        Import(State);
        string exported = Json.Write(Work.Export());
        string before = ExportAllButUser();

        // Without this clear the old state would still be there, and the test would pass even if
        // the import did nothing.
        Work.Clear();
        Work.Import(exported);

        Assert.Equal(before, ExportAllButUser());
        Assert.Equal(("P", 30, 5), (Work.userData.name, Work.userData.expTotal, Work.userData.eventPoint));
        // Position 2 is index 1, and the two card ids are filled up with zeros to five places.
        Assert.Equal([1, 6, 0, 0, 0], Work.userDeck.mainDeck[1]!.cardId);
        Assert.Equal(203, Work.actorDataList.GetData(3)!.homeCoordinate.dressId);
        // The answer named this present by a dress_id, which ends up as the item id.
        Assert.Equal(7, Work.homeData.presentList.Find(5000000000)!.itemId);
        Assert.Equal(TimeSpan.FromHours(22), Work.homeData.bannerList[0]!.start_span);
        Assert.Equal((2, true), (Work.scenario.GetCount(10), Work.scenario.GetData(10)!.isAuto));
        Assert.Equal(4, Work.follows.Get(9)!.deckTotal.totalPoint);
    }

    [Fact]
    public void The_mode_without_a_server_starts_all_eleven_records_in_order_and_only_while_it_is_on()
    {
        Import("{'user_item_list':[{'item_id':4,'num':12}],'user_dress_list':[{'dress_id':9}]}");
        // The mode is still off, so this call must leave the imported dress 9 as the only one.
        Work.LocalDataInit();
        Assert.Equal([9], Work.dressData.Select(dress => dress.masterId));

        Work.requireAuth = false;
        Work.LocalDataInit();

        Type[] started =
        [
            typeof(UserData), typeof(UserDeck), typeof(ActorDataList), typeof(CardDataList), typeof(DressData),
            typeof(AccessoryData), typeof(EquipData), typeof(ItemData), typeof(ScenarioSaveData), typeof(MusicData),
            typeof(CoordinateList),
        ];
        // Equal compares the sequence, so the order in which records start is part of the rule. A
        // new record must be added to the list above at its proper place.
        Assert.Equal(started, Work.localDataRecords.Select(record => record.GetType()));
        // The dresses are filled up to 69, while the 12 items from the earlier answer are still
        // there.
        Assert.Equal((69, 12), (Work.dressData.Count(), Work.itemData.GetNum(4)));
        Assert.Equal([1], Work.accessoryData.Select(accessory => accessory.masterId));
        Assert.NotNull(Work.scenario.GetData(10));
    }

    [Fact]
    public void An_import_merges_and_shrugs_off_bad_values()
    {
        Import(State);
        // The first three card entries have no usable id and are skipped. A null or a number in
        // place of a list leaves the stored list as it was.
        Import("""
            {'user':{'exp':'many','unknown':1,'stamina':999,'stamina_update_time':'never'},
             'card_list':[5,{'vocal':1},{'card_id':'x'},{'card_id':1,'dance':2.5},{'card_id':2}],
             'user_item_list':null,'user_deck_list':3,'home':{'badge_count':[1],'present_list':7}}
            """);

        // Text in place of a number sets the experience to 0, while the name, which the answer
        // does not mention, is kept.
        Assert.Equal(("P", 0, 999), (Work.userData.name, Work.userData.expTotal, Work.userData.stamina));
        // Card 1 merges: it keeps its vocal of 10 and gains a dance of 2, cut down from 2.5.
        Assert.Equal([(1, 10, 2), (2, 0, 0)], Work.cardDataList.Select(c => (c.cardId, c.vocalPoint, c.dancePoint)));
        Assert.Equal(12, Work.userData.freeStone);

        // Another user id means another player, so the old name is emptied and not carried over.
        Import("{'user':{'user_id':8}}");
        Assert.Equal((8, ""), (Work.userData.userID, Work.userData.name));
    }

    [Fact]
    public void Lists_share_one_record_of_a_player_until_the_last_lets_go()
    {
        Import("{'follow_list':[{'user_id':9,'name':'Old'}]}");
        var ranking = new RankingUserList();
        var page = Read("{'my_point':5000000000,'ranking_list':[{'user_id':9,'name':'New','rank':1},{'rank':2}]}");
        ranking.Import(page);
        // Importing the page a second time must not add a second hold on the player, or the single
        // clear below would not free the record.
        ranking.Import(page);

        // Both lists point to one record, so the newer name from the ranking shows in the follow
        // list too. The row without a user id is skipped.
        Assert.Same(Work.follows.Get(9), Assert.Single(ranking).userData);
        Assert.Equal(("New", 5000000000), (Work.follows.Get(9)!.name, ranking.myPoint));
        // The ranking still holds the player, so the record stays in the bank until that list is
        // cleared as well.
        Work.follows.Remove(9);
        Assert.NotNull(UserBank.Peek(9));
        ranking.Clear();
        Assert.Null(UserBank.Peek(9));
    }

    /// <summary>
    /// The moments are 23:00 and 01:00 on Saturday, 02:00 on Saturday, and 01:00 on Sunday. The
    /// early hours of Saturday count although that night began on Friday, 02:00 is already outside
    /// the span, and Sunday fails by its weekday.
    /// </summary>
    [Theory]
    [InlineData(11, true)]
    [InlineData(-11, true)]
    [InlineData(-10, false)]
    [InlineData(13, false)]
    public void A_message_for_Saturday_nights_goes_by_the_weekday_of_the_moment(int hoursAfterNoon, bool isShown)
    {
        var message = AnswerKeys.Read<MarqueeData>(
            Read("{'end_time':'2031-01-01','day_of_week':64,'start_span':'22:00:00','end_span':'02:00:00'}"));

        Assert.Equal(isShown, message.ValidateTime(Noon.AddHours(hoursAfterNoon)));
    }

    /// <summary>The period takes its start and not its end; a daily span may pass midnight or, when empty, fill the day.</summary>
    [Theory]
    [InlineData("'start_time':'2030-01-05 12:00:00','end_time':'2031-01-01'", 0, true)]
    [InlineData("'start_time':'2030-01-01','end_time':'2030-01-05 12:00:00'", 0, false)]
    [InlineData("'end_time':'2031-01-01','start_span':'23:00:00','end_span':'01:00:00'", 690, true)]
    [InlineData("'end_time':'2031-01-01','start_span':'23:00:00','end_span':'01:00:00'", 750, true)]
    [InlineData("'end_time':'2031-01-01','start_span':'23:00:00','end_span':'01:00:00'", 780, false)]
    [InlineData("'end_time':'2031-01-01','start_span':'05:00:00','end_span':'05:00:00'", 0, true)]
    [InlineData("'end_time':'2031-01-01','start_span':'09:00:00','end_span':'17:00:00'", 300, false)]
    public void A_banner_is_shown_within_its_period_and_its_daily_span(string fields, int minutesAfterNoon, bool isShown)
    {
        var banner = AnswerKeys.Read<BannerData>(Read($"{{{fields}}}"));
        // Banners and messages are read from the same fields, so their rules must agree. For the
        // span from 23:00 to 01:00, 690 minutes mean 23:30 and 750 mean 00:30, both inside, while
        // 780 is 01:00 and outside.
        var message = AnswerKeys.Read<MarqueeData>(Read($"{{{fields}}}"));
        DateTime moment = Noon.AddMinutes(minutesAfterNoon);

        Assert.Equal((isShown, isShown), (banner.ValidateTime(moment), message.ValidateTime(moment)));
    }

    [Fact]
    public void Two_banners_of_one_id_in_an_answer_are_one_holding_what_the_later_names()
    {
        Import("""
            {'home':{'banner_list':[{'banner_id':3,'image_id':7,'move_id':2},{'banner_id':3,'move_id':5},
                                    {'image_id':9}]}}
            """);

        // The entry without an id is dropped. The second entry names only move_id, so the image 7
        // of the first remains.
        BannerData banner = Assert.Single(Work.homeData.bannerList);
        Assert.Equal((7, 5), (banner.image_id, banner.move_id));
    }
}
