/*
 * Tests the navigator's link, graph and talk nodes against a stand-alone set-up of the home. Navi
 * adds her to a manager with the branch that Graph builds, replaces her talk with a delegate that
 * records what is asked, and steps until she is greeting. A test then sends triggers, changes the
 * home's mode or ends the talk with Finish, and reads the graph's state and the triggers it took.
 * The last two tests leave the delegate out and run a talk node on the fixture's idol, with master
 * tables that they set and clear themselves.
 */
using Solvaren.Engine.Graphs;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using CategoryType = Solvaren.Game.Master.HomeActorActionNormalMaster.CategoryType;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;
using Trigger = Solvaren.Game.Home.HomeActorLink.Trigger;

namespace Solvaren.Game.Tests.Home;

/// <summary>
/// The navigator's graph: when her link starts and resumes it, what the home's modes send it, and how its talk nodes
/// ask her for her own words.
/// </summary>
public sealed class NavigatorGraphTests : IdolGraphFixture
{
    /// <summary>
    /// Every request made through naviTalk, in order, so tests can check both what was asked and
    /// how often.
    /// </summary>
    private readonly List<(int category, int talkMasterId)> m_asked = [];
    private readonly bool m_isEnableChangeModeBefore = HomeMainRoot.isEnableChangeMode;
    private readonly Func<bool> m_isEnableChangeModeOfData = Work.homeData.isEnableChangeMode;
    private readonly HomeWatchModeControler m_modes;
    /// <summary>
    /// The callback of the latest talk. Nothing ends a talk here until Finish calls it.
    /// </summary>
    private Action? m_finish;

    public NavigatorGraphTests()
    {
        m_modes = new Entity("Modes").Add<HomeWatchModeControler>();
        // Set before any navigator is added, so that the manager has its modes when her link is
        // made.
        Manager.modeController = m_modes;
        HomeMainRoot.isEnableChangeMode = true;
        Work.homeData.isEnableChangeMode = () => true;

        // A greeting is due, whichever test stamped the last one.
        Work.homeData.isAnytimeRandomWearMode = true;
        Step();
    }

    public override void Dispose()
    {
        HomeMainRoot.isEnableChangeMode = m_isEnableChangeModeBefore;
        Work.homeData.homeMode = HomeMode.Normal;
        Work.homeData.isEnableChangeMode = m_isEnableChangeModeOfData;
        // Turned off again because it is shared home data, and left on it would make a greeting
        // due in other tests.
        Work.homeData.isAnytimeRandomWearMode = false;
        base.Dispose();
    }

    /// <summary>A navigator's branch: she greets, answers a tap, goes on, takes her spot again, breaks off.</summary>
    private static BehaviourGraph Graph() => new BehaviourGraph { Name = "Navi" }
        .Bool(HomeActorLink.kParamNameIsNavi).Bool(HomeActorLink.kParamNameIsStartUp)
        .Int(HomeActorLink.kParamNameTalkMasterId)
        .State("Startup", new StateActorTriggerTransition("Due", Trigger.Startup, isNaviTrue: true),
            new GoTo("Idol", nameof(Trigger.Startup)))
        .State("Idol")
        .State("Due", Branch.If(HomeActorLink.kParamNameIsStartUp, true, "Greet"), new GoTo("Rest"))
        .State("Greet", new StateActorActionTalk("Rest", CategoryType.Startup),
            new StateActorTriggerTransition("Talk", Trigger.Tap, isNaviTrue: true), new GoTo("Rest", nameof(Trigger.Call)))
        .State("Rest", new StateActorTriggerTransition("Talk", Trigger.Tap, isNaviTrue: true),
            new GoTo("Begun", nameof(Trigger.Begin)), new GoTo("Home", nameof(Trigger.ModeNormal)),
            new GoTo("Home", nameof(Trigger.ForcedBack)))
        .State("Talk", new StateActorActionTalk("Rest"))
        .State("Begun", new StateActorIsChangeDress("Dressed", boolValue: true), new GoTo("Rest"))
        .State("Dressed")
        .State("Home", new StateActorSetLocation(0), new GoTo("Rest"));

    /// <param name="home">The manager she joins: the test's own, which has its room, unless another is given.</param>
    /// <param name="frames">Frames stepped once she has joined it.</param>
    private HomeActorLink Navi(int talkMasterId = 0, bool isTalking = true, HomeActorManager? home = null, int frames = 2)
    {
        var chara = new Entity("Navigator").Add<HomeChara>();
        chara.actorData.actorId = 9;
        HomeActorLink link = (home ?? Manager).AddNavi(chara, Graph(), talkMasterId);
        // Set after she is added but before the first step. Her graph first reaches a talk node
        // during the steps, so even the greeting is recorded.
        link.naviTalk = (category, talkId, finish) =>
        {
            m_asked.Add((category, talkId));
            m_finish = finish;
            // False tells the node that there is nothing to say, and it then moves on without
            // waiting for the callback.
            return isTalking;
        };
        Step(frames);
        return link;
    }

    private void Finish()
    {
        // Before any talk there is no callback and only the frame passes. Otherwise the step lets
        // the graph act on the end of the talk.
        m_finish?.Invoke();
        Step();
    }

