using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>A popup body that shows one reward and says where it went.</summary>
public class PopupReward : Component
{
    [Stored] internal TextLabel m_nameText = null!;
    [Stored] internal RewardIconBase m_rewardIcon = null!;

    /// <summary>For rewards that wait in the present box.</summary>
    [Stored] internal TextLabel m_receiveText1 = null!;

    /// <summary>For achievements and titles, which are the player's at once.</summary>
    [Stored] internal TextLabel m_receiveText2 = null!;

    public void SetParam(int kind, int id, int num)
    {
        m_nameText.Text = RewardIconBase.GetRewardName(kind, id, false);
        m_rewardIcon.SetRewardIcon(kind, id, num);
        var immediate = kind is CSDEF.REWARD.REWARD_KIND_GAME_ACHIEVEMENT or CSDEF.REWARD.REWARD_KIND_TITLE;
        m_receiveText1.SetShown(!immediate);
        m_receiveText2.SetShown(immediate);
    }
}
