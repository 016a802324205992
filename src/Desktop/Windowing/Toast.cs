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
        panel.AddCaption(text, Y);
        panel.StartRoutine(Expire(panel.Entity));
        s_current = panel.Entity;
    }

    private static IEnumerator Expire(Entity toast)
    {
        yield return WaitFor.RealSeconds(Seconds);
        toast.Destroy();
    }
}
