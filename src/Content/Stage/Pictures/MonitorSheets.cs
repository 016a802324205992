/*
 * Paints the short looping films that the monitors play, one sheet for each film and song. Paint
 * lays out the frames and calls the film's method once for each, with a time that runs from 0 up
 * to, but not including, 1. A film must depend on that time alone and arrive at 1 where it began
 * at 0, or the loop jumps. The colours and the motif come from the song's ShowLook, and Pulse
 * gives the films their beat.
 */
using SkiaSharp;
using Solvaren.Content.Songs;
using Solvaren.Content.Theme;
using Solvaren.Engine.Rendering;

namespace Solvaren.Content.Stage;

/// <summary>The monitor's films, in the manifest's order.</summary>
internal enum Film
{
    /// <summary>
    /// StageAssets lists the films by value and SurfaceCues writes that value as the picture
    /// number, so the values must run from 0 without gaps.
    /// </summary>
    Title,
    Drift,
    Bars,
    Tunnel,
}

/// <summary>Paints a song's films as sheets of 8 x 8 frames. Each is one bar of music, and loops.</summary>
internal sealed class MonitorSheets(SongSheet song)
{
    private const int Across = 8;

    /// <summary>
    /// The films also use its size as plain numbers, such as 256 and 135, so a new size means
    /// changing them too.
    /// </summary>
    private static readonly SKRect s_frame = SKRect.Create(256, 144);
    private static readonly SKColor s_night = new(0x12, 0x0B, 0x33);
    private static readonly SKColor s_violet = new(0x24, 0x10, 0x78);

    private readonly ShowLook m_look = ShowLook.Of(song);

    public Texture Paint(Film film)
    {
        using var bitmap = new SKBitmap((int)s_frame.Width * Across, (int)s_frame.Height * Across);
        using var canvas = new SKCanvas(bitmap);
        Action<SKCanvas, float> paint = film switch
        {
            Film.Title => Title,
            Film.Drift => Drift,
            Film.Bars => Bars,
            _ => Tunnel,
        };
        for (int frame = 0; frame < Across * Across; frame++)
        {
            // Undoes the move and the clip after each frame; otherwise the offsets would add up
            // and the clips would shrink to nothing.
            using var restore = new SKAutoCanvasRestore(canvas);
            // Frame 10 goes to column 2 of row 1, at (512, 144).
            canvas.Translate(frame % Across * s_frame.Width, frame / Across * s_frame.Height);
            canvas.ClipRect(s_frame);
            paint(canvas, (float)frame / (Across * Across));
        }

        return Texture.FromBitmap(bitmap, encoding: TextureEncoding.Jpeg);
    }

    /// <summary>1 on each beat, falling away before the next.</summary>
    private static float Pulse(float time) => MathF.Pow(1f - time * SongSheet.BeatsPerBar % 1f, 2f);

    /// <summary>
    /// Unlike Cue.Tint, this does not shift with the section: 0 is the main colour in every film.
    /// </summary>
    private SKColor Tint(int index) => (SKColor)new SKColorF(m_look[index].R, m_look[index].G, m_look[index].B);

    private void Title(SKCanvas canvas, float time)
    {
        SKPoint centre = s_frame.Centre();
        canvas.Box(s_frame, Brush.Radial(centre, 160, Tint(1).Mix(s_violet, 0.2f), Tint(1).Mix(s_violet, 0.85f)));
        using (new SKAutoCanvasRestore(canvas))
        {
            // A twelfth of a turn over the loop brings twelve evenly spaced rays back onto each
            // other.
            canvas.RotateDegrees(time * 30f, centre.X, centre.Y);
            Lights.DrawRays(canvas, centre, 190, 12, SKColors.White.Alpha(0.45f));
        }

        Motif(canvas, centre, 56 + 4 * Pulse(time), Tint(2), outline: 3f);
        // Titles of up to 11 characters get size 34; one of 20 characters gets 20.
        Lettering.Draw(canvas, song.Title, centre, MathF.Min(34, 400f / song.Title.Length), Tone.Of(Tint(0)));
    }

