/*
 * Finds the graphics of a canvas that lie under a screen point. Cast checks that this canvas
 * should answer, stores the ray, the caller's list and a counter in fields, and starts Visit at
 * its own node. Visit walks the tree depth first, parents before children, carrying down the
 * sorting canvas, whether groups let rays through and whether a mask has cut the point off. TryHit
 * appends what passes to the list, in the order of the walk.
 */
namespace Solvaren.Engine.Ui;

/// <summary>
/// Lets the pointer hit the graphics of the canvas on its entity and of the canvases inside that. An inner canvas is
/// shut off by giving it a ray caster of its own and disabling it. How transparent a graphic is plays no part.
/// </summary>
public class CanvasRaycaster : Raycaster
{
    private List<PointerHit> m_hits = [];
    private Ray m_ray;
    private int m_drawIndex;

    public override void Cast(Vector2 screenPoint, List<PointerHit> hits)
    {
        var canvas = Get<Canvas>();
        if (canvas == null || !canvas.IsShown || IsCoveredFromAbove())
        {
            return;
        }

        var camera = canvas.EventCamera;
        // Without a camera only a world canvas is refused; with one, the point must lie inside its
        // pixel rectangle.
        if (camera == null ? canvas.RootCanvas.Mode == CanvasMode.World : !camera.PixelRect.Contains(screenPoint))
        {
            return;
        }

        // The caller's list itself is added to, and is not cleared here.
        m_hits = hits;
        m_ray = RectPoints.RayThrough(screenPoint, camera);
        m_drawIndex = 0;
        // The walk starts at this node, so groups further up are asked about once, here.
        bool open = Transform.Parent == null || CanvasGroup.AllowRaycasts(Transform.Parent);
        Visit(RectTransform, canvas.SortingCanvas, open, clipped: false);
    }

    private bool IsCoveredFromAbove()
    {
        for (var node = Transform.Parent; node != null; node = node.Parent)
        {
            if (node.Get<CanvasRaycaster>() is { } outer)
            {
                // The nearest outer ray caster decides. If enabled, its own walk comes down
                // through this canvas, and casting here too would list graphics twice.
                return outer.Enabled;
            }
        }

        return false;
    }

    private void Visit(Transform node, Canvas canvas, bool open, bool clipped)
    {
        var parts = CanvasNode.Of(node.Entity);
        if (parts.Hidden || (parts.Canvas != null && node.Get<CanvasRaycaster>() is { Enabled: false }))
        {
            return;
        }

        // A canvas with its own sorting escapes the masks above it.
        if (parts.Canvas is { OverrideSorting: true })
        {
            canvas = parts.Canvas;
            clipped = false;
        }

        if (parts.Group != null)
        {
            // A group that doesn't block rays shuts its branch; one that does reopens a shut
            // branch only if it ignores its parents.
            open = parts.Group.BlocksRaycasts && (open || parts.Group.IgnoreParentGroups);
        }

        if (!clipped && node is RectTransform rect)
        {
            if (open && parts.Graphic is { RaycastTarget: true })
            {
                TryHit(parts.Graphic, canvas);
            }

            // Worked out after the node's own graphic was tested, so a mask cuts off only its
            // descendants. A ray that misses the plane counts as outside.
            clipped = (parts.Mask != null || parts.RectMask != null)
                && !(RectPoints.Intersect(rect, m_ray, out var point, out _) && rect.Rect.Contains(point));
        }

        // Children are visited even when shut or clipped, since a group or canvas further down can
        // lift either.
        for (int i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i) is { Entity.ActiveSelf: true } child)
            {
                Visit(child, canvas, open, clipped);
            }
        }
    }

    private void TryHit(Graphic graphic, Canvas canvas)
    {
        // A hit behind the ray's origin is dropped only under a world root canvas.
        if (!RectPoints.Intersect(graphic.RectTransform, m_ray, out var point, out float distance)
            || !graphic.IsHitAt(point)
            || (distance < 0 && canvas.RootCanvas.Mode == CanvasMode.World))
        {
            return;
        }

        m_hits.Add(new PointerHit
        {
            Entity = graphic.Entity,
            Camera = canvas.EventCamera,
            Distance = distance,
            WorldPosition = m_ray.Origin + (m_ray.Direction * distance),
            WorldNormal = -graphic.Transform.Forward,
            SortingOrder = canvas.SortingOrder,
            Canvas = canvas,
            DrawIndex = m_drawIndex++,
        });
    }
}
