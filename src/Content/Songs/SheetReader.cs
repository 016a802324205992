/*
 * Reads a song sheet in two passes that share the reader's fields. Take first sorts the statements
 * into credits and section drafts, each draft keeping the tempo, key and style in force where it
 * was opened. Lay then places the drafts one after another, turning their text into chords,
 * phrases and tempo changes at beats of the whole song. Both passes run inside Statement.Read,
 * which adds the file and line to format errors.
 */
namespace Solvaren.Content.Songs;

/// <summary>
/// Turns the text of a ".song" file into a <see cref="SongSheet"/>. An error names the file and line.
/// </summary>
public sealed class SheetReader
{
    private readonly Dictionary<string, string> m_credits = [];
    private readonly List<Draft> m_drafts = [];
    private readonly List<TempoChange> m_tempos = [];
    private readonly List<SongSection> m_sections = [];
    private readonly List<Chord> m_chords = [];
    private readonly List<Phrase> m_phrases = [];
    private int m_id;
    /// <summary>
    /// The record is immutable and is replaced on each change, so drafts made earlier keep their
    /// own settings.
    /// </summary>
    private Manner m_manner = new(Bpm: 120, Tonic: 60, Style: "pop");

    /// <summary>The line of the open section that the next "words" belong to.</summary>
    private int m_nextWords;

    private SheetReader()
    {
    }

    /// <exception cref="InvalidDataException">The sheet is not well formed.</exception>
    public static SongSheet Read(string file, string text)
    {
        var reader = new SheetReader();
        Statement.Parse(file, text).ForEach(statement => statement.Read(reader.Take));
        if (reader.m_drafts.Count == 0)
        {
            throw new InvalidDataException($"{file}: the sheet has no section");
        }

        // Laying waits until the whole text is read, because "words" come after their "notes", and
        // the two may be mixed with "chords" in a section.
        reader.m_drafts.ForEach(reader.Lay);
        return new SongSheet
        {
            Id = reader.m_id,
            Title = reader.m_credits.GetValueOrDefault("title", ""),
            Lyricist = reader.m_credits.GetValueOrDefault("lyricist", ""),
            Composer = reader.m_credits.GetValueOrDefault("composer", ""),
            About = reader.m_credits.GetValueOrDefault("about", ""),
            Tempos = reader.m_tempos,
            Sections = reader.m_sections,
            Chords = reader.m_chords,
            Phrases = reader.m_phrases,
        };
    }

    private static List<MelodyNote> Sing(List<MelodyNote> notes, Statement words)
    {
        List<Mora> morae = [];
        // Reading through the words' own statement makes a kana error name that line, although
        // this runs while the notes line is being read.
        words.Read(line => morae = Mora.Split(line.Text));
        return morae.Count == notes.Count
            ? [.. notes.Zip(morae, (note, mora) => note with { Mora = mora })]
            : throw words.Error($"{morae.Count} syllables for {notes.Count} notes");
    }

    private void Take(Statement line)
    {
        switch (line.Keyword)
        {
            case "id":
                m_id = int.Parse(line.Text);
                break;
            case "title" or "lyricist" or "composer" or "about":
                m_credits[line.Keyword] = line.Text;
                break;
            case "style":
                m_manner = m_manner with { Style = line.Word(0) };
                break;
            case "tempo":
                int bpm = int.Parse(line.Text);
                m_manner =
                    m_manner with { Bpm = bpm is >= 40 and <= 300 ? bpm : throw line.Error("a tempo is 40 to 300") };
                break;
            case "key":
                m_manner = m_manner with { Tonic = Notation.ReadPitch(line.Text) };
                break;
            case "section":
                // The kind is the first word and the name the last, so "section verse" is also
                // named "verse". Word(0) runs first and rejects an empty line before Words[^1] is
                // reached. m_nextWords needs no reset, since the new draft has no lines and
                // "words" are refused until "notes" set it.
                m_drafts.Add(new Draft(line, line.Choice<SectionKind>(line.Word(0)), line.Words[^1], m_manner, [], []));
                break;
            case "again":
                Draft first = m_drafts.Find(draft => draft.Name == line.Text)
                    ?? throw line.Error("no such section yet");
                // The lists are copied so that new words here leave the earlier section as it was.
                // The current manner is used, so a repeat after a "key" or "tempo" line is
                // transposed or changes speed.
                m_drafts.Add(new Draft(line, first.Kind, first.Name, m_manner, [.. first.Chords], [.. first.Lines]));
                // Words after "again" replace those of the repeated lines from the first on; lines
                // that get none keep their old words.
                m_nextWords = 0;
                break;
            case "chords":
                Open(line).Chords.Add(line);
                break;
            case "notes":
                // Points at the line added next, so "words" go to the latest notes, and a line
                // followed directly by other notes stays instrumental.
                m_nextWords = Open(line).Lines.Count;
                Open(line).Lines.Add((line, null));
                break;
            case "words" when m_nextWords < Open(line).Lines.Count:
                Open(line).Lines[m_nextWords] = (Open(line).Lines[m_nextWords].Notes, line);
                m_nextWords++;
                break;
            default:
                throw line.Error($"\"{line.Keyword}\" does not belong here");
        }
    }

