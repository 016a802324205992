namespace Solvaren.Game.Idol;

/// <summary>Moves an animated bone a share of the way to a target, without turning it.</summary>
public sealed class IKLeapTarget : Component
{
    [Stored] internal Transform? m_bone;
    [Stored] internal Transform? m_target;
    [Stored] internal float m_Weight;

    protected override void OnLateUpdate()
    {
        if (m_bone != null && m_target != null)
        {
            m_bone.Position = Vectors.Lerp(m_bone.Position, m_target.Position, m_Weight);
        }
    }
}
