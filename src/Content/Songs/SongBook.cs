namespace Solvaren.Content.Songs;

/// <summary>The game's songs: one for each file in Songs/Sheets.</summary>
public static class SongBook
{
    private static readonly Lazy<SongSheet[]> s_songs = new(() => [.. Read("Songs/Sheets").OrderBy(song => song.Id)]);

    /// <summary>In the order of their ids.</summary>
    public static IReadOnlyList<SongSheet> All => s_songs.Value;

    public static SongSheet Get(int id) => All.Single(song => song.Id == id);

    /// <summary>The sheet in one data file.</summary>
    public static SongSheet Load(string file) => SheetReader.Read(file, DataFiles.Text(file));

    private static IEnumerable<SongSheet> Read(string folder) => DataFiles.In(folder).Select(Load);
}
