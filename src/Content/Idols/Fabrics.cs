/*
 * Paints the texture of a dressed body and maps points of the torso and legs onto it. BodyModel
 * calls OnTorso and OnLeg while it shapes the tubes, and Paint draws the same regions through
 * Showing, so picture and mesh agree only while both use the same view rectangles. The torso and
 * leg pictures are drawn in figure units, the other cells in units of 0 to 100. Shapes run past
 * the cells' edges on purpose, so that no ground shows there.
 */
using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Content.Theme;
using Solvaren.Engine.Rendering;

namespace Solvaren.Content.Idols;

/// <summary>The texture of a dressed body, and where on it each point of the torso and the legs lies.</summary>
internal sealed class Fabrics(CastMember idol, Outfit outfit)
{
    /// <summary>
    /// Places in one atlas, which the ornaments share; two cells with the same number would paint
    /// over each other.
    /// </summary>
    public static readonly Cell Torso = new(0), Sleeve = new(1), Leg = new(2), Skirt = new(3), Shoe = new(4);

    /// <summary>White, to be tinted: a scalloped edge, and cloth gathered at both ends.</summary>
    public static readonly Cell Frill = new(5), Gathers = new(6);

    // What the cells show of one half of the front, in figure units.
    private static readonly SKRect s_torso = new(0, 100, 130, 392), s_leg = new(0, 620, 120, 740);
    private static readonly SKColor s_cloth = BodyPainter.Cloth;

    private readonly SKColor m_skin = idol.Skin.ToSkia();
    private readonly SKColor m_colour = Looks.ModelColour(idol, outfit);
    private readonly SKColor m_trim = Looks.Trim(outfit);
    private readonly SKColor m_skirt = Looks.Skirt(outfit);

    private bool IsDress => Looks.IsDress(outfit);

    private SKColor Cardigan => Looks.Cardigan(idol, outfit);

    public static Point OnTorso(Point point) => Project(point, s_torso, 0);

    /// <summary>
    /// The middle is the thigh's X, which makes both legs read the same half picture.
    /// </summary>
    public static Point OnLeg(Point point, float middle) => Project(point, s_leg, middle);

    /// <summary>
    /// Picks a ground and a painter for each cell by outfit. The skirt and frill start from the
    /// default colour, which is fully transparent, so that their scalloped edges are cut out by the
    /// texture.
    /// </summary>
    public Texture Paint()
    {
        using var atlas = new Atlas(1024);
        Ornaments.Paint(atlas);
        atlas.Paint(Torso, IsDress ? m_colour : Cardigan, pen => PaintTorso(Showing(pen, s_torso)));
        atlas.Paint(Leg, m_skin, pen => PaintLeg(Showing(pen, s_leg)));
        atlas.Paint(Skirt, default, IsDress ? PaintFlounce : PaintPleat);
        atlas.Paint(Frill, default, PaintFrill);
        atlas.Paint(Gathers, Palette.White, pen => pen.Fill(
            "M28 109L33 58L38 109ZM62 109L67 58L72 109ZM46 109L50 68L54 109Z", Pen.Shade(Palette.White, 0.24f)));
        // Arms are bare under a stage dress, so its sleeve cell is skin.
        atlas.Bands(Sleeve, IsDress ? m_skin : Cardigan);
        atlas.Bands(Shoe, IsDress ? s_cloth : new(0xFF8A5546), (72, IsDress ? m_colour : new(0xFF573546)));
        return atlas.ToTexture();
    }

    /// <summary>Both halves of the front mirror one picture, whose outer edge runs on round the back.</summary>
    private static Point Project(Point point, SKRect view, float middle)
    {
        // The front is the half turn about 0.5. The limit is a little over a quarter, so a point
        // exactly at the side, 0.25 away, still counts as front.
        bool isFront = MathF.Abs(point.Within.X - 0.5f) < 0.26f;
        // At the front a torso point at X 65 or -65 gives 65 / 130 = 0.5. The back takes 0.6
        // throughout, 78 units out on the torso, where the picture has only level bands; keep
        // details nearer the middle than that.
        float across = isFront ? MathF.Abs(point.Place.X - middle) / view.Width : 0.6f;
        return point with { Within = new(across, MathEx.InverseLerp(view.Top, view.Bottom, point.Place.Y)) };
    }

    private static Pen Showing(Pen pen, SKRect view)
    {
        // Lets the pen draw in figure units: for the torso, Y 100 lands on 0 and 392 on 100. Only
        // the top is subtracted, so a view has to start at X 0. The pen passed in is itself
        // changed.
        pen.Canvas.Scale(100 / view.Width, 100 / view.Height);
        pen.Canvas.Translate(0, -view.Top);
        return pen;
    }

    private static void PaintFrill(Pen pen)
    {
        // The scallops repeat every 100 units and run a full one past either side, so the left and
        // right edges of the cell meet when it is repeated. The folds at 0 and 100 are halves of
        // one another for the same reason.
        const string edge = "M-100 74Q-50 118 0 74Q50 118 100 74Q150 118 200 74";
        SKColor fold = Pen.Shade(Palette.White, 0.26f);
        pen.Fill(edge + "V-9H-100Z", Palette.White);
        pen.Fill("M-4-9H4L13 82L0 74L-13 82ZM96-9H104L113 82L100 74L87 82Z", fold);
        pen.Line(edge, Pen.LineOf(Palette.White), 3.2f);
    }

