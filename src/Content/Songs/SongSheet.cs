namespace Solvaren.Content.Songs;

/// <summary>
/// One song, from which its audio, charts, lyrics, dance and show are all made, so that they agree to the beat.
/// Positions are in beats (quarter notes, four to a bar); beat 0 is the first sample of the audio.
/// </summary>
public sealed class SongSheet
{
    public const int BeatsPerBar = 4;

    /// <summary>The audio goes on for this long after the last bar, while the final chord dies away.</summary>
    public const double TailSeconds = 1.5;

    /// <summary>The music id; 0 for menu music.</summary>
    public required int Id { get; init; }

    public required string Title { get; init; }

    public required string Lyricist { get; init; }

    public required string Composer { get; init; }

    public required string About { get; init; }

    /// <summary>In order; the first is at beat 0. The tempo changes only where a section begins.</summary>
    public required IReadOnlyList<TempoChange> Tempos { get; init; }

    /// <summary>In order and without gaps. The last bar of an ending is one held chord.</summary>
    public required IReadOnlyList<SongSection> Sections { get; init; }

    public required IReadOnlyList<Chord> Chords { get; init; }

    /// <summary>Every line of melody, sung or played.</summary>
    public required IReadOnlyList<Phrase> Phrases { get; init; }

    public IEnumerable<MelodyNote> Melody => Phrases.SelectMany(phrase => phrase.Notes);

    /// <summary>The sung phrases.</summary>
    public IEnumerable<Phrase> Lyrics => Phrases.Where(phrase => phrase.IsSung);

    /// <summary>Every sung syllable, in seconds.</summary>
    public IEnumerable<Syllable> Syllables => Lyrics.SelectMany(phrase => phrase.Notes).Select(
        note => new Syllable(ToSeconds(note.Beat), ToSeconds(note.EndBeat), note.Mora.GetValueOrDefault()));

    public int Beats => Sections[^1].EndBeat;

    /// <summary>The length of the audio.</summary>
    public double Seconds => ToSeconds(Beats) + TailSeconds;

    /// <summary>Where the last run of choruses begins: the fever starts here.</summary>
    public int ClimaxBeat => Sections
        .Where((section, i) => section.Kind == SectionKind.Chorus && (i == 0 || Sections[i - 1].Kind != section.Kind))
        .Select(section => section.Beat)
        .LastOrDefault();

    public double ToSeconds(double beat)
    {
        TempoChange tempo = TempoAt(beat);
        return tempo.Seconds + (beat - tempo.Beat) * 60 / tempo.Bpm;
    }

    public double ToBeat(double seconds)
    {
        TempoChange tempo = Tempos.LastOrDefault(change => change.Seconds <= seconds, Tempos[0]);
        return tempo.Beat + (seconds - tempo.Seconds) * tempo.Bpm / 60;
    }

    public TempoChange TempoAt(double beat) => Tempos.LastOrDefault(change => change.Beat <= beat, Tempos[0]);

    public SongSection SectionAt(double beat) => Sections.LastOrDefault(section => section.Beat <= beat, Sections[0]);

    public Chord ChordAt(double beat) => Chords.LastOrDefault(chord => chord.Beat <= beat, Chords[0]);
}

public readonly record struct TempoChange(int Beat, double Seconds, int Bpm);

/// <summary>A sung syllable; its vowel opens at <paramref name="Start"/>.</summary>
public readonly record struct Syllable(double Start, double End, Mora Mora)
{
    public Vowel Vowel => Mora.Vowel;
}
