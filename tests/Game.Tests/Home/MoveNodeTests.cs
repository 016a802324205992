/*
 * Runs the move nodes on an idol and measures how she gets from place to place: by a fade, on
 * foot, or by her mover's agent on a navigation mesh. Each test sets her next place and
 * surroundings first, then runs a two-state graph whose Go state holds the node and whose Next
 * state shows that it has finished. The node starts inside Run, so whatever it should see must be
 * set up before that call. Tests then step frames, 60 to the second, and read her position, place
 * ids, lock and transparency.
 */
using Solvaren.Engine.Graphs;
using Solvaren.Engine.Navigation;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Tests.Home;

/// <summary>
/// The nodes that take an idol from place to place, run by her own graph. She stands at place 3, 6 m from the
/// front place 0 and 2 m from place 4, and walks 1.8 m a second.
/// </summary>
public sealed class MoveNodeTests : IdolGraphFixture
{
    /// <summary>
    /// Place 0's position written out, so that arrivals can be checked against a figure as well as
    /// against the room's own point.
    /// </summary>
    private static readonly Vector3 s_front = new(0, 0, 1);

    /// <summary>
    /// Next holds no node, so the graph stays there once the move is over and the tests can read
    /// the result at leisure.
    /// </summary>
    private static BehaviourGraph Graph(GraphNode node) =>
        new BehaviourGraph { Name = "Go" }.Bool(BaseStateActor.kParamIsLock).State("Go", node).State("Next");

    /// <summary>
    /// Replaces the point's whole flag value. Call it before Run, because the node is under way by
    /// the time Run returns.
    /// </summary>
    private void Lock(int place) => Manager.location!.GetPoint(place)!.m_flag = HomeLocationMaster.FLAG_LOCK;

    /// <summary>
    /// At 1.8 m a second, 1.2 m takes 0.67 s. A teleport walks that far off and that far on, which
    /// makes 1.33 s; the quick one does 0.6 m each way in 0.67 s. A frozen start walks nothing off,
    /// so she is put down from where she stands.
    /// </summary>
    public static TheoryData<string, int, float, float, float> Fades => new()
    {
        // How, to which place, how far she fades out walking off, and the seconds of the move and of her fade in.
        { "teleport", 0, 1.2f, 1.33f, 1.2f },
        { "quick", 0, 0.6f, 0.67f, 0.6f },
        { "freeze start", 0, 0f, 1.17f, 1.2f },
        { "locked place", 0, 1.2f, 2.07f, 1.2f },
        { "locked start", 4, 0f, 1.9f, 1.2f },
        { "forced", 0, 1.2f, 1.33f, 1.2f },
    };

