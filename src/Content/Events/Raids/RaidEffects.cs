/*
 * Sets up a particle emitter that the caller has already made as a falling burst of sparks,
 * without starting it.
 */
using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Particles;

namespace Solvaren.Content.Events.Raids;

/// <summary>The raid's sparks, which burst once and fall.</summary>
internal static class RaidEffects
{
    public static void Sparks(ParticleEmitter sparks, SKColor colour)
    {
        sparks.Sprite = Lights.Sparkle.Sprite();
        sparks.SortingOrder = SortOrder.Popup + 11;
        sparks.PlayOnCreate = false;
        sparks.Duration = 1.6f;
        // One run gives 60 + 30 = 90 sparks. The last can live until 0.4 + 1.6 = 2 seconds, longer
        // than the duration of 1.6, so do not remove the emitter when the duration ends.
        sparks.Bursts = [new Burst(0, 60), new Burst(0.4f, 30)];
        sparks.Shape = EmitterShape.Box(new Vector3(80, 80, 0), Vector3.UnitY, 180);
        sparks.Lifetime = (0.8f, 1.6f);
        sparks.Speed = (160, 420);
        sparks.Size = (18, 44);
        sparks.Gravity = new Vector3(0, -300, 0);
        sparks.SizeOverLife = [1, 0.8f, 0];
        sparks.AlphaOverLife = [1, 1, 0];
        sparks.StartColor = colour.ToColor();
        sparks.Palette = [Palette.Rose.ToColor(), Palette.Sky.ToColor(), Palette.White.ToColor()];
    }
}
