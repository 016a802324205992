/*
 * Checks ray casts, box casts, trigger callbacks and impulses on colliders placed so that the
 * distances can be worked out by hand. The ray tests query right after placing things, while
 * triggers and bodies need Step to run. Zone and Guard are listeners that record the calls they
 * get, and Guard also pushes the body that enters.
 */
using Solvaren.Engine.Physics;

namespace Solvaren.Engine.Tests.Physics;

public sealed class ColliderTests : EngineFixture
{
    /// <summary>
    /// Turned on its side, the capsule spans x -2 to 2 with a radius of 0.5. At x 1.8 the ray is
    /// 0.3 off the centre of the round end, which lies 0.4 deep there, so 5 - 0.4 = 4.6. At y 0.6
    /// it passes over and meets the wall at 9.
    /// </summary>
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

        // NaN stands for no hit, so one comparison covers both outcomes.
        Assert.Equal(distance, isHit ? hit.Distance : float.NaN, 3);
        Assert.True(!isHit || hit.Normal.Z < -0.7f);
    }

    [Fact]
    public void AFlatRayWithoutDirectionTestsAPointAndFollowsTheTransform()
    {
        var lane = new Entity("Lane").Add<BoxCollider2D>();
        lane.Size = new Vector2(100f, 50f);
        // Scaled by 2 the lane covers x 200 to 400 and y -50 to 50. Its z scale of 0 and its depth
        // of 90 play no part.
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
        // Three frames inside give one enter and two stays. Of the three frames after leaving,
        // only the first reports, with a single exit.
        Assert.Equal("+ss-", zone.Calls);
    }

    /// <summary>
    /// The largest scale, 2, makes the radius 2. At x 1.2 the surface is 1.6 before the centre, so
    /// 5 - 1.6 = 3.4. A ray that starts inside hits nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, -5f, 3f)]
    [InlineData(1.2f, -5f, 3.4f)]
    [InlineData(2.1f, -5f, float.NaN)]
    [InlineData(0f, 0f, float.NaN)]
    public void ARayMeetsASphereOfTheLargestScale(float x, float z, float distance)
    {
        var sphere = new Entity("Ball").Add<SphereCollider>();
        (sphere.Radius, sphere.Transform.LocalScale) = (1f, new Vector3(1f, 2f, 0.5f));

        bool isHit = sphere.Raycast(new Ray(new Vector3(x, 0f, z), Vector3.UnitZ), out RayHit hit);

        Assert.Equal(distance, isHit ? hit.Distance : float.NaN, 1);
        Assert.True(!isHit || Math.Abs(hit.Normal.Length() - 1f) < 1e-4f);
        Assert.Equal(new Vector3(4f), sphere.Bounds.Size);
    }

    [Theory]
    [InlineData(0.15f, 0f, true)]
    [InlineData(0.25f, 0f, false)]
    [InlineData(0.24f, 45f, true)]
    [InlineData(0.25f, 45f, false)]
    [InlineData(0.05f, 0f, false)]
    public void ABoxCastProbesTheWayAheadButNotWhereItStands(float wallAt, float yaw, bool isHit)
    {
        // Half the wall's thickness is 0.05, so its near face lies exactly at wallAt.
        var wall = new Entity("Wall").Add<BoxCollider>();
        (wall.Size, wall.Transform.Position) = (new Vector3(4f, 1f, 0.1f), new Vector3(0f, 0f, wallAt + 0.05f));
        var turn = Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(yaw), 0f, 0f);

        // The box reaches 0.1 ahead and travels 0.1, so it meets walls up to 0.2. Turned by 45
        // degrees its corner leads by 0.141, which extends that to 0.241. A wall at 0.05 already
        // overlaps the box at the start and is not reported.
        bool found = Physics3D.BoxCast(
            new Vector3(0f, 0.1f, 0f), new Vector3(0.1f, 0.01f, 0.1f), Vector3.UnitZ, out RayHit hit, turn, 0.1f);

        Assert.Equal(isHit, found);
        Assert.True(!found || (hit.Collider == wall && hit.Normal == -Vector3.UnitZ));
        Assert.False(Physics3D.BoxCast(Vector3.Zero, Vector3.One, Vector3.UnitZ, out _, turn, 1f, layerMask: 2));
    }

    [Fact]
    public void AnImpulsePushesABodyThatDragSlowsButLeavesAKinematicOneBe()
    {
        var guard = new Entity("Guard").Add<Guard>();
        guard.Entity.Add<SphereCollider>().IsTrigger = true;
        var pushed = new Entity("Pushed").Add<Rigidbody>();
        (pushed.Mass, pushed.Transform.Position) = (2f, new Vector3(0f, 0f, 9f));
        // The collider sits on a child entity, so the push has to find the body through the
        // parent.
        new Entity("Hand", pushed.Transform).Add<BoxCollider>();
        var still = new Entity("Still").Add<Rigidbody>();
        still.IsKinematic = true;
        still.Entity.Add<BoxCollider>();

        // The pushed body waits at z 9, outside the zone, while Still is inside from the start and
        // is reported first.
        Step(2);
        pushed.Transform.Position = Vector3.Zero;
        Step(1, 0.5f);
        // An impulse of 4 on a mass of 2 gives a speed of 2, which moves the body 1 m in the next
        // half second.
        Assert.Equal(new Vector3(0f, 0f, 2f), pushed.Velocity);
        float before = pushed.Transform.Position.Z;
        Step(1, 0.5f);
        Assert.Equal(before + 1f, pushed.Transform.Position.Z, 4);

        pushed.Drag = 1f;
        Step(1, 0.5f);
        // Drag takes off speed in proportion to the step: 2 * (1 - 1 * 0.5) = 1.
        Assert.Equal(1f, pushed.Velocity.Z, 4);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (still.Velocity, still.Transform.Position));
        Assert.Equal(["Still", "Hand"], guard.Pushed);
    }

    private sealed class Zone : Component, ITriggerListener
    {
        public string Calls { get; private set; } = "";

        public void OnTriggerEnter(Collider other) => Calls += "+";

        public void OnTriggerStay(Collider other) => Calls += "s";

        public void OnTriggerExit(Collider other) => Calls += "-";
    }

    /// <summary>Pushes forward whatever body comes in.</summary>
    private sealed class Guard : Component, ITriggerListener
    {
        public List<string> Pushed { get; } = [];

        public void OnTriggerEnter(Collider other)
        {
            Pushed.Add(other.Entity.Name);
            // A collider without a body is recorded but not pushed.
            other.AttachedRigidbody.OrNull()?.AddImpulse(new Vector3(0f, 0f, 4f));
        }

        public void OnTriggerExit(Collider other)
        {
        }
    }
}
