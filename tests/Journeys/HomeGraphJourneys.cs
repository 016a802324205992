using Solvaren.Engine.Graphs;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;

namespace Solvaren.Journeys;

/// <summary>What a player's visit and a while left alone take the home's graphs through.</summary>
public sealed class HomeGraphJourneys : JourneyTests
{
    /// <summary>The idols' triggers, each of which a visit sends and which moves a graph; watching is sent to nobody.</summary>
    private static readonly string[] s_triggers =
        [.. Enum.GetNames<HomeActorLink.Trigger>().Where(name => name != nameof(HomeActorLink.Trigger.ModeWatch))];

    /// <summary>
    /// The node types that no graph of the home places, which a visit cannot begin. The visit fails on any other
    /// node type of the game that it never begins, and on one of these that a graph places.
    /// </summary>
    private static readonly string[] s_unplaced =
    [
        "AnimatorIsPlay", "AnimatorPlay", "AnimatorSetTrigger",
        "StateActorActionScenario", "StateActorExtendIsBlock", "StateActorExtendIsLock", "StateActorExtendSetTriggerReturn",
        "StateActorExtendSetTriggerTap", "StateActorIsAppealSkill", "StateActorIsDeckMember", "StateActorIsGround",
        "StateActorIsVRMode",
        "StateActorSetMoveMode", "StateActorSetText", "StateExtendSetActorField", "StateExtendSetTriggerTap",
    ];

    /// <summary>The room with the most to use: the piano, the television, the windows, the cat and a way out.</summary>
    private const int Studio = 2;

    [Fact]
    public void A_visit_and_a_while_alone_move_the_idols_by_each_trigger_and_begin_every_node_of_the_homes_graphs() =>
        Play(Visit);

