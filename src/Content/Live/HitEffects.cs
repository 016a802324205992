/*
 * Builds, once per play layer, a TapEffectMngr and everything it draws on, then hands it back;
 * nothing here reacts to a hit itself. Build is the entry point: it fills the manager with tap and
 * flick sounds, the hold set, and two groups of particle systems. Each particle helper goes
 * through System, which starts from the shared Sparkles emitter, and then sets its own values
 * last, so whatever a helper leaves alone keeps the sparkle's setting. Position in the colour and
 * sound lists stands for the evaluation, so those lists must keep the same order.
 */
using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Particles;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Rhythm;

namespace Solvaren.Content.Live;

/// <summary>
/// What answers a hit: the sets of sounds, the hold's glow and hum, and the particle systems that fly to the lane. The
/// colours go from Perfect, through Great and the rest, to Perfect in the fever.
/// </summary>
internal static class HitEffects
{
    /// <summary>
    /// The index is the evaluation: 0 Perfect, 1 Great, 2 the rest, 3 Perfect in the fever. Hold
    /// makes one glow per entry and Build picks particle colours by number, so moving an entry
    /// recolours both and puts the glows out of step with the sounds.
    /// </summary>
    private static readonly SKColor[] s_colors = [new(0xFFFFE680), new(0xFFFF9CC6), new(0xFF8FD8FF), new(0xFFA8FFE6)];

    /// <summary>Points up, the way a particle that faces its flight flies.</summary>
    private static Art FlickArrow { get; } = new("FlickArrow", 64, 64, (canvas, box) =>
    {
        // Drawn first and larger, so that the white arrow, inset 6 further on each side, leaves a
        // pale blue rim around itself. Swapping the two would cover the white.
        Icons.Up.Draw(canvas, box.Inset(4), Palette.Sky.Mix(Palette.White, 0.3f));
        Icons.Up.Draw(canvas, box.Inset(10), Palette.White);
    });

    public static TapEffectMngr Build(Component layer)
    {
        var effects = layer.Group("Effects").Add<TapEffectMngr>();
        // Tap and flick sets differ in type and in their best sound, but share the sounds for the
        // middle evaluations.
        effects.m_tapEffectSets = Sounds<RhythmTapEffectCFSet>(effects, "TapSet", "SE_RYTHM_TAP");
        effects.m_flickEffectSets = Sounds<RhythmTapEffectSet>(effects, "FlickSet", "SE_RYTHM_FLICK");
        effects.m_longEffectSets = Hold(effects);
        Color[] colors = [.. s_colors.Select(color => color.ToColor())];
        effects.m_tapParticles = new TapParticles
        {
            m_perfectTapEffectParticle = Sparks(effects, "PerfectTap", colors[0]),
            m_perfectTapCircleEffectParticle = Ring(effects, "PerfectTapRing", colors[0]),
            m_greatTapEffectParticle = Flash(effects, "GreatTap", Color.White),
            m_greatTapCircleEffectParticle = Ring(effects, "GreatTapRing", colors[1]),
            m_normalTapCircleEffectParticle = Ring(effects, "NormalTapRing", colors[2]),
        };
        // Left and right arrows get identical settings; only the way the game turns them sets them
        // apart. In each pair the speeds, 380 and 220, pull the two arrows apart: over 0.3 seconds
        // they would cover 114 and 66 units, less what drag takes.
        effects.m_flickParticles = new FlickParticles
        {
            m_perfectFlickEffectParticle = Streaks(effects, "PerfectFlick", colors[0], burst: 0),
            m_perfectFlickCircleEffectParticle = Ring(effects, "PerfectFlickRing", colors[0]),
            m_perfectFlickLeftArrow1EffectParticle = Arrow(effects, "LeftArrow1", 380f),
            m_perfectFlickLeftArrow2EffectParticle = Arrow(effects, "LeftArrow2", 220f),
            m_perfectFlickRightArrow1EffectParticle = Arrow(effects, "RightArrow1", 380f),
            m_perfectFlickRightArrow2EffectParticle = Arrow(effects, "RightArrow2", 220f),
            m_greatFlickEffectParticle = Streaks(effects, "GreatFlick", colors[1], burst: 4),
            m_greatFlickCircleEffectParticle = Ring(effects, "GreatFlickRing", colors[1]),
            m_normalFlickCircleEffectParticle = Ring(effects, "NormalFlickRing", colors[2]),
            m_feverFlickEffectParticle1 = Streaks(effects, "FeverFlick", colors[3], burst: 0),
            m_feverFlickEffectParticle2 = Sparks(effects, "FeverFlickSparks", colors[3], burst: 6),
            m_feverFlickCircleEffectParticle = Ring(effects, "FeverFlickRing", colors[3]),
        };
        return effects;
    }

