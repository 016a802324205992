/*
 * Runs one condition node at a time on an idol's graph and reads the state the runner ends in: Ask
 * means the node held the graph, Yes that it moved on. Node makes the nodes of the first theory
 * from the names in Cases, and other tests hand theirs to Ask, which builds the two-state graph.
 * The facts come from Idol, Other, Work and Manager of the fixture, so a test sets them before it
 * calls Run.
 */
using Solvaren.Engine.Graphs;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Check = Solvaren.Game.Home.StateActorIsPosition.CheckPosition;
using DeckType = Solvaren.Game.Home.StateActorIsDeckMemberPlus.DeckType;
using Kind = Solvaren.Game.Home.StateActorIsPosition.TypePosition;
using Mode = Solvaren.Game.Home.StateActorIsMode.Mode;
using Scene = Solvaren.Game.Home.StateActorIsPrevScene.Scene;
using Type = Solvaren.Game.Home.StateActorIsLocation.Type;

namespace Solvaren.Game.Tests.Home;

/// <summary>The nodes that branch an idol's graph on a fact about her or the home.</summary>
public sealed class ConditionNodeTests : IdolGraphFixture
{
    public static TheoryData<string, bool> Cases => new()
    {
        // The idol stands at place 3, 2 m short of her way to the front place 0; the other is at the front.
        { "front", false },
        { "front anyone", true },
        { "location normal", true },
        { "location exit", false },
        { "distance over 5", true },
        { "distance over 7", false },
        { "talking anyone", true },
        { "mode normal", true },
        { "mode menu", false },
        { "ground", false },
        { "appeal", false },
        { "battle win", false },
        { "moving", false },
        { "position empty", true },
        { "skip awake talk", true },
    };

