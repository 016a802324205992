/*
 * Draws small ornaments as extension methods on a Pen, from path strings and ovals in the pen's
 * own units. Moving, scaling or tilting one is up to the caller, who passes in a pen already
 * placed, for example with At. Within a method, later shapes cover earlier ones, so the order of
 * the calls is part of the picture.
 */
using SkiaSharp;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Cast;

/// <summary>Small things worn or held, each drawn about the pen's origin.</summary>
internal static class Trinkets
{
    public static void Bow(this Pen pen, SKColor color)
    {
        foreach (float side in Pen.Sides)
        {
            Pen half = pen.Side(side);
            // The tail goes first, so that the loop covers its upper end.
            half.Ink("M2 2C10 16 20 30 28 44L16 41L10 52C4 36 0 20-2 4Z", Pen.Shade(color, 0.1f));
            half.Ink("M0 0C10-18 30-30 40-24C46-10 46 8 38 20C26 22 10 12 0 0Z", color);
            half.Line("M8-2Q18-8 26-9M9 3Q17 5 23 8", Pen.LineOf(color).Alpha(0.6f), 0.7f);
        }

        // Drawn after both halves, to cover the seam where they meet.
        pen.Ink(pen.Oval(0, 0, 9, 10), Pen.Tint(color, 0.15f));
    }

    public static void Star(this Pen pen, SKColor color) =>
        pen.Ink("M0-20L6.5-8L19-6L10 4L12 17L0 11L-12 17L-10 4L-19-6L-6.5-8Z", color);

    public static void Flower(this Pen pen, SKColor color)
    {
        for (int petal = 0; petal < 5; petal++)
        {
            // Five petals 72 degrees apart close the circle. Abs keeps the scale given to At
            // positive even where ScaleY is negative.
            pen.At(0, 0, MathF.Abs(pen.Space.ScaleY), petal * 72).Ink("M0 0C-14-10-11-24 0-24C11-24 14-10 0 0Z", color);
        }

        pen.Ink(pen.Oval(0, 0, 6, 6), Palette.Gold);
    }

    public static void Tiara(this Pen pen, SKColor jewel)
    {
        pen.Ink("M-52 14L-58-16L-36-3L-28-28L-13-10L0-42L13-10L28-28L36-3L58-16L52 14Q0-2-52 14Z", Palette.Gold);
        pen.Ink("M0-22L8-9L0 2L-8-9Z", jewel);
        // Each pearl sits 2 units above a peak of the outline: the middle peak is at -42, its
        // pearl at -44.
        foreach (SKPoint tip in (SKPoint[])[new(-58, -18), new(-28, -30), new(0, -44), new(28, -30), new(58, -18)])
        {
            pen.Ink(pen.Oval(tip.X, tip.Y, 5, 5), Palette.White);
        }
    }

    public static void Microphone(this Pen pen, SKColor color)
    {
        pen.Ink("M-9-30H9L6 46Q0 52-6 46Z", Palette.White);
        // The head reaches down to -46 + 18 = -28, and so overlaps the handle's top at -30.
        pen.Ink(pen.Oval(0, -46, 17, 18), new SKColor(0xFFD5D2EA));
        pen.Ink("M-17-41H17L14-30H-14Z", color);
        pen.Fill(pen.Oval(-6, -54, 5, 4), Palette.White);
    }

    /// <summary>Sized for a face whose eyes are at the origin's height.</summary>
    public static void Glasses(this Pen pen)
    {
        var rim = new SKColor(0xFFB9854A);
        foreach (float side in Pen.Sides)
        {
            // The lens's inner edge is at 44 - 34 = 10, where the bridge ends.
            SKPath lens = pen.Oval(side * 44, 0, 34, 31);
            pen.Fill(lens, Palette.White.Alpha(0.14f));
            pen.Canvas.Shape(lens, Brush.Solid(rim).Stroke(pen.Weight * 1.1f));
        }

        pen.Line("M-10-4Q0-11 10-4", rim, 1.1f);
    }
}
