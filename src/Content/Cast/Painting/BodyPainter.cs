/*
 * Paints a posed, dressed body in layers whose order the caller completes. PaintBody does legs,
 * neck and clothes; PaintArms is called once with false and once with true, so that the hair can
 * go between. Looks decides cut and colours, Tube shapes the limbs, and PaintFrill makes the
 * skirts. Paired parts are described for one side and mirrored by the side's pen. Calls share no
 * changing state, so only the order of painting matters.
 */
using SkiaSharp;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Cast;

/// <summary>Paints a dressed body below a head at the origin: the waist is at 320 and the soles at 890.</summary>
/// <param name="girth">The factor on the thickness of limbs and the size of hands, shoes and trinkets.</param>
internal sealed class BodyPainter(Pen pen, CastMember idol, Outfit outfit, Pose pose, float girth)
{
    /// <summary>
    /// Used under the dress and the everyday clothes. It ends at 330, just below or level with the
    /// top of the skirts, and is painted after them to cover their upper edge.
    /// </summary>
    private const string Torso =
        "M-20 128L-62 146C-72 190-64 230-54 256C-48 280-44 300-46 330H46C44 300 48 280 54 256"
        + "C64 230 72 190 62 146L20 128Z";

    /// <summary>
    /// Looks also reads these two colours, for the gala model, skirts and socks, so a change here
    /// reaches beyond the painter.
    /// </summary>
    public static readonly SKColor Cloth = new(0xFFFFFBFF);
    public static readonly SKColor Navy = new(0xFF4A4478);

    private readonly SKColor m_skin = idol.Skin.ToSkia();
    private readonly SKColor m_colour = Looks.Colour(idol, outfit);
    private readonly SKColor m_trim = Looks.Trim(outfit);

    private bool IsDress => Looks.IsDress(outfit);

    private bool IsCasual => Looks.IsCasual(outfit);

    private SKColor Cardigan => Looks.Cardigan(idol, outfit);

    public void PaintBody()
    {
        // The gown's long tier is painted first, so that it hangs behind the legs.
        if (outfit == Outfit.Gala)
        {
            PaintFrill(320, 720, 250, 9, Pen.Shade(m_colour, 0.25f), Palette.Gold);
        }

        PaintLeg(pen.Side(1), pose.RightLeg);
        PaintLeg(pen.Side(-1), pose.LeftLeg);
        // The neck comes before the clothes, whose collar then covers its lower end.
        pen.Ink(pen.Path("M-19 60V128Q0 170 19 128V60Z"), FacePainter.SkinShade(m_skin), FacePainter.SkinShade(m_skin));
        PaintClothes();
    }

    /// <summary>The outfit alone, as on a hanger.</summary>
    public void PaintClothes()
    {
        // An outfit that is neither a tracksuit nor casual is painted as a dress. Limbs test
        // IsDress separately, so a new stage outfit must also be listed in Looks, or it would get
        // a dress with plain sleeves and no boots.
        Action paint = outfit switch
        {
            Outfit.Tracksuit => PaintTracksuit,
            _ when IsCasual => PaintEveryday,
            _ => PaintDress,
        };
        paint();
    }

    /// <summary>The upper arms lie under the hair and the forearms over it.</summary>
    public void PaintArms(bool forearms)
    {
        PaintArm(pen.Side(-1), pose.LeftArm, forearms);
        PaintArm(pen.Side(1), pose.RightArm, forearms);
    }

    private static SKPoint Between(SKPoint from, SKPoint to, float t) =>
        new(from.X + (to.X - from.X) * t, from.Y + (to.Y - from.Y) * t);

    /// <summary>
    /// Degrees clockwise from straight up, for turning a pen: towards (0, -10) is 0 and towards
    /// (10, 0) is 90. Two equal points give 0.
    /// </summary>
    private static float Heading(SKPoint from, SKPoint to) =>
        MathF.Atan2(to.X - from.X, from.Y - to.Y) * MathEx.RadToDeg;

