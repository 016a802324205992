/*
 * Holds the player's songs, each with its lock state, parameter rates and one record per
 * difficulty. The list's Import drops songs that the master table does not know, then sorts the
 * rest by the master's order number. A song's own Import fills its tagged members and hands each
 * setting_list entry to the record of its type, creating that record when needed. Names, attribute
 * and order are looked up in MusicMaster by id, with empty or zero fallbacks. Export writes back
 * known songs and opened difficulties.
 */
using System.Diagnostics.CodeAnalysis;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Data;

/// <summary>The player's songs in display order, with a record for each difficulty.</summary>
public class MusicData() : KeyedDataList<MusicData.Data>(Data.kIndexKey, musicId => new Data(musicId)), ILocalDataRecord
{
    public void Add(int musicId) => GetOrAdd(musicId);

    /// <summary>The mode without a server has no built-in songs: what is held stays.</summary>
    public void LocalDataInit()
    {
    }

    public bool Remove(int musicId) => RemoveKey(musicId);

    public override void Import(CommandResult[] results)
    {
        base.Import(results);
        // Comes before the sort because a song without a master row reads orderNo as 0 and would
        // be placed by that fallback.
        m_list.RemoveAll(music => music.master == null);
        m_list.Sort((a, b) => a.orderNo.CompareTo(b.orderNo));
    }

    /// <summary>
    /// Filters again because Add does not check an id against the master, so an unknown song may be
    /// held between imports.
    /// </summary>
    public List<object?> Export() => m_list.Where(music => music.master != null).Export();

    public class Data(int masterId) : IBaseDataListItem, IRecordKey, ILockableState, IExportable, IAnswerKeyTaker
    {
        public const string kIndexKey = "music_id";

        protected readonly Dictionary<int, Setting> m_settings = [];

        [AnswerKey("lock_status")] private int m_lockStatus;

        private string[]? m_cutsceneBundleFileNames;

        [AnswerKey(kIndexKey)] public int masterId { get; set; } = masterId;
        [AnswerKey("music_open_txt")] public string musicOpenTxt { get; private set; } = "";
        [AnswerKey] public bool enable { get; private set; }

        // What each parameter is worth in this song, as a factor; -1 until the server has said.
        public float vocalRate { get; private set; } = -1f;
        public float danceRate { get; private set; } = -1f;
        public float powerRate { get; private set; } = -1f;

        public int Key => masterId;
        public int musicId => masterId;
        public MusicRecord? master => MusicMaster.Get(masterId);
        public string name => master?.name ?? "";
        public string identifier => master?.identifier ?? "";
        public string description => master?.description ?? "";
        public int attribute => master?.attribute ?? 0;
        public int orderNo => master?.orderNo ?? 0;

        public string notesBundleFileName => MusicMaster.GetNotesBundleFileName(masterId);
        public bool isBundleDataDownload => MusicMaster.IsBundleDataDownload(masterId);

        public string[] cutsceneBundleFileNames =>
            m_cutsceneBundleFileNames ??= MusicMaster.GetCutsceneBundleFileNames(masterId);

        /// <summary>
        /// The range is checked before the cast, since C# lets any int become an enum value: 2 maps
        /// to its level, while 3 or -1 becomes Invisible and so counts as not open.
        /// </summary>
        public LockLevel lockLevel => m_lockStatus is >= 0 and <= 2 ? (LockLevel)m_lockStatus : LockLevel.Invisible;
        public bool isOpenMusic => lockLevel == LockLevel.Open;
        /// <summary>
        /// A song without any records counts as new too, as All is true for an empty collection;
        /// one play on one difficulty ends it.
        /// </summary>
        public bool isNewMusic => m_settings.Values.All(setting => setting.playCnt < 1);

        /// <summary>The parameter that counts most: 0 vocal, 1 dance, 2 power, or -1 without rates.</summary>
        public int bonusStatus
        {
            get
            {
                // With 1.2, 1.5 and 1.5 the answer is 1: IndexOf stops at the first match, so a
                // tie goes to the earlier parameter. An unsent rate stays at -1 and loses to a
                // sent one of zero or more; if all three are unsent, the maximum is negative and
                // the result is -1.
                float[] rates = [vocalRate, danceRate, powerRate];
                return rates.Max() < 0f ? -1 : Array.IndexOf(rates, rates.Max());
            }
        }

        public Setting? easy => this[(int)Difficulty.Easy];
        public Setting? normal => this[(int)Difficulty.Normal];
        public Setting? hard => this[(int)Difficulty.Hard];
        public Setting? expert => this[(int)Difficulty.Expert];
        public Setting? inferno => this[(int)Difficulty.Inferno];
        public Setting? mv => this[kMusicVideoType];

