namespace Solvaren.Engine.Rendering;

/// <summary>A named deformation: how far some of a mesh's vertices move at weight 100.</summary>
public sealed class BlendShape
{
    /// <param name="offsets">One for every vertex of the mesh; only those that are not zero are kept.</param>
    public BlendShape(string name, Vector3[] offsets)
    {
        Name = name;
        Vertices = [.. Enumerable.Range(0, offsets.Length).Where(vertex => offsets[vertex] != Vector3.Zero)];
        Offsets = Array.ConvertAll(Vertices, vertex => offsets[vertex]);
    }

    private BlendShape()
    {
    }

    [field: Stored] public string Name { get; private set; } = "";

    [field: Stored] public int[] Vertices { get; private set; } = [];

    [field: Stored] public Vector3[] Offsets { get; private set; } = [];

    internal void AddTo(Span<Vector3> positions, float weight)
    {
        float share = weight / 100;
        for (int i = 0; i < Vertices.Length; i++)
        {
            positions[Vertices[i]] += Offsets[i] * share;
        }
    }
}
