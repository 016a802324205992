/*
 * Answers what an achievement unlocks: its kind, names, description and pictures. GetUnlocked
 * picks the asset table by the achievement's kind and turns the rows into a common Unlocked form,
 * from which the name, description and icon methods read. GetPaperTexture goes to the studio panel
 * table directly, whatever the kind.
 */
using Solvaren.Engine.Rendering;
using static Solvaren.Game.Core.CSDEF.GAME_ACHIEVEMENT;
using Solvaren.Game.Core;

namespace Solvaren.Game.Master;

/// <summary>The unlocks. Each takes its texts and icon from the asset table rows that it unlocks.</summary>
public sealed class GameAchievementMaster : ServerMaster<GameAchievementRecordcs>
{
    public const string kDefaultIconFolderPath = "IconGameAchievement";
    public const string kDefaultBackPanelPaperFolderPath = "BackPanelPaper/PanelPaper_{0:D3}";
    public const string kDefaultScreanPaperFolderPath = "ScreanPaper/Screan_{0:D3}";

    public static GameAchievementRecordcs[] GetList(int kind) => All(row => row.kind == kind);

    /// <summary>
    /// An unknown id gives -1, which falls into the default arm of the switches: no kind name and
    /// nothing unlocked.
    /// </summary>
    public static int GetKind(int id) => Get(id)?.kind ?? -1;

    public static string? GetKindName(int id) => GetKind(id) switch
    {
        KIND_BACK_GROUND or KIND_BACK_PANEL_PAPER => Lang.Fixed("スタジオスクリーン"),
        KIND_ACTOR_FACIAL => Lang.Fixed("スタジオ表情"),
        KIND_ACTOR_MOTION => Lang.Fixed("スタジオポーズ"),
        KIND_LOCATION => Lang.Fixed("場所"),
        KIND_PROFILE => Lang.Fixed("プロフィール"),
        KIND_TITLE => Lang.Fixed("称号"),
        _ => null,
    };

    /// <summary>
    /// Takes the first row only; GetNameAll gives the names of them all.
    /// </summary>
    public static string GetName(int id) => GetUnlocked(id).FirstOrDefault()?.name ?? "";

    /// <summary>The names of everything that the achievement unlocks, or null when that is nothing.</summary>
    public static string[]? GetNameAll(int id)
    {
        string[] names = [.. GetUnlocked(id).Select(unlocked => unlocked.name)];
        return names.Length > 0 ? names : null;
    }

    /// <summary>
    /// Only the studio kinds carry a description; locations, profiles and titles give an empty
    /// string.
    /// </summary>
    public static string GetDescription(int id) => GetUnlocked(id).FirstOrDefault()?.description ?? "";

    /// <summary>
    /// Null without a load when nothing is unlocked or the first row has no icon, as with locations
    /// and profiles. An icon id of 0 is still loaded.
    /// </summary>
    public static ResourceManager.Request? GetIconSprite(int id, EngineObject? owner, Action<Sprite?>? callback) =>
        GetUnlocked(id).FirstOrDefault()?.iconId is { } iconId
            ? ResourceManager.LoadAsync($"{kDefaultIconFolderPath}/GameAchievement{iconId}", owner, callback)
            : null;

    /// <summary>Loads the picture of a studio panel; screen 0 when the achievement unlocks no panel.</summary>
    public static ResourceManager.Request GetPaperTexture(int id, EngineObject? owner, Action<Texture?>? callback)
    {
        StudioScreenPanelMaster.Data? panel = StudioScreenPanelMaster.instance.GetFromGameAchievementId(id);
        // Without a panel the comparison is false, which picks the screen format, and the number
        // falls back to 0: ScreanPaper/Screan_000. A back panel with object 7 gives
        // BackPanelPaper/PanelPaper_007.
        string format = panel?.kind == KIND_BACK_PANEL_PAPER
            ? kDefaultBackPanelPaperFolderPath
            : kDefaultScreanPaperFolderPath;
        return ResourceManager.LoadAsync(string.Format(format, panel?.objectId ?? 0), owner, callback);
    }

    /// <summary>
    /// A new kind needs an arm here and in GetKindName; until then it unlocks nothing and has no
    /// kind name.
    /// </summary>
    private static IEnumerable<Unlocked> GetUnlocked(int id) => GetKind(id) switch
    {
        KIND_BACK_GROUND or KIND_BACK_PANEL_PAPER =>
            StudioScreenPanelMaster.instance.GetFromGameAchievementIdAll(id).Select(FromStudio),
        KIND_ACTOR_FACIAL or KIND_ACTOR_MOTION =>
            StudioPoseFacialMaster.instance.GetFromGameAchievementIdAll(id).Select(FromStudio),
        KIND_LOCATION =>
            HomeGroundMaster.instance.GetFromGameAchievementIdAll(id).Select(row => new Unlocked(row.name)),
        KIND_PROFILE =>
            ActorProfileMaster.instance.GetFromGameAchievementIdAll(id).Select(row => new Unlocked(row.name)),
        KIND_TITLE =>
            TitleNameMaster.instance.GetFromAchievementIdAll(id).Select(row => new Unlocked(row.name, row.itemIconId)),
        _ => [],
    };

    private static Unlocked FromStudio(StudioRow row) => new(row.name, row.iconId, row.description);

    /// <summary>
    /// The defaults stand for tables without such a column: locations and profiles pass only a
    /// name, titles a name and an icon.
    /// </summary>
    private sealed record Unlocked(string name, int? iconId = null, string description = "");
}
