/*
 * Turns a song's sections into a list of timed camera cuts. Draw walks the sections in order and
 * fills each from the endless sequence that Shots yields for its kind. The turns of side and
 * soloist carry over from section to section, so a second Draw on the same instance would start
 * from where the first left them.
 */
using Solvaren.Content.Songs;
using static Solvaren.Content.Shows.Shot;

namespace Solvaren.Content.Shows;

internal sealed record Cut(double Beat, double EndBeat, Shot Shot);

/// <summary>Chooses a song's takes, section by section. Cuts fall on phrases, which are two bars long.</summary>
internal sealed class Storyboard(SongSheet song)
{
    private const int Phrase = 2 * SongSheet.BeatsPerBar;

    /// <summary>
    /// Side flips this before returning it, so an even song's first sided take gets -1 and an odd
    /// song's gets 1.
    /// </summary>
    private int m_side = song.Id % 2 == 0 ? 1 : -1;
    private int m_soloist;

    /// <summary>Takes alternate between the sides of the stage.</summary>
    private int Side => m_side = -m_side;

    /// <summary>Each idol has her turn, the centre first.</summary>
    private int Soloist => m_soloist++ % Formation.Places.Length;

    /// <summary>Without gaps, from the first beat to the given one.</summary>
    public List<Cut> Draw(double lastBeat)
    {
        List<Cut> cuts = [];
        SectionKind? previous = null;
        foreach (SongSection section in song.Sections)
        {
            Shot? last = section == song.Sections[^1] ? Finale() : section.Kind == SectionKind.Bridge ? PushIn() : null;
            // A closing shot keeps the last phrase for itself: if a phrase is 8 beats, a section
            // from 32 to 64 is filled up to 56. A section shorter than a phrase goes wholly to the
            // closing shot.
            int end = Math.Max(section.Beat, section.EndBeat - (last == null ? 0 : Phrase));
            using IEnumerator<Shot> shots = Shots(section.Kind, isRepeat: previous == section.Kind).GetEnumerator();
            // The beat is tested before MoveNext, because making a shot can use up a turn of side
            // or soloist.
            for (int beat = section.Beat; beat < end && shots.MoveNext(); beat += shots.Current.Beats)
            {
                cuts.Add(new Cut(beat, Math.Min(beat + shots.Current.Beats, end), shots.Current));
            }

            if (last != null)
            {
                cuts.Add(new Cut(end, section.EndBeat, last));
            }

            previous = section.Kind;
        }

        // The finale guarantees a cut here as long as the song has a section.
        cuts[^1] = cuts[^1] with { EndBeat = lastBeat };
        return cuts;
    }

    private IEnumerable<Shot> Shots(SectionKind kind, bool isRepeat)
    {
        while (true)
        {
            Func<Shot>[] round = kind switch
            {
                SectionKind.Intro when !isRepeat => [Opening, () => Dolly(Side)],
                SectionKind.Verse =>
                    [() => CloseUp(Soloist), () => Solo(Soloist), () => CloseUp(Soloist), () => Unit(Side)],
                SectionKind.Bridge => [() => Wing(Side), () => CloseUp(Soloist), () => High(Side)],
                SectionKind.Chorus when !isRepeat => [() => Sweep(Side), () => Solo(Soloist), () => Low(Side)],
                SectionKind.Chorus => [() => Unit(Side), () => CloseUp(Soloist), () => Wing(Side), () => House(Side)],
                // Wide first, to take in the fountains that open the ending.
                SectionKind.Ending => [() => House(Side), () => Low(Side), () => Dolly(Side)],
                _ => [() => House(Side), () => Reverse(Side), () => Dolly(Side)],
            };
            foreach (Func<Shot> next in round)
            {
                yield return next();
            }

            // Later rounds count as repeats, so a long intro shows its opening once and then goes
            // on with the default round.
            isRepeat = true;
        }
    }
}
