using Solvaren.Engine.Physics;
using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Ui;

/// <summary>Lets the pointer hit the 3D colliders that the camera on its entity sees.</summary>
public class PhysicsRaycaster : Raycaster
{
    private readonly List<RayHit> m_found = [];

    /// <summary>The layers that can be hit, within those that the camera shows.</summary>
    [field: Stored]
    public int LayerMask { get; set; } = ~0;

    public override void Cast(Vector2 screenPoint, List<PointerHit> hits)
    {
        var camera = Get<Camera>();
        if (camera != null && camera.PixelRect.Contains(screenPoint))
        {
            Cast(camera, camera.ScreenPointToRay(screenPoint), LayerMask & camera.CullingMask, hits);
        }
    }

    private protected virtual void Cast(Camera camera, Ray ray, int layers, List<PointerHit> hits)
    {
        Physics3D.RaycastAll(ray, m_found, camera.FarClip - camera.NearClip, layers);
        foreach (var found in m_found)
        {
            hits.Add(new PointerHit
            {
                Entity = found.Collider.Entity,
                Camera = camera,
                Distance = found.Distance,
                WorldPosition = found.Point,
                WorldNormal = found.Normal,
            });
        }
    }
}

/// <summary>Lets the pointer hit the 2D colliders that the orthographic camera on its entity sees.</summary>
public class Physics2DRaycaster : PhysicsRaycaster
{
    private protected override void Cast(Camera camera, Ray ray, int layers, List<PointerHit> hits)
    {
        var collider = Physics2D.Raycast(ray.Origin.AsVector2(), Vector2.Zero, layerMask: layers);
        if (collider != null)
        {
            float depth = collider.Transform.Position.Z;
            hits.Add(new PointerHit
            {
                Entity = collider.Entity,
                Camera = camera,
                Distance = Math.Abs(depth - ray.Origin.Z),
                WorldPosition = ray.Origin with { Z = depth },
                WorldNormal = -Vector3.UnitZ,
                SortingOrder = collider.Get<Renderer>().OrNull()?.SortingOrder ?? 0,
            });
        }
    }
}
