/*
 * Sets up a duet graph on an entity of its own beside the graphs of two idols, and checks how
 * nodes on one side act on the other. The constructor connects the link to Manager, readies both
 * idols with m_info and steps once, so a test begins with the duet graph in Wait. A test that
 * needs the duet under way calls Start first. Run then puts a node on an idol's graph, while
 * RunDuet swaps in a new duet graph and steps it.
 */
using Solvaren.Engine.Graphs;
using Solvaren.Engine.Navigation;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Target = Solvaren.Game.Home.HomeActorDuet.Target;
using Turn = Solvaren.Game.Home.StateActorActionTurn.Type;

namespace Solvaren.Game.Tests.Home;

/// <summary>
/// The nodes that tie an idol's graph to the duet graph, and the duet graph's own: the idol under test plays the main
/// role at her place 3, the other the side role at 4, and both have started unless a test says otherwise.
/// </summary>
public sealed class DuetNodeTests : IdolGraphFixture
{
    /// <summary>
    /// Each name is both a trigger and the state it leads to, so the runner's StateName tells which
    /// trigger arrived.
    /// </summary>
    private static readonly string[] s_triggers = ["TapMain", "TapSide", "ReturnMain", "ReturnSide"];

    private readonly HomeExtendLink m_link;
    /// <summary>
    /// The places agree with where the idols stand: 3 for Idol, and 4, which the constructor gives
    /// to Other. Change them together.
    /// </summary>
    private readonly HomeActorDuet.Info m_info = new()
    {
        id = HomeActorDuet.kBaseDuetId + 1,
        actorMain = 1,
        actorSide = 2,
        posMain = 3,
        posSide = 4,
        data = new HomeActorActionDuetMaster.Data { miniScenarioId = 8, endLoopCount = 1 },
    };

    public DuetNodeTests()
    {
        var duet = new Entity("DuetCtrl");
        m_link = duet.Add<HomeExtendLink>();
        m_link.runner = duet.Add<GraphRunner>();
        m_link.runner.Graph = DuetGraph(new BehaviourGraph { Name = "Wait" }
            .State("Wait", [.. s_triggers.Select(trigger => new GoTo(trigger, trigger))]));
        m_link.Connect(Manager);
        Other.positionId = 4;
        foreach (HomeActorManager.Data data in (HomeActorManager.Data[])[Idol, Other])
        {
            Manager.actorDuet.SetDuetReady(data, m_info);
        }

        // The step lets the duet graph enter Wait, where it can hear the triggers that the tests
        // send.
        Step();
    }

    private HomeActorDuet duet => Manager.actorDuet;

    /// <summary>The duet graph's parameters, and one state for each trigger that it may hear.</summary>
    private static BehaviourGraph DuetGraph(BehaviourGraph graph)
    {
        // Adds to the graph it is given and returns that same graph. The link reads and sets these
        // parameters by name, so a graph for its runner has to pass through here. The trigger
        // states are appended last, which keeps the caller's first state as the one the graph
        // starts in.
        graph.Bool(HomeExtendLink.kParamNameIsLock).Bool(HomeExtendLink.kParamNameIsBlock)
            .Bool(HomeExtendLink.kParamNameIsReturnMain).Bool(HomeExtendLink.kParamNameIsReturnSide)
            .Int(HomeExtendLink.kParamNameLoopCount).Int(HomeExtendLink.kParamNameLoopCountMax);
        foreach (string trigger in s_triggers)
        {
            graph.State(trigger);
        }

        return graph;
    }

    private void Start(params HomeActorManager.Data[] idols)
    {
        foreach (HomeActorManager.Data data in idols)
        {
            duet.SetDuetStart(data);
        }
    }

    private GraphRunner RunDuet(GraphNode node) => RunDuet(new BehaviourGraph { Name = "Duet" }
        .State("Act", node).State("Yes"));

    /// <summary>
    /// Replaces the graph on the shared duet runner and steps once for its node to act. The runner
    /// returned is the one in m_link, so its StateName goes on changing as a test steps further.
    /// </summary>
    private GraphRunner RunDuet(BehaviourGraph graph)
    {
        m_link.runner.Graph = DuetGraph(graph);
        Step();
        return m_link.runner;
    }

