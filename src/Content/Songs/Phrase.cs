namespace Solvaren.Content.Songs;

/// <summary>One line of melody.</summary>
/// <param name="Words">Its lyrics in kana; empty when an instrument plays it.</param>
public sealed record Phrase(string Words, IReadOnlyList<MelodyNote> Notes)
{
    public bool IsSung => Words.Length > 0;

    public double Beat => Notes[0].Beat;

    public double EndBeat => Notes[^1].EndBeat;
}

/// <param name="Pitch">A MIDI note number.</param>
/// <param name="Mora">What is sung on it, if anything.</param>
public readonly record struct MelodyNote(double Beat, double Length, int Pitch, Mora? Mora = null)
{
    public double EndBeat => Beat + Length;
}
