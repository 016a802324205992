using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

/// <summary>Drives the plain scene light of a <see cref="LightGroup"/>, when aimed at the group's own object.</summary>
public sealed class LightTrack : ObjectTrack<Light, LightEvent, LightAction>
{
    protected override IEnumerable<TrackTarget<Light>> FindTargets(Group group) =>
        Whole([group is LightGroup && ActorType == KitCutHelper.ActorType.Entity
            ? group.Actor.OrNull()?.Get<Light>()
            : null]);
}

/// <summary>Holds keys without firing them.</summary>
public class LightColorTrack : ObjectTrack<Light, LightEvent, LightAction>
{
    protected override IEnumerable<TrackTarget<Light>> FindTargets(Group group) => [];
}

public sealed class LightLayerTrack : LightColorTrack;
