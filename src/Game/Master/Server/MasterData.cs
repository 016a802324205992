/*
 * Keeps one cache store for each server table and works out which of them must be fetched again.
 * Initialize opens the stores, and GetStore calls it on demand, so the typed properties work at
 * any time. An update has a fixed order: ImportMasterRevision notes the server's revisions,
 * GetRequestList names the tables whose local revision differs, and ImportMasterData writes the
 * answer under the noted revisions. The two dictionaries are joined by table name alone.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Master;

/// <summary>The master tables that come from the server: their stores, and which of them are out of date.</summary>
public sealed class MasterData : IDisposable
{
    public const string kMsCard = "ms_card";
    public const string kMsReward = "ms_reward";
    public const string kMsMusic = "ms_music";
    public const string kMsLevelExp = "ms_levelup_exp";
    public const string kMsLevelStatus = "ms_user_levelup_status";
    public const string kMsActor = "ms_actor";
    public const string kMsDress = "ms_dress";
    public const string kMsAccessory = "ms_accessory";
    public const string kMsItem = "ms_item";
    public const string kMsTrustLevel = "ms_trust_levelup_exp";
    public const string kMsSkillLevel = "ms_skill_levelup_exp";
    public const string kMsCardLevel = "ms_card_levelup_exp";
    public const string kMsScenario = "ms_scenario";
    public const string kMsSkill = "ms_skill";
    public const string kMsSkillEffect = "ms_skill_effect";
    public const string kMsLeaderSkill = "ms_leader_skill";
    public const string kMsAppealSkill = "ms_appeal_skill";
    public const string kMsMission = "ms_mission";
    public const string kMsMissionSheet = "ms_mission_sheet";
    public const string kMsGiftGroup = "ms_gift_group";
    public const string kMsGameAchievement = "ms_game_achievement";
    public const string kMsGradeLevelupExp = "ms_grade_levelup_exp";
    public const string kMsRozororuvLiveMusic = "ms_rozororuv_live_music";
    public const string kMsEventQZ = "ms_event";

    /// <summary>
    /// The server's revision by table name, in the order first received. Clear, DeleteCache and
    /// Dispose leave it alone, so the comparison still works after the stores have been emptied or
    /// reopened.
    /// </summary>
    private readonly OrderedDictionary<string, int> m_serverMasterRevision = [];
    /// <summary>
    /// The open stores by table name. Being empty is what marks this object as not set up.
    /// </summary>
    private readonly Dictionary<string, Table> m_tables = [];

    /// <summary>
    /// GetFullPath keeps the closing separator, which GetStoragePath relies on when it appends the
    /// file name directly.
    /// </summary>
    public static string storageDataPath => Path.GetFullPath(Config.persistentDataPath + "/.Data/");

    public bool isSetup => m_tables.Count > 0;

    /// <summary>
    /// Builds the whole request list at each call. It is false before Initialize, because every
    /// local revision then reads as -1.
    /// </summary>
    public bool hasRequest => GetRequestList().Length > 0;

    /// <summary>
    /// These properties are found by record class, not by table name, and the first one used opens
    /// all the stores.
    /// </summary>
    public Records<CardRecord> card => GetStore<CardRecord>();
    public Records<RewardRecord> reward => GetStore<RewardRecord>();
    public Records<MusicRecord> music => GetStore<MusicRecord>();
    public Records<UserLevelExpRecord> levelExp => GetStore<UserLevelExpRecord>();
    public Records<UserLevelStatusRecord> levelStatus => GetStore<UserLevelStatusRecord>();
    public Records<ActorRecord> actor => GetStore<ActorRecord>();
    public Records<DressRecord> dress => GetStore<DressRecord>();
    public Records<AccessoryRecord> accessory => GetStore<AccessoryRecord>();
    public Records<ItemRecord> item => GetStore<ItemRecord>();
    public Records<TrustLevelExpRecord> trustLevel => GetStore<TrustLevelExpRecord>();
    public Records<SkillLevelExpRecord> skillLevel => GetStore<SkillLevelExpRecord>();
    public Records<CardLevelExpRecord> cardLevel => GetStore<CardLevelExpRecord>();
    public Records<ScenarioRecord> scenario => GetStore<ScenarioRecord>();
    public Records<SkillRecord> skill => GetStore<SkillRecord>();
    public Records<SkillEffectRecord> skillEffect => GetStore<SkillEffectRecord>();
    public Records<LeaderSkillRecord> leaderSkill => GetStore<LeaderSkillRecord>();
    public Records<AppealSkillRecord> appealSkill => GetStore<AppealSkillRecord>();
    public Records<MissionRecord> mission => GetStore<MissionRecord>();
    public Records<MissionSheetRecord> missionSheet => GetStore<MissionSheetRecord>();
    public Records<GiftGroupRecord> giftGroup => GetStore<GiftGroupRecord>();
    public Records<GameAchievementRecordcs> gameAchievement => GetStore<GameAchievementRecordcs>();
    public Records<GradeLevelupExpRecord> gradeLevelupExp => GetStore<GradeLevelupExpRecord>();
    public Records<RozororuvLiveMusicRecord> rozororuvLiveMusic => GetStore<RozororuvLiveMusicRecord>();
    public Records<EventQZRecord> eventQZ => GetStore<EventQZRecord>();

    /// <summary>
    /// The file name comes from a hash of the table name, so changing a name constant also changes
    /// where the cache is looked for.
    /// </summary>
    public static string GetStoragePath(string name) => storageDataPath + ExtensionMethods.GetHashCode(name);

    /// <summary>Opens the stores; later calls do nothing.</summary>
    public void Initialize()
    {
        // A second pass would replace the entries in m_tables with new stores on the same paths
        // and leave the old ones undisposed.
        if (isSetup)
        {
            return;
        }

        // Must come before the first Open, as the cache files lie in this folder.
        HiddenFolder.Ensure(storageDataPath);
        // Each call ties a server table name to its record class and format version. A record
        // class may appear only once, since GetStore returns the first store of that class. A new
        // table needs its line here, or GetStore throws for its class.
        Open<CardRecord>(kMsCard, CardRecord.FormatVersion);
        Open<RewardRecord>(kMsReward, RewardRecord.FormatVersion);
        Open<MusicRecord>(kMsMusic, MusicRecord.FormatVersion);
        Open<UserLevelExpRecord>(kMsLevelExp, UserLevelExpRecord.FormatVersion);
        Open<UserLevelStatusRecord>(kMsLevelStatus, UserLevelStatusRecord.FormatVersion);
        Open<ActorRecord>(kMsActor, ActorRecord.FormatVersion);
        Open<DressRecord>(kMsDress, DressRecord.FormatVersion);
        Open<AccessoryRecord>(kMsAccessory, AccessoryRecord.FormatVersion);
        Open<ItemRecord>(kMsItem, ItemRecord.FormatVersion);
        Open<TrustLevelExpRecord>(kMsTrustLevel, TrustLevelExpRecord.FormatVersion);
        Open<SkillLevelExpRecord>(kMsSkillLevel, SkillLevelExpRecord.FormatVersion);
        Open<CardLevelExpRecord>(kMsCardLevel, CardLevelExpRecord.FormatVersion);
        Open<ScenarioRecord>(kMsScenario, ScenarioRecord.FormatVersion);
        Open<SkillRecord>(kMsSkill, SkillRecord.FormatVersion);
        Open<SkillEffectRecord>(kMsSkillEffect, SkillEffectRecord.FormatVersion);
        Open<LeaderSkillRecord>(kMsLeaderSkill, LeaderSkillRecord.FormatVersion);
        Open<AppealSkillRecord>(kMsAppealSkill, AppealSkillRecord.FormatVersion);
        Open<MissionRecord>(kMsMission, MissionRecord.FormatVersion);
        Open<MissionSheetRecord>(kMsMissionSheet, MissionSheetRecord.FormatVersion);
        Open<GiftGroupRecord>(kMsGiftGroup, GiftGroupRecord.FormatVersion);
        Open<GameAchievementRecordcs>(kMsGameAchievement, GameAchievementRecordcs.FormatVersion);
        Open<GradeLevelupExpRecord>(kMsGradeLevelupExp, GradeLevelupExpRecord.FormatVersion);
        Open<RozororuvLiveMusicRecord>(kMsRozororuvLiveMusic, RozororuvLiveMusicRecord.FormatVersion);
        Open<EventQZRecord>(kMsEventQZ, EventQZRecord.FormatVersion);
    }

    /// <summary>The store of a record class; opens the stores when they are not open yet.</summary>
    public Records<T> GetStore<T>()
        where T : BaseRecord, new()
    {
        // Makes the lookup independent of any earlier setup call, even after Dispose, which
        // empties m_tables.
        Initialize();
        // Matches on the store's generic type; First throws InvalidOperationException for a class
        // that Initialize does not open.
        return m_tables.Values.Select(table => table.store).OfType<Records<T>>().First();
    }

    /// <summary>
    /// Reaches open stores only: before Initialize it does nothing. The stores stay in m_tables, so
    /// isSetup does not change. The static lookups keep their own records and need their own Clear.
    /// </summary>
    public void Clear() => ForEachStore(store => store.Clear());

    /// <summary>Closes the cache files.</summary>
    public void Dispose()
    {
        // The stores must be closed while m_tables still lists them. Emptying it afterwards lets a
        // later Initialize or GetStore open them afresh.
        ForEachStore(store => store.Dispose());
        m_tables.Clear();
    }

    /// <summary>
    /// Like Clear, it acts only on stores that are already open and keeps them listed.
    /// </summary>
    public void DeleteCache() => ForEachStore(store => store.DeleteCache());

    /// <summary>
    /// Adds to the known revisions without removing any, so a table missing from this list keeps
    /// its former revision. Must run before ImportMasterData for the same tables.
    /// </summary>
    public void ImportMasterRevision(CommandResult[] list)
    {
        foreach (CommandResult entry in list)
        {
            // An entry that lacks either field is skipped; when a name comes twice, the later
            // revision counts.
            if (entry.TryGetInt("revision", out int revision) && entry.TryGetString("table_name", out string name))
            {
                m_serverMasterRevision[name] = revision;
            }
        }
    }

    /// <summary>Writes the tables of an answer; one that no revision list has named is skipped.</summary>
    public void ImportMasterData(CommandResult result)
    {
        // Without open stores, every table in the answer would be reported as unknown and its rows
        // lost.
        Initialize();
        foreach (ComValue value in result)
        {
            // The answer's rows carry no revision here, so the one noted earlier is stored with
            // them; this is what later makes the table count as current.
            if (!m_serverMasterRevision.TryGetValue(value.Key, out int revision))
            {
                continue;
            }

            if (m_tables.TryGetValue(value.Key, out Table? table))
            {
                table.update(revision, value.GetChildren());
            }
            else
            {
                // Reached when the revision list named the table but Initialize opens none of that
                // name. The remaining tables are still imported.
                Log.Warning($"Unknown master:{value.Key}");
            }
        }
    }

    /// <summary>The revision in the cache: 0 when there is none, -1 for a name that is no table.</summary>
    public int GetClientRevision(string? name) =>
        name != null && m_tables.TryGetValue(name, out Table? table) ? table.store.Version : -1;

    /// <summary>
    /// Any difference counts, not just a higher number: local 3 against 5 is changed, and so is 5
    /// against 3. An empty cache is 0, so 0 against 5 is changed too. An unknown name gives -1 and
    /// is never changed, which keeps it out of the request list.
    /// </summary>
    public bool HasChangedRevision(string name, int revision)
    {
        int local = GetClientRevision(name);
        return local >= 0 && local != revision;
    }

    /// <summary>
    /// Names come in the order in which the server first listed them. A table that the server has
    /// not listed is not requested.
    /// </summary>
    public string[] GetRequestList() =>
        [.. m_serverMasterRevision.Where(pair => HasChangedRevision(pair.Key, pair.Value)).Select(pair => pair.Key)];

    /// <summary>All records of a table; null when there is no such table or it holds another class.</summary>
    public T[]? GetRecords<T>(string? name)
        where T : BaseRecord =>
        name != null && m_tables.TryGetValue(name, out Table? table) && table.values() is IEnumerable<T> records
            ? [.. records]
            : null;

    /// <summary>Reports the name, the server's revision and the local revision of every listed table.</summary>
    public void InspectMaster(Action<string, int, int> callback)
    {
        // The local revision is -1 for a listed name without an open store, which includes every
        // name before Initialize.
        foreach ((string name, int revision) in m_serverMasterRevision)
        {
            callback(name, revision, GetClientRevision(name));
        }
    }

    private static void UpdateMaster<T>(Records<T> store, int revision, CommandResult[] rows)
        where T : BaseRecord, new()
    {
        // Collects all rows before the store is touched, so an exception while a row is imported
        // leaves the stored table and its revision as they were.
        var records = new OrderedDictionary<int, T>();
        foreach (CommandResult row in rows)
        {
            var record = new T();
            // Must precede the use of Key, which the records compute from the imported fields.
            record.Import(row);
            // Assignment lets a repeated key replace the earlier record in its place, where Add
            // would throw: keys 5, 7, 5 give the order 5, 7, with 5 holding the last row.
            records[record.Key] = record;
        }

        // An empty answer still gets here and passes on the new revision with no records.
        store.Update(revision, records);
    }

    private void Open<T>(string name, int format)
        where T : BaseRecord, new()
    {
        var store = new Records<T>(format, GetStoragePath(name));
        // The two lambdas capture the typed store, so that code which knows only the table name
        // can still read and update it. Values is read at each call, not when the table is opened.
        m_tables[name] = new Table(store, () => store.Values, (revision, rows) => UpdateMaster(store, revision, rows));
    }

    private void ForEachStore(Action<IRecordStore> action)
    {
        foreach (Table table in m_tables.Values)
        {
            action(table.store);
        }
    }

    /// <summary>
    /// Hides the record class behind untyped members, so tables of all classes fit one dictionary.
    /// GetRecords recovers the type by testing what values returns.
    /// </summary>
    private sealed record Table(IRecordStore store, Func<IEnumerable> values, Action<int, CommandResult[]> update);
}
