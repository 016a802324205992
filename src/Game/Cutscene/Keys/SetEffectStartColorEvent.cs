using Solvaren.Engine.Particles;

namespace Solvaren.Game.Cutscenes;

/// <summary>Gives the named effects one start colour.</summary>
public sealed class SetEffectStartColorEvent : EffectEvent
{
    /// <summary>A new key gives white.</summary>
    public SetEffectStartColorEvent() => color = Color.White;

    public override void SetDefaults(ParticleEmitter[] value) => (iconColor, particles) = (Color.White, new());

    /// <summary>An edited key colours nothing.</summary>
    public override void Trigger(ref ParticleEmitter[] all, int index)
    {
        if (Accepts(KitCutHelper.KeyExecType.Trigger, index))
        {
            particles.ForEach(color, static (emitter, color) => emitter.StartColor = color);
        }
    }
}
