/*
 * Checks when components hear their hooks, when routines run and stop, and how scenes take
 * entities in and out. Most tests attach Probe components, act on the world or step it, and
 * compare the joined text from Probe.Take with the expected sequence. Take empties the record, so
 * each comparison covers only what happened since the one before.
 */
namespace Solvaren.Engine.Tests.Scenes;

public sealed class LifeCycleTests : EngineFixture
{
    /// <summary>
    /// Probe keeps its record and its handlers in static members, which outlive a test; without
    /// this, one test would hear the hooks and run the handlers of another.
    /// </summary>
    public LifeCycleTests()
    {
        Probe.On.Clear();
        Probe.Heard.Clear();
    }

    [Fact]
    public void AFrameRunsItsStepsInOrder()
    {
        static IEnumerator Steps()
        {
            yield return null;
            Probe.Heard.Add("routine");
            yield return WaitFor.EndOfFrame;
            Probe.Heard.Add("end");
        }

        Probe probe = Probe.AddTo(new Entity("A"), "");
        probe.StartRoutine(Steps());
        probe.CallLater(() => Probe.Heard.Add("call"));
        // Destroy only marks the entity: it still gets its whole frame, and the destruction comes
        // after the end-of-frame routines. Until then the probe does not compare equal to null.
        probe.Entity.Destroy();
        Assert.Equal("create enable", Probe.Take());
        Assert.False(probe == null);

        Step();
        Assert.Equal("start update routine call late end disable destroy", Probe.Take());
        Assert.True(probe == null);
        Assert.False(EngineObject.IsAlive(probe));
    }

    /// <summary>
    /// The tag is empty, so the hook's name alone is the key. A component that disables itself in
    /// "create" was not yet enabled, so it hears neither enable nor disable; the later cases hear
    /// disable once. The second frame shows that nothing follows.
    /// </summary>
    [Theory]
    [InlineData("create", "create")]
    [InlineData("enable", "create enable disable")]
    [InlineData("start", "create enable start disable")]
    [InlineData("update", "create enable start update disable")]
    public void AComponentThatDisablesItselfGetsNothingFurther(string hook, string expected)
    {
        Probe.On[hook] = probe => probe.Enabled = false;
        Probe.AddTo(new Entity("A"), "");
        Step(2);
        Assert.Equal(expected, Probe.Take());
    }

    [Fact]
    public void ACloneWakesInsideTheCallExceptWhereItIsInactive()
    {
        // What Templates.Author builds hears no hooks and cannot be found in the world; only its
        // clone wakes.
        Entity template = Templates.Author(() =>
        {
            var root = new Entity("Root");
            Probe.AddTo(root, "a.");
            Probe.AddTo(new Entity("Hidden", root.Transform), "b.").Entity.SetActive(false);
            return root;
        });
        Assert.Equal("", Probe.Take());
        Assert.Null(World.Find("Root"));

        Entity clone = template.Clone();
        Assert.Equal("a.create a.enable", Probe.Take());
        // The hidden child gets its create only now, when it first becomes active.
        clone.Transform.Find("Hidden")!.Entity.SetActive(true);
        clone.SetActive(false);
        Assert.Equal("b.create b.enable a.disable b.disable", Probe.Take());
        // Both were disabled by the deactivation above, so only destroy is left to hear.
        clone.DestroyNow();
        Assert.Equal("a.destroy b.destroy", Probe.Take());
    }

    [Fact]
    public void HooksMayUndoTheChangeThatCausedThem()
    {
        var parent = new Entity("Parent");
        Probe.AddTo(parent, "a.");
        Probe child = Probe.AddTo(new Entity("Child", parent.Transform), "b.");
        // The parent is active again before its deactivation reaches the child, so "b." hears
        // nothing. The second handler destroys an entity already being destroyed, which must not
        // bring another b.destroy.
        Probe.On["a.disable"] = probe => probe.Entity.SetActive(true);
        Probe.On["b.destroy"] = probe => probe.Entity.DestroyNow();
        Probe.Take();

        parent.SetActive(false);
        Assert.Equal("a.disable a.enable", Probe.Take());
        child.DestroyNow();
        Assert.Equal("b.disable b.destroy", Probe.Take());
        Assert.Equal(0, parent.Transform.ChildCount);
        // The parent still lives with a handler that reactivates it whenever it is disabled, so
        // the handlers go before the test ends.
        Probe.On.Clear();
    }

