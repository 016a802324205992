/*
 * Checks the graph nodes by which an idol draws an action, gets ready for it and plays it. A test
 * offers some of the rows in s_actions, places her with StandAt, sets her data, and runs a single
 * node in the graph made by Graph. The state in which the graph ends tells which exit the node
 * took, and her data tells what was drawn. The constructor must set the room before anyone can be
 * placed, since the places are looked up in the Manager's location. The action and scenario tables
 * and the camera are shared, so Dispose clears or restores them.
 */
using Solvaren.Engine.Graphs;
using Solvaren.Engine.Navigation;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Conditions = Solvaren.Game.Master.HomeActorActionNormalMaster.Conditions;
using Kind = Solvaren.Game.Home.HomeMovePoint.Kind;
using ModeVR = Solvaren.Game.Master.HomeActorActionNormalMaster.ModeVR;
using TypeArrow = Solvaren.Game.Master.HomeActorActionFreeMaster.TypeArrow;

namespace Solvaren.Game.Tests.Home;

/// <summary>
/// What an idol draws to do by herself, how she gets ready for it and how she plays it, run by her own graph. The
/// room has a front place (0), two ordinary ones (3 and 4, 2 m apart, facing +X), a chair (5) and a way out (6); the
/// other idol stands at 4. Used from the chair are the room's television (target 0) and piano (1), and the cat, which
/// lies beside it (2).
/// </summary>
public sealed class FreeActionTests : IdolGraphFixture
{
    /// <summary>
    /// The ids of the rows in s_actions, by which the tests offer actions and name the expected
    /// one.
    /// </summary>
    private const int Standing = 1;
    private const int Seated = 2;
    private const int Out = 3;
    private const int ViewerOnly = 4;
    private const int Unscripted = 5;
    private const int Television = 6;
    private const int Piano = 7;
    private const int Stroke = 8;
    private const int Window = 9;

    /// <summary>
    /// The ids of the room's targets, apart from the action ids above: action Television (6) is
    /// done at target 0.
    /// </summary>
    private const int TelevisionTarget = 0;
    private const int PianoTarget = 1;
    private const int CatTarget = 2;

    /// <summary>
    /// The rows differ in what may rule them out. Seated and Piano need a chair, ViewerOnly needs
    /// VR, Unscripted names scenario 99 while the tables know 17 alone, and Window wants a Target4,
    /// which the room does not have.
    /// </summary>
    private static readonly HomeActorActionFreeMaster.Data[] s_actions =
    [
        Action(Standing, (int)HomeLocationMaster.TypeEvent.EventIdle0, "**stand", TypeArrow.Camera),
        Action(Seated, (int)HomeLocationMaster.TypeEvent.EventSit0, "**seat", TypeArrow.Location, Conditions.ChairOnly),
        Action(Out, (int)HomeLocationMaster.TypeEvent.Outside, "**out", TypeArrow.None),
        Action(ViewerOnly, (int)HomeLocationMaster.TypeEvent.EventIdle0, "**stand", TypeArrow.None, modeVR: ModeVR.VR),
        Action(Unscripted, (int)HomeLocationMaster.TypeEvent.EventIdle0, "**none", TypeArrow.None, scenario: 99),
        Action(Television, AtTarget(HomeLocationMaster.TypeTarget.Target2), "**stand", TypeArrow.Target),
        Action(Piano, AtTarget(HomeLocationMaster.TypeTarget.Target3), "**seat", TypeArrow.Location, Conditions.ChairOnly),
        Action(Stroke, AtTarget(HomeLocationMaster.TypeTarget.Cat), "**stand", TypeArrow.Target),
        Action(Window, AtTarget(HomeLocationMaster.TypeTarget.Target4), "**stand", TypeArrow.Target),
    ];

    private readonly Transform m_camera;
    /// <summary>
    /// Taken before the constructor's body puts its own camera there, so that Dispose can give it
    /// back.
    /// </summary>
    private readonly Transform? m_cameraBefore = Work.homeData.cameraTrans;

