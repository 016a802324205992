namespace Solvaren.Game.Cutscenes;

// One list for each kind of group.

public sealed class CameraGroupList : GroupList;

public sealed class LightGroupList : GroupList;

public sealed class ColorLightGroupList : GroupList;

public sealed class SegColorLightGroupList : GroupList;

public sealed class ConeLightGroupList : FullModeGroupList;

public sealed class FloorLightGroupList : GroupList;

public sealed class SpotlightGroupList : FullModeGroupList;

public sealed class MonitorGroupList : GroupList;

public sealed class IlluminationGroupList : GroupList;

public sealed class LaserGroupList : FullModeGroupList;

public sealed class StEquipGroupList : GroupList;

public sealed class SegStEquipGroupList : GroupList;

public sealed class FadeGroupList : GroupList;

public sealed class StageActorGroupList : GroupList;

public sealed class MultiStageActorGroupList : GroupList;

public sealed class ExtraStageActorGroupList : GroupList;

public sealed class EnvironmentGroupList : GroupList;

public sealed class ChemicalLightGroupList : GroupList;

public sealed class EffectGroupList : FullModeGroupList;

public sealed class SoundGroupList : GroupList;

public sealed class ObjectGroupList : GroupList;

public sealed class MultiGroupList : GroupList;

public sealed class MultiSpotlightGroupList : FullModeGroupList;

public sealed class MultiFloorLightGroupList : GroupList;

public sealed class MultiConeLightGroupList : FullModeGroupList;

public sealed class MultiMonitorGroupList : GroupList;

public sealed class MultiIlluminationGroupList : GroupList;

public sealed class MultiChemicalLightGroupList : GroupList;
