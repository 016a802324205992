/*
 * Lets cutscene keys drive the particle emitters of the scene. Initialize collects them into one
 * array, and FindTargets offers that array as a single target when the track's actor is an entity,
 * and no target otherwise.
 */
using Solvaren.Engine.Particles;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>A track whose keys name particle emitters. They may overlap, and low mode leaves them out.</summary>
public abstract class ParticleTrack<TEvent, TAction> : ObjectTrack<ParticleEmitter[], TEvent, TAction>
    where TEvent : EffectEvent
    where TAction : EffectAction
{
    private ParticleEmitter[] m_emitters = [];

    protected override bool isLowModeExec => false;

    protected override bool scansAllKeys => true;

    public override void Initialize()
    {
        m_emitters = FindAllInSceneParticleSystem();
        base.Initialize();
    }

    /// <summary>
    /// The lambda reads the field when it is called, so a target made earlier still sees the array
    /// from the latest Initialize.
    /// </summary>
    protected override IEnumerable<TrackTarget<ParticleEmitter[]>> FindTargets(Group group) =>
        ActorType == ActorType.Entity ? [new(this, 0, () => m_emitters)] : [];
}

[TimelineTrack("EffectTrack", "エフェクト", TimelineTrackGenre.Effect)]
public sealed class EffectTrack : ParticleTrack<EffectEvent, EffectAction>;

public sealed class EffectTransformTrack : ParticleTrack<EffectTransformEvent, EffectTransformAction>;
