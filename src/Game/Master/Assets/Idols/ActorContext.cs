/*
 * Resolves an idol's compose record, a body and a list of accessories into the file names of one
 * model. Create picks the head and body variants and stores names relative to the folder of each
 * part's kind; the Get...Path methods add that folder through GetFilePath when a path is asked
 * for. Create leaves type at Home and the dance props empty, so a caller sets the type itself and
 * calls AddDanceGadget afterwards. Equals and CopyTo list the fields by hand, so a new field has
 * to be added to both.
 */
namespace Solvaren.Game.Master;

/// <summary>The parts from which <see cref="Idol.ActorConstructor"/> is to build an idol.</summary>
public sealed class ActorContext
{
    /// <summary>
    /// GetFilePath puts the part's relative name in place of {0}. Dance props lie outside the
    /// ActorParts folder.
    /// </summary>
    public const string kActorBonePath = "Character/ActorParts/Bone/{0}";
    public const string kActorHeadPath = "Character/ActorParts/Head/{0}";
    public const string kActorBodyPath = "Character/ActorParts/Body/{0}";
    public const string kActorAccePath = "Character/ActorParts/Acce/{0}";
    public const string kActorDanceGadgetPath = "Character/Gadget/{0}";
    /// <summary>
    /// Used by Create when the wanted asset has no record.
    /// </summary>
    public const int kFallbackHeadAssetId = 10000101;
    public const int kFallbackBodyAssetId = 20000101;

    [Stored] public Type type;
    [Stored] public string bone = "";
    [Stored] public string ramp = "";
    [Stored] public ActorAssets head = new();
    [Stored] public ActorAssets body = new();
    [Stored] public ActorAssets[] accessory = [];
    [Stored] public ActorAssets[] danceGadget = [];

    /// <summary>What the model is for, which decides its shadow, its colliders and how it looks at things.</summary>
    public enum Type
    {
        /// <summary>
        /// Being -1, it leaves 0 to Home, which is therefore the type of a new context.
        /// </summary>
        Debug = -1,
        Home,
        Dance,
        VR,
        Studio,
        Scenario,
    }

    /// <summary>Whether the content has a model of an idol. Without one, screens show her picture.</summary>
    public static bool HasModel(int actorId) => ActorComposeMaster.instance.Get(actorId) != null;

    /// <summary>An idol without a compose record gets the fallback head and no bone set of her own.</summary>
    public static ActorContext Create(
        int actorId, int bodyAssetId, IEnumerable<int>? acceAssetIds, bool isBuildAllBone = false)
    {
        // A missing record is only logged. The empty one that replaces it has no head variants,
        // which leads to the fallback head below.
        ActorComposeMaster.Data? master = ActorComposeMaster.instance.Get(actorId);
        if (master == null)
        {
            Log.Missing("idol compose record", $"{actorId}");
        }

        return Create(master ?? new ActorComposeMaster.Data(), bodyAssetId, acceAssetIds, isBuildAllBone);
    }

    public static ActorContext Create(
        ActorComposeMaster.Data master, int bodyAssetId, IEnumerable<int>? acceAssetIds, bool isBuildAllBone = false)
    {
        ActorAssetMaster assets = ActorAssetMaster.instance;
        // Ids without an asset record drop out here, so an index into accessory need not match the
        // place in acceAssetIds. A null list counts as no accessories.
        ActorAssetMaster.Data[] worn =
            [.. (acceAssetIds ?? []).Select(id => Worn(assets, id)).OfType<ActorAssetMaster.Data>()];
        var context = new ActorContext
        {
            bone = isBuildAllBone ? master.bodyType + "_all" : master.bodyType,
            accessory = [.. worn.Select(part => ActorAssets.Create(part.GetMeshPath(0), part.GetMainTexturePath(0)))],
        };

        // An accessory chooses the head that it needs, such as one with the hair flattened for a hat.
        int headType = worn.Select(part => part.headType).DefaultIfEmpty().Max();
        // The highest head type among the accessories wins, and 0 applies when there are none.
        // With head types 0 and 2 this asks for head[2]; an idol with fewer variants gets her
        // first one.
        var variant = master.head.ElementAtOrDefault(headType) ?? master.head.FirstOrDefault() ?? new();
        if ((assets.Get(variant.assetId) ?? assets.Get(kFallbackHeadAssetId)) is { } headPart)
        {
            context.head = ActorAssets.Create(headPart.GetMeshPath(variant.type), headPart.GetMainTexturePath(0));
        }

        // The skin type picks the texture, or the first one if no name matches, while a ramp
        // without a match stays empty. If the fallback has no record either, body and ramp keep
        // their empty defaults.
        if ((assets.Get(bodyAssetId) ?? assets.Get(kFallbackBodyAssetId)) is { } bodyPart)
        {
            context.body = ActorAssets.Create(bodyPart.GetMeshPath(0), bodyPart.GetMainTexturePath(master.skinType));
            context.ramp = bodyPart.GetRampTexturePath(master.rampType);
        }

        return context;
    }

