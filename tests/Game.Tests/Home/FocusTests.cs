/*
 * Checks how the Manager passes the focus between idols, which place its camera frames, and what
 * setting a room or binding a talk changes. The constructor replaces the Manager's callbacks with
 * ones that write to two lists, so a test reads the order of the calls as text. The mode and the
 * switches that allow a change of mode are shared by all tests; the constructor opens the switches
 * and Dispose puts them back.
 */
using Solvaren.Engine.Graphs;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using Solvaren.Game.Vr;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;

namespace Solvaren.Game.Tests.Home;

/// <summary>Which idol the home looks at, and where its camera frames her.</summary>
public sealed class FocusTests : IdolGraphFixture
{
    private readonly List<string> m_focused = [];
    private readonly List<string> m_framed = [];
    /// <summary>
    /// Field initializers run before the constructor's body, so this and the next field still hold
    /// the values from before it overwrites them.
    /// </summary>
    private readonly bool m_isEnableChangeModeBefore = HomeMainRoot.isEnableChangeMode;
    private readonly Func<bool> m_isEnableChangeModeOfData = Work.homeData.isEnableChangeMode;

    public FocusTests()
    {
        HomeMainRoot.isEnableChangeMode = true;
        Work.homeData.isEnableChangeMode = () => true;
        // Losing the focus with nobody to take it over arrives as null and is written as "-".
        Manager.charaFoucsChange = chara => m_focused.Add(chara == null ? "-" : chara.Entity.Name);
        // Both camera callbacks write to the same list, so a test that expects one entry also
        // proves that the other callback stayed silent.
        Manager.cameraFocusChangePlace = (place, seconds) => m_framed.Add($"{place} {seconds}");
        Manager.cameraFocusChange = (_, seconds) => m_framed.Add($"Idol {seconds}");
    }

    public override void Dispose()
    {
        Work.homeData.homeMode = HomeMode.Normal;
        HomeMainRoot.isEnableChangeMode = m_isEnableChangeModeBefore;
        Work.homeData.isEnableChangeMode = m_isEnableChangeModeOfData;
        base.Dispose();
    }

    /// <summary>Each step is "+" or "-" and the idol, I or O.</summary>
    [Theory]
    [InlineData(HomeMode.Watch, "+I +O -O -I", "Idol Other Idol -")]
    [InlineData(HomeMode.Watch, "+I +O -I -O", "Idol Other -")]
    [InlineData(HomeMode.Watch, "+I +I -I -I", "Idol Idol -")]
    [InlineData(HomeMode.Normal, "+I +O -O", "")]
    public void Losing_the_focus_hands_it_back_to_the_idol_who_had_it_before(HomeMode mode, string steps, string focused)
    {
        // In "+I +O -I -O" the idol who drops out first no longer has the focus, so her leaving is
        // not reported; when Other goes too, nobody is left and "-" follows. In Normal mode the
        // same calls report nothing.
        Work.homeData.homeMode = mode;
        foreach (string step in steps.Split(' '))
        {
            Manager.ChangeFocusChara((step[1] == 'I' ? Idol : Other).chara, step[0] == '+');
        }

        Assert.Equal(focused, string.Join(" ", m_focused));
        // The id must agree with the idol in focus, and is 0 when there is none.
        Assert.Equal(Manager.foucsChara == null ? 0 : Manager.foucsChara.actorData.actorId, Manager.foucsActorId);
    }

