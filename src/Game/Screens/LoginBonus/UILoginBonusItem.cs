using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>One day of a login stamp card: its reward, and the stamp once the day is done.</summary>
public sealed class UILoginBonusItem : Component
{
    [Stored] internal RewardIconBase m_rewardIcon = null!;
    [Stored] internal Entity m_stamp = null!;

    private int m_id;
    private int m_kind;
    private int m_num;
    private bool m_received;

    public void SetParam(int kind, int id, int num, bool received)
    {
        if (id == m_id)
        {
            return;
        }

        (m_kind, m_id, m_num, m_received) = (kind, id, num, received);
        Refresh();
    }

    public void Refresh()
    {
        m_stamp.SetActive(m_received);
        m_rewardIcon.SetRewardIcon(m_kind, m_id, m_num);
    }

    protected override void OnStart() => Refresh();
}