    [Fact]
    public void AnExceptionInOneComponentSparesTheRest()
    {
        Probe.On["a.update"] = _ => throw new InvalidOperationException("broken");
        Probe.AddTo(new Entity("A"), "a.");
        Probe.AddTo(new Entity("B"), "b.");
        Step();
        // The probe writes a hook down before running its handler, so a.update appears although it
        // throws. The same component still gets its late update.
        Assert.EndsWith("a.update b.update a.late b.late", Probe.Take());
        Assert.Contains("broken", Assert.Single(Logged).Message);
        Logged.Clear();
    }

    [Fact]
    public void ARoutineOutlivesDisablingButNotDeactivation()
    {
        int steps = 0;
        IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }

        Probe probe = Probe.AddTo(new Entity("A"), "");
        probe.StartRoutine(Count());
        probe.Enabled = false;
        Time.Scale = 0f;
        Step(2);
        probe.Entity.SetActive(false);
        probe.Entity.SetActive(true);
        Step(2);
        // The first step is taken inside StartRoutine and two more in the frames while disabled,
        // even at time scale zero. Deactivation ends the routine, and activating the entity again
        // does not resume it.
        Assert.Equal(3, steps);
    }

    [Fact]
    public void RoutinesNestAndWaitOnTheRightClock()
    {
        List<string> reached = [];
        IEnumerator Inner()
        {
            // A condition that already holds costs no frame, so "at once" is reached before
            // StartRoutine returns, even from a nested routine.
            yield return WaitFor.Until(() => true);
            reached.Add("at once");
            yield return WaitFor.RealSeconds(0.1f);
            reached.Add("real");
        }

        IEnumerator Outer()
        {
            yield return Inner();
            yield return WaitFor.Seconds(0.1f);
            reached.Add("scaled");
        }

        Time.Scale = 0f;
        Routine routine = Probe.AddTo(new Entity("A"), "").StartRoutine(Outer());
        Assert.Equal(["at once"], reached);
        // With the scale at zero the real wait runs out, but the scaled one that follows makes no
        // progress in the remaining frames.
        Step(60);
        Assert.Equal(["at once", "real"], reached);
        Time.Scale = 1f;
        Step(7);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void ScenesTakeTheirEntitiesWithThemUnlessKept()
    {
        BuiltIn.Provide(
            SceneAsset.PathOf("Room"), Templates.Author(() => new SceneAsset { Roots = [new Entity("Room")] }));
        SceneLoad load = World.LoadSceneAsync("Room");
        // Holds the scene back: its entities stay out of the world through five frames and appear
        // in the frame after this is allowed.
        load.AllowActivation = false;
        Step(5);
        Assert.Null(World.Find("Room"));
        load.AllowActivation = true;
        Step();

        World.ActiveScene = load.Scene!;
        Probe lamp = Probe.AddTo(new Entity("Lamp", World.Find("/Room")!.Transform), "");
        var kept = new Entity("Lamp");
        kept.KeepAcrossScenes();
        // Two entities are now called Lamp. A bare name also finds one below a root, a leading
        // slash accepts only a root, and a path names the parent.
        Assert.Same(lamp.Entity, World.Find("Lamp"));
        Assert.Same(kept, World.Find("/Lamp"));
        Assert.Same(lamp.Entity, World.Find("Room/Lamp"));
        lamp.Entity.SetActive(false);
        Assert.Null(World.Find("Room/Lamp"));
        Assert.Same(lamp.Entity, World.Find("Room/Lamp", includeInactive: true));
        lamp.Entity.SetActive(true);

        Probe.Take();
        // The broadcast reaches the child lamp and picks the overload taking a number. The text
        // below fits no overload, so the one without parameters is called.
        World.Find("Room")!.Broadcast("Greet", 7);
        lamp.Entity.Send("Greet", "no overload takes text");
        World.UnloadScene(load.Scene!);
        Assert.Equal("greet7 greet disable destroy", Probe.Take());
        Assert.Same(kept, World.Find("Lamp"));
    }

    [Fact]
    public void ComponentsWithoutFrameHooksAreNeverVisited()
    {
        // A frame runs first so that the count is taken from a settled state; a hundred components
        // overriding no hook must then leave it unchanged.
        Step();
        int listed = FrameLists.Count;
        for (int i = 0; i < 100; i++)
        {
            new Entity("Key").Add<Idle>();
        }

        Assert.Equal(listed, FrameLists.Count);
    }

    private sealed class Idle : Component;
}
