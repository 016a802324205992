using Solvaren.Engine.Particles;

namespace Solvaren.Game.Cutscenes;

public sealed class SetEffectStartColorEvent : EffectEvent
{
    [Stored] public Color color = Color.White;

    public override void Trigger(ref ParticleEmitter[] all, int index) =>
        particles.ForEach(color, static (emitter, color) => emitter.StartColor = color);
}