    /// <summary>
    /// The talk id 7 goes out with the greeting and is then cleared to 0 in the graph, so the tap
    /// asks with 0, leaving the choice of words to her.
    /// </summary>
    [Fact]
    public void She_greets_at_her_start_up_with_the_talk_the_home_chose_once_and_then_answers_a_tap_with_her_own()
    {
        HomeActorLink link = Navi(talkMasterId: 7);
        Assert.Equal(("Greet", true), (link.runner.StateName, link.data.isTalk));

        Finish();
        link.SendTrigger(Trigger.Tap);
        Assert.Equal("Talk", link.runner.StateName);
        Finish();

        Assert.Equal([((int)CategoryType.Startup, 7), ((int)CategoryType.Normal, 0)], m_asked);
        Assert.Equal(0, link.runner.Parameters.GetInt(HomeActorLink.kParamNameTalkMasterId));
        Assert.Equal(("Rest", false), (link.runner.StateName, link.data.isTalk));
    }

    /// <summary>
    /// The home is built again after the title, or she is chosen anew: greeted within five hours, the player is not
    /// greeted again, and the home keeps its menus.
    /// </summary>
    [Theory]
    [InlineData(true, "Greet", 1)]
    [InlineData(false, "Rest", 0)]
    public void She_greets_at_her_start_up_only_when_a_greeting_is_due(bool isDue, string state, int asked)
    {
        if (!isDue)
        {
            // Both lines are needed: the flag makes a greeting due whatever the last stamp says,
            // and UpdateStartUpTalk stamps one as just given.
            Work.homeData.isAnytimeRandomWearMode = false;
            Work.homeData.UpdateStartUpTalk();
        }

        HomeActorLink link = Navi();

        Assert.Equal((state, asked), (link.runner.StateName, m_asked.Count));
        Assert.Equal(isDue, link.runner.Parameters.GetBool(HomeActorLink.kParamNameIsStartUp));
    }

    /// <summary>
    /// Finish is never called, so reaching Rest shows that a refused talk does not hold the node.
    /// </summary>
    [Fact]
    public void With_nothing_of_the_kind_to_say_she_moves_on_at_once()
    {
        HomeActorLink link = Navi(isTalking: false);

        Assert.Equal(("Rest", false), (link.runner.StateName, link.data.isTalk));
    }

    /// <summary>
    /// Greet has edges for Tap and Call. No state in Graph listens for Back, so that trigger leaves
    /// her greeting. The state is read without a step, as a sent trigger is taken at once.
    /// </summary>
    [Theory]
    [InlineData(Trigger.Tap, "Talk")]
    [InlineData(Trigger.Back, "Greet")]
    [InlineData(Trigger.Call, "Rest")]
    public void While_she_greets_a_tap_has_her_answer_a_call_breaks_her_off_and_a_room_idols_trigger_passes_her_by(Trigger trigger, string state)
    {
        HomeActorLink link = Navi();

        link.SendTrigger(trigger);

        Assert.Equal(state, link.runner.StateName);
    }

    /// <summary>
    /// The navigator is built as the home opens, before its first room: that room finds her about to greet the player,
    /// or greeting, and leaves her to it; a room set anew later calls her to her spot.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_homes_first_room_leaves_her_greeting_to_come_or_under_way_to_go_on(int framesBefore)
    {
        // A manager of its own, with no room yet. With 0 frames the room arrives before her graph
        // has moved; with 2 she is already greeting.
        var home = new HomeActorManager { modeController = m_modes };
        HomeActorLink link = Navi(home: home, frames: framesBefore);

        home.SetGround(new Entity("Room").Add<HomeBackgroundData>(), 1, new Entity("Duet"));
        Step(2);

        // A Call would have sent her from Greet to Rest, and a greeting begun anew would have made
        // two requests.
        Assert.Equal(("Greet", true, 1), (link.runner.StateName, link.data.isTalk, m_asked.Count));
        Assert.True(link.runner.Parameters.GetBool(HomeActorLink.kParamNameIsStartUp));
    }

    [Fact]
    public void A_room_idol_who_calls_whoever_talks_reaches_the_navigator_at_the_front()
    {
        HomeActorLink link = Navi();
        // The navigator is the one talking, so the call is meant for her. It takes her from Greet
        // to Rest within Run, and her talk is broken off without its callback.
        Run(Idol, new BehaviourGraph { Name = "Caller" }.State("Notice",
            new StateActorSetTriggerCall(StateActorSetTriggerCall.Target.TalkingAnyone)));

        Assert.Equal(("Rest", false), (link.runner.StateName, link.data.isTalk));
    }

