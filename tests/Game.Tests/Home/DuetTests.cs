/*
 * Checks how HomeActorDuet chooses duets, places their two spots, and takes a pair from reserved
 * to ended. The constructor builds a room with one meeting point and sets the offsets of the two
 * idols from it; a test then puts its own rows in the action table with Offer. From there the
 * order of calls is SetChoicePartner, which fills the list, SetDuetReady for each idol,
 * SetDuetStart once she stands on her spot, and SetDuetEnd. The tables are static, so Dispose
 * empties them for the next test.
 */
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Target = Solvaren.Game.Home.HomeActorDuet.Target;

namespace Solvaren.Game.Tests.Home;

public sealed class DuetTests : EngineFixture
{
    private readonly HomeActorDuet m_duet = new();
    private readonly Entity m_room;
    private readonly HomeMovePoint m_meet;
    private readonly HomeActorLocation m_location = new();

    public DuetTests()
    {
        m_room = new Entity("Room");
        Work.homeData.homeBackGroundId = 1;
        var point = new Entity("Meet").Add<HomeMovePoint>();
        (point.m_id, point.m_kind) = (12, HomeMovePoint.Kind.Target);
        // Point and target both hang under the room before SetGround is called with it, and the
        // target leads to the point through its follow id 12.
        point.Transform.SetParent(m_room.Transform);
        point.Transform.Position = new Vector3(4, 0, 3);
        m_meet = point;
        var meeting = new Entity("Meeting").Add<HomeMoveTarget>();
        (meeting.m_id, meeting.m_type, meeting.m_followPointId) = (0, HomeLocationMaster.TypeTarget.Target1, [12]);
        meeting.Transform.SetParent(m_room.Transform);
        // The offsets are in the meeting point's own frame. With the point unturned at (4, 0, 3),
        // the first idol stands at (3.5, 0, 3.2) and the second at (4.5, 0, 3).
        ActorMotionDuetMaster.Set(ActorMotionDuetMaster.Create([new ActorMotionDuetMaster.Data
        {
            masterId = 1,
            actor1 = new() { x = -0.5f, z = 0.2f, angleY = 90 },
            actor2 = new() { x = 0.5f, angleY = 270 },
        }]));
        m_location.SetGround(m_room.Add<HomeBackgroundData>(), 1);
        m_duet.Init(new Entity("Duet"), m_location);
    }

    public override void Dispose()
    {
        HomeActorActionDuetMaster.Set(null);
        ActorMotionDuetMaster.Set(null);
        base.Dispose();
    }

    /// <summary>
    /// By default a row fits the setup: its ground is the room's 1 and its duet is the motion row
    /// 1. An idol list of [-1] admits any idol, equal hours mean all day, and the rate of 9 divides
    /// evenly among three main idols.
    /// </summary>
    private static HomeActorActionDuetMaster.Data Row(
        int id, int[] mains, int[] sides, int rate = 9, bool firstTimeOnly = false, int start = 0, int end = 0) => new()
        {
            masterId = id,
            category = 102,
            duetMasterId = 1,
            groundId = 1,
            hourStart = start,
            hourEnd = end,
            target1 = mains,
            target2 = sides,
            miniScenarioId = 8,
            endLoopCount = 1,
            firstTimeOnly = firstTimeOnly,
            rate = rate,
        };

    private static void Offer(params HomeActorActionDuetMaster.Data[] rows) =>
        HomeActorActionDuetMaster.Set(HomeActorActionDuetMaster.Create(rows));

    private static HomeActorManager.Data Idol(int actorId, int positionId = -1) =>
        new() { actorId = actorId, positionId = positionId };

    /// <summary>
    /// With a start later than the end the span wraps: 22 to 2 holds 23 and 1 but not 12. The start
    /// hour itself is inside, as 8 is for 8 to 18, and equal hours leave no hour out.
    /// </summary>
    [Theory]
    [InlineData(22, 2, 23, true)]
    [InlineData(22, 2, 1, true)]
    [InlineData(22, 2, 12, false)]
    [InlineData(8, 18, 8, true)]
    [InlineData(8, 18, 19, false)]
    [InlineData(5, 5, 13, true)]
    public void A_duets_hours_may_run_across_midnight_or_all_day(int start, int end, int hour, bool isOpen) =>
        Assert.Equal(isOpen, HomeActorDuet.IsInHours(Row(1, [-1], [-1], start: start, end: end), hour));

