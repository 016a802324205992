namespace Solvaren.Engine.Rendering;

/// <summary>Triangles that the device can draw: a <see cref="Mesh"/> or a <see cref="VertexBatch"/>.</summary>
public interface IGeometry
{
    /// <summary>Changes whenever the device's copy is out of date.</summary>
    int Version { get; }

    /// <summary>Three vertex numbers a triangle, clockwise when seen from the front.</summary>
    ReadOnlySpan<int> Indices { get; }

    DeviceCopy DeviceCopy { get; }
}
