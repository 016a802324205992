/*
 * Checks how the studio turns gaze events from its parts into one enter and one exit for the
 * whole. Two parts report to the same studio, listeners count what it announces, and stepping
 * frames shows when an exit is announced.
 */
using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class VrStudioTests : EngineFixture
{
    private readonly UIVRStudio m_studio;
    private readonly GazeMessageSender m_menu;
    private readonly GazeMessageSender m_sheet;
    private int m_entered;
    private int m_left;

    public VrStudioTests()
    {
        var root = new Entity("Studio");
        m_studio = root.Add<UIVRStudio>();
        m_studio.OnCardboardDisabled();
        m_menu = new Entity("Rug", root.Transform).Add<GazeMessageSender>();
        m_sheet = new Entity("Sheet", root.Transform).Add<GazeMessageSender>();
        m_studio.AddOnGazeEnterListener(() => m_entered++);
        m_studio.AddOnGazeExitListener(() => m_left++);
    }

    [Fact]
    public void A_look_passing_to_another_part_within_two_frames_neither_leaves_nor_comes_back()
    {
        m_studio.OnRecvGazeEnter(m_menu);
        Assert.Equal(1, m_entered);

        m_studio.OnRecvGazeExit(m_menu);
        Step();
        m_studio.OnRecvGazeEnter(m_sheet);
        // Three frames outlast the two-frame delay, so an exit still pending from the rug would
        // have raised m_left by now.
        Step(3);
        Assert.Equal((1, 0), (m_entered, m_left));
        Assert.Equal([m_sheet], m_studio.gazedParts);
    }

    [Fact]
    public void Leaving_the_last_part_is_told_two_frames_later_and_two_exits_leave_nothing_listed()
    {
        m_studio.OnRecvGazeEnter(m_menu);
        m_studio.OnRecvGazeEnter(m_sheet);
        m_studio.OnRecvGazeExit(m_menu);
        m_studio.OnRecvGazeExit(m_sheet);
        // One frame is too early for the exit; the two that follow complete the delay, and both
        // parts leaving gives one exit, not two.
        Step();
        Assert.Equal(0, m_left);

        Step(2);
        Assert.Equal(1, m_left);
        Assert.Empty(m_studio.gazedParts);

        m_studio.OnRecvGazeEnter(m_menu);
        Assert.Equal(2, m_entered);
    }
}