    /// <summary>
    /// Maps a row's name to its node. A name without an arm of its own, as "appeal", falls to the
    /// last one, so a new row in Cases needs an arm here or it asks about the appeal skill. The
    /// distance limits, 5.9 and 6.1, lie just either side of the distance measured: the first is
    /// passed and the second is not.
    /// </summary>
    private static GraphNode Node(string fact, bool boolValue) => fact switch
    {
        "front" => new StateActorIsFrontPosition("Yes", boolValue),
        "front anyone" => new StateActorIsFrontPositionAnyone("Yes", boolValue),
        "location normal" => new StateActorIsLocation("Yes", Type.Normal, boolValue),
        "location exit" => new StateActorIsLocation("Yes", Type.Exit, boolValue),
        "distance over 5" => new StateActorIsMoveDistanceOver("Yes", 5.9f, boolValue),
        "distance over 7" => new StateActorIsMoveDistanceOver("Yes", 6.1f, boolValue),
        "talking anyone" => new StateActorIsTalkingAnyone("Yes", boolValue),
        "mode normal" => new StateActorIsMode("Yes", Mode.Normal, boolValue),
        "mode menu" => new StateActorIsMode("Yes", Mode.Menu, boolValue),
        "ground" => new StateActorIsGround("Yes", 77, boolValue),
        "battle win" => new StateActorIsBattleWin("Yes", boolValue),
        "moving" => new StateActorIsMoving("Yes", boolValue),
        "position empty" => new StateActorIsPositionEmpty("Yes", boolValue),
        "skip awake talk" => new StateActorIsSkipAwakeTalk("Yes", boolValue),
        _ => new StateActorIsAppealSkill("Yes", boolValue),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_condition_moves_on_when_its_answer_is_the_one_expected_and_stays_otherwise(string fact, bool answer)
    {
        Other.positionId = 0;
        (Idol.isTalk, Other.isTalk) = (true, true);
        // Both expected values are tried, so a node that ignored boolValue would fail. For
        // "front", whose answer is false, expecting false ends in Yes and expecting true stays in
        // Ask.
        foreach (bool expected in new[] { false, true })
        {
            GraphRunner runner = Run(Idol, new BehaviourGraph { Name = "Ask" }
                .State("Ask", Node(fact, expected))
                .State("Yes"));

            Assert.Equal(expected == answer ? "Yes" : "Ask", runner.StateName);
        }
    }

    [Fact]
    public void An_idol_at_a_front_place_is_there_only_on_the_spot_and_the_talk_of_her_own_is_not_anyones()
    {
        // The navigator's own spot is a front place for her.
        (Idol.positionId, Idol.isTalk, Idol.isNavi) = (0, true, true);
        // Only her place number has changed so far and her body is still elsewhere, so the node
        // holds. Once she is moved below, the same question lets the graph go on.
        Assert.Equal("Ask", Run(Idol, Ask(new StateActorIsFrontPosition("Yes", true))).StateName);
        Idol.chara.Transform.Position = new Vector3(0.05f, 0, 1);
        Assert.Equal("Yes", Run(Idol, Ask(new StateActorIsFrontPosition("Yes", true))).StateName);
        Assert.Equal("Ask", Run(Idol, Ask(new StateActorIsTalkingAnyone("Yes", true))).StateName);
        Assert.Equal("Ask", Run(Idol, Ask(new StateActorIsVRMode("Yes"))).StateName);
    }

    /// <summary>
    /// The node takes a Scene while homeData keeps a scene name, and the rows check how the two are
    /// matched. In the last row they correspond and the graph still stays in Ask.
    /// </summary>
    [Theory]
    [InlineData(Scene.RhythmGame, SceneNames.RhythmMain, "Yes")]
    [InlineData(Scene.Battle, SceneNames.RhythmMain, "Ask")]
    [InlineData(Scene.Album, SceneNames.Album, "Yes")]
    [InlineData(Scene.DressingRoom, SceneNames.DressingRoom, "Ask")]
    public void The_screen_that_the_player_came_back_from_is_told_apart_except_the_dressing_room(
        Scene scene, string previous, string state)
    {
        Work.homeData.prevSceneName = previous;

        Assert.Equal(state, Run(Idol, Ask(new StateActorIsPrevScene("Yes", scene, boolValue: true))).StateName);
    }

    [Theory]
    [InlineData(DeckType.Main, "Ask")]
    [InlineData(DeckType.Raid, "Ask")]
    [InlineData(DeckType.Battle, "Yes")]
    public void An_idol_of_the_battle_unit_alone_is_told_apart_from_the_main_unit(DeckType type, string state)
    {
        // She gets the id 77, and the same id goes into deck 1 below. With 0 as the selected deck
        // and 1 as the battle deck, only the Battle row finds her.
        Idol.chara.actorData.actorId = 77;
        DeckSet battle = Work.userDeck.GetDeck(1)!;
        // The deck belongs to Work and is changed in place, so the old member is kept here and
        // written back in the finally block, even when the assertion fails.
        int before = battle[1]!.actorId;
        (battle[1]!.actorId, Work.userDeck.selectDeckId, Work.userDeck.battleSelectDeckId) = (77, 0, 1);
        try
        {
            Assert.Equal(state, Run(Idol, Ask(new StateActorIsDeckMemberPlus("Yes", type, boolValue: true))).StateName);
        }
        finally
        {
            (battle[1]!.actorId, Work.userDeck.battleSelectDeckId) = (before, 0);
        }
    }

    [Fact]
    public void A_node_of_a_graph_on_a_part_of_the_idol_reaches_her_through_the_link_above_it()
    {
        var part = new Entity("Part", Idol.chara.Transform);
        GraphRunner runner = part.Add<GraphRunner>();
        runner.Graph = Ask(new StateActorIsMoving("Yes", false));
        // The runner is set up by hand, not through Run, so it needs a step to enter its state and
        // ask the node.
        Step();
        Assert.Equal("Yes", runner.StateName);
    }

    [Fact]
    public void The_navigators_talk_is_anyones_and_a_turn_to_whoever_talks_faces_her()
    {
        // The other, to her west, is the navigator, whom the home keeps apart from the room's idols.
        Manager.SetRole(Other, isNavi: true);
        Other.isTalk = true;
        Assert.Equal("Yes", Run(Idol, Ask(new StateActorIsTalkingAnyone("Yes", true))).StateName);

        // She starts facing east, straight away from the other at 270 degrees, so a turn that did
        // nothing would be 180 degrees off.
        Idol.chara.Transform.Euler = new Vector3(0, 90, 0);
        Run(Idol, Ask(new StateActorActionTurn("Yes", StateActorActionTurn.Type.Side, isSkip: true)));
        Assert.Equal(0f, Solvaren.Game.Idol.ActorMotionMove.GetDiffAngleY(270f, Idol.chara.Transform.Euler.Y), 1);
    }

    [Theory]
    [InlineData(Check.Now, -1, -1, Kind.Chair, "Ask")]
    [InlineData(Check.Before, 4, -1, Kind.Chair, "Yes")]
    [InlineData(Check.Before, -1, -1, Kind.Outside, "Yes")]
    [InlineData(Check.After, -1, 4, Kind.Chair, "Yes")]
    [InlineData(Check.After, -1, 0, Kind.Chair, "Ask")]
    [InlineData(Check.Now, -1, -1, Kind.Lock, "Ask")]
    public void A_place_of_the_idols_is_told_by_its_kind_the_one_she_stands_at_standing_in_for_one_not_set(
        Check which, int next, int previous, Kind kind, string state)
    {
        // She stands at a way out (3), next to a chair (4).
        Manager.location!.GetPoint(3)!.m_kind = HomeMovePoint.Kind.Outside;
        Manager.location.GetPoint(4)!.m_kind = HomeMovePoint.Kind.Chair;
        (Idol.nextPositionId, Idol.prevPositionId) = (next, previous);
        // The Now rows put her on the chair at 4 and ask for Outside or Lock, so both expect Ask.
        // The other rows leave her at 3: Before reads the next place, After the previous one, and
        // -1 falls back on place 3, which is why the third row finds Outside.
        if (which == Check.Now)
        {
            Idol.positionId = 4;
            kind = kind == Kind.Chair ? Kind.Outside : kind;
        }

        Assert.Equal(state, Run(Idol, Ask(new StateActorIsPosition("Yes", which, kind))).StateName);
    }

    /// <summary>
    /// Each row overwrites both kind and flag, so the first passes on the kind alone, the next two
    /// on a single flag, and the last, with neither, is held.
    /// </summary>
    [Theory]
    [InlineData(HomeMovePoint.Kind.Outside, 0u, "Yes")]
    [InlineData(HomeMovePoint.Kind.Normal, HomeLocationMaster.FLAG_OUTSIDE_EX, "Yes")]
    [InlineData(HomeMovePoint.Kind.Normal, HomeLocationMaster.FLAG_OUTSIDE, "Yes")]
    [InlineData(HomeMovePoint.Kind.Normal, 0u, "Ask")]
    public void A_place_is_a_way_out_by_its_kind_or_by_either_of_its_way_out_flags(
        HomeMovePoint.Kind kind, uint flag, string state)
    {
        // She stands at place 3.
        HomeMovePoint point = Manager.location!.GetPoint(3)!;
        (point.m_kind, point.m_flag) = (kind, flag);
        Assert.Equal(state, Run(Idol, Ask(new StateActorIsLocation("Yes", Type.Exit, true))).StateName);
    }

    [Fact]
    public void A_place_is_free_to_walk_to_unless_another_holds_it_or_it_lies_within_two_metres()
    {
        Other.chara.Transform.Position = new Vector3(30, 0, 1);
        (Idol.prevPositionId, Other.positionId) = (-1, 4);
        // Update runs after each change of holder, before the list is read. The last move of place
        // 4 has no Update after it and the list still drops the place, so distances are taken at
        // the call.
        Manager.location!.Update();
        Assert.Equal([3], Manager.location.GetListValidPosition(Idol, isSortDistance: true));

        Other.positionId = -1;
        Manager.location.Update();
        Assert.Equal([3, 4], Manager.location.GetListValidPosition(Idol, isSortDistance: true));
        Manager.location.GetPoint(4)!.Transform.Position = new Vector3(7.5f, 0, 1);
        Assert.Equal([3], Manager.location.GetListValidPosition(Idol, isSortDistance: false));
    }

    private static BehaviourGraph Ask(GraphNode node) =>
        new BehaviourGraph { Name = "Ask" }.State("Ask", node).State("Yes");
}
