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
        m_head = new Entity("Head", root.Transform).Add<VRHead>().Transform;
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
}