    private Draft Open(Statement line) => m_drafts.LastOrDefault() ?? throw line.Error("a \"section\" must come first");

    /// <summary>Puts a section after those laid so far.</summary>
    private void Lay(Draft draft)
    {
        int start = m_sections.Count > 0 ? m_sections[^1].EndBeat : 0;
        LayTempo(start, draft.Manner.Bpm);
        int end = start;
        draft.Chords.ForEach(statement => statement.Read(line =>
        {
            // AddRange runs the Select at once, so each chord is shifted by the old value of end,
            // before it moves on to the end of this line.
            m_chords.AddRange(Notation.ReadChords(line.Text, draft.Manner.Tonic)
                .Select(chord => chord with { Beat = chord.Beat + end }));
            end = (int)m_chords[^1].EndBeat;
        }));

        int beat = start;
        foreach ((Statement notes, Statement? words) in draft.Lines)
        {
            notes.Read(line => beat += LayPhrase(line, words, beat, draft.Manner.Tonic) * SongSheet.BeatsPerBar);
        }

        int bars = (end - start) / SongSheet.BeatsPerBar;
        // Chords set the length of a section and the notes must fill it exactly, rests included.
        // The error names the "section" or "again" line, as no single line inside is at fault.
        if (bars == 0 || beat != end)
        {
            throw draft.Header.Error($"{bars} bars of chords for {(beat - start) / SongSheet.BeatsPerBar} of notes");
        }

        // Added last, because the next section takes its start from the end of this one.
        m_sections.Add(new SongSection(draft.Kind, start, bars, draft.Manner.Style));
    }

    private void LayTempo(int beat, int bpm)
    {
        if (m_tempos.Count == 0)
        {
            m_tempos.Add(new TempoChange(0, 0, bpm));
        }
        else if (m_tempos[^1] is var last && last.Bpm != bpm)
        {
            // Seconds build on the previous change: from 120 to another tempo at beat 32 gives 0 +
            // 32 * 60 / 120 = 16 s. SongSheet's conversions between beats and seconds start from
            // these values.
            m_tempos.Add(new TempoChange(beat, last.Seconds + (beat - last.Beat) * 60.0 / last.Bpm, bpm));
        }
    }

    /// <returns>Its length in bars.</returns>
    private int LayPhrase(Statement line, Statement? words, int beat, int tonic)
    {
        List<MelodyNote> notes = Notation.ReadNotes(line.Text, tonic, out int bars)
            .ConvertAll(note => note with { Beat = note.Beat + beat });
        // A phrase needs at least one note, since its Beat reads Notes[0]. A line of rests adds no
        // phrase, but its bars still move the beat on.
        if (notes.Count > 0)
        {
            m_phrases.Add(words == null ? new Phrase("", notes) : new Phrase(words.Text, Sing(notes, words)));
        }

        return bars;
    }

    /// <summary>What holds for every section until the sheet changes it.</summary>
    private sealed record Manner(int Bpm, int Tonic, string Style);

    /// <summary>
    /// The lists are filled after the draft is made, while it is the last one in m_drafts.
    /// </summary>
    private sealed record Draft(
        Statement Header,
        SectionKind Kind,
        string Name,
        Manner Manner,
        List<Statement> Chords,
        List<(Statement Notes, Statement? Words)> Lines);
}
