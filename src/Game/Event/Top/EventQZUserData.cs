using Solvaren.Game.Net;

namespace Solvaren.Game.Events;

/// <summary>
/// The player's data of one event as its top page shows it: points, item counts, and for each of the event's
/// rankings, in the order of its ranking ids, the place, the points and the border.
/// </summary>
/// <param name="rankingIdList">The event's ranking ids; 0 where no ranking is set.</param>
/// <param name="readsBonusRate">
/// The second layout reads the rate of a time bonus; the first reads only whether one runs.
/// </param>
public sealed class EventQZUserData(int eventId, int[] rankingIdList, bool readsBonusRate)
{
    // The keys of the event's dictionary after its "event_id"; the layout tells which of the bonus keys counts.
    private static readonly AnswerKeyTable<EventQZUserData> s_eventKeys = new()
    {
        { "event_point", (data, value) => data.eventPoint = value.GetInt() },
        { "event_point_total", (data, value) => data.eventPointTotal = value.GetInt() },
        { "shop_item_total", (data, value) => data.shopItemTotal = value.GetInt() },
        { "gacha_item_total", (data, value) => data.gachaItemTotal = value.GetInt() },
        { "ranking_data", (data, value) => Array.ForEach(value.GetChildren(), data.ImportRankingData) },
        { "ranking_reward", (data, value) => Array.ForEach(value.GetChildren(), data.ImportRankingReward) },
        {
            "is_bonus_time", (data, value) =>
            {
                if (!data.m_readsBonusRate)
                {
                    data.isBonusTime = value.GetBool();
                }
            }
        },
        {
            "time_bonus_rate", (data, value) =>
            {
                if (data.m_readsBonusRate)
                {
                    data.bonusTimeRate = value.GetInt();
                }
            }
        },
    };

    private static readonly AnswerKeyTable<Standing> s_standingKeys = new()
    {
        { "ranking_id", (standing, value) => standing.rankingId = value.GetInt() },
        { "point", (standing, value) => standing.point = value.GetInt() },
        { "rank", (standing, value) => standing.rank = value.GetInt() },
        { "reward_status", (standing, value) => standing.status = value.GetInt() },
        { "border_text", (standing, value) => standing.border = value.GetString() },
        { "is_collecting", (standing, value) => standing.data.isCollecting = value.GetBool() },
    };

    private readonly bool m_readsBonusRate = readsBonusRate;

    public int eventPoint;
    public int eventPointTotal;
    public int gachaItemTotal;
    public int shopItemTotal;
    public int[] rankingRank = [];
    public int[] rankingScore = [];
    public string[] rankingBorderText = [];
    public readonly List<RankingRewardData> rewardList = [];

    /// <summary>Some ranking is still being tallied, which matters once the event has ended.</summary>
    public bool isCollecting;
    public bool isBonusTime;
    public int bonusTimeRate;

    /// <summary>
    /// Reads the first dictionary of the answer's "user_event_data" that belongs to the event. An answer without any
    /// leaves everything as it was.
    /// </summary>
    /// <returns>Whether a dictionary of the event was read.</returns>
    public bool ImportAll(CommandResult answer)
    {
        foreach (ComValue value in answer)
        {
            if (value.Key != "user_event_data")
            {
                continue;
            }

            foreach (CommandResult child in Children(value))
            {
                if (ImportEventData(Own(child)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    // An event's data may stand under its id, or be the dictionary itself. The key is looked for before it is read.
    private CommandResult Own(CommandResult child)
    {
        string key = $"{eventId}";
        foreach (ComValue value in child)
        {
            if (value.Key == key)
            {
                return child.GetChild(key) ?? child;
            }
        }

        return child;
    }

    /// <summary>
    /// Whether the dictionary belongs to the event. The rankings and rewards are renewed first, and the keys before
    /// "event_id" are read anyway.
    /// </summary>
    public bool ImportEventData(CommandResult data)
    {
        isCollecting = false;
        int rankings = rankingIdList.Length;
        (rankingRank, rankingScore, rankingBorderText) = (new int[rankings], new int[rankings], new string[rankings]);
        Array.Fill(rankingBorderText, "");
        rewardList.Clear();
        s_eventKeys.Expect(data);
        foreach (ComValue value in data)
        {
            if (value.Key == "event_id" && value.GetInt() != eventId)
            {
                return false;
            }

            s_eventKeys.Take(this, value);
        }

        foreach (var reward in rewardList.Where(reward => reward.rank == 0))
        {
            int index = Array.IndexOf(rankingIdList, reward.rankingId);
            reward.rank = index >= 0 ? rankingRank[index] : 0;
        }

        return true;
    }

    public void ImportRankingData(CommandResult entry)
    {
        var standing = new Standing(this);
        s_standingKeys.Import(standing, entry);
        int index = Array.IndexOf(rankingIdList, standing.rankingId);
        if (index >= 0)
        {
            (rankingRank[index], rankingScore[index], rankingBorderText[index]) =
                (standing.rank, standing.point, standing.border);
        }

        // Until a ranking's rewards are paid (status 2), it is still being tallied.
        isCollecting |= standing.status < 2;
    }

    /// <summary>
    /// A reward of a ranking that has ended. Its "rank" is the place that was paid for; without one, the place that
    /// the page holds for that ranking is told.
    /// </summary>
    public void ImportRankingReward(CommandResult entry) => rewardList.Add(new RankingRewardData
    {
        rankingId = entry.GetInt("ranking_id"),
        rank = entry.GetInt("rank"),
        rewardIdList = entry.GetIntArray("reward_id_list"),
    });

    private static IEnumerable<CommandResult> Children(ComValue value)
    {
        if (value.GetChildren() is { Length: > 0 } list)
        {
            return list;
        }

        return value.GetChild() is { } one ? [one] : [];
    }

    // One ranking's entry, while it is read.
    private sealed class Standing(EventQZUserData data)
    {
        public readonly EventQZUserData data = data;
        public int rankingId;
        public int point;
        public int rank;
        public int status;
        public string border = "";
    }

    public sealed class RankingRewardData
    {
        public int rankingId;
        public int rank;
        public int[] rewardIdList = [];
    }
}
