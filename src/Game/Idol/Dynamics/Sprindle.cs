using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Idol;

/// <summary>
/// A chain or tree of bones that swings after the body, simulated as one particle a bone. Its owner drives it. All
/// rates are for one step. A curve, where given, scales its value from the root (0) to the farthest tip (1).
/// </summary>
public sealed partial class Sprindle : Component
{
    [Stored] public Transform? m_Root;

    /// <summary>Steps a second; 0 for one step a frame.</summary>
    [Stored] public float m_UpdateRate = 60f;

    /// <summary>The share of its speed that a particle loses.</summary>
    [Stored] public float m_Damping = 0.1f;
    [Stored] public Curve? m_DampingDistrib;

    /// <summary>The share of the way back to the animated pose that a particle is pulled.</summary>
    [Stored] public float m_Elasticity = 0.1f;
    [Stored] public Curve? m_ElasticityDistrib;

    /// <summary>How near a particle must stay to the animated pose; 1 is rigid.</summary>
    [Stored] public float m_Stiffness = 0.1f;
    [Stored] public Curve? m_StiffnessDistrib;

    /// <summary>The share of this entity's movement that the particles follow directly.</summary>
    [Stored] public float m_Inert;
    [Stored] public Curve? m_InertDistrib;

    [Stored] public float m_Radius;
    [Stored] public Curve? m_RadiusDistrib;

    /// <summary>Adds a particle beyond each tip, this many times the last bone's length.</summary>
    [Stored] public float m_EndLength;

    /// <summary>Without an end length: adds a particle at this offset from each tip, in this entity's space.</summary>
    [Stored] public Vector3 m_EndOffset;

    /// <summary>
    /// The rest pose is taken to hang under it already, so it acts only as far as the root has turned.
    /// </summary>
    [Stored] public Vector3 m_Gravity;

    [Stored] public Vector3 m_Force;
    [Stored] public SprindleCollider[] m_Colliders = [];
    [Stored] public Transform[] m_Exclusions = [];
    [Stored] public FreezeAxis m_FreezeAxis;

    /// <summary>
    /// Rests while farther than <see cref="m_DistanceToObject"/> from the reference, or the main camera.
    /// </summary>
    [Stored] public bool m_DistantDisable;
    [Stored] public Transform? m_ReferenceObject;
    [Stored] public float m_DistanceToObject = 20f;
    [Stored] public int m_CategoryMask;

    private readonly List<Particle> m_Particles = [];
    private Vector3 m_LocalGravity;
    private Vector3 m_ObjectPrevPosition;
    private float m_Weight = 1f;
    private bool m_DistantDisabled;
    private bool m_isMultiThread;

    /// <summary>The axis of a bone along which its child may not move.</summary>
    public enum FreezeAxis
    {
        None,
        X,
        Y,
        Z,
    }

    private bool IsActive => m_Particles.Count > 0 && m_Weight > 0f && !(m_DistantDisable && m_DistantDisabled);

    /// <summary>Makes the particles, taking the bones' present pose as their rest pose.</summary>
    public void Setup()
    {
        m_Particles.Clear();
        if (m_Root == null)
        {
            return;
        }

        m_LocalGravity = m_Root.Rotation.Inverse().Rotate(m_Gravity);
        AppendParticles(m_Root, null);
        float totalLength = float.MinValue;
        foreach (Particle particle in m_Particles)
        {
            totalLength = MathF.Max(totalLength, particle.m_BoneLength);
        }

        foreach (Particle particle in m_Particles)
        {
            float? along = totalLength > 0f ? particle.m_BoneLength / totalLength : null;
            particle.m_Damping = MathEx.Clamp01(Distribute(m_Damping, m_DampingDistrib, along));
            particle.m_Elasticity = MathEx.Clamp01(Distribute(m_Elasticity, m_ElasticityDistrib, along));
            particle.m_Stiffness = MathEx.Clamp01(Distribute(m_Stiffness, m_StiffnessDistrib, along));
            particle.m_Inert = MathEx.Clamp01(Distribute(m_Inert, m_InertDistrib, along));
            particle.m_Radius = MathF.Max(0f, Distribute(m_Radius, m_RadiusDistrib, along));
        }

        ResetParticlesPosition();
        UpdateParticleParameter();
    }

    public void ResetDynamics()
    {
        InitTransforms();
        Setup();
    }

    public void Enable() => ResetParticlesPosition();

    public void Disable() => InitTransforms();

    public float GetWeight() => m_Weight;

    public void SetWeight(float weight)
    {
        if (weight == 0f && m_Weight != 0f)
        {
            InitTransforms();
        }
        else if (weight != 0f && m_Weight == 0f)
        {
            ResetParticlesPosition();
        }

        m_Weight = weight;
    }

    /// <summary>Before the animation of a frame: undoes the last swing.</summary>
    public void UpdateParameters()
    {
        if (IsActive)
        {
            InitTransforms();
        }
    }

    /// <summary>After the animation of a frame: swings.</summary>
    public void UpdateDynamics(float deltaTime) => LateStep(deltaTime, simulate: true);

    /// <summary>After the animation of a frame: shows what the worker thread computed from the frame before.</summary>
    public void UpdateDynamicsForCutscne(float deltaTime) => LateStep(deltaTime, simulate: !m_isMultiThread);

