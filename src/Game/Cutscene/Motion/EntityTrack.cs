using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>Switches its group's targets on and off.</summary>
public sealed class EntityTrack : ObjectTrack<Entity, EntityEvent, EntityAction>
{
    protected override IEnumerable<TrackTarget<Entity>> FindTargets(Group group) => Whole(ActorType switch
    {
        ActorType.Entity => group.Actor == null ? null : [group.Actor.Entity],
        ActorType.StageEquipGroupNode => group.ActorNodes?.Select(node => node.node.OrNull()?.Entity),
        _ => group.ActorGroups?.Select(equipment => equipment.root.OrNull()?.Entity),
    });
}

/// <summary>
/// Switches its target on, and back to what it was; called while it is edited, or without one, it does nothing.
/// </summary>
public sealed class EnableEntityEvent : EntityEvent
{
    private bool m_actorEnable = true;

    public override void SetDefaults(Entity value) => iconColor = Color.White;

    public override void Trigger(ref Entity value, int index)
    {
        if (isEdit || value == null)
        {
            return;
        }

        m_actorEnable = value.ActiveSelf;
        value.SetActive(true);
    }

    public override void Reverse(ref Entity value, int index)
    {
        if (!isEdit && value != null)
        {
            value.SetActive(m_actorEnable);
        }
    }
}

/// <summary>
/// Switches its target off, and on again backwards; called while it is edited, or without one, it does nothing.
/// </summary>
public sealed class DisableEntityEvent : EntityEvent
{
    public override void SetDefaults(Entity value) => iconColor = Color.White;

    public override void Trigger(ref Entity value, int index) => Switch(value, on: false);

    public override void Reverse(ref Entity value, int index) => Switch(value, on: true);

    private void Switch(Entity? value, bool on)
    {
        if (!isEdit && value != null)
        {
            value.SetActive(on);
        }
    }
}

/// <summary>
/// Keeps its target on from its start to its end, also while it is edited; without one it does nothing.
/// </summary>
public sealed class EnableEntityAction : EntityAction
{
    public override bool Accepts(KeyExecType type, int index) => true;

    public override void SetDefaults(Entity value) => (iconColor, endIconColor) = (Color.White, Color.White);

    public override void Trigger(ref Entity value, int index) => Switch(value, on: true);

    public override void End(ref Entity value, int index) => Switch(value, on: false);

    public override void ReverseTrigger(ref Entity value, int index) => Switch(value, on: false);

    public override void ReverseEnd(ref Entity value, int index) => Switch(value, on: true);

    private static void Switch(Entity? value, bool on)
    {
        if (value != null)
        {
            value.SetActive(on);
        }
    }
}
