using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>
/// A mission's reward as a picture: the first of its rewards, a lock over it, a mark once it has been received, and an
/// animation that is made from its template the first time it is asked for and shown or hidden after that.
/// </summary>
public sealed class MissonItemImage : Component
{
    [Stored] internal RewardIconBase m_RewardIconBase = null!;
    [Stored] internal Entity? m_lock;
    [Stored] internal Entity? m_animationPrefab;
    [Stored] internal Entity? m_geted;
    [Stored] internal Transform? m_animationParent;

    private Entity? m_animation;
    private int m_rewardId;
    private int m_missionId;

    public int rewardId => m_rewardId;

    public int missionId => m_missionId;

    public void SetParam(int missionId, int rewardId)
    {
        (m_missionId, m_rewardId) = (missionId, rewardId);
        m_RewardIconBase.SetRewardIcon(rewardId);
    }

    public void SetLock(bool flag) => m_lock.SetShown(flag);

    public void SetGeted(bool flag) => m_geted.SetShown(flag);

    public void SetAnimation(bool flag)
    {
        if (flag && m_animation.OrNull() == null && m_animationPrefab != null)
        {
            m_animation = m_animationPrefab.Instantiate();
            m_animation.Transform.SetParent(m_animationParent.OrNull() ?? Transform, keepWorld: false);
        }

        m_animation.SetShown(flag);
    }

    /// <summary>Whether the animation has been made and shows.</summary>
    public bool GetAnimation() => m_animation.OrNull() is { } animation && animation.ActiveSelf;
}
