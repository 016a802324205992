using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>
/// The size of the interface in UI units: the reference size, extended on one side to the screen's shape.
/// </summary>
public static class UIScreen
{
    /// <summary>Shapes that differ by less than this count as the same.</summary>
    private const float kAspectTolerance = 0.01f;

    private static Vector2? s_size;
    private static bool? s_autorotate;
    private static ScreenOrientation s_orientation = ScreenOrientation.LandscapeLeft;

    /// <summary>Raised when the size is worked out, which happens once, at its first use.</summary>
    public static event Action? viewportChanged;

    public static Vector2 size => s_size ?? Calculate();

    public static float width => size.X;

    public static float height => size.Y;

    public static Rect viewport => new(0, 0, 1, 1);

    /// <summary>UI units for each pixel.</summary>
    public static float Screen2UI => height / Screen.Height;

    public static float UI2Screen => Screen.Height / height;

    /// <summary>The room on each side beyond the reference size.</summary>
    public static Vector2 difference => (size - Config.ScreenSize) * 0.5f;

    public static bool isLandscape => Screen.Width >= Screen.Height;

    public static ScreenOrientation deviceOrientation => Screen.Orientation;

    /// <summary>The orientation last asked for.</summary>
    public static ScreenOrientation orientation
    {
        get => s_orientation;
        set
        {
            if (value != ScreenOrientation.Unknown)
            {
                s_orientation = value;
                autorotate = value == ScreenOrientation.AutoRotation;
            }
        }
    }

    public static bool autorotate
    {
        get => s_autorotate ?? false;
        set
        {
            if (s_autorotate != value)
            {
                s_autorotate = value;
                s_orientation = value ? ScreenOrientation.AutoRotation : ScreenOrientation.LandscapeLeft;
            }
        }
    }

    internal static Vector2 Extend(Vector2 reference, float screenAspect)
    {
        var aspect = reference.X / reference.Y;
        if (MathF.Abs(aspect - screenAspect) < kAspectTolerance)
        {
            return reference;
        }

        return aspect > screenAspect
            ? reference with { Y = reference.X / screenAspect }
            : reference with { X = screenAspect * reference.Y };
    }

    private static Vector2 Calculate()
    {
        var reference = isLandscape ? Config.ScreenSize : new Vector2(Config.ScreenSize.Y, Config.ScreenSize.X);
        var extended = Extend(reference, (float)Screen.Width / Screen.Height);
        s_size = extended;
        viewportChanged?.Invoke();
        return extended;
    }
}
