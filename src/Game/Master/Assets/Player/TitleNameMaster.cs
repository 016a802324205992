/*
 * Looks up titles by id, achievement or idol, and loads the pictures of a plate. Each of the three
 * sprite methods takes one layer number from the title's row and hands it to LoadLayer with the
 * matching path format.
 */
using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Master;

/// <summary>The player's titles, and the three layers of their plates.</summary>
public sealed class TitleNameMaster : BaseScriptableMaster<TitleNameMaster, TitleNameMaster.Data>
{
    /// <summary>
    /// D10 pads the number with zeros to ten digits, so 42 ends the path as TitleBase0000000042.
    /// </summary>
    public const string kPathTitleBase = "UserTitle/TitleBase/TitleBase{0:D10}";
    public const string kPathTitleInfo = "UserTitle/TitleInfo/TitleInfo{0:D10}";
    public const string kPathTitleAddInfo = "UserTitle/TitleAddInfo/TitleAddInfo{0:D10}";

    /// <summary>
    /// Titles may share an achievement; this gives a single one, the method below all of them.
    /// </summary>
    public Data? GetFromAchievementId(int id) => Find(row => row.achievementId == id);

    public Data[] GetFromAchievementIdAll(int id) => FindAll(row => row.achievementId == id);

    public Data[] GetFromActorId(int actorId) => FindAll(row => row.actorId == actorId);

    public ResourceManager.Request? GetIconSprite1(int id, EngineObject? owner, Action<Sprite?>? callback) =>
        LoadLayer(kPathTitleBase, Get(id)?.titleBase, owner, callback);

    public ResourceManager.Request? GetIconSprite2(int id, EngineObject? owner, Action<Sprite?>? callback) =>
        LoadLayer(kPathTitleInfo, Get(id)?.titleInfo, owner, callback);

    public ResourceManager.Request? GetIconSprite3(int id, EngineObject? owner, Action<Sprite?>? callback) =>
        LoadLayer(kPathTitleAddInfo, Get(id)?.titleAddInfo, owner, callback);

    /// <summary>
    /// The number is null only when the title has no row. Nothing is requested then and the
    /// callback is not called, so a caller must check for a null request instead of waiting.
    /// </summary>
    private static ResourceManager.Request? LoadLayer(
        string format, int? number, EngineObject? owner, Action<Sprite?>? callback) =>
        number == null ? null : ResourceManager.LoadAsync(string.Format(format, number), owner, callback);

    public sealed class Data : MasterRow
    {
        [Stored] public int actorId;
        [Stored] public int achievementId;
        [Stored] public int level;
        [Stored] public int itemIconId;
        [Stored] public string name = "";
        [Stored] public int titleBase;
        [Stored] public int titleInfo;
        [Stored] public int titleAddInfo;
    }
}
