/*
 * Checks how HomeActorManager picks talks and free actions out of the master tables. A typical
 * test fills the talk table with Offer, using records made by Row, sets the hour with At, and then
 * asks for the list or draws from it. The tables, Work and VRManager.enabled are static, so the
 * constructor fills them and Dispose clears what would reach other tests. The manager keeps a list
 * once it is built, so a test that changes the rows afterwards needs SetGround before it can see
 * them.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Vr;
using CategoryType = Solvaren.Game.Master.HomeActorActionNormalMaster.CategoryType;
using ModeVR = Solvaren.Game.Master.HomeActorActionNormalMaster.ModeVR;
using Talk = Solvaren.Game.Master.HomeActorActionNormalMaster.Data;

namespace Solvaren.Game.Tests.Home;

/// <summary>
/// Which talks an idol may give and how they are drawn. Idol 1 has trust 2, mood 1, grade rank 3 and the player's live
/// meter stands at 40, in room 1; idol 2 has trust 3; achievement 7 is obtained and 8 not. The talk script has the
/// section "**a" for idol 2 only and "**b_01", idol 1's own form of "**b".
/// </summary>
public sealed class TalkLotteryTests : DataFixture
{
    private readonly HomeActorManager m_manager = new() { countActionHistoryMax = 5 };

    public TalkLotteryTests()
    {
        // Levels come from running totals: 15 points are past level 1's 10 but short of level 2's
        // 20, so idol 1 is at trust 2. In the same way 25 points put idol 2 at trust 3.
        Serve(MasterData.kMsTrustLevel, """
            [{"trust_lv":1,"next_exp":10,"total_exp":10},{"trust_lv":2,"next_exp":10,"total_exp":20},
             {"trust_lv":3,"next_exp":10,"total_exp":30}]
            """);
        // Talks compare the rank, not the grade's id: idol 1 holds grade 5, which this row turns
        // into rank 3.
        Serve(MasterData.kMsGradeLevelupExp, """[{"grade_id":5,"grade_lv":1,"rank":3}]""");
        Import("""
            {'user':{'live_point':40,'max_live_point':100},
             'actor_list':[{'actor_id':1,'trust_exp':15,'grade_id':5},{'actor_id':2,'trust_exp':25}],
             'game_achievement_list':[{'game_achievement_id':7,'open_flag':1},{'game_achievement_id':8,'open_flag':0}]}
            """);
        // The filter cases do not call SetGround, so this is where they get their room from.
        Work.homeData.homeBackGroundId = 1;
        // Id 5 ties things together: it is the script's id in both tables and the miniScenarioId
        // that Row gives each talk.
        ScenarioListMiniMaster.Set(ScenarioListMiniMaster.Create([new() { masterId = 5, fileName = "talk" }]));
        ScenarioListMiniInformationMaster.Set(ScenarioListMiniInformationMaster.Create([new()
        {
            m_id = 5,
            m_name = "talk",
            m_labelEx =
            [
                new ScenarioScriptSections.Info { m_name = "**a", m_actors = [2] },
                new ScenarioScriptSections.Info { m_name = "**b_01", m_actors = [1] },
            ],
        }]));
        // Noon is the hour for every test that does not set its own.
        At(12);
    }

    private static ActorData Idol => Work.actorDataList.GetActorData(1)!;

    public override void Dispose()
    {
        VRManager.enabled = false;
        HomeActorActionNormalMaster.Set(null);
        ScenarioListMiniMaster.Set(null);
        ScenarioListMiniInformationMaster.Set(null);
        base.Dispose();
    }

    /// <summary>
    /// Static, because MemberData reads it before a test instance exists. Row's defaults pass every
    /// filter, so a refused case fails by the condition it names. A range of 0 to 0 asks nothing.
    /// Hours may run past midnight: 22 to 2 takes in 23 and 1 but not 12, and the last hour counts
    /// as inside.
    /// </summary>
    public static TheoryData<string, Talk, int, bool, bool> Filters => new()
    {
        // What the talk asks, at which hour, with the viewer on or not, and whether the idol may give it.
        { "hours 22 to 2, at 23", Row(hourStart: 22, hourEnd: 2), 23, false, true },
        { "hours 22 to 2, at 1", Row(hourStart: 22, hourEnd: 2), 1, false, true },
        { "hours 22 to 2, at 12", Row(hourStart: 22, hourEnd: 2), 12, false, false },
        { "hours 9 to 9, all day", Row(hourStart: 9, hourEnd: 9), 3, false, true },
        { "hours 9 to 12, at 12", Row(hourStart: 9, hourEnd: 12), 12, false, true },
        { "another idol's talk", Row(actorId: 2), 12, false, false },
        { "another room's talk", Row(groundId: 2), 12, false, false },
        { "this room's talk", Row(groundId: 1), 12, false, true },
        { "everyone's talk ignores her trust", Row(actorId: 0, trustStart: 5, trustEnd: 9), 12, false, true },
        { "her talk needs more trust", Row(trustStart: 5, trustEnd: 9), 12, false, false },
        { "her talk at her trust", Row(trustStart: 2, trustEnd: 2), 12, false, true },
        { "her talk in another mood", Row(emotionStart: 2, emotionEnd: 5), 12, false, false },
        { "her talk in her mood", Row(emotionStart: 1, emotionEnd: 1), 12, false, true },
        { "everyone's talk ignores her mood", Row(actorId: 0, emotionStart: 2, emotionEnd: 5), 12, false, true },
        { "a higher grade", Row(actorId: 0, gradeStart: 4, gradeEnd: 9), 12, false, false },
        { "her grade", Row(actorId: 0, gradeStart: 3, gradeEnd: 3), 12, false, true },
        { "a fuller live meter", Row(actorId: 0, meterStart: 41, meterEnd: 100), 12, false, false },
        { "the live meter as it is", Row(actorId: 0, meterStart: 40, meterEnd: 40), 12, false, true },
        { "idol 2 trusts enough", Row(checkActorId: 2, checkStart: 3, checkEnd: 5), 12, false, true },
        { "idol 2 trusts too little", Row(checkActorId: 2, checkStart: 4, checkEnd: 5), 12, false, false },
        { "an idol the player lacks", Row(checkActorId: 3, checkStart: 1, checkEnd: 5), 12, false, false },
        { "idol 2 with no range", Row(checkActorId: 2, checkStart: 4, checkEnd: 4), 12, false, true },
        { "an obtained achievement", Row(achievementId: 7), 12, false, true },
        { "an achievement not obtained", Row(achievementId: 8), 12, false, false },
        { "an achievement without a record", Row(achievementId: 9), 12, false, false },
        { "a viewer's talk without the viewer", Row(modeVR: ModeVR.VR), 12, false, false },
        { "a viewer's talk with it", Row(modeVR: ModeVR.VR), 12, true, true },
        { "a talk without the viewer, with it", Row(modeVR: ModeVR.NoVR), 12, true, false },
        { "a talk without the viewer, without it", Row(modeVR: ModeVR.NoVR), 12, false, true },
        { "the cat's talk, with the viewer", Row(modeVR: ModeVR.Cat), 12, true, true },
        { "a section for another idol only", Row(label: "**a"), 12, false, true },
        { "a section the script lacks", Row(label: "**c"), 12, false, false },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void A_talk_is_in_her_list_only_when_it_fits_her_the_room_the_player_the_hour_and_the_viewer(
        string what, Talk row, int hour, bool isVR, bool isIn)
    {
        Offer(row);
        At(hour);
        VRManager.enabled = isVR;

        // Asked for last, since the list is kept as it was when first built and would miss a later
        // change of rows, hour or viewer.
        HomeActorManager.Lot[] list = m_manager.GetTalkList(Idol, (int)CategoryType.Normal, out _);

        // The case's description is passed as the message, so a failure names the case.
        Assert.True(isIn == list.Any(lot => lot.m_id == row.masterId), what);
    }

    [Fact]
    public void Each_category_and_the_viewer_have_a_list_of_their_own_and_the_list_holds_until_the_room_is_set_again()
    {
        Offer(Row(hourStart: 22, hourEnd: 2));
        At(23);
        Assert.Single(m_manager.GetTalkList(Idol, (int)CategoryType.Normal, out int key));
        m_manager.GetTalkList(Idol, (int)CategoryType.Startup, out int startupKey);
        VRManager.enabled = true;
        m_manager.GetTalkList(Idol, (int)CategoryType.Normal, out int vrKey);
        // The keys must differ, or one list would stand in for another. With the viewer on, the
        // ordinary key 1 becomes 1 + 100000.
        Assert.Equal((1, 301, 100001), (key, startupKey, vrKey));

        VRManager.enabled = false;
        At(12);
        // At noon the talk no longer fits its hours, but the kept list still holds it. SetGround
        // drops that list, and the next call builds an empty one.
        Assert.Single(m_manager.GetTalkList(Idol, (int)CategoryType.Normal, out _));
        m_manager.SetGround(new Entity("Room").Add<HomeBackgroundData>(), 1, new Entity("Duet"));
        Assert.Empty(m_manager.GetTalkList(Idol, (int)CategoryType.Normal, out _));
    }

    [Fact]
    public void With_the_homes_weights_two_talks_take_turns_and_a_lone_talk_is_not_given_twice_running()
    {
        // With these weights the newest pick weighs 0. The one before it weighs 5 * 0.25 = 1.25,
        // cut down to 1, so it is the one talk that can come next.
        m_manager.getLotteryRateHandler = HomeWeight;
        Offer(Row(id: 1), Row(id: 2));
        int first = Draw()!.Value;
        int[] turns = [.. Enumerable.Range(0, 6).Select(_ => Draw()!.Value)];
        // The first draw is random, so the expected order depends on it; from then on the turns
        // are fixed.
        Assert.Equal(first == 1 ? [2, 1, 2, 1, 2, 1] : [1, 2, 1, 2, 1, 2], turns);

        // Drops the kept list of talks 1 and 2, so that the next draw sees the new row.
        m_manager.SetGround(new Entity("Room").Add<HomeBackgroundData>(), 1, new Entity("Duet"));
        Offer(Row(id: 3));
        Assert.Equal(3, Draw());
        // Talk 3 is now the newest pick and weighs 0, which leaves nothing to draw.
        Assert.Null(Draw());
    }

    [Fact]
    public void The_viewers_draws_keep_a_history_apart_from_the_ordinary_one()
    {
        m_manager.getLotteryRateHandler = HomeWeight;
        Offer(Row(id: 3));
        Assert.Equal(3, Draw());
        VRManager.enabled = true;
        Assert.Equal(3, Draw());
        VRManager.enabled = false;
        // Null shows that the ordinary history still has talk 3 as its newest pick, untouched by
        // the draw with the viewer on.
        Assert.Null(Draw());
    }

    [Fact]
    public void Leaving_out_the_only_talk_leaves_none_and_a_weight_below_one_is_never_drawn()
    {
        Offer(Row(id: 3), Row(id: 4, rate: 0));
        // The last argument is the id to leave out. Without talk 3 there is only talk 4, whose
        // rate of 0 cannot be drawn.
        Assert.Null(m_manager.GetTalkData(Idol, (int)CategoryType.Normal, 3));
        Assert.Equal(3, m_manager.GetTalkData(Idol, (int)CategoryType.Normal, 4)!.masterId);
    }

    [Theory]
    [InlineData(false, 800, 1200)]
    [InlineData(true, 4000, 4000)]
    public void A_start_up_talk_in_another_outfit_comes_by_its_share_of_the_rates(bool isAnytime, int least, int most)
    {
        // The share is 10 / (30 + 10), a quarter, so about 1000 of 4000 draws. The standard
        // deviation is about 27, so the bounds of 800 and 1200 leave ample room for chance. In the
        // anytime mode every draw must give the outfit talk, whatever the rates.
        Offer(
            Row(id: 301, category: CategoryType.Startup, rate: 30),
            Row(id: 801, category: CategoryType.StartupDressing, rate: 10));
        Work.homeData.isAnytimeRandomWearMode = isAnytime;

        int dressing = 0;
        for (int draw = 0; draw < 4000; draw++)
        {
            if (m_manager.GetTalkStartupDressingId(Idol, out int talk))
            {
                Assert.Equal(801, talk);
                dressing++;
            }
        }

        Assert.InRange(dressing, least, most);
    }

    [Fact]
    public void A_free_action_needs_a_section_with_her_in_it_where_a_talk_needs_only_the_section()
    {
        HomeActorActionFreeMaster.Set(HomeActorActionFreeMaster.Create(
        [
            new() { masterId = 1, actorId = 1, miniScenarioId = 5, labelMain = "**a", rate = 5 },
            new() { masterId = 2, actorId = 1, miniScenarioId = 5, labelMain = "**b", rate = 5 },
            new() { masterId = 3, category = (int)HomeLocationMaster.TypeEvent.Outside, labelMain = "**out", rate = 5 },
        ]));
        try
        {
            // Action 1 is out because "**a" has idol 2 alone, though a talk with that label would
            // pass. Action 2 is in through "**b_01", idol 1's own form of "**b". Action 3 is an
            // outside event and passes although the script has no "**out". Sorting keeps the check
            // free of the list's order.
            Assert.Equal([2, 3], m_manager.GetFreeList(Idol)!.Select(action => action.masterId).Order());
        }
        finally
        {
            // Dispose does not clear the free action table, so the test does it here, even when
            // the check throws.
            HomeActorActionFreeMaster.Set(null);
        }
    }

    [Fact]
    public void A_duet_in_the_free_list_stands_as_a_record_of_its_id_for_everyone()
    {
        // The test sets no free action rows: ids counted from kBaseDuetId get their record without
        // one.
        HomeActorActionFreeMaster.Data duet = HomeActorManager.GetFreeData(HomeActorDuet.kBaseDuetId + 4)!;
        Assert.Equal((HomeActorDuet.kBaseDuetId + 4, ModeVR.None), (duet.masterId, duet.modeVR));
    }

    [Fact]
    public void An_idols_motions_in_a_room_are_those_of_her_talks_and_free_actions_each_once_and_kept()
    {
        ScenarioListMiniInformationMaster.Set(ScenarioListMiniInformationMaster.Create([new()
        {
            m_id = 5,
            m_name = "talk",
            m_motions = [99],
            m_labelEx =
            [
                new ScenarioScriptSections.Info { m_name = "**a", m_actors = [2], m_motionsMain = [10] },
                new ScenarioScriptSections.Info { m_name = "**b", m_actors = [1, 2], m_motionsMain = [30] },
                new ScenarioScriptSections.Info { m_name = "**b_01", m_actors = [1], m_motionsMain = [20, 21], m_motionsSide = [21, 22] },
                new ScenarioScriptSections.Info { m_name = "**c", m_actors = [1], m_motionsMain = [40] },
            ],
        }]));
        // This talk has two sections, main and side, and the motions of both must be gathered.
        Talk withPartner = Row(id: 1, label: "**b");
        withPartner.labelSide = "**c";
        // With a script id of 0 this row has no script to take motions from.
        Talk noScript = Row(id: 5, label: "**c");
        noScript.miniScenarioId = 0;
        Offer(
            withPartner,
            Row(id: 2, actorId: 2, label: "**a"),
            Row(id: 3, groundId: 2, label: "**c"),
            Row(id: 4, actorId: 0, groundId: 1, label: "**a"),
            noScript);
        HomeActorActionFreeMaster.Set(HomeActorActionFreeMaster.Create(
        [
            new() { masterId = 1, actorId = 1, miniScenarioId = 5, labelMain = "", rate = 5 },
            new() { masterId = 2, actorId = 1, miniScenarioId = 5, labelMain = "**b", rate = 5 },
        ]));
        try
        {
            m_manager.SetGround(new Entity("Room").Add<HomeBackgroundData>(), 1, new Entity("Duet"));
            int[] motions = m_manager.GetListMotionAll(1);
            // "**b" is read as "**b_01", which gives 20, 21 and 22 with the doubled 21 once, and
            // leaves out 30. The side section "**c" adds 40, and 99 comes from the script's own
            // m_motions. 10 is missing because "**a" does not have idol 1, even in everyone's
            // talk.
            Assert.Equal([20, 21, 22, 40, 99], motions);
            // Empties the talk table. Getting the same array back shows that idol 1's motions are
            // kept, while idol 2, asked for the first time, finds nothing.
            Offer();
            Assert.Same(motions, m_manager.GetListMotionAll(1));
            Assert.Empty(m_manager.GetListMotionAll(2));
        }
        finally
        {
            HomeActorActionFreeMaster.Set(null);
        }
    }

    [Fact]
    public void A_talks_sections_are_looked_up_in_the_index_by_its_id_alone()
    {
        // The list of scripts is emptied while the section index still holds id 5, so a lookup
        // that went through the list would find nothing.
        ScenarioListMiniMaster.Set(ScenarioListMiniMaster.Create([]));
        Offer(Row(label: "**b"));

        Assert.Single(m_manager.GetTalkList(Idol, (int)CategoryType.Normal, out _));
        Assert.NotNull(HomeActorManager.GetListMotion(1, 5, "**b"));
        Assert.Null(HomeActorManager.GetListMotion(1, 6, ""));
    }

    /// <summary>
    /// Passing -1 leaves no talk out, and null means that nothing could be drawn. A draw goes into
    /// the history, so each call changes the odds of the next.
    /// </summary>
    private int? Draw() => m_manager.GetTalkData(Idol, (int)CategoryType.Normal, -1)?.masterId;

    /// <summary>
    /// The date stays the fixture's own; just the hour changes.
    /// </summary>
    private static void At(int hour) => Work.serverSyncTime = Noon.Date.AddHours(hour);

    /// <summary>
    /// Replaces the whole table rather than adding to it, and does not touch lists the manager has
    /// already built.
    /// </summary>
    private static void Offer(params Talk[] rows) => HomeActorActionNormalMaster.Set(HomeActorActionNormalMaster.Create(rows));

    /// <summary>
    /// By default a talk of idol 1 for any room and any hour, with a section of her own. A test
    /// names just the condition it is about.
    /// </summary>
    private static Talk Row(
        int id = 1, CategoryType category = CategoryType.Normal, int actorId = 1, int groundId = 0, int hourStart = 0,
        int hourEnd = 0, int trustStart = 0, int trustEnd = 0, int emotionStart = 0, int emotionEnd = 0,
        int gradeStart = 0, int gradeEnd = 0,
        int meterStart = 0, int meterEnd = 0, int checkActorId = 0, int checkStart = 0, int checkEnd = 0,
        int achievementId = 0, ModeVR modeVR = ModeVR.None, string label = "**b", int rate = 5) => new()
        {
            masterId = id,
            category = (int)category,
            actorId = actorId,
            groundId = groundId,
            hourStart = hourStart,
            hourEnd = hourEnd,
            trustStart = trustStart,
            trustEnd = trustEnd,
            emotionStart = emotionStart,
            emotionEnd = emotionEnd,
            groupGradeStart = gradeStart,
            groupGradeEnd = gradeEnd,
            liveMeterStart = meterStart,
            liveMeterEnd = meterEnd,
            checkActorId = checkActorId,
            checkActorTrustStart = checkStart,
            checkActorTrustEnd = checkEnd,
            checkGameArchievementId = achievementId,
            miniScenarioId = 5,
            labelMain = label,
            modeVR = modeVR,
            rate = rate,
        };

    // The home's weights, as its view hands them to the manager with its default settings.
    private static int HomeWeight(int rate, int historyIndex) => HomeLotteryWeight.GetLotteryRate(
        rate, historyIndex, HomeLotteryWeight.kDefaultHistoryInvalidNum, HomeLotteryWeight.kDefaultHistoryDecayValue);
}
