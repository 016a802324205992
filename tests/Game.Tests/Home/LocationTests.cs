/*
 * Tests how idols are given places in a room: which places are kept from whom, where a walk may
 * lead, random and starting places, the cat's cushion, crossing paths and the obstacles idols walk
 * round. The constructor lays out a fixed room and hands it to a HomeActorManager, whose location
 * object answers the questions. Tests write straight to the idols' data, such as positionId, and
 * several then call Location.Update so that the held places are worked out anew. Work.homeData and
 * the ground master outlive a test, so Dispose resets what was changed there.
 */
using Solvaren.Engine.Graphs;
using Solvaren.Engine.Navigation;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Tests.Home;

/// <summary>
/// A room laid out along a line: three front spots; 3 and 4 one spot 0.2 m apart; 5 and 6 two spots 0.25 m apart; 7,
/// with 8 1.9 m and 9 2.0 m from it; a chair 11 and a place 12 kept for the navigator; a way out 10; two cat cushions.
/// Idols 3 and 5 live in it.
/// </summary>
public sealed class LocationTests : EngineFixture
{
    private const int Outside = 10;
    private const int Chair = 11;
    private const int NaviOnly = 12;

    private readonly HomeActorManager m_manager = new();
    private readonly HomeActorManager.Data m_three;
    private readonly HomeActorManager.Data m_five;
    private readonly HomeBackgroundData m_room;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the value from before the
    /// test, ready for Dispose.
    /// </summary>
    private readonly bool m_wasAnywhereCat = Work.homeData.isAnywhereCat;

    public LocationTests()
    {
        m_room = Room("Room", 2);
        m_manager.SetGround(m_room, 1, new Entity("Duet"));
        BehaviourGraph rest = new BehaviourGraph { Name = "Rest" }.State("Rest");
        m_manager.AddActor(new Entity("Three").Add<HomeChara>(), rest);
        m_manager.AddActor(new Entity("Five").Add<HomeChara>(), rest);
        (m_three, m_five) = (m_manager.list[0], m_manager.list[1]);
        (m_three.actorId, m_five.actorId) = (3, 5);
        // Both idols are taken off every place, to x = 50 with position -1, so that a place counts
        // as held only when a test says so. The Update after the loop makes the location take this
        // in.
        foreach (HomeActorManager.Data data in m_manager.list)
        {
            data.positionId = -1;
            data.chara.Transform.Position = new Vector3(50, 0, 0);
        }

        Location.Update();
    }

    private HomeActorLocation Location => m_manager.location!;

    public override void Dispose()
    {
        Work.homeData.isAnywhereCat = m_wasAnywhereCat;
        HomeGroundMaster.Set(null);
        base.Dispose();
    }

    /// <summary>
    /// Builds a room whose places are children of one entity, and adds HomeBackgroundData last,
    /// when they are there to be found. A second room can be made with the same ids, which the
    /// cat's test uses.
    /// </summary>
    private static HomeBackgroundData Room(string name, int cushions)
    {
        var room = new Entity(name);
        (int Id, HomeMovePoint.Kind Kind, float X, uint Flag)[] places =
        [
            (0, HomeMovePoint.Kind.Front, 0f, 0), (1, HomeMovePoint.Kind.Front, -1f, 0), (2, HomeMovePoint.Kind.Front, 1f, 0),
            (3, HomeMovePoint.Kind.Normal, 0f, 0), (4, HomeMovePoint.Kind.Normal, 0.2f, 0),
            (5, HomeMovePoint.Kind.Normal, 5f, 0), (6, HomeMovePoint.Kind.Normal, 5.25f, 0),
            (7, HomeMovePoint.Kind.Normal, 10f, 0), (8, HomeMovePoint.Kind.Normal, 11.9f, 0),
            (9, HomeMovePoint.Kind.Normal, 12f, 0), (Outside, HomeMovePoint.Kind.Outside, 20f, 0),
            (Chair, HomeMovePoint.Kind.Chair, 15f, 0), (NaviOnly, HomeMovePoint.Kind.Normal, 30f, HomeLocationMaster.FLAG_ONLY_NAVI),
        ];
        foreach ((int id, HomeMovePoint.Kind kind, float x, uint flag) in places)
        {
            var point = new Entity($"Point{id}").Add<HomeMovePoint>();
            (point.m_id, point.m_kind, point.m_flag) = (id, kind, flag);
            point.Transform.SetParent(room.Transform);
            // Front spots stand at z = 10 and the rest at z = 0; otherwise 0 and 3, both at x = 0,
            // would be the same point.
            point.Transform.Position = new Vector3(x, 0, kind == HomeMovePoint.Kind.Front ? 10 : 0);
        }

        for (int id = 0; id < cushions; id++)
        {
            var cushion = new Entity($"Cushion{id}").Add<HomeMoveTarget>();
            (cushion.m_id, cushion.m_type, cushion.m_noSitPointId) = (id, HomeLocationMaster.TypeTarget.Cat, [Chair]);
            cushion.Transform.SetParent(room.Transform);
        }

        return room.Add<HomeBackgroundData>();
    }

