using Solvaren.Content.Songs;
using static Solvaren.Content.Idols.Steps;

namespace Solvaren.Content.Idols;

/// <summary>A song's dance: a stance for every beat, from bars of steps chosen by the kind of section.</summary>
internal sealed class Choreography
{
    // The share of a beat by which each part trails the hips, so that a move runs through the body.
    private const float ChestLag = 0.07f, HeadLag = 0.16f;

    private static readonly Routine s_bright = new(
        Opening: [Clapping, Pump],
        Verse: [Sing, Sweep, Skip, Peek],
        Bridge: [Yearn, Toes],
        Chorus: [Waving, Kick, Pump, Travel],
        Pointing);

    private static readonly Dictionary<int, Routine> s_routines = new()
    {
        [2] = new([Sway, Shimmy], [Toes, Sweep, Sing, Shimmy], [Travel, Pump], [Disco, Travel, Sweep, Kick], Winning),
        [3] = new([Wish, Sway], [Yearn, Sing, Wish, Sweep], [Sweep, Skip], [Travel, Pump, Waving, Yearn], Welcoming),
        [9] = new([Sway, Clapping], [Skip, Sing, Peek, Wish], [Toes, Sweep], [Kick, Waving, Clapping, Shimmy], Winning),
    };

    private readonly SongSheet m_song;
    private readonly Routine m_routine;
    private readonly Stance[] m_beats;

    public Choreography(SongSheet song)
    {
        m_song = song;
        m_routine = s_routines.GetValueOrDefault(song.Id, s_bright);
        m_beats =
            [.. song.Sections.SelectMany(each => Enumerable.Range(0, each.Bars).SelectMany(bar => Bar(each, bar)))];
        m_beats.AsSpan(0, 2).Fill(Opening);
        m_beats.AsSpan(^SongSheet.BeatsPerBar).Fill(m_routine.Finale);
    }

    public Stance At(float seconds)
    {
        float beat = (float)m_song.ToBeat(seconds);
        Stance body = Sample(beat, Smooth);
        Stance arms = Sample(beat, Snappy);

        // She gives at the knees on each beat, between the opening pose and the final one.
        float dancing = MathEx.Clamp01(MathF.Min(beat - 1, m_beats.Length - SongSheet.BeatsPerBar - beat));
        float groove = dancing * (1 + MathF.Cos(MathF.Tau * beat)) / 2;
        return body.Lowered(12 * groove).With(arms.LeftHand, arms.RightHand) with
        {
            Chest = Sample(beat - ChestLag, Smooth).Chest,
            Head = Sample(beat - HeadLag, Smooth).Head + Vector3.UnitX * 3 * groove,
            Spin = Sample(beat, t => t).Spin,
        };
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    /// <summary>Arrives early, a little too far, and settles on the beat.</summary>
    private static float Snappy(float t) => Smooth(t) + 1.5f * t * t * (1 - t) * MathF.Sin(MathF.PI * t);

    private Stance Sample(float beat, Func<float, float> ease)
    {
        beat = Math.Clamp(beat, 0, m_beats.Length - 1);
        int index = Math.Min((int)beat, m_beats.Length - 2);
        return Stance.Between(m_beats[index], m_beats[index + 1], ease(beat - index));
    }

    /// <summary>Each step is danced once to either side, and a section closes with a flourish.</summary>
    private IEnumerable<Stance> Bar(SongSection section, int bar)
    {
        if (bar == section.Bars - 1)
        {
            return section.Kind switch
            {
                SectionKind.Bridge => Twirl,
                SectionKind.Chorus => Jump,
                _ => Rise,
            };
        }

        Stance[][] steps = section.Kind switch
        {
            SectionKind.Intro => m_routine.Opening,
            SectionKind.Verse => m_routine.Verse,
            SectionKind.Bridge => m_routine.Bridge,
            SectionKind.Chorus => m_routine.Chorus,
            _ => [m_routine.Opening[^1], .. m_routine.Chorus],
        };
        Stance[] step = steps[bar / 2 % steps.Length];
        bool changesSidesItself = step[2] == step[0].Mirrored;
        return bar % 2 == 0 || changesSidesItself ? step : step.Select(stance => stance.Mirrored);
    }

    private sealed record Routine(
        Stance[][] Opening, Stance[][] Verse, Stance[][] Bridge, Stance[][] Chorus, Stance Finale);
}
