using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>One reward card of a result panel: its icon, its name, the amount counting up, and a button to go on.</summary>
public class UITalkComuResultItemRewardParts : Component
{
    private const int kCountSteps = 30;

    [Stored] internal RewardIconBase m_icon = null!;
    [Stored] internal TextLabel m_message = null!;
    [Stored] internal ButtonEx m_closeButton = null!;
    [Stored] internal UICountUPNumberText? m_count;

    public RewardIconBase GetRewardIcon() => m_icon;

    /// <summary>The amount counts up from nothing.</summary>
    public void CountUp(int num) =>
        m_count.OrNull()?.SetParam(0, num, kCountSteps, UICountUPNumberText.OPTION.NORMAL);
}

/// <summary>A reward card with a line that says what the reward is.</summary>
public sealed class UITalkComuResultItemRewardPartsPlus : UITalkComuResultItemRewardParts
{
    [Stored] internal TextLabel? m_comment;

    public void ChangeComment(int kind, int id, int num)
    {
        if (m_comment.OrNull() is not { } comment)
        {
            return;
        }

        comment.Text = kind == CSDEF.REWARD.REWARD_KIND_GAME_ACHIEVEMENT
            ? Lang.Format(Lang.Result.GetOneItemText, GameAchievementMaster.GetKindName(id))
            : Lang.Get(Lang.Gacha.GetStampTicket);
    }
}
