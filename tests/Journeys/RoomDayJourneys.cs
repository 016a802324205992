using Solvaren.Engine.Graphs;
using Solvaren.Engine.Navigation;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Journeys;

/// <summary>Ten minutes of the idols' day in each room, left alone.</summary>
public sealed class RoomDayJourneys : JourneyTests
{
    private const float Day = 600f;

    /// <summary>Seconds that an idol may stay in one state of rest.</summary>
    private const float MaxIdle = 30f;

    /// <summary>Metres that a standing idol may be off the floor that the furniture leaves free.</summary>
    private const float MaxOffFloor = 0.1f;

    /// <summary>
    /// Seconds that a walking idol may go without headway: she asks her way again after 3 s, and waits 6 s more for
    /// an idol who stands at her place before she goes to another.
    /// </summary>
    private const float MaxStuck = 15f;

    /// <summary>Metres that a walking idol must cover, from where she last did, for her to count as getting on.</summary>
    private const float Headway = 0.25f;

    /// <param name="day">The seed of the day's lotteries.</param>
    /// <param name="hour">The hour of the day on the server's clock.</param>
    [Theory]
    [InlineData(1, 1, Journey.SameHour, Screen.ReferenceWidth, Screen.ReferenceHeight)]
    [InlineData(2, 2, Journey.SameHour, Screen.ReferenceWidth, Screen.ReferenceHeight)]
    [InlineData(3, 3, Journey.SameHour, Screen.ReferenceWidth, Screen.ReferenceHeight)]
    // Days on which an idol comes back to the sofa in front of the lounge's table as another walks along it the other
    // way: she meets her a step short of her seat, at 16:9 and at 4:3, and further from it one morning.
    [InlineData(1, 16, Journey.SameHour, Screen.ReferenceWidth, Screen.ReferenceHeight)]
    [InlineData(1, 12, Journey.SameHour, 1024, 768)]
    [InlineData(1, 2, 8, Screen.ReferenceWidth, Screen.ReferenceHeight)]
    public void A_rooms_idols_and_the_navigator_live_ten_minutes_in_it_without_bumping_sticking_or_idling(
        int location, int day, int hour, int width, int height) =>
        Play(LiveADay, new JourneyOptions
        {
            Argument = $"{location},{day},{hour}",
            WindowWidth = width,
            WindowHeight = height,
            PictureSuffix = day == location && hour == Journey.SameHour && width == Screen.ReferenceWidth
                ? ""
                : $"-of-{day}-at-{hour}-{width}x{height}",
        });

