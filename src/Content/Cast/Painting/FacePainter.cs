/*
 * Draws a head's ears, face, eyes, mouth and brows in two passes, so that the front hair can be
 * painted between them. Paint takes the hair's front locks for their shadow and builds the face up
 * from the skin; PaintBrows then adds the brows over the hair. The mood picks the eye and mouth
 * drawings, while the idol's temper sets the slant and height of the eyes. Paired features other
 * than the ears are drawn for the right and mirrored for the left by the pen.
 */
using SkiaSharp;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Cast;

/// <summary>Paints a face. The origin is the middle of the head, which is about 200 units high.</summary>
internal sealed class FacePainter(Pen pen, CastMember idol, Mood mood, bool chibi)
{
    public const string Lashes =
        "M-24 0C-21-20-7-28 5-27C15-27 22-23 26-17L33-20L29-11L34-9L27-3L24 9C24-10 16-19 4-19C-8-19-18-14-24 0Z";

    private const string SlimFace =
        "M-86-40C-90 14-82 50-60 72C-42 89-14 103 0 103C14 103 42 89 60 72C82 50 90 14 86-40C70-120-70-120-86-40Z";

    private const string RoundFace =
        "M-90-40C-98 26-96 62-66 82C-44 96-16 99 0 99C16 99 44 96 66 82C96 62 98 26 90-40C70-120-70-120-90-40Z";

    private const string EyeOpening = "M-21 0C-19-17-7-23 4-23C15-23 23-16 25-5C25 8 21 20 13 23H-9C-17 20-21 10-21 0Z";

    private static readonly SKColor s_blush = new(0xFFFF7F96);
    private static readonly SKColor s_lips = new(0xFFA8404F);

    private readonly SKColor m_skin = idol.Skin.ToSkia();
    private readonly SKColor m_lash = idol.Hair.ToSkia().Mix(new SKColor(0xFF2A1230), 0.82f);

    public static SKColor SkinShade(SKColor skin) => skin.Mix(new SKColor(0xFFD9707F), 0.3f);

    /// <summary>How many degrees her eyes slant, and how tall they are.</summary>
    public static (float Slant, float Height) EyeShape(Temper temper) => temper switch
    {
        Temper.Cool => (-5f, 0.88f),
        Temper.Bold => (-9f, 0.95f),
        Temper.Gentle => (7f, 0.96f),
        _ => (0f, 1.06f),
    };

    /// <summary>
    /// Draws past the edge of the iris: the shade at the end is 60 units wide, so the caller has to
    /// clip to the eye's opening first, as OpenEye does.
    /// </summary>
    public static void PaintIris(Pen eye, SKColor iris)
    {
        SKColor deep = iris.Mix(new SKColor(0xFF1E0C3A), 0.72f);
        SKPath disc = eye.Oval(0, 1, 17, 23);
        eye.Canvas.Shape(disc, Brush.Down(disc.TightBounds, deep, deep.Mix(iris, 0.6f), iris, Pen.Tint(iris, 0.5f)));
        eye.Fill(eye.Oval(0, 14, 10, 6), Pen.Tint(iris, 0.7f).Alpha(0.75f));
        eye.Fill(eye.Oval(0, -1, 7, 10.5f), deep);
        eye.Canvas.Shape(disc, Brush.Solid(deep).Stroke(1.6f));
        eye.Fill("M-30-30H30V-4Q2-20-30-2Z", deep.Alpha(0.28f));
    }

    /// <param name="fringe">The locks that throw a shadow on the forehead.</param>
    public void Paint(IEnumerable<SKPath> fringe)
    {
        // The ears come first so that the face covers their inner edge: they span 77 to 99 units
        // from the middle.
        foreach (float side in Pen.Sides)
        {
            pen.Ink(pen.Oval(side * 88, 30, 11, 17), m_skin, SkinShade(m_skin));
        }

        SKPath face = pen.Path(chibi ? RoundFace : SlimFace);
        pen.Fill(face, m_skin);
        using (pen.Inside(face))
        {
            Array.ForEach(Pen.Sides, side => Cheek(pen.Side(side)));
            // The clip is already set and stays where it is, so the shift moves the locks alone: a
            // strip of shadow shows 2 units right of and 9 below the hair that is painted over it
            // later. The cheeks are drawn before the shift to keep their place.
            pen.Canvas.Translate(2, 9);
            foreach (SKPath shadow in fringe)
            {
                pen.Fill(shadow, SkinShade(m_skin));
            }
        }

        // Stroked once the clip is lifted, or the outer half of the line would be cut off.
        pen.Canvas.Shape(face, Brush.Solid(Pen.LineOf(SkinShade(m_skin))).Stroke(pen.Weight));
        Array.ForEach(Pen.Sides, Eye);
        if (!chibi)
        {
            pen.Line("M1 54L-1 58", SkinShade(SkinShade(m_skin)), 1.1f);
        }

        Mouth(pen.At(0, chibi ? 70 : 73, chibi ? 1.1f : 1));
    }

