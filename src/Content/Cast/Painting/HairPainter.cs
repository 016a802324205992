/*
 * Builds hair from a style's lock curves and paints it in two passes round the rest of the figure.
 * PaintBack comes first, before the body and the face; Fringe then lends the front locks to the
 * face for their shadow, and PaintFront covers the forehead afterwards. Curves run through
 * CurveOf, which shortens and narrows them by the length factor, before Lock, PaintBraid or
 * PaintCurl gives them shape.
 */
using SkiaSharp;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Cast;

/// <summary>Paints a <see cref="Hairdo"/> lock by lock, in the head's space.</summary>
/// <param name="length">The factor on whatever hangs below the chin; short hair also stands out less.</param>
internal sealed class HairPainter(Pen pen, CastMember idol, float length)
{
    private const string Crown = "M-102-14C-112-90-62-127 0-127C62-127 112-90 102-14C80-70-80-70-102-14Z";
    private const float Chin = 100;
    private const float Ear = 115;

    private readonly Hairdo m_hairdo = Hairdo.Of(idol.HairStyle);
    private readonly SKColor m_hair = idol.Hair.ToSkia();

    public SKPath[] Fringe => [.. FrontLocks(m_hairdo.Sides), .. FrontLocks(m_hairdo.Fringe)];

    private SKColor Line => Pen.LineOf(Pen.Shade(m_hair));

    /// <summary>
    /// Has to be the first to paint in the figure's layer: the neck shadow blends with SrcATop,
    /// which tints whatever is already there, and would darken a body painted earlier.
    /// </summary>
    public void PaintBack()
    {
        PaintLocks(
            [pen.Oval(0, -12, 104, 110), .. m_hairdo.Back.All.Select(each => Lock(each))], Pen.Shade(m_hair, 0.16f));

        // The hair behind the neck lies in the head's shadow.
        pen.Canvas.Shape(pen.Oval(0, 90, 66, 40), Brush.Solid(Line.Alpha(0.5f)).Blur(14).Blend(SKBlendMode.SrcATop));
        // Buns need exactly three numbers; null or another count draws none. The bun is drawn for
        // a radius of 40, so 30 scales it by 0.75.
        if (m_hairdo.Buns is [float x, float y, float radius])
        {
            foreach (Pen bun in Pen.Sides.Select(side => pen.Side(side).At(x, y, radius / 40)))
            {
                bun.Ink(bun.Oval(0, 0, 40, 40), m_hair);
                bun.Line("M-28-8Q-6-34 24-22M-18 10Q2-18 33-4M0 22Q14 4 32 14", Line.Alpha(0.55f), 0.7f);
            }
        }

        PaintOrnaments(behind: true);
    }

    public void PaintFront()
    {
        m_hairdo.Braids.All.ToList().ForEach(PaintBraid);
        m_hairdo.Curls.All.ToList().ForEach(PaintCurl);
        // A layer of its own keeps the SrcATop band of shine on the front hair; without it the
        // band would also tint the face beneath.
        pen.Canvas.SaveLayer();
        PaintLocks([pen.Path(Crown), .. Fringe], m_hair);
        PaintShine();
        pen.Canvas.Restore();
        PaintOrnaments(behind: false);
    }

    private static SKPoint Along(SKPoint[] curve, float t)
    {
        float u = 1 - t;
        float[] weights = [u * u * u, 3 * u * u * t, 3 * u * t * t, t * t * t];
        return curve.Zip(weights, (point, weight) => new SKPoint(point.X * weight, point.Y * weight))
            .Aggregate(SKPoint.Add);
    }

    private IEnumerable<SKPath> FrontLocks(Hairdo.LockSet locks) =>
        locks.All.Select(each => Lock(each, m_hairdo.Blunt));

    /// <summary>
    /// Heights down to the chin stay as they are, so the curve does not jump there: with a length
    /// of 0.42, y 300 becomes 100 + 200 * 0.42 = 184.
    /// </summary>
    private float Shortened(float y) => y > Chin ? Chin + (y - Chin) * length : y;

    private float Narrowed(float x) =>
        MathF.Abs(x) > Ear ? MathF.CopySign(Ear + (MathF.Abs(x) - Ear) * MathF.Sqrt(length), x) : x;

    private SKPoint[] CurveOf(float[] numbers) =>
        [.. numbers[..8].Chunk(2).Select(point => new SKPoint(Narrowed(point[0]), Shortened(point[1])))];

    private SKPath Lock(float[] numbers, bool blunt = false)
    {
        const float widest = 0.5f;
        // For a greatest half width of 20 the lock starts at 6, swells to 20 halfway and closes to
        // a point at the tip, or to 15 when blunt.
        float HalfWidth(float t) => numbers[8] * (t < widest
            ? 0.3f + 0.7f * MathF.Sin(t / widest * MathF.PI / 2)
            : 1 - (blunt ? 0.25f : 1) * MathF.Pow((t - widest) / (1 - widest), 2.3f));
        return Pen.Band(CurveOf(numbers), HalfWidth, numbers[9]);
    }

