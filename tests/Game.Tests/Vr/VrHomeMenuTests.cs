using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class VrHomeMenuTests : EngineFixture
{
    private readonly UIVRHome m_menu;
    private readonly Entity m_opener;
    private readonly Entity m_rooms;
    private readonly GazeMessageSender m_first;
    private readonly GazeMessageSender m_second;

    public VrHomeMenuTests()
    {
        var board = new Entity("Board");
        var menu = new Entity("Home", board.Transform);
        m_opener = new Entity("MenuButtonArea", board.Transform);
        m_rooms = new Entity("Rooms", board.Transform);
        m_first = new Entity("First", menu.Transform).Add<GazeMessageSender>();
        m_second = new Entity("Second", menu.Transform).Add<GazeMessageSender>();
        m_menu = menu.Add<UIVRHome>();
        StoredType.Of(typeof(UIVRHome)).Fields.First(field => field.Name == "m_menuButtonArea").Set(m_menu, m_opener);
        StoredType.Of(typeof(UIVRHome)).Fields.First(field => field.Name == "m_homeGroundMoveMenuAnchor")
            .Set(m_menu, m_rooms);
        m_menu.Enabled = false;
        m_menu.Enabled = true;
    }

    [Fact]
    public void A_look_passing_from_part_to_part_keeps_the_menu_open_and_leaving_the_last_closes_it_after_15_frames()
    {
        m_menu.OnRecvGazeEnter(m_first);
        Assert.False(m_opener.ActiveSelf);
        m_menu.OpenHomeGroundMoveMenu();
        Assert.True(m_rooms.ActiveSelf);

        // The look comes onto the second part before it leaves the first: the first is forgotten all the same.
        m_menu.OnRecvGazeEnter(m_second);
        m_menu.OnRecvGazeExit(m_first);
        Assert.Equal([m_second], m_menu.gazedParts);
        Step(20);
        Assert.False(m_opener.ActiveSelf);

        m_menu.OnRecvGazeExit(m_second);
        Step(14);
        Assert.False(m_opener.ActiveSelf);
        Step(2);
        Assert.True(m_opener.ActiveSelf);
        Assert.False(m_rooms.ActiveSelf);
    }

    /// <summary>
    /// The look leaves one part and comes onto the next a few frames later: the part left is forgotten, so that leaving
    /// the next one still closes the menu 15 frames later instead of keeping it open for ever.
    /// </summary>
    [Fact]
    public void A_part_left_before_the_look_reached_the_next_cannot_keep_the_menu_open()
    {
        m_menu.OnRecvGazeEnter(m_first);
        m_menu.OnRecvGazeExit(m_first);
        Step(5);
        m_menu.OnRecvGazeEnter(m_second);
        Step(20);
        Assert.False(m_opener.ActiveSelf);

        m_menu.OnRecvGazeExit(m_second);
        Step(16);
        Assert.Empty(m_menu.gazedParts);
        Assert.True(m_opener.ActiveSelf);
    }

    [Fact]
    public void A_part_switched_off_while_looked_at_is_dropped_and_the_menu_closes_at_once()
    {
        m_menu.OnRecvGazeEnter(m_first);
        m_first.Entity.SetActive(false);
        m_menu.OnRecvGazeEnter(m_first);
        Assert.Empty(m_menu.gazedParts);
        Assert.True(m_opener.ActiveSelf);
    }

    /// <summary>A part tells the menu on its receiver only: one without a receiver, or whose receiver has none, tells nobody.</summary>
    [Fact]
    public void A_part_tells_the_menu_on_its_receiver_and_no_other()
    {
        m_first.OnGazeEnter();
        m_second.receiver = new Entity("Elsewhere");
        m_second.OnGazeEnter();
        Assert.Empty(m_menu.gazedParts);
        Assert.True(m_opener.ActiveSelf);

        m_first.receiver = m_menu.Entity;
        m_second.receiver = m_menu.Entity;
        m_first.OnGazeEnter();
        m_second.OnGazeEnter();
        Assert.Equal([m_first, m_second], m_menu.gazedParts);
        Assert.False(m_opener.ActiveSelf);
    }
}
