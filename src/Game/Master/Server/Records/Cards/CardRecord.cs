/*
 * Holds one card row and offers its columns under the names that the game uses. The plain
 * parameter properties read the _min columns and those ending in Max read the _max columns. The
 * skill properties give ids only, to be looked up elsewhere. Since paramType compares level-1
 * values alone, 300 vocal, 300 dance and 200 power give 0, whatever the values at the cap.
 */
namespace Solvaren.Game.Master;

/// <summary>A card, with its parameters at level 1 and at the level cap.</summary>
public sealed class CardRecord : DatedRecord
{
    public const int FormatVersion = 4;

    /// <summary>
    /// These names must match the server's columns, because both the server's rows and the cache
    /// file are read into them by name. Renaming one needs care; the properties below can be
    /// renamed freely without touching stored data.
    /// </summary>
    [Stored] internal int card_id;
    [Stored] internal int actor_id;
    [Stored] public string name = "";
    [Stored] public string description = "";
    [Stored] public int rarity;
    [Stored] internal int vocal_min;
    [Stored] internal int dance_min;
    [Stored] internal int power_min;
    [Stored] internal int hp_min;
    [Stored] internal int vocal_max;
    [Stored] internal int dance_max;
    [Stored] internal int power_max;
    [Stored] internal int hp_max;
    [Stored] internal int skill;
    [Stored] internal int leader_skill;
    [Stored] public int attribute;
    [Stored] internal int series_id;
    [Stored] internal int training_type;
    [Stored] internal int skill_rank;
    [Stored] internal string appear_date = "";

    public override int Key => card_id;
    public int cardId => card_id;
    public int actorId => actor_id;
    public int vocal => vocal_min;
    public int dance => dance_min;
    public int power => power_min;
    /// <summary>
    /// Life is the hp column, the one parameter whose property has another name; paramType leaves
    /// it out.
    /// </summary>
    public int life => hp_min;
    public int vocalMax => vocal_max;
    public int danceMax => dance_max;
    public int powerMax => power_max;
    public int lifeMax => hp_max;
    public int skillId => skill;
    public int leaderSkillId => leader_skill;
    public int seriesId => series_id;
    public int growupType => training_type;
    public int skillRank => skill_rank;

    /// <summary>The strictly largest level-1 parameter: 1 vocal, 2 dance, 3 power; 0 on a tie.</summary>
    public int paramType =>
        vocal > Math.Max(dance, power) ? 1
        : dance > Math.Max(vocal, power) ? 2
        : power > Math.Max(vocal, dance) ? 3
        : 0;

    /// <summary>
    /// Hands the raw date text to DatedRecord, so this class does no parsing itself.
    /// </summary>
    protected override string appearDateText => appear_date;
}
