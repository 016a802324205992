using Solvaren.Engine.Physics;

namespace Solvaren.Engine.Tests.Physics;

public sealed class ColliderTests : EngineFixture
{
    [Theory]
    [InlineData(0f, 0f, 4.5f)]
    [InlineData(1.5f, 0f, 4.5f)]
    [InlineData(1.8f, 0f, 4.6f)]
    [InlineData(0f, 0.6f, 9f)]
    [InlineData(9f, 0f, float.NaN)]
    public void ARayFindsTheNearestOfACapsuleAndAFlatWall(float x, float y, float distance)
    {
        var wall = new Entity("Wall").Add<BoxCollider>();
        wall.Transform.LocalScale = new Vector3(8f, 8f, 0f);
        wall.Transform.Position = new Vector3(0f, 0f, 4f);
        var capsule = new Entity("Capsule").Add<CapsuleCollider>();
        capsule.Height = 4f;
        capsule.Transform.Euler = new Vector3(0f, 0f, 90f);

        bool isHit = Physics3D.Raycast(new Ray(new Vector3(x, y, -5f), Vector3.UnitZ), out RayHit hit);

        Assert.Equal(distance, isHit ? hit.Distance : float.NaN, 3);
        Assert.True(!isHit || hit.Normal.Z < -0.7f);
    }

    [Fact]
    public void AFlatRayWithoutDirectionTestsAPointAndFollowsTheTransform()
    {
        var lane = new Entity("Lane").Add<BoxCollider2D>();
        lane.Size = new Vector2(100f, 50f);
        lane.Transform.LocalScale = new Vector3(2f, 2f, 0f);
        lane.Transform.Position = new Vector3(300f, 0f, 90f);

        Assert.Same(lane, Physics2D.Raycast(new Vector2(399f, 49f), Vector2.Zero));
        Assert.Null(Physics2D.Raycast(new Vector2(401f, 0f), Vector2.Zero));
        Assert.Same(lane, Physics2D.Raycast(new Vector2(401f, 0f), -Vector2.UnitX));
        lane.Entity.SetActive(false);
        Assert.Null(Physics2D.Raycast(new Vector2(300f, 0f), Vector2.Zero));
    }

    [Fact]
    public void ATriggerReportsEachVisitOnce()
    {
        var zone = new Entity("Zone").Add<Zone>();
        zone.Entity.Add<BoxCollider>().IsTrigger = true;
        var visitor = new Entity("Visitor").Add<SphereCollider>();

        Step(3);
        visitor.Transform.Position = new Vector3(5f, 0f, 0f);
        Step(3);
        Assert.Equal("+-", zone.Calls);
    }

    private sealed class Zone : Component, ITriggerListener
    {
        public string Calls { get; private set; } = "";

        public void OnTriggerEnter(Collider other) => Calls += "+";

        public void OnTriggerExit(Collider other) => Calls += "-";
    }
}
