namespace Solvaren.Game.Master;

public sealed class RewardMaster : ServerMaster<RewardRecord>
{
    public static IReadOnlyDictionary<int, RewardRecord> GetAll() => address;

    /// <summary>The first pack that holds exactly these entries, in this order.</summary>
    public static RewardRecord? Find(IReadOnlyList<RewardRecord.Data> entries) =>
        First(row => row.reward.SequenceEqual(entries));

    public static RewardRecord? Find(int kind, int id, int num) =>
        Find([new RewardRecord.Data { kind = kind, id = id, num = num }]);
}
