/*
 * Checks the graph nodes that place an idol, choose where she walks, and set her mood, speech,
 * look, visibility and camera focus. Enter puts a node into the idol's graph and runs it, after
 * which the tests read its effect from her record, her model, the manager or the shared home data.
 * Idol is the one who acts and Other stands in her way, talks or looks on. Tests that change the
 * camera, the mode or its guard in the shared home data put them back in a finally block.
 */
using Solvaren.Engine.Navigation;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Net;

namespace Solvaren.Game.Tests.Home;

/// <summary>The nodes that act once as their state begins, run by an idol's own graph in a small room.</summary>
public sealed class SetterNodeTests : IdolGraphFixture
{
    /// <summary>
    /// The navigator's speech lives in shared home data, so text left by an earlier test is cleared
    /// first.
    /// </summary>
    public SetterNodeTests() => Work.homeData.NaviSpeechReset();

    /// <summary>
    /// Place 4 lies at x 8 and her own place 3 at x 6. The room has no place 9, so she stays at 3
    /// and her record keeps its next place 0 and previous place 4.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 8f)]
    [InlineData(9, 3, 6f)]
    public void A_placed_idol_stands_at_the_rooms_place_and_its_record_forgets_its_way_unless_the_room_lacks_it(
        int place, int positionId, float x)
    {
        Enter(new StateActorSetLocation(place));

        Assert.Equal(new Vector3(x, 0, 1), Idol.chara.Transform.Position);
        Assert.Equal(positionId, Idol.positionId);
        bool isPlaced = place == positionId;
        Assert.Equal(isPlaced ? (-1, -1) : (0, 4), (Idol.nextPositionId, Idol.prevPositionId));
        // A place she was put on must count as taken at once, so that no other idol is sent there.
        Assert.Equal(isPlaced, Manager.location!.IsBlock(place));
    }

    /// <summary>
    /// Place 4 is the only free one: the idol holds place 3 and the front belongs to the navigator. The small
    /// room has no way out, so an idol who leaves is put back on her own place; with none she stays where she is.
    /// </summary>
    [Theory]
    [InlineData(StateActorSetLocationRandom.Type.Normal, 3, 4, 8f)]
    [InlineData(StateActorSetLocationRandom.Type.Exit, 3, 3, 6f)]
    [InlineData(StateActorSetLocationRandom.Type.Exit, -1, -1, 5f)]
    public void A_randomly_placed_idol_stands_at_a_free_place_or_her_own_and_her_record_forgets_its_way(
        StateActorSetLocationRandom.Type type, int positionId, int placed, float x)
    {
        (Idol.positionId, Idol.nextPositionId, Idol.prevPositionId) = (positionId, 0, 0);
        // At x 5 she is on no place, so standing still can be told from being put on place 3 (x 6)
        // or 4 (x 8).
        Idol.chara.Transform.Position = new Vector3(5, 0, 1);

        Enter(new StateActorSetLocationRandom(type));

        Assert.Equal(new Vector3(x, 0, 1), Idol.chara.Transform.Position);
        Assert.Equal(placed, Idol.positionId);
        // Her way was set to 0 and 0 beforehand: -1 shows that it was cleared, and 0 that the node
        // left the record alone.
        Assert.Equal(placed >= 0 ? (-1, -1) : (0, 0), (Idol.nextPositionId, Idol.prevPositionId));
        Assert.Equal("Act", RunnerOf(Idol).StateName);
    }

    /// <summary>
    /// The sum is held between 0 and 190: 30 - 50 would be -20 and becomes 0, and 180 + 40 would be
    /// 220 and becomes 190.
    /// </summary>
    [Theory]
    [InlineData(30, -50, 0)]
    [InlineData(30, 20, 50)]
    [InlineData(180, 40, 190)]
    public void The_mood_moves_by_the_nodes_points_within_its_range(int before, int add, int after)
    {
        Idol.chara.actorData.emotionPoint = before;

        Enter(new StateActorSetEmotionPoint(add));

        Assert.Equal(after, Idol.chara.actorData.emotionPoint);
    }

    /// <summary>
    /// A plain clear gives way to another idol's talk, and a forced one does not. With nobody
    /// talking the plain clear works too.
    /// </summary>
    [Theory]
    [InlineData(false, false, "")]
    [InlineData(false, true, "Welcome home!")]
    [InlineData(true, true, "")]
    public void The_navigators_speech_is_cleared_unless_an_idol_talks_and_the_clear_is_not_forced(
        bool isForced, bool isOtherTalking, string left)
    {
        Other.isTalk = isOtherTalking;
        Enter(new StateActorSetText("Welcome home!"));
        Assert.Equal("Welcome home!", Work.homeData.naviSpeechText);

        Enter(new StateActorSetTextClear(isForced));

        Assert.Equal(left, Work.homeData.naviSpeechText);
    }

