namespace Solvaren.Engine.Platform;

/// <summary>
/// The picture. Screen positions run from (0, 0) at the bottom left to (<see cref="Width"/>, <see cref="Height"/>):
/// the reference size of 1136 by 640, extended on one side to the window's shape, so that a wider window shows more
/// at the sides and a taller one more above and below, and never bars.
/// </summary>
public static class Screen
{
    public const int ReferenceWidth = 1136;
    public const int ReferenceHeight = 640;

    public static int Width { get; private set; } = ReferenceWidth;

    public static int Height { get; private set; } = ReferenceHeight;

    public static Vector2 Size => new(Width, Height);

    public static Vector2 ReferenceSize => new(ReferenceWidth, ReferenceHeight);

    /// <summary>The window's size in real pixels, as the host last gave it; the reference size without one.</summary>
    public static Vector2 PixelSize { get; private set; } = ReferenceSize;

    /// <summary>The size in pixels of the target that 3D cameras draw to.</summary>
    public static int RenderWidth { get; private set; } = ReferenceWidth;

    public static int RenderHeight { get; private set; } = ReferenceHeight;

    /// <summary>
    /// How the picture is turned on the device. A window is never turned: it stands as a phone does that is held
    /// sideways with its top to the left.
    /// </summary>
    public static ScreenOrientation Orientation => ScreenOrientation.LandscapeLeft;

    /// <summary>Window pixels for each screen unit; set by the host.</summary>
    public static float PixelScale { get; set; } = 1f;

    /// <summary>A reference size extended on one side to a shape (width by height), exactly; never reduced.</summary>
    public static Vector2 Extend(Vector2 reference, float aspect)
    {
        float own = reference.X / reference.Y;
        if (!(aspect > 0) || own == aspect)
        {
            return reference;
        }

        return own > aspect ? reference with { Y = reference.X / aspect } : reference with { X = aspect * reference.Y };
    }

    /// <summary>
    /// Gives the picture the shape of a window of that many pixels. The 3D target keeps its lines and takes the new
    /// width, so that the scene is never stretched.
    /// </summary>
    public static void FitTo(int pixelWidth, int pixelHeight)
    {
        PixelSize = new Vector2(Math.Max(1, pixelWidth), Math.Max(1, pixelHeight));
        Vector2 size = Extend(ReferenceSize, PixelSize.X / PixelSize.Y);
        (int width, int height) = ((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
        if ((width, height) == (Width, Height))
        {
            return;
        }

        (Width, Height) = (width, height);
        RenderWidth = Math.Max(1, (int)MathF.Ceiling(RenderHeight * (float)width / height));
    }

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
