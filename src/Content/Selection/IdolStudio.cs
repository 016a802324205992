using Solvaren.Content.Kit;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Selection;

/// <summary>Films idols who stand at a parent's origin and face along z, for a picture in the interface.</summary>
internal static class IdolStudio
{
    private const float Distance = 6;

    /// <summary>Pixels of the film for each unit of the screen.</summary>
    private const float Density = 1.5f;

    /// <summary>A camera on the floor, switched off, whose picture fills <paramref name="film"/>.</summary>
    /// <param name="metres">How much of the idols' height it takes in.</param>
    public static Camera Camera(Transform parent, Component film, float width, float height, float metres)
    {
        var camera = new Entity("ActorCamera", parent).Add<Camera>().Hidden();
        camera.Transform.LocalPosition = new Vector3(0, 0, Distance);
        camera.Transform.LocalEuler = new Vector3(0, 180, 0);
        camera.FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(metres / 2 / Distance));
        camera.FarClip = 2 * Distance;
        camera.Clear = ClearMode.Color;
        camera.BackgroundColor = Color.Clear;
        camera.CullingMask = Layers.Mask(Layers.Default);

        var builder = camera.Add<CameraRenderImageBuilder>();
        builder.m_renderSize = new Vector2(width, height) * Density;
        builder.m_rawImage = film.Add<RawImage>().With(image => image.RaycastTarget = false);
        return camera;
    }

    public static void Light(Transform parent)
    {
        var sun = new Entity("Sun", parent).Add<Light>();
        sun.Kind = LightKind.Directional;
        sun.Transform.LocalEuler = new Vector3(25, 200, 0);
    }
}
