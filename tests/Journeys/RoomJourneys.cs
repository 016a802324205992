/*
 * Observes life in the home's rooms: idols, cat, robot cleaner, drone and television, and what a
 * tap on some of them does. Each journey reaches home, waits until the room or its inhabitants are
 * there, and then reads their state from HomeCharaView's manager and the graphs that drive them.
 * What happens frame by frame is gathered in FrameDrawn handlers and asserted afterwards. Much of
 * the behaviour is drawn by lot, so waits have generous limits, and where a target may be covered
 * the tap is made inside the wait's condition and tried again. LiveAtHome must run before
 * ReopenInTheStudio, which expects the room it chose.
 */
using Solvaren.Engine.Graphs;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>Idols who live in the home's rooms by their graphs, and a move from one room to another.</summary>
public sealed class RoomJourneys : JourneyTests
{
    /// <summary>Seconds that an idol may stay in one state of rest.</summary>
    private const float MaxIdle = 30f;

    [Fact]
    public void Idols_live_in_the_room_without_bumping_or_idling_and_the_room_list_moves_home_for_good()
    {
        // The first journey moves to room 2 and the second starts the game again to find it there,
        // so they cannot be swapped or run apart.
        Play(LiveAtHome);
        Play(ReopenInTheStudio);
    }

    /// <summary>The room chosen from the list is the server's: the game started again opens in it.</summary>
    private static void ReopenInTheStudio(Journey j)
    {
        j.ReachHome();
        // The data is checked first and the view waited for after it, which tells a move that was
        // not stored from a room that is merely slow to load.
        Assert.Equal(2, Work.homeData.locationId);
        j.WaitUntil("the studio is shown", () => HomeCharaView.instance.background.OrNull()?.data?.location == 2);
        j.Screenshot("room-after-restart");
    }

