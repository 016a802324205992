using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Vr;

/// <summary>
/// Shows the device camera's live picture on the renderer of its object, so that a scene can put the real
/// surroundings around its content. The camera opens only when the player allows it, and is let go with the object.
/// </summary>
public sealed class ARDeviceCameraTexture : Component
{
    public const int kRequestedWidth = 640;
    public const int kRequestedHeight = 480;
    public const int kRequestedFrameRate = 30;

    private Renderer? m_renderer;
    private IDeviceCameraFeed? m_webcamTexture;

    /// <summary>The camera's picture while one is open.</summary>
    public IDeviceCameraFeed? feed => m_webcamTexture;

    protected override void OnCreate() => m_renderer = Get<Renderer>();

    protected override void OnStart() => StartRoutine(yOpenCamera());

    protected override void OnDestroy()
    {
        m_webcamTexture?.Stop();
        m_webcamTexture?.Dispose();
        m_webcamTexture = null;
    }

    private IEnumerator yOpenCamera()
    {
        IDeviceCameraSource cameras = DeviceCameras.Source;
        CameraPermission permission = cameras.RequestPermission();
        yield return permission;
        if (!permission.IsGranted || cameras.Names.Count == 0 || m_renderer.OrNull() is not { } renderer)
        {
            yield break;
        }

        m_webcamTexture = cameras.Open(cameras.Names[0], kRequestedWidth, kRequestedHeight, kRequestedFrameRate);
        renderer.Material.OrNull()?.MainTexture = m_webcamTexture.Texture;
        m_webcamTexture.Play();
    }
}
