using Solvaren.Engine.Input;

namespace Solvaren.Desktop.Windowing;

/// <summary>
/// A short message at the bottom of the window that goes away by itself, or at the next tap so that it never lies over
/// what that tap opens. It catches no tap itself.
/// </summary>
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
        double end = Time.UnscaledNowExact + Seconds;
        yield return null;
        while (Time.UnscaledNowExact < end && !AnyTapBegan())
        {
            yield return null;
        }

        toast.Destroy();
    }

    private static bool AnyTapBegan()
    {
        foreach (Touch touch in Touches.All)
        {
            if (touch.Phase == TouchPhase.Began)
            {
                return true;
            }
        }

        return false;
    }
}
