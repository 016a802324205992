using System.Runtime.InteropServices;

namespace Solvaren.Engine.Ui;

/// <summary>A graphic's finished mesh, with what a canvas needs to know of it in every frame.</summary>
internal sealed class GraphicGeometry
{
    public UiMesh Mesh { get; } = new();

    /// <summary>Goes up with every rebuild.</summary>
    public int Version { get; private set; }

    public Vector2 Min { get; private set; }

    public Vector2 Max { get; private set; }

    public float MaxAlpha { get; private set; }

    /// <summary>Takes stock after a rebuild.</summary>
    public void Survey()
    {
        Version++;
        Min = Max = Mesh.Vertices.Count > 0 ? Mesh.Vertices[0].Position.AsVector2() : default;
        MaxAlpha = 0;
        foreach (ref var vertex in CollectionsMarshal.AsSpan(Mesh.Vertices))
        {
            Min = Vector2.Min(Min, vertex.Position.AsVector2());
            Max = Vector2.Max(Max, vertex.Position.AsVector2());
            MaxAlpha = Math.Max(MaxAlpha, vertex.Color.A);
        }
    }
}
