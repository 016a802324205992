/*
 * Names the files of the stage and makes them. Entries gives the list for a song's manifest, and
 * the two recipes write the bundles: StageRecipe the shared set, StagePicturesRecipe the pictures
 * of each song. Both sides take the names from the constants and from Pictures, so a listed name
 * and a written one cannot drift apart. The cues refer to pictures by number, which makes the
 * order in Pictures part of the contract.
 */
using Solvaren.Content.Songs;
using Solvaren.Engine.Rendering;

namespace Solvaren.Content.Stage;

/// <summary>The stage's files, as a song's manifest lists them. Keys choose pictures by their order here.</summary>
public static class StageAssets
{
    internal const string StageName = "st_starlight";
    internal const string HallName = "hk_dome";
    internal const string Folder = "Cutscene/Common/";

    public static (string TypeName, string FileName)[] Entries(SongSheet song) =>
    [
        ("stage", StageName),
        ("hako", HallName),
        ("effect", StageEffects.Confetti),
        ("effect", StageEffects.Fountains),
        .. Pictures(song).Select(picture => (picture.Folder.ToLowerInvariant(), picture.Name)),
    ];

    /// <summary>
    /// Paint is a function so that Entries can list the names without drawing anything; only the
    /// recipe calls it.
    /// </summary>
    internal static IEnumerable<(string Folder, string Name, Func<Texture> Paint)> Pictures(SongSheet song)
    {
        ShowLook look = ShowLook.Of(song);
        foreach (Film film in Enum.GetValues<Film>())
        {
            // The id is padded to four digits: film 2 of song 7 is mo_0007_2.
            yield return ("Monitor", $"mo_{song.Id:D4}_{(int)film}", () => new MonitorSheets(song).Paint(film));
        }

        foreach (LampPattern pattern in Enum.GetValues<LampPattern>())
        {
            yield return ("Illumination", $"il_{song.Id:D4}_{(int)pattern}", () => LampPictures.Panel(look, pattern));
        }

        foreach (int palette in Enumerable.Range(0, LampPictures.CrowdPalettes))
        {
            yield return ("ChemicalLight", $"ch_{song.Id:D4}_{palette}", () => LampPictures.Crowd(look, palette));
        }
    }
}

/// <summary>The set that every song shares.</summary>
internal sealed class StageRecipe : Recipe
{
    private const string Bundle = "stage_common";

    public override void Make(Output output)
    {
        const string Stage = StageAssets.StageName;
        const string HallName = StageAssets.HallName;
        output.Bundle(Bundle, $"{StageAssets.Folder}Stage/{Stage}/{Stage}", StageRig.Create(Stage));
        output.Bundle(Bundle, $"{StageAssets.Folder}Hako/{HallName}/{HallName}", Hall.Create(HallName));
        output.Bundle(Bundle, $"{StageAssets.Folder}Effect/{StageEffects.Confetti}", StageEffects.CreateConfetti());
        output.Bundle(Bundle, $"{StageAssets.Folder}Effect/{StageEffects.Fountains}", StageEffects.CreateFountains());
    }
}

/// <summary>Each song's own pictures, which are downloaded with its show.</summary>
internal sealed class StagePicturesRecipe : Recipe
{
    public override IEnumerable<string> Sources =>
        ["Content/Stage/Pictures", "Content/Stage/StageAssets.cs", "Content/Theme", "Content/Songs/Sheets"];

    /// <summary>
    /// Songs are painted in parallel, so Bundle is called from several threads. Each song writes to
    /// a bundle named after its own id, and every film gets a new MonitorSheets.
    /// </summary>
    public override void Make(Output output) => Parallel.ForEach(SongBook.All, song =>
    {
        foreach ((string folder, string name, Func<Texture> paint) in StageAssets.Pictures(song))
        {
            output.Bundle(
                $"cutscene_{song.Id:D4}",
                $"{StageAssets.Folder}Textures/{folder}/{name}",
                paint(),
                BundleKind.OnDemand);
        }
    });
}
