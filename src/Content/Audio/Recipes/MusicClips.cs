/*
 * Renders the music and hands it to the output: for each song a full mix, a preview and two
 * layers, and for each menu label a loop. Make runs these jobs side by side, so the output is
 * called from several threads at once, and it returns when all of them are done.
 */
using Solvaren.Content.Songs;

namespace Solvaren.Content.Audio;

/// <summary>The songs with their previews, each in its own bundle, and the built-in menu music.</summary>
internal sealed class MusicClips : SoundRecipe
{
    protected override string[] OwnSources => ["Content/Audio/Music"];

    public override void Make(Output output)
    {
        IEnumerable<Action> songs = SongBook.All.Select(song => (Action)(() => AddSong(output, song)));
        IEnumerable<Action> loops = MenuMusic.Labels.Select(name => (Action)(() => AddLoop(output, name)));
        Parallel.Invoke([.. songs, .. loops]);
    }

    private static void AddSong(Output output, SongSheet song)
    {
        (Recording audio, Recording dry, Recording wet) = Band.SongLayers(song);
        var full = SoundLabel.Of(song);
        var preview = SoundLabel.OfPreview(song);
        SongAssets.Add(output, song, full.ClipName, full.Clip(audio));
        // The preview is cut from the finished mix, so the song isn't performed again.
        SongAssets.Add(output, song, preview.ClipName, preview.Clip(Band.Preview(song, audio)));
        // Zip pairs by position: the order of dry and wet here must match that of OfLayers.
        foreach ((SoundLabel layer, Recording sound) in SoundLabel.OfLayers(song).Zip([dry, wet]))
        {
            SongAssets.Add(output, song, layer.ClipName, layer.Clip(sound));
        }
    }

    private static void AddLoop(Output output, string name)
    {
        var label = SoundLabel.OfMenuMusic(name);
        output.BuiltIn(label.ClipPath, label.Clip(Band.Loop(MenuMusic.SheetOf(name))));
    }
}
