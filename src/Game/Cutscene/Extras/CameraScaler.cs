using Solvaren.Engine.Rendering;
using Solvaren.Game.Net;

namespace Solvaren.Game.Cutscenes;

/// <summary>Keeps the reference screen's width of view on taller screens, only while its camera draws.</summary>
public sealed class CameraScaler : Component, IBeforeCull, IAfterRender
{
    private float m_fieldOfView;
    private float m_orthographicSize;

    private static float ReferenceAperture => Config.ScreenSize.Y / Config.ScreenSize.X;

    public static float focalLength(float fov, float aperture) =>
        0.5f / (MathF.Tan(fov * 0.5f * MathEx.DegToRad) / aperture);

    public static float fieldOfView(float focalLength, float aperture) =>
        2f * MathF.Atan(aperture * 0.5f / focalLength) * MathEx.RadToDeg;

    /// <summary>The vertical field of view, in degrees, that keeps the reference's width on a screen of that size.</summary>
    internal static float WidenFieldOfView(float fieldOfView, Vector2 screenPixels) =>
        CameraScaler.fieldOfView(focalLength(fieldOfView, ReferenceAperture), Aperture(screenPixels));

    internal static float WidenOrthographicSize(float size, Vector2 screenPixels) =>
        Aperture(screenPixels) * size / ReferenceAperture;

    public void OnBeforeCull(Camera camera) => Widen(camera, Screen.PixelSize);

    /// <summary>Widens the one value of the camera's projection, keeping it to be put back.</summary>
    internal void Widen(Camera camera, Vector2 screenPixels)
    {
        if (camera.Orthographic)
        {
            m_orthographicSize = camera.OrthographicSize;
            camera.OrthographicSize = WidenOrthographicSize(m_orthographicSize, screenPixels);
        }
        else
        {
            m_fieldOfView = camera.FieldOfView;
            camera.FieldOfView = WidenFieldOfView(m_fieldOfView, screenPixels);
        }
    }

    public void OnAfterRender(Camera camera)
    {
        if (camera.Orthographic)
        {
            camera.OrthographicSize = m_orthographicSize;
        }
        else
        {
            camera.FieldOfView = m_fieldOfView;
        }
    }

    /// <summary>Height by width: the reference's, or the screen's where that is taller.</summary>
    private static float Aperture(Vector2 screenPixels) => MathF.Max(ReferenceAperture, screenPixels.Y / screenPixels.X);
}
