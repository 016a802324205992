/*
 * Runs single graph nodes on the idols and reads their effect from the state a runner ends in. A
 * test builds a graph whose states lead on only by the node or trigger in question, starts it with
 * Run or Enter, and then sends a trigger or steps frames at 60 a second. Nodes that address
 * somebody else are entered on Idol, the caller, while Other's graph records whether the trigger
 * arrived. Idol has actor id 1 and Other 2, which the navigator cases rely on.
 */
using Solvaren.Engine.Graphs;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using Call = Solvaren.Game.Home.StateActorSetTriggerCall.Target;
using Trigger = Solvaren.Game.Home.HomeActorLink.Trigger;

namespace Solvaren.Game.Tests.Home;

/// <summary>The nodes that wait for a trigger or a time, and the one that calls another idol.</summary>
public sealed class TriggerNodeTests : IdolGraphFixture
{
    /// <remarks>An idol on her way from a front spot (1 to 4) no longer stands there; one who stands still there does.</remarks>
    [Theory]
    [InlineData("Tap", 3, -1, "", false, false, "Notice")]
    [InlineData("TapEx", 3, -1, "", false, false, "Wait")]
    [InlineData("Tap", 3, -1, "", true, false, "Wait")]
    [InlineData("Tap", 1, -1, "", true, false, "Notice")]
    [InlineData("Tap", 1, -1, "", false, true, "Wait")]
    [InlineData("Tap", 1, 4, "", false, true, "Notice")]
    [InlineData("Tap", 1, 4, "", true, false, "Wait")]
    [InlineData("Tap", 3, -1, "IsLock", false, false, "Wait")]
    [InlineData("Tap", 3, -1, "IsLockClear", false, false, "Notice")]
    [InlineData("Tap", 3, -1, "IsNavi", false, false, "Wait")]
    public void A_trigger_moves_the_graph_on_only_when_the_idols_place_and_the_graphs_flags_are_as_the_node_asks(
        string message, int positionId, int nextPositionId, string flags, bool isFrontTrue, bool isFrontFalse, string state)
    {
        (Idol.positionId, Idol.nextPositionId, Idol.isMoving) = (positionId, nextPositionId, nextPositionId >= 0);
        // The flags text does two jobs. "IsLock" raises the lock and asks for it to be down, so
        // the graph waits; "IsLockClear" begins with the same word, so it asks the same of a lock
        // that is down, and the graph moves on.
        var graph = new BehaviourGraph { Name = "Wait" }.Bool("IsLock", flags == "IsLock").Bool("Other");
        graph.State("Wait", new StateActorTriggerTransition("Notice", Trigger.Tap, isLockFalse: flags.StartsWith("IsLock"),
            isFrontTrue: isFrontTrue, isFrontFalse: isFrontFalse, isNaviTrue: flags == "IsNavi"));
        graph.State("Notice");
        GraphRunner runner = Run(Idol, graph);

        // The trigger goes by its whole name: "TapEx" starts with "Tap" and still does not move
        // the graph.
        runner.SendTrigger(message);

        Assert.Equal(state, runner.StateName);
    }

    [Fact]
    public void A_tap_called_off_before_her_talk_is_over_once_her_graph_hears_taps_again_and_another_tap_is_taken()
    {
        var graph = new BehaviourGraph { Name = "Answer" };
        graph.State("Rest", new StateActorTriggerTransition("Notice", Trigger.Tap));
        graph.State("Notice", new GoTo("Rest", nameof(Trigger.Begin)));
        GraphRunner runner = Run(Idol, graph);
        HomeActorLink link = Idol.chara.Get<HomeActorLink>()!;

        // The tap goes through the manager, which answers whether it took the tap and keeps the
        // idol in tapData while the tap lasts.
        Assert.True(Manager.OnTap(link, Trigger.Tap));
        Assert.Same(Idol, Manager.tapData);

        // A duet, say, sends her back to her day before she has said a word.
        runner.SendTrigger(nameof(Trigger.Begin));
        Assert.Equal("Rest", runner.StateName);
        // Back in Rest her graph waits for Tap again, so the manager lets the old tap go, and the
        // next line can be taken as a new one.
        Assert.Null(Manager.tapData);
        Assert.True(Manager.OnTap(link, Trigger.Tap));

        // While she talks, her tap lasts wherever her graph is.
        Idol.isTalk = true;
        // The graph makes the same return to Rest as before; only isTalk differs, and it keeps
        // tapData on her.
        runner.SendTrigger(nameof(Trigger.Begin));
        Assert.Same(Idol, Manager.tapData);
    }

    [Theory]
    [InlineData(Call.TalkingAnyone, true, 0, true)]
    [InlineData(Call.TalkingAnyone, false, 0, false)]
    [InlineData(Call.Navi, false, 2, true)]
    [InlineData(Call.Navi, false, 1, false)]
    public void A_call_reaches_the_idol_who_talks_or_the_navigator_but_never_the_caller_herself(
        Call target, bool isOtherTalking, int naviActorId, bool isCalled)
    {
        (Other.isTalk, Idol.isTalk) = (isOtherTalking, true);
        // Id 2 is Other, who is called; id 1 is the caller, who is left out even though she is the
        // navigator. Likewise the caller is talking in all rows, yet that alone calls nobody.
        Work.homeData.naviActorId = naviActorId;
        GraphRunner called = Run(Other, new BehaviourGraph { Name = "Callee" }
            .State("Rest", new GoTo("Called", nameof(Trigger.Call)))
            .State("Called"));

        Enter(new StateActorSetTriggerCall(target));

        Assert.Equal(isCalled ? "Called" : "Rest", called.StateName);
        // The caller's own runner must have taken no trigger, which her state name alone would not
        // prove.
        Assert.Empty(RunnerOf(Idol).TriggersTaken);
    }

