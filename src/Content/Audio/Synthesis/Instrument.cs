using System.Collections.Concurrent;

namespace Solvaren.Content.Audio;

/// <param name="take">Takes of one note differ slightly; two of them, left and right, sound wide.</param>
internal delegate float[] NoteMaker(float hertz, float seconds, int take);

/// <summary>
/// A sound that arrangements and effects play. Every note comes out equally loud, so that
/// <see cref="Decibels"/> alone sets the balance of a mix.
/// </summary>
internal sealed class Instrument(string name, NoteMaker make, float decibels)
{
    private static readonly Instrument[] s_all =
    [
        new("kick", Drums.Kick, 2f) { Reverb = 0f, IsStruck = true },
        new("snare", Drums.Snare, -5f) { IsStruck = true },
        new("clap", Drums.Clap, -8f) { Reverb = 0.3f, IsStruck = true },
        new("rim", Drums.Rim, -15f) { Reverb = 0.35f, Pan = -0.15f, IsStruck = true },
        new("tom", Drums.Tom, -5f) { IsStruck = true },
        new("hat", Drums.Hat, -17.5f) { Reverb = 0.05f, Pan = 0.3f, IsStruck = true },
        new("openhat", Drums.OpenHat, -17f) { Reverb = 0.08f, Pan = 0.3f, IsStruck = true },
        new("shaker", Drums.Shaker, -20f) { Pan = -0.45f, IsStruck = true },
        new("tambourine", Drums.Tambourine, -18f) { Pan = -0.35f, IsStruck = true },
        new("crash", Drums.Crash, -15f) { IsWide = true, IsStruck = true },
        new("bass", Tones.Bass, -2f) { Reverb = 0f, Lowest = 33, IsPumped = true },
        new("piano", Tones.Piano, -5f) { Reverb = 0.25f, Pan = -0.2f, Lowest = 55 },
        new("keys", Tones.ElectricPiano, -6f) { Reverb = 0.25f, Pan = -0.2f, Lowest = 55 },
        new("strings", Tones.Strings, -10f) { Reverb = 0.45f, IsWide = true, Lowest = 59, IsPumped = true },
        new("saws", Tones.Saws, -7f) { Reverb = 0.25f, IsWide = true, Lowest = 60, IsPumped = true },
        new("guitar", Tones.Guitar, -6f) { Reverb = 0.08f, IsWide = true, Lowest = 40 },
        new("pluck", Tones.Pluck, -13f) { Reverb = 0.3f, Echo = 0.35f, Pan = 0.4f, Lowest = 64 },
        new("marimba", Tones.Marimba, -8f) { Reverb = 0.25f, Pan = 0.3f, Lowest = 60 },
        new("bell", Tones.Bell, -16f) { Reverb = 0.5f, Echo = 0.2f, Pan = -0.4f, Lowest = 76 },
        new("flute", Tones.Flute, -6f) { Reverb = 0.35f, Echo = 0.2f },
        new("synth", Tones.Lead, -5f) { Reverb = 0.3f, Echo = 0.3f },
        new("riser", Noises.Riser, -15f) { Reverb = 0.4f, IsWide = true },
        new("whoosh", Noises.Whoosh, -8f) { IsWide = true },
        new("pop", Noises.Pop, -6f),
        new("drop", Noises.Drop, -6f),
        new("crowd", Noises.Crowd, -6f) { Reverb = 0.4f, IsWide = true },
    ];

    private readonly ConcurrentDictionary<(int Pitch, int Milliseconds, int Take), float[]> m_notes = new();

    public string Name => name;

    public float Decibels => decibels;

    public float Pan { get; private init; }

    public float Reverb { get; private init; } = 0.15f;

    public float Echo { get; private init; }

    /// <summary>The bottom of the octave in which it plays chords.</summary>
    public int Lowest { get; private init; } = 48;

    public bool IsWide { get; private init; }

    /// <summary>Whether it dips under each kick, which keeps the beat clear.</summary>
    public bool IsPumped { get; private init; }

    /// <summary>Whether it rings for its own time, whatever the note's length.</summary>
    private bool IsStruck { get; init; }

    public static Instrument Named(string name) => Array.Find(s_all, instrument => instrument.Name == name)
        ?? throw new FormatException($"\"{name}\" is not one of {string.Join(", ", s_all.Select(each => each.Name))}");

    /// <summary>The samples of a note. They are shared between all its uses and must not be changed.</summary>
    public float[] Note(int pitch, double seconds, int take) =>
        m_notes.GetOrAdd((pitch, IsStruck ? 0 : (int)Math.Round(seconds * 1000), take), key =>
        {
            float[] samples = make(Signal.Hertz(key.Pitch), key.Milliseconds / 1000f, key.Take);
            return Signal.Scale(samples, 1f / Signal.Loudness(samples));
        });
}
