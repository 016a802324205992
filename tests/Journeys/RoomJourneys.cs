using Solvaren.Engine.Graphs;
using Solvaren.Engine.Ui;
using Solvaren.Game.Home;
using Solvaren.Game.Net;

namespace Solvaren.Journeys;

/// <summary>Idols who live in the home's rooms by their graphs, and a move from one room to another.</summary>
public sealed class RoomJourneys : JourneyTests
{
    /// <summary>Seconds that an idol may stay in one state of rest.</summary>
    private const float MaxIdle = 30f;

    [Fact]
    public void Idols_live_in_the_room_without_bumping_or_idling_and_the_room_list_moves_home() => Play(LiveAtHome);

    private static void LiveAtHome(Journey j)
    {
        j.ReachHome();
        j.WaitUntil("the idols are in the room", () => HomeCharaView.instance.manager.list.Count >= 3);
        HomeActorManager manager = HomeCharaView.instance.manager;
        var lastChange = new Dictionary<int, (string State, float Time)>();
        float closest = float.MaxValue;
        float longestRest = 0f;
        var states = new HashSet<string>();
        j.FrameDrawn += () =>
        {
            foreach (HomeActorManager.Data data in manager.list)
            {
                string state = data.chara.Get<GraphRunner>()!.StateName;
                states.Add(state);
                if (!lastChange.TryGetValue(data.actorId, out var last) || last.State != state)
                {
                    lastChange[data.actorId] = (state, Time.Now);
                }
                else if (state is "Idle" or "Hold")
                {
                    longestRest = MathF.Max(longestRest, Time.Now - last.Time);
                }
            }

            for (int a = 0; a < manager.list.Count; a++)
            {
                for (int b = a + 1; b < manager.list.Count; b++)
                {
                    Vector3 one = manager.list[a].chara.Transform.Position with { Y = 0 };
                    Vector3 other = manager.list[b].chara.Transform.Position with { Y = 0 };
                    closest = MathF.Min(closest, Vector3.Distance(one, other));
                }
            }
        };

        for (int shot = 0; shot < 12; shot++)
        {
            j.Watch(15);
            j.Screenshot($"room-life-{shot:D2}");
        }

        Console.WriteLine($"Closest idols: {closest:F2} m; longest rest {longestRest:F1} s; states {string.Join(",", states)}");
        Assert.True(closest >= 0.4f, $"Two idols came {closest} m apart.");
        Assert.True(longestRest <= MaxIdle, $"An idol rested {longestRest} s.");
        Assert.Contains("Move", states);
        Assert.Contains("LookAtCamera", states);

        j.Tap("BtnHomeMoveList");
        j.Watch(1);
        j.Screenshot("room-list");
        var studio = World.FindAll<TextLabel>().First(label => label.Entity.ActiveInHierarchy && label.Text == "Practice Studio");
        j.Tap(studio.Entity);
        j.WaitUntil("the studio is shown", () => HomeCharaView.instance.background.OrNull()?.data?.location == 2);
        j.Watch(3);
        j.Screenshot("room-studio");
    }
}