    /// <summary>A hidden template with one sound for each evaluation, each played as it is enabled.</summary>
    private static T Sounds<T>(Component parent, string name, string best)
        where T : OneShotEffectSet, new()
    {
        var set = parent.Group(name).Hidden().Add<T>();
        // In the order of the evaluations, so a Perfect in the fever, at 3, sounds the same as a
        // plain Perfect at 0.
        string[] labels = [best, "SE_RYTHM_GREAT", "SE_RYTHM_NICE", best];
        set.m_tapEffect =
        [
            .. labels.Select((label, evaluation) =>
                set.Group($"Sound{evaluation}").Add<RhythmSE>().With(sound =>
                {
                    sound.m_bornSEs = [new(label)];
                    // Off until its evaluation is chosen; left on, all four would sound together
                    // when the set is shown.
                    sound.Enabled = false;
                })),
        ];
        return set;
    }

    /// <summary>A glow in the colour of the head's evaluation, humming while shown, over a spinning burst.</summary>
    private static RhythmLongEffectSet Hold(Component parent)
    {
        var set = parent.Group("HoldSet").Hidden().Add<RhythmLongEffectSet>();
        set.m_tapLongEffect =
        [
            .. s_colors.Select((color, evaluation) =>
            {
                // Each glow is hidden on its own besides the set, so showing the set lights none
                // of them until one is picked by its evaluation.
                RectTransform glow = set.Group($"Glow{evaluation}").Hidden();
                glow.Add<RhythmSE>().m_bornSEs = [new("SE_RYTHM_HOLD", isStopSEDestroy: true)];
                glow.Picture(Lights.Glow).Size(230).Shining().Tinted(color.WithAlpha(140)).Pulsing(1.2f, 0.3f);
                return glow.Entity;
            }),
        ];
        set.m_tapCircle1 = set.Picture(Lights.Burst, "Burst").Size(280).Shining().Tinted(Palette.Gold.Alpha(0.5f))
            .Spinning(2).Hidden().Entity;
        set.m_tapCircle3 = set.Picture(Lights.Ring, "Ring").Size(150).Tinted(Palette.White.Alpha(0.7f))
            .Pulsing(1.1f, 0.3f).Hidden().Entity;
        set.m_tapCircle4 = set.Picture(Lights.Glow, "Core").Size(120).Shining().Tinted(Palette.White.Alpha(0.5f))
            .Hidden().Entity;
        // Unlike the one-off systems, this one loops, giving off embers at a steady rate from a
        // circle of radius 44 until it is stopped. It does not start by itself, so it must be
        // played when a hold begins.
        set.m_loopParticle = set.Sparkles("Embers").With(embers =>
        {
            (embers.PlayOnCreate, embers.Looping, embers.Rate) = (false, true, 22);
            (embers.Shape, embers.Lifetime, embers.Speed, embers.Size) =
                (EmitterShape.Circle(44), (0.25f, 0.45f), (90, 200), (18, 34));
            embers.StartColor = Palette.Gold.ToColor();
        });
        return set;
    }

