using Solvaren.Content.Audio;

namespace Solvaren.Content.Songs;

/// <summary>
/// Chooses which of a song's onsets become notes: the most telling first, then whatever still has room.
/// </summary>
internal sealed class HitPicker
{
    /// <summary>The slowest notes take two seconds to fall, and the first must be seen all the way.</summary>
    private const double FirstNoteSeconds = 3;

    /// <summary>The time a hand needs to get on to a direction key and off it again.</summary>
    private const double FlickGapSeconds = 0.45;

    private const double Eighth = 0.5;

    private static readonly string[] s_drums = ["kick", "snare", "clap", "rim", "tom", "hat", "openhat", "tambourine"];

    private readonly SongSheet m_song;
    private readonly ChartRules m_rules;
    private readonly List<Hit> m_hits = [];

    private HitPicker(SongSheet song, ChartRules rules)
    {
        m_song = song;
        m_rules = rules;
    }

    /// <summary>The hits in the order of time.</summary>
    public static List<Hit> Pick(SongSheet song, ChartRules rules)
    {
        var picker = new HitPicker(song, rules);
        List<BandNote> band = Arrangement.Of(song);
        picker.AddSlides(band);
        picker.AddMelody();
        picker.AddDrums(band);
        return [.. picker.m_hits.OrderBy(hit => hit.Beat).Select(picker.Ornament)];
    }

    private static int Weight(double beat) => beat % 4 == 0 ? 3 : beat % 2 == 0 ? 2 : beat % 1 == 0 ? 1 : 0;

    /// <summary>Drums have no pitch to follow, so their notes step round the lanes.</summary>
    private static double Wander(double beat) => beat / Eighth * 3 % 5 / 4;

    /// <summary>A slide rides each drum fill that nobody sings over.</summary>
    private void AddSlides(List<BandNote> band)
    {
        double length = (m_rules.SlideNotes - 1) * Eighth;
        foreach (double end in band.Where(note => note.Instrument.Name == "crash").Select(note => note.Beat - Eighth))
        {
            bool hasFill = band.Exists(note => note.Instrument.Name == "tom" && note.Beat == end);
            bool isSung = m_song.Melody.Any(note => note.Mora != null && note.Beat >= end - length && note.Beat <= end);
            if (m_rules.SlideNotes > 0 && hasFill && !isSung)
            {
                m_hits.Add(new Hit(end - length, length, 0.5) { SlideNotes = m_rules.SlideNotes, IsFlick = true });
            }
        }
    }

    private void AddMelody()
    {
        var candidates =
            from phrase in m_song.Phrases
            let low = phrase.Notes.Min(note => note.Pitch)
            let range = Math.Max(phrase.Notes.Max(note => note.Pitch) - low, 1)
            from note in phrase.Notes
            let isLast = note == phrase.Notes[^1]
            let isLong = note.Length >= m_rules.MinHoldBeats
            orderby Weight(note.Beat) + (isLong ? 4 : 0) + (isLast ? 1 : 0) descending
            select new Hit(note.Beat, isLong ? note.Length - Eighth : 0, (double)(note.Pitch - low) / range)
            {
                IsFlick = isLast && m_rules.Flicks,
            };
        foreach (Hit hit in candidates)
        {
            // A hold that runs into something is shortened, and in the end played as a tap.
            double hold = hit.Hold;
            while (hold > 0 && !HasRoom(hit with { Hold = hold }, underHolds: false))
            {
                hold = hold > 1 ? hold - Eighth : 0;
            }

            TryAdd(hit with { Hold = hold }, underHolds: false);
        }
    }

    private void AddDrums(List<BandNote> band)
    {
        IEnumerable<double> beats = band
            .Where(note => s_drums.Contains(note.Instrument.Name))
            .Select(note => note.Beat)
            .Where(beat => beat % (IsChorus(beat) ? m_rules.ChorusDrumGrid : m_rules.DrumGrid) == 0)
            .Distinct();
        foreach (double beat in beats.OrderByDescending(Weight).ThenBy(beat => beat))
        {
            // Off the beat, a drum note only leads into a strong one: an unbroken stream would hide the tune.
            if (beat % 1 == 0 || (beat + Eighth) % (IsChorus(beat) ? 2 : 4) == 0)
            {
                TryAdd(new Hit(beat, 0, Wander(beat)), m_rules.Independent && beat % 1 == 0);
            }
        }
    }

    private void TryAdd(Hit hit, bool underHolds)
    {
        if (m_song.ToSeconds(hit.Beat) >= FirstNoteSeconds && HasRoom(hit, underHolds))
        {
            m_hits.Add(hit);
        }
    }

    private bool HasRoom(Hit hit, bool underHolds) => m_hits.TrueForAll(other =>
        Gap(hit, other) >= m_rules.MinGapSeconds * (other.SlideNotes > 0 && hit.Beat < other.Beat ? 2 : 1)
        || underHolds && other.SlideNotes == 0 && hit.Beat > other.Beat
            && hit.Beat < other.EndBeat - (other.IsFlick ? Eighth : 0));

    /// <summary>Negative when they overlap.</summary>
    private double Gap(Hit one, Hit other) => Math.Max(
        m_song.ToSeconds(one.Beat) - m_song.ToSeconds(other.EndBeat),
        m_song.ToSeconds(other.Beat) - m_song.ToSeconds(one.EndBeat));

    private bool IsChorus(double beat) => m_song.SectionAt(beat).Kind == SectionKind.Chorus;

    /// <summary>Doubles the strong beats, and takes back flicks that would crowd each other.</summary>
    private Hit Ornament(Hit hit)
    {
        bool isCrowded = hit.SlideNotes == 0 && m_hits.Exists(other =>
            other != hit && other.IsFlick && Gap(hit with { Beat = hit.EndBeat, Hold = 0 }, other) < FlickGapSeconds
            && (other.SlideNotes > 0 || other.EndBeat < hit.EndBeat));
        bool isFlick = hit.IsFlick && !isCrowded;
        double intoSection = hit.Beat - m_song.SectionAt(hit.Beat).Beat;
        bool isStrong = intoSection % (IsChorus(hit.Beat) ? m_rules.ChorusChordGrid : m_rules.ChordGrid) == 0;
        bool isAlone = m_hits.TrueForAll(other => other == hit || Gap(hit, other) > 0);
        return hit with { IsFlick = isFlick, IsChord = isStrong && isAlone && !isFlick };
    }
}
