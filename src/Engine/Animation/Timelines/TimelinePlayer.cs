/*
 * Drives the behaviours that a timeline's tracks and clips create. A run begins with the first
 * Play or Evaluate, which builds the behaviours and calls OnGraphStart, and lasts until Stop,
 * which Disable also calls. In between, the animation phase advances Time and evaluates: clips
 * that no longer cover the time are left, then those that do are shown. RunningClip keeps each
 * behaviour's play and pause calls in pairs.
 */
namespace Solvaren.Engine.Animation;

/// <summary>Plays a timeline on its own clock. At the end it holds the last frame until it is stopped.</summary>
public sealed class TimelinePlayer : Component
{
    /// <summary>
    /// Holds the enabled players, playing or not; Advance skips those that are not playing.
    /// </summary>
    private static readonly UpdateList<TimelinePlayer> s_running = new();

    [Stored] private List<Binding> m_bindings = [];

    // The behaviours of the current run; null between runs.
    private List<RunningClip>? m_run;
    /// <summary>
    /// Taken once when the run is built, so the end of the run stays put even if the timeline's
    /// clips change meanwhile.
    /// </summary>
    private double m_runDuration;
    private double m_evaluatedTime;

    static TimelinePlayer()
    {
        GameLoop.Register(FramePhase.Animation, () => s_running.ForEach(static player => player.Advance()));
    }

    [field: Stored]
    public Timeline? Timeline { get; set; }

    [field: Stored]
    public bool PlayOnEnable { get; set; }

    /// <summary>Runs on the real clock, whatever the time scale, so that it plays on while the game is paused.</summary>
    [field: Stored]
    public bool Unscaled { get; set; }

    /// <summary>Seconds. A new value shows at the next evaluation.</summary>
    public double Time { get; set; }

    public double Duration => m_run != null ? m_runDuration : Timeline.OrNull()?.Duration ?? 0d;

    public bool IsPlaying { get; private set; }

    /// <summary>Gives a track, or a reference that clips name, its scene object.</summary>
    public TimelinePlayer Bind(string name, Entity target)
    {
        // One target per name. The tracks and clips look their targets up while the run is built,
        // so a binding made during a run takes effect in the next one.
        m_bindings.RemoveAll(binding => binding.Name == name);
        m_bindings.Add(new Binding { Name = name, Target = target });
        return this;
    }

    public Entity? GetBinding(string name) => m_bindings.Find(binding => binding.Name == name)?.Target;

    /// <summary>
    /// Goes on with the current run if there is one, and keeps Time, so a time set beforehand is
    /// where play starts. Nothing is shown until the next evaluation.
    /// </summary>
    public void Play()
    {
        StartRun();
        IsPlaying = true;
    }

    public void Pause()
    {
        IsPlaying = false;
        // The run is kept, but its clips count as left, so the next evaluation calls
        // OnBehaviourPlay again.
        m_run?.ForEach(clip => clip.Leave());
    }

    public void Stop()
    {
        // The state is reset before the callbacks run. A behaviour that reads Time while being
        // left sees 0, so an animation does not jump to its end pose, and an Evaluate under way
        // notices that its run is over. Every clip is left before any OnGraphStop.
        List<RunningClip>? run = m_run;
        m_run = null;
        IsPlaying = false;
        Time = 0d;
        run?.ForEach(clip => clip.Leave());
        run?.ForEach(clip => clip.Behaviour.OnGraphStop());
    }

    /// <summary>Applies <see cref="Time"/> to everything that the timeline drives.</summary>
    public void Evaluate()
    {
        List<RunningClip> run = StartRun();
        double time = Math.Clamp(Time, 0d, m_runDuration);
        double previous = m_evaluatedTime;
        m_evaluatedTime = time;

        // Clips are left before others are entered: two of them may show the same object.
        foreach (RunningClip clip in run)
        {
            // A jump back to a clip's start or earlier makes it begin anew. Going from 5 to 0, a
            // clip that starts at 0 is left here and entered again below, though it covers both
            // times. A jump from 3 to 2.5 inside a clip that starts at 2 just continues.
            bool isReplayed = time < previous && time <= clip.Source.Start;
            if (isReplayed || !Covers(clip.Source, time))
            {
                clip.Leave();
            }
        }

        foreach (RunningClip clip in run)
        {
            // A callback may stop the player or start another run; the rest of this one must then
            // not be entered, since nothing would leave it again.
            if (m_run == run && Covers(clip.Source, time))
            {
                clip.Show(time);
            }
        }
    }

    protected override void OnEnable()
    {
        s_running.Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        s_running.Remove(this);
        Stop();
    }

    /// <summary>
    /// The end is excluded, so that of two adjoining clips only the later one shows, except at the
    /// end of the run. With clips from 0 to 2 and 2 to 5, time 2 belongs to the second, which also
    /// covers 5 and so holds the last frame.
    /// </summary>
    private bool Covers(TimelineClip clip, double time) =>
        time >= clip.Start && (time < clip.End || clip.End >= m_runDuration);

    private void Advance()
    {
        if (IsPlaying)
        {
            // Time stops at the end, but IsPlaying stays true and the last frame is evaluated
            // again each time.
            Time = Math.Min(Time + (Unscaled ? Platform.Time.UnscaledDelta : Platform.Time.Delta), m_runDuration);
            Evaluate();
        }
    }

    private List<RunningClip> StartRun() => m_run ?? BuildRun();

    private List<RunningClip> BuildRun()
    {
        List<RunningClip> run = [];
        double duration = Timeline.OrNull()?.Duration ?? 0d;
        foreach (TimelineTrack track in Timeline.OrNull()?.Tracks ?? [])
        {
            if (track.CreateTrackBehaviour(this) is { } whole)
            {
                run.Add(new RunningClip(new TimelineClip { Duration = duration }, whole));
            }

            foreach (TimelineClip clip in track.Clips)
            {
                if (track.CreateBehaviour(this, clip) is { } behaviour)
                {
                    run.Add(new RunningClip(clip, behaviour));
                }
            }
        }

        m_runDuration = duration;
        m_evaluatedTime = 0d;
        // Stored before OnGraphStart is called, so that a behaviour which evaluates the player
        // from there gets this run instead of building a second.
        m_run = run;
        run.ForEach(clip => clip.Behaviour.OnGraphStart());
        return run;
    }

    private sealed class Binding
    {
        [Stored] public string Name = "";
        [Stored] public Entity Target = null!;
    }

    private sealed class RunningClip(TimelineClip source, TimelineBehaviour behaviour)
    {
        private bool m_isInside;

        public TimelineClip Source => source;

        public TimelineBehaviour Behaviour => behaviour;

        public void Show(double time)
        {
            if (!m_isInside)
            {
                // Set before the callback, so that a Stop made inside OnBehaviourPlay still brings
                // the matching pause.
                m_isInside = true;
                behaviour.OnBehaviourPlay();
            }

            behaviour.PrepareFrame(time - source.Start, source.Duration);
        }

        public void Leave()
        {
            if (m_isInside)
            {
                m_isInside = false;
                behaviour.OnBehaviourPause();
            }
        }
    }
}