    private static void LiveAtHome(Journey j)
    {
        j.ReachHome();
        j.WaitUntil("the idols are in the room", () => HomeCharaView.instance.manager.list.Count >= 3);
        HomeActorManager manager = HomeCharaView.instance.manager;
        // Holds the time at which an idol's present rest began, by actor id. An idol with no entry
        // is not resting.
        var restSince = new Dictionary<int, float>();
        float closest = float.MaxValue;
        float longestRest = 0f;
        var states = new HashSet<string>();
        RobotCleanerController robot = World.FindFirst<RobotCleanerController>()!;
        var robotStates = new HashSet<RobotCleanerController.State>();
        // The travel is summed frame by frame, so a drive of 2 m out and 2 m back counts as 4 m
        // although the robot ends where it began.
        Vector3 robotFrom = robot.Transform.Position;
        float robotTravel = 0f;
        IReadOnlyList<HomeMovePoint> points = HomeCharaView.instance.background!.ctrlData!.points;
        (float farX, float farZ) = (points.Max(point => point.position.X), points.Max(point => point.position.Z));

        // Added before the watching below, so that it sees every frame of it. It only gathers; the
        // limits are asserted after the watch, when the worst values are known.
        j.FrameDrawn += () =>
        {
            robotStates.Add(robot.currentState);
            robotTravel += Vector3.Distance(robotFrom, robot.Transform.Position);
            robotFrom = robot.Transform.Position;
            foreach (HomeActorManager.Data data in manager.list)
            {
                // A rest runs on through the draws that end in another rest, until she does something.
                string state = data.chara.Get<GraphRunner>()!.StateName;
                states.Add(state);
                bool resting = state is "Idle" or "Lottery" or "Stay" or "LotteryOnward" or "ChooseSpot";
                // Example: Idle from 10 s, Lottery at 18 s, Stay at 19 s and Move at 32 s is one
                // rest of about 22 s, because only a state outside the list removes the entry. The
                // first frame of a rest just stores its start.
                if (!resting)
                {
                    restSince.Remove(data.actorId);
                }
                else if (restSince.TryGetValue(data.actorId, out float since))
                {
                    longestRest = MathF.Max(longestRest, Time.Now - since);
                }
                else
                {
                    restSince[data.actorId] = Time.Now;
                }
            }

            for (int a = 0; a < manager.list.Count; a++)
            {
                // Starting at a + 1 compares each pair once and no idol with herself: three idols
                // make three pairs. Heights are set to 0, so an idol on a raised seat counts as
                // just as near as one on the floor.
                for (int b = a + 1; b < manager.list.Count; b++)
                {
                    Vector3 one = manager.list[a].chara.Transform.Position with { Y = 0 };
                    Vector3 other = manager.list[b].chara.Transform.Position with { Y = 0 };
                    closest = MathF.Min(closest, Vector3.Distance(one, other));
                }
            }
        };

        // Twelve times 15 s makes three minutes of room life, with a picture at the end of each
        // part.
        for (int shot = 0; shot < 12; shot++)
        {
            j.Watch(15);
            j.Screenshot($"room-life-{shot:D2}");
        }

        Console.WriteLine($"Closest idols: {closest:F2} m; longest rest {longestRest:F1} s; states {string.Join(",", states)}");
        // The closest distance is the smallest of any pair in any frame, so a single frame below
        // 0.4 m fails the test.
        Assert.True(closest >= 0.4f, $"Two idols came {closest} m apart.");
        Assert.True(longestRest <= MaxIdle, $"An idol rested {longestRest} s.");
        Assert.Contains("Move", states);
        Assert.Contains("Free", states);

        // The robot cleaner drives about, bumps into things, backs off and turns, and stays in the room.
        Console.WriteLine($"The robot drove {robotTravel:F1} m and is at {robot.Transform.Position}.");
        Assert.True(robotTravel > 3f, $"The robot drove {robotTravel} m.");
        // Driving alone would not prove that it reacts to obstacles; the turn on the spot must
        // have been seen in at least one frame.
        Assert.Contains(RobotCleanerController.State.SpinTurn, robotStates);
        // The upper limits follow the room: with the furthest move point at X = 6, the robot may
        // be anywhere from -0.1 to 7.5.
        Assert.InRange(robot.Transform.Position.X, -0.1f, farX + 1.5f);
        Assert.InRange(robot.Transform.Position.Z, -0.1f, farZ + 1.5f);

        // Left alone, the home has turned to watching, where its panel has the room list too.
        Assert.Equal(HomeData.HomeMode.Watch, Work.homeData.homeMode);
        j.Tap("BtnWatchRooms");
        j.Watch(1);
        j.Screenshot("room-list");
        // Hidden labels are passed over, as the text may also stand in a list that is not shown.
        // First throws if the room is not on offer.
        var studio = World.FindAll<TextLabel>().First(label => label.Entity.ActiveInHierarchy && label.Text == "Practice Studio");
        j.Tap(studio.Entity);

        // The old room darkens, and the new one shows once it and its idols are built.
        bool Covered() => World.FindAll<FadeCamera>().Any(fade => fade.Transform.Find("Quad")!.Entity.ActiveSelf);
        // The darkening is awaited first, because a wait for the cover to lift would also pass if
        // it had never come down.
        j.WaitUntil("the old room darkens", Covered);
        j.WaitUntil("the studio is shown", () => HomeCharaView.instance.background.OrNull()?.data?.location == 2);
        j.WaitUntil("the cover lifts", () => !Covered());
        // Asserted at once, not waited for: the idols must already be there when the cover lifts.
        // The manager is read anew through the instance.
        Assert.True(HomeCharaView.instance.manager.list.Count >= 3);
        j.WaitUntil("the room list has closed",
            () => !World.FindAll<UIHomePopupMoveList>().Any(list => list.Entity.ActiveInHierarchy));
        j.Watch(3);
        j.Screenshot("room-studio");
        j.Tap("BtnWatchClose");
        j.Tap("BtnHomeMoveList");
        j.Watch(1);
        // Single fails if no visible entry, or more than one, is marked as the present room.
        var here = World.FindAll<UIHomeMove>().Single(entry => entry.Entity.ActiveInHierarchy && entry.isSelected);
        Assert.Equal(2, here.location);
    }

    /// <summary>
    /// One start of the game covers nine cases, three rooms at three hours.
    /// </summary>
    [Fact]
    public void Every_room_is_lit_for_each_time_of_day_and_its_idols_walk_and_sit() => Play(RoomsByTheClock);

