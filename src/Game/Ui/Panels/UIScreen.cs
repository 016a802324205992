using Solvaren.Game.Net;


namespace Solvaren.Game.Ui;

/// <summary>
/// The size of the interface in UI units: the reference size, extended on one side to the screen's shape. A window
/// can change its shape, so the size is worked out again whenever the screen's shape has changed.
/// </summary>
public static class UIScreen
{
    /// <summary>Shapes that differ from the reference's by less than this keep the reference size.</summary>
    private const float kAspectTolerance = 0.01f;

    private static Vector2? s_size;
    private static Vector2 s_screen;
    private static bool? s_autorotate;
    private static ScreenOrientation s_orientation = ScreenOrientation.LandscapeLeft;

    /// <summary>Raised each time the size is worked out: at its first use, and after the screen changed its shape.</summary>
    public static event Action? viewportChanged;

    public static Vector2 size => s_size is { } known && s_screen == Screen.Size ? known : Calculate();

    public static float width => size.X;

    public static float height => size.Y;

    public static Rect viewport => new(0, 0, 1, 1);

    /// <summary>UI units for each real pixel of the window.</summary>
    public static float Screen2UI => height / Screen.PixelSize.Y;

    public static float UI2Screen => Screen.PixelSize.Y / height;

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

    /// <summary>Extends only one side, never reducing the reference; shapes within 0.01 keep it.</summary>
    internal static Vector2 Extend(Vector2 reference, float screenAspect) =>
        MathF.Abs((reference.X / reference.Y) - screenAspect) < kAspectTolerance
            ? reference
            : Screen.Extend(reference, screenAspect);

    private static Vector2 Calculate()
    {
        var reference = isLandscape ? Config.ScreenSize : new Vector2(Config.ScreenSize.Y, Config.ScreenSize.X);
        var extended = Extend(reference, Screen.PixelSize.X / Screen.PixelSize.Y);
        (s_size, s_screen) = (extended, Screen.Size);
        viewportChanged?.Invoke();
        return extended;
    }
}
