/*
 * Takes the scales of a skeleton when the component is created and writes them to the bones when
 * it starts. OnCreate fills in only what was not stored, finding the root and collecting bones by
 * name prefix. Values changed after OnStart reach no bone, since nothing here writes them again.
 */
using Solvaren.Game.Core;

namespace Solvaren.Game.Idol;

/// <summary>Scales a skeleton once: the whole of it, and its "scl_" bones; "adj_" bones keep their own scale.</summary>
public sealed class PhysiqueAdjuster : Component
{
    [Stored] internal float m_rootRatio = 1f;
    [Stored] internal Vector3 m_bodyScale = Vector3.One;
    [Stored] internal Transform? m_rootBone;
    [Stored] internal ScaleBone[] m_scaleBone = [];
    [Stored] internal ScaleBone[] m_adjustBone = [];

    /// <summary>Resets the stored values for editing, without touching the bones.</summary>
    public void BoneReset()
    {
        m_rootRatio = 1f;
        m_bodyScale = Vector3.One;
        m_scaleBone = Array.ConvertAll(m_scaleBone, entry => entry with { scale = Vector3.One });
        m_adjustBone = Array.ConvertAll(m_adjustBone, entry => entry with { scale = Vector3.One });
    }

    protected override void OnCreate()
    {
        m_rootBone = m_rootBone.OrNull() ?? Entity.FindChild<Transform>(ActorBones.kRoot);
        m_scaleBone = m_scaleBone.Length > 0 ? m_scaleBone : Collect("scl_");
        m_adjustBone = m_adjustBone.Length > 0 ? m_adjustBone : Collect("adj_");
    }

    protected override void OnStart()
    {
        m_rootBone.OrNull()?.LocalScale = new Vector3(m_rootRatio);
        // Starts from the recorded scale, not the bone's present one: 0.5 with a body scale of 1.2
        // gives 0.6.
        Array.ForEach(m_scaleBone, entry => entry.bone.LocalScale = entry.scale * m_bodyScale);
        Array.ForEach(m_adjustBone, entry => entry.bone.LocalScale = entry.scale);
    }

    /// <summary>
    /// Records each bone's present scale, so that with a body scale of one OnStart writes the same
    /// value back. Without a root there is nothing to search, and the list is empty.
    /// </summary>
    private ScaleBone[] Collect(string prefix)
    {
        if (m_rootBone == null)
        {
            return [];
        }

        return [.. m_rootBone.GetAllInChildren<Transform>(true)
            .Where(bone => bone.Entity.Name.StartsWith(prefix, StringComparison.Ordinal))
            .Select(bone => new ScaleBone { bone = bone, scale = bone.LocalScale })];
    }

    public struct ScaleBone
    {
        [Stored] public Transform bone;
        [Stored] public Vector3 scale;
    }
}
