/*
 * Holds reward rows, read through the base class by key or by scan, each naming a card, a dress,
 * three accessories and an item by id.
 */
namespace Solvaren.Game.Master;

/// <summary>What one entry of a box gacha gives.</summary>
public sealed class GachaRewardMaster : BaseScriptableMaster<GachaRewardMaster, GachaRewardMaster.Data>
{
    public sealed class Data : MasterRow
    {
        [Stored] public int cardMasterId;
        [Stored] public int dressMasterId;
        [Stored] public int accessoryMasterId1;
        [Stored] public int accessoryMasterId2;
        [Stored] public int accessoryMasterId3;
        [Stored] public int itemMasterId;
    }
}