    /// <summary>
    /// The first return to Normal comes within the frames blocked after her start-up and sends no
    /// trigger. After kBlockStartupFrame more frames in Watch, the second return sends ModeNormal
    /// once.
    /// </summary>
    [Fact]
    public void Back_to_the_menus_she_leaves_her_spot_and_takes_it_again_but_not_in_the_first_frames_after_her_start_up()
    {
        Work.homeData.homeMode = HomeMode.Watch;
        HomeActorLink link = Navi();
        Finish();
        Work.homeData.homeMode = HomeMode.Normal;
        Step();
        // A trigger that was never taken may have no entry yet, so the count is read with a
        // default of 0.
        Assert.Equal(0, link.runner.TriggersTaken.GetValueOrDefault(nameof(Trigger.ModeNormal)));

        Work.homeData.homeMode = HomeMode.Watch;
        Step(HomeActorLink.kBlockStartupFrame);
        Work.homeData.homeMode = HomeMode.Normal;
        Step();

        Assert.Equal(1, link.runner.TriggersTaken[nameof(Trigger.ModeNormal)]);
        // ModeNormal leads through Home, where her location is set to 0, and on to Rest in the
        // same step.
        Assert.Equal(("Rest", 0), (link.runner.StateName, link.data.positionId));
    }

    /// <summary>
    /// At place 0 she gets Begin, passes through Begun and is back in Rest. At -1 she gets
    /// ForcedBack instead, and Home puts her at place 0.
    /// </summary>
    [Theory]
    [InlineData(0, "Rest", nameof(Trigger.Begin))]
    [InlineData(-1, "Rest", nameof(Trigger.ForcedBack))]
    public void Enabled_again_her_graph_goes_on_and_a_navigator_found_off_the_front_is_sent_back_to_it(
        int positionId, string state, string trigger)
    {
        HomeActorLink link = Navi();
        Finish();
        link.Entity.SetActive(false);
        // Changed while she is inactive, so the link finds her off the front at the moment she is
        // enabled.
        link.data.positionId = positionId;
        link.Entity.SetActive(true);
        Step();

        Assert.Equal(state, link.runner.StateName);
        Assert.Equal(1, link.runner.TriggersTaken[trigger]);
        // One is the Startup that began her graph and the other the trigger under test, so nothing
        // else was taken.
        Assert.Equal(2, link.runner.TriggersTaken.Values.Sum());
        Assert.Equal(0, link.data.positionId);
    }
    [Fact]
    public void A_navigator_with_no_words_of_her_own_opens_the_talks_mode_and_stamps_her_greeting_even_with_nothing_to_say()
    {
        // The constructor turned this on, and with it on a greeting would stay due even after
        // being stamped.
        Work.homeData.isAnytimeRandomWearMode = false;
        Idol.isNavi = true;
        Manager.scenarioTalk = new Entity("Talk").Add<Solvaren.Game.Scenario.ScenarioControllerMini>();
        Work.homeData.homeMode = HomeMode.Normal;
        // An empty table leaves nothing to draw. The mode still turns to Extra and the greeting is
        // still stamped.
        Solvaren.Game.Master.HomeActorActionNormalMaster.Set(Solvaren.Game.Master.HomeActorActionNormalMaster.Create([]));
        try
        {
            GraphRunner runner = Run(Idol, new BehaviourGraph { Name = "Greet" }.Int(HomeActorLink.kParamNameTalkMasterId)
                .State("Greet", new StateActorActionTalk("Rest", CategoryType.Startup)).State("Rest"));
            Step();

            Assert.Equal(("Rest", HomeMode.Extra, false), (runner.StateName, Work.homeData.homeMode, Work.homeData.isStartUpTalk));
        }
        finally
        {
            Solvaren.Game.Master.HomeActorActionNormalMaster.Set(null);
        }
    }

    [Fact]
    public void A_room_idols_start_up_talk_is_the_one_her_graph_names_once_and_then_drawn_again()
    {
        // Talk 5 is of another category and would never be drawn for a start-up.
        Manager.scenarioTalk = new Entity("Talk").Add<Solvaren.Game.Scenario.ScenarioControllerMini>();
        Solvaren.Game.Master.HomeActorActionNormalMaster.Set(Solvaren.Game.Master.HomeActorActionNormalMaster.Create(
            [new Solvaren.Game.Master.HomeActorActionNormalMaster.Data { masterId = 5, category = 0, rate = 1 }]));
        Solvaren.Game.Master.ScenarioListMiniMaster.Set(Solvaren.Game.Master.ScenarioListMiniMaster.Create([]));
        try
        {
            // The parameter starts at 5, in place of a choice made by the home. The node takes
            // that talk without regard to its category, then sets the parameter to 0 so that the
            // next one is drawn.
            GraphRunner runner = Run(Idol, new BehaviourGraph { Name = "Greet" }.Int(HomeActorLink.kParamNameTalkMasterId, 5)
                .State("Greet", new StateActorActionTalk("Rest", CategoryType.Startup)).State("Rest"));

            // Its script is missing, so it ends as it begins.
            Assert.Equal((5, "Rest"), (Idol.prevTalkId, runner.StateName));
            Assert.Equal(0, runner.Parameters.GetInt(HomeActorLink.kParamNameTalkMasterId));
        }
        finally
        {
            // The tables are static, so they are cleared even when a check fails.
            Solvaren.Game.Master.HomeActorActionNormalMaster.Set(null);
            Solvaren.Game.Master.ScenarioListMiniMaster.Set(null);
        }
    }
}
