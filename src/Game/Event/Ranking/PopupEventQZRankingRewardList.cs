/*
 * Requests the rewards of one ranking and turns the answer into rows. SetRankingId sends the
 * request through the lock, OnGetEventData receives the answer, and ReadBands parses it into bands
 * before the first row is made. Each band then fills its own copy of m_item under m_list.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>The reward of each band of one ranking, a row each.</summary>
public sealed class PopupEventQZRankingRewardList : Component
{
    /// <summary>The kind of the event rankings among all rankings.</summary>
    private const int kEventRankingKind = 4;

    [Stored] internal Transform m_list = null!;
    [Stored] internal PopupEventQZRankingRewardListItem m_item = null!;

    private LockObject m_lock = null!;

    public void SetRankingId(int rankingId)
    {
        // While the lock is held a call is dropped, not queued, so its rankingId is not asked for.
        if (!m_lock.isLocked)
        {
            m_lock.Lock(ApiCommand.ranking.GetRankingRewardList(this, kEventRankingKind, rankingId, OnGetEventData));
        }
    }

    public void OnGetEventData(CommandResult? result, CommandError? error)
    {
        Work.Import(result);
        // An error ends here with no rows added; past this point the result is taken as present.
        if (ErrorCheck.Check(result, error) != null)
        {
            return;
        }

        foreach (var band in ReadBands(result!))
        {
            m_item.ShowCopy(m_list).SetRankData(band);
        }
    }

    /// <summary>The bands of every "ranking_reward_list" of the answer, in order.</summary>
    internal static List<EventRankingReward> ReadBands(CommandResult answer)
    {
        // Stays empty when the answer has no such list.
        List<EventRankingReward> bands = [];
        foreach (ComValue value in answer)
        {
            if (value.Key != "ranking_reward_list")
            {
                continue;
            }

            foreach (CommandResult child in value.GetChildren())
            {
                var band = new EventRankingReward();
                band.Import(child);
                bands.Add(band);
            }
        }

        return bands;
    }

    protected override void OnCreate() => m_lock = new LockObject(this);
}