    /// <summary>
    /// Later fills cover earlier ones, so the order matters: garment, buttons, then neckline and
    /// collar on top. X 0 is the middle of the front, and the other half is its mirror image.
    /// </summary>
    private void PaintTorso(Pen pen)
    {
        SKColor line = Pen.LineOf(IsDress ? m_colour : Cardigan);
        if (IsDress)
        {
            const string seam = "M27 150C27 215 20 260 13 308";
            pen.Fill(seam + "H-9V150Z", s_cloth);
            // Drawn twice, wide and then narrow, which leaves a dark rim of 1 unit on either side
            // of the trim.
            pen.Line(seam, line, 5.6f);
            pen.Line(seam, m_trim, 3.6f);
            pen.Fill("M-9 304H150V400H-9Z", line);
            // Starts 2 units below the darker fill, which remains as the line above the waistband.
            pen.Fill("M-9 306H150V400H-9Z", Pen.Shade(m_colour, 0.45f));
        }
        else
        {
            const string opening = "M27 150C25 200 14 232 0 252";
            pen.Fill(opening + "H-9V150Z", s_cloth);
            pen.Fill("M-9 366H150V410H-9Z", Pen.Shade(Cardigan, 0.14f));
            pen.Line(opening + "V400M-9 366H150M24 330L48 334", line, 1.7f);
        }

        foreach (float y in IsDress ? (float[])[246, 276] : [270, 304, 338])
        {
            // Centred on X 0, so only half a button is painted and the mirror completes it.
            pen.Fill(pen.Oval(0, y, 5.6f, 6), Pen.LineOf(m_trim));
            pen.Fill(pen.Oval(0, y, 4.2f, 4.6f), m_trim);
        }

        pen.Fill("M-9 80H150V146H-9Z", s_cloth);
        // Bare skin down to the neckline, with its point at Y 156; the shade of the chin then goes
        // over its upper part.
        pen.Fill("M-9 80H150V131H17L0 156H-9Z", m_skin);
        pen.Fill("M-9 80H150V112H17Q8 124-9 124Z", FacePainter.SkinShade(m_skin));
        const string collar = "M17 131L0 156L20 172L36 146L30 131Z";
        pen.Fill(collar, s_cloth);
        pen.Line(collar, Pen.LineOf(s_cloth), 1.5f);
    }

    private void PaintLeg(Pen pen)
    {
        // Y 646 lies in the step that BodyModel.Leg models between 643 and 647, so the colour
        // changes at the edge of the boot or sock.
        pen.Fill("M-9 646H150V880H-9Z", IsDress ? s_cloth : Looks.Socks(outfit));
        if (IsDress)
        {
            const string cuff = "M-9 646H150V672H24L0 690L-9 684Z";
            pen.Fill(cuff, m_colour);
            pen.Line(cuff, Pen.LineOf(m_colour), 2);
            (pen.At(0, 667, 0.55f) with { Weight = 1.2f }).Star(m_trim);
        }
    }

    /// <summary>One panel of the stage skirt, which is repeated round it.</summary>
    private void PaintFlounce(Pen pen)
    {
        // The edge stands at 88 at X 0 and at 100, so neighbouring panels join without a step.
        const string edge = "M-100 88Q-50 106 0 88Q50 106 100 88Q150 106 200 88";
        SKPath panel = pen.Path(edge + "V-9H-100Z");
        pen.Canvas.Shape(panel, Brush.Down(panel.TightBounds, Pen.Tint(m_colour, 0.18f), m_colour));
        pen.Fill("M0 12L14 90H-14ZM100 12L114 90H86Z", Pen.Shade(m_colour, 0.2f));
        pen.Line(edge, Pen.LineOf(m_colour), 5.4f);
        pen.Line(edge, m_trim, 3.6f);
        // Flattens what is drawn after it to 0.38 of its height about the star's own centre, which
        // stays at (50, 77). Anything added below this line would be squashed too.
        pen.Canvas.Scale(1, 0.38f, 50, 77);
        (pen.At(50, 77, 0.85f) with { Weight = 2 }).Star(outfit is Outfit.Starfest or Outfit.Gala ? m_trim : s_cloth);
    }

    private void PaintPleat(Pen pen)
    {
        const string edge = "M-100 95Q-50 101 0 95Q50 101 100 95Q150 101 200 95";
        pen.Fill(edge + "V-9H-100Z", m_skirt);
        // The dark folds taper upwards and are centred on the cell's edges, so two panels side by
        // side complete one fold.
        pen.Fill("M0 10L22 96H-22ZM100 10L122 96H78Z", m_skirt.Mix(Palette.Night, 0.35f));
        pen.Line(edge, Pen.Tint(m_colour, 0.3f), 3);
    }
}
