namespace Solvaren.Engine.Rendering;

/// <summary>For an enabled component beside a camera: the last moment to move things or the camera.</summary>
public interface IBeforeCull
{
    void OnBeforeCull(Camera camera);
}

/// <summary>
/// For an enabled component beside a camera: the scene is drawn, the image effects are still to come.
/// </summary>
public interface IAfterRender
{
    void OnAfterRender(Camera camera);
}

/// <summary>
/// For an enabled component beside a camera: reworks its picture with <see cref="Blitter"/>. Effects run in component
/// order, and only when there is a device.
/// </summary>
public interface IImageEffect
{
    /// <summary>False while it would only copy its source, which saves the camera its full-screen passes.</summary>
    bool ChangesImage => true;

    /// <summary>
    /// Whether it keeps a copy of the picture even while it changes nothing. When no effect of the camera changes the
    /// picture, the camera draws straight to its target and <see cref="KeepPicture"/> is called instead of
    /// <see cref="ApplyEffect"/>; otherwise it takes its place in the chain, where it keeps the picture so far in the
    /// same way unless it comes last.
    /// </summary>
    bool KeepsPicture => false;

    /// <summary>The camera's finished picture is on its target, where <see cref="Blitter.CopyPicture"/> takes it.</summary>
    void KeepPicture()
    {
    }

    /// <summary>
    /// Whether it changes the picture by blending over it where it lies, reading none of it. While every effect that
    /// changes the picture does so, the camera draws straight to its target, and <see cref="ChangeInPlace"/> is called
    /// in place of <see cref="ApplyEffect"/>, in component order among the effects that keep the picture.
    /// </summary>
    bool ChangesInPlace => false;

    /// <summary>The camera's picture is on its target, where <see cref="Blitter.BlendOverPicture"/> draws.</summary>
    void ChangeInPlace()
    {
    }

    /// <param name="source">The picture so far; the effect may draw into it.</param>
    /// <param name="destination">Null stands for the camera's part of its target.</param>
    void ApplyEffect(RenderTexture source, RenderTexture? destination);
}
