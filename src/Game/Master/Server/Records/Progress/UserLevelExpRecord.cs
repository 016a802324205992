/*
 * Holds one level of the player's experience curve, keyed by the level itself.
 */
namespace Solvaren.Game.Master;

/// <summary>One level of the player's curve.</summary>
public sealed class UserLevelExpRecord : BaseRecord
{
    public const int FormatVersion = 2;

    [Stored] public int level;
    [Stored] public int next_exp;
    [Stored] public int total_exp;

    public override int Key => level;
    public int expNeed => next_exp;
    public int expNext => total_exp;

    /// <summary>
    /// With total_exp 300 and next_exp 100, the level begins at 200 and the next at 300.
    /// </summary>
    public int expBase => total_exp - next_exp;
}