    /// <summary>A tapering, slightly swelling tube with round ends.</summary>
    private SKPath[] Tube(Pen side, SKPoint from, SKPoint to, float fromWidth, float toWidth, float swell = 0)
    {
        (from, to) = (side.Space.MapPoint(from), side.Space.MapPoint(to));
        // The ends are already mapped through the side's pen, so the round caps need a pen without
        // a transform, and InkSkin can use the main pen for either side. The swell is zero at both
        // ends and peaks a quarter of the way along: a shin from 22 to 13 with swell 5 is 24.75
        // there, times girth, which puts the calf near the knee.
        Pen plain = side with { Space = SKMatrix.Identity };
        return
        [
            Pen.Band(
                [from, Between(from, to, 1 / 3f), Between(from, to, 2 / 3f), to],
                t => girth * (MathEx.Lerp(fromWidth, toWidth, t) + swell * MathF.Sin(MathF.Sqrt(t) * MathF.PI))),
            plain.Oval(from.X, from.Y, fromWidth * girth, fromWidth * girth),
            plain.Oval(to.X, to.Y, toWidth * girth, toWidth * girth),
        ];
    }

    private void InkSkin(SKPath[] shapes) => pen.Ink(shapes, m_skin, FacePainter.SkinShade(m_skin));

    private void PaintLeg(Pen side, Limb leg)
    {
        var hip = new SKPoint(32, 400);
        SKPath[] whole = [.. Tube(side, hip, leg.Joint, 36, 22, 2), .. Tube(side, leg.Joint, leg.End, 22, 13, 5)];
        // Heading runs from ankle to knee, so a leg straight down gives 0 and the shoe points down
        // from the ankle.
        Pen foot = side.At(leg.End.X, leg.End.Y, girth, Heading(leg.End, leg.Joint));
        // The boot's cuff sits 14% down the shin, just above the 20% where the boot itself begins.
        Pen top = side.At(
            Between(leg.Joint, leg.End, 0.14f).X,
            Between(leg.Joint, leg.End, 0.14f).Y,
            girth,
            Heading(leg.End, leg.Joint));
        if (outfit == Outfit.Tracksuit)
        {
            side.Ink([.. Tube(side, hip, leg.Joint, 38, 28), .. Tube(side, leg.Joint, leg.End, 28, 19, 3)], m_colour);
        }
        else
        {
            InkSkin(whole);
            // Painted over the bare leg: a white boot for a dress, otherwise a sock.
            side.Ink(Tube(side, Between(leg.Joint, leg.End, 0.2f), leg.End, 25, 14, 2), IsDress ? Cloth : Looks.Socks(outfit));
        }

        SKColor shoe = IsCasual ? new SKColor(0xFF8A5546) : Cloth;
        foot.Ink("M-15 0Q0 10 15 0C18 18 25 36 23 50C20 64-20 64-23 50C-25 36-18 18-15 0Z", shoe);
        foot.Ink("M-23 46Q0 60 23 46L23 56Q0 72-23 56Z", IsCasual ? Pen.Shade(shoe, 0.5f) : m_colour);
        if (IsDress)
        {
            top.Ink("M-29-12Q0-4 29-12L31 18L14 12L0 26L-14 12L-31 18Z", m_colour);
            top.At(0, 4, 0.5f * girth).Star(m_trim);
        }
    }

    private void PaintArm(Pen side, Limb arm, bool forearm)
    {
        var shoulder = new SKPoint(60, 162);
        SKColor sleeve = IsCasual ? Cardigan : m_colour;
        // The upper arm ends here; the forearm, hand and cuff belong to the later pass.
        if (!forearm)
        {
            if (IsDress)
            {
                InkSkin(Tube(side, shoulder, arm.Joint, 17, 14));
                Pen puff = side.At(shoulder.X, shoulder.Y, girth, Heading(arm.Joint, shoulder));
                puff.Ink("M-22 34C-38 10-26-22 0-22C26-22 38 10 22 34Z", Cloth);
                puff.Ink("M-23 30Q0 38 23 30L22 41Q0 49-22 41Z", m_colour);
            }
            else
            {
                side.Ink(Tube(side, shoulder, arm.Joint, 20, 19), sleeve);
            }

            return;
        }

        if (IsDress)
        {
            InkSkin(Tube(side, arm.Joint, arm.End, 14, 10, 1.5f));
        }
        else
        {
            side.Ink(Tube(side, arm.Joint, arm.End, 19, 14, 2), sleeve);
        }

        // Heading runs from elbow to wrist, so -y leads away from the arm, where PaintHand puts
        // the fingers.
        Pen wrist = side.At(arm.End.X, arm.End.Y, girth, Heading(arm.Joint, arm.End));
        PaintHand(wrist, arm.Hand);
        // The cuff comes last, to hide the seam between hand and sleeve.
        wrist.Ink("M-14-2H14L19 16L9 13L0 19L-9 13L-19 16Z", IsDress ? m_colour : Cloth);
    }

