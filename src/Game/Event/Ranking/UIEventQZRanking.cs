using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>One ranking of the current event, fetched ten places at a time as the list scrolls.</summary>
public sealed class UIEventQZRanking : Component
{
    public const int LIMIT = 10;

    // The next page is asked for when a row this near the end is shown.
    private const int kLookAhead = 5;

    [Stored] internal Image m_bg = null!;
    [Stored] internal OptimizeScrollContent m_scrollContent = null!;
    [Stored] internal Entity m_userNone = null!;
    [Stored] internal TextLabel m_eventName = null!;

    private readonly RankingUserList m_rankingList = new();
    private LockObject m_lock = null!;
    private int m_rankingId;
    private int m_listType;
    private int m_offset;
    private int m_totalNum;
    private bool m_refresh;

    public int rankingId => m_rankingId;

    public int listType => m_listType;

    public int rowCount => m_rankingList.Count;

    /// <summary>How many rows the ranking can show from where the list starts.</summary>
    public int totalNum => m_totalNum;

    /// <summary>Whether a fresh list has been asked for and its first page is still to come.</summary>
    public bool isRefreshing => m_refresh;

    /// <summary>Starts the ranking afresh from its top.</summary>
    public void SetRankingId(int rankingId)
    {
        (m_rankingId, m_listType) = (rankingId, 0);
        Refresh();
    }

    /// <summary>Asks for the next page, unless one is on the way.</summary>
    public void GetRankingList()
    {
        if (m_lock.isLocked || !Work.isAuth)
        {
            return;
        }

        // A tab changed while this was on the way: the answer belongs to the old tab, so it is asked again.
        var asked = (m_rankingId, m_listType, m_refresh);
        m_lock.Lock(ApiCommand.ranking.GetEventRanking(
            this, m_rankingId, m_listType, m_offset, LIMIT, (result, error) =>
            {
                if (asked != (m_rankingId, m_listType, m_refresh))
                {
                    GetRankingList();
                }
                else
                {
                    OnGetEventRanking(result, error);
                }
            }));
    }

    /// <param name="value">0 for the whole ranking, 1 for the places around the player.</param>
    public void ChangeType(int value)
    {
        m_listType = value switch { 1 => 2, 0 => 0, _ => m_listType };
        Refresh();
    }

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

        return index < m_rankingList.Count ? m_rankingList[index] : null;
    }

    public void OnGetEventRanking(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error) != null)
        {
            return;
        }

        Work.Import(result);
        bool refresh = m_refresh;
        if (refresh)
        {
            m_rankingList.Clear();
            m_scrollContent.ResetPosition();
            m_totalNum = ReadTotal(result!);
        }

        m_rankingList.Import(result!);
        m_offset = m_rankingList.Count;
        m_userNone.SetActive(m_rankingList.entryCount == 0);
        m_scrollContent.SetItemNum(m_rankingList.Count);
        m_scrollContent.ResetList();
        if (!refresh)
        {
            m_scrollContent.ResetNoScrollReset();
        }

        m_refresh = false;
    }

    /// <summary>How many places the ranking holds from where the list starts.</summary>
    internal static int ReadTotal(CommandResult answer) => answer.GetInt("total_num");

    protected override void OnCreate()
    {
        m_lock = new LockObject(this);
        int eventId = UIEventQZSeq.s_eventId;
        EventQZMaster.GetEventBG(eventId, this, sprite => m_bg.OrNull()?.ShowLoaded(sprite));
        m_eventName.Text = EventQZMaster.Get(eventId)?.eventName ?? "";
    }

    protected override void OnDisable()
    {
        m_rankingList.Clear();
        m_rankingId = 0;
    }

    private void Refresh()
    {
        (m_refresh, m_offset) = (true, 0);
        GetRankingList();
    }
}