    /// <summary>Brows show through the fringe, so they come after it.</summary>
    public void PaintBrows()
    {
        // Tears are matched first, so a Bold idol who cries gets the crying brows and not her own.
        string brow = (mood, idol.Temper) switch
        {
            (Mood.Tears, _) => "M22-20Q42-18 62-4",
            (_, Temper.Bold) => "M23-11Q44-24 64-20",
            (_, Temper.Gentle) => "M23-20Q44-24 64-10",
            _ => "M23-17Q44-27 64-15",
        };
        Array.ForEach(Pen.Sides, side => pen.Side(side).Line(brow, m_lash.Alpha(0.5f), 1.1f));
    }

    private static void Cheek(Pen half)
    {
        half.Canvas.Shape(half.Oval(56, 60, 20, 10), Brush.Solid(s_blush.Alpha(0.5f)).Blur(6));
        half.Line("M48 63L52 56M56 64L60 57M64 63L67 57", s_blush.Alpha(0.7f), 0.55f);
    }

    private void Eye(float side)
    {
        (float slant, float height) = EyeShape(idol.Temper);
        // At keeps the mirroring of Side and turns before it mirrors, so one slant serves both
        // eyes: -9 degrees raises both outer corners, 7 lowers them.
        Pen eye = pen.Side(side).At(chibi ? 46 : 43, chibi ? 30 : 28, chibi ? 1.14f : 1.02f, slant);
        // Takes effect ahead of the turn, so the eye is stretched along its own upright axis and
        // not the head's.
        eye = eye with { Space = eye.Space.PreConcat(SKMatrix.CreateScale(1, height)) };
        if (mood == Mood.Tears)
        {
            eye.Line("M20-12L-16 4L20 14", m_lash, 2.2f);
            eye.Ink("M24 12C34 24 38 32 36 38C32 48 16 46 15 36C15 30 19 22 24 12Z", new SKColor(0xFFA5E2FF));
        }
        else if (mood == Mood.Laugh || (mood == Mood.Wink && side > 0))
        {
            eye.Fill("M-22 10C-14-12 14-14 25 4L31 3L26 12C12-3-10-2-22 10Z", m_lash);
        }
        else
        {
            OpenEye(eye, side);
        }
    }

    private void OpenEye(Pen eye, float side)
    {
        SKPath opening = eye.Path(EyeOpening);
        eye.Fill(opening, Palette.White);
        using (eye.Inside(opening))
        {
            PaintIris(eye, idol.Eyes.ToSkia());
        }

        // The lashes reach to x 34 while the opening ends at 25, so they are drawn outside the
        // clip.
        eye.Fill(Lashes, m_lash);
        eye.Line("M-8 24Q4 26 15 22", m_lash.Alpha(0.7f), 0.6f);
        eye.Line("M-14-29Q2-36 17-30", SkinShade(SkinShade(m_skin)), 0.55f);

        // The light comes from the upper left for both eyes.
        eye.Fill(eye.Oval(-7 * side, -9, 6.2f, 7), Palette.White);
        // The factor side undoes the mirroring: for the left eye 8 * -1 gives -8, which the
        // mirrored pen puts at 8 again, right of the middle as in the other eye.
        eye.Fill(eye.Oval(8 * side, 10, 2.8f, 2.8f), Palette.White.Alpha(0.95f));
    }

    private void Mouth(Pen mouth)
    {
        string? open = mood switch
        {
            Mood.Joy or Mood.Wink => "M-13-4Q0-1 13-4C12 9 6 15 0 15C-6 15-12 9-13-4Z",
            Mood.Laugh => "M-16-6Q0-3 16-6C15 10 8 17 0 17C-8 17-15 10-16-6Z",
            Mood.Tears => "M-14 12C-14-8 14-8 14 12Q7 9 0 12Q-7 9-14 12Z",
            _ => null,
        };
        if (open is null)
        {
            mouth.Line(mood == Mood.Smile ? "M-13-1Q0 12 13-1" : "M-9 2Q1 8 10 0", s_lips, 0.95f);
            return;
        }

        SKPath shape = mouth.Path(open);
        mouth.Fill(shape, new SKColor(0xFFC2455F));
        // The lower oval reaches down to y 23, past the mouth's edge at 15 for Joy and 17 for
        // Laugh, and so needs the clip.
        using (mouth.Inside(shape))
        {
            mouth.Fill(mouth.Oval(0, 14, 12, 9), new SKColor(0xFFFF9BA6));
            mouth.Fill("M-16-8H16V-1Q0 3-16-1Z", Palette.White);
        }

        mouth.Canvas.Shape(shape, Brush.Solid(s_lips).Stroke(pen.Weight * 0.7f));
    }
}
