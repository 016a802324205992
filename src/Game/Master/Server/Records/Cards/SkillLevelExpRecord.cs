namespace Solvaren.Game.Master;

/// <summary>One level of the skill curve of one skill rank.</summary>
public sealed class SkillLevelExpRecord : BaseRecord, ILevelExp
{
    public const int FormatVersion = 2;

    [Stored] internal int skill_lv;
    [Stored] internal int skill_rank;
    [Stored] internal int next_exp;
    [Stored] internal int total_exp;

    public override int Key => GetKey(skill_lv, skill_rank);
    public int level => skill_lv;
    public int rank => skill_rank;

    /// <summary>The experience that this level spans.</summary>
    public int expNeed => next_exp;

    /// <summary>The total experience at which the next level begins.</summary>
    public int expNext => total_exp;

    public int expBase => total_exp - next_exp;

    public static int GetKey(int level, int rank) => level * 10 + rank;
}
