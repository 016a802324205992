/*
 * Builds a panel with backdrop, title, caption and progress bar in its constructor, and from then
 * on changes only how much of the bar is filled. Show takes the share done, from 0 to 1, and
 * Dispose destroys the panel's entity.
 */
using SkiaSharp;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;

namespace Solvaren.Desktop.Windowing;

/// <summary>What the window shows while the content is being built.</summary>
internal sealed class ProgressScreen : IDisposable
{
    private const float BarWidth = 560, BarHeight = 24, BarY = -84;

    private readonly OverlayPanel m_panel = OverlayPanel.Create("Progress");
    private readonly Image m_bar;

    public ProgressScreen()
    {
        m_panel.AddPicture(Backdrop.Night.Art, y: 0);
        m_panel.AddPicture(Lettering.Word(GameWindow.Title, Tone.Rose, 96), y: 64);
        m_panel.AddCaption("Setting the stage and recording the songs. The next start will be quick.", y: -148);
        // The track is larger than the bar by Metrics.Gap in width and height and shares its BarY,
        // which leaves a rim round the bar.
        m_panel.AddPicture(new Art("Track", BarWidth + Metrics.Gap, BarHeight + Metrics.Gap, PaintTrack), BarY);
        m_bar = m_panel.AddPicture(new Art("Bar", BarWidth, BarHeight, PaintBar), BarY);
        m_bar.Kind = ImageKind.Filled;
        m_bar.FillMethod = FillMethod.Horizontal;
        m_bar.FillAmount = 0;
    }

    public void Show(float fraction) => m_bar.FillAmount = fraction;

    public void Dispose() => m_panel.Entity.DestroyNow();

    private static void PaintTrack(SKCanvas canvas, SKRect box)
    {
        canvas.Pill(box, Brush.Solid(Palette.White));
        canvas.Pill(box.Inset(2), Brush.Solid(Palette.Night));
    }

    private static void PaintBar(SKCanvas canvas, SKRect box)
    {
        canvas.Pill(box, Brush.Across(box, Palette.Rose, Palette.Coral, Palette.Gold));
        // The highlight covers 3 to 10 of the bar's height of 24. These are fixed coordinates, so
        // they count on a box that starts at 0, 0.
        canvas.Pill(new SKRect(8, 3, box.Right - 8, 10), Brush.Solid(Palette.White.Alpha(0.4f)));
    }
}
