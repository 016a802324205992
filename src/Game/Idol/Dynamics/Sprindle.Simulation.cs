namespace Solvaren.Game.Idol;

// The steps work only on copies of the scene's values, so that they can run on any thread.
public sealed partial class Sprindle
{
    /// <summary>A longer frame drops the time beyond these steps, and so cannot shake the chain apart.</summary>
    private const int kMaxStepsPerFrame = 3;

    // Gravity as the root bone now sees it, and this entity's scale and its movement since the last frame.
    private Vector3 m_rf;
    private Vector3 m_ObjectMove;
    private float m_ObjectScale = 1f;
    private float m_Time;

    /// <summary>
    /// The steps that a frame calls for. The cutscene's worker thread calls it too: it touches no bone or collider
    /// shape, only the copies taken on the main thread.
    /// </summary>
    private void UpdateSprindles(float deltaTime)
    {
        int steps = CountSteps(deltaTime);
        if (steps == 0)
        {
            SkipUpdateParticles();
        }

        for (int i = 0; i < steps; i++)
        {
            UpdateParticles1();
            UpdateParticles2();
            m_ObjectMove = Vector3.Zero;
        }
    }

    private int CountSteps(float deltaTime)
    {
        if (m_UpdateRate <= 0f)
        {
            return 1;
        }

        float step = 1f / m_UpdateRate;
        int count = 0;
        for (m_Time += deltaTime; m_Time >= step && count < kMaxStepsPerFrame; count++)
        {
            m_Time -= step;
        }

        m_Time = count < kMaxStepsPerFrame ? m_Time : 0f;
        return count;
    }

    /// <summary>Integration: each particle keeps its velocity, less damping, and takes gravity and the force.</summary>
    private void UpdateParticles1()
    {
        Vector3 down = m_Gravity.Normalized();
        Vector3 force = (m_Gravity - down * MathF.Max(Vector3.Dot(m_rf, down), 0f) + m_Force) * m_ObjectScale;
        foreach (Particle particle in m_Particles)
        {
            if (particle.m_Parent == null)
            {
                particle.FollowBone();
                continue;
            }

            Vector3 velocity = particle.m_Position - particle.m_PrevPosition;
            particle.m_PrevPosition = particle.m_Position + m_ObjectMove * particle.m_Inert;
            particle.m_Position = particle.m_PrevPosition + velocity * (1f - particle.m_Damping) + force;
        }
    }

    /// <summary>Constraints: each particle is held near its rest place, at its bone's length, out of the colliders.</summary>
    private void UpdateParticles2()
    {
        foreach (Particle particle in m_Particles)
        {
            if (particle.m_Parent is not { } parent)
            {
                continue;
            }

            Vector3 rest = particle.RestOffset;
            particle.m_Position = Vector3.Lerp(particle.m_Position, parent.m_Position + rest, particle.m_Elasticity);
            KeepNear(particle, parent.m_Position + rest, rest.Length());
            foreach (SprindleCollider collider in m_Colliders)
            {
                collider.Collide(ref particle.m_Position, particle.m_Radius * m_ObjectScale);
            }

            Vector3 offset = particle.m_Position - parent.m_Position;
            if (m_FreezeAxis is >= FreezeAxis.X and <= FreezeAxis.Z)
            {
                offset = Vectors.ProjectOnPlane(offset, parent.m_localToWorldMatrix[(int)m_FreezeAxis - 1].AsVector3());
            }

            particle.m_Position = parent.m_Position + offset.Normalized() * rest.Length();
        }
    }

    /// <summary>In a frame too short for a step, the chain is only carried along.</summary>
    private void SkipUpdateParticles()
    {
        foreach (Particle particle in m_Particles)
        {
            if (particle.m_Parent is not { } parent)
            {
                particle.FollowBone();
                continue;
            }

            Vector3 rest = particle.RestOffset;
            particle.m_PrevPosition += m_ObjectMove;
            particle.m_Position += m_ObjectMove;
            KeepNear(particle, parent.m_Position + rest, rest.Length());
            Vector3 offset = particle.m_Position - parent.m_Position;
            particle.m_Position = parent.m_Position + offset.Normalized() * rest.Length();
        }

        m_ObjectMove = Vector3.Zero;
    }

    private void KeepNear(Particle particle, Vector3 restPosition, float boneLength)
    {
        float stiffness = MathEx.Lerp(1f, particle.m_Stiffness, m_Weight);
        if (stiffness > 0f)
        {
            float limit = boneLength * (1f - stiffness) * 2f;
            particle.m_Position = restPosition + Vectors.ClampLength(particle.m_Position - restPosition, limit);
        }
    }

    /// <summary>A bone, or the point beyond a tip. In the list, a parent always comes before its children.</summary>
    private sealed class Particle(Transform? bone, Particle? parent, Vector3 localPosition)
    {
        public readonly Transform? m_Transform = bone;
        public readonly Particle? m_Parent = parent;
        public readonly Vector3 m_InitLocalPosition = localPosition;
        public readonly Quaternion m_InitLocalRotation = bone.OrNull()?.LocalRotation ?? Quaternion.Identity;
        public float m_Damping;
        public float m_Elasticity;
        public float m_Stiffness;
        public float m_Inert;
        public float m_Radius;

        /// <summary>The length of the chain from the root to here.</summary>
        public float m_BoneLength;

        public Vector3 m_Position;
        public Vector3 m_PrevPosition;
        public Vector3 m_transformLocalPosition = localPosition;
        public Matrix4x4 m_localToWorldMatrix;

        /// <summary>Where the bones put it now. Main thread only.</summary>
        public Vector3 BonePosition => m_Transform.OrNull()?.Position
            ?? m_Parent?.m_Transform.OrNull()?.TransformPoint(m_InitLocalPosition)
            ?? m_Position;

        /// <summary>From its parent to it in the animated pose, in the world.</summary>
        public Vector3 RestOffset => Vector3.TransformNormal(m_transformLocalPosition, m_Parent!.m_localToWorldMatrix);

        public void FollowBone() => (m_PrevPosition, m_Position) = (m_Position, m_localToWorldMatrix.Translation);
    }
}
