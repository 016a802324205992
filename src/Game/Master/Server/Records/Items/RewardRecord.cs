/*
 * Holds one reward row, whose entries in reward each give an id, a number and a kind, with the
 * release check inherited from DatedRecord.
 */
namespace Solvaren.Game.Master;

/// <summary>A pack of things that are granted together.</summary>
public sealed class RewardRecord : DatedRecord
{
    public const int FormatVersion = 3;

    [Stored] internal int reward_id;
    [Stored] public string name = "";
    [Stored] public Data[] reward = [];
    [Stored] internal string appear_date = "";

    public override int Key => reward_id;
    public int rewardId => reward_id;

    protected override string appearDateText => appear_date;

    /// <summary>
    /// As a record class it compares by value: entries with equal id, num and kind are equal.
    /// </summary>
    public sealed record Data
    {
        [Stored] public int id;
        [Stored] public int num;
        [Stored] public int kind;
    }
}
