/*
 * Tests what follows from where the head turns and stands: followers that copy its rotation,
 * things moved by its tilt, and a view that darkens when it meets something solid. A group
 * switcher is tested beside them. Scene tests pose plain entities and step the engine before
 * reading the outcome, whereas the static Measure and DarknessAt are checked directly with
 * numbers. The head shared through the constructor serves only the rotation and tilt tests; the
 * collision tests build their own.
 */
using Solvaren.Engine.Physics;
using Solvaren.Engine.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class HeadTrackingTests : EngineFixture
{
    private readonly Transform m_head;

    public HeadTrackingTests() => m_head = new Entity("Head").Transform;

    [Theory]
    [InlineData(false, 20f, 30f, 10f, 20f, 30f, 10f)]
    [InlineData(true, 20f, 30f, 10f, 5f, 30f, 7f)]
    public void A_follower_copies_the_heads_turn_or_only_its_yaw_keeping_its_own_pitch_and_roll(
        bool yawOnly, float pitch, float yaw, float roll, float followedPitch, float followedYaw, float followedRoll)
    {
        var follower = new Entity("Canvas");
        follower.Transform.LocalEuler = new Vector3(5, 0, 7);
        var tracking = follower.Add<HeadTracking>();
        (tracking.headTrans, tracking.traceTrans) = (m_head, follower.Transform);
        // In the yaw-only row pitch and roll are constrained and their ratios are 0, so the
        // follower keeps its own 5 and 7 and takes only the yaw of 30. In the other row all three
        // angles are copied over them.
        tracking.SetConstraint(yawOnly, false, yawOnly);
        tracking.SetRotationRatio(yawOnly ? 0 : 1, 1, yawOnly ? 0 : 1);
        m_head.LocalEuler = new Vector3(pitch, yaw, roll);
        Step();
        Vector3 followed = follower.Transform.LocalEuler;
        Assert.Equal(followedPitch, followed.X, 2);
        Assert.Equal(followedYaw, followed.Y, 2);
        Assert.Equal(followedRoll, followed.Z, 2);
    }

    /// <summary>With the range of 30 degrees down and none up, the start at the origin and the destination 2 m up.</summary>
    [Theory]
    [InlineData(-20f, 0f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(15f, 1f, true)]
    [InlineData(30f, 2f, true)]
    [InlineData(45f, 2f, false)]
    public void A_downward_tilt_carries_the_thing_along_the_range_and_the_range_switches_its_components(
        float pitch, float height, bool inRange)
    {
        var moved = new Entity("Moved");
        var destination = new Entity("Destination");
        destination.Transform.Position = new Vector3(0, 2, 0);
        var inside = new Entity("Inside").Add<BoxCollider>();
        var outside = new Entity("Outside").Add<BoxCollider>();
        // Both start as they should be outside the range, so the rows inside it prove that the
        // switch is thrown.
        inside.Enabled = false;
        var move = moved.Add<HeadTrackingToMove>(self =>
        {
            (self.m_headTrans, self.m_traceTrans, self.m_destination) = (m_head, moved.Transform, destination.Transform);
            (self.m_inRangeComponent, self.m_outRangeComponent) = ([inside], [outside]);
        });

        m_head.LocalEuler = new Vector3(pitch, 0, 0);
        Step();
        // The share of the way is the pitch over 30, held between 0 and 1: 15 degrees give half of
        // 2 m, so 1 m. Both edges, 0 and 30, count as inside; beyond them the thing rests at the
        // nearer end.
        Assert.Equal(height, moved.Transform.LocalPosition.Y, 3);
        Assert.Equal(inRange, move.isAngleInLimitRange);
        Assert.Equal((inRange, !inRange), (inside.Enabled, outside.Enabled));

        // Inside the range the switch is not thrown again from frame to frame: a component turned by hand stays.
        outside.Enabled = true;
        m_head.LocalEuler = new Vector3(pitch, 0, 0);
        Step();
        Assert.True(outside.Enabled);
    }

    [Theory]
    [InlineData(-20f, 0f, false, -20f)]
    [InlineData(10f, 1 / 3f, true, 0f)]
    [InlineData(45f, 1f, false, 15f)]
    [InlineData(100f, 1f, false, 70f)]
    public void Past_the_range_the_view_tilts_on_from_its_edge(float tilt, float t, bool inside, float pitch)
    {
        (float T, bool Inside, float Pitch) measured = HeadTrackingToMove.Measure(MathF.Abs(tilt), MathF.Sign(tilt), 30, 0);
        // Measure takes the size and the sign of the tilt apart, then the limits down and up.
        // Inside the range the view pitch is 0; outside it is what is left past the nearer edge:
        // 45 - 30 = 15, and -20 against the upper limit of 0 stays -20.
        Assert.Equal(t, measured.T, 3);
        Assert.Equal(inside, measured.Inside);
        Assert.Equal(pitch, measured.Pitch, 3);
    }

    [Fact]
    public void The_switcher_keeps_one_group_on_and_ignores_an_unknown_id_or_the_current_one()
    {
        var first = new Entity("A").Add<BoxCollider>();
        var second = new Entity("B").Add<BoxCollider>();
        var twin = new Entity("C").Add<BoxCollider>();
        (second.Enabled, twin.Enabled) = (false, false);
        var switcher = new Entity("Switcher").Add<InputSwitcher>(self => self.m_group =
        [
            new InputSwitcher.Group(1, "touch", [first]),
            new InputSwitcher.Group(2, "look", [second]),
            new InputSwitcher.Group(2, "look again", [twin]),
        ]);
        // The current value is an index into the groups and not an id, so the group with id 2 is
        // reported as 1 further down.
        Assert.Equal(0, switcher.current);

        switcher.Switch(9);
        switcher.Switch(1);
        Assert.Equal((true, false, false), (first.Enabled, second.Enabled, twin.Enabled));
        switcher.Switch(2);
        // Two groups share id 2. The first of them is taken and the twin stays off.
        Assert.Equal((false, true, false), (first.Enabled, second.Enabled, twin.Enabled));
        Assert.Equal(1, switcher.current);
    }

    /// <summary>
    /// The darkness is (0.5 - distance) / (0.5 - 0.3), held between 0 and 1, so 0.4 m gives 0.1 /
    /// 0.2 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.4f, 0.5f)]
    [InlineData(0.3f, 1f)]
    [InlineData(0.1f, 1f)]
    public void The_view_darkens_as_the_head_comes_into_a_thing(float distance, float alpha) =>
        Assert.Equal(alpha, HeadCollisionGuard.DarknessAt(distance, 0.3f, 0.5f), 4);

    [Fact]
    public void A_thing_the_head_comes_into_darkens_the_view_until_it_leaves_and_only_a_loose_body_is_pushed()
    {
        var view = Entity.CreateUi("Foreground").Add<Image>();
        view.Entity.SetActive(false);
        var body = new Entity("Body");
        var head = new Entity("HeadVolume", body.Transform);
        head.Add<SphereCollider>().IsTrigger = true;
        head.Add<HeadCollisionGuard>(self => self.m_foregroundImage = view);

        var box = new Entity("Box");
        // The box is thin along X and 2 m wide along Y and Z. With its centre at 0.5 its near face
        // stands at 0.4 from the head, and a small drift along Y or Z leaves the closest point
        // where it is.
        box.Add<BoxCollider>().Size = new Vector3(0.2f, 2, 2);
        var loose = box.Add<Rigidbody>();
        loose.Mass = 1e6f;
        box.Transform.Position = new Vector3(0.5f, 0, 0);
        Step(3);
        Assert.True(view.Entity.ActiveSelf);
        Assert.Equal(0.5f, view.Color.A, 2);
        Assert.Equal(new Vector3(0.4f, 0, 0), head.Get<HeadCollisionGuard>()!.closestPoint);
        // The push goes along Z, although the box lies to the side along X.
        Assert.True(loose.Velocity.Z > 0);

        box.Transform.Position = new Vector3(5, 0, 0);
        Step(3);
        Assert.Equal(0, view.Color.A);
        // Only the alpha goes back to 0; the image's entity, switched on by the first contact,
        // stays active.
        Assert.True(view.Entity.ActiveSelf);
    }

    /// <summary>A zone the head stands in, such as the one about the cat that makes it wary, is no thing to darken for.</summary>
    [Fact]
    public void A_zone_that_the_head_stands_in_leaves_the_view_clear()
    {
        var view = Entity.CreateUi("Foreground").Add<Image>();
        view.Color = Color.Black.WithAlpha(0);
        view.Entity.SetActive(false);
        var head = new Entity("HeadVolume", new Entity("Body").Transform);
        head.Add<SphereCollider>().IsTrigger = true;
        head.Add<HeadCollisionGuard>(self => self.m_foregroundImage = view);

        var zone = new Entity("Zone");
        var box = zone.Add<BoxCollider>();
        (box.Size, box.IsTrigger) = (new Vector3(2, 2, 2), true);
        // The zone reaches from -0.5 to 1.5 along X, so the head at the origin is well inside it.
        // Being a trigger is what keeps it from darkening the view.
        zone.Transform.Position = new Vector3(0.5f, 0, 0);
        Step(3);

        Assert.False(view.Entity.ActiveSelf);
        Assert.Equal(0, view.Color.A);
    }
}
