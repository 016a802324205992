/*
 * Turns an idol's composition and asset ids into the paths that a build loads, and lets two such
 * requests be compared or copied. Create looks the ids up in the master tables and falls back to a
 * stock head or body; AddDanceGadget may then add props to the same object. The path getters put
 * the stored names below the folder of their kind and give an empty string for a part that is not
 * there, which ActorConstructor takes as nothing to load.
 */
using Solvaren.Game.Master;

namespace Solvaren.Game.Idol;

/// <summary>A request to build an idol: which bones, head, body, accessories and dance props.</summary>
public sealed class ActorContext
{
    public const string kActorBonePath = "Character/ActorParts/Bone/{0}";
    public const string kActorHeadPath = "Character/ActorParts/Head/{0}";
    public const string kActorBodyPath = "Character/ActorParts/Body/{0}";
    public const string kActorAccePath = "Character/ActorParts/Acce/{0}";
    public const string kActorDanceGadgetPath = "Character/Gadget/{0}";

    /// <summary>
    /// Used when the composition's head, or below it the requested body, has no row in the asset
    /// table.
    /// </summary>
    private const int kFallbackHeadAssetId = 10000101;
    private const int kFallbackBodyAssetId = 20000101;

    /// <summary>
    /// Create leaves this at Home, so a caller that builds for another place sets it afterwards.
    /// </summary>
    public Type type = Type.Home;
    public string bone = "";
    public string ramp = "";
    public ActorAssets head = new();
    public ActorAssets body = new();
    public ActorAssets[] accessory = [];
    public ActorAssets[] danceGadget = [];

    /// <summary>Decides which extras, such as the shadow and colliders, the model gets.</summary>
    public enum Type
    {
        /// <summary>
        /// Home follows as 0 and is thus the enum's default value; the rest count up to 4 for
        /// Scenario.
        /// </summary>
        Debug = -1,
        Home,
        Dance,
        VR,
        Studio,
        Scenario,
    }

    /// <summary>An idol without a composition gets the fall-back head.</summary>
    public static ActorContext Create(
        int actorId, int bodyAssetId, IEnumerable<int>? acceAssetIds, bool isBuildAllBone = false) =>
        Create(ActorComposeMaster.instance.Get(actorId) ?? new(), bodyAssetId, acceAssetIds, isBuildAllBone);

    public static ActorContext Create(
        ActorComposeMaster.Data master, int bodyAssetId, IEnumerable<int>? acceAssetIds, bool isBuildAllBone = false)
    {
        ActorAssetMaster assets = ActorAssetMaster.instance;
        // A null list counts as empty, and ids without a row are dropped, so there may be fewer
        // accessories than ids.
        ActorAssetMaster.Data[] accessories = [.. (acceAssetIds ?? []).Select(assets.Get).OfType<ActorAssetMaster.Data>()];
        var context = new ActorContext
        {
            bone = isBuildAllBone ? master.bodyType + "_all" : master.bodyType,
            accessory = [.. accessories.Select(part => new ActorAssets(part.GetMeshPath(0), part.GetMainTexturePath(0)))],
        };

        // An accessory may need a head whose hair makes room for it.
        int headType = accessories.Max(part => (int?)part.headType) ?? 0;
        // The highest head type among the accessories wins: types 0 and 2 pick master.head[2].
        // With no accessories the nullable maximum is null and gives 0; an index past the list
        // gives a blank variant.
        ActorComposeMaster.Data.Head variant = master.head.ElementAtOrDefault(headType) ?? new();
        if ((assets.Get(variant.assetId) ?? assets.Get(kFallbackHeadAssetId)) is { } head)
        {
            context.head = new ActorAssets(head.GetMeshPath(variant.type), head.GetMainTexturePath(0));
        }

        if ((assets.Get(bodyAssetId) ?? assets.Get(kFallbackBodyAssetId)) is { } body)
        {
            // The body's texture follows the idol's skin type and its ramp her ramp type, so one
            // body asset serves different idols.
            context.body = new ActorAssets(body.GetMeshPath(0), body.GetMainTexturePath(master.skinType));
            context.ramp = body.GetRampTexturePath(master.rampType);
        }

        return context;
    }

