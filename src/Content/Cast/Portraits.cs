/*
 * Turns a cast member into Art by pairing a Figure with a view, the rectangle of the figure's own
 * space that the picture shows. Most crops go through Crop, which works out name, width and face
 * position; Badge builds its Art itself because it adds a background and rings. The figure and the
 * face position are made at once, while painting waits in a delegate until it is given a canvas
 * and a box.
 */
using SkiaSharp;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Cast;

/// <summary>
/// The cast's pictures, in the crops that screens use. All but <see cref="Badge"/> have no background.
/// </summary>
public static class Portraits
{
    /// <summary>From head to toe.</summary>
    public static Art Figure(CastMember idol, Outfit outfit = Outfit.Stage, Pose? pose = null) =>
        Crop("Figure", new Figure(idol, outfit, pose ?? Pose.Of(idol)), new SKRect(-330, -220, 330, 920), 570, 1.5f);

    /// <summary>From the head to the skirt.</summary>
    public static Art Bust(CastMember idol, Outfit outfit = Outfit.Stage, Pose? pose = null) =>
        Crop("Bust", new Figure(idol, outfit, pose ?? Pose.Of(idol)), new SKRect(-320, -210, 320, 430), 480, 1.5f);

    /// <summary>
    /// Unlike Figure and Bust, falls back to the plain stand and not to the idol's own pose.
    /// </summary>
    public static Art Chibi(CastMember idol, Outfit outfit = Outfit.Stage, Pose? pose = null) =>
        Crop("Chibi", new Figure(idol, outfit, pose ?? Pose.Stand, true), new SKRect(-270, -200, 270, 400), 200, 1.8f);

    /// <summary>The head of the chibi alone.</summary>
    public static Art Head(CastMember idol) => Crop(
        "Head",
        new Figure(idol, Outfit.Stage, Pose.Wave, true) { HeadOnly = true, Weight = 5 },
        new SKRect(-180, -200, 180, 160),
        96,
        2);

    /// <summary>Her face on a disc of her colour.</summary>
    public static Art Badge(CastMember idol)
    {
        const float Size = 112;
        // Only the mood comes from the idol's own pose; the body stands plainly.
        var figure = new Figure(idol, Outfit.Stage, Pose.Stand with { Mood = Pose.Of(idol).Mood }) { Weight = 3.4f };
        var view = new SKRect(-155, -145, 155, 165);
        return new Art($"Badge{idol.Id}", Size, Size, (canvas, box) =>
        {
            SKColor colour = idol.Colour.ToSkia();
            using (canvas.Within(box.Inset(2), box.Width))
            {
                canvas.Box(box, Brush.Down(box, Pen.Tint(colour, 0.8f), Pen.Tint(colour, 0.3f)));
                figure.Paint(canvas, view, box);
            }

            // Drawn after the block closes, over the picture's edge. This stroke covers 0.5 to 5.5
            // from the box's edge and so hides the cut at 2; the white one starts at 4.75 and
            // overlaps it slightly.
            canvas.Pill(box.Inset(3), Brush.Solid(colour).Stroke(5));
            canvas.Pill(box.Inset(6), Brush.Solid(Palette.White).Stroke(2.5f));
        })
        {
            Face = figure.FaceIn(view, new SKRect(0, 0, Size, Size)),
        };
    }

    private static Art Crop(string kind, Figure figure, SKRect view, float height, float density)
    {
        // The pose enters the name as a checksum of its text, so pictures that differ only in pose
        // get their own names.
        string name = $"{kind}{figure.Idol.Id}{figure.Outfit}{Crc32Id.Of(figure.Pose.ToString()):X8}";
        // Keeps the view's proportions: Figure's 660 by 1140 at height 570 comes out 330 wide.
        float width = height * view.Width / view.Height;
        return new Art(name, width, height, (canvas, box) => figure.Paint(canvas, view, box))
        {
            Density = density,
            Face = figure.FaceIn(view, new SKRect(0, 0, width, height)),
        };
    }
}
