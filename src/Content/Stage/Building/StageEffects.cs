/*
 * Builds two particle effects as entities on the background layer. CreateConfetti puts a single
 * emitter on an entity above the stage, while CreateFountains gives the same settings and one
 * material to a root jet and its three children. Each root is named by a public constant, and
 * InstanceOf turns such a constant into the name that a loaded copy bears.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Particles;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Content.Stage;

/// <summary>The stage's particle effects.</summary>
internal static class StageEffects
{
    /// <summary>Paper snow, "kami fubuki": VR's venue hears it by that name.</summary>
    public const string Confetti = "ef_kami_fubuki";
    public const string Fountains = "ef_fountains";

    /// <summary>The loader numbers each copy of an effect.</summary>
    public static string InstanceOf(string effect) => effect + "_01";

    public static Entity CreateConfetti()
    {
        var effect = new Entity(Confetti) { Layer = StageLayers.kBackground };
        effect.Transform.LocalPosition = new Vector3(0f, 6f, 0f);
        effect.Add<ParticleEmitter>(confetti =>
        {
            // At 45 pieces a second that live for 4.6 seconds, about 207 are in the air at once,
            // just below the cap of 220. Raise the cap along with the rate or the lifetime.
            confetti.Shape = EmitterShape.Box(new Vector3(13f, 2f, 6f), -Vectors.Up, 25f);
            (confetti.Rate, confetti.MaxParticles, confetti.Lifetime) = (45f, 220, 4.6f);
            (confetti.Speed, confetti.Size, confetti.Flutter) = ((1.1f, 1.7f), (0.045f, 0.075f), 0.5f);
            (confetti.Angle, confetti.Spin) = ((0f, 360f), (-240f, 240f));
            confetti.Palette = [Color.White, Color.Rgb(0xFFC53D), Color.Rgb(0xFF8AB8), Color.Rgb(0x7FD4FF)];
            confetti.AlphaOverLife = [0f, 1f, 1f, 1f, 1f, 1f, 1f, 0f];
        });
        return effect;
    }

    /// <summary>Jets of sparks on both sides of the dancers; those named for bursts are heard in VR's venue.</summary>
    public static Entity CreateFountains()
    {
        var effect = new Entity(Fountains) { Layer = StageLayers.kBackground };
        var material = new Material(Shaders.Additive);
        effect.Transform.LocalPosition = new Vector3(-4.8f, 0f, 0f);
        // The root is itself the first jet, at x = -4.8, so the other places are relative to it:
        // 9.6 comes out at x = 4.8, and 1.2 and 8.4 come out at -3.6 and 3.6, further back.
        Entity[] jets =
            [effect, .. new Vector3[] { new(9.6f, 0f, 0f), new(1.2f, 0f, -2.3f), new(8.4f, 0f, -2.3f) }.Select(
                place => effect.Part("explode_jet", place))];
        foreach (Entity jet in jets)
        {
            // A spark lives for 1.1 seconds at most, so at 90 a second about 99 are alive, which
            // just fits the cap of 100.
            jet.Add<ParticleEmitter>(sparks =>
            {
                (sparks.Sprite, sparks.SharedMaterial) = (Lights.Glow.Sprite(), material);
                (sparks.Shape, sparks.Gravity) = (EmitterShape.Cone(Vectors.Up, 6f), Vectors.Up * -6f);
                (sparks.Duration, sparks.Rate, sparks.MaxParticles) = (1.1f, 90f, 100);
                (sparks.Lifetime, sparks.Speed, sparks.Size) = ((0.7f, 1.1f), (4.5f, 7f), (0.06f, 0.12f));
                (sparks.Facing, sparks.Stretch, sparks.AlphaOverLife) = (ParticleFacing.Velocity, 3.5f, [1f, 1f, 0f]);
                sparks.StartColor = Color.Rgb(0xFFDD99);
            });
        }

        return effect;
    }
}
