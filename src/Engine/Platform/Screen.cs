namespace Solvaren.Engine.Platform;

/// <summary>
/// The picture. Screen positions always run from (0, 0) at the bottom left to (1136, 640), whatever the size of the
/// window or of the 3D target, so nothing that was laid out once has to follow a resize.
/// </summary>
public static class Screen
{
    public const int Width = 1136;
    public const int Height = 640;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The size in pixels of the target that 3D cameras draw to.</summary>
    public static int RenderWidth { get; private set; } = Width;

    public static int RenderHeight { get; private set; } = Height;

    /// <summary>
    /// How the picture is turned on the device. A window is never turned: it stands as a phone does that is held
    /// sideways with its top to the left.
    /// </summary>
    public static ScreenOrientation Orientation => ScreenOrientation.LandscapeLeft;

    /// <summary>Window pixels for each screen unit; set by the host.</summary>
    public static float PixelScale { get; set; } = 1f;

    public static void SetRenderSize(int width, int height)
    {
        RenderWidth = Math.Max(1, width);
        RenderHeight = Math.Max(1, height);
    }
}

/// <summary>The ways a device can be turned, in the platform's own numbering.</summary>
public enum ScreenOrientation
{
    Unknown,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    AutoRotation,
}