    [Theory]
    [MemberData(nameof(Fades))]
    public void A_fade_from_place_to_place_walks_her_off_fading_out_puts_her_down_and_fades_her_in_on_her_way_there(
        string how, int place, float walkedOff, float seconds, float fadeIn)
    {
        Idol.nextPositionId = place;
        if (how.StartsWith("locked"))
        {
            // "locked place" locks the place she goes to; "locked start" locks place 3, where she
            // stands, and sends her to place 4.
            Lock(how == "locked place" ? place : 3);
        }

        // For the forced and locked cases the node gets no teleport flags, so the fade comes from
        // this field or from the point's lock alone.
        Idol.isForcedTeleport = how == "forced";
        GraphRunner runner = Run(Idol, Graph(new StateActorMove("Next", isTeleport: how is "teleport" or "quick",
            isQuickTeleport: how == "quick", isFreezeStart: how == "freeze start")));
        Vector3 start = Idol.chara.Transform.Position;
        // A unit vector towards the place, so the dot products below give the metres she has
        // covered along the way.
        Vector3 way = Vector3.Normalize(Manager.location!.GetPoint(place)!.position - start);

        Assert.Equal(("Go", true, true), (runner.StateName, Idol.isMoving, runner.Parameters.GetBool("IsLock")));
        (int frames, float before, float offBeforeJump) = (0, 0f, float.NaN);
        // The limit of 300 frames is 5 s, well over the longest expected 2.07 s. A node that never
        // ends then fails the checks below instead of hanging the run.
        for (; runner.StateName == "Go" && frames < 300; frames++)
        {
            Step();
            float along = Vector3.Dot(Idol.chara.Transform.Position - start, way);
            // Walking covers 0.03 m a frame, so more than 0.5 m in one frame can only be her being
            // put down near the place. The distance before that first jump is kept, 1.2 for a
            // teleport. NaN marks that no jump has been seen, and fails the check if none comes.
            offBeforeJump = float.IsNaN(offBeforeJump) && along - before > 0.5f ? before : offBeforeJump;
            before = along;
        }

        Assert.Equal(walkedOff, offBeforeJump, 0.1f);
        Assert.Equal(seconds, frames / 60f, 0.05f);
        Assert.Equal(("Next", false, false), (runner.StateName, Idol.isMoving, runner.Parameters.GetBool("IsLock")));
        Assert.Equal((place, -1, false), (Idol.positionId, Idol.nextPositionId, Idol.isForcedTeleport));
        Assert.Equal(Manager.location.GetPoint(place)!.position, Idol.chara.Transform.Position);
        Assert.False(Idol.chara.isTransparencyChara);
        // Without a lock her walk on is shorter than her fade in, 0.67 s against 1.2 s for a
        // teleport, so she arrives still partly transparent. With a locked place at either end she
        // is fully visible when the node ends.
        Assert.Equal(!how.StartsWith("locked"), Idol.chara.IsTransparency());
        // The fade in began before the node ended, so its whole length plus two frames is more
        // than enough for it to finish.
        Step((int)(fadeIn * 60) + 2);
        Assert.False(Idol.chara.IsTransparency());
    }

    /// <summary>
    /// Other stands on place 0 from the start. If she leaves, the idol still ends at place 0; if
    /// she stays, the idol ends at place 4 instead. The third idol is never moved.
    /// </summary>
    [Theory]
    [InlineData("teleport", true, 0)]
    [InlineData("teleport", false, 4)]
    [InlineData("locked place", true, 0)]
    [InlineData("locked place", false, 4)]
    public void A_fade_to_a_taken_place_waits_out_of_sight_until_it_clears_or_else_goes_to_a_free_place(
        string how, bool clears, int place)
    {
        if (how == "locked place")
        {
            Lock(0);
        }

        // One rests on her place, and a third where she would be put down before it.
        Manager.AddActor(new Entity("Third").Add<HomeChara>(), new BehaviourGraph { Name = "Rest" }.State("Rest"));
        // Added after the fixture's two idols, so she is third in the list.
        HomeActorManager.Data third = Manager.list[2];
        third.actorId = 3;
        Other.chara.Transform.Position = Manager.location!.GetPoint(0)!.position;
        // 1.2 m from place 0 towards place 3 is where a teleport to it would put the idol down to
        // walk the rest.
        third.chara.Transform.Position = Manager.location.GetPoint(0)!.position + new Vector3(1.2f, 0, 0);

        GraphRunner runner = Run(Idol, Graph(new StateActorMove("Next", isTeleport: true)));
        float closest = float.MaxValue;
        // 900 frames give her 15 s to wait and choose. Other clears the place at frame 180, after
        // 3 s.
        for (int frame = 0; runner.StateName == "Go" && frame < 900; frame++)
        {
            if (clears && frame == 180)
            {
                Other.chara.Transform.Position = new Vector3(0, 0, 4);
            }

            Step();
            foreach (HomeActorManager.Data other in (HomeActorManager.Data[])[Other, third])
            {
                // Taken on every frame, the hidden ones included, so she may not be parked inside
                // another idol even while out of sight.
                closest = MathF.Min(closest, Vector3.Distance(Idol.chara.Transform.Position, other.chara.Transform.Position));
            }
        }

        Assert.Equal(("Next", place), (runner.StateName, Idol.positionId));
        Assert.Equal(Manager.location.GetPoint(place)!.position, Idol.chara.Transform.Position);
        Assert.True(closest >= 0.6f, $"She came within {closest} m of another idol.");
    }

