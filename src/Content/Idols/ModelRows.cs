/*
 * Yields the rows that tie asset numbers to file names for the idols' heads, dresses and
 * accessories. Rows goes through the cast with RowsOf, then adds the shared glasses and a fallback
 * head and body made from the first idol. An asset number is a base plus the idol's ten thousands
 * plus hundreds for the series, and the names come from Folder and FileName.
 */
using Solvaren.Content.Cast;
using Solvaren.Content.Tables;
using Solvaren.Game.Master;

namespace Solvaren.Content.Idols;

/// <summary>Tells the game which files make each idol, dress and accessory.</summary>
public sealed class ModelRows : RowSource
{
    /// <summary>
    /// The first idol accessory has 1 in the hundreds, so idol 8 begins at 50_080_201 and this
    /// number stays free.
    /// </summary>
    private const int GlassesAsset = 50_080_101;

    /// <summary>With the idol's ten thousands and the series' hundreds, as the accessory table counts.</summary>
    private const int AccessoryAssets = 50_000_101;

    /// <summary>In the order of the dress series.</summary>
    internal static Outfit[] Outfits => Looks.Series;

    public override IEnumerable<IRecordKey> Rows() =>
    [
        .. CastMember.All.SelectMany(RowsOf),
        Asset(GlassesAsset, ActorPartsType.Accessory, "", "glasses"),
        Head(ActorContext.kFallbackHeadAssetId, CastMember.All[0]),
        Body(ActorContext.kFallbackBodyAssetId, CastMember.All[0], Outfit.Stage),
    ];

    internal static string Folder(CastMember idol) => $"idol_{idol.Id:D2}";

    /// <summary>Downloads go by file name alone, so each carries its idol's number.</summary>
    internal static string FileName(CastMember idol, string model) => $"{model.ToLowerInvariant()}_{idol.Id:D2}";

    /// <summary>
    /// The height's value picks the letter, so it must be 0, 1 or 2; anything else is out of range.
    /// </summary>
    internal static string BoneSet(HeightClass height) => "base_bone_" + "sml"[(int)height];

    private static IEnumerable<IRecordKey> RowsOf(CastMember idol)
    {
        // Keeps an idol's numbers apart from the fallback rows, which use the bare bases; that
        // holds only while no idol has Id 0.
        int own = idol.Id * 10_000;
        // The last name is the last word of the name, so a name of one word gives that word.
        yield return new ActorComposeMaster.Data
        {
            actorId = idol.Id,
            name = idol.Name,
            firstName = idol.ShortName,
            lastName = idol.Name.Split(' ')[^1],
            bodyType = BoneSet(idol.Height),
            head = [new() { assetId = ActorContext.kFallbackHeadAssetId + own }],
        };
        yield return Head(ActorContext.kFallbackHeadAssetId + own, idol);
        foreach ((int series, Outfit outfit) in Outfits.Index())
        {
            // Series count from 0: idol 3 in the third dress gets the base plus 30_200. A new
            // dress belongs at the end, or the later ones change number.
            yield return Body(ActorContext.kFallbackBodyAssetId + own + series * 100, idol, outfit);
        }

        foreach ((int index, string accessory) in Accessories.Names.Index())
        {
            // Accessories count from 1, unlike dresses, so the same idol's first one adds 30_100.
            yield return Asset(
                AccessoryAssets + own + (index + 1) * 100, ActorPartsType.Accessory, Folder(idol),
                FileName(idol, accessory));
        }
    }

    private static ActorAssetMaster.Data Head(int id, CastMember idol) =>
        Asset(id, ActorPartsType.Head, Folder(idol), FileName(idol, "head"));

    private static ActorAssetMaster.Data Body(int id, CastMember idol, Outfit outfit) =>
        Asset(id, ActorPartsType.Body, Folder(idol), FileName(idol, $"{outfit}"));

    /// <summary>
    /// The model's name is also the row's name and the stem of its texture. Accessories list no
    /// texture; heads and bodies list one ending in _colour.
    /// </summary>
    private static ActorAssetMaster.Data Asset(int id, ActorPartsType type, string folder, string model) => new()
    {
        masterId = id,
        type = type,
        name = model,
        folderName = folder,
        models = [model],
        textures = type == ActorPartsType.Accessory ? [] : [model + "_colour"],
    };
}
