using Solvaren.Engine.Particles;

namespace Solvaren.Game.Cutscenes;

/// <summary>Gives the named effects one start colour.</summary>
public sealed class SetEffectStartColorEvent : EffectEvent
{
    [Stored] public Color color = Color.White;

    /// <summary>The palette entry the colour was picked from, for the authoring tools.</summary>
    [Stored] public int colorPaletteNo;

    public override void SetDefaults(ParticleEmitter[] value) => (iconColor, particles) = (Color.White, new());

    public override void Trigger(ref ParticleEmitter[] all, int index) =>
        particles.ForEach(color, static (emitter, color) => emitter.StartColor = color);
}