    [Theory]
    [InlineData(3f, 3f, 3f)]
    [InlineData(5f, 2f, 5f)]
    [InlineData(2f, 4f, 4f)]
    public void A_delay_lasts_between_its_shortest_and_longest_and_never_less_than_the_shortest(
        float shortest, float longest, float most)
    {
        GraphRunner runner = Run(Idol, new BehaviourGraph { Name = "Time" }
            .State("Wait", new TimeTransitionPlus("Done", shortest, longest))
            .State("Done"));

        // Three frames are left as margin on either side of the limits. For 3 s the graph still
        // waits after 177 frames and is done by 183.
        Step((int)(shortest * 60) - 3);
        Assert.Equal("Wait", runner.StateName);
        // For 2 to 4 s this adds 126 frames to the first 117, which is 243 and just past 4 s. With
        // 5 and 2 the longest is below the shortest, and the delay is 5 s.
        Step((int)((most - shortest) * 60) + 6);
        Assert.Equal("Done", runner.StateName);
    }

    [Fact]
    public void A_delay_that_is_finished_early_never_moves_the_graph_on()
    {
        GraphRunner runner = Run(Idol, new BehaviourGraph { Name = "Time" }
            .State("Wait", new TimeTransitionPlus("Done", 1f))
            .State("Done"));

        ((TimeTransitionPlus)runner.CurrentNodes[0]).SetFinish();
        // 120 frames are 2 s, twice the delay, so a timer that was still running would have fired.
        Step(120);

        Assert.Equal("Wait", runner.StateName);
    }

    /// <summary>Her room put aside for a while, she does not rest for ever when it comes back.</summary>
    [Fact]
    public void A_delay_goes_on_when_her_graph_was_switched_off_and_on_again()
    {
        GraphRunner runner = Run(Idol, new BehaviourGraph { Name = "Time" }
            .State("Wait", new TimeTransitionPlus("Done", 1f))
            .State("Done"));

        // The runner is on for only 32 frames in all, fewer than the 60 of the delay. Reaching
        // Done two frames after it returns thus needs the time spent switched off to count as
        // well.
        Step(30);
        runner.Enabled = false;
        Step(120);
        runner.Enabled = true;
        Step(2);

        Assert.Equal("Done", runner.StateName);
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(3f, false)]
    public void The_idol_in_front_is_sent_back_and_put_back_at_once_when_the_caller_is_within_reach(
        float distance, bool isForcedTeleport)
    {
        // Position 0 is a front spot. The distance is measured from Idol, who makes the call: at
        // 1.5 m Other is marked for a forced teleport, at 3 m she is sent back without it.
        Other.positionId = 0;
        Other.chara.Transform.Position = Idol.chara.Transform.Position + new Vector3(0, 0, distance);
        GraphRunner front = Run(Other, new BehaviourGraph { Name = "Front" }
            .State("Talk", new GoTo("Back", nameof(Trigger.Back)))
            .State("Back"));

        Enter(new StateActorSetTriggerBack(StateActorSetTriggerBack.Target.ActorOnFront));

        Assert.Equal(("Back", isForcedTeleport), (front.StateName, Other.isForcedTeleport));
    }

    [Fact]
    public void The_navigator_sends_nobody_back()
    {
        Other.positionId = 0;
        // The caller is made the navigator, so the idol in front stays in Talk although she has a
        // way to Back.
        Work.homeData.naviActorId = Idol.actorId;
        GraphRunner front = Run(Other, new BehaviourGraph { Name = "Front" }
            .State("Talk", new GoTo("Back", nameof(Trigger.Back)))
            .State("Back"));

        Enter(new StateActorSetTriggerBack(StateActorSetTriggerBack.Target.ActorOnFront));

        Assert.Equal("Talk", front.StateName);
    }
    [Fact]
    public void A_trigger_taken_on_her_way_ends_her_walk_where_she_is()
    {
        var graph = new BehaviourGraph { Name = "Wait" }.Bool("IsLock");
        graph.State("Wait", new StateActorTriggerTransition("Notice", Trigger.Tap));
        graph.State("Notice");
        GraphRunner runner = Run(Idol, graph);
        Idol.isMoving = true;
        // The goal is 20 m off, so after ten frames she is still walking when the trigger comes.
        Idol.chara.OnWalk(Idol.chara.Transform.Position + new Vector3(20f, 0f, 0f), null, isAgent: false);
        Step(10);

        runner.SendTrigger(nameof(Trigger.Tap));
        // Her place is read right after the trigger and again ten frames later; equal values mean
        // the walk itself ended, not just its flag.
        Vector3 stopped = Idol.chara.Transform.Position;
        Step(10);

        Assert.Equal(("Notice", stopped), (runner.StateName, Idol.chara.Transform.Position));
    }
}
