namespace Solvaren.Game.Master;

/// <summary>One level of the idols' trust curve.</summary>
public sealed class TrustLevelExpRecord : BaseRecord, ILevelExp
{
    public const int FormatVersion = 1;

    [Stored] internal int trust_lv;
    [Stored] internal int next_exp;
    [Stored] internal int total_exp;

    public override int Key => trust_lv;
    public int level => trust_lv;

    /// <summary>The experience that this level spans.</summary>
    public int expNeed => next_exp;

    /// <summary>The total experience at which the next level begins.</summary>
    public int expNext => total_exp;

    public int expBase => total_exp - next_exp;
}
