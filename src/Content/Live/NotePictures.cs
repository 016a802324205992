using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Live;

/// <summary>
/// Notes: glossy discs in one colour for each kind, with a white rim so that they read over any stage.
/// </summary>
internal static class NotePictures
{
    private const float Size = 128;

    /// <summary>In the order of the kinds of note.</summary>
    private static readonly (string Name, Tone Tone, Icon? Arrow)[] s_kinds =
    [
        ("Tap", Tone.Rose, null),
        ("Hold", Tone.Gold, null),
        ("FlickLeft", Tone.Sky, Icons.Left),
        ("FlickRight", Tone.Mint, Icons.Right),
        ("FlickUp", Tone.Violet, Icons.Up),
    ];

    /// <summary>For each kind, the plain picture and then the fever one.</summary>
    public static IEnumerable<Art> All => s_kinds.SelectMany(
        kind => new[] { Note(kind.Name, kind.Tone, kind.Arrow, false), Note(kind.Name, kind.Tone, kind.Arrow, true) });

    /// <summary>The ring in which a note is to be hit. It is white, to be tinted by a skill.</summary>
    public static Art Target { get; } = new("LaneTarget", Size, Size, (canvas, box) =>
    {
        canvas.Pill(box.Inset(10), Brush.Solid(Palette.White.Alpha(0.6f)).Stroke(8).Blur(4));
        canvas.Pill(box.Inset(12), Brush.Solid(Palette.White).Stroke(7));
    });

    private static Art Note(string name, Tone tone, Icon? arrow, bool fever) =>
        new($"Note{name}{(fever ? "Fever" : "")}", Size, Size, (canvas, box) =>
        {
            SKRect disc = box.Inset(12);
            canvas.Pill(disc, Brush.Solid(Palette.Night.Alpha(0.7f)).Swell(3).Blur(3));
            canvas.Pill(disc, fever
                ? Brush.Across(disc, Palette.Rose, Palette.Gold, Palette.Mint, Palette.Sky, Palette.Violet)
                : Brush.Solid(Palette.White));
            SKRect face = disc.Inset(fever ? 10 : 6);
            canvas.Pill(face.Inset(-2), Brush.Solid(Palette.White));
            canvas.Pill(face, Brush.Down(face, tone.To, tone.From, tone.Deep));
            var shine = new SKRect(face.Left + 16, face.Top + 5, face.Right - 16, face.MidY - 6);
            canvas.Pill(shine, Brush.Down(shine, Palette.White.Alpha(0.6f), Palette.Clear));
            if ((arrow ?? (fever ? Icons.Star : null)) is Icon mark)
            {
                mark.Draw(canvas, box.Inset(27).Moved(0, 2), tone.Deep);
                mark.Draw(canvas, box.Inset(27), Palette.White);
            }
            else
            {
                canvas.Disc(box.Centre(), 21, Brush.Solid(Palette.White).Stroke(7));
            }
        });
}