    private static void RoomsByTheClock(Journey j)
    {
        j.ReachHome();
        foreach (int location in new[] { 1, 2, 3 })
        {
            foreach ((int hour, string time) in new[] { (10, "day"), (17, "evening"), (22, "night") })
            {
                // The server's clock is set along with the ground, so that whatever follows the
                // hour agrees with the light of the room.
                Work.serverSyncTime = new DateTime(2026, 6, 1, hour, 0, 0);
                int zone = HomeGroundMaster.GetTimeZone(hour);
                int ground = HomeGroundMaster.instance.GetLocation(location, zone)!.masterId;
                // Setting a different id is what makes the view change rooms. If the wanted id is
                // already in place nothing would differ, so the view is told to change explicitly.
                if (ground == Work.homeData.homeBackGroundId)
                {
                    HomeCharaView.instance.ChangeBackGround();
                }

                Work.homeData.homeBackGroundId = ground;
                // The ground's id stands for room and time of day together, so the wait cannot end
                // on the right room in the wrong light.
                j.WaitUntil($"room {location} by {time}",
                    () => HomeCharaView.instance.background.OrNull()?.data?.masterId == ground
                        && HomeCharaView.instance.manager.list.Count >= 3);
                j.Watch(2);
                j.Screenshot($"room-{location}-{time}");
            }
        }

        // A short sequence of frames while one idol walks and another sits or rises.
        HomeActorManager manager = HomeCharaView.instance.manager;
        // Only the walk is waited for; what the other idols do in these frames is left to the
        // room.
        j.WaitUntil("an idol walks",
            () => manager.list.Any(data => data.chara.Get<GraphRunner>()!.StateName == "Move"));
        // Eight pictures 0.4 s apart, so the last is taken 2.8 s after the first.
        for (int frame = 0; frame < 8; frame++)
        {
            j.Screenshot($"room-walk-{frame}");
            j.Watch(0.4f);
        }
    }

    [Fact]
    public void The_cat_yawns_grooms_naps_and_meows_when_tapped() => Play(CatsDay);

    private static void CatsDay(Journey j)
    {
        j.ReachHome();
        j.GoToCatsRoom();
        CatController cat = j.WaitFor<CatController>();
        GraphRunner graph = cat.Require<GraphRunner>();
        var states = new HashSet<string>();
        // Collecting starts before the wait for sleep, since the yawn and the grooming are over by
        // the time the cat sleeps.
        j.FrameDrawn += () => states.Add(graph.StateName);
        j.WaitUntil("the cat falls asleep", () => cat.isSleep, 40);
        Assert.Contains("Yawn", states);
        Assert.Contains("Grooming", states);
        j.Screenshot("cat-asleep");

        // Woken by a tap, it meows only after it has woken, and takes no tap until then. The tap waits for a moment
        // when a touch on the sleeping cat would reach it, not an idol crouched over it or walking in front of it.
        Camera camera = Work.homeData.cameraTrans!.Get<Camera>()!;
        // Offsets in metres from the cat's position: its middle first, then 0.12 m to each of four
        // sides, for when the middle is covered. They follow the world's axes and do not turn with
        // the cat.
        Vector3[] spots =
            [new(0, 0.15f, 0), new(0, 0.1f, 0.12f), new(0, 0.1f, -0.12f), new(0.12f, 0.1f, 0), new(-0.12f, 0.1f, 0)];
        // Projects each spot to the screen and asks what a touch there would meet first. The first
        // spot where that belongs to the cat is returned, or null if all of them are covered.
        Vector2? PointOnTheCat()
        {
            foreach (Vector3 spot in spots)
            {
                Vector3 screen = camera.WorldToScreenPoint(cat.Transform.Position + spot);
                var point = new Vector2(screen.X, screen.Y);
                if (Targets.FrontAt(point) is { } front && front.Transform.IsChildOf(cat.Transform))
                {
                    return point;
                }
            }

            return null;
        }

        // An idol may step in front of it between finger down and up, and take the touch: then it is tapped again.
        j.WaitUntil("a tap wakes the sleeping cat", () =>
        {
            // The tap is part of the condition, so it is tried again on later checks. A cat that
            // is already awake is not tapped, which leaves its waking undisturbed until the graph
            // reaches Crow.
            if (cat.isSleep && PointOnTheCat() is Vector2 point)
            {
                j.TapAt(point);
            }

            return graph.StateName == "Crow";
        }, 150);
        // The lock is what refuses taps. It is checked at the start of the meow and again 1.5 s
        // in, and must then open within 5 s.
        Assert.True(cat.isLock);
        j.Watch(1.5f);
        j.Screenshot("cat-wakes");
        Assert.True(cat.isLock);
        j.WaitUntil("the cat has meowed", () => !cat.isLock, 5);
        j.WaitUntil("the cat sits again", () => graph.StateName == "Idle", 10);
    }

    [Fact]
    public void A_tapped_idol_comes_to_the_front_talks_with_choices_and_goes_back() => Play(TalkOnTap);

