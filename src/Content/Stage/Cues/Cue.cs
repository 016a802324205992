using Solvaren.Content.Songs;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Content.Stage;

/// <summary>One section of a song as the lights see it.</summary>
internal sealed record Cue(SongSheet Song, SongSection Section, int Number)
{
    public ShowLook Look { get; } = ShowLook.Of(Song);

    public SectionKind Kind => Section.Kind;

    public bool IsClimax => Section.Beat >= Song.ClimaxBeat;

    /// <summary>Whole frames, so that each key begins exactly where the one before it ends.</summary>
    public float Frame => FrameAt(0);

    public float EndFrame =>
        Section == Song.Sections[^1] ? MathF.Ceiling((float)Song.Seconds * 60f) + 1f : FrameAt(Beats);

    public int Beats => Section.EndBeat - Section.Beat;

    public float BeatFrames => 3600f / Song.TempoAt(Section.Beat).Bpm;

    /// <summary>How much is going on, from 0 to 1.</summary>
    public float Energy => Kind switch
    {
        SectionKind.Verse => 0.3f,
        SectionKind.Bridge => 0.55f,
        SectionKind.Intro => 0.7f,
        SectionKind.Chorus => 1f,
        _ => 0.85f,
    };

    public bool IsCalm => Energy < 0.5f;

    /// <summary>The beats of one sweep of a moving light.</summary>
    public int SweepBeats => IsCalm ? 8 : Energy < 1f ? 4 : 2;

    public static Cue[] AllOf(SongSheet song) => [.. song.Sections.Select((section, i) => new Cue(song, section, i))];

    public float FrameAt(double beat) => MathF.Round((float)Song.ToSeconds(Section.Beat + beat) * 60f);

    /// <summary>
    /// The song's colours, starting from another one in each section; choruses start from the main one.
    /// </summary>
    public Color Tint(int index) => Look[index + (Kind == SectionKind.Chorus ? 0 : Number)];

    /// <summary>
    /// A loop that flashes each colour in turn, every so many beats, and sinks to a share of it in between.
    /// </summary>
    public List<ColorDivisionData> Pulse(float beats, float low, params Color[] colors) =>
    [
        .. colors.SelectMany(color => new ColorDivisionData[]
        {
            new() { color = color.WithAlpha(1f), Frame = BeatFrames * beats * 0.85f },
            new() { color = (color * low).WithAlpha(1f), Frame = BeatFrames * beats * 0.15f },
        }),
    ];

    /// <summary>A swing between two poses, which it eases into from wherever the light was.</summary>
    public RotationLoop Sweep(Vector3 from, Vector3 to) => new()
    {
        divisionList = [.. new[] { from, to }.Select(
            pose => new MoveDivisionData { VecValue = pose, Frame = BeatFrames * SweepBeats })],
        triggerToStartFrame = BeatFrames * 2,
        isSlerp = false,
    };
}