    [Fact]
    public void An_idol_who_leaves_stays_in_the_others_way_until_she_has_faded_out_of_sight()
    {
        NavAgent walker = Idol.chara.Get<NavAgent>()!;

        Enter(new StateActorSetTransparency(isHide: true, 0.5f));

        int frames = 0;
        // The limit of 120 frames ends the loop if she never fades out, and the range check below
        // then fails.
        for (; Idol.chara.transparency > 0f && frames < 120; frames++)
        {
            // Checked before the step, so the agent must still be enabled in each frame that
            // begins with some of her visible.
            Assert.True(walker.Enabled, $"She left the others' way while {Idol.chara.transparency} of her was seen.");
            Step();
        }

        // At least 10 frames shows a gradual fade; hiding her at once would pass the loop without
        // testing anything.
        Assert.InRange(frames, 10, 119);
        Assert.False(walker.Enabled);
    }

    [Fact]
    public void The_navigators_talk_keeps_her_speech_and_a_clear_of_the_status_ends_it_too()
    {
        // The other is the navigator, whom the home keeps apart from the room's idols.
        Manager.SetRole(Other, isNavi: true);
        // Being the navigator, Other is no longer in the manager's list, so a search for talkers
        // through the list alone would miss her and lose the speech.
        Other.isTalk = true;
        Enter(new StateActorSetText("Welcome home!"));

        Enter(new StateActorSetTextClear(false));
        Assert.Equal("Welcome home!", Work.homeData.naviSpeechText);

        Enter(new StateActorSetStatusClear(isVoiceStop: true));
        Assert.False(Other.isTalk);
    }

    [Fact]
    public void Clearing_the_status_ends_every_talk_in_the_room_and_switches_walks_between_their_variants()
    {
        (Idol.isTalk, Other.isTalk) = (true, true);
        Enter(new StateActorSetStatusClear(isVoiceStop: true));
        Assert.False(Idol.isTalk || Other.isTalk);

        Enter(new StateActorSetMoveMode(isExtraMode: true));
        Assert.True(Idol.chara.actorMove.isBathMode);
        Enter(new StateActorSetMoveMode(isExtraMode: false));
        Assert.False(Idol.chara.actorMove.isBathMode);
    }

    [Fact]
    public void The_idol_in_front_is_found_for_a_side_look_but_never_the_one_who_asks()
    {
        Idol.positionId = 0;
        // She stands on the navigator's spot herself, yet as the one who asks she gets null rather
        // than herself.
        Assert.Null(Manager.GetActorOnFront(Idol));
        Assert.Same(Idol, Manager.GetActorOnFront(Other));

        // These four nodes are run without a check on their effect; the test shows that they get
        // through without throwing.
        Enter(new StateActorSetLookAt(StateActorSetLookAt.Type.Side));
        Enter(new StateActorSetLookAt(StateActorSetLookAt.Type.Camera));
        Enter(new StateActorSetQuickRising(isQuick: true));
        Enter(new StateActorSetEmotionalSymbol(3));
    }

    /// <summary>
    /// Spots 0, 1 and 2 have look targets of their own. Place 3 is not a front spot, so she looks
    /// at the camera's transform instead.
    /// </summary>
    [Theory]
    [InlineData(0, "navigator's")]
    [InlineData(1, "left")]
    [InlineData(2, "right")]
    [InlineData(3, "player")]
    public void Looking_at_the_player_from_a_front_spot_she_looks_where_the_camera_puts_that_spots_look(
        int position, string expected)
    {
        Transform? cameraBefore = Work.homeData.cameraTrans;
        var looks = new Dictionary<string, Transform>
        {
            ["navigator's"] = new Entity("Navi").Transform,
            ["left"] = new Entity("Left").Transform,
            ["right"] = new Entity("Right").Transform,
            ["player"] = new Entity("Player").Transform,
        };
        (Manager.lookTargetNavi, Manager.lookTargetNaviLeft, Manager.lookTargetNaviRight) =
            (looks["navigator's"], looks["left"], looks["right"]);
        Work.homeData.cameraTrans = looks["player"];
        try
        {
            // Without a model to turn, her look is taken a moment later.
            (Idol.positionId, Idol.chara.Enabled) = (position, false);
            Enter(new StateActorSetLookAt(StateActorSetLookAt.Type.Camera));
            // The look is not set when the node is entered, so the steps let the delay pass before
            // it is read.
            Step(40);

            Assert.Same(looks[expected], Idol.chara.lookTarget);
        }
        finally
        {
            Work.homeData.cameraTrans = cameraBefore;
        }
    }

