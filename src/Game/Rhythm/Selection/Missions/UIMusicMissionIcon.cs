using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>One song mission: what it asks, what it gives, and whether it is done.</summary>
public sealed class UIMusicMissionIcon : Component
{
    [Stored] internal TextLabel m_requireText = null!;
    [Stored] internal RewardIconBase m_RewardIconBase = null!;
    [Stored] internal TextLabel m_rewardNum = null!;
    [Stored] internal Entity m_receivedMark = null!;
    [Stored] internal Entity m_achievementAnimation = null!;

    /// <summary>Of the popup that shows the mission in full.</summary>
    [Stored] internal CommonPopupLoader m_infoPopupLoader = null!;

    private int m_missionId;

    public enum Type
    {
        NoCleard,

        /// <summary>Achieved by the live that has just ended.</summary>
        Cleard,
        Received,
    }

    public Type type { get; private set; }

    public void SetMission(MissionRecord mission)
    {
        m_missionId = mission.missionId;
        m_requireText.Text = mission.description;
        if (RewardMaster.Get(mission.rewardId)?.reward is [RewardRecord.Data reward, ..])
        {
            m_rewardNum.Text = $"×{reward.num}";
            m_RewardIconBase.SetRewardIcon(reward.kind, reward.id, 1);
        }
    }

    public void SetType(Type newType)
    {
        type = newType;
        m_receivedMark.SetActive(type == Type.Received);
    }

    public void SetInfoPopup()
    {
        m_infoPopupLoader.SetActive(true);
        m_infoPopupLoader.addObject.OrNull()?.Get<PopupMissionInfo>().OrNull()?.SetParam(m_missionId);
    }

    public void PlayAchievementAnimation()
    {
        if (type == Type.Cleard && !m_achievementAnimation.ActiveSelf)
        {
            SoundManager.Play("SE_SYS_ACHIEVEMENT");
            m_achievementAnimation.SetActive(true);
        }
    }
}