    /// <summary>
    /// The crossed rows, such as block with IsLock set, show that each condition reads its own
    /// flag. The block row that is not started shows that the flag alone is not enough.
    /// </summary>
    [Theory]
    [InlineData("target", true, "", true)]
    [InlineData("target", false, "", false)]
    [InlineData("block", true, "IsBlock", true)]
    [InlineData("block", true, "IsLock", false)]
    [InlineData("block", false, "IsBlock", false)]
    [InlineData("lock", true, "IsLock", true)]
    [InlineData("lock", true, "IsBlock", false)]
    public void A_duet_condition_holds_only_for_an_idol_who_plays_in_the_duet_under_way(
        string fact, bool isStarted, string flag, bool answer)
    {
        if (isStarted)
        {
            Start(Idol, Other);
        }

        if (flag != "")
        {
            m_link.SetParam(flag, true);
        }

        GraphNode node = fact switch
        {
            "target" => new StateActorExtendIsTarget("Yes", boolValue: true),
            "block" => new StateActorExtendIsBlock("Yes", boolValue: true),
            _ => new StateActorExtendIsLock("Yes", boolValue: true),
        };
        GraphRunner runner = Run(Idol, new BehaviourGraph { Name = "Ask" }.State("Ask", node).State("Yes"));

        Assert.Equal(answer ? "Yes" : "Ask", runner.StateName);
    }

    [Fact]
    public void A_released_idol_no_longer_plays_in_the_duet_and_her_partner_still_does()
    {
        Start(Idol, Other);
        // Checked before the release, so that the False for the same idol below is known to come
        // from the node.
        Assert.True(duet.IsActiveDuet(Idol));

        Enter(new StateActorExtendSetRelease());

        Assert.False(m_link.IsParam(HomeExtendLink.kParamNameIsReturnMain));
        Assert.False(duet.IsActiveDuet(Idol));
        Assert.True(duet.IsActiveDuet(Other));
    }

    /// <summary>
    /// The role follows from which idol runs the node. Start is not called here, so being readied
    /// is enough for a role to count.
    /// </summary>
    [Theory]
    [InlineData("return", true, "ReturnMain")]
    [InlineData("return", false, "ReturnSide")]
    [InlineData("tap", true, "TapMain")]
    [InlineData("tap", false, "TapSide")]
    public void An_idol_sends_the_duet_graph_the_trigger_of_her_own_role(string kind, bool isMain, string state)
    {
        GraphNode node = kind == "tap" ? new StateActorExtendSetTriggerTap() : new StateActorExtendSetTriggerReturn();

        Run(isMain ? Idol : Other, new BehaviourGraph { Name = "Send" }.State("Send", node));

        Assert.Equal(state, m_link.runner.StateName);
    }

    [Fact]
    public void An_idol_without_a_role_sends_the_duet_graph_nothing()
    {
        duet.SetDuetEnd();

        Enter(new StateActorExtendSetTriggerTap());

        Assert.Equal("Wait", m_link.runner.StateName);
    }

    /// <summary>
    /// No section is found for **main, so the answer is false: expecting false moves on to Yes, and
    /// expecting true stays in Act.
    /// </summary>
    [Theory]
    [InlineData(false, "Yes")]
    [InlineData(true, "Act")]
    public void The_duet_graph_moves_on_when_its_talk_has_a_section_as_expected(bool boolValue, string state) =>
        Assert.Equal(state, RunDuet(new StateExtendIsExistScenarioLabel("Yes", "**main", boolValue)).StateName);

