using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>One song mission: what it asks, what it gives, and whether it is done.</summary>
public sealed class UIMusicMissionIcon : Component
{
    [Stored] internal TextLabel? m_requireText;
    [Stored] internal RewardIconBase m_RewardIconBase = null!;
    [Stored] internal TextLabel m_rewardNum = null!;
    /// <summary>The row's colour once the mission is achieved by the live just played, and its mark.</summary>
    [Stored] internal Entity? m_clearedColor;
    [Stored] internal Entity? m_achievementMark;

    /// <summary>What the reward is called; no state shows it.</summary>
    [Stored] internal Entity? m_rewardLabel;

    /// <summary>The row's colour and filter once its reward is taken, and the mark that says so.</summary>
    [Stored] internal Entity? m_receivedColor;
    [Stored] internal Entity? m_receivedFilter;
    [Stored] internal Entity m_receivedMark = null!;
    [Stored] internal Entity m_achievementAnimation = null!;

    /// <summary>Of the popup that shows the mission in full.</summary>
    [Stored] internal CommonPopupLoader m_infoPopupLoader = null!;

    private int m_missionId;

    // The achievement animation is made the first time the row is achieved, and stays ready to play after that.
    private bool m_hasAchievementAnimation;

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
        requireNumText = mission.description;
        if (RewardMaster.Get(mission.rewardId)?.reward is [RewardRecord.Data reward, ..])
        {
            m_rewardNum.Text = $"×{reward.num}";
            m_RewardIconBase.SetRewardIcon(reward.kind, reward.id, 1);
        }
    }

    /// <summary>The requirement's text; none without a text to show it.</summary>
    public string requireNumText
    {
        get => m_requireText.OrNull()?.Text ?? "";
        set => m_requireText.OrNull()?.Text = value;
    }

    public void SetItem(int kind, int id, int num) => m_RewardIconBase.SetRewardIcon(kind, id, num);

    /// <summary>Shows the state in every part of the row; a state it does not know is only kept.</summary>
    public void SetType(Type newType)
    {
        type = newType;
        if (type is not (Type.NoCleard or Type.Cleard or Type.Received))
        {
            return;
        }

        bool cleared = type == Type.Cleard, received = type == Type.Received;
        m_clearedColor.OrNull()?.SetActive(cleared);
        m_achievementMark.OrNull()?.SetActive(cleared);
        m_rewardLabel.OrNull()?.SetActive(false);
        m_receivedColor.OrNull()?.SetActive(received);
        m_receivedFilter.OrNull()?.SetActive(received);
        m_receivedMark.SetActive(received);
        if (cleared)
        {
            m_achievementAnimation.SetActive(false);
            m_hasAchievementAnimation = true;
        }
    }

    public void SetInfoPopup()
    {
        m_infoPopupLoader.SetActive(true);
        m_infoPopupLoader.addObject.OrNull()?.Get<PopupMissionInfo>().OrNull()?.SetParam(m_missionId);
    }

    public void PlayAchievementAnimation()
    {
        if (m_hasAchievementAnimation && !m_achievementAnimation.ActiveSelf)
        {
            SoundManager.Play("SE_SYS_ACHIEVEMENT");
            m_achievementAnimation.SetActive(true);
        }
    }
}
