/*
 * Holds the stamina, friend and battle stamina limits of one player level, keyed by the level like
 * UserLevelExpRecord, and exposes them under shorter names.
 */
namespace Solvaren.Game.Master;

/// <summary>The player's limits at one level.</summary>
public sealed class UserLevelStatusRecord : BaseRecord
{
    public const int FormatVersion = 2;

    [Stored] public int level;
    [Stored] public int max_stamina;
    [Stored] public int max_friend_num;
    [Stored] public int max_battle_stamina;

    public override int Key => level;
    public int stamina => max_stamina;
    public int friend => max_friend_num;
    public int battleStamina => max_battle_stamina;
}