    private static void LiveADay(Journey j)
    {
        int[] arguments = [.. j.Options.Argument.Split(',').Select(int.Parse)];
        (int location, int day, int hour) = (arguments[0], arguments[1], arguments[2]);
        j.SameEveryRun(day, hour);
        j.ReachHome();
        if (location != Work.homeData.locationId)
        {
            Work.Import(j.Ask(done => ApiCommand.location.SetUserLocation(ServerSteps.Owner, location, done)));
            Work.homeData.homeBackGroundId = HomeGroundMaster.instance.GetLocation(location, 0)!.masterId;
        }

        HomeCharaView view = HomeCharaView.instance;
        // Four live in each room; the navigator, if one of them, leaves hers for the front of whichever is shown.
        int living = view.manager.GetListActorId(location).Count(actorId => actorId != Work.homeData.naviActorId);
        Assert.InRange(living, 3, 4);
        j.WaitUntil("the room and its idols are there", () => view.isSetupComplete
            && view.background.OrNull()?.data?.location == location && view.manager.list.Count == living, 30);
        HomeCharaSimple navigator = j.WaitFor<HomeNavigator>().actor!;
        Assert.NotNull(navigator);

        // The navigation steps at 30 Hz whatever the frame rate, so the day runs on frames of that length; and the
        // room's lotteries draw the same day each time, from the room as it stands now, one in which every kind of
        // outing comes up.
        j.FrameTime = () => 1f / 30;
        Rand.Seed(day);
        HomeActorManager manager = view.manager;
        (Vector2[] Polygon, float Height)[] floor = [.. view.background!.ctrlData!.navMesh.Polygons];
        var restSince = new Dictionary<int, float>();
        var stuckSince = new Dictionary<int, float>();
        var last = new Dictionary<int, Vector3>();
        var states = new HashSet<string>();
        (string stuckAt, string closestAt) = ("", "");
        (float closest, float longestRest, float longestStuck, float offFloor) = (float.MaxValue, 0f, 0f, 0f);
        j.FrameDrawn += () =>
        {
            foreach (HomeActorManager.Data data in manager.list)
            {
                string state = data.chara.Get<GraphRunner>()!.StateName;
                states.Add(state);
                Vector3 at = data.chara.Transform.Position;
                bool resting = state is "Idle" or "Lottery" or "Stay" or "LotteryOnward" or "ChooseSpot";
                longestRest = MathF.Max(longestRest, Since(restSince, data.actorId, resting));

                // Walking, she gets on; a walk that makes no headway is stuck.
                bool walking = state is "Move" or "DuetWalk" or "OutWalk";
                if (!walking || !last.TryGetValue(data.actorId, out Vector3 from) || Vector3.Distance(from, at) > Headway)
                {
                    last[data.actorId] = at;
                    stuckSince.Remove(data.actorId);
                }

                float stuck = Since(stuckSince, data.actorId, walking);
                if (stuck > longestStuck)
                {
                    Vector3? goal = manager.location?.GetPoint(data.nextPositionId)?.position;
                    (longestStuck, stuckAt) = (stuck, $"{state} at {at}, going to {goal}, at {Time.Now:F0} s");
                }

                // Standing, she is on the floor that the furniture leaves free (the room's own, before the idols'
                // footprints are cut out of it so that the others walk round them).
                if (!data.isSitting && (walking || state is "Idle" or "Hold"))
                {
                    offFloor = MathF.Max(offFloor, OffFloor(floor, at));
                }
            }

            // No two come close, nor does one come close to the navigator on her front spot.
            Vector3 front = navigator.Transform.Position with { Y = 0 };
            for (int a = 0; a < manager.list.Count; a++)
            {
                // One who is out of sight, out of the room, is in nobody's way.
                if (manager.list[a].chara.isHideChara)
                {
                    continue;
                }

                Vector3 one = manager.list[a].chara.Transform.Position with { Y = 0 };
                closest = MathF.Min(closest, Vector3.Distance(one, front));
                for (int b = a + 1; b < manager.list.Count; b++)
                {
                    if (manager.list[b].chara.isHideChara)
                    {
                        continue;
                    }

                    Vector3 other = manager.list[b].chara.Transform.Position with { Y = 0 };
                    if (Vector3.Distance(one, other) < closest)
                    {
                        closest = Vector3.Distance(one, other);
                        closestAt = $"{HomeSteps.StateOf(manager.list[a])} at {one} and {HomeSteps.StateOf(manager.list[b])} "
                            + $"at {other}, at {Time.Now:F0} s";
                    }
                }
            }
        };

        for (int shot = 0; shot < 4; shot++)
        {
            j.Watch(Day / 4);
            j.Screenshot($"room-{location}-day-{shot}");
        }

        Console.WriteLine($"Room {location}: closest idols {closest:F2} m ({closestAt}); longest rest {longestRest:F1} s; "
            + $"longest stuck walk {longestStuck:F1} s ({stuckAt}); furthest off the floor {offFloor:F2} m; states {string.Join(",", states)}");
        Assert.Equal(living, manager.list.Count);
        Assert.True(closest >= 0.4f, $"Two idols came {closest} m apart: {closestAt}.");
        Assert.True(longestRest <= MaxIdle, $"An idol rested {longestRest} s.");
        Assert.True(longestStuck <= MaxStuck, $"An idol stood stuck on her way for {longestStuck} s.");
        Assert.True(offFloor <= MaxOffFloor, $"An idol stood {offFloor} m inside the furniture.");
        Assert.Contains("Move", states);
        Assert.Contains("Duet", states);
        Assert.Contains("Away", states);
        Assert.Contains("Free", states);

        // One doing by herself what she drew, seated on a chair, and one standing.
        j.WaitUntil("an idol does something seated", () => manager.list.Any(data =>
            HomeSteps.StateOf(data) == "Free" && data.isSitting), 600);
        j.Step(20);
        j.Screenshot($"room-{location}-free-seated");
        j.WaitUntil("an idol does something standing", () => manager.list.Any(data =>
            HomeSteps.StateOf(data) == "Free" && !data.isSitting && !data.isOutside), 600);
        j.Step(20);
        j.Screenshot($"room-{location}-free-standing");

        // One on her way out, at the front of the room beside the camera's view.
        j.WaitUntil("an idol goes out", () => manager.list.Any(data => HomeSteps.StateOf(data) == "OutWalk"), 600);
        j.Watch(1.5f);
        j.Screenshot($"room-{location}-going-out");

        // Each thing in the room that idols use by themselves, used from one of its places.
        HomeActorLocation places = manager.location!;
        foreach (HomeLocationMaster.TypeTarget kind in Uses(view.background!.ctrlData!, places))
        {
            j.WaitUntil($"an idol uses the room's {kind}", () => manager.list.Any(data => HomeSteps.StateOf(data) == "Free"
                && places.GetLocationTargetInfo(data.nextActionTargetId) is { } used && used.type == kind
                && used.followPointId.Contains(data.positionId)), 900);
            j.Watch(1.5f);
            j.Screenshot($"room-{location}-uses-{kind}");
        }
    }

    /// <summary>
    /// The kinds of what idols use in the room by themselves: not the duets' meeting point, nor what is used only from
    /// places where the home's menus would stand over her face in this window's shape.
    /// </summary>
    private static HashSet<HomeLocationMaster.TypeTarget> Uses(HomeBackgroundData room, HomeActorLocation places) =>
    [
        .. room.targets.Where(target => target.followPointId.ToArray().Any(place => !places.IsFaceHidden(place)))
            .Select(target => target.type)
            .Where(kind => kind != HomeLocationMaster.TypeTarget.Target1
                && (kind != HomeLocationMaster.TypeTarget.Cat || places.existCatTargetId >= 0)),
    ];

    /// <summary>Metres from a point to the nearest floor, 0 on it.</summary>
    private static float OffFloor((Vector2[] Polygon, float Height)[] floor, Vector3 at)
    {
        var point = new Vector2(at.X, at.Z);
        float nearest = float.MaxValue;
        foreach ((Vector2[] polygon, _) in floor)
        {
            nearest = MathF.Min(nearest, Vector2.Distance(point, Convex.ClosestPoint(polygon, point)));
        }

        return nearest;
    }

    /// <summary>Seconds for which a condition has held for an idol, without a break.</summary>
    private static float Since(Dictionary<int, float> since, int actorId, bool holds)
    {
        if (!holds)
        {
            since.Remove(actorId);
            return 0f;
        }

        if (!since.TryGetValue(actorId, out float from))
        {
            since[actorId] = from = Time.Now;
        }

        return Time.Now - from;
    }
}
