/*
 * Hands a mesh and its entity's matrix to the base class, which culls by the bounds given here
 * before it asks for draws.
 */
namespace Solvaren.Engine.Rendering;

/// <summary>Draws a rigid mesh where its entity stands.</summary>
public sealed class MeshRenderer : Renderer
{
    [field: Stored] public Mesh? Mesh { get; set; }

    public override Bounds Bounds => Boxes.Transform(Mesh == null ? default : Mesh.Bounds, Transform.LocalToWorld);

    protected override void AddDraws(DrawList list)
    {
        if (Mesh != null)
        {
            AddMesh(list, Mesh, Transform.LocalToWorld);
        }
    }
}
