using Solvaren.Game.Idol;
using Solvaren.Game.Master;

namespace Solvaren.Game.Tests.Idol;

/// <summary>An idol walking and turning on a floor, by the tuning's first row.</summary>
public sealed class WalkTests : EngineFixture
{
    private readonly ActorMoveMaster? m_before = ActorMoveMaster.Exists() ? ActorMoveMaster.instance : null;
    private readonly ActorMotionMove m_move;

    public WalkTests()
    {
        ActorMoveMaster.Set(ActorMoveMaster.Create([new ActorMoveMaster.Data()]));
        m_move = new Entity("Idol").Add<ActorMotionMove>();
        Step();
    }

    public override void Dispose()
    {
        ActorMoveMaster.Set(m_before);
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
}
