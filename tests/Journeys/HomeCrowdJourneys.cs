using Solvaren.Game.Home;
using Solvaren.Game.Net;

namespace Solvaren.Journeys;

/// <summary>
/// A full room over a long while: its idols walk, sit, pair up and come to the front when called, and never stand inside
/// one another.
/// </summary>
public sealed class HomeCrowdJourneys : JourneyTests
{
    /// <summary>Metres between two idols' feet below which one stands inside the other.</summary>
    private const float Apart = 0.4f;

    /// <summary>Idols who live in each room, besides the navigator: as many as its places take.</summary>
    private const int Crowd = 4;

    /// <summary>Seconds spent in each of the three rooms: ten minutes in all.</summary>
    private const float Stay = 200f;

    [Fact]
    public void The_idols_of_each_full_room_keep_apart_in_every_frame_of_ten_minutes() => Play(KeepApart);

    /// <summary>
    /// The seed of the room's lotteries over the ten minutes: a day on which an idol walks across the front while
    /// another talks to the player there. The opening story seeds them from the clock, which would make each hour
    /// another day.
    /// </summary>
    private const int Day = 11;

    private static void KeepApart(Journey j)
    {
        j.SameEveryRun(Day);
        j.ReachHome();
        Rand.Seed(Day);
        HomeActorManager manager = HomeCharaView.instance.manager;
        (float Distance, string Who) closest = (float.MaxValue, "");
        int frames = 0;
        j.FrameDrawn += () =>
        {
            frames++;
            List<HomeActorManager.Data> crowd = [.. manager.list];
            if (manager.naviData is { } navi)
            {
                crowd.Add(navi);
            }

            for (int a = 0; a < crowd.Count; a++)
            {
                for (int b = a + 1; b < crowd.Count; b++)
                {
                    if (crowd[a].chara.OrNull() is not { } one || crowd[b].chara.OrNull() is not { } other
                        || !Seen(one) || !Seen(other))
                    {
                        continue;
                    }

                    float distance = Vector3.Distance(
                        one.Transform.Position with { Y = 0 }, other.Transform.Position with { Y = 0 });
                    if (distance < closest.Distance)
                    {
                        closest = (distance, $"{crowd[a].actorId} ({HomeSteps.StateOf(crowd[a])}) and "
                            + $"{crowd[b].actorId} ({HomeSteps.StateOf(crowd[b])}) at {Time.Now:F1} s");
                    }
                }
            }
        };

        // One who has left the room stands faded out of sight by its door until she comes back.
        static bool Seen(HomeChara idol) => idol.Entity.ActiveInHierarchy && idol.transparency > 0f;

        foreach (int room in (int[])[1, 2, 3])
        {
            j.GoToRoom(room);
            // The navigator stands at the front of whichever room is shown, and leaves her own for it.
            List<int> dealt = manager.GetListActorId(room);
            int living = dealt.Count(actorId => actorId != Work.homeData.naviActorId);
            Assert.Equal(Crowd, dealt.Count);
            j.WaitUntil($"room {room} is full", () => manager.list.Count == living && manager.naviData != null, 30);
            for (int shot = 0; shot < 4; shot++)
            {
                // Now and then the player calls one of them to the front, through the others, and answers her.
                j.TryTapRestingIdol();
                j.Watch(Stay / 8);
                if (Targets.Named("BtnTalkChoice0").Any())
                {
                    j.Tap("BtnTalkChoice0");
                }

                j.Watch(Stay / 8);
                j.Screenshot($"crowd-room{room}-{shot}");
            }
        }

        Console.WriteLine($"Closest idols in {frames} frames: {closest.Distance:F2} m, {closest.Who}.");
        Assert.True(closest.Distance >= Apart, $"Idols {closest.Who} came {closest.Distance:F2} m apart.");
    }
}
