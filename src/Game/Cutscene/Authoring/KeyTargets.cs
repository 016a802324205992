using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// What a new key of a transform or light track starts from: the first of its group's targets that is there, tried in
/// a fixed order, whatever the track is aimed at in play. A list gives one value per target, in its order.
/// </summary>
internal static class KeyTargets
{
    /// <summary>
    /// The group's own object, its objects, its nodes, its equipment groups, then its controller: world position, angles
    /// and local scale of an object; the pose of a node or an equipment group; a controller's position, with the
    /// angles and scale of its object.
    /// </summary>
    public static IEnumerable<TransformValue> Poses(Group group)
    {
        if (group.Actor.OrNull() is { } actor)
        {
            return [Pose(actor)];
        }

        if (group.Actors is { } actors)
        {
            return actors.Where(each => each.OrNull() != null).Select(Pose);
        }

        return EquipmentPoses(group);
    }

    /// <summary>
    /// The poses of the group's nodes, or else of its equipment groups, or else its controller's position with the
    /// angles and scale of its object; the group's plain objects give none.
    /// </summary>
    public static IEnumerable<TransformValue> EquipmentPoses(Group group)
    {
        if (group.ActorNodes is { } nodes)
        {
            return nodes.Select(Pose);
        }

        if (group.ActorGroups is { } equipment)
        {
            return equipment.Select(Pose);
        }

        return group.ActorComponent.OrNull() is { } controller
            ? [new TransformValue(controller.position, controller.Transform.Euler, controller.Transform.LocalScale)]
            : [];
    }

    /// <summary>The group's nodes, or else its equipment groups, whatever the track is aimed at.</summary>
    public static IEnumerable<IStageEquip>? Equipment(Group group) =>
        group.ActorNodes ?? (IEnumerable<IStageEquip>?)group.ActorGroups;

    /// <summary>The colours of the group's equipment; without any, white once for a controller or for objects.</summary>
    public static IEnumerable<Color> Colors(Group group) => Equipment(group)?.Select(equip => equip.color)
        ?? (group.ActorComponent.OrNull() != null || group.Actors != null ? [Color.White] : []);

    /// <summary>The light of the group's own object, or else the light of each of its objects, in their order.</summary>
    public static IEnumerable<Light> Lights(Group group) => Carried<Light>(group);

    /// <summary>
    /// The cameras that a new camera key starts from: the one on the group's own object, or else the one on each of its
    /// objects in their order, so that the last counts.
    /// </summary>
    public static IEnumerable<Camera> Cameras(Group group) => Carried<Camera>(group);

    /// <summary>The component on the group's own object, or else on each of its objects, in their order.</summary>
    private static IEnumerable<T> Carried<T>(Group group)
        where T : Component
    {
        IEnumerable<Transform> carriers = group.Actor.OrNull() is { } actor ? [actor] : group.Actors ?? [];
        return carriers.Select(each => each.OrNull()?.Get<T>()).Where(found => found.OrNull() != null)!;
    }

    private static TransformValue Pose(Transform actor) => new(actor.Position, actor.Euler, actor.LocalScale);

    private static TransformValue Pose(IStageEquip equip) => new(equip.position, equip.rotation, equip.scale);
}
