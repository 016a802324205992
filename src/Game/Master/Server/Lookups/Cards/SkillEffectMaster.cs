/*
 * Loads the icon and the name picture of a skill effect, and resolves the effect that a skill
 * refers to. Both pictures share one folder and one file name from SkillIconInfoMaster, and differ
 * only in their prefix.
 */
using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Master;

public sealed class SkillEffectMaster : ServerMaster<SkillEffectRecord>
{
    public const string kDefaultIconFolderPath = "IconSkill";

    public static ResourceManager.Request GetIconSprite(
        int skillEffectId, EngineObject? owner, Action<Sprite?>? callback) =>
        ResourceManager.LoadAsync(GetPath("SkillIcon", skillEffectId), owner, callback);

    public static ResourceManager.Request GetNameSprite(
        int skillEffectId, EngineObject? owner, Action<Sprite?>? callback) =>
        ResourceManager.LoadAsync(GetPath("SkillName", skillEffectId), owner, callback);

    /// <summary>The effect that a skill points to; id 0 means that it has none.</summary>
    internal static SkillEffectRecord? Resolve(int skillEffectId) => skillEffectId == 0 ? null : Get(skillEffectId);

    /// <summary>
    /// For the icon this gives IconSkill/SkillIcon_ followed by the file name, for the name picture
    /// IconSkill/SkillName_ and the same ending.
    /// </summary>
    private static string GetPath(string picture, int skillEffectId) =>
        $"{kDefaultIconFolderPath}/{picture}_{SkillIconInfoMaster.instance.GetFileName(skillEffectId)}";
}
