using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using static Solvaren.Game.Core.CSDEF.GAME_ACHIEVEMENT;

namespace Solvaren.Game.Ui;

/// <summary>A row from which a pose, a face or a background is chosen for the photo studio.</summary>
public sealed class ChangeAchivementIcon : Component
{
    [Stored] internal TextLabel m_NameText = null!;
    [Stored] internal RewardIconBase m_RewardIconBase = null!;

    /// <summary>The mark of the chosen row.</summary>
    [Stored] internal Entity m_TitleText = null!;

    private finishDel? m_finishDel;
    private int m_rewardId;
    private int m_itemId;

    public delegate void finishDel(int rewardId, int itemId);

    /// <param name="rewardId">The kind of the reward.</param>
    /// <param name="itemId">An achievement; 0 for the row that chooses none.</param>
    public void SetParam(int rewardId, int itemId, int actorId, finishDel? del)
    {
        (m_rewardId, m_itemId, m_finishDel) = (rewardId, itemId, del);
        if (itemId == 0)
        {
            m_NameText.Text = Lang.Fixed("指定なし");
            return;
        }

        m_RewardIconBase.SetRewardIcon(rewardId, itemId, 1);
        m_RewardIconBase.SetAchievementActor(actorId);
        m_NameText.Text = GameAchievementMaster.GetKind(itemId) switch
        {
            KIND_ACTOR_FACIAL or KIND_ACTOR_MOTION =>
                StudioPoseFacialMaster.instance.GetFromGameAchievementId(itemId, actorId)?.name,
            KIND_BACK_GROUND or KIND_BACK_PANEL_PAPER =>
                StudioScreenPanelMaster.instance.GetFromGameAchievementId(itemId)?.name,
            _ => null,
        } ?? m_NameText.Text;
    }

    public void SetSelect(int selectId) => m_TitleText.SetActive(selectId == m_itemId);

    public int GetItemId() => m_itemId;

    public void Decide() => m_finishDel?.Invoke(m_rewardId, m_itemId);
}
