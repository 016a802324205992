/*
 * Holds plain in-memory records that link the stage's controllers to their equipment groups, and
 * colour light groups to their nodes. The generic base pairs one controller type with one group
 * type, and the sealed classes fix that pair for each kind of equipment. Separate placement
 * records carry a name and a starting pose for actor and camera groups.
 */
namespace Solvaren.Game.Cutscenes;

// How the authoring side lists the loaded stage's equipment. None of this is stored.

/// <summary>One controller and its groups.</summary>
public abstract class EquipmentListData<TController, TGroup>
    where TController : StageEquipComponent
{
    /// <summary>
    /// Null until a caller assigns it, whereas the list below starts empty and can be walked at
    /// once.
    /// </summary>
    public TController? Controler;
    public string GroupName = "";
    public List<TGroup> List = [];
    public int Index;
}

public abstract class EquipmentGroupData
{
    public string Name = "";
    public int Index;
    /// <summary>
    /// Typed by the interface so that one base serves all the group kinds; null until linked.
    /// </summary>
    public IStageEquipGroup? Group;
}

public sealed class ColorLightComponent : EquipmentListData<StageColorLightController, ColorLightGroupData>;

public sealed class ConeLightGroupListData : EquipmentListData<StageConeLightController, ConeLightGroupData>;

public sealed class FloorLightGroupListData : EquipmentListData<StageFloorLightController, FloorLightGroupData>;

public sealed class IlluminationDataComponent : EquipmentListData<StageIlluminationController, IlluminationGroupData>;

public sealed class LaserDataComponent : EquipmentListData<StageLaserController, LaserGroupData>;

public sealed class MonitorDataComponent : EquipmentListData<StageMonitorController, MonitorGroupData>;

public sealed class ChemicalLightDataComponent
    : EquipmentListData<StageChemicalLightController, ChemicalLightGroupData>;

public sealed class ColorLightGroupData : EquipmentGroupData
{
    /// <summary>
    /// Adds a third level, controller to group to node, which the other group records lack.
    /// </summary>
    public List<ColorLightNodeData> List = [];
}

public sealed class ColorLightNodeData
{
    public string Name = "";
    public int Index;
    public IStageEquipGroupNode? Node;
}

public sealed class FloorLightGroupData : EquipmentGroupData
{
    /// <summary>
    /// Both vectors start at zero, unlike PlacementData, whose Rotate starts tilted by 5 degrees
    /// about X.
    /// </summary>
    public Vector3 Pos;
    public Vector3 Rotate;
}

public sealed class ConeLightGroupData : EquipmentGroupData;

public sealed class IlluminationGroupData : EquipmentGroupData;

public sealed class LaserGroupData : EquipmentGroupData;

public sealed class MonitorGroupData : EquipmentGroupData;

public sealed class ChemicalLightGroupData : EquipmentGroupData;

public abstract class PlacementData
{
    public string Name = "";
    public Vector3 Pos;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotate = new(5f, 0f, 0f);
}

public sealed class StageActorGroupData : PlacementData;

public sealed class CameraGroupData : PlacementData
{
    public float Fov = 60f;
}
