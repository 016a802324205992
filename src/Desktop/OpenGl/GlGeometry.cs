/*
 * Keeps a geometry's vertices and indices in OpenGL buffers under one vertex array, and sends them
 * again only when its version numbers differ from those last seen. The device calls Bind before
 * each draw, and the vertex array stays bound for DrawElements. Delete is left to the device's
 * BeginFrame, because disposal and finalizing only queue the object.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Solvaren.Engine.Rendering;

namespace Solvaren.Desktop.OpenGl;

/// <summary>The buffers of a mesh or a vertex batch.</summary>
internal sealed unsafe class GlGeometry(GlDevice device) : GlResource(device)
{
    public const uint ColorAttribute = 2;

    private const uint PositionAttribute = 0, NormalAttribute = 1, UvAttribute = 3, Uv1Attribute = 4;

    private readonly uint m_array = device.Gl.GenVertexArray();
    private readonly uint m_indices = device.Gl.GenBuffer();

    /// <summary>
    /// A mesh has a buffer for each attribute, so that a new pose replaces only two; a batch uses the first.
    /// </summary>
    private readonly uint[] m_buffers = new uint[5];

    /// <summary>
    /// Null until the first Bind, so that even version 0 counts as changed and fills the buffers.
    /// </summary>
    private int? m_version;
    private int m_poseVersion;

    /// <summary>Binds the buffers, and fills those that are out of date.</summary>
    public void Bind(IGeometry geometry)
    {
        // This comes first because the vertex array records the index buffer and attribute
        // settings made below; with another one bound, they would overwrite that geometry's.
        Gl.BindVertexArray(m_array);
        bool changed = m_version != geometry.Version;
        m_version = geometry.Version;
        if (changed)
        {
            Gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, m_indices);
            Gl.BufferData(BufferTargetARB.ElementArrayBuffer, geometry.Indices, BufferUsageARB.DynamicDraw);
        }

        if (geometry is Mesh mesh)
        {
            Update(mesh, changed);
        }
        else if (changed)
        {
            Update((VertexBatch)geometry);
        }
    }

    public override void Delete()
    {
        Gl.DeleteVertexArray(m_array);
        Gl.DeleteBuffer(m_indices);
        Gl.DeleteBuffers(m_buffers);
    }

    private void Update(Mesh mesh, bool changed)
    {
        int count = mesh.Positions.Length;
        if (changed || m_poseVersion != mesh.PoseVersion)
        {
            m_poseVersion = mesh.PoseVersion;
            UpdateAttribute(PositionAttribute, mesh.Positions, count);
            UpdateAttribute(NormalAttribute, mesh.Normals, count);
        }

        if (changed)
        {
            UpdateAttribute(ColorAttribute, mesh.Colors, count);
            UpdateAttribute(UvAttribute, mesh.Uv, count);
            UpdateAttribute(Uv1Attribute, mesh.Uv1, count);
        }
    }

    private void Update(VertexBatch batch)
    {
        Fill(0, MemoryMarshal.AsBytes(batch.Vertices));
        // The offsets follow Vertex in memory, position, colour, then UV, so a change to its
        // layout must be matched here.
        Describe<Vector3>(PositionAttribute, sizeof(Vertex), 0);
        Describe<Color32>(ColorAttribute, sizeof(Vertex), sizeof(Vector3));
        Describe<Vector2>(UvAttribute, sizeof(Vertex), sizeof(Vector3) + sizeof(Color32));
    }

    private void UpdateAttribute<T>(uint attribute, T[] values, int vertexCount)
        where T : unmanaged
    {
        // A mesh of 4 vertices without colours gives 0 < 4, so the shader reads the attribute's
        // constant instead, which the device sets to white for colour. Left on, the array could be
        // read past its end.
        if (values.Length < vertexCount)
        {
            Gl.DisableVertexAttribArray(attribute);
            return;
        }

        Fill(attribute, MemoryMarshal.AsBytes(values.AsSpan()));
        Describe<T>(attribute, sizeof(T), 0);
    }

    private void Fill(uint buffer, ReadOnlySpan<byte> bytes)
    {
        if (m_buffers[buffer] == 0)
        {
            m_buffers[buffer] = Gl.GenBuffer();
        }

        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_buffers[buffer]);
        Gl.BufferData(BufferTargetARB.ArrayBuffer, bytes, BufferUsageARB.DynamicDraw);
    }

    /// <summary>
    /// Fill must run first, since the pointer is tied to the array buffer bound at the time. Colour
    /// bytes are normalized, so 255 arrives as 1; a Vector2 gives 8 / 4 = 2 floats.
    /// </summary>
    private void Describe<T>(uint attribute, int stride, int offset)
        where T : unmanaged
    {
        bool bytes = typeof(T) == typeof(Color32);
        GLEnum type = bytes ? GLEnum.UnsignedByte : GLEnum.Float;
        Gl.EnableVertexAttribArray(attribute);
        int components = bytes ? sizeof(T) : sizeof(T) / sizeof(float);
        Gl.VertexAttribPointer(attribute, components, type, bytes, (uint)stride, (void*)offset);
    }
}
