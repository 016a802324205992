/*
 * Checks how VR goes on and off, who is told of it, how the desktop head turns and what the answer
 * to a location request changes. VRManager's switch and its handlers are static, so they outlive a
 * test, and Dispose puts both back before the base fixture is disposed. Both listeners write into
 * one list, which makes the order between them visible as well as the number of calls. Tests that
 * need a mode or a location put a VRManager on an entity and run steps to let the change take
 * effect.
 */
using Solvaren.Engine.Input;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Net;
using Solvaren.Game.Vr;
using VRModeType = Solvaren.Game.Vr.VRManager.VRModeType;

namespace Solvaren.Game.Tests.Vr;

public sealed class VrManagerTests : EngineFixture
{
    private readonly List<string> m_heard = [];
    private readonly Listener m_first;
    private readonly Listener m_second;

    public VrManagerTests()
    {
        (m_first, m_second) = (new Listener("first", m_heard), new Listener("second", m_heard));
    }

    public override void Dispose()
    {
        // Switched off while the listeners are still registered, then they are removed; left in
        // place, they would be called by the next test that switches VR.
        VRManager.enabled = false;
        VRManager.RemoveHandler(m_first);
        VRManager.RemoveHandler(m_second);
        base.Dispose();
    }

    [Fact]
    public void Listeners_hear_each_change_once_in_their_order_and_one_added_on_the_way_is_told_at_once()
    {
        // The same listener added twice is heard once, and null is ignored. Switching on calls the
        // first, which adds the second in the middle of the round; the second is still reached,
        // once. Setting true again is no change and tells nobody.
        VRManager.AddHandler(m_first);
        VRManager.AddHandler(m_first);
        VRManager.AddHandler(null);
        m_first.joins = m_second;
        VRManager.enabled = true;
        VRManager.enabled = true;
        Assert.Equal(["first on", "second on"], m_heard);

        VRManager.RemoveHandler(m_first);
        VRManager.enabled = false;
        Assert.Equal(["first on", "second on", "second off"], m_heard);
    }

    [Fact]
    public void Only_a_viewer_draws_a_pair_and_leaving_without_an_entry_stops_it_at_once()
    {
        var manager = new Entity("VRManager").Add<VRManager>();
        manager.SetVRMode(VRModeType.Gyro);
        Step(3);
        Assert.True(VRManager.isVR);
        Assert.False(Stereo.Enabled);

        // Three wishes with no step between them: the last one holds, so the None in the middle
        // does not keep the pair from being drawn.
        manager.SetVRMode(VRModeType.Cardboard);
        manager.SetVRMode(VRModeType.None);
        manager.SetVRMode(VRModeType.Cardboard);
        Step(3);
        Assert.True(Stereo.Enabled);

        // Added while VR is already on, the listener hears no "on", only the "off". Leaving clears
        // isVR and tells listeners within the call, while the pair of views stops by the next
        // step.
        VRManager.AddHandler(m_first);
        VRManager.ExitVR();
        Assert.False(VRManager.isVR);
        Assert.Equal(["first off"], m_heard);
        Step();
        Assert.False(Stereo.Enabled);
    }

    [Fact]
    public void The_head_turns_with_the_mouse_only_while_its_right_button_is_down()
    {
        var head = new DesktopHead();
        head.Turn(new Vector2(100, 0), mouseTurns: false, 0);
        Assert.Equal(0, head.yaw);

        // The yaw wraps into the range from 0 instead of going negative, so 100 pixels to the left
        // end at 360 less their degrees. The time passed is 0, so the arrow keys can add nothing.
        head.Turn(new Vector2(-100, 50), mouseTurns: true, 0);
        Assert.Equal(360 - (100 * DesktopHead.kDegreesPerPixel), head.yaw, 3);
        Assert.Equal(-50 * DesktopHead.kDegreesPerPixel, head.pitch, 3);
        Assert.Equal(0, head.rotation.ToEuler().Z, 3);

        head.TurnBy(0, 1000);
        Assert.Equal(DesktopHead.kPitchLimit, head.pitch);
        head.Recenter();
        Assert.Equal(Quaternion.Identity, head.rotation);
    }

    [Fact]
    public void The_arrow_keys_turn_the_head_at_a_steady_pace_and_R_looks_ahead()
    {
        var head = new DesktopHead();
        InputFeed.KeyDown(Keys.Right);
        InputFeed.KeyDown(Keys.Up);
        // Fed keys count as held only once a step has taken them in. Half a second then gives half
        // the degrees per second, and Up lowers the pitch.
        Step();
        head.Turn(Vector2.Zero, mouseTurns: false, 0.5f);
        Assert.Equal(DesktopHead.kKeyDegreesPerSecond / 2, head.yaw, 3);
        Assert.Equal(-DesktopHead.kKeyDegreesPerSecond / 2, head.pitch, 3);

        InputFeed.KeyUp(Keys.Right);
        InputFeed.KeyUp(Keys.Up);
        InputFeed.KeyDown(DesktopHead.kRecenterKey);
        Step();
        head.Turn(Vector2.Zero, mouseTurns: false, 0.5f);
        Assert.Equal((0f, 0f), (head.yaw, head.pitch));
    }

    [Fact]
    public void A_location_answered_to_the_manager_becomes_the_home_ground()
    {
        var manager = new Entity("VRManager").Add<VRManager>();
        Work.homeData.homeBackGroundId = 2;
        manager.locationId = 6;
        manager.OnGetLocation(new CommandResult(), null);
        Assert.Equal(6, Work.homeData.homeBackGroundId);
    }

    [Fact]
    public void An_error_with_the_code_of_success_to_a_location_changes_nothing_and_keeps_vr()
    {
        var manager = new Entity("VRManager").Add<VRManager>();
        manager.SetVRMode(VRModeType.Gyro);
        Work.homeData.homeBackGroundId = 2;
        manager.locationId = 6;
        // The code 200 arrives in the error argument, and the argument decides: ground 2 stays
        // although locationId holds 6.
        manager.OnGetLocation(null, new CommandError(new Dictionary<string, object?> { [HXCommandResult.RKEY_RESULT_CODE] = 200 }));
        Step(3);
        Assert.True(VRManager.isVR);
        Assert.Equal(2, Work.homeData.homeBackGroundId);
    }

    private sealed class Listener(string name, List<string> heard) : ICardboardHandler
    {
        public Listener? joins;

        public void OnCardboardEnabled()
        {
            heard.Add(name + " on");
            // For a listener that brings nobody along this passes null, which AddHandler ignores.
            VRManager.AddHandler(joins);
        }

        public void OnCardboardDisabled() => heard.Add(name + " off");
    }
}
