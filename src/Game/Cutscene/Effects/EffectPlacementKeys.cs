using Solvaren.Engine.Particles;

namespace Solvaren.Game.Cutscenes;

/// <summary>Places, turns or scales its emitters. Backwards, all return to what the last of them had.</summary>
public abstract class PlaceEffectEvent(bool moves, bool turns, bool scales) : EffectTransformEvent
{
    private TransformValue m_previous;

    /// <summary>A new key names no emitter yet and places at the origin, unturned, at full size.</summary>
    public override void SetDefaults(ParticleEmitter[] value)
    {
        (iconColor, particles) = (Color.White, new NamedParticles());
        (position, rotation, scale) = (Vector3.Zero, Vector3.Zero, Vector3.One);
    }

    /// <summary>Also when called by itself, it places nothing while it is edited.</summary>
    public override void Trigger(ref ParticleEmitter[] value, int index)
    {
        if (!Accepts(KitCutHelper.KeyExecType.Trigger, index))
        {
            return;
        }

        particles.ForEach(this, static (emitter, key) =>
        {
            Transform place = emitter.Transform;
            key.m_previous = new TransformValue(place.Position, place.Euler, place.LocalScale);
            key.Apply(place, new TransformValue(key.position, key.rotation, key.scale));
        });
    }

    public override void Reverse(ref ParticleEmitter[] value, int index)
    {
        if (Accepts(KitCutHelper.KeyExecType.Reverse, index))
        {
            particles.ForEach(this, static (emitter, key) => key.Apply(emitter.Transform, key.m_previous));
        }
    }

    private void Apply(Transform place, TransformValue pose)
    {
        place.Position = moves ? pose.position : place.Position;
        place.Rotation = turns ? Rotations.Euler(pose.rotation) : place.Rotation;
        place.LocalScale = scales ? pose.scale : place.LocalScale;
    }
}

public sealed class EffectSetPositionEvent() : PlaceEffectEvent(moves: true, turns: false, scales: false);

public sealed class EffectSetRotationEvent() : PlaceEffectEvent(moves: false, turns: true, scales: false);

public sealed class EffectSetScaleEvent() : PlaceEffectEvent(moves: false, turns: false, scales: true);

/// <summary>Sets all three. The mode only tells the authoring side which of them it edits.</summary>
public sealed class SetEffectTransformEvent() : PlaceEffectEvent(moves: true, turns: true, scales: true)
{
    public enum OperateMode
    {
        Position,
        Rotation,
        Scale,
    }

    [Stored] public OperateMode operateMode;

    public override void SetDefaults(ParticleEmitter[] value)
    {
        base.SetDefaults(value);
        operateMode = OperateMode.Position;
    }
}
