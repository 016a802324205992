/*
 * Draws the cat from back to front: tail, body, ears and paws, then head, face and bow. Each later
 * shape hides the inner edges of the earlier ones, so the order matters. Paired parts are
 * described once and drawn through a pen for each side.
 */
using SkiaSharp;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Cast;

/// <summary>The academy's cat.</summary>
public static class Mascot
{
    private static readonly SKColor s_fur = new(0xFFFFF4E6);
    private static readonly SKColor s_pink = new(0xFFFFA9BE);

    /// <param name="raisedPaws">0 sits, 1 waves, 2 cheers.</param>
    public static Art Cat(int raisedPaws) => new($"Cat{raisedPaws}", 160, 160, (canvas, box) =>
    {
        // Puts the origin in the head, 66 pixels down. At 0.56 the ear tips (-104) land near pixel
        // 8 and the feet (160) near 156, just inside the canvas.
        canvas.Translate(box.MidX, 66);
        canvas.Scale(0.56f);
        var pen = new Pen(canvas, 4);
        pen.Ink("M40 150C110 160 130 100 108 70C96 58 82 70 90 84C100 110 80 128 44 124Z", Palette.Coral);
        pen.Ink("M-40 50C-70 100-72 160-30 160H30C72 160 70 100 40 50Z", s_fur);
        foreach (float side in Pen.Sides)
        {
            Pen half = pen.Side(side);
            half.Ink("M30-66L86-104C100-80 100-50 88-22Z", side > 0 ? Palette.Coral : s_fur);
            half.Fill("M52-60L82-84C88-70 88-54 84-42Z", s_pink);
            // The positive side rises from 1 and the other from 2, so 1 lifts one paw and 2 lifts
            // both.
            bool raised = raisedPaws > (side > 0 ? 0 : 1);
            half.Ink(
                raised ? "M40 104C80 104 122 70 112 48C100 32 80 60 40 72Z" : "M8 110V150C8 168 42 168 42 150V110",
                s_fur);
        }

        pen.Ink("M0-74C60-74 100-34 100 12C100 56 56 72 0 72C-56 72-100 56-100 12C-100-34-60-74 0-74Z", s_fur);
        // Only exactly 2 gives the happy eyes.
        Array.ForEach(Pen.Sides, side => PaintCheek(pen.Side(side), happy: raisedPaws == 2));
        pen.Fill("M-7 16H7L0 24Z", s_pink);
        pen.At(0, 78, 0.7f).Bow(Palette.Rose);
    });

    private static void PaintCheek(Pen half, bool happy)
    {
        if (happy)
        {
            // An arc stands for an eye closed in a smile; otherwise the eye is a dark oval with a
            // highlight.
            half.Line("M28 8Q42-10 56 8", Palette.Ink, 1.5f);
        }
        else
        {
            half.Fill(half.Oval(42, 2, 11, 15), Palette.Ink);
            half.Fill(half.Oval(40, -4, 4, 5), Palette.White);
        }

        half.Fill(half.Oval(62, 28, 14, 8), s_pink.Alpha(0.7f));
        // The first stroke is half the mouth, starting on the centre line so that the two sides
        // join; the others are whiskers.
        half.Line("M0 24C2 38 16 38 20 28M84 14L114 8M84 28L112 34", Palette.Ink, 0.8f);
    }
}
