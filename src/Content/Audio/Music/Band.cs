using Solvaren.Content.Songs;

namespace Solvaren.Content.Audio;

/// <summary>Performs a sheet: the arrangement, and over it the singers.</summary>
internal static class Band
{
    // RMS levels of the loudest few seconds. A song leaves room for the taps and voices of a live.
    private const float SongDecibels = -13.5f;
    private const float MenuDecibels = -19f;
    private const double StretchSeconds = 4;

    /// <summary>Who sings the lead of a song.</summary>
    private static readonly Singer s_lead = new(1.04f);

    /// <summary>The song, and the band apart from the hall's echo and reverb, as the venue of VR plays them.</summary>
    public static (Recording Mix, Recording Dry, Recording Wet) SongLayers(SongSheet song)
    {
        (Recording mix, Recording dry, Recording wet) = Perform(song, song.Seconds, s_lead).MixDownLayers();
        mix.Master(SongDecibels, StretchSeconds, dry, wet);
        // A layer alone can peak where the other would have cancelled it; it is held under the ceiling on its own.
        return (Cut(mix), Cut(dry).HoldUnderCeiling(), Cut(wet).HoldUnderCeiling());

        Recording Cut(Recording sound) => sound.Excerpt(0, song.Seconds, 0, 0.5);
    }

    /// <summary>
    /// The song with each of the voices in the lead, handed on by the voice's index as each is done, on any thread.
    /// The band and the backing voices play once for all.
    /// </summary>
    public static void SongLedBy(SongSheet song, IReadOnlyList<Singer> leads, Action<int, Recording> done)
    {
        Desk backing = Perform(song, song.Seconds, lead: null);
        Parallel.For(0, leads.Count, index =>
        {
            Desk desk = backing.Copy();
            SingLead(desk, song, leads[index]);
            done(index, desk.MixDown().Master(SongDecibels, StretchSeconds).Excerpt(0, song.Seconds, 0, 0.5));
        });
    }

    public static Recording Loop(SongSheet song) =>
        Perform(song, song.Seconds + 1, s_lead).MixDown().Loop(song.ToSeconds(song.Beats)).Master(MenuDecibels, StretchSeconds);

    /// <summary>The first chorus, with the bar that leads into it.</summary>
    public static Recording Preview(SongSheet song, Recording audio)
    {
        SongSection chorus = song.Sections.FirstOrDefault(
            section => section.Kind == SectionKind.Chorus, song.Sections[0]);
        double from = song.ToSeconds(Math.Max(chorus.Beat - SongSheet.BeatsPerBar, 0));
        return audio.Excerpt(from, song.ToSeconds(chorus.EndBeat) + 2, 1, 2.5);
    }

    /// <param name="lead">None leaves the lead unsung, for a voice to come in later.</param>
    private static Desk Perform(SongSheet song, double seconds, Singer? lead)
    {
        var desk = new Desk(seconds) { EchoSeconds = 0.75 * 60 / song.Tempos[^1].Bpm };
        List<BandNote> notes = Arrangement.Of(song);
        Play(desk, song, notes.Where(note => note.Instrument.IsPumped));
        foreach (BandNote kick in notes.Where(note => note.Instrument.Name == "kick"))
        {
            desk.Dip(song.ToSeconds(kick.Beat), Style.Of(song.SectionAt(kick.Beat)).Pump);
        }

        Play(desk, song, notes.Where(note => !note.Instrument.IsPumped));
        SingBacking(desk, song);
        if (lead != null)
        {
            SingLead(desk, song, lead);
        }

        return desk;
    }

    private static void Play(Desk desk, SongSheet song, IEnumerable<BandNote> notes)
    {
        foreach (BandNote note in notes)
        {
            double start = song.ToSeconds(note.Beat);
            desk.Play(note.Instrument, note.Pitch, start, song.ToSeconds(note.Beat + note.Length) - start, note.Gain);
        }
    }

    /// <summary>One voice takes the verses and the chorus; it is louder in the chorus.</summary>
    private static void SingLead(Desk desk, SongSheet song, Singer lead)
    {
        foreach (Phrase phrase in song.Lyrics)
        {
            bool isChorus = song.SectionAt(phrase.Beat).Kind == SectionKind.Chorus;
            SingPart(desk, song, phrase, lead, isChorus ? -1.5f : -2.5f, 0f, note => note.Pitch);
        }
    }

    /// <summary>A second voice joins for the bridge, and the chorus has all, with a harmony.</summary>
    private static void SingBacking(Desk desk, SongSheet song)
    {
        foreach (Phrase phrase in song.Lyrics)
        {
            SectionKind kind = song.SectionAt(phrase.Beat).Kind;
            if (kind is SectionKind.Bridge or SectionKind.Chorus)
            {
                SingPart(desk, song, phrase, new Singer(1.1f, 0.07f, 1), -10f, -0.7f, note => note.Pitch + 0.07f);
            }

            if (kind == SectionKind.Chorus)
            {
                SingPart(desk, song, phrase, new Singer(0.98f, 0.07f, 2), -11f, 0.7f, note => note.Pitch - 0.07f);
                SingPart(desk, song, phrase, new Singer(1f, 0.06f, 3), -9f, 0.35f, note => Harmony(song, note));
            }
        }
    }

    private static void SingPart(
        Desk desk, SongSheet song, Phrase phrase, Singer singer, float decibels, float pan, Func<MelodyNote, float> pitch)
    {
        const double margin = 0.15;
        double origin = song.ToSeconds(phrase.Beat) - margin;
        Utterance[] syllables =
        [
            .. phrase.Notes.Select(note => new Utterance(
                song.ToSeconds(note.Beat) - origin,
                song.ToSeconds(note.EndBeat) - origin,
                note.Mora!.Value,
                pitch(note))),
        ];
        float[] voice = singer.Perform(syllables, syllables[^1].End + margin);
        desk.Add(voice, origin, Signal.FromDecibels(decibels), pan, reverb: 0.3f, echo: 0.13f);
    }

    /// <summary>The nearest tone of the chord that lies at least a third below the melody.</summary>
    private static float Harmony(SongSheet song, MelodyNote note) =>
        song.ChordAt(note.Beat + note.Length / 2).Voicing(note.Pitch - 14)[^1];
}
