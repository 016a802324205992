/*
 * Builds a cutscene, the stage actor settings and a JSON manifest naming them for each song in the
 * book, and hands all three to the output. One storyboard of cuts, drawn up to the show's last
 * beat, goes to both the camera work and the performance, so the two work from the same cut times.
 * The remaining steps add to the same show, and Finish is called after them, before the cutscene
 * is written.
 */
using Solvaren.Content.Songs;
using Solvaren.Content.Stage;
using Solvaren.Game.Cutscenes;
using static Solvaren.Game.Cutscenes.CutsceneAssetManager;

namespace Solvaren.Content.Shows;

/// <summary>Each song's stage show: where the idols stand, the cutscene, and the manifest of what it needs.</summary>
internal sealed class ShowsRecipe : Recipe
{
    public override IEnumerable<string> Sources =>
        ["Content/Shows", "Content/Stage", "Content/Songs", "Game/Cutscene", "Engine/Storage", "Engine/Scenes"];

    public override void Make(Output output)
    {
        foreach (SongSheet song in SongBook.All)
        {
            var show = new Show(song);
            List<Cut> cuts = new Storyboard(song).Draw(show.LastBeat);
            CameraWork.Add(show, cuts);
            Performance.Add(show, cuts);
            LightShow.Add(show.Cutscene, song);
            Fades.Add(show);
            Fountains.Add(show);
            show.Finish();

            // The settings name the dances to download with the song, so they come before it.
            string settings = $"StageActorData_{song.Id:D4}";
            output.Bundle("stage_actors", $"Character/StageActor/{settings}", Formation.Settings(song));

            string cutscene = show.Cutscene.Name;
            (string, string)[] entries =
                [(CutsceneTag, cutscene), (StageActorTag, settings), .. StageAssets.Entries(song)];
            Add(output, song, cutscene, show.Cutscene);
            // Manifest numbers the entries by index, so their count is the first free id: with
            // three stage assets there are five entries, 0 to 4, and the penlights are given 5.
            CutsceneJson.Data[] props = Penlights.IsCarriedIn(song) ? [Penlights.Entry(entries.Length)] : [];
            Add(output, song, $"{kJsonPrefix}song{song.Id}_01", Manifest(song, entries, props));
        }
    }

    /// <summary>
    /// Song 7, for example, gets the bundle cutscene_0007, which holds both its cutscene and its
    /// manifest.
    /// </summary>
    private static void Add(Output output, SongSheet song, string file, EngineObject content) =>
        output.Bundle($"cutscene_{song.Id:D4}", GetCutsceneFilePath(song.Id, file), content, BundleKind.OnDemand);

    private static TextAsset Manifest(
        SongSheet song, (string Type, string File)[] entries, CutsceneJson.Data[] props) =>
        new(JsonMapper.ToJson(new CutsceneJson
        {
            masterId = song.Id,
            masterDescription = song.Title,
            container =
            [
                .. entries.Select((entry, id) =>
                    new CutsceneJson.Data { id = id, typeName = entry.Type, fileName = entry.File, num = 1 }),
                .. props,
            ],
        }));
}