    /// <summary>The fingers point along the pen's -y.</summary>
    private void PaintHand(Pen wrist, Hand hand)
    {
        SKPath[] Finger(float x, float tipX, float tipY) => Tube(wrist, new(x, -24), new(tipX, tipY), 5.2f, 4.2f);
        if (hand == Hand.Microphone)
        {
            // Painted before the hand, so that the closed fingers lie over it. In the switch
            // below, Microphone falls to the same fist as Fist.
            wrist.At(0, -20, girth, 4).Microphone(m_colour);
        }

        SKPath[] fingers = hand switch
        {
            Hand.Open =>
            [
                .. Finger(-9, -15, -54),
                .. Finger(-3, -4, -59),
                .. Finger(4, 8, -56),
                .. Finger(10, 19, -46),
                .. Finger(-10, -28, -30),
            ],
            Hand.Peace => [.. Finger(-8, -17, -60), .. Finger(2, 8, -62), wrist.Oval(7, -26, 10, 9)],
            Hand.Point => [.. Finger(-7, -8, -62), wrist.Oval(4, -26, 12, 10)],
            _ => [wrist.Oval(0, -24, 17, 14)],
        };
        // Dresses come with gloves, so the hand is white and leaves out the skin's outline colour.
        SKColor color = IsDress ? Cloth : m_skin;
        wrist.Ink([wrist.Oval(0, -16, 15, 18), .. fingers], color, IsDress ? null : FacePainter.SkinShade(m_skin));
        if (hand is Hand.Fist or Hand.Microphone)
        {
            wrist.Line("M-7-36V-26M1-37V-26M9-35V-26", Pen.LineOf(color).Alpha(0.6f), 0.6f);
        }
    }

    /// <summary>One tier of a skirt, with a scalloped hem.</summary>
    private void PaintFrill(float top, float hem, float halfWidth, int scallops, SKColor color, SKColor? trim = null)
    {
        // The share runs from -1 to 1 across the hem, which rises by 44 at the sides, as a round
        // skirt does when seen from the front.
        SKPoint Hem(float share) => new(halfWidth * share, hem - 44 * share * share);
        // Dividing by 0.932, the sine of 1.2, makes the ends reach exactly the full width, near
        // enough. The sine packs the scallops closer at the sides: with 6, the right-hand points
        // lie at about 0, 0.42, 0.77 and 1.
        SKPoint[] points =
            [.. Enumerable.Range(0, scallops + 1).Select(i => Hem(MathF.Sin((2f * i / scallops - 1) * 1.2f) / 0.932f))];
        // Each curve bends 22 below the middle of its two points. The string has no starting move,
        // so it can continue the skirt's outline and serve again for the trim.
        string edge = string.Concat(points.Zip(points.Skip(1), (from, to) =>
            $"Q{(from.X + to.X) / 2 * 1.06f} {(from.Y + to.Y) / 2 + 22} {to.X} {to.Y}"));
        float bulge = top + (hem - top) * 0.22f;
        pen.Ink(
            $"M-46 {top}Q{-halfWidth * 0.72f} {bulge} {points[0].X} {points[0].Y}{edge}"
            + $"Q{halfWidth * 0.72f} {bulge} 46 {top}Z",
            color);
        // The two outermost points are left out, as they lie on the skirt's edge and need no fold.
        foreach (SKPoint point in points[1..^1])
        {
            pen.Fill(
                $"M{point.X} {point.Y}Q{point.X * 0.85f} {bulge + 30} {point.X * 0.4f} {top + 24}"
                + $"Q{point.X * 0.8f + 8} {bulge + 40} {point.X + 11} {point.Y + 4}Z",
                Pen.Shade(color, 0.26f).Alpha(0.6f));
        }

        if (trim is SKColor trimColor)
        {
            pen.Line($"M{points[0].X} {points[0].Y}{edge}", trimColor, 2);
        }
    }

