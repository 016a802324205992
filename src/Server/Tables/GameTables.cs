/*
 * Loads the built content when constructed and serves it in two forms: typed rows, arrays,
 * look-ups and level curves for the server's rules, and whole JSON tables with revisions for the
 * game. Some of the "ms_" tables are therefore read twice, once in each form. A file that is
 * missing, unreadable or malformed ends construction with a ServerStartException. Afterwards the
 * only state that changes is the cache of dated tables, which Masters fills under a lock, one
 * entry per event week. Revisions and versions are hashes of content, so they move when the
 * content or the dates in it move.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Solvaren.Server.Events;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Tables;

/// <summary>A master table as the game is sent it. Its revision changes whenever its content does.</summary>
internal sealed record MasterTable(JsonElement Rows, int Revision);

/// <summary>The server's part of the built content, read once at the start.</summary>
internal sealed class GameTables
{
    /// <summary>
    /// Both names must match files in the tables folder, since Dated looks them up in m_masters and
    /// Masters puts the dated tables back under the same keys.
    /// </summary>
    private const string EventTable = "ms_event";
    private const string MissionSheetTable = "ms_mission_sheet";
    /// <summary>
    /// The text form of the dates that Dated writes into the rows, to the second and with no time
    /// zone.
    /// </summary>
    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    private readonly string m_folder;
    /// <summary>
    /// Keyed by file name without extension. Filled by the constructor alone; Masters hands out
    /// copies, so its callers cannot change this one.
    /// </summary>
    private readonly Dictionary<string, MasterTable> m_masters = [];
    /// <summary>
    /// Keyed by the start of the week. It doubles as its own lock, and an entry stays for the life
    /// of this object.
    /// </summary>
    private readonly Dictionary<DateTimeOffset, (MasterTable Events, MasterTable Sheets)> m_dated = [];

    public GameTables(string contentFolder)
    {
        // Must be set before anything else here: Read, ReadFile's callers and AssetFolder build
        // their paths from it.
        m_folder = Path.Combine(contentFolder, "server");
        // ReadSome rather than Read wherever row 0 is taken, so that an empty table is reported by
        // name instead of as an index out of range.
        Rules = ReadSome<RulesRow>("sv_rules")[0];
        Starter = ReadSome<StarterRow>("sv_starter")[0];
        StarterDecks = ReadSome<StarterDeckRow>("sv_starter_deck");
        Songs = Index<SongRow>("sv_song", row => row.MusicId);
        Difficulties = Index<DifficultyRow>("sv_difficulty", row => row.Type);
        SeededPlayers = ReadSome<SeededPlayerRow>("sv_player");
        Marquee = Read<MarqueeState>("sv_marquee");
        LiveRules = ReadSome<LiveRulesRow>("sv_live")[0];
        // The key is the pair of song and difficulty. Unlike Index, which keeps the last of
        // several rows with one key, ToDictionary throws an ArgumentException on a repeated pair.
        Charts = Read<ChartRow>("sv_chart").ToDictionary(row => (row.MusicId, row.Difficulty));
        RozororuvRules = ReadSome<RozororuvRulesRow>("sv_rozororuv")[0];
        Stories = Index<StoryRow>("sv_story", row => row.ScenarioId);
        Events = Index<EventRow>("sv_event", row => row.EventId);
        LoginBonuses = Read<LoginBonusRow>("sv_login_bonus");
        ShopGroups = Read<ShopGroupRow>("sv_shop_group");
        Banners = Read<BannerRow>("sv_banner");
        Shops = Index<ShopRow>("sv_shop", row => row.ShopId);
        GachaLayouts = Read<GachaLayoutRow>("sv_gacha");
        GachaPools = Index<GachaPoolRow>("sv_gacha_pool", row => row.PoolId);
        Battles = Index<BattleRulesRow>("sv_event_battle", row => row.EventId);
        Raids = Index<RaidRulesRow>("sv_event_raid", row => row.EventId);

        // A curve needs at least one row, because MaxLevel reads the last one and a look-up falls
        // back to the first; hence ReadSome.
        UserLevels = new LevelCurve(ReadSome<LevelRow>("ms_levelup_exp"));
        CardLevels = new LevelCurve(ReadSome<LevelRow>("ms_card_levelup_exp"));
        TrustLevels = new LevelCurve(ReadSome<LevelRow>("ms_trust_levelup_exp"));
        // One curve for each skill rank. The skill level goes into the first of the three level
        // columns and the others stay 0, since LevelRow.Number adds them up: skill level 4 becomes
        // 4 + 0 + 0 = 4.
        SkillLevels = ReadSome<SkillLevelRow>("ms_skill_levelup_exp").GroupBy(row => row.SkillRank).ToDictionary(
            rank => rank.Key, rank => new LevelCurve(rank.Select(row => new LevelRow(row.SkillLv, 0, 0, row.NextExp, row.TotalExp))));
        UserStatus = Index<UserStatusRow>("ms_user_levelup_status", row => row.Level);
        Grades = ReadSome<GradeRow>("ms_grade_levelup_exp");
        Actors = ReadSome<ActorRow>("ms_actor");
        GiftGroups = ReadSome<GiftGroupRow>("ms_gift_group");
        RozororuvStages = Read<RozororuvStageRow>("ms_rozororuv_live_music");
        Cards = Index<CardRow>("ms_card", row => row.CardId);
        Skills = Index<SkillRow>("ms_skill", row => row.SkillId);
        SkillEffects = Index<SkillEffectRow>("ms_skill_effect", row => row.SkillEffectId);
        LeaderSkills = Index<LeaderSkillRow>("ms_leader_skill", row => row.LeaderSkillId);
        AppealSkills = Index<AppealSkillRow>("ms_appeal_skill", row => row.AppealSkillId);
        Dresses = Index<DressRow>("ms_dress", row => row.DressId);
        Accessories = Index<AccessoryRow>("ms_accessory", row => row.AccessoryId);
        Items = Index<ItemRow>("ms_item", row => row.ItemId);
        Music = Index<MusicRow>("ms_music", row => row.MusicId);
        Rewards = Index<RewardRow>("ms_reward", row => row.RewardId);
        Achievements = Index<AchievementRow>("ms_game_achievement", row => row.GameAchievementId);
        Scenarios = Index<ScenarioRow>("ms_scenario", row => row.ScenarioId);
        EventMasters = Index<EventMasterRow>("ms_event", row => row.EventId);
        MissionSheets = Read<MissionSheetRow>("ms_mission_sheet");
        Missions = Read<MissionRow>("ms_mission");

        // GetFiles promises no order. Sorting fixes the order in which the tables enter m_masters,
        // and so the order in which MasterVersion hashes their revisions.
        foreach (string path in Directory.GetFiles(Path.Combine(m_folder, "tables"), "ms_*.json").Order())
        {
            // The revision comes from the raw bytes of the file, so even a change of white space
            // gives a new one.
            byte[] json = ReadFile(path);
            m_masters[Path.GetFileNameWithoutExtension(path)] = new(Parse<JsonElement>(path, json), ToVersion(json));
        }

        BundleVersion = ToVersion(ReadFile(Path.Combine(AssetFolder, "bundle_info.bytes"))).ToString();
        PageLayout = System.Text.Encoding.UTF8.GetString(ReadFile(Path.Combine(m_folder, "page_layout.html")));
    }

    public string AssetFolder => Path.Combine(m_folder, "assets");
    public string SiteFolder => Path.Combine(m_folder, "site");

    /// <summary>
    /// Strings together the four bytes of each table's revision and hashes the result, so one
    /// changed table changes the whole version. It also moves with the event week, through the two
    /// dated tables. ToVersion keeps it from 1 to int.MaxValue: the remainder is at most
    /// int.MaxValue - 1 before 1 is added.
    /// </summary>
    public int MasterVersion(DateTimeOffset now) =>
        ToVersion([.. Masters(now).Values.SelectMany(table => BitConverter.GetBytes(table.Revision))]);

    /// <summary>The site's frame of a page, with "{title}" and "{body}" to fill in.</summary>
    public string PageLayout { get; }

    public string BundleVersion { get; }

    public RulesRow Rules { get; }
    public StarterRow Starter { get; }
    public StarterDeckRow[] StarterDecks { get; }
    public Dictionary<int, SongRow> Songs { get; }
    public Dictionary<int, DifficultyRow> Difficulties { get; }
    public SeededPlayerRow[] SeededPlayers { get; }
    public MarqueeState[] Marquee { get; }
    public LiveRulesRow LiveRules { get; }
    public Dictionary<(int MusicId, int Difficulty), ChartRow> Charts { get; }
    public RozororuvRulesRow RozororuvRules { get; }
    public Dictionary<int, StoryRow> Stories { get; }
    public Dictionary<int, EventRow> Events { get; }
    public Dictionary<int, BattleRulesRow> Battles { get; }
    public Dictionary<int, RaidRulesRow> Raids { get; }
    /// <summary>
    /// The game's own event rows, from "ms_event"; Events holds the server's rows from "sv_event".
    /// Both are keyed by event id.
    /// </summary>
    public Dictionary<int, EventMasterRow> EventMasters { get; }
    public LoginBonusRow[] LoginBonuses { get; }
    public ShopGroupRow[] ShopGroups { get; }
    public BannerRow[] Banners { get; }
    public Dictionary<int, ShopRow> Shops { get; }
    public GachaLayoutRow[] GachaLayouts { get; }
    public Dictionary<int, GachaPoolRow> GachaPools { get; }

    public LevelCurve UserLevels { get; }
    public LevelCurve CardLevels { get; }
    public LevelCurve TrustLevels { get; }

    /// <summary>By skill rank.</summary>
    public Dictionary<int, LevelCurve> SkillLevels { get; }
    public Dictionary<int, UserStatusRow> UserStatus { get; }
    public GradeRow[] Grades { get; }
    public ActorRow[] Actors { get; }
    public GiftGroupRow[] GiftGroups { get; }
    public RozororuvStageRow[] RozororuvStages { get; }
    public Dictionary<int, CardRow> Cards { get; }
    public Dictionary<int, SkillRow> Skills { get; }
    public Dictionary<int, SkillEffectRow> SkillEffects { get; }
    public Dictionary<int, LeaderSkillRow> LeaderSkills { get; }
    public Dictionary<int, AppealSkillRow> AppealSkills { get; }
    public Dictionary<int, DressRow> Dresses { get; }
    public Dictionary<int, AccessoryRow> Accessories { get; }
    public Dictionary<int, ItemRow> Items { get; }
    public Dictionary<int, MusicRow> Music { get; }
    public Dictionary<int, RewardRow> Rewards { get; }
    public Dictionary<int, AchievementRow> Achievements { get; }
    public Dictionary<int, ScenarioRow> Scenarios { get; }
    public MissionSheetRow[] MissionSheets { get; }
    public MissionRow[] Missions { get; }

    /// <summary>
    /// The master tables as they stand at a moment: the events, and the sheets of their point missions, carry the
    /// dates of its week.
    /// </summary>
    public Dictionary<string, MasterTable> Masters(DateTimeOffset now)
    {
        var week = EventWeek.Of(now);
        (MasterTable Events, MasterTable Sheets) dated;
        // The lock is held while the tables are built, so that simultaneous requests build a week
        // once and never touch the dictionary together.
        lock (m_dated)
        {
            if (!m_dated.TryGetValue(week.Start, out dated))
            {
                // An id of 0 means that the event has no sheet. Dropping it matters below, where a
                // sheet row without an id also reads as 0 and must not be taken for an event's
                // sheet.
                var eventSheets = EventMasters.Values.Select(row => row.MissionSheetId).Where(id => id > 0)
                    .ToHashSet();
                dated = (
                    Dated(EventTable, week, _ => true, ["appear_date", "start_time"], ["end_time", "disappear_date"]),
                    Dated(
                        MissionSheetTable,
                        week,
                        row => eventSheets.Contains(row["mission_sheet_id"]?.GetValue<int>() ?? 0),
                        ["start_time"],
                        ["end_time"]));
                m_dated[week.Start] = dated;
            }
        }

        // A fresh dictionary for each call, in which the two dated tables replace the undated
        // ones. The table objects themselves are shared.
        return new(m_masters) { [EventTable] = dated.Events, [MissionSheetTable] = dated.Sheets };
    }

    /// <summary>A song that is not listed weighs all three parameters alike and is always open.</summary>
    public SongRow GetSong(int musicId) => Songs.GetValueOrDefault(musicId) ?? new SongRow(musicId, 100, 100, 100, 1);

    /// <summary>A card of a series that a gacha draws from is given by nothing else.</summary>
    public bool IsGachaOnly(CardRow card) => GachaPools.Values.Any(pool => pool.Series.Contains(card.SeriesId));

    /// <summary>A dress of a series that some gacha's cards bring: only they give it.</summary>
    public bool IsGachaOnly(DressRow dress) =>
        GachaPools.Values.Any(pool => pool.DressSeries?.Contains(dress.SeriesId) == true && dress.SeriesId > 0);

    /// <summary>
    /// MinBy gives null when no row is of the kind; the first row of the table then stands in,
    /// which exists because Grades is read with ReadSome.
    /// </summary>
    public GradeRow FirstGrade(int kind) =>
        Grades.Where(row => row.Kind == kind).MinBy(row => row.GradeLv) ?? Grades[0];

    /// <summary>The level cap of a card as drawn.</summary>
    public int CardLevelCap(CardRow card) => Math.Min(Rules.CardLvMax[card.Rarity - 1], CardLevels.MaxLevel);

    // Every event is shown and open from the week's start to its end, and so are the sheets of its missions.
    private MasterTable Dated(
        string table, EventWeek week, Func<JsonObject, bool> isDated, string[] startKeys, string[] endKeys)
    {
        // Local time of the machine, so the dates sent depend on the server's time zone. The
        // invariant culture keeps the calendar and separators the same everywhere.
        string start = week.Start.LocalDateTime.ToString(DateFormat, CultureInfo.InvariantCulture);
        string end = week.End.LocalDateTime.ToString(DateFormat, CultureInfo.InvariantCulture);
        // Parsed anew from the text, because a JsonElement cannot be edited; the undated table
        // stays as it was for the next week.
        var rows = JsonNode.Parse(m_masters[table].Rows.GetRawText())!.AsArray();
        foreach (var row in rows.OfType<JsonObject>().Where(isDated))
        {
            // Setting a key adds the column where a row lacks it. The string becomes a new node at
            // each assignment, as it must, since a JsonNode can have only one parent.
            Array.ForEach(startKeys, key => row[key] = start);
            Array.ForEach(endKeys, key => row[key] = end);
        }

        // Hashed after the dates are written, so that a table whose dates move to a new week gets
        // a new revision.
        byte[] json = JsonSerializer.SerializeToUtf8Bytes(rows);
        return new MasterTable(JsonSerializer.Deserialize<JsonElement>(json), ToVersion(json));
    }
    /// <summary>The level cap after that many limit-over lessons.</summary>
    public int CardLevelCap(CardRow card, int limitOvers) =>
        Math.Min(CardLevelCap(card) + limitOvers * Rules.CardLimitOverLevels, CardLevels.MaxLevel);

    /// <summary>
    /// Rarities count from 1 and the array from 0: rarity 1 reads entry 0. A rarity of 0 or beyond
    /// the array throws.
    /// </summary>
    public int CardLimitOverMax(CardRow card) => Rules.CardLimitOverMax[card.Rarity - 1];

    // Always above 0, which the game reads as "never fetch".
    private static int ToVersion(byte[] content) =>
        (int)(BitConverter.ToUInt32(SHA256.HashData(content)) % int.MaxValue) + 1;

    /// <summary>
    /// Turns a missing file or folder, or a refused access, into the one exception that reports a
    /// failed start; the cause is kept inside it.
    /// </summary>
    private static byte[] ReadFile(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The built content is incomplete: {error.Message}", error);
        }
    }

    /// <summary>
    /// A file holding only "null" gives no object for a row array. The JsonException thrown for it
    /// is caught just below, so it is reported like malformed JSON, with the path.
    /// </summary>
    private static T Parse<T>(string path, byte[] json)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Answer.Format) ?? throw new JsonException("It is null.");
        }
        catch (JsonException error)
        {
            throw new ServerStartException($"The table {path} cannot be read: {error.Message}", error);
        }
    }

    /// <summary>
    /// An empty array is accepted here, for tables that may have no rows; ReadSome is for those
    /// that may not.
    /// </summary>
    private T[] Read<T>(string table)
    {
        string path = Path.Combine(m_folder, "tables", table + ".json");
        return Parse<T[]>(path, ReadFile(path));
    }

    private T[] ReadSome<T>(string table) =>
        Read<T>(table) is { Length: > 0 } rows ? rows : throw new ServerStartException($"The table {table} is empty.");

    /// <summary>
    /// Where rows share a key the last in the file wins: of two rows with id 7, the later is kept.
    /// GroupBy preserves the file's order within a group, and grouping first avoids ToDictionary's
    /// exception on duplicates.
    /// </summary>
    private Dictionary<int, T> Index<T>(string table, Func<T, int> getKey) =>
        Read<T>(table).GroupBy(getKey).ToDictionary(rows => rows.Key, rows => rows.Last());
}
