using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Scenario;

// The rewards that a story grants as it runs and reports when it ends. A refused grant never stops the story.
public partial class ScenarioData
{
    private const int kMaxRewardPos = 9;
    private const string kStoppedText = "報酬受付中止中(既にサーバーへの通知開始済)なのに報酬付与している。";

    private readonly List<int> m_listReward = [];
    private readonly List<int> m_listRewardDirect = [];
    private readonly SingleRewardIndex m_rewardIndex = new();

    /// <summary>The finish report is under way, so nothing more can be granted.</summary>
    public bool isRewardStop { get; set; }

    /// <summary>What the last grant gave.</summary>
    public RewardData.RewardPack? showRewadPack { get; set; }

    /// <summary>Told the title and the name of each achievement that is granted.</summary>
    public Action<string, string>? noticeAchievementHandler { get; set; }

    /// <summary>The reward holds something besides achievements that the player already has.</summary>
    public static bool IsValidReward(RewardRecord? record) =>
        record != null && record.reward.Any(entry => !IsAchievement(entry) || !Work.gameAchievement.IsObtain(entry.id));

    /// <summary>Indexes the rewards that consist of one entry.</summary>
    public void CreateRewardDictionary() => m_rewardIndex.Build();

    /// <summary>The reward of that one entry; a kind or a number too large for the index only from the table.</summary>
    /// <param name="safe">Search the table itself when the index has no such reward.</param>
    public RewardRecord? GetReward(int kind, int id, int num, bool safe) => m_rewardIndex.Find(kind, id, num, safe);

    public int[] GetRewardList() => [.. m_listReward];

    public int[] GetRewardDirectList() => [.. m_listRewardDirect];

    /// <summary>There is something to report to the server.</summary>
    public bool IsUpdate() =>
        (isUnread && scenarioInfo is { firstRewardId: > 0 })
        || m_listReward.Count + m_listRewardDirect.Count > 0
        || changeNickNameActorId > 0;

    /// <summary>Grants the reward at a position of the story's own reward list.</summary>
    public void SetReward(int rewardPos)
    {
        showRewadPack = null;
        int[]? rewards = scenarioInfo?.rewards;
        string where = $"scenarioId={scenarioId} rewardPos={rewardPos}";
        if (rewardPos is < 0 or > kMaxRewardPos)
        {
            SetDebugError($"シナリオリストの報酬位置が範囲を超えている。(scenarioId={scenarioId}, rewardPos={rewardPos})");
        }
        else if (rewards == null || rewards.Length <= rewardPos)
        {
            SetDebugError($"シナリオリストの報酬設定が空、もしくは異常。({where} now max={rewards?.Length ?? -1})");
        }
        else if (isRewardStop)
        {
            SetDebugError($"{kStoppedText}({where})");
        }
        else if (RewardMaster.Get(rewards[rewardPos]) is not { } record)
        {
            SetDebugError($"不明なシナリオ報酬が指定されている。({where} にて、不明なrewardId={rewards[rewardPos]})");
        }
        else if (!m_listReward.Contains(rewardPos))
        {
            m_listReward.Add(rewardPos);
            showRewadPack = Work.rewardData.GetConvertRewardPack(record.reward);
        }
    }

    /// <summary>
    /// Changes what an idol calls the player, which the report takes to the server. After the report the change would
    /// be shown but never kept, so it is refused like a grant.
    /// </summary>
    public void SetNickname(int actorId, int nicknameId)
    {
        if (isRewardStop)
        {
            SetDebugError($"{kStoppedText}(scenarioId={scenarioId}, actorId={actorId}, nickname={nicknameId})");
            return;
        }

        changeNickNameActorId = actorId;
        changeNickNameId = nicknameId;
        Work.actorDataList.GetActorData(actorId)?.nicknameId = nicknameId;
    }

    /// <summary>Grants an appeal boost, trust or an achievement, which the reward table must list on its own.</summary>
    public void SetRewardDirect(int kind, int id, int num)
    {
        showRewadPack = null;
        string what = $"(scenarioId={scenarioId}, kind={kind}, id={id}, num={num})";
        if (isRewardStop)
        {
            SetDebugError(kStoppedText + what);
        }
        else if (kind is < CSDEF.REWARD.REWARD_KIND_APPEAL_SKILL or > CSDEF.REWARD.REWARD_KIND_GAME_ACHIEVEMENT)
        {
            SetDebugError("未対応の報酬を付与しようとした。" + what);
        }
        else if (GetReward(kind, id, num, safe: true) is not { } record)
        {
            SetDebugError("ms_rewardに未登録の報酬を付与しようとした。※個数(num)が異なると見つからず未登録扱いになるので要注意！" + what);
        }
        else
        {
            SetRewardDirect(record.rewardId, record);
        }
    }

    public void SetRewardDirect(int rewardId, RewardRecord? record = null)
    {
        record ??= RewardMaster.Get(rewardId);
        if (isRewardStop)
        {
            // After the report, a grant would be shown but never paid.
            SetDebugError($"{kStoppedText}(scenarioId={scenarioId}, rewardId={rewardId})");
        }
        else if (record == null)
        {
            SetDebugError($"ms_rewardに未登録の報酬IDを付与しようとした。(scenarioId={scenarioId}, rewardId={rewardId})");
        }
        else if (IsValidReward(record) && !m_listRewardDirect.Contains(rewardId))
        {
            m_listRewardDirect.Add(rewardId);
            showRewadPack = Work.rewardData.GetConvertRewardPack(record.reward);
            AnnounceAchievements(record);
        }
    }

    /// <summary>The finish answer's rewards, split into the one for a first reading and all the others.</summary>
    public RewardData.RewardPack? GetRewardPack(bool isFirstReward)
    {
        var answer = Work.rewardData;
        var firstRead = GetFirstReadRewards();
        var others = answer.ToList();
        foreach (var entry in firstRead)
        {
            int index = others.FindIndex(got => got.kind == entry.kind && got.id == entry.id && got.num == entry.num);
            if (index >= 0)
            {
                others.RemoveAt(index);
            }
        }

        if (isFirstReward)
        {
            return others.Count < answer.Count ? answer.GetConvertRewardPack(firstRead) : null;
        }

        return answer.GetConvertRewardPack(others.ToArray());
    }

    private static bool IsAchievement(RewardRecord.Data entry) =>
        entry.kind == CSDEF.REWARD.REWARD_KIND_GAME_ACHIEVEMENT;

    private RewardRecord.Data[] GetFirstReadRewards() =>
        Work.scenario.GetCount(scenarioId) <= 1 && scenarioInfo is { firstRewardId: > 0 } story
            ? RewardMaster.Get(story.firstRewardId)?.reward ?? []
            : [];

    private void AnnounceAchievements(RewardRecord record)
    {
        if (noticeAchievementHandler == null || IsIgnoreSendServer())
        {
            return;
        }

        foreach (var entry in record.reward.Where(IsAchievement))
        {
            if (GameAchievementMaster.GetKindName(entry.id) is not { Length: > 0 } kindName)
            {
                continue;
            }

            foreach (string name in GameAchievementMaster.GetNameAll(entry.id) ?? [])
            {
                noticeAchievementHandler(Lang.Format(Lang.Result.GetOneItem, kindName), GetRemoveRichText(name));
            }
        }
    }

    private void ClearRewards()
    {
        m_listReward.Clear();
        m_listRewardDirect.Clear();
        m_rewardIndex.Clear();
        isRewardStop = false;
        noticeAchievementHandler = null;
    }
}
