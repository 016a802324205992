/*
 * Builds the scenery for the raid's attack scene as two separate pieces, a back and a front, for a
 * stage index from 0 to 2. Back hangs its scenery under one child named Face, which a hit jolts as
 * a whole, while the wash, the laser fans and the spotlights have animators of their own. The
 * clips reach their targets by child name, so a renamed picture or group must be renamed in its
 * clip too. Nothing here sets the triggers, the bool "isWave" or the int "state"; they are the
 * handles by which the scene is driven. LaserFan and Cone draw the light shapes in the stage's
 * colour.
 */
using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;

namespace Solvaren.Content.Events.Raids;

/// <summary>
/// The stages of the attack scene, one for each fes stage: a back with its monitor, towers, laser fans, sweeping
/// spotlights and a wash of light that pulses with each hit, and a front of the crowd with its glow sticks.
/// </summary>
internal static class RaidStage
{
    /// <summary>
    /// A stage argument runs from 0 to Count - 1 and indexes s_cardLift and s_lights directly, so a
    /// fourth stage needs an entry in both arrays as well as its pictures.
    /// </summary>
    public const int Count = 3;
    private const string Face = "Face";

    /// <summary>Where the cards stand on each stage, from the middle of the screen, in units downwards.</summary>
    private static readonly float[] s_cardLift = [0, -12, 8];

    /// <summary>
    /// Static initialisers run in textual order, so this array must stay above FanOutline and
    /// ConeOutline, whose art reads it when drawn.
    /// </summary>
    private static readonly SKColor[] s_lights = [Palette.Coral, Palette.Sky, Palette.Mint];

    /// <summary>
    /// The index counts from zero but the piece names count from one: stage 0 is built as
    /// EventRaidCommonStageBack_01.
    /// </summary>
    public static Entity Back(int stage)
    {
        var root = Placement.Piece($"EventRaidCommonStageBack_0{stage + 1}", Metrics.ScreenWidth, Metrics.ScreenHeight).Fill();
        // The animator sits on the root and moves the child Face, so the root keeps its own place
        // while everything under Face shakes together.
        root.Animated(Shakes());
        var face = root.Group(Face);
        // The picture reaches 24 units past the screen's edges, more than the 20 units that the
        // strongest jolt can shift Face along either axis, so a shake uncovers no bare border. The
        // side pictures overhang by the same amount.
        face.Picture(RaidPictures.Back(stage), "Back").Fill(-24);
        face.Picture(RaidPictures.Side(stage, isLeft: true), "SideL").DownLeft(-24, 280)
            .Entity.Add<Silhouette>().Points = RaidPictures.SideOutline(isLeft: true);
        face.Picture(RaidPictures.Side(stage, isLeft: false), "SideR").DownRight(-24, 280)
            .Entity.Add<Silhouette>().Points = RaidPictures.SideOutline(isLeft: false);

        var wash = face.Group("backChemicalsRoot");
        wash.Picture(Lights.Glow, "Wash").Tinted(s_lights[stage].Alpha(0.9f)).At(Anchor.Top, 0, -60, 900, 520)
            .Entity.Add<Silhouette>().Points = Lights.GlowOutline;
        wash.Animated(Wave(nameof(Wash), Wash));

        // The two fans mirror each other from the bottom corners: side is 1 at the left and -1 at
        // the right, which turns the laser's angles round.
        for (int fan = 0; fan < 2; fan++)
        {
            var line = face.Group($"saiLineRoot{fan + 1:D2}").At(fan == 0 ? Anchor.BottomLeft : Anchor.BottomRight, 120, -40, 10, 10);
            line.Picture(LaserFan(stage), "Fan").At(Anchor.Bottom, 0, 0, 760, 560).Entity.Add<Silhouette>().Points = FanOutline;
            float side = fan == 0 ? 1 : -1;
            line.Animated(Wave($"Laser{fan}", (clip, lit) => Laser(clip, lit, side)));
        }

        for (int spot = 0; spot < 4; spot++)
        {
            // The four lamps hang at -420, -140, 140 and 420, evenly about the middle of the
            // screen.
            var light = face.Group("spotlight").At(Anchor.Top, -420 + spot * 280, -30, 10, 10);
            light.Picture(Cone(stage), "Cone").At(Anchor.Top, 0, 0, 260, 640).Entity.Add<Silhouette>().Points = ConeOutline;
            light.Animated(Spotlight(spot));
        }

        // The lift counts downwards while an anchored position counts upwards, hence the minus:
        // stage 1's -12 raises the cards by 12. Being under Face, the cards shake with the stage.
        face.Group("cardRoot").Fill().RectTransform.AnchoredPosition = new Vector2(0, -s_cardLift[stage]);
        return root.Entity;
    }

