using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>One row of an event ranking: the place's badge, the producer and her points.</summary>
public sealed class UIEventQZRankingItem : Component, IOptimizeScrollItem
{
    [Stored] internal UIEventQZRanking m_rankingList = null!;
    [Stored] internal FriendDataSetter m_friendSetter = null!;
    [Stored] internal TextLabel m_rankingScore = null!;
    [Stored] internal TextLabel m_rank10 = null!;
    [Stored] internal TextLabel m_rankOther = null!;

    /// <summary>Five badges: first, second, third, fourth to tenth, and the rest.</summary>
    [Stored] internal Transform m_rank = null!;

    /// <summary>Marks the player's own row.</summary>
    [Stored] internal Entity m_selfBG = null!;

    private RankingUserList.Data? m_data;

    /// <summary>The badge of a place: 0 to 2 for the podium, 3 for the rest of the top ten, 4 for any other.</summary>
    public static int BadgeOf(int rank) => rank switch
    {
        >= 1 and <= 3 => rank - 1,
        >= 4 and <= 10 => 3,
        _ => 4,
    };

    /// <summary>The row's press: the profile of the producer it shows.</summary>
    public void OpenProfile()
    {
        if (m_data != null)
        {
            OtherPlayerProfile.Open(m_data.userID);
        }
    }

    public void UpdateItem(int index)
    {
        m_data = m_rankingList.GetUserData(index);
        if (m_data?.userData is not { } player)
        {
            return;
        }

        m_friendSetter.SetFriendData(player);
        int badge = BadgeOf(m_data.rank);
        for (int i = 0; i < m_rank.ChildCount; i++)
        {
            m_rank.GetChild(i).Entity.SetActive(i == badge);
        }

        bool topTen = badge == 3;
        m_rank10.Text = topTen ? $"{m_data.rank}" : "";
        m_rankOther.Text = topTen ? "" : UIMethods.GetRankText(m_data.rank);
        m_rank10.SetShown(topTen);
        m_rankOther.SetShown(badge == 4);
        m_rankingScore.Text = m_data.point.ToString(CultureInfo.InvariantCulture);
        m_selfBG.SetActive(m_data.userID == Work.userData.userID);
    }
}
