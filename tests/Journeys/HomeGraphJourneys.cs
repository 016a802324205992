using Solvaren.Engine.Graphs;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;

namespace Solvaren.Journeys;

/// <summary>What a player's visit and a while left alone take the home's graphs through.</summary>
public sealed class HomeGraphJourneys : JourneyTests
{
    /// <summary>The idols' triggers that a player's visit sends, and that move their graphs.</summary>
    private static readonly string[] s_visitTriggers = ["Startup", "Tap", "TapEx", "Begin", "Back", "ModeMenu"];

    [Fact]
    public void A_visit_and_a_while_alone_move_the_idols_by_each_trigger_and_begin_every_node_of_the_homes_graphs() =>
        Play(Visit);

    private static void Visit(Journey j)
    {
        j.ReachHome();
        HomeCharaView view = HomeCharaView.instance;
        HomeActorManager manager = view.manager;
        var triggers = new HashSet<string>();
        var declared = new HashSet<string>();
        var begun = new HashSet<string>();
        int frame = 0;
        j.FrameDrawn += () =>
        {
            foreach (HomeActorManager.Data data in manager.list)
            {
                if (data.chara.OrNull()?.Get<GraphRunner>() is { } runner)
                {
                    triggers.UnionWith(runner.TriggersTaken.Keys);
                }
            }

            // The room's graphs (idols, duets, cat, television) are read now and then, and when the room is rebuilt.
            if (++frame % 15 == 0)
            {
                Tally(declared, begun);
            }
        };

        // A room built anew starts its idols' days.
        view.ChangeBackGround();
        j.WaitUntil("the idols have started their day", () => triggers.Contains("Startup") && manager.list.Count >= 3);

        // Tapped, she comes to the front; the player goes back to the menus while she talks, and she goes back.
        HomeActorManager.Data idol = j.TapRestingIdol();
        j.Step(10);
        j.Screenshot("home-idol-notices");
        j.WaitUntil("she talks at the front", () => idol.isTalk, 30);
        j.Tap("BtnWatchClose");
        j.WaitUntil("she is sent back", () => triggers.Contains("Back"), 5);
        Assert.Equal(HomeMode.Normal, Work.homeData.homeMode);
        Assert.False(idol.isTalk);

        // Tapped again, she talks; her menu opens, the others glance round, and a tap on her is a repeated one.
        idol = j.TapRestingIdol();
        j.WaitFor("BtnTalkChoice0");
        j.Tap("BtnTalkChoice0");
        j.WaitUntil("her talk is over", () => !idol.isTalk && manager.tapData == null, 60);
        j.Screenshot("home-idol-pleased");
        Camera camera = Work.homeData.cameraTrans!.Get<Camera>()!;
        j.WaitUntil("the others glance at the player as her menu opens", () =>
        {
            if (Work.homeData.homeMode == HomeMode.CharaMenu)
            {
                j.Tap("BtnActorMenuClose");
            }

            j.Tap("BtnActorMenuOpen");
            j.Step(2);
            return triggers.Contains("ModeMenu");
        }, 60);
        j.WaitUntil("she answers a repeated tap", () =>
        {
            if (manager.tapData == null && HomeSteps.StateOf(idol) is "Idle" or "Stay" or "Hold")
            {
                Vector3 point = camera.WorldToScreenPoint(idol.chara.Transform.Position + new Vector3(0, 1.0f, 0));
                j.TapAt(new Vector2(point.X, point.Y));
            }

            return triggers.Contains("TapEx");
        }, 90);
        j.WaitUntil("her answer is over", () => !idol.isTalk && manager.tapData == null, 30);
        j.Tap("BtnActorMenuClose");

        // Left alone, they draw duets, walks, the television and going out, until every node has begun.
        j.FrameTime = () => 1f / 30;
        j.WaitUntil("every node of the home's graphs has begun", () =>
        {
            Tally(declared, begun);
            return triggers.Contains("Begin") && declared.IsSubsetOf(begun);
        }, 1200);

        Console.WriteLine($"Triggers that moved an idol: {string.Join(", ", triggers.Order())}");
        Console.WriteLine($"Node types begun: {string.Join(", ", begun.Order())}");
        Assert.Superset(new HashSet<string>(s_visitTriggers), triggers);
    }

    /// <summary>Notes the node types of the graphs now in the scene, and those that have begun.</summary>
    private static void Tally(HashSet<string> declared, HashSet<string> begun)
    {
        foreach (GraphRunner runner in World.FindAll<GraphRunner>())
        {
            foreach (GraphNode node in runner.Nodes)
            {
                string type = node.GetType().Name;
                declared.Add(type);
                if (node.BeginCount > 0)
                {
                    begun.Add(type);
                }
            }
        }
    }
}