    [Fact]
    public void A_focused_idol_draws_the_camera_to_her_place_before_it_or_to_her_while_her_menu_is_open()
    {
        Func<bool> wasEnabled = Work.homeData.isEnableChangeMode;
        // Lets the mode change for the length of the test, whatever the guard would have answered.
        Work.homeData.isEnableChangeMode = () => true;
        var framed = new List<string>();
        Manager.cameraFocusChangePlace = (place, seconds) => framed.Add($"{place} {seconds}");
        Manager.cameraFocusChange = (point, seconds) => framed.Add($"{point.X} {seconds}");
        try
        {
            Work.homeData.homeMode = HomeData.HomeMode.Watch;
            // She is at place 3, not a front spot, and the camera goes to the center.
            Enter(new StateActorSetFocus(isFocus: true, isCharaMenu: true));
            Assert.Same(Idol.chara, Manager.foucsChara);
            Idol.positionId = 2;
            Enter(new StateActorSetFocus(isFocus: true, isCharaMenu: true));
            Work.homeData.homeMode = HomeData.HomeMode.CharaMenu;
            // With the menu mode on, the other callback is used and gets a point at x 6, where her
            // model still stands although her record now says place 2.
            Enter(new StateActorSetFocus(isFocus: true, isCharaMenu: true));
            Enter(new StateActorSetFocus(isFocus: false, isCharaMenu: false));

            // Four nodes give three entries: letting go of the focus clears the focused idol but
            // moves no camera.
            Assert.Equal(["Center 0.5", "Right 0.5", "6 0.5"], framed);
            Assert.Null(Manager.foucsChara);
        }
        finally
        {
            Work.homeData.homeMode = HomeData.HomeMode.Normal;
            Work.homeData.isEnableChangeMode = wasEnabled;
        }
    }

    /// <summary>
    /// Her own place 3 is the nearest. With place 4 free she is sent there; with Other holding it
    /// no second place is left, and her next place stays -1.
    /// </summary>
    [Theory]
    [InlineData(true, -1)]
    [InlineData(false, 4)]
    public void Stepping_aside_takes_the_second_nearest_place_and_none_when_she_has_only_one(bool isOtherThere, int next)
    {
        // The other's model is moved far away, so that her record alone tells whether place 4 is
        // held.
        Other.chara.Transform.Position = new Vector3(30, 0, 1);
        (Idol.prevPositionId, Other.positionId) = (-1, isOtherThere ? 4 : -1);
        // Run after the records have changed and before the node chooses, so that the choice rests
        // on the current places.
        Manager.location!.Update();

        Enter(new StateActorSetMoveLocation("Walk", StateActorSetMoveLocation.Target.Near));

        Assert.Equal((next, -1), (Idol.nextPositionId, Idol.prevPositionId));
    }

    /// <summary>
    /// Without a kept place, her own place 3 becomes the one to return to and action 120 the one to
    /// resume. With place 4 kept for a duet, she returns to 4 and no action is stored.
    /// </summary>
    [Theory]
    [InlineData(-1, 3, 120)]
    [InlineData(4, 4, -1)]
    public void Called_to_the_front_she_keeps_what_she_was_doing_to_resume_unless_a_duet_holds_her_place(
        int keep, int previous, int stop)
    {
        (Idol.nextPositionId, Idol.nextActionId, Idol.keepPositionId) = (-1, 120, keep);

        Enter(new StateActorSetMoveLocation("Walk", StateActorSetMoveLocation.Target.Front));

        Assert.Equal((previous, stop), (Idol.prevPositionId, Idol.stopActionId));
    }

    /// <remarks>In a room of its own, with the front spots 1 and 2 a metre to either side of the navigator's 0.</remarks>
    [Theory]
    [InlineData(false, 0f, 1, 3)] // halfway between them: the left one
    [InlineData(false, 0.5f, 2, 3)]
    [InlineData(false, -0.5f, 1, 3)]
    [InlineData(true, 0.5f, 0, 0)] // the navigator's own front spot, to which she also comes back
    public void Called_to_the_front_she_walks_to_the_nearer_front_spot_and_the_navigator_to_her_own(
        bool isNavi, float x, int next, int previous)
    {
        var room = new Entity("Front room");
        foreach ((int id, float placeX, float placeZ) in new[] { (0, 0f, 0f), (1, -1f, 0f), (2, 1f, 0f), (3, 0f, 4f) })
        {
            var point = new Entity($"Point{id}").Add<HomeMovePoint>();
            (point.m_id, point.m_kind) = (id, id < 3 ? HomeMovePoint.Kind.Front : HomeMovePoint.Kind.Normal);
            point.Transform.SetParent(room.Transform);
            point.Transform.Position = new Vector3(placeX, 0, placeZ);
        }

        // Replaces the fixture's room once all four points hang under the new one, so that the
        // manager gets a complete room.
        Manager.SetGround(room.Add<HomeBackgroundData>(), 1, new Entity("Duet"));
        (Idol.isNavi, Idol.positionId, Idol.nextPositionId, Idol.keepPositionId) = (isNavi, 3, -1, -1);
        // From z 2, with spots 1 and 2 both at z 0, x alone decides which is nearer. At x 0.5 spot
        // 2 is 0.5 away sideways and spot 1 is 1.5 away; at x 0 they tie and spot 1 wins.
        Idol.chara.Transform.Position = new Vector3(x, 0, 2);

        Enter(new StateActorSetMoveLocation("Walk", StateActorSetMoveLocation.Target.Front));

        Assert.Equal((next, previous), (Idol.nextPositionId, Idol.prevPositionId));
    }
}
