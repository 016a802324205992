namespace Solvaren.Content.Songs;

/// <param name="Root">A pitch class: 0 is C.</param>
/// <param name="Bass">The pitch class in the bass.</param>
/// <param name="Intervals">The chord's tones, in semitones above the root.</param>
public sealed record Chord(double Beat, double Length, int Root, int Bass, IReadOnlyList<int> Intervals)
{
    public double EndBeat => Beat + Length;

    /// <summary>The first MIDI note of a pitch class at or above another note.</summary>
    public static int Above(int lowest, int pitchClass) => lowest + ((pitchClass - lowest) % 12 + 12) % 12;

    /// <summary>The tones within the octave above a note, rising. Chords voiced so move by small steps.</summary>
    public int[] Voicing(int lowest) => [.. Intervals.Select(interval => Above(lowest, Root + interval)).Order()];
}
