/*
 * Declares the kinds of group list as empty sealed classes that differ only in their attribute and
 * base class. Each attribute pairs an authoring label and a Japanese description with one genre,
 * and that genre also fixes the list's number. Behaviour comes from the base: FullModeGroupList
 * for the cone light, spotlight, laser and effect lists and for the multi versions of the first
 * two, GroupList for the others.
 */
namespace Solvaren.Game.Cutscenes;

// One list for each kind of group.

[GroupList("CameraGroupList", "カメラを制御", GroupListGenre.Camera)]
public sealed class CameraGroupList : GroupList;

/// <summary>
/// The description tells authors that this list is currently unused and not supported; colour
/// lights have the list below.
/// </summary>
[GroupList("Light", "現在未使用(サポートはしません)", GroupListGenre.Light)]
public sealed class LightGroupList : GroupList;

[GroupList("ColorLight", "カラーライト制御", GroupListGenre.ColorLight)]
public sealed class ColorLightGroupList : GroupList;

[GroupList("SegColorLight", "複数のカラーライトを制御", GroupListGenre.SegColorLight)]
public sealed class SegColorLightGroupList : GroupList;

[GroupList("ConeLightGroupList", "コーンライトを制御", GroupListGenre.ConeLight)]
public sealed class ConeLightGroupList : FullModeGroupList;

[GroupList("FloorLightGroupList", "フロアライトを制御", GroupListGenre.FloorLight)]
public sealed class FloorLightGroupList : GroupList;

/// <summary>
/// The class is spelled Spotlight but its label and genre SpotLight, so a search that minds case
/// needs both.
/// </summary>
[GroupList("SpotLight", "スポットライトを制御", GroupListGenre.SpotLight)]
public sealed class SpotlightGroupList : FullModeGroupList;

[GroupList("MonitorGroupList", "モニターを制御", GroupListGenre.Monitor)]
public sealed class MonitorGroupList : GroupList;

[GroupList("IlluminationGroupList", "電飾を制御", GroupListGenre.Illumination)]
public sealed class IlluminationGroupList : GroupList;

[GroupList("Laser", "レーザーを制御", GroupListGenre.Laser)]
public sealed class LaserGroupList : FullModeGroupList;

/// <summary>
/// Described as controlling stage gimmicks one by one, where SegStEquipGroupList controls them as
/// groups.
/// </summary>
[GroupList("StageEquipNode", "ステージギミックを個別制御", GroupListGenre.StEquip)]
public sealed class StEquipGroupList : GroupList;

[GroupList("StageEquipGroup", "ステージギミックをグループ制御", GroupListGenre.SegStEquip)]
public sealed class SegStEquipGroupList : GroupList;

[GroupList("Fade", "フェードを制御", GroupListGenre.Fade)]
public sealed class FadeGroupList : GroupList;

[GroupList("StageActorGroupList", "ステージアクターを制御", GroupListGenre.StageActor)]
public sealed class StageActorGroupList : GroupList;

[GroupList("MultiStageActorGroupList", "複数のステージアクターを制御", GroupListGenre.MultiStageActor)]
public sealed class MultiStageActorGroupList : GroupList;

/// <summary>
/// The description reserves this list for the stage actors that play extras in the crowd.
/// </summary>
[GroupList("ExtraStageActor", "モブ用のステージアクターを制御", GroupListGenre.ExtraStageActor)]
public sealed class ExtraStageActorGroupList : GroupList;

[GroupList("Environment", "アンビエントライト等の環境を制御", GroupListGenre.Environment)]
public sealed class EnvironmentGroupList : GroupList;

[GroupList("ChemicalLightGroupList", "ケミカルライトを制御", GroupListGenre.ChemicalLight)]
public sealed class ChemicalLightGroupList : GroupList;

[GroupList("Effect", "エフェクトを制御", GroupListGenre.Effect)]
public sealed class EffectGroupList : FullModeGroupList;

/// <summary>
/// The description marks this list as being for checking only.
/// </summary>
[GroupList("SoundGroupList", "(確認専用)サウンドを制御", GroupListGenre.Sound)]
public sealed class SoundGroupList : GroupList;

[GroupList("ObjectGroupList", "様々なオブジェクトを制御", GroupListGenre.Object)]
public sealed class ObjectGroupList : GroupList;

/// <summary>
/// Class and label say MultiGroup where the genre says MultiObject; the list number follows the
/// genre and is 21.
/// </summary>
[GroupList("MultiGroupList", "複数のオブジェクトを制御", GroupListGenre.MultiObject)]
public sealed class MultiGroupList : GroupList;

[GroupList("MultiSpotlight", "複数のスポットライトを制御", GroupListGenre.MultiSpotlight)]
public sealed class MultiSpotlightGroupList : FullModeGroupList;

[GroupList("MultiFloorLightGroupList", "複数のフロアライトを制御", GroupListGenre.MultiFloorLight)]
public sealed class MultiFloorLightGroupList : GroupList;

[GroupList("MultiConeLightGroupList", "複数のコーンライトを制御", GroupListGenre.MultiConeLight)]
public sealed class MultiConeLightGroupList : FullModeGroupList;

[GroupList("MultiMonitorGroupList", "複数のモニターを制御", GroupListGenre.MultiMonitor)]
public sealed class MultiMonitorGroupList : GroupList;

[GroupList("MultiIlluminationGroupList", "複数の電飾を制御", GroupListGenre.MultiIllumination)]
public sealed class MultiIlluminationGroupList : GroupList;

/// <summary>
/// Described as controlling several chemical light groups, not several single lights.
/// </summary>
[GroupList("MultiChemicalLightGroupList", "複数のケミカルライトグループを制御", GroupListGenre.MultiChemicalLight)]
public sealed class MultiChemicalLightGroupList : GroupList;