    /// <summary>
    /// The node gets no teleport flag; the lock on the chair makes it a fade. She ends exactly on
    /// the point, seated and turned to 90 degrees.
    /// </summary>
    [Fact]
    public void A_fade_to_a_locked_chair_seats_her_on_it_facing_its_way()
    {
        HomeMovePoint chair = Manager.location!.GetPoint(0)!;
        (chair.m_kind, chair.m_flag) = (HomeMovePoint.Kind.Chair, HomeLocationMaster.FLAG_LOCK);

        GraphRunner runner = Run(Idol, Graph(new StateActorMove("Next")));
        StepUntil(() => runner.StateName == "Next", 200);

        Assert.True(Idol.isSitting);
        Assert.Equal(s_front, Idol.chara.Transform.Position);
        Assert.Equal(90f, Idol.chara.Transform.Euler.Y, 1);
    }

    /// <summary>
    /// Her place id starts at 4, so these cases go by where she stands, not by her id. At 0.05 m
    /// from place 0 she counts as there and is not moved onto the point. Place 9 has no point, yet
    /// it still becomes her place id.
    /// </summary>
    [Theory]
    [InlineData(3, 0f)]
    [InlineData(0, 0.05f)]
    [InlineData(9, 0f)]
    public void A_move_to_where_she_stands_or_to_a_place_that_the_room_lacks_is_done_at_once_where_she_is(
        int place, float offset)
    {
        (Idol.positionId, Idol.nextPositionId) = (4, place);
        Idol.chara.Transform.Position = (Manager.location!.GetPoint(place)?.position ?? new Vector3(6, 0, 1))
            + new Vector3(offset, 0, 0);
        Vector3 before = Idol.chara.Transform.Position;

        GraphRunner runner = Run(Idol, Graph(new StateActorMove("Next", isTeleport: true)));

        // Checked with no step after Run, so the node must finish in the very call that starts it.
        Assert.Equal(("Next", false), (runner.StateName, Idol.isMoving));
        Assert.Equal((place, -1), (Idol.positionId, Idol.nextPositionId));
        Assert.Equal(before, Idol.chara.Transform.Position);
    }

    /// <summary>
    /// She starts at x 6 and walks 0.03 m a frame. The camera is about 8 m off at first and is
    /// looked at; moved to about 10 m it is too far, and Other, under 2 m ahead, is chosen. With
    /// Other at x -2, nearly 7 m away, she looks at nobody.
    /// </summary>
    [Fact]
    public void On_a_walk_she_looks_at_the_camera_when_it_is_near_else_at_the_nearest_idol_near_enough()
    {
        Transform? cameraBefore = Work.homeData.cameraTrans;
        Transform camera = new Entity("Camera").Transform;
        Work.homeData.cameraTrans = camera;
        new Entity("chr_Head").Transform.SetParent(Other.chara.Transform, false);
        Other.chara.Transform.Position = new Vector3(4, 0, 1);
        try
        {
            camera.Position = new Vector3(6, 1, 9);
            GraphRunner runner = Run(Idol, Graph(new StateActorMove("Next")));
            Assert.Null(Idol.chara.lookTarget);
            Step(13);
            Assert.Equal(camera, Idol.chara.lookTarget);

            camera.Position = new Vector3(6, 1, 11);
            Step(12);
            Assert.Equal(Other.chara.transformLookMySelf, Idol.chara.lookTarget);

            Other.chara.Transform.Position = new Vector3(-2, 0, 1);
            Step(12);
            Assert.Null(Idol.chara.lookTarget);
            // Still walking, so the empty target comes from the distances and not from the end of
            // the move.
            Assert.Equal("Go", runner.StateName);
        }
        finally
        {
            Work.homeData.cameraTrans = cameraBefore;
        }
    }