    /// <summary>
    /// The height is ignored, as y = 5 still finds 7, but a millimetre off in x or z finds nothing.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 0f, 7)]
    [InlineData(10f, 5f, 0f, 7)]
    [InlineData(10.001f, 0f, 0f, -1)]
    [InlineData(10f, 0f, 0.001f, -1)]
    [InlineData(0f, 0f, 10f, 0)]
    public void A_place_is_found_only_where_it_stands_exactly_whatever_the_height(float x, float y, float z, int id) =>
        Assert.Equal(id, Location.FindLocationId(x, y, z));

    /// <summary>Every choice of a place or a walk looks places up by id many times over, so looking allocates nothing.</summary>
    [Fact]
    public void The_rooms_places_and_things_are_found_by_id_without_allocating()
    {
        // Looked up once before measuring, so that one-time work on first use is not counted as
        // allocation.
        _ = (m_room.GetPoint(0), m_room.GetTarget(0));
        long before = GC.GetAllocatedBytesForCurrentThread();
        (HomeMovePoint? chair, HomeMovePoint? none, HomeMoveTarget? cushion) =
            (m_room.GetPoint(Chair), m_room.GetPoint(99), m_room.GetTarget(1));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((Chair, true, 1, 0L), (chair!.id, none == null, cushion!.id, allocated));
    }

