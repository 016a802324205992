using Solvaren.Engine.Animation;
using Solvaren.Engine.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class VrFootCanvasTests : EngineFixture
{
    private readonly Transform m_head;
    private readonly UIVRFootCanvas m_foot;

    public VrFootCanvasTests()
    {
        new Entity("VRManager").Add<VRManager>();
        var body = new Entity("VRHomeMain");
        new Entity("Player", body.Transform);
        var rig = body.Add<VRHomeMain>();
        var root = new Entity(VRHomeMain.kGazeCameraName);
        // A head that no headset turns: each row turns it by hand, past what the desktop's head reaches.
        m_head = new Entity("Head", root.Transform).Add<VRHead>(head => head.autoTracking = false).Transform;
        rig.cameraRoot = root.Transform;
        m_foot = new Entity("Foot").Add<UIVRFootCanvas>(foot => foot.m_isOpenByAnglesOfHead = true);
    }

    /// <summary>The head's pitch, frame by frame, and whether the menu counts as open after each.</summary>
    [Theory]
    [InlineData(new[] { 40f }, new[] { false })]
    [InlineData(new[] { 41f }, new[] { true })]
    [InlineData(new[] { 41f, 39f }, new[] { true, false })]
    [InlineData(new[] { 139f, 140f }, new[] { true, false })]
    [InlineData(new[] { 60f, 20f, 60f }, new[] { true, false, true })]
    public void Looking_down_strictly_between_40_and_140_degrees_opens_the_menu(float[] pitches, bool[] open)
    {
        for (int frame = 0; frame < pitches.Length; frame++)
        {
            m_head.LocalEuler = new Vector3(pitches[frame], 0, 0);
            Step();
            Assert.Equal(open[frame], m_foot.isOpen);
        }
    }

    /// <summary>Turning the menu to the head writes the head's yaw to the development log.</summary>
    [Fact]
    public void Turning_the_menu_to_the_head_writes_its_yaw_to_the_log()
    {
        m_head.LocalEuler = new Vector3(10, 75, 0);
        Step();
        Logged.Clear();

        m_foot.SetRotate();

        Assert.Contains(Logged, entry => entry.Message == "HeadPose.Orientation.eulerAngles.y : 75");
    }

    [Fact]
    public void The_menu_turns_to_the_head_as_it_opens_and_not_while_it_stays_open_or_is_locked()
    {
        m_head.LocalEuler = new Vector3(60, 30, 0);
        Step();
        Assert.Equal(30, m_foot.Transform.Euler.Y, 1);
        m_head.LocalEuler = new Vector3(60, 80, 0);
        Step();
        Assert.Equal(30, m_foot.Transform.Euler.Y, 1);

        m_foot.LockRotate();
        m_foot.SetRotate();
        Assert.Equal(30, m_foot.Transform.Euler.Y, 1);
        m_foot.UnLockRotate();
        m_foot.SetRotate();
        Assert.Equal(80, m_foot.Transform.Euler.Y, 1);
    }

    /// <summary>
    /// The body the menu hangs under turns by 40 degrees: an open or a locked menu keeps its facing in the world, a
    /// closed one turns with the body, and a menu turned by its owner meanwhile takes that turn.
    /// </summary>
    [Theory]
    [InlineData(60f, false, 30f)] // open
    [InlineData(20f, true, 0f)] // closed and locked
    [InlineData(20f, false, 40f)] // closed
    public void An_open_or_locked_menu_keeps_its_facing_when_the_body_under_it_turns(float pitch, bool locked,
        float yaw)
    {
        var body = new Entity("Body");
        m_foot.Transform.SetParent(body.Transform, keepWorld: false);
        m_head.LocalEuler = new Vector3(pitch, 30, 0);
        if (locked)
        {
            m_foot.LockRotate();
        }

        Step();
        body.Transform.LocalEuler = new Vector3(0, 40, 0);
        Step();
        Assert.Equal(yaw, MathEx.DeltaAngle(0, m_foot.Transform.Euler.Y), 1);

        m_foot.Transform.LocalEuler = new Vector3(0, 10, 0);
        Step();
        Assert.Equal(50, m_foot.Transform.Euler.Y, 1);
    }

    /// <summary>
    /// Its menu folds it away while the head is still bowed, as when the look leaves the menu for the floor beside it:
    /// a look at the menu's opener unfolds it again, at once, without waiting for the head to rise.
    /// </summary>
    [Fact]
    public void A_menu_folded_while_the_head_stays_bowed_opens_again_when_asked()
    {
        Animator animator = m_foot.m_animator = m_foot.Entity.Add<Animator>();
        animator.Controller = AnimatorController.Of("Foot", new ClipBuilder("Closed").Build(), new ClipBuilder("Open").Build())
            .AddTrigger(UIVRFootCanvas.kMenuOpenTrigger).AddTrigger(UIVRFootCanvas.kHideAllTrigger);
        animator.Controller.BaseLayer.OnTrigger(UIVRFootCanvas.kMenuOpenTrigger, "Open")
            .OnTrigger(UIVRFootCanvas.kHideAllTrigger, "Closed");
        m_head.LocalEuler = new Vector3(60, 0, 0);
        Step(2);
        Assert.True(animator.GetState().IsName("Open"));

        m_foot.CloseMenu();
        Step(2);
        Assert.True(m_foot.isOpen);
        Assert.True(animator.GetState().IsName("Closed"));
        m_foot.OpenMenu();
        Step(2);
        Assert.True(animator.GetState().IsName("Open"));

        // Raising the head folds it once; bowing it again opens it.
        m_foot.CloseMenu();
        m_head.LocalEuler = new Vector3(20, 0, 0);
        Step(2);
        Assert.True(animator.GetState().IsName("Closed"));
        m_head.LocalEuler = new Vector3(60, 0, 0);
        Step(2);
        Assert.True(animator.GetState().IsName("Open"));
    }

    /// <summary>
    /// The menu opens again, or is looked at again, while the head still faces it, towards one of its ends, as the look
    /// goes along it to an entry at its end: it stays where it lies. Only a head turned away from it brings it round.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f)]
    [InlineData(-35f, 0f)]
    [InlineData(70f, 70f)]
    [InlineData(-90f, -90f)]
    public void A_menu_in_sight_stays_where_it_lies_when_it_opens_again(float turn, float yaw)
    {
        // A board a metre across, lying 0.75 m ahead at the feet and tilted up to the eyes, as the home's is.
        var board = Entity.CreateUi("Board", m_foot.Transform);
        m_foot.m_canvas = board.Add<Canvas>();
        m_foot.m_canvas.Mode = CanvasMode.World;
        var rect = (RectTransform)board.Transform;
        rect.SizeDelta = new Vector2(1000, 640);
        (rect.LocalPosition, rect.LocalEuler, rect.LocalScale) = (new(0, -1.07f, 0.75f), new(52, 0, 0), new(0.001f));

        m_head.LocalEuler = new Vector3(60, 0, 0);
        Step();
        m_head.LocalEuler = new Vector3(20, turn, 0);
        Step();
        m_head.LocalEuler = new Vector3(60, turn, 0);
        Step();
        Assert.Equal(yaw, MathEx.DeltaAngle(0, m_foot.Transform.Euler.Y), 1);

        m_foot.SetRotateUnlessInSight();
        Assert.Equal(yaw, MathEx.DeltaAngle(0, m_foot.Transform.Euler.Y), 1);
    }
}