    private void PaintLocks(SKPath[] locks, SKColor color)
    {
        // The silhouettes all go down before the first fill, so that the fills hide the dark rim
        // where locks overlap and leave it round the outside.
        foreach (SKPath each in locks)
        {
            pen.Canvas.Shape(each, Brush.Solid(Line).Swell(pen.Weight * 0.8f));
        }

        SKColor tips = color.Mix(Pen.Tint(idol.Colour.ToSkia(), 0.25f), 0.4f);
        foreach (SKPath each in locks)
        {
            pen.Canvas.Shape(each, Brush.Linear(
                new(0, -130),
                new(0, Shortened(400)),
                Pen.Tint(color, 0.2f),
                color,
                Pen.Shade(color, 0.14f),
                color,
                tips));

            // The lines between locks fade out towards the crown.
            pen.Canvas.Shape(each, Brush.Linear(new(0, -96), new(0, 10), Line.Alpha(0), Line.Alpha(0.6f))
                .Stroke(pen.Weight * 0.6f));
        }
    }

    private void PaintShine()
    {
        SKColor shine = Pen.Tint(m_hair, 0.7f);
        pen.Canvas.Shape(
            pen.Path("M-92-50Q0-96 92-50"),
            Brush.Solid(shine.Alpha(0.4f)).Stroke(20).Blur(6).Blend(SKBlendMode.SrcATop));
        for (int i = -6; i <= 6; i++)
        {
            float x = i * 13.5f;
            // The remainder is 0 or 2 for these i, so the half length is 5 or 10.2: i = 2 gives 70
            // % 4 = 2 and thus 10.2.
            float reach = 5 + (i * i * 7 + i + 40) % 4 * 2.6f;
            Pen fleck = pen.At(x, -73 + x * x / 370, 1, -x / 4.2f);
            fleck.Fill($"M0 {-reach}Q6 0 0 {reach}Q-6 0 0 {-reach}Z", shine.Alpha(0.85f));
        }
    }

    private void PaintBraid(float[] numbers)
    {
        const int plaits = 7;
        SKPoint[] curve = CurveOf(numbers);
        Pen end = pen.At(curve[3].X, curve[3].Y, numbers[8] / 24);
        end.Ink("M0 0C-26 20-22 48-10 68L-3 54L5 74C24 48 24 20 0 0Z", m_hair);
        // Runs from tip to root so that upper plaits overlap lower ones. The 0.6 below stops the
        // lowest at 7 / 7.6 = 0.92 of the way, short of the tuft at the end.
        for (int i = plaits; i >= 0; i--)
        {
            SKPoint centre = Along(curve, (float)i / (plaits + 0.6f));
            Pen plait = pen.Side(1).At(centre.X, centre.Y, numbers[8] / 24 * (1 - 0.035f * i)).Side(i % 2 * 2 - 1);
            plait.Ink("M16-30C32-8 20 16-12 28C-30 10-18-18 16-30Z", m_hair);
        }

        pen.At(curve[3].X, curve[3].Y + 4, 0.55f).Bow(idol.Colour.ToSkia());
    }

    private void PaintCurl(float[] numbers)
    {
        SKPoint[] curve = CurveOf(numbers);
        // The drop is measured after shortening, so short hair gets fewer turns: a drop of 140
        // gives 5, painted as six shapes from 5 down to 0.
        int turns = (int)((curve[3].Y - curve[0].Y) / 28);
        for (int i = turns; i >= 0; i--)
        {
            SKPoint centre = Along(curve, (float)i / turns);
            Pen turn = pen.At(centre.X, centre.Y, numbers[8] / 34 * (1 - 0.45f * i / turns)).Side(MathF.Sign(centre.X));
            turn.Ink("M-30-18C-10-34 22-40 32-28C40-14 38 6 30 16C10 32-20 38-30 28C-38 14-38-6-30-18Z", m_hair);
            turn.Line("M-20-2Q0-16 22-16", Pen.Tint(m_hair, 0.7f), 1.6f);
        }
    }

    private void PaintOrnaments(bool behind)
    {
        SKColor colour = idol.Colour.ToSkia();
        foreach (Hairdo.Ornament ornament in m_hairdo.Ornaments.Where(each => each.Behind == behind))
        {
            // At must hold four numbers. They bypass Shortened and Narrowed, so an ornament stays
            // put whatever the length.
            Pen place = pen.At(ornament.At[0], ornament.At[1], ornament.At[2], ornament.At[3]);
            Action paint = ornament.Kind switch
            {
                Hairdo.OrnamentKind.Bow => () => place.Bow(colour),
                Hairdo.OrnamentKind.Star => () => place.Star(Palette.Gold),
                _ => () => place.Flower(Pen.Tint(colour, 0.7f)),
            };
            paint();
        }
    }
}
