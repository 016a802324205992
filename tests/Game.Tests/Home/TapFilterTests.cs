/*
 * Drives HomeActorLink with taps, forced calls and cancels, and uses small behaviour graphs to
 * find out whether the idol's graph heard them. A graph rests in one state and leaves it on the
 * trigger under test, so the runner's state name tells what got through. Idol stands at position 3
 * and Other at 4, under the fixture's one Manager. The home's mode and its two mode switches are
 * reached through statics, so the constructor opens the switches and Dispose puts them back. Tests
 * move time with Step to land inside or outside the window that follows a tap.
 */
using Solvaren.Engine.Graphs;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;
using Trigger = Solvaren.Game.Home.HomeActorLink.Trigger;

namespace Solvaren.Game.Tests.Home;

/// <summary>Which of the player's taps on two room idols away from the front reach their graphs.</summary>
public sealed class TapFilterTests : IdolGraphFixture
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these two hold the values from before
    /// the test opens the switches. xUnit makes a new instance for each case, so the values are
    /// read afresh each time.
    /// </summary>
    private readonly bool m_isEnableChangeModeBefore = HomeMainRoot.isEnableChangeMode;
    private readonly Func<bool> m_isEnableChangeModeOfData = Work.homeData.isEnableChangeMode;

    public TapFilterTests()
    {
        // Both switches are opened because the cases move the home between modes, such as Normal
        // to Watch on a first tap.
        HomeMainRoot.isEnableChangeMode = true;
        Work.homeData.isEnableChangeMode = () => true;
        // The second idol gets a place of her own away from the front, beside Idol at 3, so that
        // the front's rules play no part here.
        Other.positionId = 4;
    }

    public override void Dispose()
    {
        // These values outlive the test instance. Left as they are, they would change how later
        // tests' homes switch modes.
        HomeMainRoot.isEnableChangeMode = m_isEnableChangeModeBefore;
        Work.homeData.isEnableChangeMode = m_isEnableChangeModeOfData;
        Work.homeData.homeMode = HomeMode.Normal;
        base.Dispose();
    }

    /// <remarks>
    /// Taps are the idol (I or O) and the game seconds since the first; "L" locks the tapped idol's graph for that tap
    /// only. The answer lists the taps that reached a graph, and the mode the home is in after them.
    /// </remarks>
    [Theory]
    [InlineData(HomeMode.Watch, false, "I0", "I Watch")]
    [InlineData(HomeMode.Watch, false, "I0 I0.4", "I Watch")]
    [InlineData(HomeMode.Watch, false, "I0 I0.6", "I I Watch")]
    [InlineData(HomeMode.Watch, false, "I0 O0.3", "I Watch")] // the room idols share one window
    [InlineData(HomeMode.Watch, false, "I0 O0.6", "I O Watch")]
    [InlineData(HomeMode.Watch, false, "IL0 I0.3", "Watch")] // a locked tap still opens a window
    [InlineData(HomeMode.Watch, false, "IL0 I0.6", "I Watch")]
    [InlineData(HomeMode.Watch, true, "I0", "Watch")] // her place does not let her be called
    [InlineData(HomeMode.Normal, true, "I0", "Watch")] // the first tap turns the home to watching even so
    [InlineData(HomeMode.Normal, false, "I0", "I Watch")]
    [InlineData(HomeMode.CharaMenu, false, "I0", "CharaMenu")]
    public void A_tap_reaches_her_graph_only_past_the_homes_gates(HomeMode mode, bool isNoCall, string taps, string heard)
    {
        // The mode and the no-call flag are set before the graphs run, so that the first tap
        // already meets the gates of its row.
        Work.homeData.homeMode = mode;
        Idol.isNoCall = isNoCall;
        // The graph is a detector: a tap that gets through moves it from Rest to Notice, and Begin
        // brings it back. Both idols run the same graph, but state and lock are read and set on
        // each runner.
        var graph = new BehaviourGraph { Name = "Rest" }.Bool(BaseStateActor.kParamIsLock);
        graph.State("Rest", new StateActorTriggerTransition("Notice", Trigger.Tap));
        graph.State("Notice", new GoTo("Rest", nameof(Trigger.Begin)));
        GraphRunner idol = Run(Idol, graph);
        GraphRunner other = Run(Other, graph);

        List<string> reached = [];
        float now = 0f;
        foreach (string tap in taps.Split(' '))
        {
            // The tap is read by position: "O0.3" has no L, so the time starts at index 1 and is
            // 0.3; "IL0" has one, so the time starts at index 2 and is 0. The invariant culture
            // keeps the point a decimal point on any machine.
            bool isLocked = tap[1] == 'L';
            float at = float.Parse(tap[(isLocked ? 2 : 1)..], System.Globalization.CultureInfo.InvariantCulture);
            // Times count from the first tap, so the step is the difference to the last one: "I0
            // O0.6" steps 0 s and then 0.6 s, each in a single frame. The rows put the end of the
            // window between 0.4 s and 0.6 s.
            Step(1, at - now);
            now = at;
            GraphRunner runner = tap[0] == 'I' ? idol : other;
            // The lock is set after the step and taken off at the end of the pass, so it covers
            // this tap alone. In "IL0 I0.3" the second tap is therefore unlocked, and only the
            // window opened by the first can hold it back.
            runner.Parameters.SetBool(BaseStateActor.kParamIsLock, isLocked);

            runner.Entity.Get<HomeActorLink>()!.OnTap(Trigger.Tap);

            if (runner.StateName == "Notice")
            {
                // Only the idol's letter is noted, so "I0 O0.6" gives "I O". Begin then returns
                // the graph to Rest; if it stayed in Notice, a later tap that was ignored would
                // still be counted as heard.
                reached.Add(tap[..1]);
                runner.SendTrigger(nameof(Trigger.Begin));
            }

            runner.Parameters.SetBool(BaseStateActor.kParamIsLock, false);
        }

        // The mode goes last into the same list, so one string comparison checks both the taps
        // heard and the mode: a no-call idol tapped in Normal gives just "Watch".
        reached.Add(Work.homeData.homeMode.ToString());
        Assert.Equal(heard, string.Join(' ', reached));
    }

    [Fact]
    public void A_busy_idol_ignores_taps_and_one_at_the_back_waits_while_another_walks_to_the_front()
    {
        Work.homeData.homeMode = HomeMode.Watch;
        // The graph declares the coming flag because the test raises it on the other idol's
        // runner, where the manager looks for it.
        var graph = new BehaviourGraph { Name = "Rest" }.Bool(BaseStateActor.kParamIsLock).Bool(HomeActorLink.kParamNameIsComing);
        graph.State("Rest", new StateActorTriggerTransition("Notice", Trigger.Tap));
        graph.State("Notice", new GoTo("Rest", nameof(Trigger.Begin)));
        GraphRunner idol = Run(Idol, graph);
        GraphRunner other = Run(Other, graph);
        HomeActorLink link = idol.Entity.Get<HomeActorLink>()!;

        // Busy is set for the whole room at once: it is read back on the other idol's link, while
        // the tap goes to this one.
        Manager.SetBusyAll(true);
        Assert.True(other.Entity.Get<HomeActorLink>()!.isBusy);
        link.OnTap(Trigger.Tap);
        Assert.Equal("Rest", idol.StateName);

        Manager.SetBusyAll(false);
        // From here nobody is busy, so the other idol's coming flag is the one reason left for
        // this idol, at position 3, to wait.
        other.Parameters.SetBool(HomeActorLink.kParamNameIsComing, true);
        Assert.True(Manager.IsAnyComming());
        // A full second outlasts the tap window, so a window left by the earlier tap cannot be
        // what holds this one back.
        Step(1, 1f);
        link.OnTap(Trigger.Tap);
        Assert.Equal("Rest", idol.StateName);

        other.Parameters.SetBool(HomeActorLink.kParamNameIsComing, false);
        Assert.False(Manager.IsAnyComming());
        // The window is waited out again; now the tap gets through, which shows that the refusal
        // ended with the coming flag.
        Step(1, 1f);
        link.OnTap(Trigger.Tap);
        Assert.Equal("Notice", idol.StateName);
    }

    [Fact]
    public void A_forced_call_reaches_a_locked_graph_and_the_debug_text_gives_her_place_and_target()
    {
        // The graph leaves Rest on Call, and its lock is raised before the call. The expected pair
        // then shows two effects of OnForcedCall: the trigger arrived and the lock was cleared.
        var graph = new BehaviourGraph { Name = "Rest" }.Bool(BaseStateActor.kParamIsLock);
        graph.State("Rest", new GoTo("Called", nameof(Trigger.Call)));
        graph.State("Called");
        GraphRunner idol = Run(Idol, graph);
        idol.Parameters.SetBool(BaseStateActor.kParamIsLock, true);
        HomeActorLink link = idol.Entity.Get<HomeActorLink>()!;
        link.OnForcedCall();
        Assert.Equal(("Called", false), (idol.StateName, idol.Parameters.GetBool(BaseStateActor.kParamIsLock)));

        // The text is built from the idol's place and the given state name. The target appears
        // only once one is set: "[pos=3] Rest" becomes "[pos=3 target=2] Use" after the next
        // action target is 2.
        link.DebugDisplayState("Rest");
        Assert.Equal("[pos=3] Rest", link.GetStateName());
        Idol.nextActionTargetId = 2;
        link.DebugDisplayState("Use");
        Assert.Equal("[pos=3 target=2] Use", link.GetStateName());

        // Inspector hands the links to a callback. A disabled link must drop out, and the list is
        // cleared between the two calls so that the first answer cannot pass for the second.
        List<IHomeGraphTarget> seen = [];
        HomeActorLink.Inspector(seen.Add);
        Assert.Contains(link, seen);
        link.Enabled = false;
        seen.Clear();
        HomeActorLink.Inspector(seen.Add);
        Assert.DoesNotContain(link, seen);
    }
    [Fact]
    public void Each_tap_that_reaches_her_graph_hands_on_where_she_stands_and_an_ignored_one_does_not()
    {
        Work.homeData.homeMode = HomeMode.Watch;
        var graph = new BehaviourGraph { Name = "Rest" }.Bool(BaseStateActor.kParamIsLock);
        graph.State("Rest", new StateActorTriggerTransition("Notice", Trigger.Tap));
        graph.State("Notice", new GoTo("Rest", nameof(Trigger.Begin)));
        HomeActorLink link = Run(Idol, graph).Entity.Get<HomeActorLink>()!;
        // The idol is placed after her graph has started, so the handler has to be given where she
        // stands at the tap and not where she began.
        Idol.chara.Transform.Position = new Vector3(1.5f, 0f, -2f);
        List<Vector3> handed = [];
        link.tapActionHandler = handed.Add;

        link.OnTap(Trigger.Tap);
        // 0.2 s is well inside the window, so the second tap is ignored and the handler keeps its
        // single entry.
        Step(1, 0.2f);
        link.OnTap(Trigger.Tap);

        Assert.Equal([new Vector3(1.5f, 0f, -2f)], handed);
    }
    [Theory]
    [InlineData(true, "Rest")]
    [InlineData(false, "Notice")]
    public void A_room_idol_in_the_chosen_duet_ignores_taps_while_the_duet_graph_blocks_them(bool isBlock, string state)
    {
        Work.homeData.homeMode = HomeMode.Watch;
        // The duet's own graph never leaves Wait; it is there to carry the lock and block flags.
        // Connect makes the link known to the manager, through which a tap on an idol can find the
        // duet's flags.
        var duet = new Entity("DuetCtrl");
        HomeExtendLink duetLink = duet.Add<HomeExtendLink>();
        duetLink.runner = duet.Add<GraphRunner>();
        duetLink.runner.Graph = new BehaviourGraph { Name = "Wait" }
            .Bool(HomeExtendLink.kParamNameIsLock).Bool(HomeExtendLink.kParamNameIsBlock).State("Wait");
        duetLink.Connect(Manager);
        // The duet's places match where the two stand: Other at 4 as main, Idol at 3 as side. The
        // tapped idol is thus the side one.
        var info = new HomeActorDuet.Info
        {
            id = HomeActorDuet.kBaseDuetId + 1,
            actorMain = Other.actorId,
            actorSide = Idol.actorId,
            posMain = 4,
            posSide = 3,
            data = new Solvaren.Game.Master.HomeActorActionDuetMaster.Data { miniScenarioId = 8, endLoopCount = 1 },
        };
        // The duet must be made ready with this idol before the tap, since the block concerns her
        // only as a member of the chosen duet.
        Manager.actorDuet.SetDuetReady(Idol, info);
        var graph = new BehaviourGraph { Name = "Rest" }.Bool(BaseStateActor.kParamIsLock);
        graph.State("Rest", new StateActorTriggerTransition("Notice", Trigger.Tap));
        graph.State("Notice", new GoTo("Rest", nameof(Trigger.Begin)));
        GraphRunner runner = Run(Idol, graph);

        // Only the duet graph's block counts; its own lock does not.
        duetLink.SetParam(HomeExtendLink.kParamNameIsBlock, isBlock);
        // The two flags are opposites, so each row raises exactly one. With isBlock false the lock
        // alone is up, and the tap still reaches Notice.
        duetLink.SetParam(HomeExtendLink.kParamNameIsLock, !isBlock);
        runner.Entity.Get<HomeActorLink>()!.OnTap(Trigger.Tap);

        Assert.Equal(state, runner.StateName);
    }

    [Theory]
    [InlineData(HomeMode.Normal, HomeMode.Normal)]
    [InlineData(HomeMode.Watch, HomeMode.Watch)]
    public void A_tap_that_cannot_move_the_talk_on_in_its_mode_ends_the_mode_and_clears_her_start(HomeMode before, HomeMode after)
    {
        // The mode is set twice so that the home has one to go back to: Watch and then Extra means
        // that ending Extra gives Watch again.
        Work.homeData.homeMode = before;
        Work.homeData.homeMode = HomeMode.Extra;
        GraphRunner runner = Run(Idol, new BehaviourGraph { Name = "Rest" }
            .Bool(BaseStateActor.kParamIsLock).Bool(HomeActorLink.kParamNameIsStart).State("Rest"));
        // The start flag is raised by hand so that its clearing by the tap can be seen.
        runner.Parameters.SetBool(HomeActorLink.kParamNameIsStart, true);

        runner.Entity.Get<HomeActorLink>()!.OnTap(Trigger.Tap);

        Assert.Equal((after, false), (Work.homeData.homeMode, runner.Parameters.GetBool(HomeActorLink.kParamNameIsStart)));
    }

    [Theory]
    [InlineData(HomeMode.Normal, true)]
    [InlineData(HomeMode.Watch, false)]
    public void A_tap_on_the_navigator_from_the_menus_is_her_first_contact(HomeMode mode, bool isFirstContact)
    {
        Work.homeData.homeMode = mode;
        // Only the navigator has a first contact, and the flag is declared in the graph so that it
        // can be read back. A tap from Normal raises it; one from Watch leaves it down.
        Idol.isNavi = true;
        GraphRunner runner = Run(Idol, new BehaviourGraph { Name = "Rest" }
            .Bool(BaseStateActor.kParamIsLock).Bool(HomeActorLink.kParamNameIsFirstContact).State("Rest"));

        runner.Entity.Get<HomeActorLink>()!.OnTap(Trigger.Tap);

        Assert.Equal(isFirstContact, runner.Parameters.GetBool(HomeActorLink.kParamNameIsFirstContact));
    }
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    public void Pushed_off_her_spot_she_begins_again_unlocked_and_keeps_the_push_she_was_given_last(
        bool before, bool isForcedMovement, bool after)
    {
        var graph = new BehaviourGraph { Name = "Use" }.Bool(BaseStateActor.kParamIsLock);
        graph.State("Use", new GoTo("Begun", nameof(Trigger.Begin)));
        graph.State("Begun");
        GraphRunner runner = Run(Idol, graph);
        // The lock is up before the cancel, so the result shows that OnCancel both clears it and
        // sends Begin.
        runner.Parameters.SetBool(BaseStateActor.kParamIsLock, true);
        // The old push value is the opposite of the one passed, so the rows tell overwriting from
        // merging: true followed by false must end as false.
        Idol.isForcedMovement = before;

        runner.Entity.Get<HomeActorLink>()!.OnCancel(isForcedMovement);

        Assert.Equal(("Begun", false, after),
            (runner.StateName, runner.Parameters.GetBool(BaseStateActor.kParamIsLock), Idol.isForcedMovement));
    }
}