    public static Entity Front(int stage)
    {
        var root = Placement.Piece($"EventRaidCommonStageFront_0{stage + 1}", Metrics.ScreenWidth, Metrics.ScreenHeight).Fill();
        var crowd = root.Picture(RaidPictures.Front, "Crowd").AcrossBottom(-36, 200, -24);
        // The crowd takes 15% of the stage's light, and its second bobbing value grows with the
        // stage: 0.5, 0.55, 0.6.
        crowd.Tinted(Palette.White.Mix(s_lights[stage], 0.15f)).Bobbing(6, 0.5f + stage * 0.05f);
        root.Picture(Lights.Fade, "Shade").Tinted(Palette.Night.Alpha(0.8f)).AcrossBottom(0, 70);
        return root.Entity;
    }

    // The stage jolts under a hit, harder under a critical one.
    private static AnimatorController Shakes()
    {
        // Clip names serve as state names in the lookups below. The first clip holds Face at zero
        // and is the rest to which both jolts return.
        var controller = AnimatorController.Of(
            "StageBack",
            new ClipBuilder("StageBackParentAnim00").AnchoredPosition(Face, (0, Vector2.Zero)).Build(),
            Jolt("Shake", 8, 0.3f),
            Jolt("BigShake", 20, 0.5f))
            .AddTrigger("Shake")
            .AddTrigger("BigShake");
        // The triggers are wired from the jolts as well as from rest, so a hit that lands during a
        // shake need not wait for it to end.
        foreach (var state in controller.BaseLayer.States)
        {
            state.OnTrigger("Shake", "Shake").OnTrigger("BigShake", "BigShake");
        }

        controller.BaseLayer["Shake"].Then("StageBackParentAnim00");
        controller.BaseLayer["BigShake"].Then("StageBackParentAnim00");
        return controller;
    }

    /// <summary>
    /// Makes nine keys whose random offsets shrink linearly to nothing. At step 2 of 8 the fade is
    /// 0.75, so a strength of 20 allows up to 15 units on each axis. The last key is exactly zero,
    /// so Face ends where it began.
    /// </summary>
    private static AnimationClip Jolt(string name, float strength, float seconds)
    {
        // Seeding with the name's length (5 for "Shake", 8 for "BigShake") gives the same jolt at
        // each build. The query below draws from the dice as it is enumerated, so it must be
        // enumerated just once.
        var dice = new Random(name.Length);
        const int Steps = 8;
        var keys = Enumerable.Range(0, Steps + 1).Select(step =>
        {
            float fade = 1 - step / (float)Steps;
            var offset = step == Steps ? Vector2.Zero
                : new Vector2(dice.NextSingle() * 2 - 1, dice.NextSingle() * 2 - 1) * strength * fade;
            return new ClipKey<Vector2>(seconds * step / Steps, offset);
        });
        return new ClipBuilder(name).AnchoredPosition(Face, [.. keys]).Build();
    }

    /// <summary>A rest state and a lit one, switched by the bool "isWave".</summary>
    private static AnimatorController Wave(string name, Func<ClipBuilder, bool, ClipBuilder> look)
    {
        // The look function is called twice at once, with false for the rest clip and true for the
        // lit one, and must return the builder it was given with its keys added.
        var controller = AnimatorController.Of(
            name, look(new ClipBuilder("Rest"), false).Loop().Build(), look(new ClipBuilder("Wave"), true).Loop().Build())
            .AddBool("isWave");
        // The light comes up in 0.1 seconds and takes 0.4 to sink back, so a hit reads as a flash
        // with an afterglow.
        controller.BaseLayer["Rest"].Add(AnimatorTransition.To("Wave", 0.1f).When("isWave"));
        controller.BaseLayer["Wave"].Add(AnimatorTransition.To("Rest", 0.4f).When("isWave", false));
        return controller;
    }

    /// <summary>
    /// Lit, the wash peaks at 0.15 seconds and repeats every 0.4. At rest it breathes between 0.25
    /// and 0.4 over three seconds, and its first and last keys match, so the loop shows no jump.
    /// </summary>
    private static ClipBuilder Wash(ClipBuilder clip, bool lit) => lit
        ? clip.Alpha<Image>("Wash", (0, 0.5f), (0.15f, 1f, Ease.OutQuad), (0.4f, 0.6f, Ease.InOutSine))
        : clip.Alpha<Image>("Wash", (0, 0.25f), (1.5f, 0.4f, Ease.InOutSine), (3f, 0.25f, Ease.InOutSine));

    /// <summary>
    /// At rest the fan is invisible but already stands at the angle where the lit sweep starts, so
    /// it lights up without first swinging into place.
    /// </summary>
    private static ClipBuilder Laser(ClipBuilder clip, bool lit, float side) => lit
        ? clip.Alpha<Image>("Fan", (0, 0.9f))
            .Spin("Fan", (0, 14 * side), (0.6f, -14 * side, Ease.InOutSine), (1.2f, 14 * side, Ease.InOutSine))
        : clip.Alpha<Image>("Fan", (0, 0f)).Spin("Fan", (0, 14 * side));

