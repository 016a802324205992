using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Content.Kit;
using Solvaren.Content.Songs;
using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;

namespace Solvaren.Content.Idols;

/// <summary>A song's dance: a stance for every beat, from bars of steps chosen by the kind of section.</summary>
internal sealed class Choreography
{
    private static readonly Stance s_ready = new() { LeftFoot = new(14, 0, 0), RightFoot = new(14, 0, 0) };

    // Weight on the right foot with the feet apart; then the left foot drawn in to it, or kicked up behind.
    private static readonly Stance s_lean = new()
    {
        Hips = new(44, -18, 0),
        Pelvis = new(0, 8, 8),
        Chest = new(0, -4, -14),
        Head = new(0, -4, -3),
        LeftFoot = new(48, 0, 0),
        RightFoot = new(48, 0, 0),
    };

    private static readonly Stance s_touch = s_lean with { Hips = new(70, -8, 0), Pelvis = new(0, -14, 4), Chest = new(0, 4, -9), LeftFoot = new(-56, 12, -18) };
    private static readonly Stance s_flick = s_touch with { LeftFoot = new(10, 150, -150), Head = new(-3, 8, -8) };
    private static readonly Stance s_crouch = s_ready with { Hips = new(0, -50, -16), Chest = new(14, 0, 0), Head = new(-10, 0, 0) };
    private static readonly Stance s_leap = new() { Hips = new(0, 60, 0), Chest = new(-6, 0, 0), LeftFoot = new(16, 130, -90), RightFoot = new(16, 130, -90) };

    // Bars of four beats.
    private static readonly Stance[] s_sway = Alternating(s_lean.With(Hands.Down, Hands.Low), s_lean.With(Hands.Down, Hands.Low) with { Hips = new(30, -8, 0) });
    private static readonly Stance[] s_clap = Alternating(s_lean.With(Hands.Low), s_touch.With(Hands.Heart));
    private static readonly Stance[] s_sing = Alternating(s_lean.With(Hands.Heart, Hands.Across), s_touch.With(Hands.Heart, Hands.Offer));
    private static readonly Stance[] s_wave = Alternating(s_lean.With(Hands.Up, Hands.High), s_touch.With(Hands.Cheek, Hands.Out));
    private static readonly Stance[] s_kick = Alternating(s_lean.With(Hands.Heart), s_flick.With(Hands.Low, Hands.High));
    private static readonly Stance[] s_pump = Alternating(s_lean.With(Hands.Waist, Hands.Cheek), s_lean.With(Hands.Waist, Hands.Up) with { Hips = new(28, -6, 0) });

    private static readonly Stance[] s_sweep =
    [
        s_lean.Mirrored.With(Hands.Waist, Hands.Across), s_ready.With(Hands.Waist, Hands.Ahead),
        s_lean.With(Hands.Waist, Hands.Out), s_touch.With(Hands.Waist, Hands.Cheek),
    ];

    private static readonly Stance[] s_rise =
        [s_crouch.With(Hands.Heart), s_lean.With(Hands.Low), s_lean.Mirrored.With(Hands.Out), s_ready.With(Hands.High)];

    private static readonly Stance[] s_twirl =
    [
        s_crouch.With(Hands.Across, Hands.Low), s_touch.With(Hands.Low) with { Spin = 120, Hips = new(20, -6, 0) },
        s_ready.With(Hands.Out) with { Spin = 250 }, s_ready.With(Hands.Heart),
    ];

    private static readonly Stance[] s_jump =
        [s_lean.With(Hands.Heart, Hands.Ahead), s_crouch.With(Hands.Low), s_leap.With(Hands.High), s_crouch.With(Hands.Cheek)];

    private readonly SongSheet m_song;
    private readonly Stance[] m_beats;

    public Choreography(SongSheet song)
    {
        m_song = song;
        m_beats = [.. song.Sections.SelectMany(section => Enumerable.Range(0, section.Bars).SelectMany(bar => Bar(section, bar)))];
        m_beats[0] = s_ready.With(Hands.Heart) with { Head = new(12, 0, 0) };
        m_beats.AsSpan(^SongSheet.BeatsPerBar).Fill(s_lean.With(Hands.Waist, Hands.High));
    }

    public Stance At(float seconds)
    {
        float beat = MathF.Min((float)m_song.ToBeat(seconds), m_beats.Length - 1);
        int index = Math.Min((int)beat, m_beats.Length - 2);
        float t = beat - index;
        Stance stance = Stance.Between(m_beats[index], m_beats[index + 1], t * t * (3 - 2 * t));

        // She gives at the knees on each beat, until the final pose.
        float groove = MathEx.Clamp01(m_beats.Length - SongSheet.BeatsPerBar - beat) * (1 + MathF.Cos(MathF.Tau * t)) / 2;
        return stance with
        {
            Hips = stance.Hips - Vector3.UnitY * 12 * groove,
            Head = stance.Head + Vector3.UnitX * 3 * groove,
        };
    }

    /// <summary>Two beats to the right, then the same to the left.</summary>
    private static Stance[] Alternating(Stance first, Stance second) => [first, second, first.Mirrored, second.Mirrored];

    private IEnumerable<Stance> Bar(SongSection section, int bar)
    {
        Stance[][] steps = section.Kind switch
        {
            SectionKind.Intro => [s_sway, s_clap, s_pump],
            SectionKind.Verse => [s_sing, s_sweep, s_sway, s_clap],
            SectionKind.Bridge => [s_sweep, s_rise],
            SectionKind.Chorus => [s_wave, s_kick, s_pump, s_sweep],
            _ => [s_clap, s_kick, s_wave],
        };
        Stance[] chosen = bar == section.Bars - 1 ? section.Kind is SectionKind.Bridge or SectionKind.Chorus ? s_twirl : s_rise
            : section.Kind == SectionKind.Chorus && bar % 4 == 3 ? s_jump
            : steps[(bar / 2 + m_song.Id) % steps.Length];
        return bar % 2 == 1 && chosen == s_sweep ? chosen.Select(stance => stance.Mirrored) : chosen;
    }
}
