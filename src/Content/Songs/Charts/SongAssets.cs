/*
 * Writes a chart for each song at each difficulty, plus an extra one for the Rozororuv live's song
 * and one for the test song, all through Add, which picks the song's bundle and its kind.
 */
namespace Solvaren.Content.Songs;

/// <summary>Each song's charts. They share a bundle with its audio, downloaded when it is first chosen.</summary>
internal sealed class SongAssets : Recipe
{
    public static void Add(Output output, SongSheet song, string file, Asset asset) =>
        output.Bundle(
            $"notedata_{song.Id:D4}",
            $"Rhythm/notedata_{song.Id:D4}/{file}",
            asset,
            song.Id == Game.Rhythm.RhythmTestLiveSeq.kMusicId ? BundleKind.Always : BundleKind.OnDemand);

    public override void Make(Output output)
    {
        foreach (SongSheet song in SongBook.All)
        {
            foreach (int difficulty in Charts.Difficulties)
            {
                // Song 9's normal chart, for example, becomes
                // Rhythm/notedata_0009/notedata_0009_2.
                Add(output, song, $"notedata_{song.Id:D4}_{difficulty}", Charts.Of(song, difficulty).Score);
            }

            if (song.Id == Game.Rhythm.RhythmRozororuvSeq.kMusicId)
            {
                // Only the file name is taken from the game's path, since Add supplies the folder.
                string file = Path.GetFileName(Game.Rhythm.RhythmRozororuvSeq.kChartPath);
                Add(output, song, file, Charts.RozororuvChart(song));
            }

            if (song.Id == Charts.TestSongId)
            {
                Add(output, song, $"notedata_{song.Id:D4}_{Charts.TestChartNumber}", Charts.TestChart(song));
            }
        }
    }
}