    /// <summary>
    /// Neighbouring lamps swing in opposite directions because the sign follows the index's parity.
    /// Bright makes its full swing in 1.6 seconds, half the time of Sweep.
    /// </summary>
    private static AnimatorController Spotlight(int spot)
    {
        float swing = spot % 2 == 0 ? 18 : -18;
        var controller = AnimatorController.Of(
            $"Spotlight{spot}",
            new ClipBuilder("Dim").Alpha<Image>("Cone", (0, 0.2f)).Spin("Cone", (0, swing / 2)).Build(),
            new ClipBuilder("Sweep").Alpha<Image>("Cone", (0, 0.55f))
                .Spin("Cone", (0, swing), (1.6f, -swing, Ease.InOutSine), (3.2f, swing, Ease.InOutSine)).Loop().Build(),
            new ClipBuilder("Bright").Alpha<Image>("Cone", (0, 0.9f))
                .Spin("Cone", (0, -swing), (0.8f, swing, Ease.InOutSine), (1.6f, -swing, Ease.InOutSine)).Loop().Build())
            .AddInt("state");
        // The position in this array is the value of "state" that selects the clip: 0 Dim, 1
        // Sweep, 2 Bright. The names must match the clips above.
        string[] states = ["Dim", "Sweep", "Bright"];
        foreach (var (index, from) in states.Index())
        {
            // A state gets no transition to itself, as its condition would stay true for as long
            // as the state lasted. That leaves six transitions among the three.
            foreach (var (target, to) in states.Index().Where(other => other.Index != index))
            {
                controller.BaseLayer[from].Add(AnimatorTransition.To(to, 0.3f).When("state", ParameterTest.Equal, target));
            }
        }

        return controller;
    }

    /// <summary>
    /// About the lines of a laser fan, which leave its lower corners clear, and about a spotlight's cone; as
    /// <see cref="Art.Outline"/> gives them.
    /// </summary>
    internal static Vector2[] FanOutline { get; } =
        LaserFan(0).Outline((0, 182), (0, 0), (380, 0), (380, 182), (202, 280), (178, 280));

    /// <summary>
    /// The points are in the art's own 130 by 320 space, not the 260 by 640 at which it is shown.
    /// The lamp end spans 57 to 73, and the outline leaves 3 units on either side. Stage 0 serves
    /// for all, since the stages differ in colour and not in shape.
    /// </summary>
    internal static Vector2[] ConeOutline { get; } = Cone(0).Outline((0, 320), (0, 301), (54, 0), (76, 0), (130, 301), (130, 320));

    // A fan of laser lines from one point, in the stage's light.
    internal static Art LaserFan(int stage) => new($"RaidLaserFan{stage + 1}", 380, 280, (canvas, box) =>
    {
        // The seven lines leave the middle of the bottom edge at -60 to 60 degrees from the
        // vertical, 20 apart. Canvas y grows downwards, so the cosine is subtracted. At 420 long
        // they run past the 380 by 280 box, and its edge cuts them off.
        var origin = new SKPoint(box.MidX, box.Bottom);
        for (int line = 0; line < 7; line++)
        {
            float angle = (-60 + line * 20) * MathF.PI / 180;
            var end = new SKPoint(origin.X + MathF.Sin(angle) * 420, origin.Y - MathF.Cos(angle) * 420);
            // The wide coloured stroke goes down first, so that the thin white core lies on top of
            // it.
            using var glow = Brush.Solid(s_lights[stage].Alpha(0.35f)).Stroke(7);
            using var core = Brush.Solid(Palette.White.Alpha(0.8f)).Stroke(1.5f);
            canvas.DrawLine(origin, end, glow);
            canvas.DrawLine(origin, end, core);
        }
    });

    // The cone of a spotlight, bright at its lamp at the top.
    internal static Art Cone(int stage) => new($"RaidSpotCone{stage + 1}", 130, 320, (canvas, box) =>
    {
        using var builder = new SKPathBuilder();
        // The beam widens from 16 units at the lamp to the full width of the box. Its last
        // gradient colour is fully transparent, so the bottom edge does not show as a line.
        builder.AddPoly([new(box.MidX - 8, 0), new(box.MidX + 8, 0), new(box.Right, box.Bottom), new(box.Left, box.Bottom)]);
        using SKPath path = builder.Detach();
        using var light = Brush.Down(box, Palette.White.Alpha(0.7f), s_lights[stage].Alpha(0.25f), s_lights[stage].Alpha(0));
        canvas.DrawPath(path, light);
    });
}
