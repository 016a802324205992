using Solvaren.Engine.Navigation;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;

namespace Solvaren.Game.Tests.Idol;

/// <summary>An idol walking and turning on a floor, by the tuning's first row.</summary>
public sealed class WalkTests : EngineFixture
{
    private readonly ActorMoveMaster? m_before = ActorMoveMaster.Exists() ? ActorMoveMaster.instance : null;
    private readonly ActorMotionExceptionMaster? m_exceptionsBefore =
        ActorMotionExceptionMaster.Exists() ? ActorMotionExceptionMaster.instance : null;

    private readonly ActorMotionMove m_move;

    public WalkTests()
    {
        ActorMoveMaster.Set(ActorMoveMaster.Create([new ActorMoveMaster.Data()]));
        ActorMotionExceptionMaster.Set(ActorMotionExceptionMaster.Create([]));
        var idol = new Entity("Idol");
        idol.Add<ActorMotionControllerEx>();
        m_move = idol.Add<ActorMotionMove>();
        Step();
    }

    public override void Dispose()
    {
        ActorMoveMaster.Set(m_before);
        ActorMotionExceptionMaster.Set(m_exceptionsBefore);
        base.Dispose();
    }

    // Under 90 degrees, or with a fixed duration, a turn takes 0.45 s; beyond, 4 ms a degree, and from 180 on 3 ms.
    [Theory]
    [InlineData(10f, true, 0.45f)]
    [InlineData(60f, false, 0.45f)]
    [InlineData(135f, true, 0.45f)]
    [InlineData(135f, false, 0.54f)]
    [InlineData(200f, false, 0.6f)]
    public void ATurnLastsByItsAngle(float angle, bool isFixed, float seconds) =>
        Assert.Equal(seconds, ActorMotionMove.GetDurationAngle(angle, isFixed), 4);

