using Solvaren.Engine.Animation;
using Solvaren.Engine.Audio;
using Solvaren.Engine.Graphs;
using Solvaren.Engine.Input;
using Solvaren.Engine.Navigation;
using Solvaren.Engine.Particles;
using Solvaren.Engine.Physics;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;

namespace Solvaren.Engine.Scenes;

/// <summary>The steps of a frame, in order.</summary>
public enum FramePhase
{
    /// <summary>Results of background work arrive, then the frame's input is taken.</summary>
    Input,
    PointerEvents,
    Start,
    Update,

    /// <summary>
    /// Runs once for each step of <see cref="Time.FixedStepRate"/> that the game's time has passed: none in some
    /// frames of a fast display, several after a slow frame. For logic that counts frames at the rate it was made for.
    /// </summary>
    FixedStep,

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

/// <summary>One line of the frame: a system, in its phase.</summary>
public readonly record struct FrameSystem(FramePhase Phase, string Name, Action Run);

/// <summary>Runs frames. The host calls <see cref="Step"/>, which runs the systems in the order of one table.</summary>
public static class GameLoop
{
    /// <summary>After a long frame, the fixed steps beyond these are dropped, so that a stall cannot snowball.</summary>
    private const int kMostFixedStepsAFrame = 10;

    /// <summary>
    /// The frame, in order. A system is one line, in its phase; within a phase the order is what the rules need.
    /// </summary>
    private static readonly FrameSystem[] s_frame =
    [
        new(FramePhase.Input, "posted results", MainThread.RunPosted),

        // Loads that arrived in the background finish within the frame's budget, in the order they were asked.
        new(FramePhase.Input, "arrived loads", AssetRequests.FinishArrived),
        new(FramePhase.Input, "forget destroyed", World.ForgetDestroyed),

        // The song's time for the frame comes first, so that the input below is judged against it.
        new(FramePhase.Input, "audio clock", AudioOutput.AdvanceClock),
        new(FramePhase.Input, "input", InputFeed.Advance),
        new(FramePhase.PointerEvents, "pointer events", EventSystem.ProcessCurrent),
        new(FramePhase.Start, "starts", FrameLists.RunStarts),
        new(FramePhase.Update, "updates", FrameLists.RunUpdates),

        // Behaviour graphs follow the updates that set their parameters and send them triggers.
        new(FramePhase.Update, "behaviour graphs", GraphRunner.StepAll),
        new(FramePhase.FixedStep, "fixed steps", FrameLists.RunFixedSteps),
        new(FramePhase.Routines, "routines", Routine.ResumeAll),
        new(FramePhase.Routines, "delayed calls", DelayedCalls.Run),
        new(FramePhase.Tweens, "tweens", TweenRunner.Step),

        // Agents walk after the routines and tweens that send them, and before the animators pose them.
        new(FramePhase.Animation, "navigation", Crowd.Run),

        // An animator lays down the pose that a timeline's tracks then override.
        new(FramePhase.Animation, "animators", Animator.AdvanceAll),
        new(FramePhase.Animation, "timelines", TimelinePlayer.AdvanceAll),
        new(FramePhase.LateUpdate, "late updates", FrameLists.RunLateUpdates),

        // Particles and triggers see the final poses, which late updates may have changed.
        new(FramePhase.Simulation, "stale poses", Animator.WriteStalePoses),
        new(FramePhase.Simulation, "particles", ParticleEmitter.SimulateAll),
        new(FramePhase.Simulation, "moving bodies", Rigidbody.MoveAll),
        new(FramePhase.Simulation, "contacts", Physics3D.UpdateContacts),
        new(FramePhase.Audio, "audio", AudioOutput.Submit),
        new(FramePhase.Layout, "interface", UiFrame.Run),
        new(FramePhase.Layout, "developer controls", ImmediateGui.RunPass),
        new(FramePhase.Render, "render", RenderPipeline.RenderFrame),
        new(FramePhase.EndOfFrame, "end of frame", Routine.ResumeAtEndOfFrame),
        new(FramePhase.Destruction, "destruction", Destruction.Run),
    ];

    private static long s_fixedStepsDone;

    /// <summary>Raised by <see cref="Reset"/> once every entity is gone, for systems that keep other state.</summary>
    public static event Action? Resetting;

    /// <summary>Raised as a frame begins, before any system; for tools that measure frames.</summary>
    public static event Action? FrameStarting;

    /// <summary>The frame's systems in the order in which they run.</summary>
    public static IReadOnlyList<FrameSystem> Systems => s_frame;

    /// <summary>Runs one frame that lies the given real time after the last.</summary>
    public static void Step(float seconds)
    {
        Time.Advance(seconds);
        FrameStarting?.Invoke();
        long fixedSteps = FixedStepsDue();
        foreach (FrameSystem system in s_frame)
        {
            for (long step = system.Phase == FramePhase.FixedStep ? fixedSteps : 1; step > 0; step--)
            {
                Log.Guard(system.Run);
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

    // Counted from the game's time itself, so that the steps neither drift nor depend on how frames fall.
    private static long FixedStepsDue()
    {
        long passed = (long)Math.Floor(Time.NowExact * Time.FixedStepRate);
        long due = Math.Min(passed - s_fixedStepsDone, kMostFixedStepsAFrame);
        s_fixedStepsDone = passed;
        return Math.Max(due, 0);
    }
}