    private void PaintDress()
    {
        // The gala gown swaps the two: white panels over a centre in her colour.
        SKColor panel = outfit == Outfit.Gala ? Cloth : m_colour;
        SKColor under = outfit == Outfit.Gala ? m_colour : Cloth;
        // The tiers go from longest to shortest, so that a strip of each shows below the next.
        PaintFrill(320, 560, 196, 13, Cloth);
        PaintFrill(320, 528, 184, 9, Pen.Tint(m_colour, 0.5f));
        PaintFrill(320, 478, 166, 6, panel, m_trim);
        foreach (float x in (float[])[-112, -44, 44, 112])
        {
            // The stars rise and tilt towards the sides: at 112 one sits about 30 higher and is
            // turned by 22.4 degrees.
            pen.At(x, 452 - x * x / 420, 0.5f * girth, x / 5).Star(outfit is Outfit.Gala or Outfit.Starfest ? m_trim : Cloth);
        }

        pen.Ink(Torso, under);
        foreach (Pen side in Pen.Sides.Select(pen.Side))
        {
            side.Ink(
                "M62 146C72 190 64 230 54 256C48 280 44 300 48 330L14 346C10 290 14 250 30 216C36 190 36 160 34 136Z",
                panel);
            side.Line("M36 142C38 170 37 192 32 216C16 250 13 290 16 340", m_trim, 1.5f);
            side.Ink("M0 154L19 120L44 136L30 170Z", Cloth);
        }

        // The belt spans the join between torso and skirts, so it has to follow both.
        pen.Ink("M-48 308Q0 320 48 308L50 332Q0 346-50 332Z", Pen.Shade(m_colour, 0.45f));
        pen.At(0, 328, 0.8f * girth).Star(m_trim);
        PaintButtons(246, 274);
        pen.At(0, 172, girth).Bow(Pen.Shade(m_colour, 0.12f));
        pen.At(0, 171, 0.6f * girth).Star(m_trim);
    }

    private void PaintEveryday()
    {
        // The skirt goes first, as the cardigan hangs over it to about 390.
        PaintFrill(330, 566, 140, 8, Looks.Skirt(outfit), Pen.Tint(m_colour, 0.4f));
        pen.Ink(Torso, Cloth);
        foreach (Pen side in Pen.Sides.Select(pen.Side))
        {
            // The halves meet on the centre line from 262 down, which leaves the blouse showing
            // above and puts the buttons below, on the closed part.
            side.Ink(
                "M62 144C74 190 66 230 60 260C58 300 66 340 76 380Q40 396 0 388V262C18 226 32 180 32 132Z", Cardigan);
            side.Line("M26 344H54", Pen.LineOf(Cardigan), 0.8f);
            side.Ink("M0 152L19 120L38 134Q38 168 20 172Z", Cloth);
        }

        PaintButtons(284, 320, 356);
        pen.At(0, 164, 0.7f * girth).Bow(m_colour);
    }

    private void PaintTracksuit()
    {
        // The jacket has its own outline instead of Torso. It reaches past 400, where the legs
        // start, and so covers the top of the trousers that PaintLeg painted.
        pen.Ink("M-20 126L-62 146C-76 200-62 290-72 400Q0 424 72 400C62 290 76 200 62 146L20 126Z", m_colour);
        pen.Ink("M-67 204L0 236L67 204V236L0 268L-67 236Z", Cloth);
        pen.Ink("M-72 388Q0 410 72 388V412Q0 436-72 412Z", Pen.Shade(m_colour, 0.35f));
        pen.Ink("M-26 112L0 136L26 112L34 142L0 162L-34 142Z", Cloth);
        pen.Line("M0 140V420", Pen.LineOf(m_colour));
    }

    private void PaintButtons(params float[] heights)
    {
        foreach (Pen button in heights.Select(y => pen.At(0, y, girth)))
        {
            button.Ink(button.Oval(0, 0, 5, 5), m_trim);
        }
    }
}
