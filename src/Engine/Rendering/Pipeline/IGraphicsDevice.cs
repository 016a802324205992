namespace Solvaren.Engine.Rendering;

/// <summary>A rectangle of a render texture, or of the window when the texture is null.</summary>
public readonly record struct Surface(RenderTexture? Texture, PixelRect Area)
{
    public static Surface Of(RenderTexture texture) => new(texture, texture.Area);
}

/// <summary>The little that the engine asks of a graphics API. All calls come from the main thread.</summary>
public interface IGraphicsDevice
{
    string Name { get; }

    /// <summary>The whole window, in real pixels.</summary>
    PixelRect Window { get; }

    /// <summary>Frees what was released since the last frame.</summary>
    void BeginFrame();

    /// <summary>
    /// Lets go of the copies of textures that have not been drawn lately, such as those of the screens kept behind a
    /// live; one that is drawn again is made again from its texture.
    /// </summary>
    void SetAsideUnseen()
    {
    }

    /// <summary>Makes again, over the next frames, the copies set aside whose textures are still in use.</summary>
    void BringBack()
    {
    }

    /// <summary>
    /// Makes the copy of a packed picture over the next frames, its pixels decoded away from the frame and sent a
    /// part at a time, so that it is ready before it is first drawn; a picture drawn sooner makes its copy at once.
    /// </summary>
    void Prepare(Texture texture)
    {
    }

    /// <summary>
    /// Lets go of the copy of a picture that no draw shows until it is prepared again; a material that still holds it
    /// is given a blank picture in its place.
    /// </summary>
    void LetGo(Texture texture)
    {
    }

    /// <summary>Chooses where the following calls draw and clear.</summary>
    void SetTarget(Surface surface);

    /// <param name="viewpoint">Holds until the next call.</param>
    /// <param name="depthSource">The target whose depth shaders may sample.</param>
    void SetViewpoint(in Viewpoint viewpoint, RenderTexture? depthSource);

    void ClearColor(Color color);

    void ClearDepthAndStencil();

    /// <param name="call">What to draw.</param>
    /// <param name="pass">The pass of the call's shader.</param>
    /// <param name="state">Takes the place of the pass's own state.</param>
    /// <param name="scissor">In pixels of the target; nothing outside it is touched.</param>
    void Draw(in DrawCall call, ShaderPass pass, RenderState state, PixelRect scissor);

    /// <summary>Copies colours, stretching them when the sizes differ. The target must be set again after it.</summary>
    void Copy(Surface from, Surface to);

    /// <summary>Reads RGBA rows, bottom first. The target must be set again after it.</summary>
    void ReadPixels(Surface from, Span<byte> pixels);
}