        public virtual Setting? this[int type] => m_settings.GetValueOrDefault(type);

        public bool TryGet(int type, [NotNullWhen(true)] out Setting? setting) =>
            m_settings.TryGetValue(type, out setting);

        public Setting[] ToArray() => [.. m_settings.Values];

        /// <summary>
        /// The music video needs more than a record: a master row marked 2D only hides it. A
        /// missing master row does not, since the pattern fails on null.
        /// </summary>
        public bool ContainsMusicLevel(int type) =>
            m_settings.ContainsKey(type) && !(type == kMusicVideoType && master is { is2DOnly: true });

        /// <summary>
        /// The containment test has to come first, as the dictionary's indexer throws for a missing
        /// key.
        /// </summary>
        public bool IsOpenMusicLevel(int type) => ContainsMusicLevel(type) && m_settings[type].openFlag;

        public bool ContainsCanSkip(int type) => type != kMusicVideoType && this[type] is { canSkip: true };

        public virtual void Import(CommandResult result)
        {
            AnswerKeys.Import(this, result);
            // Has to follow the import: it is derived from the lock status just read and replaces
            // any enable value that the answer carried.
            enable = isOpenMusic;
        }

        public Dictionary<string, object?> Export()
        {
            var exported = AnswerKeys.Export(this, kIndexKey, "music_open_txt", "lock_status", "enable");
            // Closed difficulties are left out, and so are the three rates, which are not among
            // the exported keys.
            exported["setting_list"] = m_settings.Values.Where(setting => setting.openFlag).Export();
            return exported;
        }

        protected virtual Setting GetOrAddSetting(int type)
        {
            // TryAdd leaves an existing record alone and the new one is dropped, so repeated
            // imports update the same object and references to it stay current.
            m_settings.TryAdd(type, new Setting(type));
            return m_settings[type];
        }

        /// <summary>The rates, which come in percent, and the records of the difficulties.</summary>
        private static readonly AnswerKeyTable<Data> s_taken = new()
        {
            { "vocal_rate", (song, value) => song.vocalRate = value.GetInt() / 100f },
            { "dance_rate", (song, value) => song.danceRate = value.GetInt() / 100f },
            { "power_rate", (song, value) => song.powerRate = value.GetInt() / 100f },
            { "setting_list", (song, value) => value.Export(song.ImportSetting) },
        };

        /// <summary>
        /// One static table serves every song, which is why its entries take the song as an
        /// argument. A vocal_rate of 150 becomes 1.5.
        /// </summary>
        public AnswerKeyTable takenKeys => s_taken;

        private void ImportSetting(CommandResult setting)
        {
            // An entry without a type has no key to be filed under and is passed over.
            if (setting.TryGetInt(Setting.kIndexKey, out int type))
            {
                GetOrAddSetting(type).Import(setting);
            }
        }

        /// <summary>The player's record on one difficulty. Ranks are numbered from 1, and 0 is none yet.</summary>
        public class Setting(int type) : IBaseDataListItem, IExportable
        {
            public const string kIndexKey = "type";

            [AnswerKey] public int type { get; private set; } = type;
            [AnswerKey("open_flag")] public bool openFlag { get; private set; }
            [AnswerKey("open_txt")] public string openTxt { get; private set; } = "";
            [AnswerKey("play_cnt")] public int playCnt { get; private set; }
            [AnswerKey("best_total_score")] public int bestTotalScore { get; private set; }
            [AnswerKey("best_combo")] public int bestCombo { get; private set; }
            [AnswerKey("technique_point")] public int techniquePoint { get; private set; }
            [AnswerKey("technique_update_time")] public DateTime techniqueUpdateTime { get; private set; }
            [AnswerKey("technique_expiration_time")] public DateTime techniqueExpirationTime { get; private set; }
            [AnswerKey("best_score_rank")] public int scoreRank { get; private set; }
            [AnswerKey("best_combo_rank")] public int comboRank { get; private set; }

            /// <summary>The last live on this difficulty was started with auto play.</summary>
            [AnswerKey("before_skip")] public bool beforeSkip { get; set; }

            public bool canSkip => techniquePoint != 0;
            /// <summary>
            /// The enum value is shifted by one to match the stored ranks, where 0 means none yet.
            /// </summary>
            public bool fullCombo => comboRank == (int)ComboRank.S + 1;

            public void Import(CommandResult result) => AnswerKeys.Import(this, result);

            public Dictionary<string, object?> Export() => AnswerKeys.Export(
                this, kIndexKey, "open_flag", "open_txt", "play_cnt", "best_total_score", "best_combo",
                "technique_point", "technique_update_time", "technique_expiration_time", "before_skip",
                "best_score_rank", "best_combo_rank");
        }
    }
}
