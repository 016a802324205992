using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Game.Rhythm;

namespace Solvaren.Content.Live;

/// <summary>
/// Notes: glossy discs in one colour for each kind, with a white rim so that they read over any stage; or, as the
/// player may choose, little drums seen from above, a pale head in a shell of the kind's colour. The flick points
/// left; the game mirrors and turns it for the other directions. A battle's rival draws cut gems in cooler colours, so
/// that the two fields side by side are told apart at a glance.
/// </summary>
internal static class NotePictures
{
    private enum Shape
    {
        Disc,
        Drum,
        Gem,
    }

    /// <summary>The look of one design: the colours of its three kinds, and the shape of its notes.</summary>
    private sealed record Style(string Name, Tone Tap, Tone Hold, Tone Flick, Shape Shape);

    private static readonly Style s_discs = new("", Tone.Rose, Tone.Gold, Tone.Sky, Shape.Disc);
    private static readonly Style s_drums = new("Drum", Tone.Rose, Tone.Gold, Tone.Sky, Shape.Drum);
    private static readonly Style s_gems = new("Gem", Tone.Sky, Tone.Mint, Tone.Violet, Shape.Gem);

    private const float Size = 128;

    /// <summary>How many lanes apart the two ends of each kind of same-time line are.</summary>
    private static readonly int[] s_sameLineSpans = [4, 3, 3, 2, 2, 2, 1, 1, 1, 1];

    /// <summary>The ring in which a note is to be hit. It is white, to be tinted by a skill.</summary>
    public static Art Target { get; } = new("LaneTarget", Size, Size, (canvas, box) =>
    {
        canvas.Pill(box.Inset(10), Brush.Solid(Palette.White.Alpha(0.6f)).Stroke(8).Blur(4));
        canvas.Pill(box.Inset(12), Brush.Solid(Palette.White).Stroke(7));
    });

    /// <summary>A soft bar with round ends, stretched between a flick and the note it slides to.</summary>
    public static Art SlideLine { get; } = new("NoteSlideLine", 48, 28, (canvas, box) =>
    {
        SKRect bar = SKRect.Inflate(box, -2, -4);
        canvas.Pill(bar, Brush.Solid(Palette.Sky.Alpha(0.55f)).Blur(2));
        canvas.Pill(SKRect.Inflate(bar, -3, -6), Brush.Solid(Palette.White.Alpha(0.9f)));
    })
    {
        Slice = Edges.Sides(14),
    };

    /// <summary>A thin bright line, as wide as it is stretched.</summary>
    private static Art SameLine { get; } = new("NoteSameLine", 32, 14, (canvas, box) =>
    {
        canvas.Pill(SKRect.Inflate(box, -1, -3), Brush.Solid(Palette.Night.Alpha(0.35f)).Blur(1.5f));
        canvas.Pill(SKRect.Inflate(box, -2, -5), Brush.Solid(Palette.White.Alpha(0.9f)));
    })
    {
        Slice = Edges.Sides(7),
    };

    /// <summary>The player's notes: one set of pictures for each note design of the options, in their order.</summary>
    public static RhythmNoteDesignDefine Design(float laneSpacing) => Design(laneSpacing, SlideLine, s_discs, s_drums);

    /// <summary>The rival's notes in a battle.</summary>
    public static RhythmNoteDesignDefine RivalDesign(float laneSpacing) =>
        Design(laneSpacing, RivalSlideLine, s_gems);

    /// <summary>The rival's slide line, in the colour of its flicks.</summary>
    private static Art RivalSlideLine { get; } = new("NoteGemSlideLine", 48, 28, (canvas, box) =>
    {
        SKRect bar = SKRect.Inflate(box, -2, -4);
        canvas.Pill(bar, Brush.Solid(Palette.Violet.Alpha(0.6f)).Blur(2));
        canvas.Pill(SKRect.Inflate(bar, -3, -6), Brush.Solid(Palette.White.Alpha(0.9f)));
    })
    {
        Slice = Edges.Sides(14),
    };

    private static RhythmNoteDesignDefine Design(float laneSpacing, Art slideLine, params Style[] styles) => new()
    {
        m_noteSets = [.. styles.Select(style => NoteSet(style, slideLine))],
        m_sameLine =
        [
            .. s_sameLineSpans.Select(span => new RhythmNoteDesignDefine.SameLine
            {
                m_sprite = SameLine.Sprite(),
                size = new Vector2(span * laneSpacing, SameLine.Height),
            }),
        ],
    };

    private static RhythmNoteDesignDefine.TextureSet NoteSet(Style style, Art slideLine) => new()
    {
        m_name = style.Shape.ToString(),
        m_tap = Note(style, "Tap", style.Tap, null, fever: false).Sprite(),
        m_tap_fever = Note(style, "Tap", style.Tap, null, fever: true).Sprite(),
        m_hold = Note(style, "Hold", style.Hold, null, fever: false).Sprite(),
        m_hold_fever = Note(style, "Hold", style.Hold, null, fever: true).Sprite(),
        m_slideL = Note(style, "Flick", style.Flick, Icons.Left, fever: false).Sprite(),
        m_slideL_fever = Note(style, "Flick", style.Flick, Icons.Left, fever: true).Sprite(),
        m_slideLConnect = Note(style, "FlickSlid", style.Flick, Icons.Left, fever: false, slid: true).Sprite(),
        m_slideLConnect_fever =
            Note(style, "FlickSlid", style.Flick, Icons.Left, fever: true, slid: true).Sprite(),
        m_slideLine = slideLine.Sprite(),
        m_slideEff = slideLine.Sprite(),
    };

