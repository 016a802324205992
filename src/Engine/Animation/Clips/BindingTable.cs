using System.Runtime.CompilerServices;

namespace Solvaren.Engine.Animation;

/// <summary>
/// The properties that clips have animated below one root, each in a numbered slot with the value it had before.
/// A property goes back to that rest value, once, when nothing animates it any more.
/// </summary>
internal sealed class BindingTable(Transform root)
{
    private readonly List<Slot> m_slots = [];
    private readonly Dictionary<AnimatedProperty, int> m_slotOfProperty = [];
    private readonly ConditionalWeakTable<AnimationClip, int[]> m_slotsOfClip = [];

    /// <summary>Writes a clip's values at a running time into a pose.</summary>
    public void Sample(AnimationClip? clip, float time, Pose pose)
    {
        pose.Clear();
        if (clip == null)
        {
            return;
        }

        int[] slots = m_slotsOfClip.TryGetValue(clip, out int[]? known) ? known : Bind(clip);
        float clipTime = clip.ToClipTime(time);
        for (int i = 0; i < slots.Length; i++)
        {
            pose[slots[i]] = clip.Tracks[i].Evaluate(clipTime);
        }
    }

    /// <summary>
    /// Cross-fades <paramref name="pose"/> towards another; a side without a value counts as at rest.
    /// </summary>
    public void CrossFade(Pose pose, Pose to, float t)
    {
        for (int i = 0; i < m_slots.Count; i++)
        {
            if (pose[i].HasValue || to[i].HasValue)
            {
                Slot slot = m_slots[i];
                pose[i] = slot.Property.Blend(pose[i] ?? slot.Rest, to[i] ?? slot.Rest, t);
            }
        }
    }

    /// <summary>Lays the values that <paramref name="layer"/> has over <paramref name="pose"/>.</summary>
    public void Overlay(Pose pose, Pose layer, float weight)
    {
        for (int i = 0; i < m_slots.Count; i++)
        {
            if (layer[i] is { } value)
            {
                Slot slot = m_slots[i];
                pose[i] = weight >= 1f ? value : slot.Property.Blend(pose[i] ?? slot.Rest, value, weight);
            }
        }
    }

    public void Apply(Pose pose)
    {
        for (int i = 0; i < m_slots.Count; i++)
        {
            Slot slot = m_slots[i];
            Vector4? value = pose[i];
            if (value.HasValue || slot.IsDriven)
            {
                slot.IsDriven = value.HasValue;
                slot.Binding?.Write(value ?? slot.Rest);
            }
        }
    }

    /// <summary>Finds every property again. Those that are still on the same object keep their rest value.</summary>
    public void Rebind()
    {
        foreach (Slot slot in m_slots)
        {
            Resolve(slot);
        }
    }

    private int[] Bind(AnimationClip clip)
    {
        int[] slots = new int[clip.Tracks.Length];
        for (int i = 0; i < slots.Length; i++)
        {
            AnimatedProperty property = clip.Tracks[i].Property;
            if (!m_slotOfProperty.TryGetValue(property, out slots[i]))
            {
                slots[i] = m_slotOfProperty[property] = m_slots.Count;
                m_slots.Add(new Slot(property));
                Resolve(m_slots[^1]);
            }
        }

        m_slotsOfClip.Add(clip, slots);
        return slots;
    }

    private void Resolve(Slot slot)
    {
        // One clip serves many trees, which need not all have every part, so an absent one is not reported.
        var binding = PropertyBinding.Resolve(root, slot.Property);
        if (binding != null && !ReferenceEquals(binding.Target, slot.Binding?.Target))
        {
            slot.Rest = binding.Read();
        }

        slot.Binding = binding;
    }

    private sealed class Slot(AnimatedProperty property)
    {
        public readonly AnimatedProperty Property = property;
        public PropertyBinding? Binding;
        public Vector4 Rest = Vector4.UnitW;
        public bool IsDriven;
    }
}
