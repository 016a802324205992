/*
 * Writes the whole content folder that a test server starts from, and holds the numbers that tests
 * compare its answers with. Write builds one table of rows per name, turns each into JSON and
 * saves it with a few plain files through WriteFile. Rows come either as objects for the
 * serializer or as terse text whose keys QuoteKeys puts in quotes. The charts come from the note
 * properties here, so that a test can work out from the same source what the server read.
 * ServerFixture calls Write before it starts the server; a restart does not write the content
 * again.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Solvaren.Server.Tests;

/// <summary>Six idols, two songs and one rival: the least content on which every rule shows.</summary>
internal static class SmallContent
{
    /// <summary>
    /// The item that both shop offers sell one of, at kind 1. The terse tables spell the same id
    /// out as 501: its ms_item row with value 50, the two given by reward 2, and the one among the
    /// starter's gifts. Changing the constant alone would therefore leave the shop selling an item
    /// that ms_item does not list. The ranking 501 of event 5 is another kind of id and is not tied
    /// to it.
    /// </summary>
    public const int Soda = 501;

    /// <summary>Below a quarter of it a live is rank D, from half of it B and from three quarters A.</summary>
    public const int PointBorder = 10_000;

    /// <summary>The notes of every chart; combo ranks begin at 15, 25, 35 and 50.</summary>
    public const int Notes = 50;

    /// <summary>When every chart ends: after its last note, which is due at 20.5 s.</summary>
    public const float FinishTime = 22f;

    /// <summary>
    /// The notes of every chart, for a battle: 40 of them half a second apart from 1 s, across the lanes, every
    /// fourth a hold of 0.3 s whose tail is a flick, so that the 50 judged parts are 30 taps and 10 holds.
    /// </summary>
    public static IEnumerable<(int Lane, int HeadType, float HeadTime, int TailType, float TailTime)> BattleNotes =>
        Enumerable.Range(0, 40).Select(note => note % 4 == 3
            ? (note % 5, 1, 1f + note * 0.5f, 2, 1.3f + note * 0.5f)
            : (note % 5, 0, 1f + note * 0.5f, -1, 0f));

    /// <summary>Song 2's chart is song 1's, mirrored, so that a log of one does not fit the other.</summary>
    public static int MirroredLane(int lane) => 4 - lane;

    /// <summary>
    /// The Rozororuv live's chart: 40 notes half a second apart from 1 s, across the lanes, every eighth a change of
    /// member and every fifth long.
    /// </summary>
    public static IEnumerable<(int Lane, float Time, bool IsLong, bool IsChange)> RozororuvNotes =>
        Enumerable.Range(0, 40).Select(note => (note % 5, 1f + note * 0.5f, note % 5 == 4, note % 8 == 7));

    /// <summary>The Rozororuv live's weights by mood: below 5 a fair live, from 5 a good one.</summary>
    public static readonly (int Threshold, int[] Weights)[] RozororuvWeights = [(4, [2, 2, 2, 2, 2]), (10, [6, 2, 1, 1, 0])];

    /// <summary>
    /// Existing files of the same names are overwritten and others are left, so a second call
    /// restores changed tables but does not empty the folder. Rows refer to each other by id across
    /// tables: scenario 103, for example, names reward 1, which is ten of item 4. An id that
    /// changes in one table has to change wherever else it is used.
    /// </summary>
    public static void Write(string folder)
    {
        // Other ids are computed from these. Idol 3 has card 103, dresses 103 and 203, and
        // accessories 10103 to 50103, one for each series. Crossing the lists gives 12 dresses and
        // 30 accessories. Only idol 1's card has a skill; the others carry 0. The starter decks
        // and the rival's actors list these ids by hand, so a shorter list here would leave them
        // naming idols without cards.
        int[] idols = [1, 2, 3, 4, 5, 6];
        // A row's total_exp includes its own next_exp, so a level starts at the difference of the
        // two: user level 3 has a total of 300 and a step of 100, and starts at 200, while card
        // level 3 starts at 150 - 50 = 100. Stamina grows from 40 at level 1 to 80 at level 5. The
        // same list numbers the accessory series, so a sixth level would also add six accessories,
        // and would pass the limits of 5 that sv_rules sets for card and trust levels.
        int[] levels = [1, 2, 3, 4, 5];
        // Song 9 is appended where it is needed instead of standing here, because each song in
        // this list gets a chart for every difficulty. That makes four charts, and the single (9,
        // 99) makes five. Song 2 also has an sv_song row with unlock_level 2, which song 1 lacks.
        int[] songs = [1, 2];
        // Serves as the dress sets, the setting types of each song and the chart difficulties at
        // once. The starter's stage and home dress series, 1 and 2, and the two rows of
        // sv_difficulty rely on these same values, so a third value here would need a row there
        // too.
        int[] pair = [1, 2];
        // Each key becomes a file name and each value its rows. The queries run only when they are
        // serialized below. Notes are projected into objects with named properties because the
        // serializer skips the fields of a tuple by default and would write empty objects. The
        // shop tables are objects rather than terse text because their times hold colons, which
        // QuoteKeys would take for the ends of keys. Tables without rows are still written, as an
        // empty list.
        var tables = new Dictionary<string, object>
        {
            ["ms_actor"] = idols.Select(id => new { actor_id = id, favorite = new[] { 1 }, hate = new[] { 2 } }),
            ["ms_gift_group"] = """
                [{gift_group_id:1,items:[301]},{gift_group_id:2,items:[302]},{gift_group_id:5,items:[305]}]
                """,
            ["ms_card"] = idols.Select(id =>
                new
                {
                    card_id = 100 + id,
                    actor_id = id,
                    rarity = 1,
                    vocal_min = 100,
                    vocal_max = 500,
                    hp_min = 20,
                    hp_max = 20,
                    skill = id == 1 ? 1 : 0,
                }),
            ["ms_dress"] = idols.SelectMany(_ =>
                pair, (id, set) => new { dress_id = set * 100 + id, actor_id = id, series_id = set }),
            ["ms_levelup_exp"] = levels.Select(level => new { level, next_exp = 100, total_exp = 100 * level }),
            ["ms_card_levelup_exp"] = levels.Select(level =>
                new { card_lv = level, next_exp = 50, total_exp = 50 * level }),
            ["ms_skill_levelup_exp"] = levels.Select(level =>
                new { skill_lv = level, skill_rank = 0, next_exp = 100, total_exp = 100 * level }),
            ["ms_trust_levelup_exp"] = levels.Select(level =>
                new { trust_lv = level, next_exp = 50, total_exp = 50 * level }),
            ["ms_user_levelup_status"] = levels.Select(level => new { level, max_stamina = 30 + level * 10 }),
            // The tutorial's song, 9, is listed but has no missions here.
            ["ms_music"] = songs.Append(9).Select(id => new
            {
                music_id = id,
                setting_list = pair.Select(type =>
                    new { type, stamina = 10, event_gauge = 40, point_border = PointBorder }),
            }),
            ["ms_grade_levelup_exp"] = "[{grade_id:1,grade_lv:1,kind:0},{grade_id:101,grade_lv:1,kind:1}]",
            ["ms_item"] = """
                [{item_id:2},{item_id:3},{item_id:4},{item_id:501,kind:5,value:50},{item_id:101,kind:1,value:30},
                 {item_id:601,kind:6,rarity:1},{item_id:701,kind:7,rarity:1},
                 {item_id:504,kind:20,value:3},{item_id:301,kind:3,value:10},{item_id:302,kind:3,value:10},
                 {item_id:303,kind:3,value:10},{item_id:305,kind:3,value:40}]
                """,
            ["ms_reward"] = "[{reward_id:1,reward:[{kind:1,id:4,num:10}]},{reward_id:2,reward:[{kind:1,id:501,num:2}]}]",
            ["ms_game_achievement"] = """
                [{game_achievement_id:10100000,kind:1},{game_achievement_id:70000001,kind:7},
                 {game_achievement_id:70000002,kind:7}]
                """,
            ["ms_scenario"] = """
                [{scenario_id:1,story_type:7,rewards:[2],first_reward_id:1},
                 {scenario_id:2,actor_id:2,story_type:7,rewards:[],first_reward_id:0},
                 {scenario_id:103,actor_id:3,story_type:3,rewards:[1],first_reward_id:1},
                 {scenario_id:107,actor_id:7,story_type:3,rewards:[],first_reward_id:1},
                 {scenario_id:108,actor_id:8,story_type:3,rewards:[],first_reward_id:1},
                 {scenario_id:109,actor_id:9,story_type:3,rewards:[],first_reward_id:1},
                 {scenario_id:405,actor_id:5,story_type:4,rewards:[],first_reward_id:0},
                 {scenario_id:401,actor_id:1,story_type:4,rewards:[],first_reward_id:0}]
                """,
            ["ms_mission_sheet"] = """
                [{mission_sheet_id:11,mission_type:9,target_id:1,page:1},
                 {mission_sheet_id:12,mission_type:9,target_id:1,page:2},
                 {mission_sheet_id:91,mission_type:9,target_id:9,page:1}]
                """,
            ["ms_mission"] = """
                [{mission_id:1,mission_sheet_id:11,category:9003,clear_point:1,reward_id:1},
                 {mission_id:2,mission_sheet_id:11,category:9004,clear_point:900,reward_id:1},
                 {mission_id:3,mission_sheet_id:12,category:9003,clear_point:9,reward_id:1},
                 {mission_id:91,mission_sheet_id:91,category:9003,clear_point:1,reward_id:1},
                 {mission_id:92,mission_sheet_id:91,category:9001,clear_point:3,reward_id:1},
                 {mission_id:93,mission_sheet_id:91,category:9004,clear_point:900,reward_id:1}]
                """,
            ["ms_skill"] = "[{skill_id:1,skill_effect_id:1}]",
            ["ms_skill_effect"] = "[{skill_effect_id:1,max_lv:5}]",
            ["ms_appeal_skill"] = "[]",
            ["ms_leader_skill"] = "[]",
            ["ms_accessory"] = idols.SelectMany(_ => levels, (id, series) =>
                new { accessory_id = series * 10_000 + 100 + id, actor_id = id, series_id = series }),
            ["ms_rozororuv_live_music"] = "[]",
            ["sv_marquee"] = "[]",
            ["sv_login_bonus"] = "[]",
            ["sv_banner"] = "[]",
            ["sv_shop_group"] = new[] { 1, 1001 }.Select(id => new
            {
                shop_group_id = id,
                name = $"Group {id}",
                start_time = "2020-01-01 00:00:00",
                end_time = "2099-12-31 23:59:59",
            }),
            ["sv_shop"] = new[] { (11, 1, 4, 30, 2), (12, 1001, 2, 100, 0) }.Select(shop => new
            {
                shop_id = shop.Item1,
                shop_group_id = shop.Item2,
                name = $"Offer {shop.Item1}",
                description = "",
                payment_item_id = shop.Item3,
                price = shop.Item4,
                limit_num = shop.Item5,
                item_list = new[] { new { kind = 1, id = Soda, num = 1 } },
                start_time = "2020-01-01 00:00:00",
                end_time = "2099-12-31 23:59:59",
            }),
            ["sv_gacha"] = "[]",
            ["sv_gacha_pool"] = "[]",
            // The tutorial's live plays a short chart of song 9 of its own, numbered 99, which is like the others here.
            ["sv_chart"] = songs.SelectMany(_ => pair, (song, type) => (song, type)).Append((9, 99)).Select(chart => new
            {
                music_id = chart.Item1,
                difficulty = chart.Item2,
                notes = Notes,
                combo_ranks = new[] { 15, 25, 35, 50 },
                score_coefficient = 1,
                finish_time = FinishTime,
                note_list = BattleNotes.Select(note => new
                {
                    lane = chart.Item1 == 2 ? MirroredLane(note.Lane) : note.Lane,
                    head_type = note.HeadType,
                    head_time = note.HeadTime,
                    tail_type = note.TailType,
                    tail_time = note.TailTime,
                }),
            }),
            ["sv_rozororuv"] = new[]
            {
                new
                {
                    // The last of the 40 notes is due at 1 + 39 * 0.5 = 20.5 s, before the finish
                    // time of 22. The long notes are the eight in lane 4, and the changes are
                    // notes 7, 15, 23, 31 and 39 counted from 0, so the last note is both. Each
                    // row of weights has five entries, as many as there are judge coefficients,
                    // and adds up to 10.
                    music_id = 9,
                    finish_time = FinishTime,
                    note_list = RozororuvNotes.Select(note =>
                        new { lane = note.Lane, time = note.Time, is_long = note.IsLong, is_change = note.IsChange }),
                    evaluation_num = 10,
                    conditions = RozororuvWeights.Select(row =>
                        new { threshold = row.Threshold, judge_weight = row.Weights }),
                    judge_coefficients = new[] { 1f, 0.7f, 0.4f, 0.1f, 0f },
                },
            },
            ["sv_live"] = """
                [{score_judges:[0,0.25,0.5,0.75,1,1.5,2,3,4,5,6],judge_coefficient_max:1,combo_coefficient_max:1,
                  level_bonus_max:1,hp_damage:[[-1,-5,-2,-30],[-1,-5,-2,-30]],judge_coefficients:[1,0.7,0.4,0.1,0],
                  combo_steps:[],level_bonuses:[],moods:[{threshold:10,shifts:[[0,3],[1,1]]}]}]
                """,
            ["sv_rules"] = """
                [{stamina_recover_cycle:60,max_event_point:100,max_live_point:1000,normal_play_bonus:110,
                  trust_lv_max:5,card_lv_max:[5,5,5,5,5],guest_gacha_points:10,technique_days:7,card_limit_over_max:[1,1,1,1,1],
                  card_limit_over_levels:2,lesson_skill_item_max:3,sub_slot_num:1}]
                """,
            ["sv_starter"] = """
                [{name:"P",production_name:"S",navi_actor_id:1,location_id:1,max_card_rarity:1,
                  stage_dress_series:1,home_dress_series:2,tutorial_actors:[1,2,3],gifts:[{kind:1,id:501,num:1},{kind:1,id:504,num:1},{kind:4,id:10100000,num:1},
                  {kind:7,id:70000001,num:1}]}]
                """,
            ["sv_starter_deck"] = """[{name:"A",actors:[1,2,3,4,5]},{name:"B",actors:[6,5,4,3,2]}]""",
            ["sv_song"] = "[{music_id:2,vocal_rate:120,unlock_level:2}]",
            ["sv_story"] = """
                [{scenario_id:1,after:0,auto:true},{scenario_id:2,after:1,auto:false,nicknames:[0,1]},
                 {scenario_id:103,after:1,auto:false,happen:"live"},{scenario_id:107,after:1,auto:false,happen:"live"},
                 {scenario_id:108,after:1,auto:false,happen:"live"},{scenario_id:109,after:1,auto:false,happen:"live"},
                 {scenario_id:405,after:1,auto:true,happen:"home"},{scenario_id:401,after:0,auto:true,happen:"tutorial"}]
                """,
            ["sv_difficulty"] = """
                [{type:1,name:"Easy",exp:50,card_exp:50,trust_exp:10,fans:10,lesson_points:100},
                 {type:2,name:"Normal",requires:1,exp:50}]
                """,
            ["ms_event"] = """
                [{event_id:1,kind:1,event_name:"Parade",ranking_id_list:[101]},
                 {event_id:3,kind:3,event_name:"Battle",ranking_id_list:[301]},
                 {event_id:5,kind:2,event_name:"Raid",ranking_id_list:[501]},
                 {event_id:6,kind:2,event_name:"Bonus Raid",ranking_id_list:[601]}]
                """,
            ["sv_event"] = """
                [{event_id:1,live_points:100,score_per_point:100,pace:1000,rankings:[{ranking_id:101,bands:[
                  {rank_top:1,rank_bottom:1,reward_id:1},{rank_top:2,rank_bottom:9,reward_id:2}]}]},
                 {event_id:3,live_points:0,score_per_point:100,pace:1000,rankings:[{ranking_id:301,bands:[
                  {rank_top:1,rank_bottom:9,reward_id:1}]}]},
                 {event_id:5,live_points:0,score_per_point:100,pace:1000,rankings:[{ranking_id:501,bands:[
                  {rank_top:1,rank_bottom:9,reward_id:1}]}]},
                 {event_id:6,live_points:0,score_per_point:100,pace:1000,rankings:[{ranking_id:601,bands:[
                  {rank_top:1,rank_bottom:9,reward_id:1}]}]}]
                """,
            ["sv_event_raid"] = """
                [{event_id:5,max_raid_stamina:3,raid_stamina_recover_cycle:1200,fes_minutes:60,spawn_minutes:20,
                  attack_minutes:10,attack_percent_min:10,attack_percent_max:10,critical_percent:0,growth_points:30,
                  tension_per_point:1,member_bonus:10,promoter_bonus:200,friend_bonus:100,finish_bonus:300,
                  fes:[{fes_id:1,fes_name:" Fes",fes_level:4,place_id:1,music_id:1,max_tension:100,vocal_rate:1,
                        dance_rate:0,power_rate:0}]},
                 {event_id:6,max_raid_stamina:3,raid_stamina_recover_cycle:1200,fes_minutes:60,spawn_minutes:20,
                  attack_minutes:10,attack_percent_min:10,attack_percent_max:10,critical_percent:0,growth_points:30,
                  tension_per_point:1,member_bonus:10,promoter_bonus:200,friend_bonus:100,finish_bonus:300,
                  bonus_actor_ids:[3],bonus_percent:100,owner_first_free_only:true,
                  fes:[{fes_id:1,fes_name:" Bonus Fes",fes_level:4,place_id:2,music_id:1,max_tension:1000,vocal_rate:1,
                        dance_rate:0,power_rate:0}]}]
                """,
            ["sv_event_battle"] = """
                [{event_id:3,min_level:2,max_battle_stamina:5,battle_stamina_recover_cycle:600,
                  songs:[{music_id:1,difficulty:1,system_technique_point:30,event_point:100},
                         {music_id:2,difficulty:2,system_technique_point:45,event_point:130}],
                  rank_margins:[20,5],point_rates:[200,150,120,60,40,20],score_per_point:100,
                  revenge_boost:{vocal:300,dance:300,power:300},bonus_after_wins:2,bonus_rate:500,
                  training_point_per_hour:10,training_point_max:25}]
                """,
            ["sv_player"] = """
                [{user_id:1,name:"Rival",production_name:"R",comment:"",level:3,actors:[2,3,4,5,6],
                  card_rarity:1,card_level:5,difficulty:1,score_percent:80,follows_back:true}]
                """,
        };
        foreach (var (name, rows) in tables)
        {
            // Terse text is JSON already but for its keys; serializing it would give one long
            // string literal instead of rows. For the rest the declared type is object, so the
            // serializer goes by the type at run time and writes a query as an array.
            string json = rows is string terse ? QuoteKeys(terse) : JsonSerializer.Serialize(rows);
            WriteFile(folder, $"tables/{name}.json", json);
        }

        // The contents are short words that BadInputTests compares exactly. It asks for the files
        // under assets below /production/Android and for those under site below /qev/main. The
        // tables lie beside both folders, so a path that climbs out of either has something real
        // to reach.
        WriteFile(folder, "assets/bundle_info.bytes", "catalogue");
        WriteFile(folder, "assets/00000001/song.bundle", "song");
        WriteFile(folder, "site/html/info/info.php", "<p>News</p>");
        // The string is not interpolated, so both names in braces reach the file as they stand.
        WriteFile(folder, "page_layout.html", "<title>{title}</title>{body}");
    }

    /// <summary>
    /// Puts quotes around each run of word characters that a colon follows directly:
    /// {item_id:501,kind:5} becomes {"item_id":501,"kind":5}. A key already in quotes is left
    /// alone, as its closing quote stands before the colon. The pattern does not know strings from
    /// keys, so a value such as "12:30" would be torn apart into invalid JSON; rows with such
    /// values have to be given as objects.
    /// </summary>
    private static string QuoteKeys(string terse) => Regex.Replace(terse, @"(\w+):", "\"$1\":");

    /// <summary>
    /// Names are relative to the server folder inside the content folder and may contain folders of
    /// their own.
    /// </summary>
    private static void WriteFile(string folder, string name, string text)
    {
        var file = new FileInfo(Path.Combine(folder, "server", name));
        // WriteAllText does not create missing folders; Create makes the whole chain and does
        // nothing where it exists.
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }
}