    [Fact]
    public void Each_possible_main_idol_gets_a_partner_two_spots_beside_the_meeting_point_and_a_share_of_the_rate()
    {
        // Any idol may lead but only 5 may partner her, so the candidates 3, 5 and 7 give the
        // pairs 3 with 5 and 7 with 5. The rate is still divided by all three candidates: 9 / 3 =
        // 3.
        Offer(Row(1, [-1], [5]));
        Assert.True(m_duet.SetChoicePartner([3, 5, 7]));

        // Five cannot be her own partner, so of three main idols two make a duet, each with a third of the rate.
        Assert.Equal([3, 7], m_duet.list.Select(info => info.actorMain));
        Assert.All(m_duet.list, info => Assert.Equal((5, 3), (info.actorSide, info.rate)));
        Assert.Equal(HomeActorDuet.kBaseDuetId + 2, m_duet.list[0].id);
        Assert.Equal((10000, 10001), (m_duet.list[0].posMain, m_duet.list[0].posSide));

        // The second duet's spots are those of the first, which stand in the same places.
        Assert.Equal((10000, 10001), (m_duet.list[1].posMain, m_duet.list[1].posSide));
        Assert.True(m_duet.IsChooseableDuet());
        Assert.True(HomeActorDuet.IsDuetActionId(m_duet.list[1].id));
    }

    /// <summary>
    /// In the second row the point is turned by 90 degrees, which carries an offset (x, z) to (z,
    /// -x). The main idol's (-0.5, 0.2) becomes (0.2, 0.5), hence (4.2, 0, 3.5), and her yaw is 90
    /// + 90 = 180. The side idol's 270 + 90 comes round to 0.
    /// </summary>
    public static TheoryData<float, Vector3, float, Vector3, float> Spots => new()
    {
        // The meeting point's turn; where the main idol stands and which way she faces, and the side idol.
        { 0f, new Vector3(3.5f, 0, 3.2f), 90f, new Vector3(4.5f, 0, 3), 270f },
        { 90f, new Vector3(4.2f, 0, 3.5f), 180f, new Vector3(4, 0, 2.5f), 0f },
    };

    [Theory]
    [MemberData(nameof(Spots))]
    public void The_two_spots_stand_off_the_meeting_point_in_its_own_frame_and_keep_its_flags(
        float turn, Vector3 main, float mainYaw, Vector3 side, float sideYaw)
    {
        // The turn and the flag are set before SetChoicePartner, because the spots take both from
        // the meeting point when the choice is made.
        m_meet.Transform.Euler = new Vector3(0, turn, 0);
        m_meet.m_flag = HomeLocationMaster.FLAG_LOCK;
        Offer(Row(1, [-1], [5]));
        Assert.True(m_duet.SetChoicePartner([3, 5]));

        HomeActorDuet.Info info = Assert.Single(m_duet.list);
        foreach ((int key, Vector3 position, float yaw) in new[] { (info.posMain, main, mainYaw), (info.posSide, side, sideYaw) })
        {
            HomeMovePoint spot = m_location.GetPoint(key)!;
            // The turned offsets are rounded floats, so the place is compared by distance and not
            // for equality.
            Assert.True(Vector3.Distance(position, spot.position) < 1e-4f, $"{key} at {spot.position}");
            Assert.Equal(yaw, spot.angles.Y, 3);
            Assert.True(spot.IsLock());
        }
    }

    [Fact]
    public void No_duet_is_offered_to_one_idol_or_by_a_row_that_allows_no_choice()
    {
        // The first row admits anyone, but a lone idol has no partner. The second names both idols
        // outright, which leaves nothing to choose even though both are there.
        Offer(Row(1, [-1], [-1]));
        Assert.False(m_duet.SetChoicePartner([3]));
        Offer(Row(1, [3], [5]));
        Assert.False(m_duet.SetChoicePartner([3, 5]));
        Assert.Empty(m_duet.list);
    }