    private static void TalkOnTap(Journey j)
    {
        j.ReachHome();
        HomeActorManager manager = HomeCharaView.instance.manager;
        Camera camera = Work.homeData.cameraTrans!.Get<Camera>()!;
        j.WaitUntil("the idols are in the room", () => manager.list.Count >= 3);
        // The camera's place for the whole room, against which both the approach and the return
        // are measured.
        Vector3 roomCamera = HomeCharaView.instance.background!.ctrlData!.cameraPoint.Position;
        HomeActorManager.Data idol = j.TapRestingIdol();
        // Read straight after the tap, when she may be in either of two states on her way to the
        // talk.
        Assert.Contains(HomeSteps.StateOf(idol), (string[])["Notice", "Noticed"]);
        j.Screenshot("talk-notice");

        j.WaitUntil("she talks at a front spot", () => idol.isTalk);
        Assert.Equal(HomeMovePoint.Kind.Front, manager.location!.GetPoint(idol.positionId)!.kind);
        // The buttons exist before they are offered, only hidden, so inactive ones are searched as
        // well and their appearance is awaited afterwards.
        var choices = World.FindAll<UIHomeTalkButton>(includeInactive: true).Single();
        j.WaitUntil("her answers are offered", () => choices.Entity.ActiveInHierarchy);
        j.Watch(1);
        j.Screenshot("talk-choices");
        // There may be several balloons, so hers is picked by the name of its entity.
        var balloon = World.FindAll<SpeechBalloon>(includeInactive: true).Single(each => each.Entity.Name == "Speech");
        Assert.NotEqual("", balloon.text);
        int answers = World.FindAll<ButtonEx>()
            .Count(button => button.Entity.ActiveInHierarchy && button.Entity.Name.StartsWith("BtnTalkChoice"));
        Assert.InRange(answers, 2, 3);
        Vector3 head = idol.chara.Transform.Position + new Vector3(0, 1.4f, 0);
        // Both distances run to a point 1.4 m above her feet. If the room's camera is 5 m from it,
        // the talking camera must be nearer than 4.5 m.
        Assert.True(Vector3.Distance(camera.Transform.Position, head) < Vector3.Distance(roomCamera, head) - 0.5f,
            "The camera did not come closer to her.");

        // The question is kept because the reply comes in the same balloon. An empty text between
        // the two does not count as a reply.
        string question = balloon.text;
        j.Tap("BtnTalkChoice0");
        j.WaitUntil("she replies", () => balloon.text != "" && balloon.text != question);
        j.Screenshot("talk-reply");
        j.WaitUntil("she goes back to her place", () => !idol.isTalk && HomeSteps.StateOf(idol) == "Idle", 30);
        // Idle alone could also mean resting at the front, so the kind of her place is checked
        // too.
        Assert.NotEqual(HomeMovePoint.Kind.Front, manager.location.GetPoint(idol.positionId)!.kind);
        j.WaitUntil("the camera is back", () => Vector3.Distance(camera.Transform.Position, roomCamera) < 0.01f);
        // The manager has let go of her, and a later tap can start a new talk.
        Assert.Null(manager.tapData);
        j.Screenshot("talk-back");
    }

    [Fact]
    public void A_touch_on_the_room_while_her_answers_are_offered_ends_the_talk_unanswered() => Play(TalkLeftUnanswered);

    private static void TalkLeftUnanswered(Journey j)
    {
        j.ReachHome();
        HomeActorManager manager = HomeCharaView.instance.manager;
        j.WaitUntil("the idols are in the room", () => manager.list.Count >= 3);
        HomeActorManager.Data idol = j.TapRestingIdol();
        var choices = World.FindAll<UIHomeTalkButton>(includeInactive: true).Single();
        j.WaitUntil("her answers are offered", () => choices.Entity.ActiveInHierarchy, 30);
        j.TapAt(new Vector2(900, 570));
        // Checked without a wait: the answers must be gone as soon as the touch has been handled,
        // while her walk back may take up to 30 s.
        Assert.False(choices.Entity.ActiveInHierarchy);
        j.WaitUntil("her talk is over", () => !idol.isTalk && manager.tapData == null, 10);
        j.WaitUntil("she goes back to her place", () => HomeSteps.StateOf(idol) == "Idle", 30);
        Assert.NotEqual(HomeMovePoint.Kind.Front, manager.location!.GetPoint(idol.positionId)!.kind);
    }

