using Solvaren.Content.Theme;
using Solvaren.Engine.Text;

namespace Solvaren.Desktop.Windowing;

/// <summary>A short message at the bottom of the window that goes away by itself.</summary>
internal static class Toast
{
    private const float Seconds = 2.5f, Y = -236;

    private static Entity? s_current;

    /// <summary>Shows a text in place of the one before.</summary>
    public static void Show(string text)
    {
        s_current.OrNull()?.Destroy();
        var panel = OverlayPanel.Create("Toast");
        float width = Fonts.Measure(text, TypeSize.Body, FontWeight.Bold) + (2 * Metrics.Margin);
        var pill = new Art(
            "Pill", width, Metrics.Touch, (canvas, box) => canvas.Pill(box, Brush.Solid(Palette.Night.Alpha(0.85f))));
        panel.AddPicture(pill, Y);
        panel.AddText(text, Y);
        panel.StartRoutine(Expire(panel.Entity));
        s_current = panel.Entity;
    }

    private static IEnumerator Expire(Entity toast)
    {
        yield return WaitFor.RealSeconds(Seconds);
        toast.Destroy();
    }
}
