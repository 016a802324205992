/*
 * Builds two animated pieces for the attack scene: a card and a single digit of damage. Each has a
 * CanvasGroup on its root, which the clips fade, and child parts that the clips find by name, so a
 * renamed part must be renamed in the clips too. The card runs as a state machine steered by the
 * integers inCardNum and attackLevel. The digit has clips but no transitions, so its states have
 * to be started from outside.
 */
using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Events.Raids;

/// <summary>
/// A card on the raid stage, which drops in, charges and strikes, and a digit of the damage that a strike flies up as.
/// </summary>
internal static class RaidCardParts
{
    /// <summary>
    /// Names the group that holds both number labels and is the path that the digit's clips move.
    /// The root itself is only faded, so its position stays free for laying digits side by side.
    /// </summary>
    private const string Face = "Face";

    /// <summary>Fills its card root: the card's picture in a frame, the leader's or guest's mark, and its glows.</summary>
    public static Entity Card()
    {
        var root = Placement.Piece("EventRaidCommonRaidCardPrefab", 256, 144).Fill();
        root.Entity.Add<CanvasGroup>();
        // Glow and aura are made first so that they lie behind the frame and shine out past its
        // edge; the negative inset makes the glow 60 larger on each side.
        root.Picture(Lights.Glow, "Glow").Tinted(Palette.Rose).Fill(-60);
        root.Picture(Lights.Burst, "Aura").Tinted(Palette.Gold.Alpha(0.8f)).At(Anchor.Centre, 0, 0, 420, 420);
        // Six more on each side turns 256 × 144 into 268 × 156, the size at which the frame is
        // drawn.
        root.Picture(Frame, "Frame").Fill(-6);
        root.Slot("cardImage").Fill();
        root.Picture(Lights.Fade, "Shine").Tinted(Palette.White.Alpha(0.35f)).AcrossTop(0, 36);
        // Both marks take the same corner and start hidden; whoever fills the card shows one of
        // them by its name, or neither.
        root.Badge("LEADER", Tone.Gold, 112, 30).Plate.At(Anchor.TopLeft, -10, -14).Named("label_leader").Hidden();
        root.Badge("GUEST", Tone.Sky, 104, 30).Plate.At(Anchor.TopLeft, -10, -14).Named("label_guest").Hidden();
        // Keeps the card on scaled time, so it follows a change of the game's time scale.
        root.Animated(CardMotion()).UnscaledTime = false;
        return root.Entity;
    }

    /// <summary>One digit: "num" for a plain hit and "numCritical" for a critical one, both hidden until chosen.</summary>
    public static Entity Digit()
    {
        var root = Placement.Piece("EventRaidCommonNumRoot", 56, 96);
        root.Entity.Add<CanvasGroup>();
        var face = root.Group(Face);
        face.Label<RichTextEx>("0", 76).Heavy().Centred().Tinted(Palette.White).Outlined(Palette.Rose, 6)
            .Fill(-12).Named("num").Hidden();
        // The critical digit is larger, so its label reaches 20 past the face on each side instead
        // of 12, to give the glyph and its thicker outline room.
        face.Label<RichTextEx>("0", 92).Heavy().Centred().Tinted(Palette.Gold).Outlined(new SKColor(0xFFC4213F), 7)
            .Fill(-20).Named("numCritical").Hidden();
        // The clips do not choose a label: numAnim01 is meant to go with "num" and numAnim02 with
        // "numCritical". Neither fades the digit out at its end; only numWait sets the alpha to 0.
        root.Animated(DigitMotion()).UnscaledTime = false;
        return root.Entity;
    }

    // The white frame with a rose edge that every card stands in.
    private static Art Frame { get; } = new("RaidCardFrame", 268, 156, (canvas, box) =>
    {
        // The corner radius of 12 lies within the slice edges of 16, so the corners keep their
        // shape when the frame is stretched.
        canvas.Round(box, 12, Brush.Down(box, Palette.White, new SKColor(0xFFFFE3F0)));
        canvas.Round(box.Inset(2), 10, Brush.Solid(Palette.Rose).Stroke(3));
    })
    { Slice = Edges.All(16) };

