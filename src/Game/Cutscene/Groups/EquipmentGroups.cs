/*
 * Finds the stage equipment that each kind of group hands to its tracks. Group.Initialize calls
 * Bind, which stores the targets in the actor properties, and then InitializeTracks, so the
 * binding has to be in place when Bind returns. Some kinds go through BindByIndex or BindAll; the
 * others search by node number or by name. A search that finds nothing leaves the earlier binding
 * standing, including one that CopyActor has just handed over.
 */
using Genre = Solvaren.Game.Cutscenes.TimelineTrackGenre;

namespace Solvaren.Game.Cutscenes;

/// <summary>Binds one light: the first that stands at <see cref="Group.Index"/> in its equipment group.</summary>
[Group("ColorLight", Genre.Color, Genre.Intensity, Genre.Layer)]
public sealed class ColorLightGroup : Group
{
    protected override void Bind()
    {
        foreach (StageColorLightController controller in World.FindAll<StageColorLightController>())
        {
            foreach (IStageEquipGroup group in controller.groupList)
            {
                // A group with too few nodes is passed over: with groups of two and five nodes,
                // Index 3 binds the fourth node of the second. ActorName takes the root's name,
                // not the node's.
                if (group.root != null && group.nodeList?.ElementAtOrDefault(Index) is { } node)
                {
                    (Actor, ActorName, ActorNodes) = (controller.Transform, group.root.Name, [node]);
                    return;
                }
            }
        }
    }
}

/// <summary>
/// Index counts equipment groups here, not nodes as in ColorLightGroup.
/// </summary>
[Group("SegColorLight", Genre.Color, Genre.Intensity, Genre.Layer)]
public sealed class SegColorLightGroup : Group
{
    protected override void Bind() => BindByIndex(World.FindAll<StageColorLightController>());
}

[Group("ConeLightGroup", Genre.Color, Genre.LightTransform, Genre.Entity)]
public sealed class ConeLightGroup : Group
{
    protected override void Bind() => BindByIndex(World.FindAll<StageConeLightController>());
}

[Group("MultiConeLightGroup", Genre.Color, Genre.Entity, Genre.LightTransform)]
public sealed class MultiConeLightGroup : Group, IMultiGroup
{
    /// <summary>
    /// ActorGroup gives a target only if the controller has exactly one group; for any other number
    /// it is null and ActorGroups holds them.
    /// </summary>
    protected override void Bind() => BindAll(World.FindFirst<StageConeLightController>());
}

/// <summary>Binds a group of floor lights by the name of its root.</summary>
[Group("FloorLightGroup", Genre.Color, Genre.Entity, Genre.Transform)]
public sealed class FloorLightGroup : Group
{
    protected override void Bind()
    {
        foreach (StageFloorLightController controller in World.FindAll<StageFloorLightController>())
        {
            IStageEquipGroup? group = Array.Find(controller.groupList, each => each.root.OrNull()?.Name == ActorName);
            // The null test lets the first match win, and it also keeps a binding that was there
            // before this call.
            if (ActorGroups == null && group != null)
            {
                (Actor, ActorGroups) = (controller.Transform, [group]);
            }
        }
    }
}

[Group("MultiFloorLightGroup", Genre.Color, Genre.Entity, Genre.LightTransform)]
public sealed class MultiFloorLightGroup : Group
{
    /// <summary>
    /// The name compared is the controller's own, not that of a group's root, and ActorGroups is
    /// left untouched.
    /// </summary>
    protected override void Bind() => ActorComponent =
        Array.Find(World.FindAll<StageFloorLightController>(), each => each.Name == ActorName).OrNull()
            ?? ActorComponent;
}

[Group("SpotLight", Genre.Entity, Genre.Transform, Genre.Spotlight, Genre.Color)]
public sealed class SpotlightGroup : Group
{
    protected override void Bind() => BindByIndex(World.FindAll<StageSpotlightController>());
}

[Group("MultiSpotlight", Genre.Entity, Genre.Transform, Genre.Spotlight, Genre.Color)]
public sealed class MultiSpotlightGroup : Group, IMultiGroup
{
    protected override void Bind() => BindAll(World.FindFirst<StageSpotlightController>());
}

/// <summary>Binds a laser of the first laser controller, and sets its tracks up only when it has found one.</summary>
[Group("Laser", Genre.Transform, Genre.Color)]
public sealed class LaserGroup : Group, IMultiGroup
{
    private bool m_hasLaser;

    /// <summary>
    /// Take(1) keeps the search to one controller: if that has no laser at Index, a second is not
    /// tried. InitializeTracks reads the result straight afterwards.
    /// </summary>
    protected override void Bind() => m_hasLaser = BindByIndex(World.FindAll<StageLaserController>().Take(1));

    protected override void InitializeTracks()
    {
        if (m_hasLaser)
        {
            base.InitializeTracks();
        }
    }
}

/// <summary>Binds one node of the movable equipment.</summary>
[Group("StageEquipNode", Genre.Entity, Genre.Transform)]
public sealed class StEquipGroup : Group
{
    [Stored] public int ParentIndex;

    protected override void Bind()
    {
        // ParentIndex picks the equipment group and Index the node in it; a controller that lacks
        // either yields null, and the next is tried.
        IStageEquipGroupNode? found = World.FindAll<StageEquipController>()
            .Select(each => each.groupList.ElementAtOrDefault(ParentIndex)?.nodeList?.ElementAtOrDefault(Index))
            .FirstOrDefault(node => node?.node != null);
        if (found != null)
        {
            (ActorNodes, ActorName) = ([found], found.node.Name);
        }
    }
}

[Group("StageEquipGroup", Genre.Entity, Genre.Transform)]
public sealed class SegStEquipGroup : Group
{
    protected override void Bind() => BindByIndex(World.FindAll<StageEquipController>());
}
