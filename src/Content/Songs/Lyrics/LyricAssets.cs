/*
 * Makes one LyricData asset for each song in the book, with its credits and a caption list.
 * Captions turns each sung phrase into a timed sentence, and adds a wordless one where the caption
 * must come down.
 */
using Solvaren.Game.Idol;

namespace Solvaren.Content.Songs;

/// <summary>Each song's credits and captions.</summary>
internal sealed class LyricAssets : Recipe
{
    /// <summary>A caption is taken down when nothing is sung for this long.</summary>
    private const double CaptionPauseSeconds = 2;

    private const double CaptionLeadSeconds = 0.2;

    public override void Make(Output output)
    {
        foreach (SongSheet song in SongBook.All)
        {
            SongAssets.Add(output, song, $"LyricData_{song.Id:D4}", new LyricData
            {
                masterId = song.Id,
                title = song.Title,
                writer = song.Lyricist,
                composer = song.Composer,
                detailInfo = song.About,
                sentenceList = [.. Captions(song)],
            });
        }
    }

    private static IEnumerable<LyricData.Sentence> Captions(SongSheet song)
    {
        Phrase[] lines = [.. song.Lyrics];
        for (int i = 0; i < lines.Length; i++)
        {
            double start = song.ToSeconds(lines[i].Beat) - CaptionLeadSeconds;
            yield return new() { time = (float)start, word = lines[i].Words };

            double end = song.ToSeconds(lines[i].EndBeat);
            // The last line is tested first, so lines[i + 1] stays within the array.
            if (i == lines.Length - 1 || song.ToSeconds(lines[i + 1].Beat) - end > CaptionPauseSeconds)
            {
                // The gap exceeds 2 s and the next caption leads by 0.2 s, so this blank precedes
                // it by over 1.3 s.
                yield return new() { time = (float)end + 0.5f };
            }
        }
    }
}
