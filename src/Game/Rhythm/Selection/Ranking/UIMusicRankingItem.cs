using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>One row of a song's ranking.</summary>
public sealed class UIMusicRankingItem : Component, IOptimizeScrollItem
{
    [Stored] internal UIMusicRanking m_rankingList = null!;
    [Stored] internal FriendDataSetter m_friendSetter = null!;
    [Stored] internal TextLabel m_rankingScore = null!;
    [Stored] internal TextLabel m_rank10 = null!;
    [Stored] internal TextLabel m_rankOther = null!;

    /// <summary>The marks of first, second and third place, of the top ten, and of the rest.</summary>
    [Stored] internal BtnLabelChanger m_rank = null!;

    public void UpdateItem(int itemCount)
    {
        if (m_rankingList.GetUserData(itemCount) is not { userData: FriendData player } entry)
        {
            return;
        }

        m_friendSetter.SetFriendData(player);
        m_rank.SetIndex(entry.rank switch { >= 1 and <= 3 => entry.rank - 1, <= 10 => 3, _ => 4 });
        m_rank10.Text = m_rankOther.Text = $"{entry.rank}";
        m_rankingScore.Text = $"{entry.point:N0}";
    }
}
