using System.Runtime.InteropServices;

namespace Solvaren.Engine.Rendering;

[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector3 position, Color32 color, Vector2 uv)
{
    public Vector3 Position = position;
    public Color32 Color = color;
    public Vector2 Uv = uv;
}

/// <summary>Triangles that code builds while the game runs. They reach the device again only after a change.</summary>
public sealed class VertexBatch : IGeometry, IDisposable
{
    private readonly List<Vertex> m_vertices = [];
    private readonly List<int> m_indices = [];

    public int Version { get; private set; }

    public int VertexCount => m_vertices.Count;

    public int IndexCount => m_indices.Count;

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(m_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(m_indices);

    public DeviceCopy DeviceCopy { get; } = new();

    public void Clear()
    {
        m_vertices.Clear();
        m_indices.Clear();
        Version++;
    }

    /// <returns>The number of the new vertex.</returns>
    public int AddVertex(in Vertex vertex)
    {
        m_vertices.Add(vertex);
        Version++;
        return m_vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        m_indices.Add(a);
        m_indices.Add(b);
        m_indices.Add(c);
        Version++;
    }

    /// <summary>Adds four corners given in order around the quad.</summary>
    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        int first = AddVertex(a);
        AddVertex(b);
        AddVertex(c);
        AddVertex(d);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    /// <summary>Adds an upright rectangle at z = 0.</summary>
    public void AddRect(Rect rect, Rect uv, Color32 color) => AddQuad(
        new Vertex(new Vector3(rect.XMin, rect.YMin, 0), color, new Vector2(uv.XMin, uv.YMin)),
        new Vertex(new Vector3(rect.XMin, rect.YMax, 0), color, new Vector2(uv.XMin, uv.YMax)),
        new Vertex(new Vector3(rect.XMax, rect.YMax, 0), color, new Vector2(uv.XMax, uv.YMax)),
        new Vertex(new Vector3(rect.XMax, rect.YMin, 0), color, new Vector2(uv.XMax, uv.YMin)));

    /// <summary>The vertices, for changing some in place.</summary>
    public Span<Vertex> Edit()
    {
        Version++;
        return CollectionsMarshal.AsSpan(m_vertices);
    }

    /// <summary>Frees the device's copy. The batch can still be used afterwards.</summary>
    public void Dispose() => DeviceCopy.Release();
}
