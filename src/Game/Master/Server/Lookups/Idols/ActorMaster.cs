/*
 * Builds the paths of the idols' illustrations, icons, name plates and chibi figures from the
 * format constants and loads them. The loaders do not check whether the idol exists; they only
 * format the id into a path. Chibi paths also take a costume group and pose, picked from a table
 * by the kind's position. The cat figures belong to no idol and have their own folder. Other
 * masters use AppendName for their display names.
 */
using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Master;

/// <summary>The idols, and the paths of their 2D pictures.</summary>
public sealed class ActorMaster : ServerMaster<ActorRecord>
{
    /// <summary>
    /// Joined with a name constant before formatting, so argument 0, the idol's id, fills both the
    /// folder and the file name.
    /// </summary>
    public const string kPathActor = "Actor2D/Actor2DImages{0:D2}/";
    public const string kNameChara = "Actor{0:D2}";
    public const string kNameCharaIconSelect = "ActorIconSelect{0:D2}";
    public const string kNameChibiCharaHead = "ChibiActorHead{0:D2}";
    public const string kNameChibiCharaHeadMini = "ChibiActorHeadMini{0:D2}";
    public const string kNameActorName = "ActorName{0:D2}";
    /// <summary>
    /// Arguments are idol, costume group and pose, padded to two, three and two digits.
    /// </summary>
    public const string kNameChibiChara = "ChibiActor{0:D2}_{1:D3}_{2:D2}";
    public const string kPathSubActor = "ActorSub2DImages/";
    public const string kNameCatChibiChara = "SubChibiActor01_{0:D2}";

    /// <summary>The costume group and pose number of each <see cref="ChibiKind"/>.</summary>
    private static readonly (int group, int pose)[] s_chibis =
        [(100, 1), (100, 2), (100, 3), (200, 1), (300, 1), (300, 2), (300, 3), (900, 1)];

    /// <summary>
    /// The values index s_chibis, so the order here must match the table, and a new kind needs an
    /// entry at the same position.
    /// </summary>
    public enum ChibiKind
    {
        StageCostumeStand,
        StageCostumeJump,
        StageCostumeCry,
        SeifukuStand,
        JerseyStand,
        JerseyJump,
        JerseyCry,
        Special,
    }

    /// <summary>
    /// The value plus one is the picture's number, so the order of these members decides which file
    /// each one loads.
    /// </summary>
    public enum ChibiCatKind
    {
        Stand,
        Active,
        Active2,
    }

    public static ResourceManager.Request GetIllustSprite(int id, EngineObject? owner, Action<Sprite?>? callback) =>
        ResourceManager.LoadAsync(GetPath(id, kNameChara), owner, callback);

    /// <summary>
    /// Returns the sprite directly instead of through a callback, from the same path as
    /// GetIllustSprite.
    /// </summary>
    public static Sprite? GetIllustSpriteSync(int id) => ResourceManager.Load<Sprite>(GetPath(id, kNameChara));

    public static ResourceManager.Request GetIconMemberSelectSprite(
        int id, EngineObject? owner, Action<Sprite?>? callback) =>
        ResourceManager.LoadAsync(GetPath(id, kNameCharaIconSelect), owner, callback);

    public static ResourceManager.Request GetIconChibiHead(int id, EngineObject? owner, Action<Sprite?>? callback) =>
        ResourceManager.LoadAsync(GetPath(id, kNameChibiCharaHead), owner, callback);

    public static ResourceManager.Request GetIconChibiHeadMini(
        int id, EngineObject? owner, Action<Sprite?>? callback) =>
        ResourceManager.LoadAsync(GetPath(id, kNameChibiCharaHeadMini), owner, callback);

    /// <summary>Loads the template of the idol's name plate.</summary>
    public static ResourceManager.Request LoadActorName(int id, EngineObject? owner, Action<Entity?>? callback) =>
        ResourceManager.LoadAsync(GetPath(id, kNameActorName), owner, callback);

    /// <summary>The path of one of the idol's pictures; <paramref name="name"/> is a kName constant.</summary>
    public static string GetPath(int id, string name) => string.Format(kPathActor + name, id);

    public static string GetPathChibi(int id, ChibiKind kind)
    {
        // Keeps an undefined value from indexing outside the table; the result is then the idol's
        // folder without a file name.
        if (!Enum.IsDefined(kind))
        {
            return string.Format(kPathActor, id);
        }

        (int group, int pose) = s_chibis[(int)kind];
        // Idol 3 with JerseyStand, the table's fifth entry (300, 1), gives
        // Actor2D/Actor2DImages03/ChibiActor03_300_01.
        return string.Format(kPathActor + kNameChibiChara, id, group, pose);
    }

    public static ResourceManager.Request GetIconChibi(
        int id, EngineObject? owner, Action<Sprite?>? callback, ChibiKind kind = ChibiKind.StageCostumeStand) =>
        ResourceManager.LoadAsync(GetPathChibi(id, kind), owner, callback);

    /// <summary>Loads the chibi at once; it is cached only for a living owner.</summary>
    public static Sprite? GetIconChibiload(int id, EngineObject? owner, ChibiKind kind = ChibiKind.StageCostumeStand) =>
        ResourceManager.Load<Sprite>(GetPathChibi(id, kind), cache: owner != null);

    /// <summary>
    /// Active has the value 1 and gives ActorSub2DImages/SubChibiActor01_02. An undefined kind
    /// gives the folder alone.
    /// </summary>
    public static string GetPathChibiCat(ChibiCatKind kind) =>
        Enum.IsDefined(kind) ? string.Format(kPathSubActor + kNameCatChibiChara, (int)kind + 1) : kPathSubActor;

    public static ResourceManager.Request GetIconChibiCat(
        EngineObject? owner, Action<Sprite?>? callback, ChibiCatKind kind = ChibiCatKind.Stand) =>
        ResourceManager.LoadAsync(GetPathChibiCat(kind), owner, callback);

    /// <summary>The name of a card or outfit followed by that of its idol, when she is known.</summary>
    internal static string AppendName(string name, int actorId) =>
        Get(actorId) is { } actor ? $"{name} {actor.name}" : name;
}
