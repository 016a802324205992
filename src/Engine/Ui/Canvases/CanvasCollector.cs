/*
 * Flattens a canvas's hierarchy into a list of draw pieces, later ones lying over earlier ones.
 * Collect empties the list and starts Visit at the canvas; Visit has Add list the node's graphic,
 * then recurses through VisitChildren. Alpha, clip and mask level travel down by value, so a
 * node's changes reach its descendants but not its siblings.
 */
using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Ui;

/// <summary>Walks a canvas and lists what can be seen of it, back to front.</summary>
internal readonly struct CanvasCollector(List<CanvasPiece> pieces, Canvas canvas, float density)
{
    /// <summary>Anything fainter would not change a pixel.</summary>
    private const float MinAlpha = 0.5f / 255;

    private readonly Canvas m_root = canvas.RootCanvas;

    public void Collect()
    {
        pieces.Clear();
        var toCanvas = Matrix4x4.Identity;
        // Vectors are rows, so each parent's matrix multiplies on the right. For the root canvas
        // the loop does not run and the matrix stays identity.
        for (var node = canvas.Transform; node != m_root.Transform; node = node.Parent!)
        {
            toCanvas *= node.LocalMatrix;
        }

        // Alpha begins at the parent, because Visit applies the canvas's own group and would
        // otherwise count it twice.
        Visit(canvas.Transform, toCanvas, new Surroundings(CanvasGroup.AlphaAt(canvas.Transform.Parent), null, 0));
    }

    private void Visit(Transform node, in Matrix4x4 toCanvas, Surroundings around)
    {
        var parts = CanvasNode.Of(node.Entity);
        // The comparison lets the walk begin at a canvas that overrides sorting, while one nested
        // below is left out with its subtree.
        if (parts.Hidden || (parts.Canvas is { OverrideSorting: true } && parts.Canvas != canvas))
        {
            return;
        }

        if (parts.Group != null)
        {
            around.Alpha = parts.Group.Alpha * (parts.Group.IgnoreParentGroups ? 1 : around.Alpha);
        }

        var graphic = parts.Graphic;
        if (graphic != null && parts.Mask is not { ShowGraphic: false })
        {
            var tint = graphic.Tint.WithAlpha(graphic.Tint.A * graphic.RenderAlpha * around.Alpha);
            if (tint.A >= MinAlpha)
            {
                Add(graphic, toCanvas, tint, around, around.MaskLevel > 0 ? StencilMode.Test : StencilMode.Off);
            }
        }

        if (parts.RectMask != null)
        {
            var rect = parts.RectMask.Padding.Shrink(parts.RectMask.RectTransform.Rect);
            var box = CanvasBox.Around(rect.Min, rect.Max, toCanvas);
            // Set after the node's visible graphic is listed, so the cut applies to descendants
            // and not to that graphic.
            around.Clip = around.Clip?.Intersect(box) ?? box;
        }

        if (graphic == null || parts.Mask == null)
        {
            VisitChildren(node, toCanvas, around);
        }
        else if (Add(graphic, toCanvas, Color.White, around, StencilMode.Push))
        {
            VisitChildren(node, toCanvas, around with { MaskLevel = around.MaskLevel + 1 });
            // Pop repeats the level and clip of its Push, once the children are listed. If Push
            // lists nothing, the children and Pop are skipped.
            Add(graphic, toCanvas, Color.White, around, StencilMode.Pop);
        }
    }

    private void VisitChildren(Transform node, in Matrix4x4 toCanvas, in Surroundings around)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i) is { Entity.ActiveSelf: true } child)
            {
                Visit(child, child.LocalMatrix * toCanvas, around);
            }
        }
    }

    /// <summary>Lists a graphic's sections. False if nothing of it can be seen.</summary>
    private bool Add(Graphic graphic, Matrix4x4 toCanvas, Color tint, in Surroundings around, StencilMode mode)
    {
        float scale = Math.Max(toCanvas.X.AsVector3().Length(), toCanvas.Y.AsVector3().Length());
        if (scale == 0)
        {
            return false;
        }

        var geometry = graphic.Prepare(density, scale);
        if (graphic.SnapsToPixels && m_root.Mode != CanvasMode.World)
        {
            var corner = m_root.RectTransform.Rect.Min;
            // With density 2, an offset of 10.3 units from the corner is 20.6 pixels, rounds to 21
            // and becomes 10.5.
            var snapped = corner + (Vector2.Round((toCanvas.Translation.AsVector2() - corner) * density) / density);
            (toCanvas.M41, toCanvas.M42) = (snapped.X, snapped.Y);
        }

        var stencil = new Stencil(mode, around.MaskLevel, Hidden: mode == StencilMode.Push);
        var state = new DrawState(graphic.MaterialForDrawing, graphic.MainTexture, around.Clip, stencil);
        var box = CanvasBox.Around(geometry.Min, geometry.Max, toCanvas);
        box = around.Clip?.Intersect(box) ?? box;
        // A mask's shape is kept however faint, since its descendants are tested against it.
        if (box.IsEmpty || (geometry.MaxAlpha * tint.A < MinAlpha && !state.ShapesMask))
        {
            return false;
        }

        var mesh = geometry.Mesh;
        int first = 0;
        // One pass more than there are sections, as indices before the first section use the
        // graphic's own material and texture. With 30 indices and sections at 6 and 18, the runs
        // begin at 0, 6 and 18.
        for (int next = 0; next <= mesh.Sections.Count; next++)
        {
            int end = next < mesh.Sections.Count ? mesh.Sections[next].FirstIndex : mesh.Indices.Count;
            if (end > first)
            {
                pieces.Add(new CanvasPiece(mesh, geometry.Version, first, end - first, toCanvas, tint, box, state));
            }

            if (next < mesh.Sections.Count)
            {
                (first, var texture, var material) = mesh.Sections[next];
                state = state with { Texture = texture, Material = material.OrNull() ?? graphic.MaterialForDrawing };
            }
        }

        return true;
    }

    /// <summary>What an entity inherits from its ancestors.</summary>
    private record struct Surroundings(float Alpha, CanvasBox? Clip, int MaskLevel);
}
