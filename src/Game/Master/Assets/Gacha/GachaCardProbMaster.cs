/*
 * Links gachas to their weighted rewards; a gacha's rows are found by scanning, in authored order,
 * and an unknown gacha gives an empty array.
 */
namespace Solvaren.Game.Master;

/// <summary>The weighted contents of a box gacha.</summary>
public sealed class GachaCardProbMaster : BaseScriptableMaster<GachaCardProbMaster, GachaCardProbMaster.Data>
{
    public Data[] GetListFromGachaId(int gachaId) => FindAll(row => row.gachaId == gachaId);

    public sealed class Data : MasterRow
    {
        [Stored] public int gachaRewardId;
        [Stored] public int gachaId;
        [Stored] public int weight;
    }
}