    /// <summary>A system that stays where a hit leaves it, while its particles stay where they were born.</summary>
    private static ParticleEmitter System(Component parent, string name, Sprite sprite, Color color) =>
        parent.Sparkles(name).With(system =>
        {
            (system.PlayOnCreate, system.WorldSpace, system.Sprite, system.StartColor) = (false, true, sprite, color);
        });

    /// <summary>
    /// Replaces the sparkle's shrinking with growth: a ring of size 130 opens at 104 (0.8) and ends
    /// at 234 (1.8) as it fades out. No burst is set here.
    /// </summary>
    private static ParticleEmitter Ring(Component parent, string name, Color color) =>
        System(parent, name, Lights.Ring.Sprite(), color).With(ring =>
        {
            (ring.Lifetime, ring.Size) = (0.28f, 130);
            (ring.SizeOverLife, ring.AlphaOverLife) = ([0.8f, 1.5f, 1.8f], [1, 0.6f, 0]);
        });

    /// <summary>A light that flashes once when the system is played.</summary>
    private static ParticleEmitter Flash(Component parent, string name, Color color) =>
        System(parent, name, Lights.Glow.Sprite(), color.WithAlpha(0.8f)).With(flash =>
        {
            (flash.Duration, flash.Bursts, flash.Lifetime, flash.Size) = (0.3f, [new Burst(0f, 1)], 0.28f, 220);
            (flash.SizeOverLife, flash.AlphaOverLife) = ([1f, 0.6f], [1, 0]);
        });

    /// <summary>
    /// With burst at 0 the list of bursts stays empty, so playing the system schedules none; a
    /// positive count releases that many at its start, as the 6 of the fever flick does.
    /// </summary>
    private static ParticleEmitter Sparks(Component parent, string name, Color color, int burst = 0) =>
        System(parent, name, Lights.Sparkle.Sprite(), color).With(sparks =>
        {
            (sparks.Shape, sparks.Drag, sparks.Lifetime) = (EmitterShape.Circle(46), 5, (0.25f, 0.45f));
            (sparks.Speed, sparks.Size) = ((220, 480), (30, 60));
            (sparks.Duration, sparks.Bursts) = (0.3f, burst > 0 ? [new Burst(0f, burst)] : []);
        });

    /// <summary>Streaks that spray along the system's +X, which the game turns the way of the flick.</summary>
    private static ParticleEmitter Streaks(Component parent, string name, Color color, int burst) =>
        System(parent, name, Lights.Sparkle.Sprite(), color).With(streaks =>
        {
            // Born anywhere in a box 60 by 70 about the hit, so the streaks start side by side
            // instead of from one point.
            streaks.Shape = EmitterShape.Box(new Vector3(60, 70, 0), Vector3.UnitX, 10);
            (streaks.Lifetime, streaks.Speed, streaks.Size) = ((0.15f, 0.28f), (400, 1100), (14, 26));
            (streaks.Facing, streaks.Stretch) = (ParticleFacing.Velocity, 3);
            (streaks.Duration, streaks.Bursts) = (0.3f, burst > 0 ? [new Burst(0f, burst)] : []);
        });

    /// <summary>An arrow that flies along the system's +X, which the game turns the way of the flick.</summary>
    private static ParticleEmitter Arrow(Component parent, string name, float speed) =>
        System(parent, name, FlickArrow.Sprite(), Color.White).With(arrow =>
        {
            (arrow.Shape, arrow.Facing) = (EmitterShape.Box(Vector3.Zero, Vector3.UnitX), ParticleFacing.Velocity);
            (arrow.Lifetime, arrow.Speed, arrow.Size, arrow.Drag) = (0.3f, speed, 56, 4);
            // Only the fade is replaced. The size still follows the sparkle's curve, so an arrow
            // of 56 shrinks to about 17 (0.3) by its end.
            arrow.AlphaOverLife = [1, 0.8f, 0];
        });
}