    private void Drift(SKCanvas canvas, float time)
    {
        canvas.Box(s_frame, Brush.Down(s_frame, s_night, Tint(1).Mix(s_violet, 0.75f), Tint(0).Mix(s_violet, 0.45f)));
        // The same seed for every frame gives each particle the same numbers, so only time moves
        // it. The number of draws must never depend on time.
        var random = new Random(song.Id);
        for (int i = 0; i < 44; i++)
        {
            float life = (time + random.NextSingle()) % 1f;
            var place = new SKPoint(random.Next(256), random.Next(160) - life * 18f);
            // The alpha is zero at both ends of a life, which hides the jump back to the start.
            SKColor color = Tint(i).Alpha(MathF.Sin(life * MathF.PI) * 0.85f);
            if (i % 2 == 0)
            {
                Lights.DrawGlow(canvas, place, random.Next(10, 26), color);
            }
            else
            {
                Motif(canvas, place, random.Next(3, 10), color);
            }
        }
    }

    private void Bars(SKCanvas canvas, float time)
    {
        canvas.Box(s_frame, Brush.Down(s_frame, s_night, s_violet));
        for (int bar = 0; bar < 16; bar++)
        {
            float fromMiddle = MathF.Abs(bar - 7.5f);
            float wave = 0.5f + 0.5f * MathF.Sin(fromMiddle * 1.1f - time * MathF.Tau * 2f);
            // Between 3 and 15 blocks; the fifteenth starts at y = 9, still inside the frame.
            int blocks = (int)(3f + 6f * wave + 6f * Pulse(time));
            for (int block = 0; block < blocks; block++)
            {
                SKColor color =
                    block == blocks - 1 ? Tint(2) : Tint(1).Mix(Tint(0), block / 10f).Alpha(0.65f + block * 0.025f);
                canvas.Round(SKRect.Create(bar * 16 + 2, 135 - block * 9, 12, 6.5f), 2, Brush.Solid(color));
            }
        }
    }

    private void Tunnel(SKCanvas canvas, float time)
    {
        const int Rings = 9;
        SKPoint centre = s_frame.Centre();
        canvas.Box(s_frame, Brush.Solid(s_night));

        // One ring a beat grows into the next one's place, so four beats close the loop.
        float beats = time * SongSheet.BeatsPerBar;
        // Goes from the largest ring to the smallest, as each filled shape covers the middle of
        // those before it.
        for (int ring = Rings; ring >= 0; ring--)
        {
            float radius = 5f * MathF.Pow(1.65f, ring + beats % 1f);
            // Colours travel outwards with the rings: ring 1 on beat 0 and ring 2 on beat 1 both
            // give 1. Adding 4 keeps the remainder from going negative.
            int turn = (ring - (int)beats + 4) % 4;
            SKColor color = Tint(turn == 3 ? 1 : turn == 1 ? 2 : 0);
            Motif(canvas, centre, radius, color.Mix(s_violet, turn % 2 == 0 ? 0.35f : 0.92f));
            Motif(canvas, centre, radius, color.Mix(SKColors.White, 0.25f), outline: 1f + radius * 0.03f);
        }

        Lights.DrawGlow(canvas, centre, 30 + 22 * Pulse(time), SKColors.White.Alpha(0.8f));
    }

    private void Motif(SKCanvas canvas, SKPoint centre, float radius, SKColor color, float outline = 0f)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(centre);
        canvas.Scale(radius);
        // The canvas is scaled by the radius, so the outline is divided by it to keep its width in
        // pixels.
        canvas.Shape(m_look.Motif, outline > 0f ? Brush.Solid(color).Stroke(outline / radius) : Brush.Solid(color));
    }
}
