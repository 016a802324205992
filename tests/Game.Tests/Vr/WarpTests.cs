/*
 * Checks how warping between markers moves the viewer's rig, which marker is hidden, and what is
 * remembered as current and previous. Each test begins with the viewer already on the start
 * marker, because the constructor builds the rig, the markers and the locator and then steps one
 * frame. The tests then warp through the locator and read the result from the rig, its player root
 * and the markers' active flags.
 */
using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class WarpTests : EngineFixture
{
    private readonly VRHomeMain m_rig;
    private readonly WarpLocator m_locator;
    private readonly WarpMarker m_start;
    private readonly WarpMarker m_sofa;
    private readonly WarpMarker m_window;

    public WarpTests()
    {
        var body = new Entity("VRHomeMain");
        new Entity("Player", body.Transform);
        m_rig = body.Add<VRHomeMain>();

        var room = new Entity("WarpLocator");
        m_start = Marker(room, "Start", new Vector3(0, 0, 5));
        m_sofa = Marker(room, "Sofa", new Vector3(2, 0, 1));
        m_window = Marker(room, "Window", new Vector3(-2, 0, 0));
        m_locator = room.Add<WarpLocator>();
        // The start marker has to be set before the first Step, as the viewer is expected on it
        // without any call to Warp.
        Set(m_locator, "m_humanDefaultStartMarker", m_start);
        Step();
    }

    [Fact]
    public void The_viewer_arrives_on_the_start_and_exactly_the_marker_stood_on_is_hidden()
    {
        Assert.Same(m_locator, m_rig.warpLocator);
        Assert.Equal(m_start.Transform.Position, m_rig.Transform.Position);
        Assert.Equal(["Start"], Hidden());

        m_locator.Warp(m_sofa);
        Assert.Equal(m_sofa.Transform.Position, m_rig.Transform.Position);
        Assert.Equal(["Sofa"], Hidden());

        // The marker stood on is hidden, so has no listener: the viewer stays, and nothing is remembered anew.
        m_rig.Transform.Position = new Vector3(9, 0, 9);
        m_locator.Warp(m_sofa);
        Assert.Equal(new Vector3(9, 0, 9), m_rig.Transform.Position);
        // Had the repeated warp counted, the previous marker would now be the sofa instead of the
        // start.
        Assert.Equal((m_sofa, m_start), (m_locator.currentMarker, m_locator.prevMarker));
        Assert.Equal(["Sofa"], Hidden());
    }

    [Fact]
    public void Going_back_to_the_previous_marker_keeps_it_as_previous_so_a_second_way_back_goes_nowhere()
    {
        m_locator.Warp(m_sofa);
        m_locator.WarpToPrevMarker();
        // Start to sofa leaves the start as previous; going back makes it current too, without the
        // sofa taking its place, so the next way back aims at the marker already stood on.
        Assert.Equal((m_start, m_start), (m_locator.currentMarker, m_locator.prevMarker));
        Assert.Equal(m_start.Transform.Position, m_rig.Transform.Position);

        m_locator.WarpToPrevMarker();
        Assert.Equal(m_start.Transform.Position, m_rig.Transform.Position);
        Assert.Equal(["Start"], Hidden());
    }

    [Fact]
    public void A_marker_turns_raises_and_makes_a_cat_of_the_viewer_only_where_it_says_so()
    {
        Transform player = m_rig.playerRoot!;
        player.LocalEuler = new Vector3(0, 30, 0);
        m_locator.Warp(m_sofa);
        // The sofa has none of its change flags set here, so the player keeps the 30 degrees given
        // before the warp.
        Assert.Equal(30, player.LocalEuler.Y, 2);
        Assert.False(m_rig.iAmCat);

        m_window.Transform.LocalEuler = new Vector3(0, 90, 0);
        Set(m_window, "m_changeRotation", true);
        Set(m_window, "m_changePovType", true);
        Set(m_window, "m_povType", VRHomeMain.PointOfView.Cat);
        m_locator.Warp(m_window);
        Assert.Equal(90, player.LocalEuler.Y, 2);
        Assert.True(m_rig.iAmCat);
        // The rig takes the marker's position without becoming its child.
        Assert.Null(m_rig.Transform.Parent);
    }

    [Fact]
    public void Without_a_viewer_nothing_moves()
    {
        // The rig must be gone before the warp is tried; the start then stays current and hidden.
        m_rig.Entity.DestroyNow();
        m_locator.Warp(m_sofa);
        Assert.Equal(m_start, m_locator.currentMarker);
        Assert.Equal(["Start"], Hidden());
    }

    private static WarpMarker Marker(Entity room, string name, Vector3 position)
    {
        var entity = new Entity(name, room.Transform);
        entity.Transform.Position = position;
        return entity.Add<WarpMarker>();
    }

    /// <summary>
    /// Writes a component's stored field by its name; First throws when no field has that name, so
    /// a renamed field fails the test at once.
    /// </summary>
    private static void Set(Component component, string field, object value) =>
        StoredType.Of(component.GetType()).Fields.First(stored => stored.Name == field).Set(component, value);

    /// <summary>
    /// Gives names in markerList order by each marker's own active flag, so comparing the whole
    /// array also catches a second marker left hidden.
    /// </summary>
    private string[] Hidden() => [.. m_locator.markerList.Where(marker => !marker.Entity.ActiveSelf).Select(marker => marker.Entity.Name)];
}
