using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;

namespace Solvaren.Game.Cutscenes;

/// <summary>Keeps the reference screen's width of view on taller screens, only while its camera draws.</summary>
public sealed class CameraScaler : Component, IBeforeCull, IAfterRender
{
    private float m_fieldOfView;
    private float m_orthographicSize;

    public static float focalLength(float fov, float aperture) =>
        0.5f / (MathF.Tan(fov * 0.5f * MathEx.DegToRad) / aperture);

    public static float fieldOfView(float focalLength, float aperture) =>
        2f * MathF.Atan(aperture * 0.5f / focalLength) * MathEx.RadToDeg;

    public void OnBeforeCull(Camera camera)
    {
        float reference = Config.ScreenSize.Y / Config.ScreenSize.X;
        float aperture = MathF.Max(reference, (float)Screen.Height / Screen.Width);
        (m_fieldOfView, m_orthographicSize) = (camera.FieldOfView, camera.OrthographicSize);
        camera.OrthographicSize *= aperture / reference;
        camera.FieldOfView = fieldOfView(focalLength(m_fieldOfView, reference), aperture);
    }

    public void OnAfterRender(Camera camera) =>
        (camera.FieldOfView, camera.OrthographicSize) = (m_fieldOfView, m_orthographicSize);
}
