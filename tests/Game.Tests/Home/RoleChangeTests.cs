using Solvaren.Engine.Graphs;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Tests.Home;

/// <summary>
/// An idol changes between the navigator and one of the room's idols where she is, her model, graph and record staying
/// hers; and what a change of navigator does in the room.
/// </summary>
public sealed class RoleChangeTests : IdolGraphFixture
{
    private static readonly Vector3 s_faced = new(0, 90, 0);

    private readonly Room m_room = new();

    public RoleChangeTests()
    {
        BehaviourGraph roles = new BehaviourGraph { Name = "Roles" }.Bool(HomeActorLink.kParamNameIsNavi)
            .State("Startup").State("Rest");
        foreach (HomeActorManager.Data data in Manager.list)
        {
            RunnerOf(data).Graph = roles;
        }

        Step();
        RunnerOf(Idol).SendTrigger("none");
        (Idol.stopActionId, Idol.nextActionId, Idol.countAction, Idol.isKeepAction) = (5, 6, 3, true);
        Idol.isDuetRest = false;
    }

    public override void Dispose()
    {
        Work.masterData.Dispose();
        MasterCollector.ClearLookups();
        base.Dispose();
    }

    // A start-up step makes the navigator's greeting due when its time has come, and lets her say any talk again; a
    // room idol's never is.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_start_up_step_makes_a_greeting_due_for_the_navigator_alone(bool isNavi)
    {
        GraphRunner runner = RunnerOf(Idol);
        runner.Graph = new BehaviourGraph { Name = "Up" }.Bool(HomeActorLink.kParamNameIsStartUp).State("Rest");
        runner.Parameters.SetBool(HomeActorLink.kParamNameIsStartUp, true);
        (Idol.isNavi, Idol.prevTalkId) = (isNavi, 9);

        Idol.chara.Get<HomeActorLink>()!.SetStartup(isFirst: true);

        Assert.Equal(isNavi && Work.homeData.isStartUpTalk, runner.Parameters.GetBool(HomeActorLink.kParamNameIsStartUp));
        Assert.Equal(isNavi ? -1 : 9, Idol.prevTalkId);
    }

    [Theory]
    [InlineData(false, 6f)] // she shows herself where she stands
    [InlineData(true, 0f)] // changing outfit, she is put on the navigator's spot at once; her record keeps her place
    public void An_idol_of_the_room_becomes_the_navigator_where_she_is_and_leaves_what_she_was_doing(
        bool isTeleport, float x)
    {
        HomeChara chara = Idol.chara;

        Assert.True(Manager.ChangeActor(chara, isHide: false, isNavi: true, isMove: false, isTeleport));

        Assert.Same(Idol, Manager.naviData);
        Assert.DoesNotContain(Idol, Manager.list);
        Assert.Same(chara, Idol.chara);
        Assert.True(Idol.isNavi && Idol.isDuetRest && chara.Entity.ActiveSelf);
        Assert.Equal((-1, -1, 0, false), (Idol.stopActionId, Idol.nextActionId, Idol.countAction, Idol.isKeepAction));
        Assert.Equal(3, Idol.positionId);
        Assert.Equal(new Vector3(x, 0, 1), chara.Transform.Position);
        if (isTeleport)
        {
            Assert.Equal(s_faced, chara.Transform.Euler);
        }

        GraphRunner runner = RunnerOf(Idol);
        Assert.True(runner.Parameters.GetBool(HomeActorLink.kParamNameIsNavi));
        Assert.Equal("Startup", runner.StateName);
    }

    [Fact]
    public void The_navigator_becomes_one_of_the_room_on_a_free_place_drawn_for_her_and_stands_there_at_once()
    {
        HomeChara chara = Idol.chara;
        Manager.ChangeActor(chara, isHide: false, isNavi: true, isMove: false, isTeleport: true);
        // As the navigator she spoke in her balloon.
        chara.scenarioCtrl.outputText = _ => { };

        Assert.True(Manager.ChangeActor(chara, isHide: false, isNavi: false, isMove: true, isTeleport: false));

        // Back in the room, what she says to herself shows in no balloon.
        Assert.Null(chara.scenarioCtrl.outputText);

        Assert.Null(Manager.naviData);
        Assert.Contains(Idol, Manager.list);
        Assert.False(Idol.isNavi);
        Assert.Contains(Idol.positionId, new[] { 3, 4 });
        Assert.Equal(Manager.location!.GetPoint(Idol.positionId)!.position, chara.Transform.Position);
        Assert.Equal((-1, -1, -1), (Idol.nextPositionId, Idol.prevPositionId, Idol.keepPositionId));
        Assert.False(RunnerOf(Idol).Parameters.GetBool(HomeActorLink.kParamNameIsNavi));
        Assert.NotNull(chara.Get<HomeActorLink>()!.agent);
    }

