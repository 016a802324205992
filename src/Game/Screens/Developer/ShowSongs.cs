using Solvaren.Game.Cutscenes;
using Solvaren.Game.Master;

namespace Solvaren.Game.Screens;

/// <summary>The songs whose shows are at hand, and the one whose show the viewer plays, kept in the preferences.</summary>
internal sealed class ShowSongs
{
    private readonly List<MusicRecord> m_songs = [];

    public int Count => m_songs.Count;

    /// <summary>The chosen song's place in the list; -1 when the preferences name none of them.</summary>
    public int chosenIndex => m_songs.FindIndex(song => ShowName(song) == Preferences.GetString(
        EditCutscene.AssetNameKey, EditCutscene.DefaultAssetName));

    public string chosenTitle => chosenIndex is >= 0 and var index ? m_songs[index].name : "Choose a show";

    /// <summary>Lists the songs of the master whose shows are at hand.</summary>
    public void Find() => m_songs.AddRange(MusicMaster.rows.Where(song =>
        CutsceneAssetManager.instance.IsExist(song.musicId, ShowName(song))));

    /// <summary>Keeps the song at that place, counted round the list either way, as the chosen one.</summary>
    public void Choose(int index)
    {
        MusicRecord song = m_songs[((index % m_songs.Count) + m_songs.Count) % m_songs.Count];
        Preferences.SetInt(EditCutscene.MasterIdKey, song.musicId);
        Preferences.SetString(EditCutscene.AssetNameKey, ShowName(song));
    }

    private static string ShowName(MusicRecord song) => $"{song.identifier}_01";
}
