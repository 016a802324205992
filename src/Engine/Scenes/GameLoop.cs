using Solvaren.Engine.Graphs;
using Solvaren.Engine.Navigation;

namespace Solvaren.Engine.Scenes;

/// <summary>The steps of a frame, in order.</summary>
public enum FramePhase
{
    /// <summary>Results of background work arrive, then the frame's input is taken.</summary>
    Input,
    PointerEvents,
    Start,
    Update,

    /// <summary>Routines and delayed calls.</summary>
    Routines,
    Tweens,
    Animation,
    LateUpdate,

    /// <summary>What follows the final poses: particles, triggers.</summary>
    Simulation,
    Audio,
    Layout,
    BeforeRender,
    Render,
    EndOfFrame,
    Destruction,
}

/// <summary>Runs frames. The host calls <see cref="Step"/>; the engine's systems register for their phase.</summary>
public static class GameLoop
{
    private static readonly List<Action>[] s_systems =
        [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];

    static GameLoop()
    {
        Register(FramePhase.Input, MainThread.RunPosted);
        Register(FramePhase.Input, AssetRequests.FinishArrived);
        Register(FramePhase.Start, FrameLists.RunStarts);
        Register(FramePhase.Update, FrameLists.RunUpdates);

        // Behaviour graphs follow the updates that set their parameters and send them triggers.
        Register(FramePhase.Update, GraphRunner.StepAll);
        Register(FramePhase.Routines, Routine.ResumeAll);
        Register(FramePhase.Routines, DelayedCalls.Run);

        // Agents walk after the routines and tweens that send them, and before the animators pose them.
        Register(FramePhase.Animation, Crowd.Run);
        Register(FramePhase.LateUpdate, FrameLists.RunLateUpdates);
        Register(FramePhase.EndOfFrame, Routine.ResumeAtEndOfFrame);
        Register(FramePhase.Destruction, Destruction.Run);
    }

    /// <summary>Raised by <see cref="Reset"/> once every entity is gone, for systems that keep other state.</summary>
    public static event Action? Resetting;

    /// <summary>Adds a system to a phase, for good; usually from its static constructor.</summary>
    public static void Register(FramePhase phase, Action system)
    {
        lock (s_systems)
        {
            s_systems[(int)phase].Add(system);
        }
    }

    public static void Unregister(FramePhase phase, Action system)
    {
        lock (s_systems)
        {
            s_systems[(int)phase].Remove(system);
        }
    }

    /// <summary>Runs one frame that lies the given real time after the last.</summary>
    public static void Step(float seconds)
    {
        Time.Advance(seconds);
        foreach (List<Action> systems in s_systems)
        {
            for (int i = 0; i < systems.Count; i++)
            {
                Log.Guard(systems[i]);
            }
        }
    }

    /// <summary>Destroys every entity and drops all that is pending.</summary>
    public static void Reset()
    {
        World.Clear();
        Destruction.Clear();
        MainThread.Clear();
        AssetRequests.Clear();
        Time.Scale = 1f;
        Time.CaptureFrameRate = 0;
        Resetting?.Invoke();
    }
}