    [Fact]
    public void The_two_of_a_duet_are_walked_round_while_it_plays_and_walk_again_after()
    {
        Start(Idol, Other);
        // The chair at place 4 gives the side idol the narrower obstacle, 0.4 across, while the
        // main idol at plain place 3 gets 0.6.
        Manager.location!.GetPoint(4)!.m_kind = HomeMovePoint.Kind.Chair;

        RunDuet(new StateExtendSetActorField(true));

        Assert.Equal(new Vector3(0.6f, 1f, 0.6f), Idol.chara.Get<NavObstacle>()!.Size);
        Assert.Equal(new Vector3(0.4f, 1f, 0.4f), Other.chara.Get<NavObstacle>()!.Size);
        Assert.All((HomeActorManager.Data[])[Idol, Other], data =>
            Assert.Equal((true, false), (data.chara.Get<NavObstacle>()!.Enabled, data.chara.Get<NavAgent>()!.Enabled)));

        RunDuet(new StateExtendSetActorField(false));

        Assert.All((HomeActorManager.Data[])[Idol, Other], data =>
            Assert.Equal((false, true), (data.chara.Get<NavObstacle>()!.Enabled, data.chara.Get<NavAgent>()!.Enabled)));
    }

    [Fact]
    public void The_duet_graph_taps_the_idol_of_a_role_as_the_player_would()
    {
        // The flag is static and outlives the test, so its old value is put back in the finally
        // block.
        bool wasEnabled = HomeMainRoot.isEnableChangeMode;
        HomeMainRoot.isEnableChangeMode = true;
        try
        {
            // Both idols get the same graph, so only the role given to the tap can make one notice
            // and leave the other at rest.
            GraphRunner side = Run(Other, new BehaviourGraph { Name = "Side" }
                .State("Rest", new GoTo("Notice", nameof(HomeActorLink.Trigger.Tap))).State("Notice"));
            GraphRunner main = Run(Idol, new BehaviourGraph { Name = "Main" }
                .State("Rest", new GoTo("Notice", nameof(HomeActorLink.Trigger.Tap))).State("Notice"));

            RunDuet(new StateExtendSetTriggerTap(Target.Side));

            Assert.Equal(("Rest", "Notice"), (main.StateName, side.StateName));
        }
        finally
        {
            HomeMainRoot.isEnableChangeMode = wasEnabled;
        }
    }

    [Fact]
    public void At_its_end_one_idol_of_the_duet_goes_back_at_once_and_the_other_two_seconds_later_in_the_way_meanwhile()
    {
        Start(Idol, Other);
        GraphRunner[] idols = [.. ((HomeActorManager.Data[])[Idol, Other]).Select(data => Run(data,
            new BehaviourGraph { Name = "Duet" }.State("Duet", new GoTo("Back", nameof(HomeActorLink.Trigger.Begin)))
                .State("Back")))];

        GraphRunner runner = RunDuet(new StateExtendFinish("Yes"));

        // The test does not fix which idol goes first: it finds her by her state and takes the
        // other as the later one.
        HomeActorManager.Data later = idols[0].StateName == "Back" ? Other : Idol;
        Assert.Equal(1, idols.Count(idol => idol.StateName == "Back"));
        Assert.Equal(("Act", true), (runner.StateName, later.chara.Get<NavObstacle>()!.Enabled));
        // The checks fall on either side of the two seconds. After 1.9 s one idol is back and the
        // duet graph is still in Act; 0.2 s later, at 2.1 s, both are back, the graph is in Yes
        // and duetInfo is null.
        Step(MathEx.RoundToInt(1.9f / FrameTime));
        Assert.Equal(("Act", 1), (runner.StateName, idols.Count(idol => idol.StateName == "Back")));
        Step(MathEx.RoundToInt(0.2f / FrameTime));
        Assert.Equal(("Yes", 2), (runner.StateName, idols.Count(idol => idol.StateName == "Back")));
        Assert.Null(duet.duetInfo);
    }