    /// <summary>Swings on a worker thread, touching no bone. It must not overlap any other call.</summary>
    public void UpdateDynamicsThreadForCutscene(float deltaTime)
    {
        m_isMultiThread = true;
        UpdateSprindles(deltaTime);
    }

    private static float Distribute(float value, Curve? curve, float? along) =>
        curve is { Keys.Length: > 0 } && along is { } place ? value * curve.Evaluate(place) : value;

    private void LateStep(float deltaTime, bool simulate)
    {
        CheckDistance();
        if (!IsActive || m_Root == null)
        {
            return;
        }

        UpdateParticleParameter();
        if (simulate)
        {
            UpdateSprindles(deltaTime);
        }

        ApplyParticlesToTransforms();
    }

    private void AppendParticles(Transform? bone, Particle? parent)
    {
        Vector3 localPosition = bone != null ? bone.LocalPosition : GetEndOffset(parent!.m_Transform!);
        var particle = new Particle(bone, parent, localPosition);
        if (parent != null)
        {
            particle.m_BoneLength = parent.m_BoneLength + Vector3.Distance(parent.BonePosition, particle.BonePosition);
        }

        m_Particles.Add(particle);
        if (bone == null)
        {
            return;
        }

        // Set up again whenever an idol sits, stands or shows herself, so it walks the bones by index.
        IReadOnlyList<Transform> children = bone.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (Array.IndexOf(m_Exclusions, children[i]) < 0)
            {
                AppendParticles(children[i], particle);
            }
        }

        if (bone.ChildCount == 0 && (m_EndLength > 0f || m_EndOffset != Vector3.Zero))
        {
            AppendParticles(null, particle);
        }
    }

    private Vector3 GetEndOffset(Transform tip)
    {
        if (m_EndLength <= 0f)
        {
            return tip.InverseTransformPoint(tip.Position + Transform.Rotation.Rotate(m_EndOffset));
        }

        return tip.Parent != null
            ? tip.InverseTransformPoint(tip.Position * 2f - tip.Parent.Position) * m_EndLength
            : Vector3.UnitX * m_EndLength;
    }

    private void CheckDistance()
    {
        Transform? reference = m_DistantDisable ? m_ReferenceObject.OrNull() ?? Camera.Main.OrNull()?.Transform : null;
        if (reference == null)
        {
            return;
        }

        bool isDistant = Vector3.Distance(reference.Position, Transform.Position) > m_DistanceToObject;
        if (m_DistantDisabled && !isDistant)
        {
            ResetParticlesPosition();
        }

        m_DistantDisabled = isDistant;
    }

    private void InitTransforms()
    {
        foreach (Particle particle in m_Particles)
        {
            particle.m_Transform.OrNull()?.LocalPosition = particle.m_InitLocalPosition;
            particle.m_Transform.OrNull()?.LocalRotation = particle.m_InitLocalRotation;
        }
    }

    private void ResetParticlesPosition()
    {
        foreach (Particle particle in m_Particles)
        {
            particle.m_Position = particle.m_PrevPosition = particle.BonePosition;
        }

        m_ObjectPrevPosition = Transform.Position;
    }

    /// <summary>Copies all that a step reads from the scene.</summary>
    private void UpdateParticleParameter()
    {
        m_rf = m_Root!.Rotation.Rotate(m_LocalGravity);
        m_ObjectScale = MathF.Abs(Transform.LossyScale.X);
        m_ObjectMove = Transform.Position - m_ObjectPrevPosition;
        m_ObjectPrevPosition = Transform.Position;
        foreach (Particle particle in m_Particles)
        {
            if (particle.m_Transform != null)
            {
                particle.m_localToWorldMatrix = particle.m_Transform.LocalToWorld;
                particle.m_transformLocalPosition = particle.m_Transform.LocalPosition;
            }
        }

        foreach (SprindleCollider collider in m_Colliders)
        {
            collider.ParameterUpdate();
        }
    }

    private void ApplyParticlesToTransforms()
    {
        foreach (Particle particle in m_Particles)
        {
            Transform? parentBone = particle.m_Parent?.m_Transform;
            if (parentBone == null)
            {
                continue;
            }

            // A fork cannot point at all its children, so it stays as it is.
            if (parentBone.ChildCount <= 1)
            {
                Vector3 rest = parentBone.Rotation.Rotate(particle.m_transformLocalPosition);
                Vector3 swung = Unmirror(particle.m_Position - particle.m_Parent!.m_Position);
                parentBone.Rotation = Rotations.FromTo(rest, swung) * parentBone.Rotation;
            }

            particle.m_Transform.OrNull()?.Position = particle.m_Position;
        }
    }

    /// <summary>A direction reflected in the plane across a unit axis.</summary>
    private static Vector3 MirrorVector(Vector3 direction, Vector3 axis) =>
        direction - (axis * (2f * Vector3.Dot(direction, axis)));

    /// <summary>
    /// Rotations know nothing of a negative scale, so a direction is reflected on each mirrored axis.
    /// </summary>
    private Vector3 Unmirror(Vector3 direction)
    {
        for (int axis = 0; axis < 3; axis++)
        {
            Transform? mirrored = Transform.LocalScale[axis] < 0f ? Transform : Transform.Parent;
            if (mirrored != null && mirrored.LocalScale[axis] < 0f)
            {
                direction = MirrorVector(direction, mirrored.Rotation.Rotate(Vector3.Zero.WithElement(axis, 1f)));
            }
        }

        return direction;
    }
}
