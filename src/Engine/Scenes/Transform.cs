namespace Solvaren.Engine.Scenes;

/// <summary>
/// An entity's place in its tree and in space. Matrices take row vectors. World values are worked out when first
/// read after a change, and writing back what was read changes nothing, so round trips do not drift.
/// </summary>
public partial class Transform : Component
{
    [Stored] private Vector3 m_localPosition;
    [Stored] private Quaternion m_localRotation = Quaternion.Identity;
    [Stored] private Vector3 m_localScale = Vector3.One;

    private Matrix4x4 m_localToWorld;
    private Quaternion m_rotation;
    private bool m_stale = true;
    private int m_version;

    public virtual Vector3 LocalPosition
    {
        get => m_localPosition;
        set => Change(ref m_localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => m_localRotation;
        set => Change(ref m_localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => m_localScale;
        set => Change(ref m_localScale, value);
    }

    /// <summary>Degrees; reads back in [0, 360).</summary>
    public Vector3 LocalEuler
    {
        get => m_localRotation.ToEuler();
        set => LocalRotation = value == LocalEuler ? m_localRotation : Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (value != Position)
            {
                LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
            }
        }
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return m_rotation;
        }

        set
        {
            if (value != Rotation)
            {
                LocalRotation = Quaternion.Normalize(Parent == null ? value : Parent.Rotation.Inverse() * value);
            }
        }
    }

    /// <summary>Degrees; reads back in [0, 360).</summary>
    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = value == Euler ? Rotation : Rotations.Euler(value);
    }

    /// <summary>The world scale, exact unless a rotated child lies under an uneven scale.</summary>
    public Vector3 LossyScale => Parent == null ? m_localScale : Parent.LossyScale * m_localScale;

    /// <summary>Whether a zero x or y scale leaves nothing of it to see or to hit.</summary>
    public bool IsCollapsed => LossyScale is { X: 0f } or { Y: 0f };

    public Vector3 Right => Rotation.Rotate(Vectors.Right);

    public Vector3 Up => Rotation.Rotate(Vectors.Up);

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vectors.Forward);
        set => Rotation = Rotations.Look(value);
    }

    /// <summary>From its own space to its parent's.</summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            Matrix4x4 local = Matrix4x4.CreateScale(m_localScale) * Matrix4x4.CreateFromQuaternion(m_localRotation);
            local.Translation = LocalPosition;
            return local;
        }
    }

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return ref m_localToWorld;
        }
    }

    /// <summary>Always finite: an axis of zero scale is taken as unscaled.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4 local = Matrix4x4.CreateTranslation(-LocalPosition)
                * Matrix4x4.CreateFromQuaternion(m_localRotation.Inverse())
                * Matrix4x4.CreateScale(Reciprocal(m_localScale));
            return Parent == null ? local : Parent.WorldToLocal * local;
        }
    }

    /// <summary>Changes whenever the world matrix or the rectangle does; for caches.</summary>
    public int Version
    {
        get
        {
            Refresh();
            return m_version;
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    public Vector3 TransformDirection(Vector3 direction) => Rotation.Rotate(direction);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocal);

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, WorldToLocal);

    public Vector3 InverseTransformDirection(Vector3 direction) => Rotation.Inverse().Rotate(direction);

    /// <summary>Moves along its own axes.</summary>
    public void Translate(Vector3 offset) => Position += TransformDirection(offset);

    /// <summary>Turns about its own axes by Euler angles.</summary>
    public void Rotate(Vector3 angles) =>
        LocalRotation = Quaternion.Normalize(m_localRotation * Rotations.Euler(angles));

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        Quaternion turn = Rotations.AngleAxis(angle, axis);
        SetPositionAndRotation(point + turn.Rotate(Position - point), turn * Rotation);
    }

    public void LookAt(Vector3 target) => LookAt(target, Vectors.Up);

    public void LookAt(Transform target) => LookAt(target.Position);

    public void LookAt(Vector3 target, Vector3 up)
    {
        if (!Vectors.Approximately(target, Position))
        {
            Rotation = Rotations.Look(target - Position, up);
        }
    }

    private protected void Invalidate()
    {
        // Whatever is below a stale transform is stale already.
        if (!m_stale)
        {
            m_stale = true;
            foreach (Transform child in m_children)
            {
                child.Invalidate();
            }
        }
    }

    private static Vector3 Reciprocal(Vector3 scale)
    {
        static float Of(float value) => MathF.Abs(value) < 1e-12f ? 1f : 1f / value;
        return new Vector3(Of(scale.X), Of(scale.Y), Of(scale.Z));
    }

    private void Change<T>(ref T field, T value)
        where T : struct, IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            Invalidate();
        }
    }

    private void Refresh()
    {
        if (!m_stale)
        {
            return;
        }

        Matrix4x4 local = LocalMatrix;
        Transform? parent = Parent;
        m_localToWorld = parent == null ? local : local * parent.LocalToWorld;
        m_rotation = parent == null ? m_localRotation : parent.m_rotation * m_localRotation;
        m_version++;
        m_stale = false;
    }
}