    public static TheoryData<string, int, int, int, bool> Blocks => new()
    {
        // Which place idol 3 holds, and whether another place is kept from an idol.
        { "her own place is hers", 3, 3, 3, false },
        { "another's place is kept from her", 3, 3, 5, true },
        { "a test for nobody sees any holder", 3, 3, 0, true },
        { "a place 0.2 m away is the same spot", 3, 4, 5, true },
        { "and it is hers too", 3, 4, 3, false },
        { "a place 0.25 m away is a spot of its own", 5, 6, 5, false },
        { "a way out, in sight by the door, is held too", Outside, Outside, 5, true },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void A_place_an_idol_holds_and_its_same_spots_are_kept_from_the_others_only(
        string what, int held, int asked, int actorId, bool isKept)
    {
        m_three.positionId = held;
        Location.Update();

        Assert.True(isKept == Location.IsPositionNG(asked, actorId, false), what);
    }

    [Fact]
    public void A_spot_one_with_where_another_stands_is_not_free_to_walk_straight_to()
    {
        // Idol 5 takes place 3. Place 4 is 0.2 m from it and so is refused to idol 3, while 6, at
        // x = 5.25, is clear of both.
        m_five.positionId = 3;

        Assert.False(m_manager.IsMovePosDirect(4, m_three, false));
        Assert.True(m_manager.IsMovePosDirect(6, m_three, false));
    }

    [Fact]
    public void A_walk_goal_lies_two_metres_from_her_place_or_is_her_place_and_her_place_may_rule_goals_out()
    {
        // From x = 10, place 8 is 1.9 m away and drops out, while 9, at exactly 2.0 m, stays.
        // Places 5 and 11 are both 5 m away, so the room's order puts 5 first; 3 and 10 tie at 10
        // m in the same way.
        m_three.positionId = 7;
        m_three.chara.Transform.Position = new Vector3(10, 0, 0);
        Location.Update();

        // Nearest her first; between equals, in the room's order.
        Assert.Equal([7, 9, 6, 5, Chair, 4, 3, Outside], Location.GetListValidPosition(m_three, isSortDistance: true));
        Location.GetPoint(7)!.m_ngMovePointId = [9, 5];
        Assert.Equal([7, 6, Chair, 4, 3, Outside], Location.GetListValidPosition(m_three, isSortDistance: true));
    }

    [Fact]
    public void Sitting_kept_from_all_counts_only_where_nobody_holds_the_place()
    {
        // With the cat on cushion 0, the chair is refused only when the last argument is true.
        // Once idol 3 holds the chair that ban no longer applies to her, and idol 5 is refused.
        Location.existCatTargetId = 0;
        Location.Update();
        Assert.True(Location.IsPositionNG(Chair, 3, true));
        Assert.False(Location.IsPositionNG(Chair, 3, false));

        m_three.positionId = Chair;
        Location.Update();
        Assert.False(Location.IsPositionNG(Chair, 3, true));
        Assert.True(Location.IsPositionNG(Chair, 5, true));
    }

    [Fact]
    public void The_navigator_keeps_off_ways_out_and_always_has_her_own_spot_last()
    {
        // The navigator is a separate Data that borrows idol 3's chara and is not added to the
        // manager's list. Idol 3 herself holds no place here, so only idol 5's hold on 9 takes a
        // goal away.
        var navi = new HomeActorManager.Data { actorId = 9, chara = m_three.chara, isNavi = true, positionId = 7 };
        m_three.chara.Transform.Position = new Vector3(10, 0, 0);
        m_five.positionId = 9;
        Location.SetNgPositionId(0);
        Location.Update();
        IReadOnlyList<int> goals = Location.GetListValidPosition(navi, isSortDistance: true);

        // Place 0 comes last by rule and not by distance: it is about 14.1 m away, nearer than 12
        // at 20 m. It is there even though SetNgPositionId has just marked it as kept.
        Assert.Equal([7, 6, 5, Chair, 4, 3, NaviOnly, 0], goals);
        Assert.DoesNotContain(NaviOnly, Location.GetListValidPosition(m_five, isSortDistance: true));
    }

    [Fact]
    public void One_out_of_the_room_walks_to_no_other_way_out_and_goes_out_again_only_when_nothing_inside_is_free()
    {
        (m_three.positionId, m_three.isOutside) = (Outside, true);
        Location.Update();
        Assert.DoesNotContain(Outside, Location.GetListValidPosition(m_three, isSortDistance: false));

        // Every place, and the way out, is kept until the room changes.
        foreach (int id in new[] { 3, 5, 6, 7, 8, 9, Chair, Outside })
        {
            Location.SetNgPositionId(id);
        }

        // With nothing free inside, the draw gives -1 unless escape is allowed. An escape returns
        // the way out although it too is kept, and sets isOutside, as idol 5 shows.
        Assert.Equal(-1, Location.GetLotteryMovePos(m_three, isEscapeOutside: false));
        Assert.Equal(-1, Location.GetLotteryPos(m_three, isOutside: false));
        Assert.Equal(Outside, Location.GetLotteryMovePos(m_three, isEscapeOutside: true));
        Assert.True(m_three.isOutside);
        Assert.Equal(Outside, Location.GetLotteryMovePos(m_five, isEscapeOutside: true));
        Assert.True(m_five.isOutside);

        // Setting the ground again, even to the same room, lets go of the kept places, so a draw
        // inside succeeds.
        Location.SetGround(m_room, 1);
        Assert.NotEqual(-1, Location.GetLotteryPos(m_three, isOutside: false));
    }

    [Fact]
    public void A_random_place_is_one_nobody_holds_inside_or_out_as_asked()
    {
        (m_three.positionId, m_five.nextPositionId) = (3, 5);
        var drawn = new HashSet<int>();
        for (int draw = 0; draw < 200; draw++)
        {
            drawn.Add(Location.GetLotteryPos(m_three, isOutside: false));
        }

        Assert.Equal([6, 7, 8, 9, Chair], drawn.Order());
        Assert.Equal(Outside, Location.GetLotteryPos(m_three, isOutside: true));
    }

    [Fact]
    public void Idols_who_join_one_after_another_start_on_different_spots_away_from_the_duets()
    {
        for (int round = 0; round < 50; round++)
        {
            Location.Update();
            // The test writes nothing between the two calls, so the first must itself leave its
            // choice where the second can see it. Place 4 is refused to the second idol because it
            // shares a spot with 3, the place passed in.
            int first = Location.GetLocationStartPos(m_three, -1, -1);
            int second = Location.GetLocationStartPos(m_five, 3, -1);

            Assert.NotEqual(first, second);
            Assert.False(Location.IsNgPositionRoot(first, second), $"{first} and {second} are one spot");
            Assert.DoesNotContain(second, new[] { 0, 1, 2, 4, Outside });
        }
    }

    [Fact]
    public void The_cat_stays_on_its_cushion_in_its_room_is_absent_elsewhere_and_moves_every_time_when_it_lives_anywhere()
    {
        HomeBackgroundData other = Room("Other", 2);
        Location.SetCat(1);
        Location.SetGround(m_room, 1);
        int cushion = Location.existCatTargetId;
        Assert.InRange(cushion, 0, 1);

        Location.SetGround(other, 2);
        Assert.Equal(-1, Location.existCatTargetId);
        // A new draw between two cushions on each visit would match ten times running only about
        // once in 1024, so this shows that the cushion is remembered.
        for (int visit = 0; visit < 10; visit++)
        {
            Location.SetGround(m_room, 1);
            Assert.Equal(cushion, Location.existCatTargetId);
        }

        Work.homeData.isAnywhereCat = true;
        var drawn = new HashSet<int>();
        for (int visit = 0; visit < 40; visit++)
        {
            // Even visits enter the first room as 1 and odd visits the other as 2. The cat must be
            // on a cushion in both, since a single -1 would spoil the set.
            Location.SetGround(visit % 2 == 0 ? m_room : other, visit % 2 + 1);
            drawn.Add(Location.existCatTargetId);
        }

        Assert.Equal([0, 1], drawn.Order());
    }

    [Fact]
    public void The_home_draws_the_cats_room_once_among_its_rooms_and_without_a_room_has_no_cat()
    {
        // No ground master has been set yet, so there are no rooms to draw from and the cat is
        // absent.
        m_manager.SetGround(m_room, 1, new Entity("Duet"));
        Assert.Equal(-1, Location.existCatTargetId);

        // A fresh home, whose only room comes in two times of day.
        var home = new HomeActorManager();
        // Both rows have location 1, so the draw can only come to the room entered next. A new
        // manager is needed because the cat's room is drawn once per home.
        HomeGroundMaster.Set(HomeGroundMaster.Create([
            new HomeGroundMaster.Data { masterId = 1, location = 1, type = 1, time_zone = 1 },
            new HomeGroundMaster.Data { masterId = 2, location = 1, type = 1, time_zone = 2 },
        ]));
        home.SetGround(m_room, 1, new Entity("Duet"));
        Assert.InRange(home.location!.existCatTargetId, 0, 1);
    }

    /// <summary>
    /// In the first case the paths meet at x = 1, z = 1 and the heights play no part. In the last,
    /// the lines would meet at x = 1.5, z = 1.5, beyond the end of both paths. Touching or
    /// overlapping does not count as crossing.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3, bool> Crossings => new()
    {
        { "an X on the floor, at any height", new(0, 0, 0), new(2, 0, 2), new(0, 5, 2), new(2, -3, 0), true },
        { "side by side", new(0, 0, 0), new(2, 0, 0), new(0, 0, 1), new(2, 0, 1), false },
        { "one ends on the other", new(0, 0, 0), new(2, 0, 0), new(1, 0, 0), new(1, 0, 2), false },
        { "along one line", new(0, 0, 0), new(2, 0, 0), new(1, 0, 0), new(3, 0, 0), false },
        { "their lines cross past their ends", new(0, 0, 0), new(1, 0, 1), new(3, 0, 0), new(2, 0, 1), false },
    };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void Two_paths_cross_only_where_each_has_the_other_s_ends_on_either_side(
        string because, Vector3 a1, Vector3 a2, Vector3 b1, Vector3 b2, bool isCross)
    {
        Assert.True(isCross == HomeActorLocation.IsCross(a1, a2, b1, b2), because);
        // Asked again with the paths swapped, as the answer must not depend on their order.
        Assert.True(isCross == HomeActorLocation.IsCross(b1, b2, a1, a2), because);
    }

    [Fact]
    public void A_place_is_looked_up_among_the_duet_spots_first_then_among_the_rooms_places()
    {
        // A negative key cannot clash with the room's ids, which run from 0 to 12.
        int key = -5;
        Location.SetLocationInfo(ref key, new Vector3(20, 0, 0), Vector3.Zero, Location.GetPoint(3)!);
        Assert.Equal(new Vector3(20, 0, 0), Location.GetLocationInfo(-5)!.position);
        Assert.Same(Location.GetPoint(3), Location.GetLocationInfo(3));
        Assert.Null(Location.GetLocationInfo(-1));
        Assert.Null(Location.GetLocationInfo(99));
    }

    [Fact]
    public void Each_actor_has_one_kept_floor_made_when_first_needed_and_put_away_by_a_room_change()
    {
        var root = new Entity("Idol").Transform;
        // Asking with isActive false makes nothing; only a request for an active floor creates
        // one.
        Assert.Null(Location.GetNavMeshObstacle(3, root, isActive: false));
        NavObstacle field = Location.GetNavMeshObstacle(3, root, isActive: true)!;
        Assert.Equal(("actor3_field", root), (field.Entity.Name, field.Transform.Parent));
        Assert.Equal((new Vector3(0.7f, 1f, 0.7f), true, 0.1f), (field.Size, field.CarveOnlyStationary, field.CarvingTimeToStationary));
        Assert.Same(field, Location.GetNavMeshObstacle(3, root, isActive: true));

        Location.SetGround(m_room, 1, new Vector3(3, 2, 4));
        // A room change switches the obstacle off but keeps it, so the same object comes back, and
        // asking with isActive false leaves it off.
        Assert.False(field.Entity.ActiveSelf);
        Assert.Same(field, Location.GetNavMeshObstacle(3, root, isActive: false));
        Assert.False(field.Entity.ActiveSelf);
        Location.GetNavMeshObstacle(3, root, isActive: true);
        Assert.True(field.Entity.ActiveSelf);

        // The player stands where the room was entered, and the idols walk round her place on the floor.
        Assert.Equal(("player position", new Vector3(3, 2, 4)), (Location.playerTrans!.Entity.Name, Location.playerTrans.Position));
        // Key 0 is the player's obstacle, present without a request to make it. It takes x and z
        // from the entry point, but its height is 0 and not 2.
        NavObstacle player = Location.GetNavMeshObstacle(0, null, isActive: false)!;
        Assert.Equal((new Vector3(3, 0, 4), true, true), (player.Transform.Position, player.Enabled, player.Entity.ActiveSelf));

        Location.RemoveActorField(m_three);
        Assert.Null(Location.GetNavMeshObstacle(3, root, isActive: false));
        // The location forgets the obstacle at once; the object itself is checked after an engine
        // step.
        Step();
        Assert.Null(field.OrNull());
    }
}