    public FreeActionTests()
    {
        var room = new Entity("Room");
        // The flags say which actions a place takes: 3 and 4 take the standing ones and 5 the
        // seated ones. The front place and the way out carry none, so neither is picked for those.
        foreach ((int id, Kind kind, Vector3 at, uint flag) in new[]
        {
            (0, Kind.Front, new Vector3(0, 0, 1), 0u), (3, Kind.Normal, new Vector3(6, 0, 1), HomeLocationMaster.FLAG_EVENT_IDLE0),
            (4, Kind.Normal, new Vector3(8, 0, 1), HomeLocationMaster.FLAG_EVENT_IDLE0),
            (5, Kind.Chair, new Vector3(6, 0, 4), HomeLocationMaster.FLAG_EVENT_SIT0), (6, Kind.Outside, new Vector3(10, 0, 6), 0u),
        })
        {
            var point = new Entity($"Point{id}").Add<HomeMovePoint>();
            (point.m_id, point.m_kind, point.m_flag) = (id, kind, flag);
            point.Transform.SetParent(room.Transform);
            point.Transform.Position = at;
            point.Transform.Euler = new Vector3(0, 90, 0);
        }

        // All three targets are used from place 5, so an idol who holds one of them also keeps the
        // others' place.
        foreach ((int id, HomeLocationMaster.TypeTarget type, Vector3 at) in new[]
        {
            (TelevisionTarget, HomeLocationMaster.TypeTarget.Target2, new Vector3(6, 1.5f, 6)),
            (PianoTarget, HomeLocationMaster.TypeTarget.Target3, new Vector3(5, 0, 4)),
            (CatTarget, HomeLocationMaster.TypeTarget.Cat, new Vector3(7, 0, 4)),
        })
        {
            var target = new Entity($"Target{id}").Add<HomeMoveTarget>();
            (target.m_id, target.m_type, target.m_followPointId) = (id, type, [5]);
            target.Transform.SetParent(room.Transform);
            target.Transform.Position = at;
        }

        Manager.SetGround(room.Add<HomeBackgroundData>(), 1, new Entity("Duet"));
        // A script is found through two tables, the list and the information with its labels, so
        // both get the same id 17 and the same name.
        ScenarioListMiniMaster.Set(ScenarioListMiniMaster.Create([new() { masterId = 17, fileName = "free" }]));
        ScenarioListMiniInformationMaster.Set(ScenarioListMiniInformationMaster.Create([new()
        {
            m_id = 17,
            m_name = "free",
            m_labelEx = [.. ((string[])["**stand", "**seat", "**out"]).Select(label => new ScenarioScriptSections.Info
            {
                m_name = label,
                m_actors = [1, 2],
            })],
        }]));
        (Idol.nextPositionId, Idol.prevPositionId, Idol.countAction) = (-1, -1, 1);
        (Idol.chara.actorData.actorId, Other.chara.actorData.actorId) = (Idol.actorId, Other.actorId);
        // Other is placed first and holds place 4, which leaves 3 and 5 as the free places inside
        // the room.
        StandAt(Other, 4);
        StandAt(Idol, 3);
        m_camera = new Entity("Camera").Transform;
        Work.homeData.cameraTrans = m_camera;
        // Straight along -Z from place 3 at (6, 0, 1), so an idol there who turns to the camera
        // ends at a yaw of 180, well apart from the place's own 90.
        m_camera.Position = new Vector3(6, 1.5f, -5);
    }

    public override void Dispose()
    {
        Work.homeData.cameraTrans = m_cameraBefore;
        HomeActorActionFreeMaster.Set(null);
        ScenarioListMiniMaster.Set(null);
        ScenarioListMiniInformationMaster.Set(null);
        base.Dispose();
    }

    /// <summary>
    /// Every row gets the same rate, so no action is favoured unless a test changes the weights.
    /// </summary>
    private static HomeActorActionFreeMaster.Data Action(
        int id, int category, string label, TypeArrow arrow, Conditions conditions = Conditions.None,
        ModeVR modeVR = ModeVR.None, int scenario = 17) => new()
        {
            masterId = id,
            category = category,
            miniScenarioId = scenario,
            labelMain = label,
            typeArrow = arrow,
            conditions = conditions,
            modeVR = modeVR,
            rate = 5,
        };

    /// <summary>
    /// An action at a target has no event of its own: its category is CheckEventTarget plus the
    /// number of the target's kind, which is how the draw knows which kind to look for.
    /// </summary>
    private static int AtTarget(HomeLocationMaster.TypeTarget type) =>
        (int)HomeLocationMaster.TypeEvent.CheckEventTarget + (int)type;

