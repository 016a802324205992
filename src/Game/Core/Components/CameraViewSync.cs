using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Core;

/// <summary>Gives the camera beside it the lens and viewport of another.</summary>
public sealed class CameraViewSync : Component
{
    [Stored] internal Camera? m_target;

    private Camera? m_camera;

    protected override void OnCreate() => m_camera = Get<Camera>();

    protected override void OnLateUpdate()
    {
        if (m_camera == null || m_target == null)
        {
            Enabled = false;
            return;
        }

        m_camera.Viewport = m_target.Viewport;
        m_camera.NearClip = m_target.NearClip;
        m_camera.FarClip = m_target.FarClip;
        m_camera.FieldOfView = m_target.FieldOfView;
        m_camera.Orthographic = m_target.Orthographic;
        m_camera.OrthographicSize = m_target.OrthographicSize;
    }
}
