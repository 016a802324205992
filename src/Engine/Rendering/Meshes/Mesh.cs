namespace Solvaren.Engine.Rendering;

/// <summary>A run of <see cref="Mesh.Triangles"/> that is drawn with one material.</summary>
public record struct SubMesh(int FirstIndex, int IndexCount);

/// <summary>The two bones that move a vertex; the second has the weight that the first leaves.</summary>
public record struct BoneWeight(int Bone0, int Bone1 = 0, float Weight0 = 1);

/// <summary>
/// Vertices and triangles. Every array but the positions may be left empty. After changing an array in place, assign
/// it again.
/// </summary>
public sealed class Mesh : Asset, IGeometry
{
    private Bounds? m_bounds;
    private float? m_skinReach;

    [field: Stored] public Vector3[] Positions { get; set => field = Changed(value); } = [];

    [field: Stored] public Vector3[] Normals { get; set => field = Changed(value); } = [];

    [field: Stored] public Color32[] Colors { get; set => field = Changed(value); } = [];

    [field: Stored] public Vector2[] Uv { get; set => field = Changed(value); } = [];

    [field: Stored] public Vector2[] Uv1 { get; set => field = Changed(value); } = [];

    /// <summary>Three vertex numbers a triangle, clockwise when seen from the front.</summary>
    [field: Stored] public int[] Triangles { get; set => field = Changed(value); } = [];

    /// <summary>One for each material; when empty, all triangles are one sub-mesh.</summary>
    [field: Stored] public SubMesh[] SubMeshes { get; set; } = [];

    [field: Stored] public BoneWeight[] BoneWeights { get; set => field = Changed(value); } = [];

    /// <summary>For each bone, from the mesh's space to the bone's space in the pose it was modelled in.</summary>
    [field: Stored] public Matrix4x4[] BindPoses { get; set => field = Changed(value); } = [];

    [field: Stored] public BlendShape[] BlendShapes { get; set; } = [];

    /// <summary>Room around the vertices for what a vertex shader moves, so that it is not culled too early.</summary>
    [field: Stored] public float BoundsMargin { get; set => field = Changed(value); }

    public int Version { get; private set; }

    /// <summary>Changes when only the positions and normals did, as in every frame of a skinned mesh.</summary>
    public int PoseVersion { get; internal set; }

    public DeviceCopy DeviceCopy { get; } = new();

    public int SubMeshCount => Math.Max(1, SubMeshes.Length);

    public Bounds Bounds => m_bounds ??= Boxes.Around(Positions, BoundsMargin);

    ReadOnlySpan<int> IGeometry.Indices => Triangles;

    /// <summary>The farthest that a vertex lies from its first bone.</summary>
    internal float SkinReach => m_skinReach ??= MeasureSkinReach();

    /// <summary>A rectangle around the origin, facing a camera that looks along +z.</summary>
    public static Mesh Quad(float width = 1, float height = 1)
    {
        float x = width / 2;
        float y = height / 2;
        return new Mesh
        {
            Name = "Quad",
            Positions = [new(-x, -y, 0), new(-x, y, 0), new(x, y, 0), new(x, -y, 0)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Triangles = [0, 1, 2, 2, 3, 0],
        };
    }

    public SubMesh GetSubMesh(int index) => SubMeshes.Length == 0 ? new SubMesh(0, Triangles.Length) : SubMeshes[index];

    /// <returns>The shape's index, or -1.</returns>
    public int FindBlendShape(string name) => Array.FindIndex(BlendShapes, shape => shape.Name == name);

    /// <summary>Gives each vertex the mean direction of the triangles that use it, weighted by their area.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Positions.Length];
        for (int i = 0; i + 2 < Triangles.Length; i += 3)
        {
            (int a, int b, int c) = (Triangles[i], Triangles[i + 1], Triangles[i + 2]);
            var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        Normals = Array.ConvertAll(normals, sum => sum.LengthSquared() > 0 ? Vector3.Normalize(sum) : Vector3.UnitY);
    }

    protected override void OnDestroy() => DeviceCopy.Release();

    private T Changed<T>(T value)
    {
        Version++;
        m_bounds = null;
        m_skinReach = null;
        return value;
    }

    private float MeasureSkinReach()
    {
        float reach = 0;
        for (int i = 0; i < BoneWeights.Length; i++)
        {
            reach = MathF.Max(reach, Vector3.Transform(Positions[i], BindPoses[BoneWeights[i].Bone0]).Length());
        }

        return reach + BoundsMargin;
    }
}