    /// <summary>
    /// Replaces the whole table, so what an earlier call offered is gone. Without ids the table is
    /// empty and no free action can be drawn.
    /// </summary>
    private static void Offer(params int[] ids) => HomeActorActionFreeMaster.Set(
        HomeActorActionFreeMaster.Create(s_actions.Where(action => ids.Contains(action.masterId))));

    /// <summary>
    /// Sets her place id and her position together, then updates the location so that it knows the
    /// place she left as free and the new one as taken. The place must exist in the room.
    /// </summary>
    private void StandAt(HomeActorManager.Data data, int place)
    {
        data.positionId = place;
        data.chara.Transform.Position = Manager.location!.GetPoint(place)!.position;
        Manager.location.Update();
    }

    /// <summary>
    /// The graph starts in Act, the first state, which holds the node under test. The others have
    /// no node and lead nowhere, so the graph rests in the exit that was taken and its name can be
    /// read at leisure.
    /// </summary>
    private static BehaviourGraph Graph(GraphNode node) => new BehaviourGraph { Name = "Free" }
        .Bool(BaseStateActor.kParamIsLock).State("Act", node).State("Idle").State("Here").State("There")
        .State("Next").State("Failed").State("Duet");

    /// <summary>
    /// Here means that she acts where she is, with no place to walk to (-1). There comes with a
    /// place, such as the chair 5 for a seated action drawn at place 3. Idle comes with no action
    /// at all.
    /// </summary>
    public static TheoryData<string, int[], int, int, int, string, int, int> Draws => new()
    {
        // What she may do, where she stands, her last and her broken-off action, and where the draw sends her to do
        // what, walking to which place.
        { "her first draw, on a chair, keeps her seated there", [Standing, Seated], 5, -1, -1, "Here", Seated, -1 },
        { "her first draw, standing, keeps her standing there", [Standing, Seated], 3, -1, -1, "Here", Standing, -1 },
        { "a seated action walks her to the chair", [Seated], 3, Standing, -1, "There", Seated, 5 },
        { "an action broken off is taken up where she stands", [Standing, Seated], 3, Seated, Standing, "Here", Standing, -1 },
        { "a chair's action broken off is not taken up standing", [Seated], 3, -1, Seated, "There", Seated, 5 },
        { "her last action is not drawn again at once", [Standing], 3, Standing, -1, "Idle", -1, -1 },
        { "an action for the viewer is not drawn without it", [ViewerOnly], 3, -1, -1, "Idle", -1, -1 },
        { "she goes out by a way out", [Out], 3, -1, -1, "There", Out, 6 },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void The_draw_sends_her_to_act_where_she_stands_to_walk_first_or_to_rest(
        string what, int[] offered, int place, int last, int stopped, string state, int action, int walkTo)
    {
        Offer(offered);
        StandAt(Idol, place);
        (Idol.nextActionId, Idol.stopActionId) = (last, stopped);
        // The wording of the case is part of the setup: a text with "first" in it makes this her
        // first draw, with a count of 0. Take care when rewording a row.
        Idol.countAction = what.Contains("first") ? 0 : 1;

        GraphRunner runner = Run(Idol, Graph(new StateActorSetLotteryAction("Idle", "Here", "There")));

        Assert.Equal((state, action, walkTo), (runner.StateName, Idol.nextActionId, Idol.nextPositionId));
        // She counts as outside from the draw on, before she has walked to the way out.
        Assert.Equal(action == Out, Idol.isOutside);
        // The broken-off action is forgotten after one draw, whether or not it was taken up.
        Assert.Equal(-1, Idol.stopActionId);
        // A place she is about to walk to must be blocked already, or another idol could choose it
        // meanwhile. Without a walk there is nothing to check.
        Assert.True(walkTo < 0 || Manager.location!.IsBlock(walkTo));
    }

    /// <summary>
    /// The fourth column is read by the test to arrange the room, so its texts must match those
    /// compared there; one that matches nothing leaves the plain setup.
    /// </summary>
    public static TheoryData<string, int[], int, string, int, int, int> TargetDraws => new()
    {
        // What she may do, where she stands, what is in the way, and where the draw sends her to do what, walking to
        // which place, with which target.
        { "she walks to the chair from which she watches television", [Television], 3, "", Television, 5, TelevisionTarget },
        { "she walks to the piano's chair to play it", [Piano], 3, "", Piano, 5, PianoTarget },
        { "her first draw, on a chair, plays the piano from there", [Standing, Piano], 5, "first", Piano, -1, PianoTarget },
        { "her first draw, on a chair, takes no standing action at a target", [Television], 5, "first", -1, -1, -1 },
        { "she strokes the cat where it lies", [Stroke], 3, "", Stroke, 5, CatTarget },
        { "not while it rides the cleaner", [Stroke], 3, "no cat", -1, -1, -1 },
        { "nor a target that another idol is about to use", [Television], 3, "other at television", -1, -1, -1 },
        { "nor one whose place another idol's target holds", [Television], 3, "other at piano", -1, -1, -1 },
        { "nor one that the room lacks", [Window], 3, "", -1, -1, -1 },
        { "nor a seat kept free beside the cat", [Seated], 3, "cat keeps the chair", -1, -1, -1 },
    };

    [Theory]
    [MemberData(nameof(TargetDraws))]
    public void An_action_at_a_target_sends_her_to_one_of_its_places_that_is_free(
        string what, int[] offered, int place, string setting, int action, int walkTo, int target)
    {
        Offer(offered);
        StandAt(Idol, place);
        Idol.countAction = setting == "first" ? 0 : 1;
        HomeActorLocation location = Manager.location!;
        // The id of the cat's target while the cat is in its place, and -1 when it is away, which
        // takes the target out of the draw.
        location.existCatTargetId = setting == "no cat" ? -1 : CatTarget;
        // Holding the piano shuts her out of the television as well, though it is another target,
        // because both are used from chair 5.
        Other.nextActionTargetId = setting switch
        {
            "other at television" => TelevisionTarget,
            "other at piano" => PianoTarget,
            _ => -1,
        };
        // Only the places in this list are closed to sitting on the cat's account. The empty list
        // in the other cases keeps chair 5 open.
        location.GetLocationTargetInfo(CatTarget)!.m_noSitPointId = setting == "cat keeps the chair" ? [5] : [];

        GraphRunner runner = Run(Idol, Graph(new StateActorSetLotteryAction("Idle", "Here", "There")));

        // The expected state follows from the other columns: no action means Idle, an action
        // without a walk means Here, and one with a walk means There. The piano played from the
        // chair she already sits on has walkTo -1, hence Here.
        string state = action < 0 ? "Idle" : walkTo < 0 ? "Here" : "There";
        Assert.True(runner.StateName == state, $"{what}: {runner.StateName}");
        Assert.Equal((action, walkTo, target), (Idol.nextActionId, Idol.nextPositionId, Idol.nextActionTargetId));
    }

    [Fact]
    public void A_target_in_use_keeps_its_places_chairs_and_the_targets_it_shuts_out_from_all_but_its_user()
    {
        HomeActorLocation location = Manager.location!;
        // Gives the television a chair to keep free, 4, and another target to shut out, the piano,
        // so that both rules can be seen on one target in use.
        HomeMoveTarget television = location.GetLocationTargetInfo(TelevisionTarget)!;
        (television.m_noSitPointId, television.m_ngTargetId) = ([4], [PianoTarget]);
        Idol.nextActionTargetId = TelevisionTarget;

        // What is held is worked out in Update from the idols' current targets, so a target set or
        // given up shows in the answers after the next Update.
        location.Update();

        // Place 5 is where the television is used from: its user may go there and the other idol
        // may not.
        Assert.Equal((true, false), (location.IsMovePos(5, Idol.actorId), location.IsMovePos(5, Other.actorId)));
        Assert.Equal((false, true), (location.IsPositionSitNG(4, Idol.actorId), location.IsPositionSitNG(4, Other.actorId)));
        // The third answer is for actor id 0, which is neither idol, and it is shut out as well:
        // the exception is for the user alone.
        Assert.Equal((false, true, true),
            (location.IsTargetNG(PianoTarget, Idol.actorId), location.IsTargetNG(PianoTarget, Other.actorId),
                location.IsTargetNG(PianoTarget, 0)));
        Assert.DoesNotContain(TelevisionTarget, location.GetListValidTarget(Other));

        Idol.nextActionTargetId = -1;
        location.Update();
        Assert.True(location.IsMovePos(5, Other.actorId));
    }

    /// <summary>
    /// She stands at chair 5 each time, the place that serves both targets, so the kind of the
    /// target alone decides between Next and Failed.
    /// </summary>
    [Theory]
    [InlineData("the target of its kind", Television, TelevisionTarget, "Next")]
    [InlineData("a target of another kind", Television, PianoTarget, "Failed")]
    [InlineData("no target", Television, -1, "Failed")]
    public void An_action_at_a_target_plays_only_at_a_target_of_its_kind(string what, int action, int target, string state)
    {
        Offer(Television);
        StandAt(Idol, 5);
        (Idol.nextActionId, Idol.nextActionTargetId) = (action, target);

        GraphRunner runner = Run(Idol, Graph(new StateActorActionFree("Next", "Failed", "Duet")));
        StepUntil(() => runner.StateName != "Act", 10);

        Assert.True(runner.StateName == state, what);
        // Drops what was logged on the way, since these cases check the exit and not the messages.
        Logged.Clear();
    }

    [Fact]
    public void An_action_kept_through_a_notice_is_played_again_where_she_stands_without_a_draw()
    {
        // Only the seated action is on offer while the kept one is Standing. A draw would have
        // sent her to the chair, so Here with Standing proves that none took place. The count
        // still goes from 4 to 5, and the keep mark is used up.
        Offer(Seated);
        (Idol.isKeepAction, Idol.nextActionId, Idol.countAction) = (true, Standing, 4);

        GraphRunner runner = Run(Idol, Graph(new StateActorSetLotteryAction("Idle", "Here", "There")));

        Assert.Equal(("Here", Standing, 5, false), (runner.StateName, Idol.nextActionId, Idol.countAction, Idol.isKeepAction));
    }

    [Fact]
    public void Out_of_the_room_with_nothing_to_do_there_she_walks_back_in_to_no_action()
    {
        Offer(Out);
        StandAt(Idol, 6);
        (Idol.isOutside, Idol.nextActionId) = (true, Out);
        // Marks the way out as hers, so that its being empty at the end shows that the draw
        // released it.
        Manager.location!.SetOutsideActor(6, Idol.actorId);

        GraphRunner runner = Run(Idol, Graph(new StateActorSetLotteryAction("Idle", "Here", "There")));

        Assert.Equal(("There", -1, false), (runner.StateName, Idol.nextActionId, Idol.isOutside));
        // Place 4 is held by Other and the front place is not used for this, which leaves 3 and 5.
        // Either may be drawn, so the test accepts both.
        Assert.Contains(Idol.nextPositionId, (int[])[3, 5]);
        Assert.True(Manager.location.IsEmptyOutside(6));
    }

    [Fact]
    public void A_drawn_action_weighs_less_in_her_next_draws_and_each_draw_ends_her_rest_from_duets()
    {
        Offer(Standing, Seated);
        // The index counts back through her recent draws. This handler makes the latest weigh
        // nothing, where Seated's rate of 5 becomes 0 and drops out of the list, and leaves older
        // ones at their full rate.
        Manager.getLotteryRateHandler = (rate, index) => index == 0 ? 0 : rate;
        Manager.SetChoiceFreeActionId(Idol, Seated, true);
        Idol.isDuetRest = true;

        Assert.Equal([Standing], Manager.GetFreeList(Idol.chara.actorData)!.Select(action => action.masterId));
        Run(Idol, Graph(new StateActorSetLotteryAction("Idle", "Here", "There")));
        Assert.False(Idol.isDuetRest);
    }

    /// <summary>
    /// The table of free actions is empty here, so when the duet is refused nothing else can be
    /// drawn and she ends in Idle.
    /// </summary>
    [Theory]
    [InlineData("her partner is free", false, false, "Here")]
    [InlineData("her partner is out", true, false, "Idle")]
    [InlineData("her partner is the navigator", false, true, "Idle")]
    public void A_duet_that_her_partner_reserved_comes_first_unless_the_partner_is_out_or_the_navigator(
        string what, bool isPartnerOut, bool isPartnerNavi, string state)
    {
        // The duet needs a connected graph of its own to be taken up, so a link with a single
        // waiting state stands by.
        var duetGraph = new Entity("DuetCtrl");
        HomeExtendLink link = duetGraph.Add<HomeExtendLink>();
        link.runner = duetGraph.Add<GraphRunner>();
        link.runner.Graph = new BehaviourGraph { Name = "Duet" }.State("Wait");
        link.Connect(Manager);
        // The two spots are the places where the idols already stand, so Idol need not walk and
        // taking up the duet leads to Here.
        var info = new HomeActorDuet.Info
        {
            id = HomeActorDuet.kBaseDuetId + 1,
            actorMain = Idol.actorId,
            actorSide = Other.actorId,
            posMain = 3,
            posSide = 4,
            data = new HomeActorActionDuetMaster.Data { miniScenarioId = 8, endLoopCount = 1 },
        };
        // Only Other is made ready. Idol has to find the reservation through her partner in her
        // own draw.
        Manager.actorDuet.SetDuetReady(Other, info);
        (Other.isOutside, Work.homeData.naviActorId) = (isPartnerOut, isPartnerNavi ? Other.actorId : 99);
        Idol.isDuetRest = false; // she has been in the room a while: her first rest from duets is over
        Offer();

        GraphRunner runner = Run(Idol, Graph(new StateActorSetLotteryAction("Idle", "Here", "There")));

        Assert.True(runner.StateName == state, what);
        Assert.Equal(state == "Here" ? info.id : -1, Idol.nextActionId);
        Assert.Equal(state == "Here", Idol.isDuet);
    }

    /// <summary>
    /// In the first row the seated action would fit the chair, yet the duet goes first, even though
    /// no duet was set up to start. In the last row scenario 99 is not in the tables, and the node
    /// still leaves by Next.
    /// </summary>
    [Theory]
    [InlineData("a duet", true, Seated, 5, "Duet")]
    [InlineData("no action", false, -1, 3, "Failed")]
    [InlineData("a seated action at an ordinary place", false, Seated, 3, "Failed")]
    [InlineData("a standing action at its place", false, Unscripted, 3, "Next")]
    public void A_free_action_plays_where_it_fits_and_a_duet_idol_takes_up_her_role_whether_or_not_it_starts(
        string what, bool isDuet, int action, int place, string state)
    {
        Offer(Standing, Seated, Unscripted);
        StandAt(Idol, place);
        (Idol.isDuet, Idol.nextActionId) = (isDuet, action);

        GraphRunner runner = Run(Idol, Graph(new StateActorActionFree("Next", "Failed", "Duet")));
        StepUntil(() => runner.StateName != "Act", 10);

        Assert.True(runner.StateName == state, what);
        Logged.Clear();
    }

    [Fact]
    public void For_a_chair_action_she_stands_still_turns_to_the_chairs_facing_sits_down_and_waits_before_she_moves_on()
    {
        Offer(Seated);
        StandAt(Idol, 5);
        Idol.nextActionId = Seated;

        GraphRunner runner = Run(Idol, Graph(new StateActorActionStandby("Next")));

        // The lock must hold while she gets ready and be lifted when the node is left, as the last
        // line checks.
        Assert.True(runner.Parameters.GetBool(BaseStateActor.kParamIsLock));
        // The small seated footprint is taken at the outset, before she has sat down.
        AssertField(new Vector3(0.4f, 1f, 0.4f));
        StepUntil(() => Idol.isSitting, 120);
        // The chair faces a yaw of 90 and the camera lies elsewhere, so this shows that the
        // action's Location arrow decides where she turns.
        Assert.Equal(90f, Idol.chara.Transform.Euler.Y, 1);
        // Once seated she waits: after 120 more steps she is still in Act, and the 90 steps
        // allowed next put the end of the wait between 120 and 210 steps.
        Step(60 * 2);
        Assert.Equal("Act", runner.StateName);
        StepUntil(() => runner.StateName == "Next", 90);
        Assert.False(runner.Parameters.GetBool(BaseStateActor.kParamIsLock));
    }

    [Fact]
    public void For_a_standing_action_she_gets_up_and_turns_to_the_camera_and_the_others_walk_round_her_length()
    {
        Offer(Standing);
        Idol.nextActionId = Standing;
        // Left seated on purpose, so that she has to get up before a standing action.
        Idol.isSitting = true;

        GraphRunner runner = Run(Idol, Graph(new StateActorActionStandby("Next")));
        StepUntil(() => runner.StateName == "Next", 120);

        Assert.False(Idol.isSitting);
        // Longer than it is wide, unlike the square footprints of an idol who sits or rests.
        AssertField(new Vector3(1.5f, 1f, 0.5f));
        Assert.Equal(180f, Idol.chara.Transform.Euler.Y, 1);
    }

    /// <summary>
    /// With no action to take a direction from, a kept spot gives its own yaw, 90 for place 3.
    /// Without one (-1) she stays at the 0 set below.
    /// </summary>
    [Theory]
    [InlineData(3, 90f)]
    [InlineData(-1, 0f)]
    public void With_nothing_to_prepare_she_turns_only_to_face_a_duet_spot_that_she_keeps(int keep, float facing)
    {
        Idol.chara.Transform.Euler = Vector3.Zero;
        (Idol.nextActionId, Idol.keepPositionId) = (-1, keep);

        GraphRunner runner = Run(Idol, Graph(new StateActorActionStandby("Next")));
        StepUntil(() => runner.StateName == "Next", 120);

        Assert.Equal(facing, Idol.chara.Transform.Euler.Y, 1);
    }

    /// <summary>
    /// The footprint at rest is square, and smaller for an idol who sits (0.4) than for one who
    /// stands (0.6).
    /// </summary>
    [Theory]
    [InlineData(true, 0.4f)]
    [InlineData(false, 0.6f)]
    public void At_rest_the_others_walk_round_her_until_she_gets_ready_to_walk(bool isSitting, float width)
    {
        Idol.isSitting = isSitting;

        Run(Idol, Graph(new StateActorActionIdle(isMotion: true, isKeepSitting: true)));
        AssertField(new Vector3(width, 1f, width));

        // The footprint has to go before she can walk: the obstacle and her agent are switched
        // over together, the reverse of what AssertField expects.
        Run(Idol, Graph(new StateActorMoveStandby("Next")));
        Assert.False(Idol.chara.Get<NavObstacle>()!.Enabled);
        Assert.True(Idol.chara.Get<NavAgent>()!.Enabled);
    }

    /// <summary>
    /// Both nodes that get her ready stop her own talk as they begin, and pass on at once without her; then each does
    /// its own: ready to walk, she frees her footprint; ready to act where she stands, she takes one of her length.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Getting_ready_stops_her_talk_then_frees_her_footprint_to_walk_or_takes_one_to_act(bool toAct)
    {
        // Makes a new node at each call, so that the graph with an idol and the one without do not
        // share one.
        GraphNode Ready() => toAct ? new StateActorActionStandby("Next") : new StateActorMoveStandby("Next");
        // Starts with some text, so that the empty string at the end can come only from her talk
        // being stopped.
        string said = "Psst";
        Idol.chara.scenarioCtrl.outputText = text => said = text;

        GraphRunner runner = Run(Idol, Graph(Ready()));
        StepUntil(() => runner.StateName == "Next", 120);

        Assert.Equal("", said);
        // The pattern is also false when she has no obstacle at all, which counts as a freed
        // footprint just as a disabled one does.
        Assert.Equal(toAct, Idol.chara.Get<NavObstacle>() is { Enabled: true });
        if (toAct)
        {
            AssertField(new Vector3(1.5f, 1f, 0.5f));
        }

        // A runner on an entity without an idol: the node has nobody to prepare and must leave by
        // Next within one step, where the run with an idol may take up to 120.
        GraphRunner nobody = new Entity("Nobody").Add<GraphRunner>();
        nobody.Graph = Graph(Ready());
        Step();
        Assert.Equal("Next", nobody.StateName);
    }

    /// <summary>Her footprint is cut out of the floor, and her own walking is off meanwhile.</summary>
    private void AssertField(Vector3 size)
    {
        NavObstacle obstacle = Idol.chara.Get<NavObstacle>()!;
        // Compared as one tuple, so a failure shows all three values at once.
        Assert.Equal((true, size, false), (obstacle.Enabled, obstacle.Size, Idol.chara.Get<NavAgent>()!.Enabled));
    }
}
