using Solvaren.Game.Master;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Finds the reward that consists of one given entry, through an index of the reward table built once for a story, so
/// that a script's grant need not search the table.
/// </summary>
internal sealed class SingleRewardIndex
{
    // A key holds the id in its high 32 bits, the kind in the next 8 and the number in the low 24.
    private const int kMaxKeyKind = 255;
    private const int kKeyNumLimit = 0x1000000;

    private readonly Dictionary<ulong, RewardRecord> m_dicReward = [];

    /// <summary>Indexes the rewards that consist of one entry.</summary>
    public void Build()
    {
        m_dicReward.Clear();
        foreach (var record in RewardMaster.GetAll().Values)
        {
            if (record.reward is [var only] && GetRewardKey(only.kind, only.id, only.num) is { } key)
            {
                m_dicReward.TryAdd(key, record);
            }
        }
    }

    /// <summary>The reward of that one entry; a kind or a number too large for the index only from the table.</summary>
    /// <param name="safe">Search the table itself when the index has no such reward.</param>
    public RewardRecord? Find(int kind, int id, int num, bool safe)
    {
        RewardRecord? indexed = GetRewardKey(kind, id, num) is { } key
            && m_dicReward.TryGetValue(key, out RewardRecord? record)
            && record.reward[0] is var only
            && (only.kind, only.id, only.num) == (kind, id, num)
                ? record
                : null;
        return indexed ?? (safe ? RewardMaster.Find(kind, id, num) : null);
    }

    public void Clear() => m_dicReward.Clear();

    private static ulong? GetRewardKey(int kind, int id, int num)
    {
        if (kind > kMaxKeyKind || num >= kKeyNumLimit)
        {
            return null;
        }

        ulong key = unchecked((ulong)(((long)id << 32) + ((long)kind << 24) + num));
        return key == 0 ? null : key;
    }
}