    /// <remarks>
    /// The main idol stands at (6, 0, 1) facing 45 degrees; the camera, where the home stands the player, 5 m north of
    /// her.
    /// </remarks>
    [Theory]
    [InlineData(Turn.Reverse, 270f, 90f)]
    [InlineData(Turn.Default, 270f, 270f)]
    [InlineData(Turn.Player, 270f, 0f)]
    public void A_duet_idol_turns_to_her_spots_facing_its_reverse_or_the_player(Turn type, float placeFacing, float facing)
    {
        Transform? cameraBefore = Work.homeData.cameraTrans;
        Work.homeData.cameraTrans = new Entity("Camera").Transform;
        try
        {
            Work.homeData.cameraTrans.Position = Idol.chara.Transform.Position + new Vector3(0, 0, 5);
            Manager.location!.GetPoint(3)!.Transform.Euler = new Vector3(0, placeFacing, 0);
            // No row expects 45 degrees, so each needs a real turn. With the place at 270, Reverse
            // gives 270 - 180 = 90, Default 270 itself, and Player 0, as the camera lies straight
            // along +z from her.
            Idol.chara.Transform.Euler = new Vector3(0, 45, 0);
            Idol.chara.actorData.actorId = Idol.actorId;
            Start(Idol, Other);

            GraphRunner runner = RunDuet(new StateExtendActionTurn("Yes", Target.Main, type, isAnime: false));
            StepUntil(() => runner.StateName == "Yes", 120);

            Assert.Equal(0f, ActorMotionMove.GetDiffAngleY(facing, Idol.chara.Transform.Euler.Y), 1);
        }
        finally
        {
            Work.homeData.cameraTrans = cameraBefore;
        }
    }
    [Fact]
    public void A_duet_turn_of_a_kind_it_does_not_know_does_nothing_and_stays()
    {
        Idol.chara.actorData.actorId = Idol.actorId;
        Start(Idol, Other);
        Assert.Equal("Act", RunDuet(new StateExtendActionTurn("Yes", Target.Main, (Turn)9, isAnime: false)).StateName);
    }

    [Fact]
    public void The_duet_graph_takes_no_idol_for_no_role_nor_without_its_home()
    {
        // None connects nobody, so both return flags stay false and the loop maximum stays 0
        // although 3 is passed.
        m_link.ConnectActor(Target.None, 3);
        Assert.Equal((false, false, 0), (m_link.IsParam(HomeExtendLink.kParamNameIsReturnMain),
            m_link.IsParam(HomeExtendLink.kParamNameIsReturnSide), m_link.runner.Parameters.GetInt(HomeExtendLink.kParamNameLoopCountMax)));

        var lone = new Entity("LoneDuet");
        HomeExtendLink unconnected = lone.Add<HomeExtendLink>();
        unconnected.runner = lone.Add<GraphRunner>();
        // This graph has its parameters too, so the flag read below exists. It stays false because
        // Connect is not called on this link.
        unconnected.runner.Graph = DuetGraph(new BehaviourGraph { Name = "Wait" }.State("Wait"));
        Step();
        unconnected.ConnectActor(Target.Main, 3);
        Assert.False(unconnected.IsParam(HomeExtendLink.kParamNameIsReturnMain));
    }
    [Fact]
    public void Ending_the_roles_actions_seats_each_by_her_spot_and_leaves_one_without_a_spot_as_she_was()
    {
        // She stands at the plain place 3; her partner has no place.
        (Idol.chara.actorData.actorId, Other.chara.actorData.actorId) = (Idol.actorId, Other.actorId);
        Start(Idol, Other);
        Other.positionId = -1;
        (Idol.isSitting, Other.isSitting) = (true, true);
        // None does not mean nobody here, unlike in ConnectActor: the main idol stops sitting, as
        // place 3 is no chair. The side idol, with place -1, keeps isSitting.
        RunDuet(new StateExtendActionFinish("Yes", Target.None));
        Assert.Equal((false, true), (Idol.isSitting, Other.isSitting));
    }

    [Theory]
    [InlineData(Target.None)]
    [InlineData(Target.Main)]
    [InlineData(Target.Side)]
    [InlineData((Target)7)]
    public void Ending_the_roles_actions_moves_on_once_every_role_asked_for_is_done_and_at_once_for_no_role_it_knows(Target target)
    {
        Start(Idol, Other);
        // RunDuet steps once, so Yes shows that the node was done within that step, even for the
        // value 7. An unknown kind of turn, in contrast, leaves its graph in Act.
        Assert.Equal("Yes", RunDuet(new StateExtendActionFinish("Yes", target)).StateName);
    }
}