    private static void Visit(Journey j)
    {
        j.ReachHome();
        j.GoToRoom(Studio);
        HomeCharaView view = HomeCharaView.instance;
        HomeActorManager manager = view.manager;
        var triggers = new HashSet<string>();
        var declared = new HashSet<string>();
        var begun = new HashSet<string>();
        int frame = 0;
        j.FrameDrawn += () =>
        {
            foreach (HomeActorManager.Data? data in manager.list.Append(manager.naviData))
            {
                if (data?.chara.OrNull()?.Get<GraphRunner>() is { } runner)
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

        // A room built anew starts its idols' days; the cat, which lives in one room, is let into this one.
        Work.homeData.isAnywhereCat = true;
        view.ChangeBackGround();
        j.WaitUntil("the idols have started their day", () => triggers.Contains("Startup") && manager.list.Count >= 3);

        // Tapped, she comes to the front; the player goes back to the menus while she talks, and she goes back.
        HomeActorManager.Data idol = j.TapRestingIdol();
        j.Step(10);
        Assert.Contains(World.FindAll<Solvaren.Engine.Particles.ParticleEmitter>(), hearts =>
            hearts.Entity.Name == "Hearts" && hearts.IsPlaying);
        j.Screenshot("home-idol-notices");
        j.WaitUntil("she talks at the front", () => idol.isTalk, 30);
        j.Tap("BtnWatchClose");
        j.WaitUntil("she is sent back", () => triggers.Contains("Back"), 5);
        Assert.Equal(HomeMode.Normal, Work.homeData.homeMode);
        Assert.False(idol.isTalk);

        // Back to the menus, the navigator takes her spot again and answers a tap; an idol tapped meanwhile calls her
        // off.
        HomeActorManager.Data navigator = manager.naviData!;
        WholeGame.Idle(j);
        j.WaitUntil("the navigator takes her spot again", () => triggers.Contains("ModeNormal") && navigator.positionId == 0, 5);
        // She answers nobody while an idol stands at the front, as the one sent back does until she is at her place.
        j.WaitUntil("the idol sent back has left the front", () => manager.GetActorOnFront(navigator) == null, 30);
        j.WaitUntil("the navigator answers", () =>
        {
            j.Tap("BtnNavigator");
            j.Step(2);
            return navigator.isTalk;
        }, 10);
        j.Screenshot("home-navigator-answers");
        j.WaitUntil("an idol tapped while the navigator answers calls her off", () =>
        {
            if (manager.tapData is { } late && !triggers.Contains("Call"))
            {
                // The navigator had done before the idol was tapped: she has her talk, and the navigator is asked again.
                j.TapUntil("the idol's talk is over", () => !late.isTalk && manager.tapData == null, "BtnTalkChoice0");
            }
            else if (manager.tapData == null && !navigator.isTalk)
            {
                WholeGame.Idle(j);
                j.Tap("BtnNavigator");
            }
            else
            {
                j.TryTapRestingIdol();
            }

            j.Step(2);
            return triggers.Contains("Call") && manager.tapData != null;
        }, 120);
        idol = manager.tapData!;
        Assert.False(navigator.isTalk);
        j.WaitUntil("the idol talks at the front", () => idol.isTalk, 30);
        j.Tap("BtnWatchClose");
        j.WaitUntil("the idol's talk is over", () => !idol.isTalk && manager.tapData == null, 30);

        // Back to the menus while she still answers, she is off her spot until the home comes back from another
        // scene and sends her back to it.
        Vector2 middle = new(Screen.Width / 2f, Screen.Height * 0.4f);
        j.WaitUntil("the menus come back while she answers", () =>
        {
            switch (Work.homeData.homeMode)
            {
                case HomeMode.Normal when !navigator.isTalk:
                    j.Tap("BtnNavigator");
                    break;
                case HomeMode.Normal:
                    j.Drag(middle, middle + new Vector2(Screen.Width * 0.3f, 0));
                    break;
                case HomeMode.Watch when navigator.isTalk:
                    j.Tap("BtnWatchClose");
                    break;
                default:
                    WholeGame.MenusUp(j);
                    break;
            }

            j.Step(2);
            return navigator.positionId < 0;
        }, 30);
        j.WaitUntil("her answer is over", () => !navigator.isTalk, 10);
        AwayAndBack(j);
        j.WaitUntil("she is sent back to her spot", () => triggers.Contains("ForcedBack") && navigator.positionId == 0, 10);

        // On her spot, she goes on where she was.
        int begins = navigator.chara.Get<GraphRunner>()!.TriggersTaken.GetValueOrDefault("Begin");
        WholeGame.Idle(j);
        AwayAndBack(j);
        j.WaitUntil("she goes on where she was", () =>
            navigator.chara.Get<GraphRunner>()!.TriggersTaken.GetValueOrDefault("Begin") > begins, 10);

        // Tapped again, she talks; her menu opens, the others glance round, and a tap on her is a repeated one.
        idol = j.TapRestingIdol();
        j.TapUntil("her talk is over", () => !idol.isTalk && manager.tapData == null, "BtnTalkChoice0");
        j.Screenshot("home-idol-pleased");

        Camera camera = Work.homeData.cameraTrans!.Get<Camera>()!;
        j.WaitUntil("the others glance at the player as her menu opens", () =>
        {
            if (Work.homeData.homeMode == HomeMode.CharaMenu)
            {
                j.Tap("BtnActorMenuClose");
            }

            // Her area is tall while she talks; her menu open, it is as it was.
            if (manager.foucsChara.OrNull() is { } focused)
            {
                HomeCharaView.instance.SetTapSupportWide(focused, true);
            }

            j.Tap("BtnActorMenuOpen");
            j.Step(2);
            return triggers.Contains("ModeMenu");
        }, 60);
        Assert.All(World.FindAll<Solvaren.Game.Ui.UITapSupport>(), area => Assert.True(
            area.actorId != manager.foucsActorId || area.Transform.LocalScale == Vector3.One, "her area is narrowed"));
        j.WaitUntil("she answers a repeated tap", () =>
        {
            if (manager.tapData == null && HomeSteps.StateOf(idol) is "Idle" or "Stay" or "Hold"
                && Targets.PointOn(camera, idol.chara.Transform.Position + new Vector3(0, 1.0f, 0), idol.chara.Transform)
                    is Vector2 point)
            {
                j.TapAt(point);
            }

            return triggers.Contains("TapEx");
        }, 90);
        j.WaitUntil("her answer is over", () => !idol.isTalk && manager.tapData == null, 30);
        j.Tap("BtnActorMenuClose");

        // Left alone, they draw duets, walks, the television and going out, until every node has begun.
        j.FrameTime = () => 1f / 30;
        try
        {
            j.WaitUntil("every node of the home's graphs has begun", () =>
            {
                Tally(declared, begun);
                return triggers.Contains("Begin") && declared.IsSubsetOf(begun);
            }, 1200);
        }
        catch (TimeoutException)
        {
            Console.WriteLine($"Node types never begun: {string.Join(", ", declared.Except(begun).Order())}");
            foreach (HomeActorManager.Data data in manager.list)
            {
                Console.WriteLine($"{data.actorId}: {HomeSteps.StateOf(data)} at {data.positionId} to {data.nextPositionId}"
                    + $"{(data.isDuet ? ", duet" : "")}{(data.isDuetRest ? ", rested" : "")}");
            }

            throw;
        }

        Console.WriteLine($"Triggers that moved an idol: {string.Join(", ", triggers.Order())}");
        Console.WriteLine($"Node types begun: {string.Join(", ", begun.Order())}");
        Assert.Superset(new HashSet<string>(s_triggers), triggers);
        Assert.Superset(Registered().Except(s_unplaced).ToHashSet(), begun);
        Assert.Empty(declared.Intersect(s_unplaced));
    }

    /// <summary>The player leaves the home for the song list, and comes back to it.</summary>
    private static void AwayAndBack(Journey j)
    {
        j.Tap("Live");
        j.WaitForScene(SceneNames.RhythmSelectMusic);
        j.ReadHelp();
        j.TapUntil("the home is back", () => SceneManager.currentSceneName == SceneNames.HomeMain && !SceneManager.isLoading,
            "BtnHome");
    }

    /// <summary>The node types that the game has for its graphs; the engine's stock ones count where a graph places them.</summary>
    private static HashSet<string> Registered() =>
    [
        .. typeof(HomeActorLink).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(GraphNode)) && !type.IsAbstract)
            .Select(type => type.Name),
    ];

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
