/*
 * Ties a camera and a raw image together through a render texture that this component creates,
 * owns and destroys. Connect does the wiring for both subclasses, which differ in timing: one
 * connects on enable and before culling, the other connects and renders once at start and on each
 * Build call.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Ui;

/// <summary>Points a camera at a texture of its own, and shows that texture in a raw image.</summary>
public abstract class RenderImage : Component
{
    [Stored] internal Vector2 m_renderSize = new(1136, 640);
    [Stored] internal Camera? m_camera;
    [Stored] internal RawImage? m_rawImage;

    private RenderTexture? m_texture;

    public RenderTexture? renderTexture => m_texture;

    protected override void OnDestroy()
    {
        // The camera and the image are detached only if they still use this texture, so a target
        // set by someone else survives.
        if (m_camera != null && m_camera.TargetTexture == m_texture)
        {
            m_camera.TargetTexture = null;
        }

        if (m_rawImage != null && m_rawImage.Texture == m_texture)
        {
            m_rawImage.Texture = null;
        }

        m_texture.OrNull()?.Destroy();
    }

    private protected void Connect()
    {
        m_camera = m_camera != null ? m_camera : Get<Camera>();
        m_rawImage = m_rawImage != null ? m_rawImage : Get<RawImage>();
        // The size is read only when a texture is created, with fractions cut off; later calls
        // keep the existing texture.
        m_texture = m_texture != null ? m_texture : new RenderTexture((int)m_renderSize.X, (int)m_renderSize.Y);
        if (m_camera != null)
        {
            m_camera.TargetTexture = m_texture;
        }

        if (m_rawImage != null)
        {
            m_rawImage.Texture = m_texture;
        }
    }
}

/// <summary>Shows what a camera sees, every frame.</summary>
public class CameraRenderImageBuilder : RenderImage, IBeforeCull
{
    public void OnBeforeCull(Camera camera) => Connect();

    protected override void OnEnable() => Connect();
}

/// <summary>Shows a still of what a camera saw.</summary>
public class RenderImageBuilder : RenderImage
{
    public void Build()
    {
        Connect();
        m_camera.OrNull()?.Render();
    }

    protected override void OnStart() => Build();
}