    [Fact]
    public void Two_idols_meet_for_a_duet_face_each_other_play_it_and_go_back_to_their_day() => Play(DuetInTheRoom);

    private static void DuetInTheRoom(Journey j)
    {
        // The room's day, and so who is in it and where they may meet, follows the hour of the server's clock.
        j.SameEveryRun(1);
        j.ReachHome();
        HomeActorManager manager = HomeCharaView.instance.manager;
        HomeActorDuet duet = manager.actorDuet;
        j.WaitUntil("the idols are in the room", () => manager.list.Count >= 3);
        // With no duets listed for this room and hour, the wait below could only run out.
        Assert.NotEmpty(duet.list);
        // One comes soon after the idols are in, then one every 100 to 150 s of the room's day.
        j.WaitUntil("two idols play a duet", duet.IsActiveDuet, 400);
        (HomeActorManager.Data main, HomeActorManager.Data side) = (duet.dataMain!, duet.dataSide!);
        // Both idols are kept in locals, so that they can still be checked after the duet has
        // ended and its own data is cleared.
        Assert.Equal(("Duet", "Duet"), (HomeSteps.StateOf(main), HomeSteps.StateOf(side)));
        // The duet's talk runs on a graph of its own, apart from the idols' graphs: Talk while it
        // plays and Wait when it is done.
        GraphRunner graph = World.FindFirst<HomeExtendLink>()!.runner;
        j.WaitUntil("the duet's talk plays", () => graph.StateName == "Talk", 10);
        j.Watch(2);
        j.Screenshot("duet");

        // They stand beside the meeting point, apart, each turned towards the other.
        Vector3 mainAt = main.chara.Transform.Position with { Y = 0 };
        Vector3 sideAt = side.chara.Transform.Position with { Y = 0 };
        Assert.InRange(Vector3.Distance(mainAt, sideAt), 0.6f, 1.2f);
        // Her facing is the forward axis Z turned by her rotation and laid flat. A dot product
        // above 0.5 with the direction to her partner means less than 60 degrees off.
        Vector3 mainFacing = Vector3.Transform(Vector3.UnitZ, main.chara.Transform.Rotation) with { Y = 0 };
        Assert.True(Vector3.Dot(Vector3.Normalize(mainFacing), Vector3.Normalize(sideAt - mainAt)) > 0.5f,
            "The main idol does not face her partner.");

        // Both signs are needed: the graph has come to rest and the duet has released its data.
        // Only then must neither idol be marked as in a duet.
        j.WaitUntil("the duet is over", () => graph.StateName == "Wait" && duet.duetInfo == null, 60);
        Assert.All((HomeActorManager.Data[])[main, side], idol => Assert.False(idol.isDuet));
        j.WaitUntil("both are back to their day",
            () => HomeSteps.StateOf(main) != "Duet" && HomeSteps.StateOf(side) != "Duet", 5);
    }

    [Fact]
    public void A_tap_on_the_drone_follows_it_with_its_camera_until_the_next_touch() => Play(FollowTheDrone);

    private static void FollowTheDrone(Journey j)
    {
        j.ReachHome();
        j.WaitUntil("the room is shown", () => HomeCharaView.instance.isSetupComplete);
        DroneController drone = World.FindFirst<DroneController>()!;
        Camera room = Work.homeData.cameraTrans!.Get<Camera>()!;
        Vector3 from = drone.Transform.Position;
        j.Watch(2);
        // The straight distance after two seconds is measured, not the path flown.
        Assert.True(Vector3.Distance(from, drone.Transform.Position) > 0.3f, "The drone does not fly.");
        Assert.InRange(drone.Transform.Position.Y, 1.5f, 3f);

        // It is tapped only where a touch would reach it first: the home's menus and banners stand over its way.
        j.WaitUntil("the drone's camera is on", () =>
        {
            // PointOn gives no point while the drone is covered, and the check then passes without
            // a tap. The camera is read right after a tap, because a further touch would switch it
            // off again.
            if (Targets.PointOn(room, drone.Transform.Position, drone.Transform) is Vector2 point)
            {
                j.TapAt(point);
            }

            return drone.droneCamera!.Entity.ActiveSelf;
        }, 40);
        j.Watch(2);
        j.Screenshot("drone-camera");
        Transform follow = drone.droneCamera!.Transform;
        Assert.InRange(Vector3.Distance(follow.Position, drone.Transform.Position), 0.3f, 1.6f);
        Vector3 ahead = Vector3.Transform(Vector3.UnitZ, follow.Rotation);
        // The camera's forward axis must point at the drone to within about 18 degrees, the angle
        // whose cosine is 0.95.
        Assert.True(Vector3.Dot(ahead, Vector3.Normalize(drone.Transform.Position - follow.Position)) > 0.95f,
            "The drone's camera does not look at it.");
        // The tap was meant for the drone, so no idol may have been brought into focus by it.
        Assert.Null(HomeCharaView.instance.manager.foucsChara);

        j.TapAt(new Vector2(300, 300));
        j.WaitUntil("the room's camera is back", () => !drone.droneCamera!.Entity.ActiveSelf, 5);
    }

