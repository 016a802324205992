/*
 * Turns a song sheet into one flat list of band notes, timed in beats. Of walks the sections,
 * repeats each style's groove bar by bar through PlayBar, then adds fills, crashes, risers and the
 * closing chord; the melody follows once for the whole song. PlayBar reads the step symbols and
 * asks Pitches what each one means over the current chord. The list isn't sorted by beat, so
 * whoever plays it must go by each note's own time.
 */
using Solvaren.Content.Songs;

namespace Solvaren.Content.Audio;

/// <summary>One note of the band, in beats.</summary>
internal readonly record struct BandNote(Instrument Instrument, int Pitch, double Beat, double Length, float Gain);

/// <summary>
/// Spells a sheet out as the notes of the band: grooves over the chords, fills, crashes and the played melody.
/// </summary>
internal static class Arrangement
{
    /// <summary>The drums leave their groove for this many beats before a new section.</summary>
    public const int FillBeats = 2;

    /// <summary>
    /// The cast keeps the division from being done in whole numbers; with four beats to a bar, a
    /// step is 0.25 beats.
    /// </summary>
    private const double StepBeats = (double)SongSheet.BeatsPerBar / Style.StepsPerBar;
    private const int DrumPitch = 48;

    public static List<BandNote> Of(SongSheet song)
    {
        var notes = new List<BandNote>();
        foreach (SongSection section in song.Sections)
        {
            IReadOnlyList<BandPart> groove = Style.Of(section).Groove(section.Kind);
            bool ends = section.Kind == SectionKind.Ending;
            // An ending gives up its last bar of groove, which LastChord fills instead.
            int grooveEnd = section.EndBeat - (ends ? SongSheet.BeatsPerBar : 0);
            var played = new List<BandNote>();
            for (int bar = section.Beat; bar < grooveEnd; bar += SongSheet.BeatsPerBar)
            {
                played.AddRange(groove.SelectMany(part => PlayBar(song, part, bar)));
            }

            if (groove.Any(part => part.Instrument.Name is "snare" or "clap"))
            {
                // Only snare and clap make way for the fill; kicks and other parts play on. With
                // grooveEnd at beat 32, their hits from beat 30 on are dropped. The fill has
                // snares of its own, so it must be added after this.
                played.RemoveAll(
                    note => note.Instrument.Name is "snare" or "clap" && note.Beat >= grooveEnd - FillBeats);
                played.AddRange(Fill(grooveEnd));
                played.AddRange(Crashes(section));
            }

            // A riser announces a chorus entered from another kind of section, or any change of
            // style. A chorus followed by a chorus in the same style gets none, and neither does a
            // section whose end still looks up as itself.
            if (song.SectionAt(section.EndBeat) is var next && next != section
                && (next.Kind == SectionKind.Chorus && section.Kind != next.Kind || next.Style != section.Style))
            {
                played.Add(
                    Hit("riser", section.EndBeat - SongSheet.BeatsPerBar, 1f) with { Length = SongSheet.BeatsPerBar });
            }

            notes.AddRange(ends ? played.Concat(LastChord(song, groove, grooveEnd)) : played);
        }

        notes.AddRange(song.Melody.SelectMany(note => PlayMelody(song, note)));
        return notes;
    }

    private static IEnumerable<BandNote> PlayBar(SongSheet song, BandPart part, int bar)
    {
        for (int step = 0; step < Style.StepsPerBar; step++)
        {
            char symbol = part.Steps[step];
            // A rest is silent, and a hold has already been counted in the length of the step that
            // struck it.
            if (symbol is '.' or '-')
            {
                continue;
            }

            // A note held across a change of chord is struck again on the new one.
            double beat = bar + step * StepBeats;
            // Each hold directly after the symbol adds a step, so "c---" lasts four. The count
            // stops at the end of the bar, so no note is held into the next.
            double end = beat + (1 + part.Steps.Skip(step + 1).TakeWhile(held => held == '-').Count()) * StepBeats;
            while (beat < end)
            {
                Chord chord = song.ChordAt(beat);
                double length = Math.Min(end, chord.EndBeat) - beat;
                int[] pitches = Pitches(symbol, chord, part.Instrument.Lowest);
                // Dividing by the root of the number of pitches keeps a chord about as loud as a
                // single note: three pitches each get about 0.58 of the gain. An 'o' is a softer
                // stroke.
                float gain = part.Gain * (symbol == 'o' ? 0.55f : 1f) / MathF.Sqrt(pitches.Length);
                foreach (int pitch in pitches)
                {
                    yield return new BandNote(part.Instrument, pitch, beat, length, gain);
                }

                beat += length;
            }
        }
    }

