using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Game.Scenario;

namespace Solvaren.Content.Stories;

/// <summary>
/// The letterbox bars of a story in their four looks: night bars with a thin line, the girls' with a gold trim, an
/// idol's own taller rose bars, and taller starry ones for the ex look.
/// </summary>
internal static class StoryBelt
{
    private const float Height = 72;
    private const float TallHeight = 96;

    private static readonly (float X, float Y, float Size, float Alpha)[] s_stars =
        [(60, 0.3f, 7, 0.9f), (190, 0.7f, 4, 0.6f), (420, 0.4f, 5, 0.7f), (700, 0.65f, 6, 0.8f), (930, 0.35f, 4, 0.6f)];

    public static UITalkComuFrameContrlller Make(RectTransform screen)
    {
        var belt = screen.Group("Belt").Fill().Add<UITalkComuFrameContrlller>();
        var templates = belt.Group("Templates").Fill().Hidden();
        belt.m_prefabTop = Bar(templates, "Top", Bars("Normal", Palette.White, isTop: true), Height, isTop: true);
        belt.m_prefabBottom = Bar(templates, "Bottom", Bars("Normal", Palette.White, isTop: false), Height, isTop: false);
        belt.m_prefabTopPrivate = Bar(templates, "TopPrivate", Private(isTop: true), TallHeight, isTop: true);
        belt.m_prefabBottomPrivate = Bar(templates, "BottomPrivate", Private(isTop: false), TallHeight, isTop: false);
        belt.m_prefabTopEx = Bar(templates, "TopEx", Ex(isTop: true), TallHeight, isTop: true);
        belt.m_prefabBottomEx = Bar(templates, "BottomEx", Ex(isTop: false), TallHeight, isTop: false);
        belt.m_topNormal = Bars("Normal", Palette.White, isTop: true).Sprite();
        belt.m_bottomNormal = Bars("Normal", Palette.White, isTop: false).Sprite();
        belt.m_topGround = Bars("Ground", Palette.Gold, isTop: true).Sprite();
        belt.m_bottomGround = Bars("Ground", Palette.Gold, isTop: false).Sprite();
        belt.m_topPrivate = Private(isTop: true).Sprite();
        belt.m_bottomPrivate = Private(isTop: false).Sprite();
        belt.m_topEx = Ex(isTop: true).Sprite();
        belt.m_bottomEx = Ex(isTop: false).Sprite();

        // Each look slides by its own height, so that a hidden bar is wholly off the screen.
        belt.m_moveTop = Height;
        belt.m_moveBottom = -Height;
        belt.m_moveTopEx = TallHeight;
        belt.m_moveBottomEx = -TallHeight;
        return belt;
    }

    private static Entity Bar(RectTransform templates, string name, Art art, float height, bool isTop)
    {
        var bar = templates.Group(name);
        _ = isTop ? bar.AcrossTop(0, height) : bar.AcrossBottom(0, height);
        bar.Picture(art, "Image1").Fill();
        return bar.Entity;
    }

    /// <summary>A night bar whose edge towards the picture is drawn in a line of the trim colour.</summary>
    private static Art Bars(string look, SKColor trim, bool isTop) =>
        new($"Belt{look}{(isTop ? "Top" : "Bottom")}", 256, Height, (canvas, box) =>
        {
            canvas.DrawRect(box, Brush.Down(box, isTop ? [Palette.Night, Palette.Dusk] : [Palette.Dusk, Palette.Night]));
            float edge = isTop ? box.Bottom - 4 : box.Top;
            canvas.DrawRect(new SKRect(box.Left, edge, box.Right, edge + 4), Brush.Solid(trim.WithAlpha(0xC0)));
        })
        {
            Slice = Edges.Sides(8),
        };

    private static Art Private(bool isTop) =>
        new($"BeltPrivate{(isTop ? "Top" : "Bottom")}", 256, TallHeight, (canvas, box) =>
        {
            canvas.DrawRect(box, Brush.Across(box, Tone.Rose.Deep, Palette.Dusk, Tone.Rose.Deep));
            float edge = isTop ? box.Bottom - 6 : box.Top;
            canvas.DrawRect(new SKRect(box.Left, edge, box.Right, edge + 6), Brush.Across(box, Tone.Rose.From, Tone.Rose.To));
        })
        {
            Slice = Edges.Sides(8),
        };

    /// <summary>A starry night bar with a sky line, for the ex look.</summary>
    private static Art Ex(bool isTop) =>
        new($"BeltEx{(isTop ? "Top" : "Bottom")}", 1136, TallHeight, (canvas, box) =>
        {
            canvas.DrawRect(box, Brush.Down(box, isTop ? [Palette.Night, Palette.Dusk] : [Palette.Dusk, Palette.Night]));
            foreach (var (x, y, size, alpha) in s_stars)
            {
                Lights.DrawSparkle(canvas, new(x, box.Top + (box.Height * y)), size, Palette.White.Alpha(alpha));
            }

            float edge = isTop ? box.Bottom - 4 : box.Top;
            canvas.DrawRect(new SKRect(box.Left, edge, box.Right, edge + 4), Brush.Solid(Palette.Sky));
        });
}
