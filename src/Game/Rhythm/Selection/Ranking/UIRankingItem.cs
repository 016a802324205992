using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>One row of a ranking: the place, the player and the points.</summary>
public abstract class UIRankingItem : Component, IOptimizeScrollItem
{
    [Stored] internal FriendDataSetter m_friendSetter = null!;
    [Stored] internal TextLabel m_rankingScore = null!;
    [Stored] internal TextLabel m_rank10 = null!;
    [Stored] internal TextLabel m_rankOther = null!;

    /// <summary>The marks of first, second and third place, of the top ten, and of the rest.</summary>
    [Stored] internal BtnLabelChanger m_rank = null!;

    /// <summary>The row shown, or null.</summary>
    protected RankingUserList.Data? m_data;

    /// <summary>The ranking that the row belongs to.</summary>
    protected abstract UIRankingPages rankingList { get; }

    public void UpdateItem(int itemCount)
    {
        m_data = rankingList.GetUserData(itemCount);
        if (m_data is not { userData: FriendData player } entry)
        {
            return;
        }

        m_friendSetter.SetFriendData(player);
        m_rank.SetIndex(RankMark(entry.rank));
        m_rank10.Text = m_rankOther.Text = $"{entry.rank}";
        m_rankingScore.Text = PointText(entry.point);
    }

    /// <summary>The row's press: the profile of the producer it shows, when it shows one.</summary>
    public void OpenProfile()
    {
        if (m_data is { } entry)
        {
            OtherPlayerProfile.Open(entry.userID);
        }
    }

    /// <summary>The row's points as a plain decimal number.</summary>
    public static string PointText(long point) => point.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A medal for the first three places, then the number in one of two texts: up to 10, or beyond.</summary>
    public static int RankMark(int rank) => rank switch { >= 1 and <= 3 => rank - 1, <= 10 => 3, _ => 4 };
}
