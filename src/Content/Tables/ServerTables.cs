/*
 * Loads the server's tables on first use and keeps them for the rest of the run. RecordTypes pairs
 * each table name with its record class, and TableFile reads the YAML file of that name into such
 * records. All gives them by table name, Rows by record class across the tables. Both hand out the
 * same record objects, so a change to one is seen by later readers.
 */
using Solvaren.Game.Master;

namespace Solvaren.Content.Tables;

/// <summary>The tables that the server hands out, each read from Tables/Server/&lt;name&gt;.yaml.</summary>
public static class ServerTables
{
    /// <summary>
    /// Lazy runs this once, even with several threads, and also keeps an exception: after a failed
    /// read, later uses throw it again.
    /// </summary>
    private static readonly Lazy<Dictionary<string, BaseRecord[]>> s_all = new(() => RecordTypes.ToDictionary(
        table => table.Key,
        table => TableFile.Read($"Tables/Server/{table.Key}.yaml", table.Value).Cast<BaseRecord>().ToArray()));

    public static IReadOnlyDictionary<string, BaseRecord[]> All => s_all.Value;

    /// <summary>
    /// A new table needs an entry here and a file named after its key. The class must derive from
    /// BaseRecord, or the cast on loading fails.
    /// </summary>
    private static Dictionary<string, Type> RecordTypes => new()
    {
        [MasterData.kMsCard] = typeof(CardRecord),
        [MasterData.kMsReward] = typeof(RewardRecord),
        [MasterData.kMsMusic] = typeof(MusicRecord),
        [MasterData.kMsLevelExp] = typeof(UserLevelExpRecord),
        [MasterData.kMsLevelStatus] = typeof(UserLevelStatusRecord),
        [MasterData.kMsActor] = typeof(ActorRecord),
        [MasterData.kMsDress] = typeof(DressRecord),
        [MasterData.kMsAccessory] = typeof(AccessoryRecord),
        [MasterData.kMsItem] = typeof(ItemRecord),
        [MasterData.kMsTrustLevel] = typeof(TrustLevelExpRecord),
        [MasterData.kMsSkillLevel] = typeof(SkillLevelExpRecord),
        [MasterData.kMsCardLevel] = typeof(CardLevelExpRecord),
        [MasterData.kMsScenario] = typeof(ScenarioRecord),
        [MasterData.kMsSkill] = typeof(SkillRecord),
        [MasterData.kMsSkillEffect] = typeof(SkillEffectRecord),
        [MasterData.kMsLeaderSkill] = typeof(LeaderSkillRecord),
        [MasterData.kMsAppealSkill] = typeof(AppealSkillRecord),
        [MasterData.kMsMission] = typeof(MissionRecord),
        [MasterData.kMsMissionSheet] = typeof(MissionSheetRecord),
        [MasterData.kMsGiftGroup] = typeof(GiftGroupRecord),
        [MasterData.kMsGameAchievement] = typeof(GameAchievementRecordcs),
        [MasterData.kMsGradeLevelupExp] = typeof(GradeLevelupExpRecord),
        [MasterData.kMsRozororuvLiveMusic] = typeof(RozororuvLiveMusicRecord),
        [MasterData.kMsEventQZ] = typeof(EventQZRecord),
    };

    /// <summary>The rows as they are written: dates and other derived values are not filled in.</summary>
    public static T[] Rows<T>()
        where T : BaseRecord => [.. All.Values.SelectMany(rows => rows).OfType<T>()];
}
