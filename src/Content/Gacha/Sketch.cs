using Solvaren.Engine.Animation;
using Solvaren.Game.Cutscenes;
using TimelineTrack = Solvaren.Engine.Animation.TimelineTrack;

namespace Solvaren.Content.Gacha;

/// <summary>
/// Writes a timeline of the draw performance: which parts show when, their motions, the controls that the clips
/// start, and the labels that the performance follows (a loop that waits for a tap, the alternatives of a flag,
/// the moment an idol appears). Times are seconds.
/// </summary>
internal sealed class Sketch(string name, double length)
{
    private readonly Dictionary<string, ActivationTrack> m_shown = [];
    private readonly List<TimelineTrack> m_tracks = [];
    private readonly TimelineTrack m_controls = new() { Name = "Controls" };
    private readonly TimelineTrack m_sounds = new() { Name = "Sounds" };
    private readonly LoopLabelTrack m_loop = new();
    private readonly FlagLabelTrack m_flags = new();
    private readonly AppearActorLabelTrack m_appear = new();

    public Sketch Show(Component part, double start, double end)
    {
        string track = part.Entity.Name;
        if (!m_shown.TryGetValue(track, out ActivationTrack? shown))
        {
            m_shown[track] = shown = new ActivationTrack { Name = track };
            m_tracks.Add(shown);
        }

        shown.Clips.Add(Span(start, end - start));
        return this;
    }

    public Sketch Animate(Component part, double start, AnimationClip clip)
    {
        var track = new AnimationTrack { Name = part.Entity.Name };
        track.Clips.Add(new TimelineAnimation { Clip = clip, Start = start, Duration = Math.Max(clip.Length, 1 / 60.0) });
        m_tracks.Add(track);
        return this;
    }

    /// <summary>Starts the part's controls at the clip's start and stops them at its end.</summary>
    public Sketch Control(Component part, double start, double duration)
    {
        m_controls.Clips.Add(new ControlClip { Target = part.Entity.Name, Start = start, Duration = duration });
        return this;
    }

    public Sketch Sound(string label, double at)
    {
        m_sounds.Clips.Add(new PlaySoundLabel { label = label, Start = at, Duration = 0.1 });
        return this;
    }

    /// <summary>The section that repeats until a tap lets it go.</summary>
    public Sketch Loop(double start, double end)
    {
        m_loop.Clips.Add(new LoopLabel { Start = start, Duration = end - start });
        return this;
    }

    /// <summary>One of the alternatives of which the performance plays the one it chooses, or none.</summary>
    public Sketch Flag(double start, double duration)
    {
        m_flags.Clips.Add(new FlagLabel { Start = start, Duration = duration });
        return this;
    }

    /// <summary>The moment when the performance lets the idol appear.</summary>
    public Sketch Appear(double at)
    {
        m_appear.Clips.Add(new AppearActorLabel { Start = at, Duration = 0.05 });
        return this;
    }

    /// <summary>Shows the part inside the span only if the performance turned the flag of that name on.</summary>
    public Sketch ActiveFlag(string flag, Component part, double start, double end)
    {
        var track = new ActiveFlagObjectTrack { Name = flag };
        track.Clips.Add(Span(start, end - start));
        m_tracks.Add(track);
        _ = part;
        return this;
    }

    public Timeline Build()
    {
        // A marker at the end keeps the timeline as long as it was written, whatever its last clip.
        m_controls.Clips.Add(Span(length - 0.01, 0.01));
        var timeline = new Timeline { Name = name, FrameRate = 60 };
        timeline.Tracks.AddRange(m_tracks);
        foreach (TimelineTrack labels in new[] { m_controls, m_sounds, m_loop, m_flags, m_appear })
        {
            if (labels.Clips.Count > 0)
            {
                timeline.Tracks.Add(labels);
            }
        }

        return timeline;
    }

    private static TimelineClip Span(double start, double duration) => new() { Start = start, Duration = duration };
}
