using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// The values that tracks write to a piece of equipment or to a group of pieces. A controller shows them.
/// </summary>
public interface IStageEquip
{
    Vector3 position { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    Vector3 rotation { get; set; }

    Vector3 scale { get; set; }

    Color color { get; set; }

    float intensity { get; set; }

    int cullingMask { get; set; }
}

/// <summary>Pieces of stage equipment that a cutscene's tracks drive together.</summary>
public interface IStageEquipGroup : IStageEquip
{
    /// <summary>The object that holds the group's nodes.</summary>
    Transform root { get; set; }

    float distance { get; set; }

    IStageEquipGroupNode[]? nodeList { get; }
}

public interface IStageEquipController
{
    Vector3 position { get; set; }

    float distance { get; set; }

    IStageEquipGroup[] groupList { get; }
}

/// <summary>One piece of stage equipment.</summary>
public interface IStageEquipGroupNode : IStageEquip
{
    Transform node { get; set; }

    Renderer[] renderers { get; set; }
}
