/*
 * Composes a card's icon and its large picture from one idol and one rarity. Both paint a backdrop
 * and then the same Figure, seen through a different view rectangle; the large picture adds a glow
 * and confetti. Rarity alone picks outfit, backdrop, rays and the amount of confetti, while the
 * idol supplies colours, pose and the random seed. The result therefore depends only on the two
 * record values.
 */
using SkiaSharp;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Cast;

/// <summary>The two pictures of a card. The rarer it is, the finer her outfit and the richer the light.</summary>
/// <param name="Rarity">1 to 5.</param>
public sealed record CardArt(CastMember Idol, int Rarity)
{
    private static readonly Backdrop[] s_daylight =
        [Backdrop.Blossom, Backdrop.Sky, Backdrop.Sunset, Backdrop.Mint, Backdrop.Lilac];

    /// <summary>
    /// Each view has the proportions of its canvas: 350 by 350 for the 112-pixel square icon, and
    /// 1200 by 675 for 512 by 288. Change one only together with the other, or the figure no longer
    /// fits its frame.
    /// </summary>
    private static readonly SKRect s_iconView = new(-175, -160, 175, 190), s_pictureView = new(-600, -200, 600, 475);

    public Art Icon => new($"CardIcon{Idol.Id}_{Rarity}", 112, 112, (canvas, box) =>
    {
        // The backdrop runs past the icon's edges, from -70 to 166 across, which keeps it near the
        // 16:9 shape it has in the large picture. The rays still start from the icon's own centre.
        PaintBackdrop(canvas, SKRect.Create(-70, -10, 236, 133), box.Centre());
        (Figure with { Weight = 3.2f }).Paint(canvas, s_iconView, box);
    })
    {
        // Worked out from the same view and canvas size as the painting above, and has to change
        // with them.
        Face = Figure.FaceIn(s_iconView, new SKRect(0, 0, 112, 112)),
    };

    public Art Picture => new($"Card{Idol.Id}_{Rarity}", 512, 288, (canvas, box) =>
    {
        PaintBackdrop(canvas, box, new SKPoint(box.MidX, 110));
        Lights.DrawGlow(canvas, new SKPoint(box.MidX, 130), 190, Palette.White.Alpha(0.75f));
        Figure.Paint(canvas, s_pictureView, box);
        PaintConfetti(canvas, box);
    })
    {
        Density = 1.5f,
        Face = Figure.FaceIn(s_pictureView, new SKRect(0, 0, 512, 288)),
    };

    private SKColor Colour => Idol.Colour.ToSkia();

    /// <summary>
    /// Rarities 3 and 4 share a figure and differ in backdrop, motif and confetti. Any value
    /// outside 1 to 4 gets the gala look.
    /// </summary>
    private Figure Figure => Rarity switch
    {
        1 => new Figure(Idol, Outfit.Everyday, Pose.Stand with { Mood = Mood.Calm }),
        2 => new Figure(Idol, Outfit.Stage, Pose.Wave),
        3 or 4 => new Figure(Idol, Outfit.Stage, Pose.Of(Idol)),
        _ => new Figure(Idol, Outfit.Gala, Pose.Of(Idol)),
    };

    private void PaintBackdrop(SKCanvas canvas, SKRect box, SKPoint centre)
    {
        // A common card takes a daylight backdrop by id, so idol 7 gets index 2, Sunset. From
        // rarity 4 it is night, tinted at the bottom with her colour.
        Backdrop backdrop = Rarity switch
        {
            1 => s_daylight[Idol.Id % s_daylight.Length],
            2 or 3 => new Backdrop(
                "Own",
                Pen.Tint(Colour, 0.2f),
                Pen.Tint(Colour, 0.55f),
                Pen.Tint(Colour, 0.85f),
                Palette.White,
                Palette.Gold),
            _ => Backdrop.Night with { Bottom = Pen.Shade(Colour, 0.3f), Accent = Colour },
        };
        (backdrop with { Motif = Rarity == 3 ? Icons.Heart : Icons.Star }).Art.Draw(canvas, box);
        if (Rarity >= 3)
        {
            Lights.DrawRays(
                canvas, centre, box.Width * 0.6f, 22, (Rarity == 5 ? Palette.Gold : Palette.White).Alpha(0.6f));
        }
    }

    private void PaintConfetti(SKCanvas canvas, SKRect box)
    {
        SKColor[] colours = [Palette.Gold, Palette.White, Pen.Tint(Colour, 0.4f), Palette.Sky];
        // A fixed seed gives a card the same confetti in every build, as a recipe must. Idol 3 at
        // rarity 4 has seed 34. Adding or reordering calls to Next changes the pictures.
        var random = new Random(Idol.Id * 10 + Rarity);
        // Rarity 1 gets no confetti and rarity 5 gets 36 pieces.
        for (int i = 0; i < (Rarity - 1) * 9; i++)
        {
            // Kept to the sides, clear of her face.
            float x = box.MidX + Pen.Sides[i % 2] * random.Next(70, 250);
            var centre = new SKPoint(x, random.Next((int)box.Height));
            // The upper bound is exclusive, so the radius runs from 5 to 11 at rarity 1's bound
            // and from 5 to 19 at rarity 5.
            float radius = random.Next(5, 10 + 2 * Rarity);
            Lights.DrawGlow(canvas, centre, radius * 1.6f, Palette.White.Alpha(0.5f));
            Lights.DrawSparkle(canvas, centre, radius, colours[i % colours.Length]);
        }
    }
}
