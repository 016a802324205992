/*
 * Tests the controller that takes over an idol in VR: it widens her colliders with distance, keeps
 * her HomeChara disabled while it is enabled itself, passes clicks on to her and puts a
 * VisibleChecker on her renderers. The constructor builds only the idol and a head capsule, so
 * that each test can add the controller once the rest of its scene is ready.
 */
using Solvaren.Engine.Physics;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Home;
using Solvaren.Game.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class VrActorTests : EngineFixture
{
    private readonly HomeChara m_idol;
    private readonly CapsuleCollider m_head;

    public VrActorTests()
    {
        m_idol = new Entity("Idol").Add<HomeChara>();
        m_head = new Entity("chr_Head", m_idol.Transform).Add<CapsuleCollider>();
        m_head.Radius = 0.15f;
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(6f, 2f)]
    [InlineData(21f, 5f)]
    [InlineData(100f, 5f)]
    public void Colliders_widen_with_distance_up_to_five_times(float distance, float factor)
    {
        // The factor is 1 + (distance - 1) / 5, held between 1 and 5: 6 m gives 2 and a radius of
        // 0.3, and from 21 m on it stays at 5.
        var controller = m_idol.Entity.Add<VRActorController>();
        controller.UpdateColliderRadius(distance);
        Assert.Equal(0.15f * factor, m_head.Radius, 4);
    }

    [Fact]
    public void The_idol_waits_while_her_controller_lasts_and_a_look_without_her_link_does_nothing()
    {
        int taps = 0;
        m_idol.clickHandler += _ => taps++;
        var controller = m_idol.Entity.Add<VRActorController>();
        Assert.False(m_idol.Enabled);
        Assert.Equal(0.5f, controller.gazeTholdTime);

        var look = new PointerEventDataEx(null) { Pressed = m_head.Entity };
        // With no link set the gaze click is dropped, while the ordinary click with the same data
        // reaches the idol's clickHandler.
        controller.OnGazePointerClick(look);
        Assert.Equal(0, taps);
        controller.OnPointerClick(look);
        Assert.Equal(1, taps);

        controller.Enabled = false;
        Assert.True(m_idol.Enabled);
    }

    /// <summary>
    /// Each renderer of hers in sight is watched, one switched off too (it may be switched on later without a change of
    /// outfit); one under a hidden object is not.
    /// </summary>
    [Fact]
    public void Each_renderer_in_sight_is_watched_also_one_switched_off()
    {
        var shown = new Entity("Body", m_idol.Transform).Add<MeshRenderer>();
        var off = new Entity("Ribbon", m_idol.Transform).Add<MeshRenderer>(renderer => renderer.Enabled = false);
        var hidden = new Entity("Hat", m_idol.Transform);
        hidden.Add<MeshRenderer>();
        hidden.SetActive(false);

        // The controller goes on last because it picks the renderers as it is added: the checks
        // below follow with no frame between.
        m_idol.Entity.Add<VRActorController>();

        bool Watched(Entity entity) => entity.Get<VisibleChecker>() != null;
        Assert.Equal((true, true, false), (Watched(shown.Entity), Watched(off.Entity), Watched(hidden)));
    }
}
