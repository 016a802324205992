using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// A ranking fetched from the server a page at a time as its list scrolls, with two filters and the player's own
/// standing. Each ranking names the command that asks for a page.
/// </summary>
public abstract class UIRankingPages : Component
{
    protected const int LIMIT = 10;

    // The next page is asked for when a row this near the end is shown.
    private const int kLookAhead = 5;

    [Stored] internal Entity m_connectingHidUI = null!;
    [Stored] internal OptimizeScrollContent m_scrollContent = null!;
    [Stored] internal Entity m_userNone = null!;
    [Stored] internal TextLabel m_myRank = null!;

    /// <summary>Its authored text is the format.</summary>
    [Stored] internal TextLabel m_myScore = null!;

    private readonly RankingUserList m_rankingList = new();
    private readonly LockObject m_lock = new();
    private string m_myScoreText = "";
    private int m_status;
    private int m_listType;
    private int m_totalNum;
    private bool m_refresh = true;

    // The filters that the page in flight was asked for.
    private (int status, int listType, bool refresh) m_asked;

    /// <param name="value">0 for everybody, 1 for followed players.</param>
    public void ChangeStatus(int value) => Filter(value is 0 or 1 ? value : m_status, m_listType);

    /// <param name="value">0 from the top, 1 around the player.</param>
    public void ChangeType(int value) => Filter(m_status, value is 0 or 1 ? value : m_listType);

    public RankingUserList.Data? GetUserData(int index)
    {
        if (index < 0)
        {
            return null;
        }

        if (index >= m_rankingList.Count - kLookAhead && m_rankingList.Count < m_totalNum)
        {
            GetRankingList();
        }

        return m_rankingList[index];
    }

    /// <summary>The length of the whole ranking, and the player's place and score in it.</summary>
    internal static (int Total, int Rank, long Point) ReadStanding(CommandResult answer) =>
        (answer.GetInt("total_num"), answer.GetInt("my_rank"), answer.GetLong("my_point"));

    /// <summary>Asks for one page of the ranking, answered in the ranking's own callback.</summary>
    protected abstract ApiCommand RequestPage(int status, int listType, int offset);

    /// <summary>Asks again from the top, with the filters as they stand.</summary>
    protected void Refresh() => Filter(m_status, m_listType);

    /// <summary>
    /// The answer to a page, which each ranking's own callback hands on. An answer to filters switched meanwhile is
    /// dropped, and the page asked for again.
    /// </summary>
    protected void OnGetRanking(CommandResult? result, CommandError? error)
    {
        if (m_asked != (m_status, m_listType, m_refresh))
        {
            GetRankingList();
        }
        else if (ErrorCheck.Check(result, error) == null)
        {
            Show(result!);
        }
    }

    protected override void OnCreate()
    {
        m_myScoreText = m_myScore.Text;
        m_connectingHidUI.SetActive(false);
    }

    protected override void OnEnable() => Filter(0, 0);

    protected override void OnDisable() => m_rankingList.Clear();

    private void Filter(int status, int listType)
    {
        (m_status, m_listType, m_refresh) = (status, listType, true);
        GetRankingList();
    }

    private void GetRankingList()
    {
        if (m_lock.isLocked || !Work.isAuth)
        {
            return;
        }

        m_asked = (m_status, m_listType, m_refresh);
        int offset = m_refresh ? 0 : m_rankingList.Count;
        m_lock.Lock(RequestPage(m_status, m_listType, offset));
    }

    private void Show(CommandResult result)
    {
        bool refresh = m_refresh;
        m_refresh = false;
        Work.Import(result);
        m_connectingHidUI.SetActive(true);
        if (refresh)
        {
            m_rankingList.Clear();
            m_scrollContent.ResetPosition();
            (m_totalNum, int myRank, long myPoint) = ReadStanding(result);
            m_myRank.Text = UIMethods.GetRankText(myRank);
            m_myScore.Text = string.Format(m_myScoreText, myPoint);
        }

        int known = m_rankingList.Count;
        m_rankingList.Import(result);
        m_totalNum = m_rankingList.Count == known ? known : m_totalNum;
        m_userNone.SetActive(m_rankingList.Count == 0);
        m_scrollContent.SetItemNum(m_rankingList.Count);
        m_scrollContent.ResetList();
        if (!refresh)
        {
            m_scrollContent.ResetNoScrollReset();
        }
    }
}
