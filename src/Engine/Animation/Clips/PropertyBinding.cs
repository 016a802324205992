/*
 * Ties one animated property to the object that holds it, and moves its value in and out as a
 * Vector4. Resolve finds the transform by path, then the component and member or the blend shape,
 * and gives null if any of them is missing. Read and Write both go through ReadWhole, which picks
 * the source by kind; Write then passes a changed value to WriteWhole, except for Euler angles,
 * which are set as a rotation.
 */
using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Animation;

/// <summary>Told after an animation has changed one of the component's own fields or properties.</summary>
public interface IAnimatedPropertiesListener
{
    void OnAnimatedPropertiesApplied();
}

/// <summary>An animated property, found on one particular object.</summary>
internal sealed class PropertyBinding
{
    private readonly AnimatedKind m_kind;
    /// <summary>
    /// Negative when the property is the whole value; otherwise the index of the one element that
    /// is animated.
    /// </summary>
    private readonly int m_channel;
    private readonly Transform m_transform;
    /// <summary>
    /// Set only for the Member and Switch kinds, as m_shape is only for BlendShape. The default
    /// branches of ReadWhole and WriteWhole rely on it.
    /// </summary>
    private MemberAccessor? m_member;
    private int m_shape;

    private PropertyBinding(AnimatedProperty property, Transform transform)
    {
        m_kind = property.Kind;
        m_channel = property.Channel;
        m_transform = transform;
        Target = transform;
    }

    public Component Target { get; private set; }

    /// <summary>Null when the tree has no such child, component or member.</summary>
    public static PropertyBinding? Resolve(Transform root, AnimatedProperty property)
    {
        Transform? transform = property.Path.Length == 0 ? root : root.Find(property.Path);
        if (transform == null)
        {
            return null;
        }

        var binding = new PropertyBinding(property, transform);
        bool isFound = property.Kind switch
        {
            AnimatedKind.Member or AnimatedKind.Switch => binding.FindMember(property),
            AnimatedKind.BlendShape => binding.FindShape(property.Member),
            _ => true,
        };
        return isFound ? binding : null;
    }

    public Vector4 Read()
    {
        Vector4 whole = ReadWhole();
        // A single channel travels in X, where Write expects it. With channel 1 and a position of
        // (1, 2, 3), this gives (2, 0, 0, 0); writing (5, 0, 0, 0) back makes the position (1, 5,
        // 3).
        return m_channel < 0 ? whole : MemberAccessor.Pack(whole[m_channel]);
    }

    /// <summary>Leaves an unchanged value alone, so that a finished animation does not keep its canvas dirty.</summary>
    public void Write(Vector4 value)
    {
        if (Target == null)
        {
            return;
        }

        // Has to be handled before the general path: WriteWhole has no case for Euler, and its
        // default branch would use m_member, which is null for this kind. Comparing rotations also
        // avoids a write when different angles describe the same quaternion.
        if (m_kind == AnimatedKind.Euler)
        {
            WriteRotation(Rotations.Euler(value.AsVector3()));
            return;
        }

        // The current value supplies the elements that this channel does not animate, and shows
        // whether a write is needed at all.
        Vector4 current = ReadWhole();
        Vector4 whole = m_channel < 0 ? value : current.WithElement(m_channel, value.X);
        if (whole != current)
        {
            WriteWhole(whole);
        }
    }

    /// <summary>
    /// Compares the plain type name, without namespace, up the chain of base types, so a property
    /// recorded for a base class also finds a subclass.
    /// </summary>
    private static bool IsNamed(Type? type, string name) =>
        type != null && (type.Name == name || IsNamed(type.BaseType, name));

    private bool FindMember(AnimatedProperty property)
    {
        // The transform is tried first, then the entity's components in order. Only the first one
        // with a fitting name counts: if it lacks the member, the binding fails and later
        // components are not tried.
        foreach (Component component in m_transform.Entity.GetAll<Component>().Prepend(m_transform))
        {
            if (IsNamed(component.GetType(), property.Component))
            {
                Target = component;
                m_member = MemberAccessor.Find(component.GetType(), property.Member);
                break;
            }
        }

        return m_member != null;
    }

    private bool FindShape(string name)
    {
        var renderer = m_transform.Get<SkinnedMeshRenderer>();
        if (renderer == null || renderer.Mesh == null)
        {
            return false;
        }

        Target = renderer;
        m_shape = renderer.Mesh.FindBlendShape(name);
        return m_shape >= 0;
    }

    private Vector4 ReadWhole() => m_kind switch
    {
        AnimatedKind.Position => MemberAccessor.Pack(m_transform.LocalPosition),
        AnimatedKind.Rotation => m_transform.LocalRotation.AsVector4(),
        AnimatedKind.Euler => MemberAccessor.Pack(m_transform.LocalEuler),
        AnimatedKind.Scale => MemberAccessor.Pack(m_transform.LocalScale),
        AnimatedKind.Active => MemberAccessor.Pack(m_transform.Entity.ActiveSelf),
        AnimatedKind.BlendShape => MemberAccessor.Pack(((SkinnedMeshRenderer)Target).GetBlendShapeWeight(m_shape)),
        _ => m_member!.Read(Target),
    };

    private void WriteWhole(Vector4 value)
    {
        switch (m_kind)
        {
            case AnimatedKind.Position:
                m_transform.LocalPosition = value.AsVector3();
                break;
            case AnimatedKind.Rotation:
                m_transform.LocalRotation = value.AsQuaternion();
                break;
            case AnimatedKind.Scale:
                m_transform.LocalScale = value.AsVector3();
                break;
            case AnimatedKind.Active:
                m_transform.Entity.SetActive(value.X >= 0.5f);
                break;
            case AnimatedKind.BlendShape:
                ((SkinnedMeshRenderer)Target).SetBlendShapeWeight(m_shape, value.X);
                break;
            default:
                // Only this branch tells the listener, and only after the member holds the new
                // value. Write has already filtered out unchanged values.
                m_member!.Write(Target, value);
                (Target as IAnimatedPropertiesListener)?.OnAnimatedPropertiesApplied();
                break;
        }
    }

    private void WriteRotation(Quaternion rotation)
    {
        if (m_transform.LocalRotation != rotation)
        {
            m_transform.LocalRotation = rotation;
        }
    }
}
