/*
 * Keeps one quad in the entity's local space, rebuilt during a draw only when the sprite's
 * rectangle, texture coordinates or colour differ; moving the entity alters just the draw call's
 * matrix.
 */
namespace Solvaren.Engine.Rendering;

/// <summary>Draws a sprite in the world, with its pivot at the entity. It needs no material.</summary>
public sealed class SpriteRenderer : Renderer
{
    private readonly VertexBatch m_quad = new();
    /// <summary>
    /// Null until the quad is first built, so the first comparison in AddDraws always differs.
    /// </summary>
    private (Rect Rect, Rect Uv, Color Color)? m_built;

    [field: Stored] public Sprite? Sprite { get; set; }

    [field: Stored] public Color Color { get; set; } = Color.White;

    public override Bounds Bounds => Boxes.Transform(Sprite == null ? default : Sprite.Bounds, Transform.LocalToWorld);

    protected override void AddDraws(DrawList list)
    {
        if (Sprite == null || Color.A <= 0)
        {
            return;
        }

        // A 200 by 100 pixel sprite at 100 pixels a unit, pivoted on its centre, gives the
        // rectangle (-1, -0.5, 2, 1).
        Bounds box = Sprite.Bounds;
        var rect = new Rect(box.Min.X, box.Min.Y, box.Size.X, box.Size.Y);
        if (m_built != (rect, Sprite.Uv, Color))
        {
            m_built = (rect, Sprite.Uv, Color);
            m_quad.Clear();
            m_quad.AddRect(rect, Sprite.Uv, Color);
        }

        Material material = SharedMaterial != null ? SharedMaterial : Rendering.Materials.Sprite;
        list.Begin(SortingOrder, Bounds.Center, material.Queue);
        list.Add(new DrawCall(m_quad, material, Transform.LocalToWorld)
        {
            Texture = Sprite.Texture,
            Properties = Properties,
            Layer = Entity.Layer,
        });
    }

    protected override void OnDestroy() => m_quad.Dispose();
}
