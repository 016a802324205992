using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>The place that the player reached in a ranking that has ended, and what it paid.</summary>
public sealed class PopupEventQZRankingResult : Component
{
    [Stored] internal TextLabel m_rankingName = null!;

    /// <summary>First, second, third, any other place up to the ninth, and the tenth or below.</summary>
    [Stored] internal Entity[] m_rank = [];

    /// <summary>Beside each badge; their authored texts are formats of the place.</summary>
    [Stored] internal TextLabel?[] m_rankNum = [];
    [Stored] internal Transform m_list = null!;
    [Stored] internal RewardDataSetter m_item = null!;

    private string[] m_rankNumText = [];

    public static int BadgeOf(int rank) => rank switch
    {
        1 => 0,
        2 => 1,
        3 => 2,
        <= 9 => 3,
        _ => 4,
    };

    public void SetRewardList(int rank, int[] rewardIdList)
    {
        m_rankingName.Text = EventQZMaster.Get(UIEventQZSeq.s_eventId)?.eventName ?? "";
        int badge = BadgeOf(rank);
        for (int i = 0; i < m_rank.Length; i++)
        {
            m_rank[i].SetActive(i == badge);
        }

        if (badge < m_rankNum.Length && m_rankNum[badge].OrNull() is { } number)
        {
            number.Text = string.Format(m_rankNumText[badge], rank);
        }

        foreach (int rewardId in rewardIdList)
        {
            foreach (var entry in RewardMaster.Get(rewardId)?.reward ?? [])
            {
                m_item.ShowCopy(m_list).SetReward(entry.kind, entry.id, entry.num);
            }
        }
    }

    // The formats as authored, so that a second fill starts from them too.
    protected override void OnCreate() => m_rankNumText = Array.ConvertAll(m_rankNum, text => text.OrNull()?.Text ?? "");
}
