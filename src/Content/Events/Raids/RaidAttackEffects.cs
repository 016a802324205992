using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Particles;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Content.Events.Raids;

/// <summary>
/// The eight effects of the attack scene: the charge and the beam, plain and critical; the special bonus's sparkle
/// on a card; the storm of paper at the close; the burst of a won fes and the shooting stars of one that goes on.
/// </summary>
internal static class RaidAttackEffects
{
    public const string Folder = "EventRaidCommonEffect/";

    /// <summary>Above the stage, which lies at 14, and under the gauge at 50 while the cards attack.</summary>
    private const int Order = 16;

    /// <summary>Beams end over the gauge that they fill.</summary>
    private const int BeamOrder = 51;

    public static IEnumerable<(string Name, Entity Effect)> All =>
    [
        ("EventRaidCommonPS_PreAttack1", Charge("EventRaidCommonPS_PreAttack1", Palette.Rose, 1f)),
        ("EventRaidCommonPS_PreAttack2", Charge("EventRaidCommonPS_PreAttack2", Palette.Gold, 1.6f)),
        ("EventRaidCommonPS_attack1", Beam("EventRaidCommonPS_attack1", Palette.Rose, 40)),
        ("EventRaidCommonPS_attack2", Beam("EventRaidCommonPS_attack2", Palette.Gold, 90)),
        ("EventRaidCommonTokkoEffect", Special()),
        ("EventRaidCommonPS_StormPaperRaid", StormPaper()),
        ("EventRaidCommonPS_SuccessRaid", Success()),
        ("EventRaidCommonPS_starLiner", StarLiner()),
    ];

    private static Art Paper { get; } = new("RaidPaper", 24, 14,
        (canvas, box) => canvas.Round(box, 3, Brush.Solid(Palette.White)));

    // Rings gather on the card and sparks rise off it while it charges; shown and hidden again from a pool.
    private static Entity Charge(string name, SKColor colour, float strength)
    {
        var root = Placement.Piece(name, 10, 10);
        var rings = Emitter(root, "Rings", Lights.Ring, colour);
        (rings.Looping, rings.Rate, rings.Lifetime) = (true, 5 * strength, 0.45f);
        rings.Size = (300 * strength, 340 * strength);
        (rings.SizeOverLife, rings.AlphaOverLife) = ([1, 0.2f], [0, 1, 0]);
        var sparks = Emitter(root, "Sparks", Lights.Sparkle, colour);
        (sparks.Looping, sparks.Rate, sparks.Lifetime) = (true, 50 * strength, (0.4f, 0.8f));
        sparks.Shape = EmitterShape.Box(new Vector3(220, 110, 0), Vector3.UnitY, 20);
        (sparks.Speed, sparks.Size) = ((60, 200 * strength), (16, 34 * strength));
        sparks.Palette = [colour.ToColor(), Palette.White.ToColor()];
        (sparks.SizeOverLife, sparks.AlphaOverLife) = ([1, 0.4f], [1, 0]);
        return root.Entity;
    }

    // A spray of light from the card that the beam component draws onto the gauge.
    private static Entity Beam(string name, SKColor colour, int count)
    {
        // The beam component bends the particles of the emitter beside it.
        var root = Placement.Piece(name, 10, 10);
        var light = Setup(root.Add<ParticleEmitter>(), Lights.Sparkle, colour);
        root.Add<BeamEffect>();
        light.SortingOrder = BeamOrder;
        (light.Duration, light.Bursts, light.Lifetime) = (0.8f, [new Burst(0, count), new Burst(0.1f, count / 2)], (0.7f, 0.9f));
        light.Shape = EmitterShape.Cone(Vector3.UnitY, 50);
        (light.Speed, light.Size) = ((220, 480), (14, 30));
        (light.Facing, light.Stretch) = (ParticleFacing.Velocity, 3.5f);
        light.Palette = [colour.ToColor(), Palette.White.ToColor(), colour.Mix(Palette.White, 0.5f).ToColor()];
        (light.SizeOverLife, light.AlphaOverLife) = ([1, 0.8f, 0.3f], [1, 1, 0]);
        return root.Entity;
    }