    // On a floor her walk is her mover's agent move, at its 1.4 a second (a run at 3.8, slowing near the place), and
    // the node passes on only when her mover calls back, her steps settled, on her place.
    [Theory]
    [InlineData(false, 1.4f)]
    [InlineData(true, 3.8f)]
    public void On_a_floor_she_walks_or_runs_by_her_movers_agent_and_moves_on_when_it_calls_back(bool isRun, float speed)
    {
        // The floor reaches from x -1 to 8 and z -1 to 3, which takes in her start at place 3 and
        // the front. Other is moved off it, out of her way.
        NavMesh.Add(new NavMeshBuilder(0.2f).Floor([new(-1, -1), new(8, -1), new(8, 3), new(-1, 3)]).Build());
        Other.chara.Transform.Position = new Vector3(-4, 0, 8);
        ActorMotionExceptionMaster.Set(ActorMotionExceptionMaster.Create([]));
        Idol.chara.Entity.Add<ActorMotionControllerEx>();
        GraphRunner runner = Run(Idol, Graph(new StateActorMove("Next", isRun: isRun)));
        NavAgent walker = Idol.chara.Get<NavAgent>()!;

        Assert.True(Idol.chara.actorMove.isAgent);
        Assert.Equal(new Vector3(0, 0, 1), walker.Destination);
        Step(30);
        // Read half a second in, while she is at full speed, since a run slows near the place.
        Assert.Equal(speed, walker.Speed);
        // The agent must stop first with the graph still in Go. Only then may Next come, which
        // shows that the node waits for the callback and not for the agent's end.
        StepUntil(() => !Idol.chara.actorMove.isAgent, 600);
        Assert.Equal("Go", runner.StateName);
        StepUntil(() => runner.StateName == "Next", 60);
        Assert.Equal((0, -1, false), (Idol.positionId, Idol.nextPositionId, Idol.isMoving));
        // Her own steps end the walk, so she is checked to within 0.1 m and not for the exact
        // point.
        Assert.True(Vector3.Distance(s_front, Idol.chara.Transform.Position) < 0.1f);
    }

    // Settled near her place while another stands on it, she is not put down inside her: she walks on until it clears.
    [Fact]
    public void One_who_stands_on_her_place_as_she_arrives_keeps_her_walking_until_it_clears()
    {
        NavMesh.Add(new NavMeshBuilder(0.2f).Floor([new(-1, -1), new(8, -1), new(8, 3), new(-1, 3)]).Build());
        ActorMotionExceptionMaster.Set(ActorMotionExceptionMaster.Create([]));
        Idol.chara.Entity.Add<ActorMotionControllerEx>();
        // Other stands 0.2 m from place 0, close enough to block it without being exactly on it.
        Other.chara.Transform.Position = s_front + new Vector3(0.2f, 0, 0);
        HomeActorLocation.SetActorField(Other, true, HomeActorLocation.TypeObstacle.Big);
        GraphRunner runner = Run(Idol, Graph(new StateActorMove("Next")));

        float closest = float.MaxValue;
        // 6 m at 1.4 m a second take about 4.3 s, so 10 s leave her ample time to arrive and find
        // the place taken.
        for (int frame = 0; frame < 600; frame++)
        {
            Step();
            closest = MathF.Min(closest, Vector3.Distance(Idol.chara.Transform.Position, Other.chara.Transform.Position));
        }

        Assert.True(closest > 0.4f, $"She came within {closest} m of the one on her place.");
        Assert.Equal("Go", runner.StateName);
        Other.chara.Transform.Position = new Vector3(-4, 0, 8);
        StepUntil(() => runner.StateName == "Next", 300);
        Assert.Equal(0, Idol.positionId);
    }

    /// <summary>
    /// With no next place, -1, her own place 3 becomes the next one. Standing on place 4 she takes
    /// it as hers only when it is also her next place; bound for place 0, she keeps 3.
    /// </summary>
    [Theory]
    [InlineData(false, -1, 3)]
    [InlineData(true, 4, 4)]
    [InlineData(true, 0, 3)]
    public void Getting_ready_to_leave_locks_her_and_takes_a_place_that_she_has_reached_as_hers(
        bool isOnNext, int next, int position)
    {
        Idol.nextPositionId = next;
        if (isOnNext)
        {
            Idol.chara.Transform.Position = Manager.location!.GetPoint(4)!.position;
        }

        GraphRunner runner = Run(Idol, Graph(new StateActorMoveStandby("Next")));

        // By the time the graph is in Next her lock reads false.
        Assert.Equal(("Next", false, false), (runner.StateName, runner.Parameters.GetBool("IsLock"), Idol.isSitting));
        Assert.Equal(position, Idol.positionId);
        Assert.Equal(next < 0 ? position : next, Idol.nextPositionId);
    }
}
