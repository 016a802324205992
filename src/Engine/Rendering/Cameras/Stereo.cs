namespace Solvaren.Engine.Rendering;

/// <summary>The eyes that a camera draws for while the picture is stereo.</summary>
[Flags]
public enum StereoTargetEyes
{
    None = 0,
    Left = 1,
    Right = 2,
    Both = Left | Right,
}

/// <summary>The eye that a camera is drawing for now.</summary>
public enum StereoEye
{
    Mono,
    Left,
    Right,
}

/// <summary>
/// Whether the picture is a stereo pair for a head-mounted viewer: the left half of the window for the left eye, the
/// right half for the right. Each camera that draws to the screen for both eyes then draws twice, from either side of
/// its own place; what depends only on the scene, such as skinned poses, is worked out once for both.
/// </summary>
public static class Stereo
{
    static Stereo() => GameLoop.Resetting += static () => (Enabled, FieldOfViewZoomFactor) = (false, 1);

    public static bool Enabled { get; set; }

    /// <summary>How much larger the viewer sees things than a camera's field of view gives: 2 halves the view.</summary>
    public static float FieldOfViewZoomFactor { get; set; } = 1;
}
