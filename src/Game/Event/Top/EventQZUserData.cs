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
    public void ImportAll(CommandResult answer)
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
                    return;
                }
            }
        }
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
        foreach (ComValue value in data)
        {
            switch (value.Key)
            {
                case "event_id" when value.GetInt() != eventId:
                    return false;
                case "event_point":
                    eventPoint = value.GetInt();
                    break;
                case "event_point_total":
                    eventPointTotal = value.GetInt();
                    break;
                case "shop_item_total":
                    shopItemTotal = value.GetInt();
                    break;
                case "gacha_item_total":
                    gachaItemTotal = value.GetInt();
                    break;
                case "ranking_data":
                    Array.ForEach(value.GetChildren(), ImportRankingData);
                    break;
                case "ranking_reward":
                    Array.ForEach(value.GetChildren(), ImportRankingReward);
                    break;
                case "is_bonus_time" when !readsBonusRate:
                    isBonusTime = value.GetBool();
                    break;
                case "time_bonus_rate" when readsBonusRate:
                    bonusTimeRate = value.GetInt();
                    break;
            }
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
        var (rankingId, point, rank, status, border) = (0, 0, 0, 0, "");
        foreach (ComValue value in entry)
        {
            switch (value.Key)
            {
                case "ranking_id":
                    rankingId = value.GetInt();
                    break;
                case "point":
                    point = value.GetInt();
                    break;
                case "rank":
                    rank = value.GetInt();
                    break;
                case "reward_status":
                    status = value.GetInt();
                    break;
                case "border_text":
                    border = value.GetString();
                    break;
                case "is_collecting":
                    isCollecting = value.GetBool();
                    break;
            }
        }

        int index = Array.IndexOf(rankingIdList, rankingId);
        if (index >= 0)
        {
            (rankingRank[index], rankingScore[index], rankingBorderText[index]) = (rank, point, border);
        }

        // Until a ranking's rewards are paid (status 2), it is still being tallied.
        isCollecting |= status < 2;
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

    public sealed class RankingRewardData
    {
        public int rankingId;
        public int rank;
        public int[] rewardIdList = [];
    }
}