    [Fact]
    public void An_idol_switches_the_television_on_and_it_plays_a_moving_channel() => Play(WatchTelevision);

    private static void WatchTelevision(Journey j)
    {
        j.ReachHome();
        j.WaitUntil("the room is shown", () => HomeCharaView.instance.isSetupComplete);
        Transform screen = World.Find("Television/Screen")!.Transform;
        // The channels are the children of the screen, and the active one is playing. Null means
        // that the television is off.
        Entity? Playing() => Enumerable.Range(0, screen.ChildCount).Select(screen.GetChild)
            .FirstOrDefault(channel => channel.Entity.ActiveSelf)?.Entity;
        // The remote is one draw in fifteen of an idol's rests, and idols also go out now: give the draws time.
        j.WaitUntil("an idol switches the television on", () => Playing() != null, 900);
        Entity channel = Playing()!;
        // The channel's first child carries the motion. Its position, rotation and scale are all
        // compared, as a channel may move by any one of them.
        Transform moving = channel.Transform.GetChild(0);
        (Vector3 position, Quaternion rotation, Vector3 scale) = (moving.LocalPosition, moving.LocalRotation, moving.LocalScale);
        // A channel that goes off in the meantime ends the wait as well, so an idol who switches
        // over does not fail the test.
        j.WaitUntil("its picture moves", () => !channel.ActiveSelf || moving.LocalPosition != position
            || moving.LocalRotation != rotation || moving.LocalScale != scale, 2);
        j.Screenshot("television");
    }

    [Fact]
    public void An_idol_tapped_again_and_again_while_her_menu_is_open_gives_a_verdict_at_the_tenth_tap() =>
        Play(TapAgainAndAgain);

    private static void TapAgainAndAgain(Journey j)
    {
        j.ReachHome();
        HomeActorManager manager = HomeCharaView.instance.manager;
        Camera camera = Work.homeData.cameraTrans!.Get<Camera>()!;
        HomeActorManager.Data idol = j.OpenRestingIdolsMenu();

        // Holds the id of the talk that each tap brought, in order, so index 0 belongs to the
        // first tap.
        var answers = new List<int>();
        for (int tap = 1; tap <= 10; tap++)
        {
            j.WaitUntil($"she answers tap {tap}", () =>
            {
                // The or parts belong to the state pattern, so three conditions must hold
                // together: no tap is being handled, she is in one of the three states, and a
                // touch 1 m above her feet would reach her. Until then the check passes without a
                // tap.
                if (manager.tapData == null && HomeSteps.StateOf(idol) is "Idle" or "Stay" or "Hold"
                    && Targets.PointOn(camera, idol.chara.Transform.Position + new Vector3(0, 1.0f, 0), idol.chara.Transform)
                        is Vector2 point)
                {
                    j.TapAt(point);
                }

                return HomeSteps.StateOf(idol) == "TalkAgain" && idol.isTalk;
            }, 90);
            // Read while she is still answering, when the last talk is the one that this tap
            // started.
            answers.Add(idol.prevTalkId);
            if (tap == 10)
            {
                j.Screenshot("tap-verdict");
            }

            // Without this wait the next round would find her still in TalkAgain and record the
            // same answer twice.
            j.WaitUntil("her answer is over", () => !idol.isTalk && manager.tapData == null, 30);
        }

        // The slice covers taps 1 to 9, and index 9 is the tenth. The ranges of ids do not
        // overlap, so a verdict that came too early would fail the first check.
        Assert.All(answers[..9], answer => Assert.Contains(answer, new[] { 901, 902 }));
        Assert.Contains(answers[9], new[] { 911, 912, 921, 922 });
        // Each round must have counted as exactly one tap; a lost or doubled one would move the
        // verdict.
        Assert.Equal(10, idol.countTapEx);
    }
}