    /// <summary>Replaces the request's dance props, unless none is named.</summary>
    public static ActorContext AddDanceGadget(ActorContext context, IReadOnlyCollection<int> danceGadgetId)
    {
        if (danceGadgetId.Count > 0)
        {
            // Changes the context passed in, which is also the one returned. Ids that match no
            // row's category are left out, and a row without a path gives an empty one.
            context.danceGadget =
            [
                .. danceGadgetId
                    .Select(id => ActorDanceAttachGadgetMaster.instance.Find(row => row.category == id))
                    .OfType<GadgetRow>()
                    .Select(row => new ActorAssets(row.pathObject ?? "", row.pathTexture ?? "")),
            ];
        }

        return context;
    }

    public static string GetFilePath(ActorPartsType type, string? filename)
    {
        string format = type switch
        {
            ActorPartsType.Bone => kActorBonePath,
            ActorPartsType.Head => kActorHeadPath,
            ActorPartsType.Body => kActorBodyPath,
            ActorPartsType.Accessory => kActorAccePath,
            ActorPartsType.DanceGadget => kActorDanceGadgetPath,
            _ => "",
        };
        // The empty name is caught here, since formatting it would give the bare folder, which is
        // not an empty path and would be loaded.
        return string.IsNullOrEmpty(filename) ? "" : string.Format(format, filename);
    }

    /// <summary>
    /// Two nulls are equal; a null and a request are not.
    /// </summary>
    public static bool Equals(ActorContext? a, ActorContext? b) => a?.Equals(b) ?? b == null;

    /// <summary>
    /// Parts are records and compare by their paths. The lists compare in order, so the same
    /// accessories in another order make a different request.
    /// </summary>
    public bool Equals(ActorContext? value) => value != null
        && (type, bone, ramp, head, body) == (value.type, value.bone, value.ramp, value.head, value.body)
        && accessory.SequenceEqual(value.accessory)
        && danceGadget.SequenceEqual(value.danceGadget);

    public void CopyTo(ActorContext dst)
    {
        (dst.type, dst.bone, dst.ramp, dst.head, dst.body) = (type, bone, ramp, head, body);
        // New arrays keep a later change of an element in one request from reaching the other; the
        // records inside can be shared.
        dst.accessory = [.. accessory];
        dst.danceGadget = [.. danceGadget];
    }

    public string GetBaseBonePath() => GetFilePath(ActorPartsType.Bone, bone);

    public string GetHeadFilePath() => GetFilePath(ActorPartsType.Head, head.meshPath);

    public string GetHeadMainTexturePath() => GetFilePath(ActorPartsType.Head, head.texturePath);

    public string GetBodyFilePath() => GetFilePath(ActorPartsType.Body, body.meshPath);

    public string GetBodyMainTexturePath() => GetFilePath(ActorPartsType.Body, body.texturePath);

    public string GetBodyRampTexturePath() => GetFilePath(ActorPartsType.Body, ramp);

    /// <summary>
    /// An index outside the list gives an empty path, not an exception.
    /// </summary>
    public string GetAcceFilePath(int index) =>
        GetFilePath(ActorPartsType.Accessory, accessory.ElementAtOrDefault(index)?.meshPath);

    public string GetAcceTexturePath(int index) =>
        GetFilePath(ActorPartsType.Accessory, accessory.ElementAtOrDefault(index)?.texturePath);

    public string GetDanceGadgetFilePath(int index) =>
        GetFilePath(ActorPartsType.DanceGadget, danceGadget.ElementAtOrDefault(index)?.meshPath);

    public string GetDanceGadgetTexturePath(int index) =>
        GetFilePath(ActorPartsType.DanceGadget, danceGadget.ElementAtOrDefault(index)?.texturePath);
}