    /// <param name="slid">A slide line ends at it, which a second ring of the line's colour shows.</param>
    private static Art Note(Style style, string name, Tone tone, Icon? arrow, bool fever, bool slid = false) =>
        new($"Note{style.Name}{name}{(fever ? "Fever" : "")}", Size, Size, (canvas, box) =>
        {
            if (style.Shape != Shape.Disc)
            {
                (style.Shape == Shape.Gem ? (Painter)Gem : Drum)(canvas, box, tone, arrow, fever, slid);
                return;
            }

            SKRect disc = box.Inset(12);
            canvas.Pill(disc, Brush.Solid(Palette.Night.Alpha(0.7f)).Swell(3).Blur(3));
            if (slid)
            {
                canvas.Pill(box.Inset(3), Brush.Solid(Palette.Sky.Mix(Palette.White, 0.4f)).Stroke(6));
            }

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

    private delegate void Painter(SKCanvas canvas, SKRect box, Tone tone, Icon? arrow, bool fever, bool slid);

    /// <summary>
    /// A drum from above: a shell of the kind's colour, a gold hoop with its lugs, and a pale head that carries the
    /// kind's mark in its colour. In fever the shell turns to the rainbow.
    /// </summary>
    private static void Drum(SKCanvas canvas, SKRect box, Tone tone, Icon? arrow, bool fever, bool slid)
    {
        SKPoint centre = box.Centre();
        SKRect shell = box.Inset(12);
        canvas.Pill(shell, Brush.Solid(Palette.Night.Alpha(0.7f)).Swell(3).Blur(3));
        if (slid)
        {
            canvas.Pill(box.Inset(3), Brush.Solid(Palette.Sky.Mix(Palette.White, 0.4f)).Stroke(6));
        }

        canvas.Pill(shell, fever
            ? Brush.Across(shell, Palette.Rose, Palette.Gold, Palette.Mint, Palette.Sky, Palette.Violet)
            : Brush.Down(shell, tone.To, tone.From, tone.Deep));
        canvas.Pill(shell, Brush.Solid(Palette.White).Stroke(4));
        SKRect hoop = shell.Inset(11);
        canvas.Pill(hoop, Brush.Solid(Palette.Gold.Mix(Palette.White, 0.3f)).Stroke(5));
        for (int lug = 0; lug < 8; lug++)
        {
            float angle = MathF.PI / 8 + lug * MathF.PI / 4;
            var at = new SKPoint(centre.X + 46 * MathF.Cos(angle), centre.Y + 46 * MathF.Sin(angle));
            canvas.Disc(at, 4.5f, Brush.Solid(Palette.White));
        }

        SKRect head = hoop.Inset(4);
        canvas.Pill(head, Brush.Radial(
            new SKPoint(centre.X - 8, centre.Y - 10), head.Width * 0.7f, Palette.White, new SKColor(0xFFFFF1DC)));
        var shine = new SKRect(head.Left + 12, head.Top + 4, head.Right - 12, head.MidY - 8);
        canvas.Pill(shine, Brush.Down(shine, Palette.White.Alpha(0.8f), Palette.Clear));
        if ((arrow ?? (fever ? Icons.Star : null)) is Icon mark)
        {
            mark.Draw(canvas, box.Inset(32).Moved(0, 2), tone.Deep.Alpha(0.35f));
            mark.Draw(canvas, box.Inset(32), tone.Deep);
        }
        else
        {
            canvas.Disc(centre, 13, Brush.Solid(tone.From.Mix(Palette.White, 0.2f)));
        }
    }

    /// <summary>A square stood on its corner, with a bright facet on its upper half.</summary>
    private static void Gem(SKCanvas canvas, SKRect box, Tone tone, Icon? arrow, bool fever, bool slid)
    {
        SKPoint centre = box.Centre();
        canvas.Save();
        canvas.RotateDegrees(45, centre.X, centre.Y);
        SKRect gem = box.Inset(27);
        canvas.Round(gem, 14, Brush.Solid(Palette.Night.Alpha(0.7f)).Swell(3).Blur(3));
        if (slid)
        {
            canvas.Round(gem.Inset(-8), 20, Brush.Solid(Palette.Violet.Mix(Palette.White, 0.4f)).Stroke(6));
        }

        canvas.Round(gem, 14, fever
            ? Brush.Across(gem, Palette.Sky, Palette.Mint, Palette.Gold, Palette.Rose, Palette.Violet)
            : Brush.Solid(Palette.White));
        SKRect face = gem.Inset(fever ? 9 : 5);
        canvas.Round(face, 10, Brush.Down(face, tone.To, tone.From, tone.Deep));
        canvas.Restore();
        canvas.Shape(
            $"M{centre.X} {centre.Y - 34}L{centre.X + 30} {centre.Y - 4}H{centre.X - 30}Z",
            Brush.Down(box, Palette.White.Alpha(0.55f), Palette.Clear));
        if ((arrow ?? (fever ? Icons.Star : null)) is Icon mark)
        {
            mark.Draw(canvas, box.Inset(30).Moved(0, 2), tone.Deep);
            mark.Draw(canvas, box.Inset(30), Palette.White);
        }
        else
        {
            canvas.Disc(centre, 14, Brush.Solid(Palette.White).Stroke(6));
        }
    }
}
