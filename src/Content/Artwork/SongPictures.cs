/*
 * Paints two pictures for each song in the book: a square jacket with three of the cast and the
 * title, and a wide stage with arches, beams, a floor and a crowd. Make draws the songs in
 * parallel, so Jacket and Stage keep their state in locals and only read the shared tables. A
 * song's place in the book picks its colour, cover and cast, while its id names the files and
 * seeds the stage's random details. Both pictures are painted from back to front, so the order of
 * the calls decides what covers what.
 */
using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Content.Kit;
using Solvaren.Content.Songs;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Artwork;

/// <summary>Each song's jacket, and the painted stage that stands behind its selection and its 2D live.</summary>
internal sealed class SongPictures : Recipe
{
    /// <summary>
    /// Colours and covers are paired by index and repeat after four songs, so the two lists should
    /// be changed together.
    /// </summary>
    private static readonly SKColor[] s_colours = [Palette.Rose, Palette.Sky, Palette.Violet, Palette.Mint];
    private static readonly Backdrop[] s_covers = [Backdrop.Blossom, Backdrop.Night, Backdrop.Lilac, Backdrop.Mint];

    public override IEnumerable<string> Sources =>
        ["Content/Artwork/SongPictures.cs", "Content/Theme", "Content/Cast", "Content/Songs/Sheets"];

    public override void Make(Output output) => Parallel.ForEach(SongBook.All.Index(), entry =>
    {
        (int index, SongSheet song) = entry;
        output.BuiltIn($"Jacket/jacket_{song.Id:D4}", Jacket(song, index).ToSprite());
        output.BuiltIn($"Jacket/ls_2d_{song.Id:D4}_s", Stage(s_colours[index % s_colours.Length], song.Id).ToSprite());
    });

    private static Art Jacket(SongSheet song, int index) => new Art("Jacket", 256, 256, (canvas, box) =>
    {
        SKColor colour = s_colours[index % s_colours.Length];
        // The cover is wider than the jacket: it runs from -100 to 356, so its middle shows and
        // 100 is cut off at each side.
        s_covers[index % s_covers.Length].Art.Draw(canvas, SKRect.Create(-100, 0, 456, 257));
        Lights.DrawRays(canvas, new SKPoint(128, 100), 200, 20, Palette.White.Alpha(0.6f));
        // The middle bust comes last, so that it stands in front of the two beside it.
        foreach (int side in (int[])[-1, 1, 0])
        {
            // Each song moves on by three members: the song at index 1 has 3 in the middle, with 2
            // and 4 beside it. Adding the count keeps the index from going negative for the first
            // song, whose left member is the last of the cast.
            CastMember idol = CastMember.All[(index * 3 + side + CastMember.All.Count) % CastMember.All.Count];
            float size = side == 0 ? 230 : 176;
            Portraits.Bust(idol)
                .Draw(canvas, SKRect.Create(128 + side * 78 - size / 2, side == 0 ? 4 : 36, size, size));
        }

        // Fades the busts into the song's colour before their lower edges, at 212 and 234, and
        // gives the title a ground.
        canvas.Box(new SKRect(0, 150, 256, 256), Brush.Linear(new(0, 150), new(0, 215), colour.Alpha(0), colour));
        canvas.RotateDegrees(-5, 128, 220);
        // Titles of up to ten characters get the full size of 38; one of twenty gets 20.5. The
        // canvas is still turned here, so whatever is drawn after this would be slanted too.
        Lettering.Draw(
            canvas, song.Title, new SKPoint(128, 220), MathF.Min(38, 410f / song.Title.Length), Tone.Of(colour));
    }) with
    {
        IsOpaque = true,
    };

    private static Art Stage(SKColor colour, int seed) => new Art("Stage", 1136, 640, (canvas, box) =>
    {
        // Seeded within the drawing, so a song's stage comes out the same each time it is drawn.
        // Crowd and stars share the sequence: one more draw in the crowd's loop moves all that
        // follows.
        var random = new Random(seed);
        SKColor pale = colour.Mix(Palette.White, 0.5f);
        canvas.Box(box, Brush.Down(box, Palette.Night, Palette.Dusk.Mix(colour, 0.14f), Palette.Night));
        Lights.DrawGlow(canvas, new SKPoint(568, 300), 520, colour.Alpha(0.42f));
        for (int arch = 0; arch < 3; arch++)
        {
            for (int bulb = 0; bulb <= 28; bulb++)
            {
                (float sin, float cos) = MathF.SinCos(bulb * MathF.PI / 28);
                // Each arch is half an ellipse of 29 bulbs standing on y = 420; the outermost is
                // 530 wide to each side and rises to y = 30.
                var centre = new SKPoint(568 + (270 + 130 * arch) * cos, 420 - (230 + 80 * arch) * sin);
                Lights.DrawGlow(canvas, centre, 16, pale.Alpha(0.45f));
                canvas.Disc(centre, 2.5f, Brush.Solid(Palette.White.Alpha(0.7f)));
            }
        }

        for (int beam = -3; beam <= 3; beam++)
        {
            float foot = 568 + beam * 120;
            // The remainder of a negative odd number is -1, so testing for 0 makes the odd beams
            // gold on both sides of the middle.
            SKColor light = beam % 2 == 0 ? pale : Palette.Gold;
            canvas.Shape(
                $"M{568 + beam * 190} -20L{foot + 80} 440H{foot - 80}Z",
                Brush.Down(box, light.Alpha(0.32f), light.Alpha(0.07f), light.Alpha(0)).Blur(6));
        }

        const string floor = "M60 440Q568 380 1076 440Q568 540 60 440Z";
        canvas.Shape(floor, Brush.Radial(new SKPoint(568, 440), 520, colour.Alpha(0.5f), Palette.Dusk));
        canvas.Shape(floor, Brush.Solid(pale.Alpha(0.6f)).Stroke(3).Blur(2));
        for (int stick = 0; stick < 260; stick++)
        {
            // Rows come down from 500 to about 645, and a stick's length grows from 10 to 28 with
            // them. The near ones are thus longer and are painted over the far ones.
            float y = 500 + stick * 0.56f;
            string line = $"M{random.Next(1136)} {y}l{random.Next(-7, 8)} {-(y - 420) / 8}";
            SKColor glow = stick % 3 == 0 ? Palette.Gold : pale;
            canvas.Shape(line, Brush.Solid(glow.Alpha(0.3f)).Stroke(9).Blur(5));
            canvas.Shape(line, Brush.Solid(glow.Alpha(0.55f)).Stroke(2.5f));
        }

        for (int star = 0; star < 40; star++)
        {
            // Stars keep above y = 420, clear of the crowd.
            Lights.DrawSparkle(
                canvas, new SKPoint(random.Next(1136), random.Next(420)), random.Next(3, 10), pale.Alpha(0.6f));
        }
    }) with
    {
        IsOpaque = true,
        Density = 1.25f,
    };
}