    // A turn of 10 degrees is below the turn motion's 20; one of 135 asks for it; 350 to 10 goes 20 the short way,
    // which is not above 20.
    [Theory]
    [InlineData("a point 10 degrees to the right", 10f, false)]
    [InlineData("a point 135 degrees to the right", 135f, true)]
    public void OnlyATurnOfMoreThanTwentyDegreesAsksForTheTurnMotion(string row, float degrees, bool isTurnMotion)
    {
        float radians = degrees * MathF.PI / 180f;
        Vector3 point = m_move.Transform.Position + new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)) * 2f;
        Assert.True(isTurnMotion == m_move.ActionTurn(point, null, isFixedDuration: true), row);

        m_move.Transform.LocalEuler = new Vector3(0f, 350f, 0f);
        Assert.Equal(20f, ActorMotionMove.GetDiffAngleY(350f, 10f), 3);
        Assert.False(m_move.ActionTurnRotation(new Vector3(0f, 10f, 0f), null));
    }

    // 1.8 units at 0.03 a step, 60 steps a second: a second. A point nearer than 0.1 is no walk and calls nothing
    // back; an idol whose object is off is put there at once and called back.
    [Fact]
    public void AStraightWalkGoesAtItsSpeedAndAShortOrUnseenOneEndsAtOnce()
    {
        bool arrived = false;
        m_move.ActionWalk(new Vector3(0f, 0f, 1.8f), () => arrived = true);
        Step(57);
        Assert.False(arrived);
        Step(4);
        Assert.True(arrived);
        Assert.Equal(1.8f, m_move.Transform.Position.Z, 3);

        arrived = false;
        m_move.ActionWalk(new Vector3(0.05f, 0f, 1.8f), () => arrived = true);
        Step(10);
        Assert.False(arrived);

        m_move.Entity.SetActive(false);
        m_move.ActionWalk(new Vector3(0f, 0f, 5f), () => arrived = true);
        Assert.True(arrived);
        Assert.Equal(5f, m_move.Transform.Position.Z, 3);
    }

    // A table between her and the point: her agent takes her round it at the walk's 1.4 a second, her priority the
    // idol's id and 50 on the way and her id after, and she is called back 0.6 s after she is within 0.6 of it.
    [Fact]
    public void AnAgentWalkGoesRoundTheFurnitureAndCallsBackOnceHerStepsHaveSettled()
    {
        NavAgent agent = OnAFloorWithATable();
        bool arrived = false;
        m_move.ActionWalkAgent(new Vector3(3f, 0.7f, 5f), () => arrived = true);
        Assert.True(m_move.isAgent);
        Assert.Equal(57, m_move.avoidancePriority);
        Assert.Equal(new Vector3(3f, 0f, 5f), agent.Destination);

        int frames = 0;
        for (; m_move.isAgent && frames < 600; frames++)
        {
            Step();
            Assert.Equal(1.4f, agent.Speed);
            Assert.True(NavMesh.SamplePosition(m_move.Transform.Position, 0.02f, out _), $"{m_move.Transform.Position}");
        }

        Assert.False(m_move.isAgent);
        Assert.Equal(7, m_move.avoidancePriority);
        Assert.True(Vector3.Distance(m_move.Transform.Position, new Vector3(3f, 0f, 5f)) < 0.6f);
        Assert.True(frames > 120, "round the table is longer than the straight line");
        Step(30);
        Assert.False(arrived);
        Step(8);
        Assert.True(arrived);
        Assert.False(agent.HasPath);
        Assert.True(agent.Enabled);
    }

    // A run slows near the goal: 3.8 at full, times 0.8 within 2 units (1.5 away: 3.04), and never under 0.25.
    [Fact]
    public void AnAgentRunSlowsAsSheNearsThePoint()
    {
        NavAgent agent = OnAFloorWithATable();
        m_move.Transform.Position = new Vector3(1f, 0f, 1f);
        m_move.ActionRunAgent(new Vector3(1f, 0f, 2.5f), null);
        Step();
        Assert.Equal(3.04f, agent.Speed, 3);
        Assert.Equal(4f, agent.Acceleration);
    }

    // One that makes no headway for more than 5 s is put on the point and arrives there.
    [Fact]
    public void AStalledAgentIsPutOnThePointAfterFiveSeconds()
    {
        NavAgent agent = OnAFloorWithATable();
        bool arrived = false;
        m_move.ActionWalkAgent(new Vector3(5f, 0f, 1f), () => arrived = true);
        agent.IsStopped = true;
        Step(60 * 5);
        Assert.True(m_move.isAgent);
        Step(10);
        Assert.False(m_move.isAgent);
        Assert.True(Vector3.Distance(new Vector3(5f, 0f, 1f), m_move.Transform.Position) < 0.01f);
        Step(40);
        Assert.True(arrived);
    }

    // Off a floor she walks straight; the walk ends the agent. Already there, nothing starts. Ended, no callback.
    [Fact]
    public void OffAFloorAnAgentWalkGoesStraightAndAnEndedOneCallsNothingBack()
    {
        bool arrived = false;
        m_move.Transform.Position = new Vector3(20f, 0f, 20f);
        m_move.ActionWalkAgent(new Vector3(20f, 0f, 21.8f), () => arrived = true);
        Assert.False(m_move.isAgent);
        Step(61);
        Assert.True(arrived);

        NavAgent agent = OnAFloorWithATable();
        m_move.ActionWalkAgent(new Vector3(3.05f, 0f, 1f), null);
        Assert.False(m_move.isAgent);

        arrived = false;
        m_move.ActionWalkAgent(new Vector3(5f, 0f, 1f), () => arrived = true);
        m_move.ActionEnd();
        Assert.False(m_move.isAgent);
        Assert.False(agent.Enabled);
        Step(200);
        Assert.False(arrived);
    }

    [Fact]
    public void TheAgentsRadiusSwitchAndATurnWithoutTheTurnMotion()
    {
        NavAgent agent = OnAFloorWithATable();
        m_move.SetAgentRadius(isWide: false);
        Assert.Equal(0.1f, agent.Radius);
        m_move.SetAgentRadius(isWide: true);
        Assert.Equal(0.2f, agent.Radius);
        m_move.SetAgentDisable();
        Assert.False(agent.Enabled);
        m_move.SetAgentEnable();
        Assert.True(agent.Enabled);

        // 90 degrees to the right: within an ignored 100 nothing turns; with 10 ignored she turns in 0.36 s times 2.
        Vector3 right = m_move.Transform.Position + new Vector3(2f, 0f, 0f);
        m_move.ActionTurnNoAnime(right, false, 100f, 1f, Ease.Linear);
        Step(10);
        Assert.Equal(0f, m_move.GetLookAngle(right) - 90f, 1);
        m_move.ActionTurnNoAnime(right, false, 10f, 2f, Ease.Linear);
        Step(36);
        Assert.True(m_move.GetLookAngle(right) > 5f, $"{m_move.GetLookAngle(right)}");
        Step(10);
        Assert.Equal(0f, m_move.GetLookAngle(right), 1);
    }

    /// <summary>A 6 by 6 floor with a 2 by 1 table in the middle; she stands at (3, 1) facing it, with an agent.</summary>
    private NavAgent OnAFloorWithATable()
    {
        NavMesh.Add(new NavMeshBuilder(0.2f)
            .Floor([new(0, 0), new(6, 0), new(6, 6), new(0, 6)])
            .Furniture(new Vector2(3f, 3f), new Vector2(2f, 1f))
            .Build());
        m_move.Transform.Position = new Vector3(3f, 0f, 1f);
        m_move.actorId = 7;
        m_move.SetAgentEnable();
        m_move.ActionWalkAgent(m_move.Transform.Position, null);
        return m_move.Get<NavAgent>()!;
    }
}