    [Fact]
    public void A_change_fails_for_an_idol_not_in_the_home_and_for_a_move_with_no_place_free_keeping_the_new_role()
    {
        Assert.False(Manager.ChangeActor(new Entity("Stranger").Add<HomeChara>(), false, true, false, false));

        // Both places of the room are held by the other idol: she stands at one and is on her way to the other.
        Manager.ChangeActor(Idol.chara, isHide: false, isNavi: true, isMove: false, isTeleport: false);
        (Idol.positionId, Idol.nextPositionId, Idol.prevPositionId) = (0, -1, -1);
        (Other.positionId, Other.nextPositionId) = (4, 3);
        Assert.False(Manager.ChangeActor(Idol.chara, isHide: false, isNavi: false, isMove: true, isTeleport: false));
        Assert.False(Idol.isNavi);
        Assert.Contains(Idol, Manager.list);
    }

    [Fact]
    public void A_hidden_change_puts_her_out_of_sight()
    {
        Assert.True(Manager.ChangeActor(Other.chara, isHide: true, isNavi: false, isMove: false, isTeleport: false));
        Assert.False(Other.chara.Entity.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 0, false, true)] // the navigator on her own spot
    [InlineData(true, 1, false, false)] // beside it
    [InlineData(false, 0, false, false)] // an idol of the room on the navigator's spot
    [InlineData(false, 1, false, true)]
    [InlineData(false, 2, false, true)]
    [InlineData(false, 1, true, false)] // walking
    [InlineData(false, 3, false, false)]
    public void The_front_is_the_navigators_spot_for_her_and_the_two_beside_it_for_the_others(
        bool isNavi, int positionId, bool isMoving, bool isFront)
    {
        (Other.isNavi, Other.positionId, Other.isMoving) = (isNavi, positionId, isMoving);
        Assert.Equal(isFront, Other.isFront);
    }

    [Fact]
    public void A_navigator_chosen_from_the_room_takes_her_model_there_and_her_tap_area_goes()
    {
        var change = new HomeNaviChange(Manager, m_room);

        Assert.Same(Idol.chara, change.TakeFromRoom(Idol.actorId));
        Assert.Same(Idol, Manager.naviData);
        Assert.Equal([Idol.chara], m_room.tapAreasRemoved);
        Assert.Null(change.TakeFromRoom(7));
    }

    [Theory]
    [InlineData(true, false, true)] // hers: she stays, on a free place
    [InlineData(false, false, false)] // not hers: left to the navigator, who lets her go
    [InlineData(true, true, true)] // hers, but no place is free: she leaves it
    public void The_navigator_before_stays_in_the_room_when_it_is_hers_and_it_has_a_free_place(
        bool isHers, bool isFull, bool isTaken)
    {
        var change = new HomeNaviChange(Manager, m_room);
        HomeChara chara = change.TakeFromRoom(Idol.actorId)!;
        m_room.isDeployedHere = isHers;
        (Idol.positionId, Idol.nextPositionId, Idol.prevPositionId) = (0, -1, -1);
        if (isFull)
        {
            (Other.positionId, Other.nextPositionId) = (4, 3);
        }

        Assert.Equal(isTaken, change.HandOver(chara));

        bool isStaying = isHers && !isFull;
        Assert.Equal(isStaying, Manager.list.Contains(Idol));
        Assert.Equal(isStaying ? [chara] : [], m_room.joined);
        Assert.Equal(!isTaken, Manager.naviData == Idol);
    }

    [Fact]
    public void A_change_of_navigator_lets_go_of_every_idols_pending_remark_on_her_outfit_the_navigators_too()
    {
        ServeDresses();
        Assert.True(Manager.ChangeActor(Idol.chara, isHide: false, isNavi: true, isMove: false, isTeleport: false));
        HomeActorManager.Data[] idols = [.. Manager.list, Manager.naviData!];
        foreach (HomeActorManager.Data data in idols)
        {
            Manager.SetDressReaction(data, false);
            data.chara.actorData.homeCoordinate.costumeId = 101;
            Manager.SetDressReaction(data, true);
        }

        Assert.All(idols, data => Assert.Equal(10001, Manager.GetDressReaction(data)));

        new HomeNaviChange(Manager, m_room).LetGo();

        Assert.All(idols, data => Assert.Equal(-1, Manager.GetDressReaction(data)));
    }

    private static void ServeDresses()
    {
        Work.masterData.Initialize();
        Work.masterData.ImportMasterRevision([Answer("""{"table_name":"ms_dress","revision":1}""")]);
        Work.masterData.ImportMasterData(Answer("""{"ms_dress":[{"dress_id":101,"wear_action_id":1}]}"""));
        Work.masterData.Clear();

        static CommandResult Answer(string json) => new((Dictionary<string, object?>)Json.Parse(json)!);
    }

    /// <summary>The room as a change of navigator sees it, noting what it is asked to do.</summary>
    private sealed class Room : HomeNaviChange.IRoom
    {
        public bool isDeployedHere = true;
        public List<HomeChara> joined = [];
        public List<HomeChara> tapAreasRemoved = [];

        public HomeWatchModeControler? modes => null;

        public bool IsDeployedHere(int actorId) => isDeployedHere;

        public void JoinRoom(HomeChara chara) => joined.Add(chara);

        public bool LeaveFixedDress(HomeChara chara) => false;

        public void RemoveTapSupport(HomeChara chara) => tapAreasRemoved.Add(chara);
    }
}
