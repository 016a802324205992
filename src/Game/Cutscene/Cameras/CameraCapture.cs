using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Keeps its camera's last picture, after the depth of field, in a texture that the stage's monitors can show.
/// </summary>
public sealed class CameraCapture : Component, IImageEffect
{
    private RenderTexture? m_renderTexture;
    private CameraDepthOfField? m_depthOfField;

    public RenderTexture renderTexture =>
        m_renderTexture = m_renderTexture.OrNull() ?? new RenderTexture(Screen.Width, Screen.Height, hasDepth: false);

    /// <summary>Only the depth of field changes the picture; without it the camera draws straight to the screen.</summary>
    public bool ChangesImage => m_depthOfField != null && m_depthOfField.Enabled;

    /// <summary>
    /// Whether a screen shows the picture now or soon. While none does, the picture is not kept, which spares the
    /// camera a copy of the whole screen; a capture that no show tells keeps it every frame.
    /// </summary>
    public bool IsShown { get; set; } = true;

    public bool KeepsPicture => IsShown;

    /// <summary>The capture that fills that texture, if any; asking makes no texture.</summary>
    public static CameraCapture? Filling(Texture? texture) =>
        texture == null ? null : World.FindAll<CameraCapture>().FirstOrDefault(each => each.m_renderTexture == texture);

    public void KeepPicture() => Blitter.CopyPicture(renderTexture);

    public void ApplyEffect(RenderTexture source, RenderTexture? destination)
    {
        if (m_depthOfField != null && m_depthOfField.Enabled)
        {
            // Its last pass writes the capture, which spares it a copy of the source to read while drawing into it.
            m_depthOfField.RenderPostProcess(source, renderTexture);
            Blitter.Blit(renderTexture, destination);
            return;
        }

        // The capture keeps its size, so the screen gets the source and not a resampled copy.
        Blitter.Blit(source, renderTexture);
        Blitter.Blit(source, destination);
    }

    protected override void OnCreate() => m_depthOfField = Get<CameraDepthOfField>();

    protected override void OnDestroy() => m_renderTexture.OrNull()?.Destroy();
}
