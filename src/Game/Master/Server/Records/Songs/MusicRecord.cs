/*
 * Holds one song row and gives its settings by type number, by named property or by Difficulty
 * value. The settings are stored as the list setting_list; OnRead indexes them by type in m_dic,
 * and the lookups all go through that dictionary, so they find nothing until OnRead has run.
 */
using System.Diagnostics.CodeAnalysis;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Master;

/// <summary>A song, with one setting for each of its difficulties.</summary>
public sealed class MusicRecord : DatedRecord
{
    public const int FormatVersion = 6;

    [Stored] internal int music_id;
    [Stored] public string name = "";
    [Stored] public string identifier = "";
    [Stored] public string description = "";
    [Stored] public int attribute;
    [Stored] internal int order_no;
    [Stored] internal Setting[] setting_list = [];
    [Stored] internal string appear_date = "";

    /// <summary>
    /// Keeps the order of insertion, so ToArray follows setting_list and is not sorted by type.
    /// </summary>
    private readonly OrderedDictionary<int, Setting> m_dic = [];

    public override int Key => music_id;
    public int musicId => music_id;
    public int orderNo => order_no;

    /// <summary>The song has no 3D live.</summary>
    public bool is2DOnly => attribute == 1;

    public Setting? easy => this[1];
    public Setting? normal => this[2];
    public Setting? hard => this[3];
    public Setting? expert => this[4];
    public Setting? inferno => this[5];

    protected override string appearDateText => appear_date;

    /// <summary>
    /// Gives null for a type that the song lacks. It also reaches type 99, to which no named
    /// property leads.
    /// </summary>
    public Setting? this[int type] => m_dic.GetValueOrDefault(type);

    /// <summary>The setting of a difficulty of play; none for a value that is no difficulty.</summary>
    public Setting? GetDifficultyInfo(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => easy,
        Difficulty.Normal => normal,
        Difficulty.Hard => hard,
        Difficulty.Expert => expert,
        Difficulty.Inferno => inferno,
        _ => null,
    };

    public bool TryGet(int type, [NotNullWhen(true)] out Setting? setting) => m_dic.TryGetValue(type, out setting);

    public bool ContentsKey(int type) => m_dic.ContainsKey(type);

    /// <summary>
    /// A new array at each call, but its elements are the shared Setting objects.
    /// </summary>
    public Setting[] ToArray() => [.. m_dic.Values];

    protected override void OnRead()
    {
        // Parses the release date; without this call appearDate would stay at DateTime.MinValue
        // and the song would pass as released at any time.
        base.OnRead();
        foreach (Setting setting in setting_list)
        {
            // Types 1, 2, 2 throw at the third setting, so a lookup by type can have only one
            // answer. As m_dic is not cleared first, a second OnRead on a record with settings
            // throws too.
            if (!m_dic.TryAdd(setting.type, setting))
            {
                throw new InvalidDataException($"Song {music_id} has two settings of type {setting.type}.");
            }
        }
    }

    public sealed class Setting
    {
        /// <summary>The difficulty: 1 Easy to 5 Inferno, 99 the music video.</summary>
        [Stored] public int type;

        [Stored] public int difficulty;
        [Stored] public int stamina;
        [Stored] internal int event_gauge;
        [Stored] internal int point_border;
        [Stored] internal int music_level;
        [Stored] internal int rozororuv_gauge;

        public int eventGauge => event_gauge;
        public int pointBorder => point_border;
        public int musicLevel => music_level;
        public int rozororuvGauge => rozororuv_gauge;
    }
}