    [Fact]
    public void A_duet_for_the_first_time_only_is_chosen_at_once_and_is_the_only_one()
    {
        // Row 1 would suit the same two idols, yet the row for the first time only pushes it out.
        // Its duet is set as duetInfo without a draw, which is why its rate is 0 and nothing
        // remains to be chosen.
        Offer(Row(1, [-1], [-1]), Row(2, [3], [-1], firstTimeOnly: true));
        Assert.True(m_duet.SetChoicePartner([3, 5]));
        HomeActorDuet.Info only = Assert.Single(m_duet.list);
        Assert.Same(only, m_duet.duetInfo);
        Assert.Equal((3, 5, 0), (only.actorMain, only.actorSide, only.rate));
        Assert.False(m_duet.IsChooseableDuet());
    }

    [Fact]
    public void An_idol_starts_only_on_her_spot_and_the_duet_is_active_once_the_graph_holds_both()
    {
        Offer(Row(1, [3], [-1]));
        m_duet.SetChoicePartner([3, 5]);
        HomeActorDuet.Info info = m_duet.list[0];
        (HomeActorManager.Data main, HomeActorManager.Data side) = (Idol(3), Idol(5));
        Assert.True(m_duet.SetDuetReady(main, info));
        Assert.True(m_duet.SetDuetReady(side, info));
        Assert.Equal((info.posMain, info.posSide), (main.keepPositionId, side.keepPositionId));
        // SetDuetReady has only reserved her spot: her positionId is still -1, so the start is
        // refused and dataMain stays empty.
        Assert.False(m_duet.SetDuetStart(main));
        Assert.Null(m_duet.dataMain);

        main.positionId = main.keepPositionId;
        // False here does not mean refused. She is now recorded as the main idol, but her partner
        // has not started, so the duet is not active yet.
        Assert.False(m_duet.SetDuetStart(main));
        Assert.Same(main, m_duet.dataMain);
        Assert.False(m_duet.IsActiveDuet());
        Assert.Equal(Target.None, m_duet.GetTarget(Idol(7)));
    }

    [Fact]
    public void The_end_of_a_duet_frees_an_idol_who_had_not_reached_her_spot()
    {
        Offer(Row(1, [3], [-1]));
        m_duet.SetChoicePartner([3, 5]);
        HomeActorDuet.Info info = m_duet.list[0];
        (HomeActorManager.Data main, HomeActorManager.Data side) = (Idol(3), Idol(5));
        m_duet.SetDuetReady(main, info);
        m_duet.SetDuetReady(side, info);
        main.positionId = main.keepPositionId;
        m_duet.SetDuetStart(main);

        // The main idol has started and the side idol is merely reserved, so the loop below covers
        // both stages. Each must lose her kept spot and be put on rest from duets.
        m_duet.SetDuetEnd();
        foreach (HomeActorManager.Data idol in (HomeActorManager.Data[])[main, side])
        {
            Assert.Equal((false, true, -1), (idol.isDuet, idol.isDuetRest, idol.keepPositionId));
        }

        Assert.Null(m_duet.duetInfo);
        Assert.False(m_duet.IsDuetReady(side));
        Assert.Null(m_duet.scenarioDuet!.outputActorMain);
    }
    [Fact]
    public void The_duets_home_triggers_go_to_the_room_given_while_it_is_chosen()
    {
        Offer(Row(1, [3], [-1]));
        m_duet.SetChoicePartner([3, 5]);
        HomeActorDuet.Info info = m_duet.list[0];
        HomeBackgroundData room = m_room.Get<HomeBackgroundData>()!;

        m_duet.SetDuetReady(Idol(3), info, room);
        // Two delegates are equal when they have the same target and method, so this proves that
        // the triggers go to this very room.
        Assert.Equal(room.SendTrigger, m_duet.scenarioDuet!.outputSendTrigger);
        // A call without a room clears the output set by the call before.
        m_duet.SetDuetReady(Idol(5), info);
        Assert.Null(m_duet.scenarioDuet.outputSendTrigger);
        // The room is given again so that the null after SetDuetEnd can come only from the end
        // itself.
        m_duet.SetDuetReady(Idol(5), info, room);
        m_duet.SetDuetEnd();
        Assert.Null(m_duet.scenarioDuet.outputSendTrigger);
    }
}