    /// <summary>
    /// Returns null after the warning, and the OfType call in Create then removes the entry.
    /// </summary>
    private static ActorAssetMaster.Data? Worn(ActorAssetMaster assets, int acceAssetId)
    {
        ActorAssetMaster.Data? part = assets.Get(acceAssetId);
        if (part == null)
        {
            Log.Warning("アセットIDが設定されていません");
        }

        return part;
    }

    /// <summary>Replaces the dance props by the first prop of each category; an empty list changes nothing.</summary>
    public static ActorContext AddDanceGadget(ActorContext context, IReadOnlyCollection<int> danceGadgetId)
    {
        // The ids are compared with the props' categories, not with their row ids. Categories
        // without a prop are skipped, so a list of nothing but unknown ones clears the props. The
        // given context itself is changed and returned.
        if (danceGadgetId.Count > 0)
        {
            context.danceGadget = [.. danceGadgetId
                .Select(id => ActorDanceAttachGadgetMaster.instance.Find(prop => prop.category == id))
                .OfType<ActorDanceAttachGadgetMaster.Data>()
                .Select(prop => ActorAssets.Create(prop.pathObject, prop.pathTexture))];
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
        // An empty name has to give an empty path, or a missing part would yield the bare folder.
        // An unknown type also gives an empty path, as its format is empty.
        return string.IsNullOrEmpty(filename) ? "" : string.Format(format, filename);
    }

    /// <summary>
    /// ActorAssets is a record and compares by content, but arrays compare by reference, hence
    /// SequenceEqual. The same accessories in another order count as different. Neither argument
    /// may be null.
    /// </summary>
    public static bool Equals(ActorContext a, ActorContext b) =>
        (a.type, a.bone, a.ramp, a.head, a.body) == (b.type, b.bone, b.ramp, b.head, b.body)
        && a.accessory.SequenceEqual(b.accessory)
        && a.danceGadget.SequenceEqual(b.danceGadget);

    public bool Equals(ActorContext value) => Equals(this, value);

    public void CopyTo(ActorContext dst)
    {
        (dst.type, dst.bone, dst.ramp, dst.head, dst.body) = (type, bone, ramp, head, body);
        // The arrays are copied so that replacing an element in one context leaves the other
        // alone; the ActorAssets in them are shared.
        dst.accessory = [.. accessory];
        dst.danceGadget = [.. danceGadget];
    }

    public string GetBaseBonePath() => GetFilePath(ActorPartsType.Bone, bone);

    public string GetHeadFilePath() => GetFilePath(ActorPartsType.Head, head.meshPath);

    public string GetBodyFilePath() => GetFilePath(ActorPartsType.Body, body.meshPath);

    /// <summary>
    /// An index out of range gives an empty path instead of an exception, as in the other methods
    /// that take an index.
    /// </summary>
    public string GetAcceFilePath(int index) =>
        GetFilePath(ActorPartsType.Accessory, accessory.ElementAtOrDefault(index)?.meshPath);

    public string GetDanceGadgetFilePath(int index) =>
        GetFilePath(ActorPartsType.DanceGadget, danceGadget.ElementAtOrDefault(index)?.meshPath);

    public string GetHeadMainTexturePath() => GetFilePath(ActorPartsType.Head, head.texturePath);

    public string GetBodyMainTexturePath() => GetFilePath(ActorPartsType.Body, body.texturePath);

    /// <summary>
    /// The ramp comes from the body's asset record, so it lies in the body folder.
    /// </summary>
    public string GetBodyRampTexturePath() => GetFilePath(ActorPartsType.Body, ramp);

    /// <summary>
    /// Can be filled while GetAcceFilePath is empty for the same index, namely for a part that is
    /// only a texture.
    /// </summary>
    public string GetAcceTexturePath(int index) =>
        GetFilePath(ActorPartsType.Accessory, accessory.ElementAtOrDefault(index)?.texturePath);

    public string GetDanceGadgetTexturePath(int index) =>
        GetFilePath(ActorPartsType.DanceGadget, danceGadget.ElementAtOrDefault(index)?.texturePath);
}
