using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Ui;

/// <summary>Converts between the screen and rectangles. The camera is null for those of an overlay canvas.</summary>
public static class RectPoints
{
    /// <summary>Finds a screen point in a rectangle's own space. False if the rectangle is seen edge on.</summary>
    public static bool ScreenToLocal(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 local) =>
        Intersect(rect, RayThrough(screenPoint, camera), out local, out _);

    public static bool Contains(RectTransform rect, Vector2 screenPoint, Camera? camera) =>
        ScreenToLocal(rect, screenPoint, camera, out var local) && rect.Rect.Contains(local);

    public static Vector2 WorldToScreen(Vector3 point, Camera? camera) =>
        (camera == null ? point : camera.WorldToScreenPoint(point)).AsVector2();

    /// <summary>Where a point of a rectangle appears, through the camera of the canvas that it is in.</summary>
    public static Vector2 LocalToScreen(RectTransform rect, Vector2 local) =>
        WorldToScreen(rect.TransformPoint(new Vector3(local, 0)), Canvas.Around(rect).OrNull()?.EventCamera);

    internal static Ray RayThrough(Vector2 screenPoint, Camera? camera) =>
        camera == null ? new Ray(new Vector3(screenPoint, 0), Vector3.UnitZ) : camera.ScreenPointToRay(screenPoint);

    internal static bool Intersect(RectTransform rect, Ray ray, out Vector2 local, out float distance)
    {
        // Solved from the two edges alone, since a z scale of 0 leaves the matrix without an inverse.
        var world = rect.LocalToWorld;
        Vector3 right = world.X.AsVector3(), up = world.Y.AsVector3(), offset = ray.Origin - world.Translation;
        var acrossUp = Vector3.Cross(ray.Direction, up);
        var acrossRight = Vector3.Cross(offset, right);
        float volume = Vector3.Dot(right, acrossUp);
        if (Math.Abs(volume) < 1e-14f)
        {
            (local, distance) = (default, 0);
            return false;
        }

        local = new Vector2(Vector3.Dot(offset, acrossUp), Vector3.Dot(ray.Direction, acrossRight)) / volume;
        distance = Vector3.Dot(up, acrossRight) / volume;
        return true;
    }
}
