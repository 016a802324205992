namespace Solvaren.Engine.Rendering;

/// <summary>
/// Draws a mesh deformed by blend shapes and bones. The processor poses it once a frame, which every pass and camera
/// then share; a software renderer would be slower at it, and would do it for each of them.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    [Stored] private float[] m_blendShapeWeights = [];
    private Matrix4x4[] m_skin = [];
    private Mesh? m_posed;
    private (Mesh? Mesh, int Version) m_posedFrom;
    private int m_posedFrame = -1;

    [field: Stored] public Mesh? Mesh { get; set; }

    /// <summary>One for each of the mesh's bind poses. A missing bone leaves its vertices with the entity.</summary>
    [field: Stored] public Transform?[] Bones { get; set; } = [];

    /// <summary>The top of the skeleton, whose scale the bounds follow; the entity itself when not set.</summary>
    [field: Stored] public Transform? RootBone { get; set; }

    public override Bounds Bounds
    {
        get
        {
            if (Mesh == null || Mesh.BoneWeights.Length == 0)
            {
                return Boxes.Transform(Mesh == null ? default : Mesh.Bounds, Transform.LocalToWorld);
            }

            Span<Vector3> joints = stackalloc Vector3[Math.Min(Mesh.BindPoses.Length, byte.MaxValue)];
            for (int i = 0; i < joints.Length; i++)
            {
                joints[i] = (BoneAt(i) is { } bone ? bone : Transform).LocalToWorld.Translation;
            }

            var scale = Vector3.Abs((RootBone != null ? RootBone : Transform).LossyScale);
            return Boxes.Around(joints, Mesh.SkinReach * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        }
    }

    public float GetBlendShapeWeight(int index) =>
        (uint)index < (uint)m_blendShapeWeights.Length ? m_blendShapeWeights[index] : 0;

    /// <param name="index">One that the mesh does not have is ignored.</param>
    /// <param name="weight">100 is the full shape; it is not clamped.</param>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (Mesh == null || (uint)index >= (uint)Mesh.BlendShapes.Length)
        {
            return;
        }

        if (index >= m_blendShapeWeights.Length)
        {
            Array.Resize(ref m_blendShapeWeights, Mesh.BlendShapes.Length);
        }

        m_blendShapeWeights[index] = weight;
    }

    protected override void AddDraws(DrawList list)
    {
        if (Mesh == null)
        {
            return;
        }

        Mesh posed = PosedCopyOf(Mesh);
        if (m_posedFrame != RenderPipeline.FrameCount)
        {
            m_posedFrame = RenderPipeline.FrameCount;
            Pose(Mesh, posed);
        }

        AddMesh(list, posed, Mesh.BoneWeights.Length > 0 ? Matrix4x4.Identity : Transform.LocalToWorld);
    }

    protected override void OnDestroy() => m_posed.OrNull()?.DestroyNow();

    private Transform? BoneAt(int index) => index < Bones.Length ? Bones[index].OrNull() : null;

    private Mesh PosedCopyOf(Mesh mesh)
    {
        if (m_posed == null || m_posedFrom != (mesh, mesh.Version))
        {
            m_posed.OrNull()?.DestroyNow();
            m_posedFrom = (mesh, mesh.Version);
            m_posedFrame = -1;
            m_skin = new Matrix4x4[mesh.BindPoses.Length];
            m_posed = new Mesh
            {
                Positions = [.. mesh.Positions],
                Normals = [.. mesh.Normals],
                Colors = mesh.Colors,
                Uv = mesh.Uv,
                Uv1 = mesh.Uv1,
                Triangles = mesh.Triangles,
                SubMeshes = mesh.SubMeshes,
            };
        }

        return m_posed;
    }

    private void Pose(Mesh mesh, Mesh posed)
    {
        Span<Vector3> positions = posed.Positions;
        mesh.Positions.CopyTo(positions);
        for (int i = 0; i < mesh.BlendShapes.Length; i++)
        {
            if (GetBlendShapeWeight(i) is var weight and not 0)
            {
                mesh.BlendShapes[i].AddTo(positions, weight);
            }
        }

        for (int i = 0; i < m_skin.Length; i++)
        {
            m_skin[i] = BoneAt(i) is { } bone ? mesh.BindPoses[i] * bone.LocalToWorld : Transform.LocalToWorld;
        }

        Skin(mesh.BoneWeights, positions, mesh.Normals, posed.Normals);
        posed.PoseVersion++;
    }

    private void Skin(BoneWeight[] weights, Span<Vector3> positions, Vector3[] restNormals, Vector3[] normals)
    {
        for (int i = 0; i < weights.Length; i++)
        {
            BoneWeight weight = weights[i];
            Matrix4x4 matrix = weight.Weight0 >= 1
                ? m_skin[weight.Bone0]
                : Matrix4x4.Lerp(m_skin[weight.Bone1], m_skin[weight.Bone0], weight.Weight0);
            positions[i] = Vector3.Transform(positions[i], matrix);
            if (i < normals.Length)
            {
                normals[i] = Vector3.TransformNormal(restNormals[i], matrix);
            }
        }
    }
}
