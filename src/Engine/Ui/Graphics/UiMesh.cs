using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Ui;

/// <summary>A corner of a graphic's geometry, in its rectangle's own space.</summary>
public record struct UiVertex(Vector3 Position, Color Color, Vector2 Uv)
{
    public UiVertex(Vector2 position, Color color, Vector2 uv = default)
        : this(new Vector3(position, 0), color, uv)
    {
    }
}

/// <summary>The triangles that a graphic draws, in the order in which they are painted.</summary>
public sealed class UiMesh
{
    public List<UiVertex> Vertices { get; } = [];

    /// <summary>Three for each triangle.</summary>
    public List<int> Indices { get; } = [];

    /// <summary>Where the triangles change picture. Those before the first section use the graphic's own.</summary>
    internal List<Section> Sections { get; } = [];

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
        Sections.Clear();
    }

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>Adds four corners, given in order around the quad, as the triangles 0-1-2 and 2-3-0.</summary>
    public void AddQuad(in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d)
    {
        int first = Vertices.Count;
        Vertices.Add(a);
        Vertices.Add(b);
        Vertices.Add(c);
        Vertices.Add(d);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    /// <summary>
    /// Fills <paramref name="stream"/> with three vertices for each triangle, in drawing order: six for each quad,
    /// its corners in the order 0, 1, 2, 2, 3, 0, as an effect that reworks glyphs one by one expects them.
    /// </summary>
    public void GetTriangleStream(List<UiVertex> stream)
    {
        stream.Clear();
        foreach (int index in Indices)
        {
            stream.Add(Vertices[index]);
        }
    }

    /// <summary>
    /// Replaces the triangles with three vertices each from a stream. A stream of as many vertices as there were
    /// corners of triangles keeps the pictures of the triangles as they were.
    /// </summary>
    public void SetTriangleStream(IReadOnlyList<UiVertex> stream)
    {
        Vertices.Clear();
        Indices.Clear();
        int whole = stream.Count - (stream.Count % 3);
        for (int i = 0; i < whole; i++)
        {
            Vertices.Add(stream[i]);
            Indices.Add(i);
        }

        Sections.RemoveAll(section => section.FirstIndex > whole);
    }

    /// <summary>Gives the triangles to a batch that is drawn outside a canvas, in place of what it held.</summary>
    internal void CopyTo(VertexBatch batch)
    {
        batch.Clear();
        foreach (UiVertex vertex in Vertices)
        {
            batch.AddVertex(new Vertex(vertex.Position, vertex.Color, vertex.Uv));
        }

        for (int i = 0; i < Indices.Count; i += 3)
        {
            batch.AddTriangle(Indices[i], Indices[i + 1], Indices[i + 2]);
        }
    }

    /// <summary>Adds a call for each picture to the group opened last, drawing the batch made from this.</summary>
    internal void AddDraws(
        DrawList list, VertexBatch batch, Material material, Matrix4x4 transform, PropertyBlock? properties = null)
    {
        for (int i = 0; i < Sections.Count; i++)
        {
            int end = i + 1 < Sections.Count ? Sections[i + 1].FirstIndex : Indices.Count;
            list.Add(new DrawCall(batch, material, transform)
            {
                FirstIndex = Sections[i].FirstIndex,
                IndexCount = end - Sections[i].FirstIndex,
                Texture = Sections[i].Texture,
                Properties = properties,
            });
        }
    }

    /// <summary>Adds an upright quad: lower left, upper left, upper right, lower right.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Color color, Vector2 uvMin, Vector2 uvMax) => AddQuad(
        new UiVertex(min, color, uvMin),
        new UiVertex(new Vector2(min.X, max.Y), color, new Vector2(uvMin.X, uvMax.Y)),
        new UiVertex(max, color, uvMax),
        new UiVertex(new Vector2(max.X, min.Y), color, new Vector2(uvMax.X, uvMin.Y)));

    /// <summary>Draws the triangles added from here on with another picture and, if given, another material.</summary>
    internal void Use(Texture? texture, Material? material = null)
    {
        if (Sections.Count == 0 || Sections[^1].Texture != texture || Sections[^1].Material != material)
        {
            Sections.Add(new Section(Indices.Count, texture, material));
        }
    }

    /// <summary>Puts flat-coloured copies of the whole mesh behind it, one at each offset.</summary>
    internal void AddCopiesBehind(ReadOnlySpan<Vector2> offsets, Color color)
    {
        int vertices = Vertices.Count, indices = Indices.Count, sections = Sections.Count;
        for (int copy = 1; copy <= offsets.Length; copy++)
        {
            for (int i = 0; i < vertices; i++)
            {
                Vertices.Add(Vertices[i]);
            }

            for (int i = 0; i < indices; i++)
            {
                Indices.Add(Indices[i] + (copy * vertices));
            }

            for (int i = 0; i < sections; i++)
            {
                Sections.Add(Sections[i] with { FirstIndex = Sections[i].FirstIndex + (copy * indices) });
            }
        }

        // The last copy stays as it is, on top.
        for (int i = 0; i < vertices * offsets.Length; i++)
        {
            var vertex = Vertices[i];
            vertex.Position += new Vector3(offsets[i / vertices], 0);
            vertex.Color = color.WithAlpha(color.A * vertex.Color.A);
            Vertices[i] = vertex;
        }
    }

    internal readonly record struct Section(int FirstIndex, Texture? Texture, Material? Material);
}
