/*
 * Checks what HomeActorLink does to an idol's graph and data when the home's mode changes, and
 * when she is reset, tapped, or disabled and enabled again. The constructor stands her at place 3
 * and connects her link to a live mode controller with mode changes allowed. A test then runs a
 * small graph on her, sets Work.homeData.homeMode or calls the link, and steps a frame so that the
 * change is noticed before it reads the graph's state or her data. Home data and the VR flag are
 * static and outlive a test, so Dispose puts them back.
 */
using Solvaren.Engine.Graphs;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using Solvaren.Game.Vr;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;
using Trigger = Solvaren.Game.Home.HomeActorLink.Trigger;

namespace Solvaren.Game.Tests.Home;

/// <summary>What the home's return to its menus does to an idol at her place (3), by where the home was watching.</summary>
public sealed class ModeLinkTests : IdolGraphFixture
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so this and the next field hold the
    /// values from before the test overwrites them.
    /// </summary>
    private readonly bool m_isEnableChangeModeBefore = HomeMainRoot.isEnableChangeMode;
    private readonly Func<bool> m_isEnableChangeModeOfData = Work.homeData.isEnableChangeMode;
    private readonly HomeWatchModeControler m_modes;

    public ModeLinkTests()
    {
        HomeMainRoot.isEnableChangeMode = true;
        Work.homeData.isEnableChangeMode = () => true;
        m_modes = new Entity("Modes").Add<HomeWatchModeControler>();
        Step();
        (Idol.positionId, Idol.nextPositionId) = (3, -1);
        Idol.chara.Get<HomeActorLink>()!.ConnectModeController(m_modes);
    }

    public override void Dispose()
    {
        // Cleared here as well as in the test, because a step that throws while it is on would
        // leave it on for the tests that follow.
        VRManager.enabled = false;
        HomeMainRoot.isEnableChangeMode = m_isEnableChangeModeBefore;
        Work.homeData.homeMode = HomeMode.Normal;
        Work.homeData.isEnableChangeMode = m_isEnableChangeModeOfData;
        base.Dispose();
    }

    /// <summary>
    /// Place 3 is no front spot, so without VR she stays in Rest and keeps her lock. After watching
    /// in VR the Back trigger takes her to Place and her lock is gone.
    /// </summary>
    [Theory]
    [InlineData(false, "Rest")]
    [InlineData(true, "Place")]
    public void Back_from_watching_through_the_viewer_every_idol_goes_back_to_her_place(bool isVR, string state)
    {
        // Rest is left only on Back, so the state's name tells whether that trigger reached her.
        GraphRunner runner = Run(Idol, new BehaviourGraph { Name = "Back" }
            .Bool(BaseStateActor.kParamIsLock).Bool(HomeActorLink.kParamNameIsStart)
            .State("Rest", new StateActorTriggerTransition("Place", Trigger.Back)).State("Place"));
        runner.Parameters.SetBool(BaseStateActor.kParamIsLock, true);

        // VR is on only for the frame that notices Watch and is off again before the return to
        // Normal. The outcome therefore hangs on how the home was watched, not on the VR flag at
        // the moment of the return.
        VRManager.enabled = isVR;
        Work.homeData.homeMode = HomeMode.Watch;
        Step();
        VRManager.enabled = false;
        Work.homeData.homeMode = HomeMode.Normal;
        Step();

        Assert.Equal(state, runner.StateName);
        Assert.Equal(!isVR, runner.Parameters.TryGetBool(BaseStateActor.kParamIsLock, out bool isLock) && isLock);
    }

    /// <remarks>Place 0 is the navigator's front spot, which a room idol does not stand at as hers.</remarks>
    [Theory]
    [InlineData(1, false, "Place")]
    [InlineData(1, true, "Rest")] // on her way off it
    [InlineData(0, false, "Rest")]
    [InlineData(3, false, "Rest")]
    public void Back_to_the_menus_a_room_idol_goes_back_only_from_a_front_spot_of_her_own(int place, bool isMoving, string state)
    {
        // Place 1 sends her back when she stands still, but not when isMoving is set. Place 0 and
        // the ordinary place 3 leave her in Rest.
        GraphRunner runner = Run(Idol, new BehaviourGraph { Name = "Back" }
            .Bool(BaseStateActor.kParamIsLock).Bool(HomeActorLink.kParamNameIsStart)
            .State("Rest", new StateActorTriggerTransition("Place", Trigger.Back)).State("Place"));
        (Idol.positionId, Idol.isMoving) = (place, isMoving);

        // Watch has to last for a frame of its own, or the link would see no change when Normal is
        // set again.
        Work.homeData.homeMode = HomeMode.Watch;
        Step();
        Work.homeData.homeMode = HomeMode.Normal;
        Step();

        Assert.Equal(state, runner.StateName);
    }

    /// <summary>
    /// isTapNothing is true from the start and again after each enabling here. A step in Extra
    /// clears it, a step in Watch does not, and a tap clears it only when the action lock is off.
    /// </summary>
    [Fact]
    public void No_tap_is_taken_from_her_enabling_until_one_passes_the_action_lock_or_the_home_turns_to_her_talk()
    {
        GraphRunner runner = Run(Idol, new BehaviourGraph { Name = "Rest" }.Bool(BaseStateActor.kParamIsLock).State("Rest"));
        HomeActorLink link = runner.Entity.Get<HomeActorLink>()!;
        Assert.True(link.isTapNothing);

        Work.homeData.homeMode = HomeMode.Extra;
        Step();
        Assert.False(link.isTapNothing);

        // Enabling her again raises the flag that Extra has just cleared, which gives the tap
        // checks below a fresh start.
        link.Enabled = false;
        link.Enabled = true;
        Work.homeData.homeMode = HomeMode.Watch;
        Step();
        Assert.True(link.isTapNothing);

        Work.homeData.isHomeCharaActionLock = true;
        link.OnTap(Trigger.Tap);
        Assert.True(link.isTapNothing);

        // Past the action lock the tap counts even when her place does not let her be called.
        Work.homeData.isHomeCharaActionLock = false;
        Idol.isNoCall = true;
        Step(1, 1f);
        link.OnTap(Trigger.Tap);
        Assert.False(link.isTapNothing);
    }
    /// <remarks>
    /// She has chosen action 7 and made two choices; she stands off her place 3, at x 7. The answer is her stopped and
    /// next actions, her choices, her place, where she stands, her lock and her graph's state.
    /// </remarks>
    [Theory]
    [InlineData("unforced while watching", HomeMode.Watch, false, "-1 7 2 3 7 True Rest")]
    [InlineData("forced, a room idol at rest", HomeMode.Watch, true, "7 7 2 3 7 True Rest")]
    [InlineData("forced, a room idol walking to the front", HomeMode.Watch, true, "-1 -1 0 3 6 False Rest")]
    [InlineData("the navigator", HomeMode.Normal, false, "-1 -1 0 0 0 False Called")]
    public void A_reset_puts_back_at_her_place_only_the_navigator_and_a_room_idol_on_her_way_to_the_front(
        string what, HomeMode mode, bool isForced, string after)
    {
        // Called can be reached only by the Call trigger, so the last word of the answer shows
        // that a reset calls the navigator and not the room idols. In the forced case at rest, the
        // chosen action 7 also becomes the stopped one while all else stays. In the walking case
        // her actions, count and lock are cleared and she is back at x 6.
        GraphRunner runner = Run(Idol, new BehaviourGraph { Name = "Rest" }
            .Bool(BaseStateActor.kParamIsLock).Bool(HomeActorLink.kParamNameIsNavi)
            .State("Rest", new GoTo("Called", nameof(Trigger.Call))).State("Called"));
        runner.Parameters.SetBool(BaseStateActor.kParamIsLock, true);
        (Idol.nextActionId, Idol.stopActionId, Idol.countAction) = (7, -1, 2);
        // Place 3 is at x 6, so x 7 in the answer means she was left where she stood, and 6 or 0
        // means she was put on a place.
        Idol.chara.Transform.Position = new Vector3(7, 0, 1);
        // The case's wording drives the set-up: an ending of "front" makes her walk to place 1,
        // and the exact text "the navigator" makes her one. Change those rows and these conditions
        // together.
        bool isWalkingToFront = what.EndsWith("front", StringComparison.Ordinal);
        (Idol.isMoving, Idol.nextPositionId) = (isWalkingToFront, isWalkingToFront ? 1 : -1);
        Idol.isNavi = what == "the navigator";
        Work.homeData.homeMode = mode;
        Step();

        Idol.chara.Get<HomeActorLink>()!.Reset(isForced);
        Step();

        Assert.Equal(after, $"{Idol.stopActionId} {Idol.nextActionId} {Idol.countAction} {Idol.positionId} "
            + $"{Idol.chara.Transform.Position.X} {runner.Parameters.GetBool(BaseStateActor.kParamIsLock)} {runner.StateName}");
    }

    /// <summary>
    /// The player is at z -4 and the front spot at z 1, so the flat way to the player is (0, 0,
    /// -1). A dot product below 0.5 means she faces more than 60 degrees away from it, and one
    /// above 0.99 means within about 8 degrees.
    /// </summary>
    [Fact]
    public void Set_back_on_her_spot_the_navigator_turns_from_its_angle_to_the_player_at_the_next_late_update()
    {
        Run(Idol, new BehaviourGraph { Name = "Rest" }.State("Rest"));
        Idol.isNavi = true;
        Transform? cameraBefore = Work.homeData.cameraTrans;
        var player = new Entity("Player").Transform;
        player.Position = new Vector3(0, 1.5f, -4);
        Work.homeData.cameraTrans = player;
        try
        {
            Idol.chara.Get<HomeActorLink>()!.Reset(true);
            // Read before the step, while she still has the angle that the reset gave her; the
            // turn to the player comes during the step.
            Vector3 spotAhead = Idol.chara.Transform.Forward;
            Step();

            // The player's height of 1.5 is dropped, since she turns on the floor and a sloping
            // direction would lower the dot product.
            Vector3 toPlayer = Vector3.Normalize(player.Position with { Y = 0 } - Idol.chara.Transform.Position);
            Assert.True(Vector3.Dot(spotAhead, toPlayer) < 0.5f);
            Assert.True(Vector3.Dot(Idol.chara.Transform.Forward, toPlayer) > 0.99f);
        }
        finally
        {
            Work.homeData.cameraTrans = cameraBefore;
        }
    }

    /// <remarks>She was walking from her place 3, at x 6, to the place given; place 4 stands at x 8.</remarks>
    [Theory]
    [InlineData(4, "4 -1 False 8")]
    [InlineData(3, "3 -1 True 6")]
    public void Back_in_the_home_a_walk_cut_short_ends_where_it_was_going_and_leaves_no_next_place(int next, string after)
    {
        // Going to place 4, she is put on it at x 8 and stops moving. When the next place is the
        // one she already has, only nextPositionId is cleared: isMoving stays true and she stays
        // at x 6.
        Run(Idol, new BehaviourGraph { Name = "Rest" }.State("Rest"));
        HomeActorLink link = Idol.chara.Get<HomeActorLink>()!;
        (Idol.isMoving, Idol.positionId, Idol.nextPositionId) = (true, 3, next);

        link.Enabled = false;
        link.Enabled = true;
        Step();

        Assert.Equal(after, $"{Idol.positionId} {Idol.nextPositionId} {Idol.isMoving} {Idol.chara.Transform.Position.X}");
    }
}