    // The special bonus: gold and mint sparkles rising off the card for as long as it stands.
    private static Entity Special()
    {
        var root = Placement.Piece("EventRaidCommonTokkoEffect", 10, 10);
        var sparkles = Emitter(root, "Sparkles", Lights.Sparkle, Palette.Gold);
        (sparkles.Looping, sparkles.Rate, sparkles.Lifetime) = (true, 16, (0.9f, 1.5f));
        sparkles.Shape = EmitterShape.Box(new Vector3(240, 120, 0), Vector3.UnitY, 10);
        (sparkles.Speed, sparkles.Size) = ((30, 90), (18, 32));
        sparkles.Palette = [Palette.Gold.ToColor(), Palette.Mint.ToColor(), Palette.White.ToColor()];
        (sparkles.SizeOverLife, sparkles.AlphaOverLife) = ([0.4f, 1, 0], [0, 1, 0]);
        root.Badge("BONUS", Tone.Mint, 96, 28).Plate.At(Anchor.Centre, 84, 56);
        return root.Entity;
    }

    // Paper in every colour of the palette, falling and turning over the whole stage.
    private static Entity StormPaper()
    {
        var root = Placement.Piece("EventRaidCommonPS_StormPaperRaid", 10, 10).At(Anchor.Top, 0, -40);
        var paper = Emitter(root, "Paper", Paper, Palette.White);
        (paper.Duration, paper.Rate, paper.Bursts) = (2.5f, 45, [new Burst(0, 70)]);
        paper.MaxParticles = 512;
        paper.Shape = EmitterShape.Box(new Vector3(1300, 0, 0), -Vector3.UnitY, 25);
        (paper.Lifetime, paper.Speed, paper.Size) = ((3.5f, 5f), (60, 260), (10, 17));
        (paper.Gravity, paper.Drag, paper.Flutter) = (new Vector3(0, -90, 0), 0.6f, 2.5f);
        (paper.Facing, paper.Spin) = (ParticleFacing.Emitter, (-240, 240));
        paper.Palette = [.. new[] { Palette.Rose, Palette.Sky, Palette.Mint, Palette.Gold, Palette.Coral, Palette.Violet }
            .Select(colour => colour.ToColor())];
        paper.AlphaOverLife = [1, 1, 1, 0];
        return root.Entity;
    }

    // A won fes: a wheel of gold rays and a burst of sparks behind the title.
    private static Entity Success()
    {
        var root = Placement.Piece("EventRaidCommonPS_SuccessRaid", 10, 10).At(Anchor.Centre, 0, -20);
        root.Picture(Lights.Burst, "Rays").Tinted(Palette.Gold.Alpha(0.55f)).At(Anchor.Centre, 0, 0, 900, 900).Spinning(14);
        var sparks = Emitter(root, "Sparks", Lights.Sparkle, Palette.Gold);
        (sparks.Duration, sparks.Bursts) = (2f, [new Burst(0, 120), new Burst(0.5f, 60), new Burst(1f, 40)]);
        sparks.Shape = EmitterShape.Circle(40);
        (sparks.Lifetime, sparks.Speed, sparks.Size) = ((0.9f, 1.8f), (220, 620), (22, 54));
        (sparks.Gravity, sparks.Drag) = (new Vector3(0, -260, 0), 0.8f);
        sparks.Palette = [Palette.Gold.ToColor(), Palette.White.ToColor(), Palette.Rose.ToColor()];
        (sparks.SizeOverLife, sparks.AlphaOverLife) = ([1, 0.8f, 0], [1, 1, 0]);
        return root.Entity;
    }

    // The fes goes on: stars streak across the night behind the title.
    private static Entity StarLiner()
    {
        var root = Placement.Piece("EventRaidCommonPS_starLiner", 10, 10).At(Anchor.TopLeft, -80, 60);
        var stars = Emitter(root, "Stars", Lights.Sparkle, Palette.Sky);
        (stars.Duration, stars.Looping, stars.Rate) = (3f, true, 7);
        stars.Shape = EmitterShape.Box(new Vector3(600, 200, 0), Vector3.Normalize(new Vector3(1, -0.45f, 0)), 6);
        (stars.Lifetime, stars.Speed, stars.Size) = ((1f, 1.6f), (520, 860), (26, 44));
        (stars.Facing, stars.Stretch) = (ParticleFacing.Velocity, 7);
        stars.Palette = [Palette.Sky.ToColor(), Palette.White.ToColor(), Palette.Violet.ToColor()];
        (stars.SizeOverLife, stars.AlphaOverLife) = ([1, 0.6f], [0, 1, 1, 0]);
        return root.Entity;
    }

    private static ParticleEmitter Emitter(RectTransform root, string name, Art sprite, SKColor colour) =>
        Setup(root.Group(name).At(Anchor.Centre).Add<ParticleEmitter>(), sprite, colour);

    private static ParticleEmitter Setup(ParticleEmitter emitter, Art sprite, SKColor colour)
    {
        (emitter.Sprite, emitter.SortingOrder, emitter.StartColor) = (sprite.Sprite(), Order, colour.ToColor());
        return emitter;
    }
}
