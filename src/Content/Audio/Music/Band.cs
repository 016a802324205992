using Solvaren.Content.Songs;

namespace Solvaren.Content.Audio;

/// <summary>Performs a sheet: the arrangement, and over it the singers.</summary>
internal static class Band
{
    // RMS levels of the loudest few seconds. A song leaves room for the taps and voices of a live.
    private const float SongDecibels = -13.5f;
    private const float MenuDecibels = -19f;
    private const double StretchSeconds = 4;

    /// <summary>The song, and the band apart from the hall's echo and reverb, as the venue of VR plays them.</summary>
    public static (Recording Mix, Recording Dry, Recording Wet) SongLayers(SongSheet song)
    {
        (Recording mix, Recording dry, Recording wet) = Perform(song, song.Seconds).MixDownLayers();
        mix.Master(SongDecibels, StretchSeconds, dry, wet);
        // A layer alone can peak where the other would have cancelled it; it is held under the ceiling on its own.
        return (Cut(mix), Cut(dry).HoldUnderCeiling(), Cut(wet).HoldUnderCeiling());

        Recording Cut(Recording sound) => sound.Excerpt(0, song.Seconds, 0, 0.5);
    }

    public static Recording Loop(SongSheet song) =>
        Perform(song, song.Seconds + 1).MixDown().Loop(song.ToSeconds(song.Beats)).Master(MenuDecibels, StretchSeconds);

    /// <summary>The first chorus, with the bar that leads into it.</summary>
    public static Recording Preview(SongSheet song, Recording audio)
    {
        SongSection chorus = song.Sections.FirstOrDefault(
            section => section.Kind == SectionKind.Chorus, song.Sections[0]);
        double from = song.ToSeconds(Math.Max(chorus.Beat - SongSheet.BeatsPerBar, 0));
        return audio.Excerpt(from, song.ToSeconds(chorus.EndBeat) + 2, 1, 2.5);
    }

    private static Desk Perform(SongSheet song, double seconds)
    {
        var desk = new Desk(seconds) { EchoSeconds = 0.75 * 60 / song.Tempos[^1].Bpm };
        List<BandNote> notes = Arrangement.Of(song);
        Play(desk, song, notes.Where(note => note.Instrument.IsPumped));
        foreach (BandNote kick in notes.Where(note => note.Instrument.Name == "kick"))
        {
            desk.Dip(song.ToSeconds(kick.Beat), Style.Of(song.SectionAt(kick.Beat)).Pump);
        }

        Play(desk, song, notes.Where(note => !note.Instrument.IsPumped));
        Sing(desk, song);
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

    /// <summary>
    /// One voice takes the verses, a second joins for the bridge, and the chorus has all, with a harmony.
    /// </summary>
    private static void Sing(Desk desk, SongSheet song)
    {
        foreach (Phrase phrase in song.Lyrics)
        {
            SectionKind kind = song.SectionAt(phrase.Beat).Kind;
            SingPart(new Singer(1.04f), kind == SectionKind.Chorus ? -1.5f : -2.5f, 0f, note => note.Pitch);
            if (kind is SectionKind.Bridge or SectionKind.Chorus)
            {
                SingPart(new Singer(1.1f, 0.07f, 1), -10f, -0.7f, note => note.Pitch + 0.07f);
            }

            if (kind == SectionKind.Chorus)
            {
                SingPart(new Singer(0.98f, 0.07f, 2), -11f, 0.7f, note => note.Pitch - 0.07f);
                SingPart(new Singer(1f, 0.06f, 3), -9f, 0.35f, note => Harmony(song, note));
            }

            void SingPart(Singer singer, float decibels, float pan, Func<MelodyNote, float> pitch)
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
        }
    }

    /// <summary>The nearest tone of the chord that lies at least a third below the melody.</summary>
    private static float Harmony(SongSheet song, MelodyNote note) =>
        song.ChordAt(note.Beat + note.Length / 2).Voicing(note.Pitch - 14)[^1];
}