    /// <summary>
    /// Places 1 and 2 have a side of their own, while 0 and 3 both count as the middle. In her menu
    /// the place no longer matters and the idol herself is framed.
    /// </summary>
    [Theory]
    [InlineData(HomeMode.Watch, 0, "Center 0.5")]
    [InlineData(HomeMode.Watch, 1, "Left 0.5")]
    [InlineData(HomeMode.Watch, 2, "Right 0.5")]
    [InlineData(HomeMode.Watch, 3, "Center 0.5")]
    [InlineData(HomeMode.CharaMenu, 1, "Idol 0.5")]
    public void The_camera_frames_a_front_place_by_its_side_and_the_idol_herself_in_her_menu(
        HomeMode mode, int positionId, string framed)
    {
        Work.homeData.homeMode = mode;
        Idol.positionId = positionId;

        Manager.ChangeFocusCamera(Idol.chara);

        Assert.Equal([framed], m_framed);
    }
    [Fact]
    public void A_room_set_anew_lets_the_navigators_words_go_and_frames_the_middle_place()
    {
        Work.homeData.naviSpeechText = "Welcome back!";
        Manager.SetGround(new Entity("Room").Add<HomeBackgroundData>(), 1, new Entity("Duet"));

        Assert.Equal(("", "Center 0.5"), (Work.homeData.naviSpeechText, string.Join(" ", m_framed)));
    }
    [Fact]
    public void A_talk_bound_to_her_is_hers_alone_and_its_home_triggers_go_to_the_room()
    {
        Work.homeData.homeMode = HomeMode.Watch;
        var room = new Entity("Room").Add<HomeBackgroundData>();
        Manager.SetGround(room, 1, new Entity("Duet"));
        Manager.scenarioTalk = new Entity("Talk").Add<Solvaren.Game.Scenario.ScenarioControllerMini>();
        // Set beforehand, so that the False below can come only from the talk being bound to Idol.
        Other.isTalk = true;

        Manager.UpdateScenarioOutput(Idol);

        Assert.False(Other.isTalk);
        Assert.Equal(Idol.chara, Manager.scenarioTalk.outputActorMain);
        Assert.Equal(room.SendTrigger, Manager.scenarioTalk.outputSendTrigger);
    }

    [Fact]
    public void A_room_set_anew_calls_the_navigator_to_its_spot()
    {
        var navi = new Entity("Navi").Add<HomeChara>();
        navi.actorData.actorId = 9;
        Manager.AddNavi(navi, new BehaviourGraph { Name = "Rest" }.Bool(HomeActorLink.kParamNameIsNavi)
            .State("Rest", new GoTo("Called", nameof(HomeActorLink.Trigger.Call))).State("Called"), 0);
        // Lets the graph enter Rest first, so that the Call trigger finds a state that waits for
        // it.
        Step();
        // Away from the spot at (1, 0, 2), so that she must be moved. One step after SetGround she
        // is there exactly, which means she is placed and does not walk.
        navi.Transform.Position = new Vector3(5f, 0f, 5f);
        var room = new Entity("Room");
        var spot = new Entity("Spot", room.Transform).Add<HomeMovePoint>();
        (spot.m_id, spot.m_kind) = (0, HomeMovePoint.Kind.Front);
        spot.Transform.Position = new Vector3(1f, 0f, 2f);

        Manager.SetGround(room.Add<HomeBackgroundData>(), 1, new Entity("Duet"));
        Step();

        Assert.Equal((new Vector3(1f, 0f, 2f), "Called"),
            (navi.Transform.Position, navi.Get<GraphRunner>()!.StateName));
    }

    [Fact]
    public void In_VR_an_idol_the_home_looks_at_brings_no_idol_menu_and_the_camera_keeps_no_point()
    {
        var view = new Entity("View");
        view.SetActive(false);
        HomeCharaView home = view.Add<HomeCharaView>();
        var menu = new Entity("ActorMenu");
        menu.SetActive(false);
        home.m_actorMenu = menu.Add<UIHomeActorMenu>();
        // Starts as true so that the False at the end shows a change; the menu, in contrast,
        // starts hidden and must stay so.
        home.focus.m_isKeepCameraTarget = true;

        // The flag is static, so it is put back in the finally block even when the call throws;
        // otherwise later tests would run as if in VR.
        VRManager.enabled = true;
        try
        {
            home.ChangeTargetMenu(Idol.chara);
        }
        finally
        {
            VRManager.enabled = false;
        }

        Assert.False(menu.ActiveSelf);
        Assert.False(home.focus.m_isKeepCameraTarget);
    }
}