    private static int[] Pitches(char symbol, Chord chord, int lowest)
    {
        int[] voicing = chord.Voicing(lowest);
        // Instruments that reach below pitch 38 follow the chord's bass note, the others its root.
        int low = lowest < DrumPitch - 10 ? chord.Bass : chord.Root;
        // The digits climb the voicing and go on an octave higher once it runs out: with three
        // tones, '5' is index 4, which gives the second tone plus 12. Symbols without a case of
        // their own, such as 'x' and 'o', strike the drum pitch.
        return symbol switch
        {
            'c' => voicing,
            'r' => [Chord.Above(lowest, low)],
            'R' => [Chord.Above(lowest, low) + 12],
            'f' => [Chord.Above(lowest, chord.Root + 7)],
            >= '1' and <= '6' => [voicing[(symbol - '1') % voicing.Length] + (symbol - '1') / voicing.Length * 12],
            _ => [DrumPitch],
        };
    }

    private static IEnumerable<BandNote> Fill(int end)
    {
        int start = end - FillBeats;
        return
        [
            Hit("snare", start, 0.9f), Hit("snare", start + 0.5, 0.7f), Hit("snare", start + 0.75, 0.6f),
            Hit("tom", start + 1, 0.9f) with { Pitch = 53 }, Hit("tom", start + 1.25, 0.7f) with { Pitch = 50 },
            Hit("tom", start + 1.5, 1f) with { Pitch = 45 }, Hit("snare", start + 1.5, 0.8f),
        ];
    }

    /// <summary>
    /// An eight-bar chorus crashes on bars 0 and 4; other sections crash only on their first bar.
    /// </summary>
    private static IEnumerable<BandNote> Crashes(SongSection section) => Enumerable.Range(0, section.Bars)
        .Where(bar => bar == 0 || bar % 4 == 0 && section.Kind == SectionKind.Chorus)
        .Select(bar =>
            Hit("crash", section.Beat + bar * SongSheet.BeatsPerBar, section.Kind == SectionKind.Verse ? 0.6f : 1f));

    /// <summary>Everyone who plays chords or bass holds the last one.</summary>
    private static IEnumerable<BandNote> LastChord(SongSheet song, IReadOnlyList<BandPart> groove, int bar) => groove
        .Where(part => part.Steps.Contains('c') || part.Steps.Contains('r'))
        .Select(part => part with { Steps = part.Steps.Contains('c') ? "c-----------...." : "r-----------...." })
        .SelectMany(part => PlayBar(song, part, bar))
        .Concat([Hit("kick", bar, 1f), Hit("crash", bar, 1.2f)]);

    /// <summary>The lead plays what is not sung; a bell an octave up adds sparkle to it and to the choruses.</summary>
    private static IEnumerable<BandNote> PlayMelody(SongSheet song, MelodyNote note)
    {
        SongSection section = song.SectionAt(note.Beat);
        BandPart lead = Style.Of(section).Lead;
        // A note without a mora has no syllable to sing, so the lead instrument takes it. A sung
        // note adds nothing here outside a chorus.
        if (note.Mora == null)
        {
            yield return new BandNote(lead.Instrument, note.Pitch, note.Beat, note.Length, lead.Gain);
        }

        if (note.Mora == null || section.Kind == SectionKind.Chorus)
        {
            yield return new BandNote(Instrument.Named("bell"), note.Pitch + 12, note.Beat, 0.5, 1f);
        }
    }

    /// <summary>
    /// Hits last one step at the drum pitch; callers that need another length or pitch change the
    /// copy using "with".
    /// </summary>
    private static BandNote Hit(string drum, double beat, float gain) =>
        new(Instrument.Named(drum), DrumPitch, beat, StepBeats, gain);
}