    /// <summary>
    /// Every clip keys both Glow and Aura, so no light is left over from the state before. The
    /// alpha of the whole card is keyed only while it is hidden and while it drops in.
    /// </summary>
    private static AnimatorController CardMotion()
    {
        var controller = AnimatorController.Of(
            "RaidCard",
            new ClipBuilder("cardhide").Float<CanvasGroup>("", nameof(CanvasGroup.Alpha), (0, 0)).Glows(0, 0).Build(),
            new ClipBuilder("cardin")
                .Float<CanvasGroup>("", nameof(CanvasGroup.Alpha), (0, 0), (0.12f, 1))
                .AnchoredPosition("", (0, new Vector2(0, 320)), (0.4f, Vector2.Zero, Ease.OutBack))
                .Scale("", (0, 1.4f), (0.4f, 1f, Ease.OutBack))
                .Glows(0, 0).Build(),
            new ClipBuilder("cardwait00")
                .AnchoredPosition("", (0, Vector2.Zero), (1f, new Vector2(0, 5), Ease.InOutSine), (2f, Vector2.Zero, Ease.InOutSine))
                .Glows(0, 0).Loop().Build(),
            new ClipBuilder("charge")
                .Scale("", (0, 1f), (0.2f, 1.06f, Ease.InOutSine), (0.4f, 1f, Ease.InOutSine))
                .Alpha<Image>("Glow", (0, 0.4f), (0.2f, 1f), (0.4f, 0.4f))
                .Alpha<Image>("Aura", (0, 0)).Loop().Build(),
            new ClipBuilder("chargeCritical")
                .Scale("", (0, 1.05f), (0.12f, 1.12f, Ease.InOutSine), (0.25f, 1.05f, Ease.InOutSine))
                .AnchoredPosition("", (0, new Vector2(-3, 0)), (0.06f, new Vector2(3, 2)), (0.12f, new Vector2(-2, -2)), (0.25f, new Vector2(-3, 0)))
                .Alpha<Image>("Glow", (0, 1f))
                .Alpha<Image>("Aura", (0, 0.7f), (0.12f, 1f), (0.25f, 0.7f))
                .Spin("Aura", (0, 0), (0.25f, -20)).Loop().Build(),
            new ClipBuilder("cardattack")
                .AnchoredPosition("", (0, Vector2.Zero), (0.1f, new Vector2(0, 36), Ease.OutQuad), (0.3f, Vector2.Zero, Ease.InQuad))
                .Scale("", (0, 1.18f), (0.3f, 1f, Ease.OutQuad))
                .Alpha<Image>("Glow", (0, 1f), (0.3f, 0f))
                .Alpha<Image>("Aura", (0, 0)).Build())
            .AddInt("inCardNum")
            .AddInt("attackLevel");
        var layer = controller.BaseLayer;
        // A count above 0 brings the card in. No transition leads back to cardhide.
        layer["cardhide"].Add(AnimatorTransition.To("cardin").When("inCardNum", ParameterTest.Greater, 0));
        layer["cardin"].Then("cardwait00");
        // The level is read only while the card waits. One that is set during cardin takes effect
        // after the drop, and one that is back at 0 by then is missed.
        layer["cardwait00"].Add(AnimatorTransition.To("charge", 0.1f).When("attackLevel", ParameterTest.Equal, 1));
        layer["cardwait00"].Add(AnimatorTransition.To("chargeCritical", 0.1f).When("attackLevel", ParameterTest.Equal, 2));
        // Setting the level back to 0 is what releases the strike: 0, 1, 0 plays charge and then
        // cardattack. A change from 1 to 2 during a charge does nothing, as only 0 leads out of
        // it.
        layer["charge"].Add(AnimatorTransition.To("cardattack").When("attackLevel", ParameterTest.Equal, 0));
        layer["chargeCritical"].Add(AnimatorTransition.To("cardattack").When("attackLevel", ParameterTest.Equal, 0));
        layer["cardattack"].Then("cardwait00", 0.1f);
        return controller;
    }

    /// <summary>
    /// A single key at time 0 holds its value for the whole clip, so this fixes both lights at a
    /// steady alpha.
    /// </summary>
    private static ClipBuilder Glows(this ClipBuilder clip, float glow, float aura) => clip
        .Alpha<Image>("Glow", (0, glow))
        .Alpha<Image>("Aura", (0, aura));

    // A plain digit pops and rises; a critical one slams in larger and rocks.
    private static AnimatorController DigitMotion() => AnimatorController.Of(
        "RaidDigit",
        new ClipBuilder("numWait").Float<CanvasGroup>("", nameof(CanvasGroup.Alpha), (0, 0)).Build(),
        new ClipBuilder("numAnim01")
            .Float<CanvasGroup>("", nameof(CanvasGroup.Alpha), (0, 0), (0.08f, 1))
            .Scale(Face, (0, 2f), (0.25f, 1f, Ease.OutBack))
            .AnchoredPosition(Face, (0, new Vector2(0, -30)), (0.25f, Vector2.Zero, Ease.OutQuad), (0.9f, new Vector2(0, 24), Ease.OutQuad))
            .Build(),
        new ClipBuilder("numAnim02")
            .Float<CanvasGroup>("", nameof(CanvasGroup.Alpha), (0, 0), (0.05f, 1))
            .Scale(Face, (0, 3f), (0.2f, 1.15f, Ease.OutBack), (0.5f, 1f, Ease.InOutSine))
            .Spin(Face, (0, -25), (0.2f, 8, Ease.OutQuad), (0.4f, 0, Ease.InOutSine))
            .AnchoredPosition(Face, (0, Vector2.Zero), (0.9f, new Vector2(0, 30), Ease.OutQuad))
            .Build());
}
